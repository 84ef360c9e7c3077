/*
 * Starts the game from its loader scene and steps it in real time until the home screen is
 * reached, while the content is read ahead alongside. Bench.Run calls it before its cases, which
 * would otherwise have warmed the process up.
 */
using System.Diagnostics;
using Tumblewick.Desktop.StandIns;
using Tumblewick.Desktop.Window;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Benchmarks;

/// <summary>The start of the game, at the window's pace and by the wall clock. It tells the truth only once in a process.</summary>
public static class StartBench
{
    public static string Run()
    {
        Runtime.Start(Headless.Host());
        var read = TimeOf(ReadAhead.Start());
        Prefs.Use(new PreferenceStore());
        HouseAds.Install();
        Scene.Load("Loader");
        Screen.Capture().Dispose();

        var (player, pacer, watch) = (new Player(), new FramePacer(), Stopwatch.StartNew());
        for (var last = 0.0; !GameState.IsAtHome; Thread.Sleep(TimeSpan.FromSeconds(pacer.SecondsToNextStep)))
        {
            var now = watch.Elapsed.TotalSeconds;
            // A slow pass can make several steps due, or none. Time spent stepping and drawing
            // falls into the next difference: passes at 0.10 s and 0.15 s hand the pacer 0.05 s.
            for (var due = pacer.Advance(now - last); due > 0; due--)
                player.Step();
            last = now;
            Screen.Capture().Dispose();
        }
        var shown = watch.Elapsed.TotalSeconds;
        // Result blocks until the reading has ended, should the home screen come first.
        return $"home after {shown:0.00} s, of which {Clock.RealTime:0.00} s are the loader's and the cover's own  content read ahead in {read.Result.TotalSeconds:0.0} s";
    }

    private static async Task<TimeSpan> TimeOf(Task work)
    {
        var start = Stopwatch.GetTimestamp();
        await work;
        return Stopwatch.GetElapsedTime(start);
    }
}
