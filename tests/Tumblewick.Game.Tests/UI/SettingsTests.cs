/*
 * Checks the settings screen, the choice of language and the text files behind it. The first tests
 * run the game and compare stored values, panel texts and real effects such as music and picture
 * quality. The later ones go through each language, by way of Localiser or the raw YAML, to find
 * missing keys, lost placeholders and unquoted values. Localiser's language and Services.Device
 * are shared state, so tests that change them depend on the order of their steps.
 */
using System.Text.RegularExpressions;
using Tumblewick.Dev.Play;
using Tumblewick.Game.Platform;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tumblewick.Game.Tests.UI;

public sealed partial class SettingsTests : MenuTest
{
    private static bool IsMusicPlaying => SoundManager.Instance.Object.Find("Music")!.Require<AudioSource>().IsPlaying;

    /// <summary>
    /// The game's codes can differ from the device's, as de becomes gm and ja becomes jp, and hi
    /// falls back to English. An empty system name does not count as an old device.
    /// </summary>
    [Theory]
    [InlineData("de", "Phone OS 5.1.1", "gm", true)]
    [InlineData("hi", "Phone OS 12", "en", false)]
    [InlineData("ja", "", "jp", false)]
    public void TheFirstRunFollowsTheDevice(string deviceLanguage, string system, string language, bool isLow)
    {
        // The device is static, so it is put back even on failure; otherwise later tests would see
        // the fake one.
        var usual = Services.Device;
        try
        {
            Start(() => Services.Device = new Device(deviceLanguage, system));
            Assert.Equal((language, isLow), (Localiser.Language, Screen.LowQuality));
        }
        finally
        {
            Services.Device = usual;
        }
    }

    [Fact]
    public void AnUnknownLanguageReadsAsEnglishAndAChosenOneShowsAtOnce()
    {
        Start(() =>
        {
            // Set along with Language, so that the game has to deal with the stored "xx" and not
            // with a first run.
            Prefs.Set("FirstLang", 1);
            Prefs.Set("Language", "xx");
        });
        Press("SettingPanel.SetUp", "LanguagePanel.SetUp");
        Assert.Equal("EN", SettingPanel.Instance.langText.Value);

        Press(LanguagePanel.Instance, "Window/Entries/Russian");
        Assert.Equal(("ru", "RU", "Уровень 1"), (Prefs.GetString("Language"), SettingPanel.Instance.langText.Value, Home.Instance.levelText.Value));
    }

    [Fact]
    public void ALanguageChosenInALevelShowsAtOnceInEveryTextOnTheScreen()
    {
        Start();
        Press("Home.PlayNow");
        Player.WaitFor("the level", () => GameState.IsInLevel);
        Press("PausePanel.SetUp", "PausePanel.Setting", "LanguagePanel.SetUp");
        // Must come before the choice below, since collecting the texts switches the language and
        // leaves it on English.
        var english = EnglishOnly("ru");
        Press(LanguagePanel.Instance, "Window/Entries/Russian");
        // The failing texts are joined into one string, so a failure names each place that still
        // reads English.
        Assert.Equal("", string.Join('\n', Shown().Where(text => english.Any(text.Value.Contains)).Select(text => $"{text.Object.Path}: {text.Value}")));

        Press("LanguagePanel.Close");
        Back();
        Assert.Equal(("Уровень 001", true), (GameUI.Instance.challengeLevelText.Value, GameState.IsInLevel));
        Assert.Equal("", string.Join('\n', Shown().Where(text => english.Any(text.Value.Contains)).Select(text => $"{text.Object.Path}: {text.Value}")));

        // The English texts of the keys that read differently in that language.
        static string[] EnglishOnly(string language)
        {
            var (theirs, english) = (Texts(language), Texts("en"));
            // Texts of one or two letters are left out, because they could turn up inside
            // unrelated words. A key missing from the other language counts as different.
            return [.. english.Where(pair => pair.Value.Length > 2 && theirs.GetValueOrDefault(pair.Key) != pair.Value).Select(pair => pair.Value)];
        }

        static Dictionary<string, string> Texts(string language)
        {
            // Get reads the current language, so the switch comes first, and the dictionary is
            // filled before switching back.
            Localiser.Switch(language);
            var texts = Localiser.KeysOf(language).ToDictionary(key => key, Localiser.Get);
            Localiser.Switch("en");
            return texts;
        }

        static IEnumerable<Text> Shown() => Scene.Root.GetAllBelow<Text>().Where(text => text.Value != "" && text.Object.Scale.X > 0);
    }

    [Fact]
    public void EachSwitchIsStoredAndTakesEffect()
    {
        Start();
        Press("SettingPanel.SetUp", "SettingPanel.Sound", "SettingPanel.Music", "SettingPanel.Vibration", "SettingPanel.LowSettings");
        // The fallback of -1 tells a switch that was never stored from one stored as off.
        Assert.Equal([0, 0, 0, 1], ((string[])["SoundOn", "MusicOn", "Vibration", "LowSettings"]).Select(key => Prefs.GetInt(key, -1)));
        Assert.Equal((false, false, true), (SettingPanel.Instance.isSFXEnabled, IsMusicPlaying, Screen.LowQuality));

        Press("SettingPanel.Music", "SettingPanel.LowSettings");
        Assert.Equal((true, false), (IsMusicPlaying, Screen.LowQuality));
    }

    [Fact]
    public void TheDeveloperFieldsAreForTestModeAndTakeOnlyRealLevels()
    {
        Start();
        Press("SettingPanel.SetUp");
        Assert.False(SettingPanel.Instance.developerRow.IsActive);

        RewardWithoutAds();
        // The panel is closed and opened again because the row is shown or hidden when it is set
        // up.
        Press("SettingPanel.Close", "SettingPanel.SetUp");
        var settings = SettingPanel.Instance;
        // Empty, not a number, too low and too high: none may start a level or change how many are
        // unlocked.
        foreach (var typed in (string[])["", "one", "0", "276"])
        {
            settings.levelField.Value = settings.inputField.Value = typed;
            Press("SettingPanel.Apply", "SettingPanel.OnClickOKBtn");
        }

        Assert.Equal(1, PrefInfo.GetTotalUnlockedLevel(GameMode.Choice));
        settings.levelField.Value = "1";
        Press("SettingPanel.Apply");
        Assert.Equal((true, false), (GameState.IsInLevel, GameState.IsAtHome));
    }

    [Fact]
    public void EveryLanguageHasEveryTextWithItsPlaceholders()
    {
        Start();
        var english = Shapes();
        foreach (var language in Languages.All)
        {
            Localiser.Switch(language.Code);
            // Compares the keys and their placeholders together, so a missing key, an extra one or
            // a lost placeholder all fail.
            Assert.Equal(english, Shapes());
        }

        // Placeholders are sorted within each text, so a translation may reorder them: "{1} of
        // {0}" gives the same shape as "{0} of {1}".
        static (string, string)[] Shapes() =>
        [
            .. Localiser.KeysOf(Localiser.Language).Order(StringComparer.Ordinal)
                .Select(key => (key, string.Join(' ', Placeholder().Matches(Localiser.Get(key)).Select(match => match.Value).Order(StringComparer.Ordinal)))),
        ];
    }

    /// <summary>Other tools read the text files too, and many of them still follow YAML 1.1, where a bare No is false and a bare 1:30 is a number.</summary>
    [Fact]
    public void EveryTextReadsAsTextToAnyYamlReader()
    {
        var typed = new List<string>();
        foreach (var file in Languages.All.SelectMany(language => ContentFiles.List("text/" + language.Code, "*.yaml")))
        {
            var parser = new Parser(new StringReader(ContentFiles.ReadText(file)));
            // Only plain scalars are checked, keys included, since a quoted one is text to each
            // reader. An empty plain value is caught too, because YAML reads it as null.
            while (parser.MoveNext())
                if (parser.Current is Scalar { Style: ScalarStyle.Plain } scalar && NotText().IsMatch(scalar.Value))
                    typed.Add($"{file}:{scalar.Start.Line} {scalar.Value}");
        }
        Assert.Empty(typed);
    }

    /// <summary>
    /// Matches a pair of braces with no further brace inside, so each placeholder is found
    /// separately.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    // YAML 1.1's booleans (in any case), nulls, integers, floats, sexagesimals, dates, merge and value keys.
    [GeneratedRegex(@"^(|~|null|y|yes|n|no|true|false|on|off|[-+]?(0b[01_]+|0x[0-9a-f_]+|[0-9][0-9_]*(:[0-5]?[0-9])*|([0-9][0-9_]*(:[0-5]?[0-9])*)?\.[0-9_]*(e[-+]?[0-9]+)?|\.inf)|\.nan|[0-9]{4}-[0-9]{1,2}-[0-9]{1,2}([t ].*)?|<<|=)$", RegexOptions.IgnoreCase)]
    private static partial Regex NotText();

    /// <summary>
    /// Answers just these two questions and leaves the rest to NoServices.
    /// </summary>
    private sealed class Device(string language, string system) : NoServices
    {
        public override string Language => language;

        public override string PhoneSystem => system;
    }
}
