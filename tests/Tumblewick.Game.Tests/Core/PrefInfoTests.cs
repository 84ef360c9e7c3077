namespace Tumblewick.Game.Tests.Core;

public sealed class PrefInfoTests
{
    public PrefInfoTests() => Prefs.Use(new PreferenceStore());

    [Theory]
    [InlineData(-2, 0, 0)]
    [InlineData(9, 0, 9)]
    [InlineData(1, 1, 5)]
    [InlineData(1, 2, 1)]
    public void HeartsAreFlooredButNotCapped(int stored, int unlimited, int expected)
    {
        PrefInfo.SetHeart(stored);
        Prefs.Set("UnlimitedHeart", unlimited);
        Assert.Equal(expected, PrefInfo.GetHeart());
    }

    [Fact]
    public void ComposedKeysKeepTheirSavedForm()
    {
        PrefInfo.SetLevelStats(7, GameMode.Pipe, 3, true);
        PrefInfo.SetTotalUnlockedLevel(12, GameMode.Dig);
        PrefInfo.SetUnlocked(3, true, 1);
        Assert.Equal(("31", 12, 1), (Prefs.GetString("Stats_7_Pipe"), Prefs.GetInt("TotalUnlockedLevel_Dig"), Prefs.GetInt("Lock_1_3")));
        Assert.Equal((true, false), (PrefInfo.IsUnlocked(0, 0), PrefInfo.IsUnlocked(0, 1)));
    }

    [Theory]
    [InlineData(1, "", "01")]
    [InlineData(2, "x1", "00")]
    [InlineData(2, "3", "00")]
    [InlineData(2, "31", "31")]
    public void AMalformedLevelRecordReadsAsUnplayed(int level, string stored, string expected)
    {
        Prefs.Set($"Stats_{level}_Block", stored);
        Assert.Equal(expected, PrefInfo.GetLevelStats(level, GameMode.Block));
    }

    [Fact]
    public void TheRefillTimeKeepsWholeSecondsAndReadsAsNowWhenUnreadable()
    {
        PrefInfo.SetLastDieTime(new DateTime(2031, 3, 4, 17, 6, 7, 890));
        Assert.Equal(new DateTime(2031, 3, 4, 17, 6, 7), PrefInfo.GetLastDieTime());

        Prefs.Set("LastDieTime", "the other day");
        Assert.Equal(Clock.Now, PrefInfo.GetLastDieTime(), TimeSpan.FromSeconds(1.5));
    }
}
