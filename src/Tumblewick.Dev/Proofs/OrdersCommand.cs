/*
 * Plays the pin puzzles of the selected levels in many pull orders and prints one verdict line per
 * level. Run either plays them in this process or hands the level names to worker processes, whose
 * Serve loop answers each input line with one output line. Both ways end in Verdict, which finds a
 * level's puzzles and has Report play and sum up each. "ok" says only that no counted order was
 * left undecided, not that one wins.
 */
using System.Globalization;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>Tells a level's author how hard it is and which orders win and lose, and finds the orders that leave a puzzle undecided.</summary>
public static class OrdersCommand
{
    /// <summary>A process takes a second to warm up, which a few levels do not repay.</summary>
    private const int LevelsWorthAProcess = 6;

    private const int ShortestShown = 4;

    [Command("orders", "[MODE [N or A-B]...] [--most M] [--seed S] [--jobs N]  (plays every order in which the pins of pin levels and of Choice levels' pin stages can be pulled)")]
    public static int Run(Arguments arguments)
    {
        var (seed, most) = (arguments.Number("seed", 1), arguments.Number("most", int.MaxValue));
        List<LevelId> levels = [.. LevelId.Select(arguments).Where(level => level.Mode is GameMode.Block or GameMode.Choice)];
        // Whole division: 5 levels give 0, raised to 1 and played here, while 20 give 3 workers if
        // there are as many processors.
        var jobs = arguments.Number("jobs", Math.Clamp(levels.Count / LevelsWorthAProcess, 1, Environment.ProcessorCount));
        var verdicts = jobs > 1
            ? Workers.Map([.. levels.Select(level => level.ToString())], jobs, "orders-worker", "--seed", $"{seed}", "--most", $"{most}")
            : levels.Select(level => Verdict(level, seed, most));
        var (failed, puzzles) = (0, 0);
        foreach (var (level, verdict) in levels.Zip(verdicts))
        {
            // An empty verdict means no pins, so the level is neither printed nor counted; a null
            // one counts as failed.
            if (verdict == "")
                continue;
            Console.WriteLine($"{level} {verdict ?? "FAIL the process died"}");
            (failed, puzzles) = (failed + (verdict?.StartsWith("ok", StringComparison.Ordinal) == true ? 0 : 1), puzzles + 1);
        }
        // Finding no puzzle at all also gives exit code 1.
        return failed == 0 && puzzles > 0 ? 0 : 1;
    }

    [Command("orders-worker", "--seed S --most M  (for orders itself: a verdict for each level named on standard input)")]
    public static int Serve(Arguments arguments)
    {
        // Ends at the end of input, or at a line that is not exactly two words.
        while (Console.ReadLine()?.Split(' ') is [var mode, var number])
            Console.WriteLine(Verdict(new LevelId(Enum.Parse<GameMode>(mode), int.Parse(number, CultureInfo.InvariantCulture)), arguments.Number("seed", 1), arguments.Number("most", int.MaxValue)));
        return 0;
    }

    /// <summary>"ok" or "FAIL", then how the orders of each puzzle end; empty for a level without pins.</summary>
    private static string Verdict(LevelId level, int seed, int most)
    {
        try
        {
            var puzzles = PinPuzzle.In(level);
            var reports = puzzles.Select(puzzle => Report(new PinOrders(level, puzzle, seed), puzzle, most)).ToList();
            var undecided = reports.Exists(report => report.Undecided);
            return puzzles.Count == 0 ? "" : $"{(undecided ? "FAIL" : "ok")} {string.Join("; ", reports.Select(report => report.Text))}";
        }
        catch (Exception fault) when (fault is PlayFailureException or ContentException)
        {
            // Only the first line is kept, since a worker's reply must be a single line.
            return $"FAIL {fault.Message.Split('\n')[0]}";
        }
    }

    private static (string Text, bool Undecided) Report(PinOrders orders, PinPuzzle puzzle, int most)
    {
        // Played first, and remembered by orders, so meeting it again among the shuffled ones
        // costs no second play.
        var written = orders.Try(orders.Pins);
        // Counts orders, not plays: if pulling A first loses at once, both orders of A, B and C
        // that start with A count as losses after one play.
        List<Attempt> attempts = [.. orders.Shuffled().Take(most).Select(orders.Try)];
        var stage = puzzle.Stage == 0 ? "" : $"stage {puzzle.Stage}: ";
        var ends = Enum.GetValues<Outcome>().Select(Tell).Where(told => told != "");
        return ($"{stage}as written {written.Outcome} ({string.Join(' ', written.Pulls)}), of {attempts.Count} orders {string.Join(", ", ends)}",
            attempts.Exists(attempt => attempt.Outcome == Outcome.None));

        string Tell(Outcome outcome)
        {
            var those = attempts.FindAll(attempt => attempt.Outcome == outcome);
            // Orders that share an early end share one attempt, so without Distinct the same pulls
            // would be listed repeatedly.
            var shortest = those.OrderBy(attempt => attempt.Pulls.Length).Select(attempt => string.Join(' ', attempt.Pulls)).Distinct().Take(ShortestShown);
            var name = outcome == Outcome.None ? "undecided" : outcome.ToString();
            return those.Count == 0 ? "" : $"{those.Count} {name} ({string.Join(" | ", shortest)})";
        }
    }
}
