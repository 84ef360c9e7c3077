using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Generators.Pins;

/// <summary>Plays a draft in the real game, and keeps it only if it takes thought and its proof holds.</summary>
public static class PinJudge
{
    private const int FirstLook = 9;
    private const int MostOrders = 40;
    private const int MostDecoys = 1;
    private const float MostWins = 0.34f;

    private static readonly int[] ProofSeeds = [1, 4, 7, 10, 13, 16, 19, 22, 25, 28];
    private static readonly int[] Pauses = [2, 5, 9];

    /// <summary>The level whose place a draft takes while it is played.</summary>
    private static readonly LevelId Slot = new(GameMode.Block, 1);

    /// <summary>The finished level's file, or null.</summary>
    public static string? Judge(PinDraft draft, int leastPulls)
    {
        try
        {
            ContentFiles.Drafts[Slot.File] = draft.Write("pin/Level", draft.Pins);
            if (Search(draft, leastPulls) is not var (solution, blunder))
                return null;
            var file = ContentFiles.Drafts[Slot.File] = draft.Write("pin/Level", solution, blunder);
            return ForgivesDawdling(solution) && ProofSeeds.All(seed => Prover.Fault(Slot, seed) is null) ? file : null;
        }
        finally
        {
            ContentFiles.Drafts.TryRemove(Slot.File, out _);
        }
    }

    private static (string[] Solution, string[] Blunder)? Search(PinDraft draft, int leastPulls)
    {
        if (PinPuzzle.In(Slot) is not [var puzzle])
            return null;
        var orders = new PinOrders(Slot, puzzle, seed: 1);
        List<Attempt> attempts = [];
        foreach (var order in orders.Shuffled().Take(MostOrders))
        {
            attempts.Add(orders.Try(order));
            var isShortCut = attempts[^1].Outcome == Outcome.Win && attempts[^1].Pulls.Length < leastPulls;
            if (isShortCut || attempts[^1].Pulls.Length == 0 || (attempts.Count == FirstLook && Share(Outcome.Win) > 0.6f))
                return null;
        }
        if (Share(Outcome.Win) is 0 or > MostWins || Share(Outcome.Lose) <= 0.5f)
            return null;
        // A player who pulls every pin, in any order, must see the puzzle end.
        if (orders.Shuffled().Any(order => orders.Try(order).Outcome == Outcome.None))
            return null;
        var solution = Trim(orders, Shortest(Outcome.Win));
        return solution.Length >= Math.Max(leastPulls, orders.Pins.Length - MostDecoys) && !draft.Snags(solution)
            ? (solution, Shortest(Outcome.Lose))
            : null;

        float Share(Outcome outcome) => attempts.Count(attempt => attempt.Outcome == outcome) / (float)attempts.Count;

        string[] Shortest(Outcome outcome) => attempts.Where(attempt => attempt.Outcome == outcome).MinBy(attempt => (draft.Snags(attempt.Pulls), attempt.Pulls.Length))!.Pulls;
    }

    /// <summary>A win that is a race, or a lucky bounce of someone on the move, cannot be reasoned out.</summary>
    private static bool ForgivesDawdling(string[] solution) => Pauses.All(pause =>
    {
        var play = LevelPlay.Open(Slot, seed: pause);
        play.Perform(solution.SelectMany(pin => Node.Parse($"[pull {pin}, wait {pause}]").Items));
        return play.AwaitOutcome(10) == Outcome.Win;
    });

    /// <summary>Leaves out the pulls that a win does not need.</summary>
    private static string[] Trim(PinOrders orders, string[] pulls) =>
        pulls.Select(spare => orders.Play([.. pulls.Except([spare])])).FirstOrDefault(attempt => attempt.Outcome == Outcome.Win) is { } shorter
            ? Trim(orders, shorter.Pulls)
            : pulls;
}
