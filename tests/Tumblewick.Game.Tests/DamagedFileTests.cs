/*
 * Puts broken texts in ContentFiles.Drafts, where they take the place of the content files of the
 * same path, and runs the game without a window to see how it copes. PlayLevel starts the runtime
 * with known hearts and coins and sends its log to the told list, from which AssertToldOnce
 * demands a single error that names file and line. Depending on what is broken, the player is led
 * home, plays on, or the start itself throws. Drafts and content already read are static, so both
 * must be cleared for the tests that follow.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Tests;

/// <summary>What a player is told of a damaged content file, and that he can play on with all that he had.</summary>
public sealed class DamagedFileTests : DraftTest
{
    private const string Level = "levels/Choice/Level 2.yaml";
    private const string Gate = "prefab: choice/Level\n/Map/Dynamic/Gate: {prefab: choice/Gate, with: {x: 90}}\n";

    private readonly List<string> told = [];

    // Rigs and pictures stay loaded for the whole process, so each case has a name of its own.
    [Theory]
    [InlineData("", "", "", Level + ":1")]
    [InlineData("prefab: choice/Level\n/Map: {active: [", "", "", Level + ":2")]
    [InlineData("# Cut short.\nprefab: choice/Level", "", "", Level + ":2")]
    [InlineData("\nChoiceLevelMap:", "", "", Level + ":2")]
    [InlineData(Gate + "/Map/Dynamic/Hero: remove", "", "", "prefabs/choice/SavePoint.yaml:")]
    [InlineData(Gate + "/Map/Static/Beast: {Rig: Torn}", "rigs/Torn.yaml", "extends: Wick\nclips: {idle: [", "rigs/Torn.yaml:2")]
    [InlineData(Gate + "/Map/Static/Beast: {Rig: Odd}", "rigs/Odd.yaml", "extends: Wick\nbnoes:", "rigs/Odd.yaml:2")]
    [InlineData(Gate + "/Map/Static/Tree: {Sprite: torn}", "art/torn.svg", "<svg>\n<g>\n<pa", "art/torn.svg:3")]
    public void ALevelThatCannotBeBuiltLeadsHomeAtNoCost(string level, string file, string text, string place)
    {
        (ContentFiles.Drafts[Level], ContentFiles.Drafts[file]) = (level, text);
        // The error must name the file that broke and not the level that uses it: a picture cut
        // off in its third line is told as art/torn.svg:3, though the level asked for it.
        PlayLevel(2);

        AssertToldOnce(place);
        Assert.True(GameState.IsAtHome && MessagePanel.Instance.IsOpen);
        // These are the numbers that PlayLevel set before the start, so the failed level took no
        // heart and no coin and unlocked nothing.
        Assert.Equal((3, 70, 2), (PrefInfo.GetHeart(), PrefInfo.GetCoin(), PrefInfo.GetTotalUnlockedLevel(GameMode.Choice)));
    }

    /// <summary>A stage is built behind the stage fade when the walker reaches it, or with the level when the level opens on it.</summary>
    [Theory]
    [InlineData("Choice", 4)]
    [InlineData("Block", 4)]
    public void AStageThatCannotBeBuiltLeadsHomeAtNoCost(string gameModeFirst, int line)
    {
        ContentFiles.Drafts[Level] = "prefab: choice/Walk\nwith: {mode: Block, scenery: Meadow, ambience: meadow, behind: decor/meadow#apple-tree, "
            + $"ahead: decor/meadow#sign}}\nChoiceLevelMap: {{gameModeFirst: {gameModeFirst}}}\n"
            + "/Map/Dynamic/Gate/Puzzle: {WaterLevelMap: {isStage: true}, /Map: {active: false, /Dynamic: }}";
        // More time than the default, since in the Choice case the walker must first get to the
        // gate before the stage is built.
        PlayLevel(2, seconds: 12);

        AssertToldOnce($"{Level}:{line}");
        Assert.True(GameState.IsAtHome && MessagePanel.Instance.IsOpen);
        Assert.Equal((3, 70, 2), (PrefInfo.GetHeart(), PrefInfo.GetCoin(), PrefInfo.GetTotalUnlockedLevel(GameMode.Choice)));
    }

    [Fact]
    public void AComponentThatFailsInPlayIsToldWithItsLineAndNoTrace()
    {
        ContentFiles.Drafts[Level] = Gate + "/Map/Static/Bear: {Bear: {bearClip: []}}";
        PlayLevel(2);

        AssertToldOnce(Level + ":3");
        Assert.True(GameState.IsInLevel);
    }

    [Theory]
    [InlineData("settings.yaml", "productName: x\nhosts: [", 2)]
    [InlineData("settings.yaml", "\n\nhosst: []", 3)]
    [InlineData("text/gm/screens.yaml", "Screens:\n  Play: \"Spie", 2)]
    public void DamagedSettingsOrTextsAreToldOnceAndPlayGoesOn(string file, string text, int line)
    {
        ContentFiles.Drafts[file] = text;
        // Must follow the draft, so that the next read finds the damaged text and not what an
        // earlier test had loaded.
        ForgetWhatWasRead();
        PlayLevel(1);

        AssertToldOnce($"{file}:{line}");
        Assert.True(GameState.IsInLevel);
        // The button must still have a text, not its bare key, even when the file that holds it is
        // cut short.
        Assert.NotEqual("/Screens/Play", Localiser.Get("/Screens/Play"));
        // The drafts go first, or the damaged text could be read again. Dispose of the base class
        // clears drafts but does not drop what was read from them.
        ContentFiles.Drafts.Clear();
        ForgetWhatWasRead();
    }

    [Theory]
    [InlineData("sounds/bank.yaml", "clickSFX: [", 1)]
    [InlineData("prefabs/panels/Message.yaml", "prefab: ui/PopUp\n/Window: {", 2)]
    public void ContentThatTheGameCannotDoWithoutEndsItsStartWithItsLine(string file, string text, int line)
    {
        ContentFiles.Drafts[file] = text;
        ForgetWhatWasRead();
        try
        {
            Runtime.Start(Headless.Host() with { LogLine = told.Add });
            // Here the exception itself reaches the caller and carries the place, and nothing goes
            // to the log.
            Assert.StartsWith($"content/{file}:{line}: ", Assert.Throws<ContentException>(() => Scene.Load("Game")).Message);
            Assert.Empty(told);
        }
        finally
        {
            ContentFiles.Drafts.Clear();
            ForgetWhatWasRead();
        }
    }

    /// <summary>
    /// Root is set to its own value only for what its setter does; the path stays the same.
    /// Settings are set to null so that they are read anew.
    /// </summary>
    private static void ForgetWhatWasRead() => (ContentFiles.Root, Services.Settings) = (ContentFiles.Root, null!);

    /// <summary>
    /// The number reaches the game only as the highest unlocked Choice level, and PlayNow goes on
    /// from there. At 60 frames a second the default time is 400 frames: 120 on the home screen and
    /// 280 after the press.
    /// </summary>
    private void PlayLevel(int number, float seconds = 400 / 60f)
    {
        Runtime.Start(Headless.Host() with { LogsTraces = false, LogLine = told.Add });
        // The store and its values must be in place before the scene loads and reads them.
        Prefs.Use(new PreferenceStore());
        Languages.Choose("gm");
        PrefInfo.SetHeart(3);
        PrefInfo.SetCoin(70);
        PrefInfo.SetTotalUnlockedLevel(number, GameMode.Choice);
        Scene.Load("Game");
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            if (frame == 120)
                Home.Instance.PlayNow();
            Runtime.Step();
        }
    }

    private void AssertToldOnce(string place)
    {
        // Only the start of the line is compared, so a place that ends in a colon, like that of
        // SavePoint.yaml, leaves the line number open.
        Assert.StartsWith($"error: content/{place}", Assert.Single(told));
        // Lines of a .NET stack trace begin this way.
        Assert.DoesNotContain("   at ", told[0]);
    }
}
