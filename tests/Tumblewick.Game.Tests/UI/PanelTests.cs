/*
 * Checks how panels stack, open, close and take input, and what some of them show. Most steps use
 * the waiting helpers of MenuTest, while the tests about moving panels use Player and Pointer to
 * act within the animation. The panels are reached through their static instances, and the clock's
 * scale tells whether the level is held.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

public sealed class PanelTests : MenuTest
{
    [Fact]
    public void TheBackKeyClosesOnlyTheTopPanel()
    {
        Start();
        Press("SettingPanel.SetUp", "LanguagePanel.SetUp");
        Back();
        Assert.False(LanguagePanel.Instance.IsLive);
        Assert.True(SettingPanel.Instance.IsOpen);
    }

    [Fact]
    public void APanelOpenedWhileItClosesStays()
    {
        Start();
        MessagePanel.Tell("/Common/NoHeart");
        // Pressed through Player, without the usual wait, so the next message arrives while this
        // one is still closing. The later second gives a late end of the closing time to hide it
        // wrongly.
        Player.Press("MessagePanel.Close");
        MessagePanel.Tell("/Common/NoHeart");
        Player.Wait(1);
        Assert.NotNull(Player.ButtonFor("MessagePanel.Close"));
    }

    [Fact]
    public void APanelTakesNoPressUntilItHasComeToRest()
    {
        Start();
        PlayFirstLevel();
        // Makes a skip pressed by accident take effect at once, so that it would show in the
        // result.
        RewardWithoutAds();
        Lose();
        // Taken while the panel is at rest, to be clicked when the screen comes in the next time.
        var retry = Player.ButtonFor("ResultPanelFail.Retry")!.ScreenArea.Center;
        Player.Press("ResultPanelFail.Retry");

        // The skip button slides in over the place where the retry button comes to rest.
        Answer(false);
        var screen = ResultPanelFail.Instance;
        Player.WaitFor("the lose screen", () => screen.IsOpen);
        // Quick clicks, each let go in the frame after it came down.
        while (screen.Object.Require<Animator>().IsPlaying)
        {
            Pointer.Send(TouchPhase.Down, retry);
            Player.Step();
            Pointer.Send(TouchPhase.Up, retry);
            Player.Step();
        }
        Player.Wait(1);
        // A click that reached the skip button would have unlocked level 2 or closed the screen.
        Assert.Equal((1, true), (PrefInfo.GetTotalUnlockedLevel(GameMode.Choice), screen.IsOpen));
    }

    [Fact]
    public void ThePauseHoldsTheLevelAndEveryWayOutLetsTheClockRun()
    {
        Start();
        PlayFirstLevel();
        Press("PausePanel.SetUp");
        Assert.Equal((0, "Chapter 1-Level 1"), (Clock.Scale, PausePanel.Instance.levelText.Value));
        Press("PausePanel.Setting");
        Assert.Equal(0, Clock.Scale);
        Back();
        // Going back from the settings ends the pause as well, with no further press.
        Assert.Equal(1, Clock.Scale);

        Press("PausePanel.SetUp", "PausePanel.SelectLevel");
        Assert.Equal(1, Clock.Scale);
        Assert.True(GameState.IsAtHome);

        Press("SettingPanel.SetUp", "QuitPanel.SetUp", "QuitPanel.Quit");
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void ACountdownAskedForBeforeTheHudIsSetUpRunsOutAndIsNotInherited()
    {
        Start();
        PlayFirstLevel();
        var hud = GameUI.Instance;
        hud.Close();
        // Asked for while the HUD is closed; SetUp must keep it. After 1.5 of the 3 seconds the
        // text shows the whole second left, 1.
        hud.ActiveTimeBar(3, isTut: false);
        hud.SetUp(1, GameMode.Choice);
        Player.Wait(1.5f);
        Assert.Equal((true, "1"), (hud.timeBarObj.IsActive, hud.timeCountdownTxt.Value));

        // Nothing was answered, so the lose screen with this button comes from the countdown
        // running out. The new try must start without the old time bar.
        Press("ResultPanelFail.Retry");
        Assert.False(hud.timeBarObj.IsActive);
    }

    [Fact]
    public void TheGridOpensAtThePlayersPageAndWrapsAround()
    {
        Start(() =>
        {
            PrefInfo.SetTotalUnlockedLevel(53, GameMode.Choice);
            PrefInfo.SetTotalUnlockedLevel(22, GameMode.Pipe);
        });
        var modes = Home.Instance.Object.GetAllBelow<ModeButton>();
        // Level 22 being unlocked means that 21 are done.
        Assert.Equal(["21/30", "00/20", "00/00"], modes.Select(mode => mode.text.Value));

        var grid = LevelChallengePanel.Instance;
        Press(modes[0]);
        // The grid opens on the page with level 22, and the cell after it is still locked.
        // Pressing that cell only brings up a message, which is closed first below.
        Assert.Equal(["21", "22", "?"], grid.buttons[..3].Select(cell => cell.levelText.Value));
        Press(grid.buttons[2]);
        Press("MessagePanel.Close", "LevelChallengePanel.Previous", "LevelChallengePanel.Previous");
        // The second step back goes past the first page to the last one, which uses only 10 cells.
        Assert.Equal(10, grid.buttons.Count(cell => cell.IsLive));

        Press("LevelChallengePanel.OnClickQuitBtn");
        Press(modes[2]);
        Assert.True(grid.lockText.IsLive);
        Assert.Contains("112", grid.lockText.Value);
    }

    [Fact]
    public void ARatingNeedsAStarAndIsAskedForOnce()
    {
        Start();
        RatePanel.Instance.SetUp();
        Player.Wait(0.5f);
        Assert.Null(Player.ButtonFor("RatePanel.RateNow"));

        Press(RatePanel.Instance.starImgs[3]);
        Press("RatePanel.RateNow");
        // The stored 1 only marks that a rating was given; the star pressed was the fourth.
        Assert.Equal(1, Prefs.GetInt("Rate"));
    }
}
