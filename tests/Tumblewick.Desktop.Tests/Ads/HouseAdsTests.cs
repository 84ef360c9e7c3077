using Tumblewick.Desktop.StandIns;
using Tumblewick.Game.Core;

namespace Tumblewick.Desktop.Tests.Ads;

public sealed class HouseAdsTests : AdTest
{
    private readonly HouseAds ads;

    public HouseAdsTests() => ads = HouseAds.Install();

    [Fact]
    public void ARewardedCardPausesTheGameAndPaysOnceAfterThreeSeconds()
    {
        Launch();
        AskForReward();
        Click(Vector2.Zero);
        Seconds(2.8f);
        AssertPaused(true);
        Assert.Empty(Results);

        Seconds(5);
        AssertPaused(false);
        Assert.Null(ads.OpenCard);
        Assert.Equal([true], Results);
    }

    [Fact]
    public void ClosedEarlyItPaysNothingAndTheNextOneStillDoes()
    {
        Launch();
        AskForReward();
        Click(Assert.Single(WidgetInput.ButtonsInReach()).ScreenArea.Center);
        AssertPaused(false);

        AskForReward();
        Keys.Send(Keys.Back);
        Frames(1);
        Assert.False(Keys.BackPressed, "the game under the card must not go back too");
        Seconds(5);
        AssertPaused(false);

        AskForReward();
        Seconds(3.1f);
        Assert.Equal([false, false, true], Results);
    }

    [Fact]
    public void AnInterstitialStaysUntilAClickAndRestartsThePacing()
    {
        Launch();
        PrefInfo.SetTotalUnlockedLevel(6, GameMode.Choice);
        for (var round = 0; round < 2; round++)
        {
            Master.adsController.countGame = 2;
            Assert.True(Master.ShowInterstitialAd(null));
            Seconds(10);
            AssertPaused(true);

            Click(new Vector2(-1, 2));
            Assert.True(Pointer.TakenByWidget);
            AssertPaused(false);
            Assert.False(Master.ShowInterstitialAd(null));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBannerKeepsToItsStripAndToTheAdsSwitch(bool adsOn)
    {
        PrefInfo.SetAd(adsOn);
        Launch();
        Assert.Equal(adsOn, ads.banner.IsActive);
        Assert.All(ads.banner.GetAllBelow<Widget>(), widget => Assert.InRange(widget.ScreenArea.Max.Y, -5, -4.499f));

        Master.HideBanner();
        Assert.False(ads.banner.IsActive);
    }
}
