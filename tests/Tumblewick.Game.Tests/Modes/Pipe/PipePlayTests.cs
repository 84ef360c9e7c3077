/*
 * Plays pipe grids written as drafts, so that each test knows its tiles and turns. Open writes the
 * text under the file of Pipe level 2, opens the level and returns the player with the grid; Write
 * must come first, since the level reads its grid from that file. Taps go to a tile's position on
 * the screen, and a turn takes time, so tests wait between taps that should both count.
 */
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
        // Terminals do not turn and keep 0. Tile 1-1 starts at 1 turn and reaches 2, as the second
        // tap falls into its turning. Tile 1-2 goes from 0 to 1 while the path closes.
        foreach (var (row, column) in new[] { (0, 1), (2, 1), (1, 1), (1, 1), (1, 2) })
            player.Tap(Tile(row, column).Object.Position);
        player.Wait(0.3f);
        // The path is complete by now, so this tap must leave 1-2 at 1 turn.
        player.Tap(Tile(1, 2).Object.Position);
        player.WaitFor("the win", () => GameState.Outcome == Outcome.Win);
        Assert.Equal((1, 0, 0, 2, 1), (wins, Tile(0, 1).Rotations, Tile(2, 1).Rotations, Tile(1, 1).Rotations, Tile(1, 2).Rotations));

        Game.Modes.Pipe.Pipe Tile(int row, int column) => grid.PipeAt(new(row, column))!;
    }

    [Fact]
    public void JoinedTilesDoNotWinUnlessTheirTurnsAreAnAcceptedPair()
    {
        // Without the 22, only the pair 0-0 is accepted. The tile starts at 1, so the taps bring
        // it to 2, which joins the terminals but does not count, then to 3, and then round to 0,
        // which completes the grid.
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
        // The intake is in the last of four columns, right of the middle, so the skip button has
        // to be on the left to leave it uncovered.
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
        // A message must explain the return home, and the round must end without a result, neither
        // won nor lost.
        Assert.True(MessagePanel.Instance.IsLive && !GameState.IsDecided);
    }

    [Theory]
    [InlineData("Pipe")]
    [InlineData("Choice")]
    public void StagesFirstInTheMiddleAndLastHandBackOrWin(string gameModeFirst)
    {
        string[] scenes = ["Lightning", "Mummies", "Paddock"];
        // The three scenes share one easy grid, since the test is about handing over from stage to
        // stage and not about the puzzles.
        foreach (var scene in scenes)
            Write(PipeFile.PathOf(scene), OneTap);
        OpenStages(GameMode.Pipe, $"gameModeFirst: {gameModeFirst}", scenes.Select(scene => $"/{scene}: {{prefab: pipe/Stage, with: {{scene: {scene}}}}}"))
            .Expect(Outcome.Win, Gestures("stage 1, turn 1-1, stage 2, turn 1-1, stage 3, turn 1-1"));
        var level = (ChoiceLevelMap)LevelManager.Map;
        Assert.Equal(3, level.currentStage);
        Assert.True(level.zoomInCharacter is HeroPipe hero && hero.Object.IsUnder(level.currentCheckpoint!.Object));
    }

    /// <summary>
    /// Once won, each tile is drawn as one picture while the camera closes in on the winner, and otherwise as before, to the pixel:
    /// its sprites go on making the bitmaps that they would have drawn from.
    /// </summary>
    [Fact]
    public void AWonGridIsDrawnAsOnePictureATileOnlyWhileTheCameraClosesIn()
    {
        // A first pass of each makes the bitmaps that they ask for, which the passes compared then find.
        foreach (var compose in new[] { true, false })
        {
            WinFrames(compose);
            // Each pass needs a fresh runtime, so that both runs start from the same state and
            // their frames can be compared by index.
            Runtime.Stop();
        }
        var (plain, _) = WinFrames(compose: false);
        Runtime.Stop();
        var (composed, shown) = WinFrames(compose: true);
        Assert.Equal(plain.Count, composed.Count);
        var apart = Enumerable.Range(0, plain.Count).Where(frame => plain[frame] != composed[frame]).ToList();
        // At least ten frames must differ, or the composed drawing was never really seen. Frames
        // that show it may still look the same, so their number is just the upper bound.
        Assert.InRange(apart.Count, 10, shown.Count(each => each));
        Assert.All(apart, frame => Assert.True(shown[frame]));
        // By the last frame, three seconds after the win, the grid must be drawn in the ordinary
        // way again.
        Assert.False(shown[^1]);

        (List<string> Frames, List<bool> Shown) WinFrames(bool compose)
        {
            // With a boulder beside the path, a tile whose own object shows its picture.
            var (player, grid) = Open("90\t20\t90\t40" + OneTap[OneTap.IndexOf('\n', StringComparison.Ordinal)..]);
            // This is set before the tap that wins, as the choice has to be made by the time the
            // path fills.
            grid.composeOnWin = compose;
            var (frames, shown) = (new List<string>(), new List<bool>());
            player.OnFrame = () =>
            {
                using var image = Screen.Capture(480);
                using var pixels = image.PeekPixels();
                // A hash stands for each frame, so hundreds of images need not be kept and a
                // single differing pixel still tells.
                frames.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels.GetPixelSpan<byte>())));
                shown.Add(grid.ShowsComposed);
            };
            player.Tap(grid.PipeAt(new(1, 1))!.Object.Position);
            player.WaitFor("the win", () => GameState.Outcome == Outcome.Win);
            player.Wait(3);
            player.OnFrame = null;
            return (frames, shown);
        }
    }

    private static void Write(string file, string text) => ContentFiles.Drafts[file] = text;

    private static (Player Player, PipeMatrix Grid) Open(string grid)
    {
        Write(PipeFile.PathOf("Level 2"), grid);
        return (LevelPlay.Open(new(GameMode.Pipe, 2)).Player, LevelManager.Map.content!.GetBelow<PipeMatrix>()!);
    }
}
