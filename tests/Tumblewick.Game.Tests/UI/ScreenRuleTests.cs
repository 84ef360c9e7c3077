/*
 * Checks rules that decide what a screen shows or offers in less usual states: more hearts than
 * the maximum, a panel closed beneath another, and levels that unlock a challenge. WinAs sets up
 * the challenge cases by changing the level's number in the middle of a real win, so they need not
 * play up to that level.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

public sealed class ScreenRuleTests : MenuTest
{
    [Fact]
    public void HeartsAboveTheMaximumShowAsACountAndALossStillLaysOutItsOffers()
    {
        Start(() => PrefInfo.SetHeart(6));
        Assert.Equal((true, "x6", false), (Home.Instance.currentHeartText.IsLive, Home.Instance.currentHeartText.Value, Home.Instance.less5Heart.IsActive));

        Player.Press("Home.PlayNow");
        Finish(Outcome.Lose, false);
        var screen = ResultPanelFail.Instance;
        // The loss takes 6 to 5, so the whole row is lit. It came at the first stage, so there is
        // nothing to continue.
        Assert.Equal((5, true, false), (Lit(screen.heartImgs), Offers("ResultPanelFail.FreeGift"), screen.continueBtn.IsActive));
        Assert.Equal($"{Localiser.Get("Common/Mode0")} 001", screen.levelText.Value);
    }

    [Fact]
    public void TheBackKeySkipsAPanelThatWasClosedUnderAnother()
    {
        Start();
        Player.Press("Home.OnClickShopSkin");
        Player.Press("ShopButton.ShowShortfall");
        MessagePanel.Tell("/Common/NoHeart");
        // The stack was shop, shortfall, message. With the middle one closed directly, the first
        // Back must close the message and the second the shop.
        UINotEnoughCoins.instance.Close();

        foreach (var next in (Panel[])[MessagePanel.Instance, ShopPanel.Instane])
        {
            Player.Wait(1.1f);
            Assert.True(next.IsOpen);
            Player.Back();
            Assert.False(next.IsOpen);
        }
    }

    [Theory]
    [InlineData(22, "PIPE MODE")]
    [InlineData(118, "Dig Mode")]
    public void AnUnlockLevelOffersItsChallengeByName(int level, string name)
    {
        WinAs(level);
        Assert.StartsWith(name + "- ", ResultPanel.Instance.newChallengeLevelText.Value);
        // The challenge offer takes the place of the one that multiplies coins.
        Assert.Equal((true, false), (Offers("ResultPanel.PlayChallengeMode"), Offers("ResultPanel.MultiplyCoin")));
    }

    [Fact]
    public void TheChallengeOfferNeverAsksForALevelPastTheLast()
    {
        WinAs(22);
        // The count of unlocked levels can run one past the last, 70, and the offer has to stop
        // there.
        PrefInfo.SetTotalUnlockedLevel(71, GameMode.Pipe);
        Player.Press("ResultPanel.PlayChallengeMode");
        Assert.Equal((GameMode.Pipe, 70), (Game.currentMode, Game.currentLevel));
    }

    /// <summary>Wins level 1 under another level's number.</summary>
    private void WinAs(int level)
    {
        Start();
        PlayFirstLevel();
        Answer(true);
        // Changed between the two answers: the level is already running, and the second answer
        // ends it under the new number.
        Game.currentLevel = level;
        PrefInfo.SetTotalUnlockedLevel(level, GameMode.Choice);
        Finish(Outcome.Win, true);
    }
}
