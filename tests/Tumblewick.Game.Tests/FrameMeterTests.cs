using Tumblewick.Dev.Benchmarks;
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests;

/// <summary>The bench times the game's frames, not its own work between them, which the window never does.</summary>
public sealed class FrameMeterTests : IDisposable
{
    public void Dispose() => Runtime.Stop();

    [Fact]
    public void WhatTheBenchDoesBetweenFramesIsNotCountedInThem()
    {
        var player = new Player();
        Headless.StartAtHome(player, 1, () => { });
        using var meter = new FrameMeter(player) { IsCounting = false };
        player.Wait(1);
        meter.IsCounting = true;
        for (var frame = 0; frame < 5; frame++)
        {
            // As a gesture does that first works out where to press.
            var from = ThreadClock.Milliseconds;
            while (ThreadClock.Milliseconds - from < 100)
                Thread.SpinWait(1000);
            player.Step();
        }
        Assert.InRange(meter.Worst, 0, 50);
        Assert.InRange(meter.WorstProcessor, 0, 50);
    }
}
