/*
 * Builds a piece's merged letter paths and its width once, in the constructor. Trace cuts the text
 * into runs of one typeface, and each typeface adds its letters to the shared path builders.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>One unbreakable piece of a text, shaped at the size <see cref="Typeface.Em"/>.</summary>
internal sealed class Word : IDisposable
{
    public const float IconWidth = 1.2f * Typeface.Em;

    /// <param name="rimWidth">The thickness of a rim round the letters, or 0 for none.</param>
    public Word(string text, string language, float rimWidth)
    {
        // Set first, because IsIcon and IsBreak read it below; an icon or a break traces nothing
        // and keeps an empty outline.
        Text = text;
        using var builder = new SKPathBuilder();
        using var rims = rimWidth > 0 ? new SKPathBuilder() : null;
        Width = IsIcon ? IconWidth : IsBreak ? 0 : Trace(text, language, builder, rims, rimWidth);
        Outline = builder.Detach();
        Rim = rims?.Detach();
    }

    public string Text { get; }
    public float Width { get; }
    public SKPath Outline { get; }
    public SKPath? Rim { get; }
    public bool IsIcon => Text == Words.IconTag;
    public bool IsBlank => Text == " ";
    public bool IsBreak => Text == "\n";

    public void Dispose()
    {
        Outline.Dispose();
        Rim?.Dispose();
    }

    private static float Trace(string text, string language, SKPathBuilder builder, SKPathBuilder? rims, float rimWidth)
    {
        Typeface? face = null;
        float width = 0;
        int start = 0, end = 0;
        foreach (var character in text.EnumerateRunes())
        {
            // A mark or joiner stays in the run of the letter before it, whichever font that is,
            // so both are shaped together.
            var next = face is not null && JoinsPrevious(character) ? face : Typeface.For(character, language);
            if (face is not null && next != face)
            {
                // The width so far is where this run starts: after a run 60 wide, the next begins
                // at x = 60.
                width += face.Trace(text[start..end], width, builder, rims, rimWidth);
                start = end;
            }
            face = next;
            // Counted in UTF-16 units to match the slices, so a surrogate pair adds 2.
            end += character.Utf16SequenceLength;
        }
        // The loop only closes a run when the font changes, so the last is traced here; empty text
        // has no face and gives 0.
        return width + (face?.Trace(text[start..], width, builder, rims, rimWidth) ?? 0);
    }

    private static bool JoinsPrevious(Rune character) => Rune.GetUnicodeCategory(character)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
}
