/*
 * Finds the pin puzzle with the most bodies and measures it twice while its solution plays: whole
 * frames through Bench.Level, and physics steps alone through a BareTwin.
 */
using Tumblewick.Dev.Generators.Pins;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Benchmarks;

/// <summary>The pin level with the most bodies, while its solution pours.</summary>
public static class PinBench
{
    /// <summary>
    /// Counting opens every pin puzzle, so it is put off until a case asks, and both cases share
    /// the answer.
    /// </summary>
    private static readonly Lazy<LevelId> heaviest = new(() =>
        LevelId.AllOf(GameMode.Block).Where(level => level.Exists && PinFingerprint.IsPinPuzzle(level.File)).MaxBy(Bodies));

    [BenchCase]
    public static string Pins() => $"{Bench.Level(heaviest.Value)}  ({heaviest.Value})";

    [BenchCase]
    public static string PinPhysics()
    {
        var play = LevelPlay.Open(heaviest.Value);
        var twin = SceneObject.Create("Twin").Add(new BareTwin());
        play.Expect(Outcome.Win, LevelProof.Of(heaviest.Value).Solution);
        // Means over the counted steps: 0.300 ms against 0.200 ms gives a ratio of 1.50.
        return $"step {twin.Ours.TotalMilliseconds / twin.Steps:0.000} ms  bare library {twin.Bare.TotalMilliseconds / twin.Steps:0.000} ms  ratio {twin.Ours / twin.Bare:0.00}";
    }

    private static int Bodies(LevelId level)
    {
        LevelPlay.Open(level).Player.Wait(0.1f);
        return Scene.Root.GetAllBelow<Body>().Count;
    }
}
