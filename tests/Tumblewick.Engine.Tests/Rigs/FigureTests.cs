/*
 * Checks that rig clips compile and that faults in them are reported with file and line. Clips
 * compile when their length is asked for, so LengthOf is what brings a fault to light. The last
 * test builds a Catalogue directly, to compare names kept to a file with names shared by all.
 */
using Tumblewick.Engine.Rigs.Notation;

namespace Tumblewick.Engine.Tests.Rigs;

public sealed class FigureTests : EngineTest
{
    [Fact]
    public void EveryClipOfEveryRigCompiles()
    {
        Assert.Contains("Wick", Figure.Names);
        Assert.All(Figure.Names.Select(Figure.Load), figure => Assert.All(figure.ClipNames, clip => figure.LengthOf(clip)));
    }

    [Theory]
    [InlineData("{pose: moonwalk}", "'moonwalk' is not among the poses")]
    [InlineData("{tentacle: turn 3}", "no bone 'tentacle'")]
    [InlineData("{item: props/nowhere#thing}", "no picture")]
    [InlineData("{hand: at 3}", "two numbers")]
    [InlineData("{clip: bad}", "made from itself")]
    [InlineData("{after: bad}", "made from itself")]
    public void AFaultInAClipNamesItsLine(string clip, string problem)
    {
        // The clip stands on the third line of this text, hence the inline:3 expected below.
        var fault = Assert.Throws<ContentException>(() => Figure.Parse($"extends: Wick\nclips:\n  bad: {clip}").LengthOf("bad"));
        Assert.StartsWith("inline:3:", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void AFilesPosesAreItsOwnButAClipNameIsTakenOnce()
    {
        const string Story = "poses: {mine: {}}\nclips: {same: {}}";
        List<Source> line = [new("Bear", [Node.Parse("{}"), Node.Parse(Story, "one"), Node.Parse(Story, "two")], 1)];
        var poses = new Catalogue(line, "poses");
        Assert.Equal("one", poses.Find("mine", "one")?.Name.File);
        Assert.Null(poses.Find("mine", "three"));
        // Both files define the clip on their second line; the message opens with the later one
        // and then names the earlier.
        var fault = Assert.Throws<ContentException>(() => new Catalogue(line, "clips", alwaysShared: true).Find("same"));
        Assert.Matches("^two:2.*one:2", fault.Message);
    }
}
