/*
 * Names a level by mode and number, derives its content file from them, and turns command-line
 * words into lists of levels.
 */
namespace Tumblewick.Dev.Play;

/// <summary>One level of the game.</summary>
public readonly record struct LevelId(GameMode Mode, int Number)
{
    public string File => LevelManager.PathOf(Number, Mode) + ".yaml";

    public bool Exists => ContentFiles.Exists(File);

    /// <summary>
    /// Counts from 1 to the mode's total, whether or not a file exists; callers filter by Exists.
    /// </summary>
    public static IEnumerable<LevelId> AllOf(GameMode mode) => Enumerable.Range(1, LevelManager.TotalLevels(mode)).Select(number => new LevelId(mode, number));

    /// <summary>The levels meant by "MODE 3 7-12", "MODE" or nothing. Ranges pass over numbers that have no file.</summary>
    public static List<LevelId> Select(Arguments arguments)
    {
        if (arguments.Words.Count == 0)
            return [.. Enum.GetValues<GameMode>().SelectMany(AllOf).Where(level => level.Exists)];
        if (!Enum.TryParse<GameMode>(arguments.Word(0), ignoreCase: true, out var mode))
            throw arguments.Misuse();
        // A mode alone becomes a range over all its numbers. A single number is kept even without
        // a file, and overlapping words repeat levels: "3 1-5" can give level 3 twice.
        return
        [
            .. arguments.Words.Skip(1).DefaultIfEmpty($"1-{int.MaxValue}").SelectMany(word => word.Split('-').Select(arguments.Parse<int>).ToArray() switch
            {
                [var only] => [new LevelId(mode, only)],
                [var from, var to] => AllOf(mode).Where(level => level.Number >= from && level.Number <= to && level.Exists),
                _ => throw arguments.Misuse(),
            }),
        ];
    }

    /// <summary>
    /// GenerateWalks names pipe grids and their nodes by this text, so its form matters beyond
    /// display.
    /// </summary>
    public override string ToString() => $"{Mode} {Number}";
}
