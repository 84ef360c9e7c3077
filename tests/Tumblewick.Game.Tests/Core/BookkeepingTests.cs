using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;
using Tumblewick.Game.Tests.UI;

namespace Tumblewick.Game.Tests.Core;

/// <summary>What a level's outcome costs and pays, whatever the player does next, and that it stays paid when the game dies.</summary>
public sealed class BookkeepingTests : MenuTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("saves").FullName;
    private FilePreferenceStore? save;

    [Theory]
    [InlineData(5, "GameUI.Retry", 4)]
    [InlineData(5, "GameUI.OpenPause", 4)]
    [InlineData(5, "ResultPanelFail.Retry", 4)]
    [InlineData(5, "ResultPanelFail.Home", 4)]
    [InlineData(1, "GameUI.Retry", 0)]
    public void ALossCostsItsHeartOnceWhateverIsPressedNext(int hearts, string pressed, int left)
    {
        Start(() => PrefInfo.SetHeart(hearts));
        PlayFirstLevel();
        Answer(false);
        Player.WaitFor(pressed.StartsWith("GameUI", StringComparison.Ordinal) ? "the loss" : "the lose screen", () =>
            pressed.StartsWith("GameUI", StringComparison.Ordinal) ? GameState.IsDecided : GameState.Outcome == Outcome.Lose);
        Press(pressed);
        Player.Wait(2);

        Assert.Equal(left, PrefInfo.GetHeart());
        // With no heart left, a retry from the HUD asks for one, as the lose screen's does.
        var replays = pressed.EndsWith("Retry", StringComparison.Ordinal) && left > 0;
        Assert.Equal((replays, left == 0), (GameState.IsInLevel, HeartPanel.Instance.IsOpen));
        if (replays)
        {
            Finish(Outcome.Win, true, true);
            Assert.Equal(left, PrefInfo.GetHeart());
        }
    }

    [Fact]
    public void ASkipIsNotOfferedOnceALossIsDecided()
    {
        var player = LevelPlay.Open(new LevelId(GameMode.Block, 2)).Player;
        Assert.NotNull(Player.ButtonFor("GameUI.Skip"));
        LevelManager.Map.Lose();
        player.Step();

        Assert.Null(Player.ButtonFor("GameUI.Skip"));
        player.WaitFor("the lose screen", () => GameState.Outcome == Outcome.Lose, 4);
    }

    [Fact]
    public void ASkipWatchedWhileTheLevelIsLostWinsAsASkip()
    {
        var player = LevelPlay.Open(new LevelId(GameMode.Block, 2)).Player;
        player.Press("GameUI.Skip");
        // The loss falls in the frames before the ad covers the game.
        LevelManager.Map.Lose();
        player.WaitFor("the ad", () => Clock.Scale == 0, 4);
        player.WaitFor("its end", () => Clock.Scale == 1, 8);

        player.WaitFor("an outcome", () => GameState.Outcome != Outcome.None, 6);
        Assert.Equal((Outcome.Win, 3), (GameState.Outcome, PrefInfo.GetLevelStats(2, GameMode.Block)[0] - '0'));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 1.7f)]
    [InlineData(false, 5f)]
    [InlineData(true, 0f)]
    [InlineData(true, 3f)]
    public void AWinsCoinsSurviveAKillAtAnyMomentAndAreNeverPaidTwice(bool opensAChallenge, float secondsAfterTheWin)
    {
        StartOnDisk();
        if (opensAChallenge)
            Controller.Instance.levelChallengeUnlock[0][0] = 1;
        PlayFirstLevel();
        Answer(true);
        Answer(true);
        Player.WaitFor("the win", () => GameState.IsDecided);
        // The counter takes the coins as they fly in, not before.
        Assert.Equal("0", CoinManager.Instance.coinPanels[0].coinText.Value);
        Player.Wait(secondsAfterTheWin);

        Kill();
        Assert.Equal((30, 2, "31"), (PrefInfo.GetCoin(), PrefInfo.GetTotalUnlockedLevel(GameMode.Choice), PrefInfo.GetLevelStats(1, GameMode.Choice)));
        Assert.Equal("30", CoinManager.Instance.coinPanels[0].coinText.Value);

        Game.SetUp(1, GameMode.Choice);
        Finish(Outcome.Win, true, true);
        Kill();
        Assert.Equal(32, PrefInfo.GetCoin());
    }

    [Fact]
    public void TheCoinCountStopsAtItsLargestValue()
    {
        Start(() => PrefInfo.SetCoin(int.MaxValue - 47));
        RewardWithoutAds();
        PlayFirstLevel();
        Finish(Outcome.Win, true, true);
        Assert.Equal(int.MaxValue - 17, PrefInfo.GetCoin());

        Press("ResultPanel.MultiplyCoin");
        Assert.Equal((int.MaxValue, int.MaxValue), (PrefInfo.GetCoin(), CoinManager.Instance.GetCoin()));
        CoinManager.Instance.AddCoin(-100);
        Assert.Equal(int.MaxValue - 100, PrefInfo.GetCoin());
    }

    public void Dispose()
    {
        Prefs.Use(new PreferenceStore());
        save?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void StartOnDisk()
    {
        save = new FilePreferenceStore(folder, _ => { });
        Start(() =>
        {
            Prefs.Use(save);
            PrefInfo.SetAd(false);
        });
    }

    /// <summary>
    /// Ends the game as a kill would, between two frames: the disk keeps what the last save held, and the dying game writes
    /// nothing more. Then the game starts again from the disk.
    /// </summary>
    private void Kill()
    {
        save!.SaveNow();
        Prefs.Use(new PreferenceStore());
        save.Dispose();
        StartOnDisk();
    }
}
