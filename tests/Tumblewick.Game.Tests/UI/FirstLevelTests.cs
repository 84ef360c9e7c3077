/*
 * Plays the first level to its different ends and checks what the player keeps: coins, hearts, the
 * stage reached and the next level. Most tests begin on the home screen through Start, press
 * buttons by operation name, answer questions with Finish, and then read the panels and the stored
 * values. Two tests look at the start itself, one at the loader's timing and one at damaged save
 * files. A store that is handed to Start again stands for a restart of the game with the same
 * save.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

public sealed class FirstLevelTests : MenuTest
{
    [Fact]
    public void TheLoaderFillsItsBarAndLeadsHome()
    {
        // Starts the runtime by hand, because Start returns only once the home screen is there and
        // the loader would be over.
        Prefs.Use(new PreferenceStore());
        Runtime.Start(Headless.Host());
        Scene.Load("Loader");
        var loader = Scene.Root.GetBelow<GameLoader>()!;
        Player.Wait(1.1f);
        Assert.StartsWith("装货", loader.text.Value);
        Assert.Equal(0.725f, loader.loadingBar.Fill, 0.02f);

        // The loader is seen for its 2.4 s from the first frame on, and then the cover for its 1.5 s: not a frame less or more.
        Player.WaitFor("the game scene", () => Scene.Name == "Game");
        Assert.Equal(1 + (2.4 * Clock.FramesPerSecond), Clock.Frame);
        Player.WaitFor("the home screen", () => GameState.IsAtHome);
        // The times add up, 2.4 + 1.5 = 3.9 s. At 60 frames a second, for example, the two checks
        // would expect frames 145 and 235.
        Assert.Equal(1 + (3.9 * Clock.FramesPerSecond), Clock.Frame);
        Assert.True(Offers("Home.PlayNow"));
    }

    [Fact]
    public void AWinPaysOnceAndIsStillThereAfterARestart()
    {
        var save = new PreferenceStore();
        // Both starts use this one store object, so the second can only know of the win through
        // what the first wrote there.
        Start(() => Prefs.Use(save));
        PlayFirstLevel();
        Finish(Outcome.Win, true, true);
        Assert.Equal(("+30", "30"), (ResultPanel.Instance.earnedCoinText.Value, CoinManager.Instance.coinPanels[0].coinText.Value));
        Assert.Matches(@"^智商: 80\.\d+$", ResultPanel.Instance.iqText.Value);

        // The replay of a level already won must not pay another 30: the total after the restart
        // is 32, just 2 more than after the first win.
        Player.Press("ResultPanel.Retry");
        Finish(Outcome.Win, true, true);
        Player.Back();
        Player.WaitFor("the home screen", () => GameState.IsAtHome);

        Start(() => Prefs.Use(save));
        Assert.Equal(("Level 2", 32, 5), (Home.Instance.levelText.Value, CoinManager.Instance.GetCoin(), PrefInfo.GetHeart()));
    }

    [Fact]
    public void ALossTakesAHeartAndGoesOnFromTheStageReached()
    {
        Start();
        PlayFirstLevel();
        RewardWithoutAds();
        // A wrong answer at the first stage leaves nothing to continue from, so only the free gift
        // is offered.
        Finish(Outcome.Lose, false);
        Assert.Equal((4, true, false), (Lit(ResultPanelFail.Instance.heartImgs), Offers("ResultPanelFail.FreeGift"), Offers("ResultPanelFail.OnContinue")));

        Player.Press("ResultPanelFail.Retry");
        // One right answer reaches stage 2 before the loss. Now continuing takes the place of the
        // gift, and it resumes at stage 2 with the 3 hearts left.
        Finish(Outcome.Lose, true, false);
        Assert.Equal((3, false), (Lit(ResultPanelFail.Instance.heartImgs), Offers("ResultPanelFail.FreeGift")));

        Player.Press("ResultPanelFail.OnContinue");
        Player.WaitFor("a question", () => GameState.IsAsking);
        Assert.Equal((2, 3), (Game.currentStage, Lit(GameUI.Instance.heartImgs)));
        // One answer is enough here, because the level has two stages and the first is already
        // behind the player.
        Finish(Outcome.Win, true);

        Player.Press("ResultPanel.MultiplyCoin");
        // The win's 30 coins become 60, and the offer goes away so that it cannot be taken twice.
        Assert.Equal((60, false), (PrefInfo.GetCoin(), Offers("ResultPanel.MultiplyCoin")));
    }

    [Fact]
    public void TheLastHeartStopsPlayUntilOneComesBack()
    {
        Start(() => PrefInfo.SetHeart(1));
        PlayFirstLevel();
        Finish(Outcome.Lose, false);
        Assert.False(Offers("ResultPanelFail.FreeGift"));
        Player.Press("ResultPanelFail.Retry");
        Assert.True(MessagePanel.Instance.IsOpen);
        Player.Press("MessagePanel.Close");

        // A heart takes five minutes, or 300 s, to come back, so the limit of 305 leaves a little
        // room.
        Player.WaitFor("a heart", () => Offers("ResultPanelFail.FreeGift"), 305);
        Player.Press("ResultPanelFail.Retry");
        Player.WaitFor("a question", () => GameState.IsAsking);
        // Starting a try costs nothing; the heart is only lost with the level.
        Assert.Equal(1, Lit(GameUI.Instance.heartImgs));
    }

    [Fact]
    public void TheHomeScreenWorksAgainAfterALevelIsLeft()
    {
        Start();
        PlayFirstLevel();
        Player.WaitFor("a question", () => GameState.IsAsking);
        // The next press is on the home screen, so this one has to leave the level.
        Player.Press("GameUI.OpenPause");
        Player.Press("Home.PlayNow");
        Player.WaitFor("a question", () => GameState.IsAsking);
        Assert.Equal((1, 5, false), (Game.currentStage, PrefInfo.GetHeart(), Home.Instance.IsLive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerWhoseSaveAndBackupAreDamagedIsToldSoOnTheHomeScreen(bool bothDamaged)
    {
        var folder = Directory.CreateTempSubdirectory("tumblewick").FullName;
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"integers\": {\"Coin\": 4");
        // The main file above is cut off in the middle and cannot be parsed. The backup is either
        // empty, and so damaged too, or valid without any values, in which case no message may
        // appear.
        File.WriteAllText(Path.Combine(folder, "preferences.backup.json"), bothDamaged ? "" : "{\"integers\": {}, \"floats\": {}, \"texts\": {}}");
        try
        {
            // Disposed at the end of the try block, before the finally block deletes its folder.
            using var save = new FilePreferenceStore(folder, _ => { });
            Start(() => Prefs.Use(save));
            Assert.True(GameState.IsAtHome);
            Assert.Equal(bothDamaged, MessagePanel.Instance.IsOpen);
            if (bothDamaged)
                Assert.Equal(Localiser.Get("/Common/SaveDamagedText"), MessagePanel.Instance.messageText.Value);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
