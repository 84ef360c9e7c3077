using Tumblewick.Engine.Preferences;
using Tumblewick.Game.Ads;
using Tumblewick.Game.Core;

namespace Tumblewick.Desktop.Tests.Ads;

public sealed class AdPacingTests : AdTest
{
    [Theory]
    [InlineData(5, 9, 99, false)]
    [InlineData(6, 2, 0, true)]
    [InlineData(6, 1, 59, false)]
    [InlineData(15, 1, 59, false)]
    [InlineData(15, 1, 61, true)]
    [InlineData(16, 1, 56, true)]
    [InlineData(35, 1, 0, false)]
    [InlineData(36, 1, 0, true)]
    [InlineData(60, 0, 49, false)]
    [InlineData(275, 0, 49, true)]
    public void ProgressSetsHowManyLevelsOrSecondsLieBetweenInterstitials(int unlocked, int played, int seconds, bool allowed)
    {
        Launch();
        Seconds(seconds);
        Assert.Equal(allowed, IsAllowed(unlocked, played));

        PrefInfo.SetAd(false);
        Assert.False(IsAllowed(unlocked, played));
    }

    [Theory]
    [InlineData(0, 90)]
    [InlineData(1, 75)]
    public void ARewardedAdBuysSomePeace(int isBuyer, int seconds)
    {
        Prefs.Set("UserIAP", isBuyer);
        Launch();
        AskForReward();
        Seconds(seconds - 1);
        Assert.False(IsAllowed(6, 0));
        Seconds(2);
        Assert.True(IsAllowed(6, 0));
    }

    [Theory]
    [InlineData("AdSetting_level", "5,15,35", 30, true)]
    [InlineData("AdSetting_level", "5,15,35", 40, false)]
    [InlineData("AdSetting_level", "5,x", 30, false)]
    [InlineData("AdSetting_play", "", 30, false)]
    [InlineData("AdSetting_time_normal", "99999999999", 6, false)]
    public void ABrokenListRefusesWhereItIsNeededAndStopsNothing(string key, string list, int unlocked, bool allowed)
    {
        Prefs.Set(key, list);
        Launch();
        Assert.Equal(allowed, IsAllowed(unlocked, 5));
    }

    [Fact]
    public void ThePromotionComesAfterSixMinutesAndLevelFiftyAndCountsAsAnInterstitial()
    {
        var now = Clock.Now;
        Runtime.Start(Runtime.Host with { Now = () => now });
        Scene.Load("Game");
        Seconds(2);
        bool ShowsAfter(double minutes, int unlocked)
        {
            now = now.AddMinutes(minutes);
            PrefInfo.SetTotalUnlockedLevel(unlocked, GameMode.Choice);
            return AdInterPanel.Instance.SetUp();
        }

        Assert.Equal((false, false, true), (ShowsAfter(6, 50), ShowsAfter(0.1, 49), ShowsAfter(0, 50)));
        Seconds(1);
        Assert.Equal(0, Clock.Scale);
        Assert.True(IsAllowed(50, 0));

        Click(WidgetInput.ButtonsInReach().Last().ScreenArea.Center);
        Assert.Equal(1, Clock.Scale);
        Assert.False(IsAllowed(50, 0));
        Assert.Equal((false, true), (ShowsAfter(3, 50), ShowsAfter(0.1, 50)));
    }

    private static bool IsAllowed(int unlocked, int played)
    {
        PrefInfo.SetTotalUnlockedLevel(unlocked, GameMode.Choice);
        Master.adsController.countGame = played;
        return Master.adsController.isAllowShowInter(false);
    }
}
