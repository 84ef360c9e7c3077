/*
 * Checks the parser of pipe grid files with a small sample and then the shipped grids as a set.
 * Parse turns the sample's commas into tabs and its bars into line ends, so a whole file fits on
 * one line. The shipped grids must differ from each other, accept the right pairs of turns and
 * grow harder by level.
 */
using Tumblewick.Dev.Generators.Pipes;

namespace Tumblewick.Game.Tests.Modes.Pipe;

public sealed class PipeFileTests
{
    private const string Grid = "90,20,90,90|13,1,-3,4,77|90,30,90,90|3,4|1,1,1,1|10,23";

    [Theory]
    [InlineData("\n", "")]
    [InlineData("\n", "\n")]
    [InlineData(" \r\n", "\r\n")]
    public void LineEndsAndExtraCellsDoNotMatter(string between, string last)
    {
        var grid = Parse(Grid.Replace("|", between) + last);
        Assert.Equal([13, 1, -3, 4], grid.Cells[1]);
        Assert.Equal([new(1, 0), new(2, 3)], grid.Accepted);
        // A cell packs template and turns: -3 is template 0 with -3 turns, while 90 has no
        // template.
        Assert.Equal((0, -3, null), (grid.TemplateAt(new(1, 2)), grid.TurnsAt(new(1, 2)), grid.TemplateAt(new(0, 0))));
    }

    [Theory]
    [InlineData(Grid, "", 1)]
    [InlineData("13,1", "13,x", 2)]
    [InlineData("90,30,90,90", "90,30", 3)]
    [InlineData("|3,4|", "|4,4|", 4)]
    [InlineData("|3,4|", "|3,3|", 4)]
    [InlineData("1,1,1,1", "0,1,1,1", 5)]
    [InlineData("1,1,1,1", "1,1,1,9", 5)]
    [InlineData("90,20", "90,90", 5)]
    [InlineData("10,23", "10,", 6)]
    public void AMalformedFileIsRefusedAtItsLine(string part, string damaged, int line) =>
        Assert.StartsWith($"grid:{line}: ", Assert.Throws<ContentException>(() => Parse(Grid.Replace(part, damaged))).Message);

    [Fact]
    public void EveryGridIsItsOwnPuzzleAndAcceptsJustWhatLooksJoined()
    {
        var grids = ContentFiles.List(PipeFile.Folder).ToDictionary(file => file, file => PipeFile.Load(Path.GetFileNameWithoutExtension(file)));
        Assert.Empty(grids.GroupBy(each => PipeGridMaker.Identity(each.Value), each => each.Key).Where(same => same.Count() > 1).Select(same => string.Join(" = ", same)));
        Assert.All(grids.Values, grid =>
        {
            int[] starts = grid.TemplateAt(grid.Start) == 0 ? [0, 2] : [0, 3];
            int[] ends = grid.TemplateAt(grid.End) == 0 ? [0, 2] : [1, 2];
            // The order counts too, with the start's turn changing slowest: two terminals of
            // template 0 accept 0-0, 0-2, 2-0 and 2-2.
            Assert.Equal(starts.SelectMany(start => ends.Select(end => new StartEndRotation(start, end))), grid.Accepted);
        });
    }

    [Fact]
    public void TheLevelsTakeMoreAndMoreTaps()
    {
        var taps = Enumerable.Range(1, 70).Select(level => PipeSolver.Solve(PipeFile.Load($"Level {level}")).Sum(step => step.Taps)).ToList();
        // Equal neighbours pass, but no level may need fewer taps than the one before it. The
        // first needs exactly one.
        Assert.Equal(taps.Order(), taps);
        Assert.True(taps is [1, >= 2, .., >= 20]);
    }

    private static PipeFile Parse(string text) => PipeFile.Parse(text.Replace(',', '\t').Replace('|', '\n'), "grid");
}
