using System.Text.RegularExpressions;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Choice;

/// <summary>The proof holds each stage to what its gate names in view.</summary>
public sealed class FramingTests : DraftTest
{
    private const string Script = "TreeAndMushroom:";

    /// <summary>The first stage of the first level, alone.</summary>
    private static readonly string FirstStage = ContentFiles.ReadText(new LevelId(GameMode.Choice, 1).File) is var text
        ? text[..text.IndexOf("  /Save2", StringComparison.Ordinal)] + "proof:\n  solution: [answer 1]\n"
        : "";

    [Theory]
    [InlineData(5, "", "", "", null)]
    [InlineData(5, "", "at: [-1.1, -1.35]", "at: [-1.1, -3.2]", @"at the question of stage 1: Bear NOT in view \(\d+% under the answer cards\)$")]
    [InlineData(5, "", "0.5 Out: -1.1", "0.5 Out: -3.6", @"at the question of stage 1: Bear NOT in view \(9\d% off the screen\)$")]
    [InlineData(5, ", loseView: [Fence]", "", "", @"^picture 0 at step 1: at the end of the loss of stage 1: Fence NOT in view \(100% off the screen\)$")]
    [InlineData(5, ", winView: [Flowers]", "", "", @"^solution, seed 1: at the end of the win of stage 1: Flowers NOT in view \(100% off the screen\)$")]
    [InlineData(2, "", "", "", "every stage names its view: take the level off the not-yet-framed list$")]
    public void AStageHoldsOnlyIfItShowsWhatItNames(int number, string views, string text, string instead, string? fault)
    {
        Expect(fault, Draft(number, $"Checkpoint: {{view: [Hero, Bear]{views}}}\n    {Script}", text, instead));
    }

    [Theory]
    [InlineData(5, "", "stage 1 names nothing that its question must show")]
    [InlineData(2, "", null)]
    [InlineData(5, "Checkpoint: {view: [Hero]}", "the view of stage 1 must name the hero and the trouble")]
    [InlineData(5, "Checkpoint: {view: [Bear, Tree]}", "the view of stage 1 must name the hero and the trouble")]
    public void EveryStageNamesTheHeroAndTheTroubleUnlessItsLevelIsNotYetFramed(int number, string views, string? fault)
    {
        Expect(fault, Draft(number, $"{views}\n    {Script}", "", ""));
    }

    private static void Expect(string? fault, LevelId level)
    {
        var found = Prover.Fault(level, 1);
        Assert.True(fault is null ? found is null : found is not null && Regex.IsMatch(found, fault), found ?? "it holds");
    }

    private static LevelId Draft(int number, string script, string text, string instead)
    {
        var level = new LevelId(GameMode.Choice, number);
        var draft = FirstStage.Replace(Script, script);
        ContentFiles.Drafts[level.File] = text == "" ? draft : draft.Replace(text, instead);
        return level;
    }
}
