/*
 * Checks how many game steps the pacer hands out for given frame times, at a pace of sixty a
 * second.
 */
using Tumblewick.Desktop.Window;

namespace Tumblewick.Desktop.Tests.Window;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(1000)]
    public void AMinuteIsTheSameNumberOfStepsOnAnyDisplay(double refreshRate)
    {
        var pacer = new FramePacer();
        var steps = Enumerable.Range(0, (int)Math.Round(60 * refreshRate)).Sum(_ => pacer.Advance(1 / refreshRate));
        // At 59.94 Hz the minute is rounded to 3596 frames, which come to 3599.6 steps, so one
        // step either way is allowed.
        Assert.InRange(steps, 3599, 3601);
    }

    [Fact]
    public void AJitterySixtyHertzDisplayGetsOneStepEveryFrame()
    {
        var pacer = new FramePacer();
        for (var frame = 0; frame < 600; frame++)
            Assert.Equal(1, pacer.Advance((1 / 60.0) + (frame % 2 == 0 ? -0.002 : 0.002)));
    }

    [Fact]
    public void ALongStallIsNotPlayedBack()
    {
        var pacer = new FramePacer();
        // The two calls without elapsed time would bring out steps still owed from the hour.
        Assert.InRange(pacer.Advance(3600) + pacer.Advance(0) + pacer.Advance(0), 1, 8);
    }
}
