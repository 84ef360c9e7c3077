/*
 * Checks when hearts are given back, what their countdown shows and that nothing starts without
 * one. Save writes a heart count and the time of the last loss while the game is starting, so each
 * test controls how much time seems to have passed.
 */
namespace Tumblewick.Game.Tests.UI;

public sealed class HeartTests : MenuTest
{
    [Theory]
    [InlineData(1, 17, 4, "00:02:5")]
    [InlineData(0, 4, 0, "00:00:5")]
    [InlineData(3, 600, 5, null)]
    [InlineData(7, 600, 7, null)]
    [InlineData(3, -12, 3, "00:04:5")]
    public void EveryFiveMinutesGiveOneHeartOnce(int stored, int minutesAgo, int hearts, string? countdown)
    {
        // Seventeen minutes hold three full fives, so 1 heart becomes 4, and the 2 minutes left
        // over leave just under 3 to count. A loss dated in the future gives nothing and shows a
        // full countdown.
        Start(() => Save(stored, TimeSpan.FromMinutes(minutesAgo)));
        // The second opening must not give the same hearts again.
        Press("HeartPanel.SetUp", "HeartPanel.Close", "HeartPanel.SetUp");

        Assert.Equal(hearts, PrefInfo.GetHeart());
        if (countdown is null)
            Assert.Empty(HeartPanel.Instance.liveText.Value);
        else
            Assert.Contains(countdown, HeartPanel.Instance.liveText.Value);
    }

    [Fact]
    public void WithoutAHeartNothingStartsUntilAnAdGivesOne()
    {
        Start(() => Save(0, TimeSpan.Zero));
        RewardWithoutAds();
        Press("Home.PlayNow");
        Assert.False(Home.Instance.isStarted);

        Press("HeartPanel.GetHeart", "MessagePanel.Close");
        Assert.Equal(1, PrefInfo.GetHeart());
        PlayFirstLevel();
    }

    [Fact]
    public void TheCountdownStartsAfreshWhenAFullStockIsBroken()
    {
        Start(() => Save(6, TimeSpan.FromHours(1)));
        PlayFirstLevel();
        Lose();
        // The first loss takes 6 to 5, which is still full, so no countdown runs. The second takes
        // it to 4 and must count from five minutes, not from the hour-old time.
        Assert.Empty(ResultPanelFail.Instance.liveText.Value);

        Press("ResultPanelFail.Retry");
        Lose();
        Assert.Equal(4, PrefInfo.GetHeart());
        Assert.Matches("00:05:00|00:04:5", ResultPanelFail.Instance.liveText.Value);
    }

    private static void Save(int hearts, TimeSpan ago)
    {
        PrefInfo.SetHeart(hearts);
        PrefInfo.SetLastDieTime(Clock.Now - ago);
    }
}
