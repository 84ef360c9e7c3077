namespace Tumblewick.Game.Modes.Pin;

/// <summary>Points to be joined by straight lines, written as <c>-1.9,3 -1.9,0.8 -0.7,-0.7</c>. A last word "z" returns to the first point.</summary>
public sealed record Polyline(Vector2[] Points) : IReadable<Polyline>
{
    public static Polyline Read(Node node)
    {
        var words = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length < 2 ? throw node.Error("a line needs two points") : new([.. words.Select(word => Point(word == "z" ? words[0] : word))]);

        Vector2 Point(string word) =>
            word.Split(',') is [var x, var y] ? new(node.WithText(x).Number, node.WithText(y).Number) : throw node.Error($"'{word}' is not a point such as 1.5,-2");
    }
}
