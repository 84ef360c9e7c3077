using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumblewick.Dev.Generators.Digs;

/// <summary>What stands where in a dig puzzle, as read from a level's text, to tell a new puzzle from those that there are.</summary>
public sealed partial class DigLayout(string level)
{
    private const float Near = 0.6f;
    private const float SameShare = 0.7f;

    private readonly List<(string Kind, Vector2 At)> pieces =
        [.. PieceLine().Matches(level).Select(line => (line.Groups[1].Value, new Vector2(float.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture), float.Parse(line.Groups[3].Value, CultureInfo.InvariantCulture))))];

    /// <summary>The puzzles of all levels, with their files.</summary>
    public static List<(string File, DigLayout Layout)> All() =>
        [.. ContentFiles.List("levels").Select(file => (file, Layout: new DigLayout(ContentFiles.ReadText(file)))).Where(each => each.Layout.pieces.Count > 0)];

    /// <summary>Most pieces of either have their like at about the same place in the other, or in its mirror image.</summary>
    public bool IsLike(DigLayout other) =>
        new[] { Shared(other, 1), Shared(other, -1), other.Shared(this, 1), other.Shared(this, -1) }.Max() >= SameShare * Math.Max(pieces.Count, other.pieces.Count);

    [GeneratedRegex(@"prefab: dig/(\w+), at: \[(-?[\d.]+), (-?[\d.]+)\]")]
    private static partial Regex PieceLine();

    private int Shared(DigLayout other, int side) =>
        pieces.Count(mine => other.pieces.Any(theirs => theirs.Kind == mine.Kind && Vector2.Distance(theirs.At * new Vector2(side, 1), mine.At) < Near));
}
