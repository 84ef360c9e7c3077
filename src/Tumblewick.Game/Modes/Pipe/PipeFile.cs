namespace Tumblewick.Game.Modes.Pipe;

/// <summary>An accepted pair of turn counts of the start tile and the end tile.</summary>
public readonly record struct StartEndRotation(int start, int end);

/// <summary>
/// A grid file: a line of tab-separated cells for each row, then the size, the start and end cells, and the accepted pairs.
/// A cell's tens choose its template and its units are its turns.
/// </summary>
public sealed record PipeFile(int[][] Cells, Pair<int, int> Start, Pair<int, int> End, StartEndRotation[] Accepted)
{
    public const string Folder = "LevelPipe";
    public const int FewestColumns = 4;
    public const int MostColumns = 6;
    private const int TrailerLines = 3;

    public int Rows => Cells.Length;

    public int Columns => Cells[0].Length;

    public Pair<int, int> TopTerminal => Start.Go(Direction.Top);

    public Pair<int, int> BottomTerminal => End.Go(Direction.Bottom);

    public static string PathOf(string name) => $"{Folder}/{name}.txt";

    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public static PipeFile Load(string name) => Parse(ContentFiles.ReadText(PathOf(name)), ContentFiles.Shown(PathOf(name)));

    public static PipeFile Parse(string text, string file)
    {
        var lines = text.TrimEnd('\r', '\n').Split('\n');
        var trailer = lines.Length - TrailerLines;
        if (trailer < 1)
            throw Error(lines.Length - 1, "a grid and three closing lines are expected");
        var size = Numbers(trailer, 2);
        if (size[0] < 1 || size[0] > trailer)
            throw Error(trailer, $"the file does not hold {size[0]} rows");
        if (size[1] is < FewestColumns or > MostColumns)
            throw Error(trailer, $"there is no layout for {size[1]} columns");

        var ends = Numbers(trailer + 1, 4);
        var grid = new PipeFile(
            [.. Enumerable.Range(0, size[0]).Select(row => Numbers(row, size[1]))],
            new(ends[0], ends[1]),
            new(ends[2], ends[3]),
            [.. Numbers(trailer + 2, lines[^1].Split('\t').Length).Select(pair => new StartEndRotation(pair / 10, pair % 10))]);
        return new[] { grid.TopTerminal, grid.Start, grid.End, grid.BottomTerminal }.All(cell => grid.TemplateAt(cell) is not null)
            ? grid
            : throw Error(trailer + 1, "the start, the end and the terminals above and below them must be tiles of the grid");

        ContentException Error(int line, string problem) => new(file, line + 1, problem);

        int[] Numbers(int line, int count) => lines[line].Split('\t') is var cells && cells.Length >= count
            ? Array.ConvertAll(cells[..count], cell => int.TryParse(cell, System.Globalization.CultureInfo.InvariantCulture, out var number)
                ? number
                : throw Error(line, $"'{cell.Trim()}' is not a whole number"))
            : throw Error(line, $"{count} values are expected");
    }

    /// <summary>The template of the tile in a cell; null for an empty cell and outside the grid.</summary>
    public int? TemplateAt(Pair<int, int> cell) =>
        Cells.ElementAtOrDefault(cell.first) is { } row && cell.second >= 0 && cell.second < row.Length && row[cell.second] is > -10 and < 50
            ? row[cell.second] / 10
            : null;

    public int TurnsAt(Pair<int, int> cell) => Cells[cell.first][cell.second] % 10;

    public IEnumerable<Pair<int, int>> Positions() =>
        from row in Enumerable.Range(0, Rows) from column in Enumerable.Range(0, Columns) select new Pair<int, int>(row, column);
}
