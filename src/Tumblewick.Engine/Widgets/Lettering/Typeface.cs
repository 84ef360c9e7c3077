using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>An installed bold font with its shaper. Each character gets the first font that has it.</summary>
internal sealed class Typeface
{
    /// <summary>Letters are shaped once at this size and scaled from there.</summary>
    public const float Em = 100;

    private const string Family = "Noto Sans";
    private static readonly Dictionary<string, Typeface> byFamily = [];
    private static readonly Dictionary<(int Character, string Language), Typeface> fallbacks = [];
    private static readonly Typeface main = Of(SKTypeface.FromFamilyName(Family, SKFontStyle.Bold));

    /// <summary>Outlines and rims are kept for this many letters; they are dropped all together when there are more.</summary>
    private const int Kept = 2048;

    private readonly SKFont font;
    private readonly SKShaper shaper;
    private readonly Dictionary<ushort, SKPath?> glyphs = [];
    private readonly Dictionary<(ushort Glyph, float Width), Rim?> rims = [];

    private Typeface(SKTypeface face)
    {
        font = new SKFont(face, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        shaper = new SKShaper(face);
    }

    /// <summary>The language picks between the Chinese and Japanese forms of a character they share.</summary>
    public static Typeface For(Rune character, string language)
    {
        if (!IsDevanagari(character) && main.font.ContainsGlyph(character.Value))
            return main;
        if (fallbacks.TryGetValue((character.Value, language), out var known))
            return known;

        string tag = language is "jp" or "ja" ? "ja" : "zh-cn";
        var match = SKFontManager.Default.MatchCharacter(Family, SKFontStyle.Bold, [tag], character.Value);
        return fallbacks[(character.Value, language)] = match is null ? main : Of(match);
    }

    /// <summary>Adds the outlines of a run of text on the baseline from x on, and returns the run's width.</summary>
    /// <param name="rims">Gets each letter's rim of that width, drawn round its outline.</param>
    public float Trace(string run, float x, SKPathBuilder outlines, SKPathBuilder? rims, float rimWidth)
    {
        var shaped = shaper.Shape(run, x, 0, font);
        for (int i = 0; i < shaped.Codepoints.Length; i++)
        {
            var (id, at) = ((ushort)shaped.Codepoints[i], shaped.Points[i]);
            if (Glyph(id) is { } glyph)
                outlines.AddPath(glyph, at.X, at.Y);
            if (rims is not null && Rim(id, rimWidth) is { } rim)
                rims.AddPath(rim, at.X, at.Y);
        }
        return shaped.Width;
    }

    private SKPath? Glyph(ushort id)
    {
        if (glyphs.TryGetValue(id, out var glyph))
            return glyph;
        MakeRoom(glyphs);
        return glyphs[id] = font.GetGlyphPath(id);
    }

    private SKPath? Rim(ushort id, float width)
    {
        if (rims.TryGetValue((id, width), out var rim))
            return rim?.Path;
        MakeRoom(rims);
        return (rims[(id, width)] = Glyph(id) is { } glyph ? new Rim(glyph, width) : null)?.Path;
    }

    private static void MakeRoom<TKey, TValue>(Dictionary<TKey, TValue?> kept)
        where TKey : notnull
        where TValue : class, IDisposable
    {
        if (kept.Count < Kept)
            return;
        foreach (var each in kept.Values)
            each?.Dispose();
        kept.Clear();
    }

    // Some builds of the main font hold a few of these letters, and a syllable cannot be shaped across two fonts.
    private static bool IsDevanagari(Rune character) => character.Value is >= 0x900 and <= 0x97F;

    private static Typeface Of(SKTypeface face) =>
        byFamily.TryGetValue(face.FamilyName, out var known) ? known : byFamily[face.FamilyName] = new Typeface(face);
}
