using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>Tells a level's author how hard it is, and which orders win and lose.</summary>
public static class OrdersCommand
{
    [Command("orders", "Block N... [--most 48] [--seed S]  (plays the orders in which a level's pins can be pulled)")]
    public static int Run(Arguments arguments)
    {
        var faults = 0;
        foreach (var level in LevelId.Select(arguments))
        {
            try
            {
                Report(level, new PinOrders(level, arguments.Number("seed", 1)), arguments.Number("most", 48));
            }
            catch (PlayFailureException failure)
            {
                Console.WriteLine($"{level} FAIL {failure.Message}");
                faults++;
            }
        }
        return faults == 0 ? 0 : 1;
    }

    private static void Report(LevelId level, PinOrders orders, int most)
    {
        var written = orders.Try(orders.Pins);
        List<Attempt> attempts = [.. orders.Shuffled().Take(most).Select(orders.Try)];
        Console.WriteLine($"{level}: as written {written.Outcome} ({string.Join(' ', written.Pulls)}); of {attempts.Count} orders{string.Concat(Enum.GetValues<Outcome>().Select(Tell))}");

        string Tell(Outcome outcome)
        {
            var ends = attempts.FindAll(attempt => attempt.Outcome == outcome);
            var shortest = ends.OrderBy(attempt => attempt.Pulls.Length).Select(attempt => string.Join(' ', attempt.Pulls)).Distinct().Take(4);
            return $"\n  {ends.Count} {outcome}: {string.Join(" | ", shortest)}";
        }
    }
}
