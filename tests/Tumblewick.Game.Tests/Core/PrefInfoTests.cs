using System.Globalization;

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

    /// <summary>The desktop's region may change between runs; "" is the locale of C.UTF-8.</summary>
    [Theory]
    [InlineData("de-DE", "")]
    [InlineData("", "de-DE")]
    [InlineData("en-US", "ru-RU")]
    [InlineData("ja-JP", "")]
    [InlineData("ko-KR", "en-GB")]
    public void TheRefillTimeSurvivesAChangeOfRegion(string writer, string reader)
    {
        var written = new DateTime(2026, 3, 22, 17, 6, 7);
        var (before, culture) = (CultureInfo.CurrentCulture, new CultureInfo(reader));
        try
        {
            foreach (var save in new Action[] { () => PrefInfo.SetLastDieTime(written), () => Prefs.Set("LastDieTime", written.ToString("G", CultureInfo.CurrentCulture)) })
            {
                CultureInfo.CurrentCulture = new CultureInfo(writer);
                save();
                CultureInfo.CurrentCulture = culture;
                Assert.Equal(written, PrefInfo.GetLastDieTime());
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
