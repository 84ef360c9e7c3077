/*
 * Plays shipped levels, retries them and compares both plays, so that state kept from the first
 * one shows up. Retry sets up the current level again through the game controller, as a Block
 * level; the Choice level is retried with the button on its result panel instead. Tests look up
 * the map's things again after a retry where they need them.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;
using Tumblewick.Game.Modes.Tower;

namespace Tumblewick.Game.Tests.Modes.Pin;

/// <summary>What a first play and a retry of the special Block levels do alike, and what not.</summary>
public sealed class RetryTests
{
    [Fact]
    public void TheCountdownShowsAndRunsOutOnAFirstPlayAndOnARetry()
    {
        var player = Open(29);
        for (var play = 0; play < 2; play++)
        {
            // After 17 seconds the bar must show with nothing decided, and within 4 more the time
            // must be up. The second round starts half a second later, as Retry itself waits that
            // long.
            player.Wait(17);
            Assert.Equal((true, false), (GameUI.Instance.timeBarObj.IsActive, GameState.IsDecided));
            player.WaitFor("the time to run out", () => GameState.IsDecided, 4);
            Retry(player);
        }
    }

    [Fact]
    public void ATallTowerRefusesTapsDuringItsPanWhichARetrySkips()
    {
        var player = Open(69);
        var tower = (TowerMode)LevelManager.Map;
        Assert.False(tower.canDestroy);
        player.WaitFor("the pan", () => tower.canDestroy, 3);
        Retry(player);
        // Taps must be allowed half a second after the retry, with the camera already up at the
        // tower; on the first play this took the whole pan.
        Assert.True(tower.canDestroy && Camera.View.Center.Y > 5);
    }

    [Fact]
    public void ADifferenceThatHasBeenFoundIsAMissButNotAfterARetry()
    {
        var player = Open(13);
        TapBalloon();
        // Had the retry kept the find, the next tap would already be a miss. Instead it counts as
        // a find again, and only the tap after it loses.
        Retry(player);
        TapBalloon();
        Assert.False(LevelManager.Map.isFinished);
        TapBalloon();
        player.WaitFor("the loss", () => GameState.Outcome == Outcome.Lose, 4);

        void TapBalloon() => player.Tap(LevelManager.Map.dynamicContent.Find("Upper/InSky")!.Position);
    }

    [Fact]
    public void APuzzleThatHangsOnTheOrderOfContactsGoesOnEveryRetryAsItDidAtFirst()
    {
        var level = new LevelId(GameMode.Choice, 125);
        var play = LevelPlay.Open(level);
        // The same recorded solution is played four times, so a change in the order of contacts
        // after a retry would break one of the later rounds.
        for (var round = 0; round < 4; round++)
        {
            play.Expect(Outcome.Win, LevelProof.Of(level).Solution);
            play.Player.Press("ResultPanel.Retry");
        }
    }

    [Fact]
    public void ASkipWinsARopeLevelThoughItsMapReportsNothing()
    {
        var player = Open(6);
        Assert.IsType<RopeLevelMap>(LevelManager.Map);
        Controller.Instance.isTest = true;
        player.Press("GameUI.Skip");
        player.WaitFor("the win", () => GameState.Outcome == Outcome.Win, 4);
    }

    private static Player Open(int level) => LevelPlay.Open(new LevelId(GameMode.Block, level)).Player;

    private static void Retry(Player player)
    {
        GameController.Instance.SetUp(LevelManager.Instance.currentLevel, GameMode.Block);
        player.Wait(0.5f);
    }
}
