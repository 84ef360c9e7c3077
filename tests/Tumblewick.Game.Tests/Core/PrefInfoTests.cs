/*
 * Checks the keys and text forms under which preferences are saved, by writing through PrefInfo
 * and reading the raw value from Prefs, or the other way round. Prefs is static and works on the
 * store last given to Prefs.Use, so the constructor sets a new one before a case runs. The last
 * test instead loads a whole saved file through a FilePreferenceStore and must put a plain store
 * back afterwards. A key or format changed in PrefInfo without regard to existing saves fails
 * here.
 */
using System.Globalization;

namespace Tumblewick.Game.Tests.Core;

public sealed class PrefInfoTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees what another stored.
    /// </summary>
    public PrefInfoTests() => Prefs.Use(new PreferenceStore());

    [Theory]
    [InlineData(-2, 0, 0)]
    [InlineData(9, 0, 9)]
    [InlineData(1, 1, 5)]
    [InlineData(1, 2, 1)]
    public void HeartsAreFlooredButNotCapped(int stored, int unlimited, int expected)
    {
        // A stored -2 reads as 0, while 9 stays 9. A flag of 1 turns a stored 1 into 5, but a flag
        // of 2 does not count as unlimited and leaves the 1.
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
        // The record is two digits, so 3 and true give "31". The lock key puts the last argument
        // first: SetUnlocked(3, true, 1) is saved as Lock_1_3.
        Assert.Equal(("31", 12, 1), (Prefs.GetString("Stats_7_Pipe"), Prefs.GetInt("TotalUnlockedLevel_Dig"), Prefs.GetInt("Lock_1_3")));
        // Neither lock was saved, so these are the defaults: item 0 is open in group 0 and shut in
        // group 1.
        Assert.Equal((true, false), (PrefInfo.IsUnlocked(0, 0), PrefInfo.IsUnlocked(0, 1)));
    }

    [Theory]
    [InlineData(1, "", "01")]
    [InlineData(2, "x1", "00")]
    [InlineData(2, "3", "00")]
    [InlineData(2, "31", "31")]
    public void AMalformedLevelRecordReadsAsUnplayed(int level, string stored, string expected)
    {
        // A record must be two digits, so "x1" and "3" are both dropped. The fallback is "00",
        // except for level 1, which gets "01".
        Prefs.Set($"Stats_{level}_Block", stored);
        Assert.Equal(expected, PrefInfo.GetLevelStats(level, GameMode.Block));
    }

    [Fact]
    public void TheRefillTimeKeepsWholeSecondsAndReadsAsNowWhenUnreadable()
    {
        PrefInfo.SetLastDieTime(new DateTime(2031, 3, 4, 17, 6, 7, 890));
        Assert.Equal(new DateTime(2031, 3, 4, 17, 6, 7), PrefInfo.GetLastDieTime());

        Prefs.Set("LastDieTime", "the other day");
        // The leeway covers the time that passes between the two readings of the clock.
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
        // A day above 12 cannot pass for a month, and an hour after noon shows whether the half of
        // the day is kept.
        var written = new DateTime(2026, 3, 22, 17, 6, 7);
        var (before, culture) = (CultureInfo.CurrentCulture, new CultureInfo(reader));
        try
        {
            // The time is saved once by PrefInfo and once as plain text in the writer's own
            // format, as in OldSave; both must read back. The text is made only when the action
            // runs, under the writer's culture.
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

    /// <summary>A save as the game wrote it before its keys were named in one place, on a desktop set to American English.</summary>
    private const string OldSave = """
        {
          "integers": {
            "TotalExtraLife": 6, "Heart": 2, "UnlimitedHeart": 0, "Coin": 1234, "Gem": 7, "Spin": 3, "PlayTimeboss": 4,
            "Equipment_3": 1, "AdEnabled": 0, "Skin0": 2, "TotalUnlockedLevel_Choice": 57, "TotalUnlockedLevel_Dig": 11,
            "TotalStar_Pipe": 42, "Lock_1_5": 1, "IQTest": 1, "level_show_rate": 12, "Rate": 1, "MusicOn": 0, "FirstLang": 1
          },
          "floats": { "IQ": 131.5, "Sensitivity": 0.8 },
          "texts": { "LastDieTime": "3/22/2026 5:06:07 PM", "PlayerName": "Wren", "Stats_4_Block": "31", "Language": "ru" }
        }
        """;

    [Fact]
    public void AnOldSaveReadsAsItWasWritten()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "preferences.json"), OldSave);
            // A complaint from the store about the file fails the test at once.
            using var store = new FilePreferenceStore(folder.FullName, report => Assert.Fail(report));
            Prefs.Use(store);
            Assert.Equal(
                (6, 2, false, new DateTime(2026, 3, 22, 17, 6, 7), 131.5f, 1234, 7, 3, 4, true, "Wren", false, 0.8f, 2),
                (PrefInfo.TotalExtraLife(), PrefInfo.GetHeart(), PrefInfo.IsUnlimited(), PrefInfo.GetLastDieTime(), PrefInfo.GetIQ(), PrefInfo.GetCoin(),
                    PrefInfo.GetGem(), PrefInfo.GetSpin(), PrefInfo.GetPlayTime("boss"), PrefInfo.GetItemStatus(3), PrefInfo.GetName(), PrefInfo.IsUsingAd(),
                    PrefInfo.GetSensitivity(), PrefInfo.GetCurrentSkin(0)));
            Assert.Equal(
                (57, 11, 42, "31", true, false, "ru"),
                (PrefInfo.GetTotalUnlockedLevel(GameMode.Choice), PrefInfo.GetTotalUnlockedLevel(GameMode.Dig), PrefInfo.GetTotalStar(GameMode.Pipe),
                    PrefInfo.GetLevelStats(4, GameMode.Block), PrefInfo.IsUnlocked(5, 1), SoundManager.MusicOn, Languages.Current));
            // These values are read by the key constants themselves, which must still match the
            // names in the save.
            Assert.Equal(
                (1, 12, 1, 1),
                (Prefs.GetInt(PrefInfo.IQTestKey), Prefs.GetInt(PrefInfo.RateLevelKey), Prefs.GetInt(RatePanel.RatedKey), Prefs.GetInt(Languages.FirstRunKey)));
        }
        finally
        {
            // The file store is already disposed here, at the end of the try block, so Prefs must
            // let go of it before other tests run.
            Prefs.Use(new PreferenceStore());
            folder.Delete(recursive: true);
        }
    }
}
