/*
 * Runs the monkey command for 20000 frames on each of two seeds and expects it to return 0.
 */
using Tumblewick.Dev;

namespace Tumblewick.Game.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    public void RandomPlayLogsNoErrorAndAlwaysFindsTheWayHome(string seed) =>
        Assert.Equal(0, CommandAttribute.Dispatch(["monkey", "--seed", seed, "--frames", "20000"]));
}
