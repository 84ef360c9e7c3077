/*
 * Proves the selected levels, either in this process or spread over worker processes, and prints
 * one line per level in the order selected. Both routes end in Verdict, which turns a null fault
 * into "ok". A worker reads level names on standard input and writes one line for each, so Run and
 * Serve must agree on that format.
 */
using System.Globalization;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>Proves levels, a line for each.</summary>
public static class ProveCommand
{
    /// <summary>A process takes a second to warm up, which a few levels do not repay.</summary>
    private const int LevelsWorthAProcess = 6;

    [Command("prove", "[MODE [N or A-B]...] [--seed S] [--jobs N]")]
    public static int Run(Arguments arguments)
    {
        var seed = arguments.Number("seed", 1);
        var levels = LevelId.Select(arguments);
        // Without --jobs, 11 levels give 11 / 6 = 1 job and stay in this process, while 12 give 2
        // if there are two processors.
        var jobs = arguments.Number("jobs", Math.Clamp(levels.Count / LevelsWorthAProcess, 1, Environment.ProcessorCount));
        var verdicts = jobs > 1
            ? Workers.Map([.. levels.Select(level => level.ToString())], jobs, "prove-worker", "--seed", $"{seed}")
            : levels.Select(level => Verdict(level, seed));
        var failed = 0;
        foreach (var (level, verdict) in levels.Zip(verdicts))
        {
            Console.WriteLine($"{level} {verdict ?? "FAIL the process died"}");
            failed += verdict == "ok" ? 0 : 1;
        }
        return failed == 0 && levels.Count > 0 ? 0 : 1;
    }

    [Command("prove-worker", "--seed S  (for prove itself: a verdict for each level named on standard input)")]
    public static int Serve(Arguments arguments)
    {
        // Ends at the end of input, or at a line that is not exactly two words.
        while (Console.ReadLine()?.Split(' ') is [var mode, var number])
            Console.WriteLine(Verdict(new LevelId(Enum.Parse<GameMode>(mode), int.Parse(number, CultureInfo.InvariantCulture)), arguments.Number("seed", 1)));
        return 0;
    }

    /// <summary>
    /// A fault of several lines is cut to three and joined into one, since Serve must write a
    /// single line per level.
    /// </summary>
    private static string Verdict(LevelId level, int seed) =>
        Prover.Fault(level, seed) is { } fault ? "FAIL " + string.Join(" |", fault.Split('\n').Take(3)) : "ok";
}
