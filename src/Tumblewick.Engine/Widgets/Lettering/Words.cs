using System.Text.RegularExpressions;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>Cuts a text into the pieces between which a line may break.</summary>
internal static partial class Words
{
    /// <summary>Stands in a text for the inline icon.</summary>
    public const string IconTag = "<sprite=0>";

    private const string Unspaced = @"\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}";
    private const string NeverFirst = "、。，！？：」）ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ.,!?:";

    /// <summary>Each piece is a word, one blank, a line break or the icon's tag.</summary>
    public static IEnumerable<string> Of(string text) => Piece().Matches(text).Select(match => match.Value);

    // Chinese and Japanese have no blanks and break after any character, but not in front of closing marks.
    [GeneratedRegex($"{IconTag}|[ \n]|[「（]?[{Unspaced}][{NeverFirst}]*|(?:(?!{IconTag})[^ \n{Unspaced}])+")]
    private static partial Regex Piece();
}
