using System.Globalization;
using System.Text;
using Kind = Tumblewick.Engine.Widgets.Lettering.LineBreaks.Kind;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>Cuts a text into the pieces between which a line may break.</summary>
internal static class Words
{
    /// <summary>Stands in a text for the inline icon.</summary>
    public const string IconTag = "<sprite=0>";

    /// <summary>Each piece is a word, one blank, a line break or the icon's tag with what holds on to it.</summary>
    /// <remarks>A letter is never cut from its marks, nor a syllable of Indian scripts from its conjuncts.</remarks>
    public static List<Piece> Of(string text)
    {
        var units = Units(text);
        var breaks = LineBreaks.Opportunities([.. units.Select(unit => unit.Kind)]);
        var pieces = new List<Piece>();
        int start = 0;
        for (int i = 1; i <= units.Count; i++)
        {
            if (i < units.Count && !breaks[i] && units[i].Kind is not Kind.LF)
                continue;
            // Blanks at the end of a piece are pieces of their own, since a line that breaks after them leaves them out.
            int end = i;
            while (end > start + 1 && units[end - 1].Kind is Kind.SP)
                end--;
            var piece = new Piece("", start > 0 && Awkward(units[start - 1], units[start]), Joined: false);
            // The icon is drawn from a piece of its own, which holds on to its neighbours.
            for (int at = start; at < end; at++)
            {
                if (at > start && (units[at].Text == IconTag || units[at - 1].Text == IconTag))
                {
                    pieces.Add(piece);
                    piece = new Piece("", false, Joined: true);
                }
                piece = piece with { Text = piece.Text + units[at].Text };
            }
            pieces.Add(piece);
            pieces.AddRange(units[end..i].Select(unit => new Piece(unit.Text, false, Joined: false)));
            start = i;
        }
        return pieces;
    }

    /// <summary>
    /// Japanese may break between any two kana or ideographs, but where a phrase ends reads better: after kana and before
    /// the next word, unless the kana is the polite prefix of that word.
    /// </summary>
    private static bool Awkward(Unit before, Unit after) =>
        LineBreaks.IsUnspaced(before.Kind) && LineBreaks.IsUnspaced(after.Kind)
        && !(LineBreaks.IsHiragana(before.Last) && !LineBreaks.IsHiragana(after.First) && !(before.Text is "お" or "ご" && after.Kind is Kind.ID));

    // The letters with their marks, the spaces and the icons.
    private static List<Unit> Units(string text)
    {
        var units = new List<Unit>();
        int at = 0;
        while (at < text.Length)
        {
            if (string.CompareOrdinal(text, at, IconTag, 0, IconTag.Length) == 0)
            {
                units.Add(new Unit(IconTag, Kind.AL, new Rune('<'), new Rune('>')));
                at += IconTag.Length;
                continue;
            }
            int next = text.IndexOf(IconTag, at, StringComparison.Ordinal);
            int length = StringInfo.GetNextTextElementLength(text.AsSpan(at, (next < 0 ? text.Length : next) - at));
            var letter = text.Substring(at, length);
            var first = Rune.GetRuneAt(letter, 0);
            units.Add(new Unit(letter, LineBreaks.Of(first), first, Rune.GetRuneAt(letter, letter.Length - (char.IsLowSurrogate(letter[^1]) ? 2 : 1))));
            at += length;
        }
        return units;
    }

    private readonly record struct Unit(string Text, Kind Kind, Rune First, Rune Last);
}

/// <summary>A piece of a text. An awkward one is where a line should rather not begin; a joined one is where it may not.</summary>
internal readonly record struct Piece(string Text, bool Awkward, bool Joined);
