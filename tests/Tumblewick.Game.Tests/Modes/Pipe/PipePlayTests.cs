using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Pipe;

/// <summary>Plays small grids of its own.</summary>
public sealed class PipePlayTests : DraftTest
{
    /// <summary>One tap on 1-1 joins the terminals; 1-2 is a decoy.</summary>
    private const string OneTap = "90\t20\t90\t90\n90\t1\t10\t90\n90\t30\t90\t90\n3\t4\n1\t1\t1\t1\n0\t22";

    [Fact]
    public void APathThatClosesWhileAnotherTileTurnsFillsOnceAndLocksTheGrid()
    {
        var (player, grid) = Open(OneTap);
        var wins = 0;
        LevelManager.Map.OnWinGame += () => wins++;
        foreach (var (row, column) in new[] { (0, 1), (2, 1), (1, 1), (1, 1), (1, 2) })
            player.Tap(Tile(row, column).Object.Position);
        player.Wait(0.3f);
        player.Tap(Tile(1, 2).Object.Position);
        player.WaitFor("the win", () => GameState.Outcome == Outcome.Win);
        Assert.Equal((1, 0, 0, 2, 1), (wins, Tile(0, 1).Rotations, Tile(2, 1).Rotations, Tile(1, 1).Rotations, Tile(1, 2).Rotations));

        Game.Modes.Pipe.Pipe Tile(int row, int column) => grid.PipeAt(new(row, column))!;
    }

    [Fact]
    public void JoinedTilesDoNotWinUnlessTheirTurnsAreAnAcceptedPair()
    {
        var (player, grid) = Open(OneTap.Replace("0\t22", "0"));
        foreach (var complete in new[] { false, false, true })
        {
            player.Tap(grid.PipeAt(new(1, 1))!.Object.Position);
            player.Wait(0.3f);
            Assert.Equal(complete, grid.isComplete);
        }
    }

    [Fact]
    public void TheSkipButtonLeavesAnIntakeInTheLastColumnInSight()
    {
        var (player, grid) = Open("90\t90\t90\t20\n90\t90\t90\t1\n90\t90\t90\t30\n3\t4\n1\t3\t1\t3\n0\t22");
        player.Wait(0.5f);
        Assert.True(grid.PipeAt(new(2, 3))!.Object.Position.X > 0 && GameUI.Instance.skipObj.Position.X < 0);
    }

    [Fact]
    public void ABrokenGridSendsThePlayerHomeAtNoCost()
    {
        var player = Open(OneTap).Player;
        Write(PipeFile.PathOf("Level 2"), OneTap.Replace("10", "ten"));
        GameController.Instance.Retry();
        Assert.StartsWith("content/LevelPipe/Level 2.txt:2: ", Assert.Throws<PlayFailureException>(() => player.Wait(1)).Message);
        player.WaitFor("home", () => GameState.IsAtHome);
        Assert.True(MessagePanel.Instance.IsLive && !GameState.IsDecided);
    }

    [Theory]
    [InlineData("Pipe")]
    [InlineData("Choice")]
    public void StagesFirstInTheMiddleAndLastHandBackOrWin(string gameModeFirst)
    {
        string[] scenes = ["Lightning", "Mummies", "Paddock"];
        foreach (var scene in scenes)
            Write(PipeFile.PathOf(scene), OneTap);
        OpenStages(GameMode.Pipe, $"gameModeFirst: {gameModeFirst}", scenes.Select(scene => $"/{scene}: {{prefab: pipe/Stage, with: {{scene: {scene}}}}}"))
            .Expect(Outcome.Win, Gestures("stage 1, turn 1-1, stage 2, turn 1-1, stage 3, turn 1-1"));
        var level = (ChoiceLevelMap)LevelManager.Map;
        Assert.Equal(3, level.currentStage);
        Assert.True(level.zoomInCharacter is HeroPipe hero && hero.Object.IsUnder(level.currentCheckpoint!.Object));
    }

    private static void Write(string file, string text) => ContentFiles.Drafts[file] = text;

    private static (Player Player, PipeMatrix Grid) Open(string grid)
    {
        Write(PipeFile.PathOf("Level 2"), grid);
        return (LevelPlay.Open(new(GameMode.Pipe, 2)).Player, LevelManager.Map.content!.GetBelow<PipeMatrix>()!);
    }
}
