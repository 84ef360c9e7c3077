using System.Globalization;
using System.Text;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>
/// The Unicode line-breaking rules (pairs of line-breaking classes), with the strict Japanese rules for what may not
/// start a line, for the scripts that the game is written in.
/// </summary>
/// <remarks>
/// Tailored as UI text wants it: Korean breaks between words only, as Hangul counts as letters; a katakana word is kept
/// whole, as is a number with the katakana word that counts it; the small kana and the long-vowel mark never start a
/// line.
/// </remarks>
internal static class LineBreaks
{
    /// <summary>The line-breaking classes in use; the last three are tailorings.</summary>
    public enum Kind : byte
    {
        AL, // letters and most symbols
        BA, // break after
        BB, // break before
        B2, // break on either side, but not between two
        BK, // mandatory break
        CB, // contingent break
        CL, // closing punctuation
        CM, // combining mark
        CP, // closing parenthesis
        CR,
        EX, // exclamation and question marks
        GL, // glue, such as the no-break space
        HY, // hyphen
        ID, // ideographs and kana
        IN, // ellipsis
        IS, // infix separator, such as a comma or full stop
        LF,
        NS, // not allowed to start a line
        NU, // digits
        OP, // opening punctuation
        PO, // postfix, such as %
        PR, // prefix, such as $
        QU, // quotation marks
        SP, // space
        SY, // slash
        WJ, // word joiner
        ZW, // zero-width space
        ZWJ, // zero-width joiner
        Katakana, // a katakana letter
        KatakanaTail, // a small katakana letter or the long-vowel mark
        OpenWide, // opening punctuation of full width, after which letters do not hold on
    }

    /// <summary>The break between two classes with nothing between them, and with spaces between them.</summary>
    private enum Pair : byte
    {
        Direct, // a break is allowed
        Indirect, // only where spaces come between
        Prohibited, // not even across spaces
    }

    private static readonly Pair[,] pairs = MakePairs();

    /// <summary>For each unit of a text after the first, whether a line may break before it; the units are its letters and spaces.</summary>
    /// <remarks>A mandatory break is also an opportunity; who lays out the lines sees the line-feed unit itself.</remarks>
    public static bool[] Opportunities(IReadOnlyList<Kind> kinds)
    {
        var breaks = new bool[kinds.Count];
        if (kinds.Count == 0)
            return breaks;
        // The class that decides, that of the last letter before any spaces.
        var last = Start(kinds[0]);
        for (int i = 1; i < kinds.Count; i++)
        {
            var (kind, before) = (kinds[i], kinds[i - 1]);
            if (last is Kind.BK || (last is Kind.CR && kind is not Kind.LF))
            {
                breaks[i] = true;
                last = Start(kind);
                continue;
            }
            switch (kind)
            {
                case Kind.SP:
                    continue;
                case Kind.BK or Kind.LF:
                    last = Kind.BK;
                    continue;
                case Kind.CR:
                    last = Kind.CR;
                    continue;
                case Kind.CM or Kind.ZWJ:
                    // A mark joins the letter before it; after a space it stands for a letter of its own.
                    if (before is Kind.SP)
                        (breaks[i], last) = (true, Kind.AL);
                    continue;
            }
            breaks[i] = pairs[(int)last, (int)kind] switch
            {
                Pair.Direct => true,
                Pair.Indirect => before is Kind.SP,
                _ => false,
            };
            last = kind;
        }
        return breaks;
    }

    private static Kind Start(Kind kind) => kind switch
    {
        Kind.LF => Kind.BK,
        Kind.SP => Kind.WJ,
        Kind.CM or Kind.ZWJ => Kind.AL,
        _ => kind,
    };

    /// <summary>The class of a letter, decided by its first character.</summary>
    public static Kind Of(Rune character)
    {
        int c = character.Value;
        if (c < 0x80)
            return Ascii(c);
        switch (c)
        {
            case 0xA0 or 0x2007 or 0x202F or 0x2011 or 0x0F0C:
                return Kind.GL;
            case 0xA1 or 0xBF or 0x201A or 0x201E:
                return Kind.OP;
            case 0xAB or 0xBB or 0x2018 or 0x2019 or 0x201B or 0x201C or 0x201D or 0x201F or 0x2039 or 0x203A:
                return Kind.QU;
            case 0xAD or 0x2010 or 0x2012 or 0x2013 or 0x0964 or 0x0965:
                return Kind.BA;
            case 0xB0 or 0x2030 or 0x2031 or 0x2032 or 0x2033 or 0x2103 or 0xFFE0 or 0xFF05:
                return Kind.PO;
            case 0xB1 or 0x20AC or 0x2116 or 0xFFE1 or 0xFFE5 or 0xFFE6 or 0xFF04:
                return Kind.PR;
            case 0xB4:
                return Kind.BB;
            case 0x2014:
                return Kind.B2;
            case 0x2024 or 0x2025 or 0x2026:
                return Kind.IN;
            case 0x200B:
                return Kind.ZW;
            case 0x200D:
                return Kind.ZWJ;
            case 0x2060 or 0xFEFF:
                return Kind.WJ;
            case 0x2028 or 0x2029 or 0x85:
                return Kind.BK;
            case 0xFFFC:
                return Kind.CB;
            case 0x3000:
                return Kind.BA;
        }
        if (c is >= 0x3000 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF00 and <= 0xFFEF)
            return Wide(c);
        if (c is >= 0x2E80 and <= 0x2FFF or >= 0x3100 and <= 0x312F or >= 0x3190 and <= 0x31EF or >= 0x3200 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFD)
            return Kind.ID;
        // Hangul letters and syllables, which Korean breaks only between words.
        if (c is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF)
            return Kind.AL;
        return Rune.GetUnicodeCategory(character) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark => Kind.CM,
            UnicodeCategory.Format => Kind.CM,
            UnicodeCategory.DecimalDigitNumber => Kind.NU,
            UnicodeCategory.SpaceSeparator => Kind.BA,
            UnicodeCategory.DashPunctuation => Kind.BA,
            UnicodeCategory.OpenPunctuation => Kind.OP,
            UnicodeCategory.ClosePunctuation => Kind.CL,
            UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation => Kind.QU,
            UnicodeCategory.CurrencySymbol => Kind.PR,
            _ => Kind.AL,
        };
    }

    private static Kind Ascii(int c) => c switch
    {
        '\n' => Kind.LF,
        '\r' => Kind.CR,
        '\t' or '|' => Kind.BA,
        '\v' or '\f' => Kind.BK,
        ' ' => Kind.SP,
        '!' or '?' => Kind.EX,
        '"' or '\'' => Kind.QU,
        '$' or '+' or '\\' => Kind.PR,
        '%' => Kind.PO,
        '(' or '[' or '{' => Kind.OP,
        ')' or ']' => Kind.CP,
        '}' => Kind.CL,
        ',' or '.' or ':' or ';' => Kind.IS,
        '-' => Kind.HY,
        '/' => Kind.SY,
        >= '0' and <= '9' => Kind.NU,
        < 0x20 or 0x7F => Kind.CM,
        _ => Kind.AL,
    };

    // The symbols and kana of CJK text, and the full-width and half-width forms.
    private static Kind Wide(int c)
    {
        if (IsSmallKana(c) || c is 0x30FC or 0xFF70)
            return c is >= 0x3041 and <= 0x309F ? Kind.NS : Kind.KatakanaTail;
        return c switch
        {
            0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF61 or 0xFF64 => Kind.CL,
            >= 0x3008 and <= 0x3011 or >= 0x3014 and <= 0x301B => c % 2 == 0 ? Kind.OpenWide : Kind.CL,
            0x301D or 0xFF08 or 0xFF3B or 0xFF5B or 0xFF5F or 0xFF62 => Kind.OpenWide,
            0x301E or 0x301F or 0xFF09 or 0xFF3D or 0xFF5D or 0xFF60 or 0xFF63 => Kind.CL,
            0xFF01 or 0xFF1F => Kind.EX,
            0x3005 or 0x301C or 0x303B or 0x303C or 0x309B or 0x309C or 0x309D or 0x309E or 0x30A0 or 0x30FB or 0x30FD
                or 0x30FE or 0xFF1A or 0xFF1B or 0xFF65 or 0xFF9E or 0xFF9F => Kind.NS,
            0x3099 or 0x309A => Kind.CM,
            >= 0x30A1 and <= 0x30FA or >= 0xFF66 and <= 0xFF9D => Kind.Katakana,
            0xFF04 or 0xFFE1 or 0xFFE5 or 0xFFE6 => Kind.PR,
            0xFF05 or 0xFFE0 => Kind.PO,
            _ => Kind.ID,
        };
    }

    private static bool IsSmallKana(int c) => c is 0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083
        or 0x3085 or 0x3087 or 0x308E or 0x3095 or 0x3096 or 0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3
        or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE or 0x30F5 or 0x30F6 or >= 0x31F0 and <= 0x31FF or >= 0xFF67 and <= 0xFF6F;

    public static bool IsHiragana(Rune character) => character.Value is >= 0x3041 and <= 0x309F;

    /// <summary>Kana and ideographs, between which Japanese breaks without spaces.</summary>
    public static bool IsUnspaced(Kind kind) => kind is Kind.ID or Kind.Katakana or Kind.KatakanaTail or Kind.NS;

    // The rules in their order; the first that speaks of a pair decides it.
    private static Pair[,] MakePairs()
    {
        int count = Enum.GetValues<Kind>().Length;
        var table = new Pair[count, count];
        for (int a = 0; a < count; a++)
        {
            for (int b = 0; b < count; b++)
                table[a, b] = Decide((Kind)a, (Kind)b);
        }
        return table;
    }

    private static Kind Plain(Kind kind) => kind switch
    {
        Kind.Katakana => Kind.ID,
        Kind.KatakanaTail => Kind.NS,
        Kind.OpenWide => Kind.OP,
        _ => kind,
    };

    private static Pair Decide(Kind a, Kind b)
    {
        if (a is Kind.Katakana or Kind.KatakanaTail && b is Kind.Katakana or Kind.KatakanaTail || a is Kind.NU && b is Kind.Katakana)
            return Pair.Indirect;
        // Else katakana stands for the ideographs, the small ones for what may not start a line, and opening
        // punctuation of full width for the rest.
        bool wideOpening = b is Kind.OpenWide;
        (a, b) = (Plain(a), Plain(b));

        if (b is Kind.ZW)
            return Pair.Prohibited;
        if (a is Kind.ZW)
            return Pair.Direct;
        if (b is Kind.WJ or Kind.CL or Kind.CP or Kind.EX or Kind.IS or Kind.SY)
            return Pair.Prohibited;
        if (a is Kind.OP || (a is Kind.QU && b is Kind.OP) || (a is Kind.CL or Kind.CP && b is Kind.NS) || (a is Kind.B2 && b is Kind.B2))
            return Pair.Prohibited;
        if (a is Kind.WJ or Kind.GL)
            return Pair.Indirect;
        if (b is Kind.GL)
            return a is Kind.BA or Kind.HY ? Pair.Direct : Pair.Indirect;
        // From here on, spaces allow a break.
        if (a is Kind.QU || b is Kind.QU)
            return Pair.Indirect;
        if (a is Kind.CB || b is Kind.CB)
            return Pair.Direct;
        if (b is Kind.BA or Kind.HY or Kind.NS or Kind.IN || a is Kind.BB)
            return Pair.Indirect;
        bool letter(Kind kind) => kind is Kind.AL;
        if ((letter(a) && b is Kind.NU) || (a is Kind.NU && letter(b)))
            return Pair.Indirect;
        if ((a is Kind.PR && b is Kind.ID) || (a is Kind.ID && b is Kind.PO))
            return Pair.Indirect;
        if ((a is Kind.PR or Kind.PO && letter(b)) || (letter(a) && b is Kind.PR or Kind.PO))
            return Pair.Indirect;
        // Numbers, in the pairs that the full rule for them reduces to.
        if ((a is Kind.PR or Kind.PO && b is Kind.OP or Kind.NU) || (a is Kind.HY or Kind.IS or Kind.NU or Kind.SY && b is Kind.NU)
            || (a is Kind.NU or Kind.CL or Kind.CP && b is Kind.PO or Kind.PR))
            return Pair.Indirect;
        if ((letter(a) && letter(b)) || (a is Kind.IS && letter(b)))
            return Pair.Indirect;
        if ((letter(a) || a is Kind.NU) && b is Kind.OP && !wideOpening)
            return Pair.Indirect;
        if (a is Kind.CP && (letter(b) || b is Kind.NU))
            return Pair.Indirect;
        return Pair.Direct;
    }
}
