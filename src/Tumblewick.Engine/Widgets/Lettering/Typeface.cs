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

    private readonly SKFont font;
    private readonly SKShaper shaper;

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
    public float Trace(string run, float x, SKPathBuilder outlines)
    {
        var shaped = shaper.Shape(run, x, 0, font);
        for (int i = 0; i < shaped.Codepoints.Length; i++)
        {
            using var glyph = font.GetGlyphPath((ushort)shaped.Codepoints[i]);
            if (glyph is not null)
                outlines.AddPath(glyph, shaped.Points[i].X, shaped.Points[i].Y);
        }
        return shaped.Width;
    }

    // Some builds of the main font hold a few of these letters, and a syllable cannot be shaped across two fonts.
    private static bool IsDevanagari(Rune character) => character.Value is >= 0x900 and <= 0x97F;

    private static Typeface Of(SKTypeface face) =>
        byFamily.TryGetValue(face.FamilyName, out var known) ? known : byFamily[face.FamilyName] = new Typeface(face);
}
