namespace Tumblewick.Dev.Generators.Digs;

/// <summary>What bars the main way where it crosses the first row of obstacles.</summary>
internal enum Barrier
{
    None,
    CrackedWall,
    Platform,
    Plug,
}

/// <summary>What a puzzle is to hold. A chore is named after the thing that must be got down: Food, Goblin, Weight, Block or Bomb.</summary>
/// <param name="Main">The chore that runs from top to bottom.</param>
/// <param name="Errands">The chores beside it.</param>
/// <param name="Clutter">How many loose obstacles to try to add.</param>
internal sealed record DigDemands(int Floors, string Main, Barrier Barrier, string[] Errands, int Clutter)
{
    public const int Teaching = 1, Hardest = 60;

    /// <summary>The difficulty from which each chore and barrier appears: the hand-made Dig level before it brings it in.</summary>
    private static readonly (string Chore, int From)[] chores = [("Goblin", 6), ("Food", 7), ("Weight", 8), ("Bomb", 10), ("Goblin", 10), ("Block", 17)];

    private static readonly (Barrier Barrier, int From)[] barriers = [(Barrier.None, 1), (Barrier.CrackedWall, 13), (Barrier.Platform, 15), (Barrier.Plug, 17)];

    /// <summary>One straight stroke wins.</summary>
    public bool IsLesson => Clutter == 0;

    public static DigDemands At(int difficulty, int floors, Random random)
    {
        if (difficulty == Teaching)
            return new(floors, "Food", Barrier.None, [], 0);
        // The camera would not follow a weight down a deep field.
        var main = difficulty >= 10 && random.Next(4) == 0 ? random.Pick("Bomb", floors == 1 ? "Weight" : "Bomb") : "Food";
        var barrier = main == "Food" ? random.Pick([.. barriers.Where(each => each.From <= difficulty).Select(each => each.Barrier)]) : Barrier.None;
        string[] known = [.. chores.Where(each => each.From <= difficulty && (main == "Food" || each.Chore != "Food")).Select(each => each.Chore)];
        var count = Math.Min((difficulty + 20) / 26, floors + 1) + (floors / 3) - (barrier is Barrier.CrackedWall or Barrier.Plug ? 1 : 0);
        return new(floors, main, barrier, [.. Enumerable.Range(0, Math.Max(0, count)).Select(_ => random.Pick(known))], floors * (1 + (difficulty / 20)));
    }
}
