/*
 * Generates pipe grids and the level files that show them. Levels writes the pipe mode in one run,
 * while Stage and WriteStage make a single named grid. Both routes go through Write, which picks a
 * start column, has PipeGridMaker make the grid and saves it as tab-separated text; PipeSolver
 * then yields the taps quoted as the solution. Levels passes one Random and one set of taken
 * identities from level to level, so a change to one level can alter those after it.
 */
namespace Tumblewick.Dev.Generators.Pipes;

/// <summary>Writes the pipe levels, and grids for the pipe stages of Choice levels.</summary>
public static class PipeCommands
{
    /// <summary>A row for each win reaction, in the order in which they are met, with the settings that it takes by turns.</summary>
    private static readonly string[][] scenes =
    [
        ["Orchard", "Blossom", "Orchard, night: true"],
        ["Cottage", "Cottage, night: true"],
        ["Farm", "Garden"],
        ["Snowman, liquid: Lava", "Snowman", "Snowman, liquid: Lava, night: true"],
        ["Drought"],
        ["Chomper, liquid: Poison", "Chomper, liquid: Poison, night: true"],
        ["Paddock", "Paddock", "Paddock, night: true"],
        ["Mummies, liquid: Lava", "Mummies, liquid: Lava, night: true", "Tomb, liquid: Lava"],
        ["Oasis"],
        ["Bees, liquid: Poison", "Bees"],
        ["Skeletons, liquid: Lava, night: true", "Crypt, liquid: Lava"],
        ["Lightning, night: true", "Lightning"],
        ["Winter, liquid: Lava", "Winter, liquid: Lava, night: true"],
    ];

    [Command("generate Pipe", "[--seed S]")]
    public static int Levels(Arguments arguments)
    {
        var random = new Random(arguments.Number("seed", 1));
        var taken = new HashSet<string>();
        for (var number = 1; number <= LevelManager.TotalLevels(GameMode.Pipe); number++)
        {
            // The round counts passes through the scenes, and the index is the row. Level 16 gives
            // 15 = 1 * 13 + 2: row 2 with its second setting, Garden, and side -1 because (1 + 2)
            // % 3 is 0.
            var (round, index) = Math.DivRem(number - 1, scenes.Length);
            var side = round > 0 && (round + index) % 3 == 0 ? -1 : 1;
            var grid = Write($"Level {number}", PipeDemands.At(number), side, random, taken);
            // The tutorial text ends in a line break, so the proof starts on its own line with or
            // without it.
            File.WriteAllText(ContentFiles.FullPath(LevelManager.PathOf(number, GameMode.Pipe) + ".yaml"), $$"""
                prefab: pipe/Board
                with: {scene: {{scenes[index][round % scenes[index].Length]}}, side: {{side}}}
                {{(number == 1 ? Tutorial(grid) : "")}}proof:
                  solution: [{{Solution(grid)}}]

                """);
        }
        return 0;
    }

    [Command("generate PipeStage", "NAME [--difficulty 2-70] [--seed S]")]
    public static int Stage(Arguments arguments)
    {
        var name = arguments.Word(0);
        var difficulty = arguments.Number("difficulty", 10);
        if (difficulty is < 2 or > PipeDemands.Hardest || name != Path.GetFileName(name))
            throw arguments.Misuse();
        // Mixing the name into the seed gives each name its own puzzle, yet a rerun repeats it:
        // seed 1 and "ab" give 1 * 31 + 97 = 128, then 128 * 31 + 98 = 4066.
        Console.WriteLine(WriteStage(name, difficulty, new Random(name.Aggregate(arguments.Number("seed", 1), (seed, letter) => (seed * 31) + letter))));
        return 0;
    }

    /// <summary>Writes a grid that differs from all others, and answers its solution.</summary>
    internal static string WriteStage(string name, int difficulty, Random random)
    {
        // The grid's own name is left out, or an earlier grid under that name would bar the same
        // puzzle from being made again.
        var others = ContentFiles.List(PipeFile.Folder).Select(file => Path.GetFileNameWithoutExtension(file)).Where(other => other != name);
        return Solution(Write(name, PipeDemands.At(difficulty), 1, random, [.. others.Select(other => PipeGridMaker.Identity(PipeFile.Load(other)))]));
    }

    /// <summary>The spout stands a little to the hero's side of the middle, so that its jet reaches the other.</summary>
    private static PipeFile Write(string name, PipeDemands demands, int side, Random random, HashSet<string> taken)
    {
        var columns = Enumerable.Range(0, demands.Columns).Where(column => PipeMatrix.PlaceOf(new(0, column), demands.Columns).X * side is > -0.9f and < 0.1f).ToList();
        var grid = new PipeGridMaker(demands, random).Make(columns[random.Next(columns.Count)], taken);
        // After the rows of cells come the size, the two ends, and the accepted turns as two
        // digits: start 1 with end 3 is 13.
        int[][] lines =
        [
            .. grid.Cells,
            [grid.Rows, grid.Columns],
            [grid.Start.first, grid.Start.second, grid.End.first, grid.End.second],
            [.. grid.Accepted.Select(pair => (pair.start * 10) + pair.end)],
        ];
        File.WriteAllText(ContentFiles.FullPath(PipeFile.PathOf(name)), string.Concat(lines.Select(line => string.Join('\t', line) + "\n")));
        return grid;
    }

    /// <summary>
    /// Tiles are named row-column, with a count only from two taps up: "2-3" or "2-3x2". Tiles that
    /// already lie right are left out.
    /// </summary>
    private static string Solution(PipeFile grid) => "turn " + string.Join(' ', PipeSolver.Solve(grid).Where(step => step.Taps > 0)
        .Select(step => $"{step.Cell.first}-{step.Cell.second}{(step.Taps > 1 ? $"x{step.Taps}" : "")}"));

    private static string Tutorial(PipeFile grid)
    {
        // Level 1 demands one tap in all, so the first step with a tap exists and is the only one.
        var place = PipeMatrix.PlaceOf(PipeSolver.Solve(grid).First(step => step.Taps > 0).Cell, grid.Columns);
        // Invariant formatting keeps a decimal comma from splitting the coordinates in the list.
        return FormattableString.Invariant($$"""
            /Map/Dynamic/Grid:
              PipeMatrix: {tut: Tutorial, delayTut: false}
              /Tutorial: {prefab: pipe/Tutorial, at: [{{place.X}}, {{place.Y}}]}

            """);
    }
}
