/*
 * Checks that a finished level pays its 30 coins once, whichever way the player goes on from it.
 * One test ends a normal level that opens a challenge, the other ends the last open challenge
 * level, and both then compare the coin total.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

public sealed class PayoutTests : MenuTest
{
    [Theory]
    [InlineData(false, "NewChallengePanel.PlayNow")]
    [InlineData(false, "NewChallengePanel.ContinueNormalMode")]
    [InlineData(true, "NewChallengePanel.PlayNow")]
    [InlineData(true, "NewChallengePanel.ContinueNormalMode")]
    public void AWinThatOpensAChallengePaysOnce(bool skipped, string wayOn)
    {
        Start(() => Prefs.Set("level_show_rate", 1));
        RewardWithoutAds();
        // Lowers the first unlock to level 1, so that finishing this level already opens a
        // challenge.
        Controller.Instance.levelChallengeUnlock[0][0] = 1;
        PlayFirstLevel();
        if (skipped)
        {
            Lose();
            // Taking the gift after a loss skips the level, which has to pay like a win.
            Press("ResultPanelFail.FreeGift");
        }
        else
        {
            Game.FinishLevel();
        }

        Back();
        Press(wayOn);
        Assert.Equal(30, PrefInfo.GetCoin());
        Assert.True(wayOn.EndsWith("PlayNow", StringComparison.Ordinal) ? Game.currentMode == GameMode.Pipe : RatePanel.Instance.IsOpen);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void TheLastOpenChallengeLevelPaysOnce(int hearts)
    {
        Start();
        Controller.Instance.PlayChallenge(1, GameMode.Pipe);
        Player.WaitFor("the level", () => GameState.IsInLevel);
        // Set only after the level has begun. Without hearts, going on opens the heart panel
        // instead of a level.
        PrefInfo.SetHeart(hearts);
        Game.FinishLevel();

        Press("FinishChallengePanel.PlayNormalLevel");
        Assert.Equal((30, hearts > 0, hearts == 0), (PrefInfo.GetCoin(), GameState.IsInLevel, HeartPanel.Instance.IsOpen));
    }
}
