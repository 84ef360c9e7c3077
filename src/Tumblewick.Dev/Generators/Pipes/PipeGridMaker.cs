/*
 * Makes solvable pipe puzzles by random search. Make starts afresh on each attempt: Wind finds a
 * path of cells, Lay turns it into a grid with decoys and boulders around it, and Scramble changes
 * tiles in place until Miss is zero. Miss and Identity judge the way that PipeSolver finds, which
 * may run through decoys and need not be the path that was laid. Rows 1 to Size hold the puzzle,
 * and the rows above and below hold the terminals.
 */
namespace Tumblewick.Dev.Generators.Pipes;

/// <summary>Makes a puzzle: it lays a winding path, fills the rest with decoys, and scrambles until the demands are met.</summary>
public sealed class PipeGridMaker(PipeDemands demands, Random random)
{
    private const int Attempts = 400;
    /// <summary>
    /// Each change costs a full solve, so a call to Make may try up to 400 * 1500 = 600,000 of them
    /// before it gives up.
    /// </summary>
    private const int ChangesPerAttempt = 1500;
    private static readonly Direction[] ways = Enum.GetValues<Direction>();

    private int Size => demands.Columns;

    /// <summary>What makes two puzzles the same: their width and the way through, or its mirror image.</summary>
    public static string Identity(PipeFile grid)
    {
        var way = PipeSolver.Solve(grid);
        // The lesser spelling stands for both, so a puzzle and its mirror image match: at width 4,
        // "4:11 21" and "4:12 22" both give "4:11 21". Decoys and taps do not count.
        return new[] { Spell(column => column), Spell(column => grid.Columns - 1 - column) }.Min(StringComparer.Ordinal)!;

        string Spell(Func<int, int> column) => $"{grid.Columns}:{string.Join(' ', way.Select(step => $"{step.Cell.first}{column(step.Cell.second)}"))}";
    }

    /// <summary>A puzzle that starts in the given column and is not among those <paramref name="taken"/>, to which it is added.</summary>
    public PipeFile Make(int startColumn, HashSet<string> taken)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            List<Pair<int, int>> path = [new(1, startColumn)];
            // The order matters: the identity is added last, so only a finished puzzle is
            // recorded, and a duplicate just costs an attempt.
            if (Wind(path, demands.Length + random.Next(3)) && Lay(path) is var grid && Scramble(grid, path) && taken.Add(Identity(grid)))
                return grid;
        }
        throw new UsageException($"no new puzzle with {demands} was found: ask for another difficulty");
    }

    private static int[] TurnsOpening(int value, Direction side) => [.. Enumerable.Range(0, 4).Where(turns => ((PipeType)(value / 10)).Opens(turns, side))];

    /// <summary>
    /// Extends the path depth first to exactly the given length, ending in the bottom row. On
    /// failure the list is left as it came.
    /// </summary>
    private bool Wind(List<Pair<int, int>> path, int length)
    {
        // Gives up early when even going straight down takes too many tiles: at size 4 and length
        // 6, four tiles ending in row 1 need three more.
        if (path.Count + Size - path[^1].first > length || path.Count == length)
            return path.Count == length && path[^1].first == Size;
        foreach (var next in ways.Select(way => path[^1].Go(way)).OrderBy(_ => random.Next()))
        {
            if (next.first < 1 || next.first > Size || next.second < 0 || next.second >= Size || path.Contains(next))
                continue;
            path.Add(next);
            if (Wind(path, length))
                return true;
            path.RemoveAt(path.Count - 1);
        }
        return false;
    }

    private PipeFile Lay(List<Pair<int, int>> path)
    {
        // A cell holds its tile times ten plus its turns: a Round turned three times is 13, and
        // Empty is 90.
        var cells = Enumerable.Range(0, Size + 2)
            .Select(row => Enumerable.Range(0, Size).Select(_ => row == 0 || row > Size ? (int)PipeTile.Empty * 10 : Decoy()).ToArray()).ToArray();
        var grid = new PipeFile(cells, path[0], path[^1], []);
        List<Pair<int, int>> whole = [grid.TopTerminal, .. path, grid.BottomTerminal];
        // With a terminal at either end, each path tile has a neighbour before and after it. The
        // same direction in and out makes it straight, otherwise a bend.
        for (var i = 1; i <= path.Count; i++)
            Put(whole[i], whole[i - 1].WayTo(whole[i]) == whole[i].WayTo(whole[i + 1]) ? PipeTile.Straight : PipeTile.Round, random.Next(4));
        Put(grid.TopTerminal, PipeTile.Spout, 0);
        Put(grid.BottomTerminal, PipeTile.Intake, 0);
        // Boulders go only on cells off the path, so the laid way stays open.
        foreach (var cell in Field(grid).Except(path).OrderBy(_ => random.Next()).Take(demands.Boulders))
            Put(cell, PipeTile.Boulder, 0);

        // Exactly the turns at which the two tiles look joined to their terminals.
        return grid with
        {
            Accepted =
            [
                .. from start in TurnsOpening(cells[1][grid.Start.second], Direction.Top)
                   from end in TurnsOpening(cells[Size][grid.End.second], Direction.Bottom)
                   select new StartEndRotation(start, end),
            ],
        };

        void Put(Pair<int, int> cell, PipeTile tile, int turns) => cells[cell.first][cell.second] = ((int)tile * 10) + turns;
    }

    /// <summary>Turns tiles and swaps decoys, keeping each change that leaves the puzzle no further from the demands.</summary>
    private bool Scramble(PipeFile grid, List<Pair<int, int>> path)
    {
        var loose = Field(grid).Where(cell => grid.TemplateAt(cell) != (int)PipeTile.Boulder).ToArray();
        var miss = Miss(grid);
        for (var change = 0; change < ChangesPerAttempt && miss > 0; change++)
        {
            var cell = loose[random.Next(loose.Length)];
            ref var value = ref grid.Cells[cell.first][cell.second];
            var before = value;
            // Path tiles turn but keep their shape. This keeps the laid way possible and the
            // accepted turns valid, since Lay worked those out from the shapes of the two ends.
            value = path.Contains(cell) ? (before / 10 * 10) + random.Next(4) : Decoy();
            // Equal results are kept too, so the search can drift on where no single change helps.
            if (Miss(grid) is var now && now <= miss)
                miss = now;
            else
                value = before;
        }
        return miss == 0;
    }

    private int Miss(PipeFile grid)
    {
        var way = PipeSolver.Solve(grid);
        // Too many taps count as much as too few, but only a short way is penalised: 5 taps and
        // length 6 against demands of 7 and 8 miss by 2 + 2 = 4.
        return Math.Abs(way.Sum(step => step.Taps) - demands.Taps) + Math.Max(0, demands.Length - way.Length);
    }

    private IEnumerable<Pair<int, int>> Field(PipeFile grid) => grid.Positions().Where(cell => cell.first >= 1 && cell.first <= Size);

    private int Decoy() => ((int)(random.Next(5) < 2 ? PipeTile.Straight : PipeTile.Round) * 10) + random.Next(4);
}
