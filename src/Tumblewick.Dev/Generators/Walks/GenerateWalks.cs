/*
 * Fills Choice numbers that have no file with generated walks. For each one, Run takes the
 * landscape of the nearest story, chooses a kind of puzzle and hands over to the writer for that
 * kind. The pipe and pin writers prepare the puzzle first, because its solution goes into the
 * level's proof, and then save the level. Level files are read again along the way, so what one
 * step writes decides which pin stages are free and whether digging has been taught for the next.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tumblewick.Dev.Generators.Digs;
using Tumblewick.Dev.Generators.Pipes;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Generators.Walks;

/// <summary>Gives Choice numbers without a story a walk to a new puzzle: the kinds by turns, in the scenery of the nearest story, harder as the numbers rise.</summary>
public static partial class GenerateWalks
{
    private const string PinStages = "prefabs/pin/stages";

    /// <summary>The stories teach pipes and pins before this level; digging waits until then.</summary>
    private const int FirstDig = 14;

    [Command("generate Choice", "[N...] [--seed S]  (fills those numbers, or all, that have no file)")]
    public static int Run(Arguments arguments)
    {
        var all = LevelId.AllOf(GameMode.Choice).ToList();
        var wanted = arguments.Words.Select(arguments.Parse<int>).ToList();
        // Settled before anything is written, so that new walks do not serve as stories in this
        // run. At least one story is needed for the search for the nearest.
        var stories = all.Where(level => level.Exists && LevelProof.Of(level).Answers.Any()).ToList();
        var seed = arguments.Number("seed", 1);
        var random = new Random(seed);
        var turns = new List<GameMode>();
        // Numbers that have a file are passed over even when asked for, so existing levels are not
        // overwritten.
        foreach (var level in all.Where(level => !level.Exists && (wanted.Count == 0 || wanted.Contains(level.Number))).ToList())
        {
            // On a tie the lower number wins: level 12 between stories 10 and 14 takes 10.
            var landscape = LandscapeOf(stories.MinBy(story => Math.Abs(story.Number - level.Number)));
            // Of the kinds that fit and did not come last, the rarest so far.
            turns.Add(new[] { GameMode.Dig, GameMode.Block, GameMode.Pipe }
                .Where(mode => mode != turns.LastOrDefault() && (mode == GameMode.Pipe ? landscape.PipeScenes.Length > 0 : mode != GameMode.Dig || level.Number >= FirstDig))
                .MinBy(mode => turns.Count(turn => turn == mode) + (level.Number > FirstDig ? 1.5 * random.NextDouble() : 0)));
            // The first dig uses the teaching demands whatever its number; once a level file holds
            // a dig stage, difficulty follows the number.
            var written = turns[^1] switch
            {
                GameMode.Pipe => WritePipes(level, landscape, random),
                GameMode.Block => WritePins(level, landscape, random),
                _ => DigCommands.WriteWalk(level, landscape, IsDigTaught() ? Difficulty(level, 2, DigDemands.Hardest) : DigDemands.Teaching, seed),
            };
            // Levels written before the failure stay, and a later run passes over them.
            if (!written)
                return 1;
        }
        return 0;
    }

    /// <summary>
    /// Rises evenly to the hardest at the last number. Multiplying before the whole-number division
    /// keeps the steps: from 4 to 70 over 100 levels, level 50 gets 4 + 66 * 50 / 100 = 37.
    /// </summary>
    private static int Difficulty(LevelId level, int easiest, int hardest) => easiest + ((hardest - easiest) * level.Number / LevelManager.TotalLevels(GameMode.Choice));

    private static IEnumerable<string> LevelTexts() => LevelId.AllOf(GameMode.Choice).Where(level => level.Exists).Select(level => ContentFiles.ReadText(level.File));

    private static bool IsDigTaught() => LevelTexts().Any(text => text.Contains("dig/Stage", StringComparison.Ordinal));

    /// <summary>Open water counts as the beach, and a story that names no scenery as the meadow.</summary>
    private static Landscape LandscapeOf(LevelId story)
    {
        var text = ContentFiles.ReadText(story.File);
        // The prefab's text comes second, so scenery named by the level itself takes precedence.
        text += ContentFiles.ReadText($"prefabs/{Node.Parse(text).Require("prefab").Text}.yaml");
        var named = SceneryName().Matches(text).Select(match => match.Groups[1].Value is "Sea" ? "Beach" : match.Groups[1].Value);
        return named.SelectMany(name => Landscape.All.Where(landscape => landscape.Scenery == name)).FirstOrDefault(Landscape.All[0]);
    }

    private static bool WritePipes(LevelId level, Landscape landscape, Random random)
    {
        // The grid's name is also that of the node below, such as "Choice 12", so the two must
        // change together.
        var solution = PipeCommands.WriteStage($"{level}", Difficulty(level, 4, PipeDemands.Hardest), random);
        return Save(level, $$$"""
            {{{landscape.Walk(GameMode.Pipe, random)}}}    /{{{level}}}: {prefab: pipe/Stage, with: {scene: {{{random.Pick(landscape.PipeScenes)}}}}}
            proof:
              solution: [stage 1, {{{solution}}}]

            """);
    }

    /// <summary>Takes the easiest ready-made puzzle that no level uses yet, and dresses it to suit.</summary>
    private static bool WritePins(LevelId level, Landscape landscape, Random random)
    {
        var used = LevelTexts().SelectMany(text => PinStageNumber().Matches(text)).Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        // Takes the lowest free number, which relies on the files being numbered from 1 without
        // gaps: of five with 1, 2 and 4 in use, it takes 3. Zero means that none is left.
        if (Enumerable.Range(1, ContentFiles.List(PinStages).Count).Except(used).FirstOrDefault() is not (> 0 and var number))
            throw new UsageException("Every pin stage is in use; make more with ./dev generate pins stages A-B.");
        var file = $"{PinStages}/{number}.yaml";
        // The stage file itself is rewritten, so its theme changes for good.
        File.WriteAllText(ContentFiles.FullPath(file), PinTheme().Replace(ContentFiles.ReadText(file), $"theme: {landscape.Backdrop}"));
        var proof = ContentFiles.ReadYaml(file).Require("proof");
        return Save(level, $"""
            {landscape.Walk(GameMode.Block, random)}    /Puzzle: pin/stages/{number}
            proof:
              solution: [stage 1, {Gestures("solution")}]
              blunder: [stage 1, {Gestures("blunder")}]

            """);

        string Gestures(string name) => string.Join(", ", proof.Require(name).Items.Select(gesture => gesture.Text));
    }

    /// <summary>
    /// Answers true so that the writers can end with it and Run can go on.
    /// </summary>
    private static bool Save(LevelId level, string text)
    {
        File.WriteAllText(ContentFiles.FullPath(level.File), text);
        Console.WriteLine(ContentFiles.Shown(level.File));
        return true;
    }

    [GeneratedRegex(@"scenery(?:/|: )([A-Z]\w+)")]
    private static partial Regex SceneryName();

    /// <summary>
    /// Must match the reference that WritePins puts into a level, or used stages would be handed
    /// out again.
    /// </summary>
    [GeneratedRegex(@"pin/stages/(\d+)")]
    private static partial Regex PinStageNumber();

    [GeneratedRegex(@"theme: \w+")]
    private static partial Regex PinTheme();
}
