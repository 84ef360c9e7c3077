/*
 * Checks the sequence of the Choice levels from their texts and proofs, which are read once into
 * Levels. Each test gathers the levels or names that break its rule and expects none, so a failure
 * lists them.
 */
using System.Text.RegularExpressions;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Choice;

/// <summary>How the Choice levels follow one another.</summary>
public sealed class ChoiceOrderTests
{
    /// <summary>
    /// A level asks if its proof holds at least one answer.
    /// </summary>
    private static readonly List<(int Number, string Text, bool Asks)> Levels =
        [.. LevelId.AllOf(GameMode.Choice).Select(level => (level.Number, ContentFiles.ReadText(level.File), LevelProof.Of(level).Answers.Any()))];

    /// <summary>
    /// Looks at five levels at a time; the last four begin no full window.
    /// </summary>
    [Fact]
    public void AQuestionComesAtLeastEveryFifthLevel() =>
        Assert.Empty(Levels.SkipLast(4).Where((_, i) => !Levels.GetRange(i, 5).Exists(level => level.Asks)).Select(level => level.Number));

    [Fact]
    public void NoKindOfLonePuzzleComesThreeTimesRunning() =>
        Assert.Empty(Levels.SkipLast(2)
            .Where((_, i) => Levels.GetRange(i, 3) is var three && !three.Exists(level => level.Asks) && three.DistinctBy(level => First(level.Text, @"mode: (\w+)")).Count() == 1)
            .Select(level => level.Number));

    /// <summary>
    /// Levels 10 and 50 may share a story, 10 and 49 may not, nor may three levels.
    /// </summary>
    [Fact]
    public void AStoryReturnsOnceAtMostAndFortyLevelsLater() =>
        Assert.Empty(UsesOf(@"^prefab: stories/(\w+(?:Or|And)\w+)").Where(uses => uses.ToList() is not ([_] or [_, _]) || uses.Last() - uses.First() is > 0 and < 40).Select(uses => uses.Key));

    [Fact]
    public void NoPinStageServesTwoLevels() => Assert.Empty(UsesOf(@"pin/stages/(\d+)").Where(uses => uses.Count() > 1).Select(uses => uses.Key));

    /// <summary>
    /// Gives "" without a match, which UsesOf leaves out.
    /// </summary>
    private static string First(string text, string pattern) => Regex.Match(text, pattern, RegexOptions.Multiline).Groups[1].Value;

    private static IEnumerable<IGrouping<string, int>> UsesOf(string pattern) =>
        Levels.GroupBy(level => First(level.Text, pattern), level => level.Number).Where(uses => uses.Key != "");
}
