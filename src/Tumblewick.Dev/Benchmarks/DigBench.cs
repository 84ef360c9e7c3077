using System.Diagnostics;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;
using Tumblewick.Engine.Carving;

namespace Tumblewick.Dev.Benchmarks;

/// <summary>Scribbling all over a dig level of three floors.</summary>
public static class DigBench
{
    private const int Stamps = 1010;
    private static readonly LevelId deep = new(GameMode.Dig, 20);

    [BenchCase]
    public static string Scribbling()
    {
        var player = new Player();
        LevelPlay.StartGameAt(deep, 1, player);
        using var meter = Bench.AtHome(player);
        LevelPlay.Enter(deep, 1, player);
        player.Wait(0.5f);
        DigGestures.Trace(player, [.. Enumerable.Range(0, Stamps).Select(Scribble)]);
        return LevelManager.Map.isFinished ? throw new PlayFailureException("the scribble has ended the level") : meter.ToString();
    }

    /// <summary>The cut and the new colliders. Each figure is the mean of ten stamps, each at its best of several rounds.</summary>
    [BenchCase]
    public static string Stamping()
    {
        var best = Enumerable.Repeat(double.MaxValue, Stamps).ToArray();
        for (var round = 0; round < 8; round++)
        {
            LevelPlay.Open(deep);
            var earth = GameState.Map.content!.GetBelow<Earth>()!;
            for (var stamp = 0; stamp < Stamps; stamp++)
            {
                var start = Stopwatch.GetTimestamp();
                earth.Carve(Scribble(stamp), Scribble(stamp + 1), CameraShake.Instance.dragToStamp.radius);
                World.OverlapPoint(default);
                best[stamp] = Math.Min(best[stamp], Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        return $"tenth {best[5..15].Average():0.000} ms  thousandth {best[995..1005].Average():0.000} ms  dearest {best.Max():0.000} ms";
    }

    /// <summary>Loops that wander down the field, below the food, so that there is always fresh earth.</summary>
    private static Vector2 Scribble(int stamp) => new(2 * MathF.Sin(stamp * 0.07f), 10.6f - (stamp * 0.0128f) + (0.7f * MathF.Sin(stamp * 0.16f)));
}
