/*
 * Checks the names that NamesInCode finds in the game's source against the content that should
 * hold them. The first test scans the game as it is and fails on a name that Exists cannot find.
 * The second adds a small source with misspelt names to the same scan, to prove that names are
 * followed through fields, overrides and helper methods. Both need the game to have been built,
 * because GlobalUsings reads a file from the build's output.
 */
namespace Tumblewick.Game.Tests.Core;

/// <summary>A clip, sound or text that the code names and that does not exist is found here, not when a player reaches it.</summary>
public sealed class NamesInCodeTests
{
    private static readonly string Root = Path.GetDirectoryName(ContentFiles.Root)!;

    private static readonly Lazy<NamesInCode> game = new(() => NamesInCode.Scan(Root, "src/Tumblewick.Game", GlobalUsings("Tumblewick.Game")));

    [Fact]
    public void EveryClipSoundAndTextThatTheGameNamesExists()
    {
        var scan = game.Value;
        // Comes first because a call that does not compile may have no symbol, and the scan leaves
        // such calls out, so its names would go unchecked.
        Assert.Empty(scan.CompileErrors);
        var missing = scan.Found.Where(name => !Exists(name)).Select(name => $"{name}: there is none").ToList();
        Assert.True(missing.Count == 0, string.Join('\n', missing));
        // The game names its own sounds in content only, but clips, the bank's sounds and texts in code too.
        Assert.All([NameKind.Clip, NameKind.BankSound, NameKind.Text], kind => Assert.Contains(scan.Found, name => name.Kind == kind));
    }

    [Fact]
    public void NamesPassedOnThroughFieldsPropertiesAndTheGamesOwnMethodsAreFound()
    {
        // The line numbers expected below count from the namespace line as 1, so adding or
        // removing a line here shifts them.
        const string Source = """
            namespace Tumblewick.Game.Tests.Scanned;

            public abstract class Figure : Component
            {
                private const string Fall = "fal";
                private static readonly string[] Cheers = ["cheer", "chee"];
                public required Rig rig;
                public string story = "lv1_winn";

                protected virtual string Hit => "pin/gethit";

                public void Play(bool won)
                {
                    rig.Once(won ? Fall : Hit).ThenLoop(story);
                    Say(Cheers[1], "/Common/LevelTxt");
                    Tumblewick.Game.UI.MessagePanel.Tell("/Common/OK");
                    SoundManager.Instance.PlaySFX(SFX.clap);
                }

                private static void Say(string clip, string text)
                {
                    Localiser.Get(text);
                    AudioClip.Find(clip);
                }
            }

            public sealed class Goblin : Figure
            {
                protected override string Hit { get { return "gethitt"; } }
            }
            """;
        var scan = NamesInCode.Scan(Root, "src/Tumblewick.Game", GlobalUsings("Tumblewick.Game"), Source);
        // The extra source is parsed without a path, so an empty File tells its names from the
        // game's own.
        var mine = scan.Found.Where(name => name.File == "").ToList();
        // A constant is reported where it is used, so fal is at 14, but a field's value where it
        // is declared, so lv1_winn is at 8. Indexing an array counts all its items, so cheer is
        // found although only Cheers[1] is passed.
        Assert.Equal(
            ["BankSound clap 17", "Clip fal 14", "Clip gethitt 29", "Clip lv1_winn 8", "Clip pin/gethit 10", "Sound chee 6", "Sound cheer 6", "Text /Common/LevelTxt 15", "Text /Common/OK 16"],
            mine.Select(name => $"{name.Kind} {name.Name} {name.Line}").Order(StringComparer.Ordinal));
        // The other four names must exist in the content, so removing one of them there fails this
        // test too.
        Assert.Equal(["/Common/LevelTxt", "chee", "fal", "gethitt", "lv1_winn"],
            mine.Where(name => !Exists(name)).Select(name => name.Name).Order(StringComparer.Ordinal));
    }

    private static bool Exists(NameInCode name) => name.Kind switch
    {
        NameKind.Clip => Clips.Value.Contains(name.Name),
        NameKind.Sound => AudioClip.Find(name.Name) is not null,
        NameKind.BankSound => Bank.Value.Contains(name.Name),
        _ => Texts.Value.Contains(name.Name),
    };

    /// <summary>
    /// A clip counts as existing when any rig has it, whichever rig the code plays it on.
    /// </summary>
    private static readonly Lazy<HashSet<string>> Clips = new(() => [.. Figure.Names.SelectMany(rig => Figure.Load(rig).ClipNames)]);

    private static readonly Lazy<HashSet<string>> Bank =
        new(() => [.. ContentFiles.SharedYaml("sounds/bank.yaml").Require("clips").Items.Select(entry => entry.Require("name").Text)]);

    /// <summary>
    /// Only the default language's keys are consulted.
    /// </summary>
    private static readonly Lazy<HashSet<string>> Texts = new(() => [.. Localiser.KeysOf(Localiser.DefaultLanguage)]);

    /// <summary>The usings that the build gives every file of a project, as it wrote them down.</summary>
    private static string GlobalUsings(string project) => File.ReadAllText(
        Directory.EnumerateFiles(Path.Combine(Root, "artifacts", "obj", project), $"{project}.GlobalUsings.g.cs", SearchOption.AllDirectories).First());
}
