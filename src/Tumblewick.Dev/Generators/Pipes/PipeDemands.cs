namespace Tumblewick.Dev.Generators.Pipes;

/// <summary>What a puzzle must be like: a square of tiles, the fewest taps that solve it, and the least length of that way.</summary>
public readonly record struct PipeDemands(int Columns, int Taps, int Length, int Boulders)
{
    public const int Hardest = 70;

    /// <summary>The demands at a difficulty from 1, the tutorial, to <see cref="Hardest"/>.</summary>
    public static PipeDemands At(int difficulty)
    {
        var (columns, taps) = difficulty switch
        {
            1 => (4, 1),
            <= 12 => (4, 3 + ((difficulty - 2) * 6 / 10)),
            <= 36 => (5, 9 + ((difficulty - 13) * 8 / 23)),
            _ => (6, 17 + ((difficulty - 37) * 13 / 33)),
        };
        return new(columns, taps, 4 + (taps * 2 / 3), difficulty < 7 ? 0 : difficulty % (columns - 2));
    }
}
