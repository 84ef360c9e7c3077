/*
 * Writes variants of one small stage and checks what the Prover says of them, or plays one to
 * watch the camera. Draft swaps pieces of FirstStage by plain text replacement and stores the
 * result as level 5; Expect then runs the proof and matches its fault against a pattern. The
 * replaced strings must occur in FirstStage exactly as written, or the draft stays unchanged and
 * the case tests nothing. The base class clears the drafts after each case.
 */
using System.Text.RegularExpressions;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Choice;

/// <summary>The proof holds each stage to what its gate names in view.</summary>
public sealed class FramingTests : DraftTest
{
    /// <summary>
    /// Marks the place in FirstStage where a Checkpoint is put in, ahead of the script.
    /// </summary>
    private const string Script = "TreeAndMushroom:";

    /// <summary>The first stage of the first level, alone, before it was framed.</summary>
    private const string FirstStage = """
        prefab: choice/Level
        with: {start: -3}
        /Map/Static/Scenery:
          prefab: scenery/Meadow
          /Flowers: {at: [-2.2, -1.35], order: -10, Sprite: decor/meadow#flowers}
          /Fence: {at: [4.2, -1.35], order: -10, Sprite: decor/meadow#fence}
        /Map/Dynamic:
          /Stage1:
            prefab: choice/Gate
            with: {x: 0.3, answers: [items/plants#tree, items/plants#mushroom], right: 1, win: 4.2, lose: 3.2}
            TreeAndMushroom:
              bear: Bear
              bearAnim: Bear
              treeAnim: Tree
              endPlayerTransform: Refuge
              eatSfx: eat
              treeAppear: tree_grow
              fallClip: fall_heavy
              leafClip: [leaves1, leaves2, leaves3]
          /Refuge: [1.14, -1.35]
          /Tree: {at: [2.15, -1.35], active: false, Rig: Tree}
          /Bear:
            at: [-1.1, -1.35]
            active: false
            order: 2
            Rig: {figure: Bear, size: 0.8}
            Bear: [bear_roar, bear_growl, bear_hurt]
            Animator: {start: Enter, states: {Enter: {x: {0: -4, 0.5 Out: -1.1}}}}
        proof:
          solution: [answer 1]

        """;

    /// <summary>
    /// A null fault means that the stage must hold. A bear that stands at -1.1 from the start
    /// appears from nowhere, but the same bear faded in over 0.4 s passes. Switched off at 5 s it
    /// vanishes; faded out from 5 to 5.4 s it leaves properly, yet fails because winView names it
    /// and it is gone at the end of the win.
    /// </summary>
    [Theory]
    [InlineData("", "", "", null)]
    [InlineData("", "at: [-1.1, -1.35]", "at: [-1.1, -3.2]", @"at the question of stage 1: Bear NOT in view \(\d+% under the answer cards\)$")]
    [InlineData("", "0.5 Out: -1.1", "0.5 Out: -3.6", @"at the question of stage 1: Bear NOT in view \(9\d% off the screen\)$")]
    [InlineData(", loseView: [Fence]", "", "", @"^picture 0 at step 1: at the end of the loss of stage 1: Fence NOT in view \(100% off the screen\)$")]
    [InlineData(", winView: [Flowers]", "", "", @"^solution, seed 1: at the end of the win of stage 1: Flowers NOT in view \(100% off the screen\)$")]
    [InlineData("", "x: {0: -4, 0.5 Out: -1.1}", "x: {0: -1.1}", @"^solution, seed 1: at 'answer 1': Dynamic/Bear appears from nowhere \d\.\d\d s into the intro of stage 1")]
    [InlineData("", "x: {0: -4, 0.5 Out: -1.1}", "x: {0: -1.1}, opacity: {0: 0, 0.4: 1}", null)]
    [InlineData(", winView: [Bear]", "x: {0: -4, 0.5 Out: -1.1}", "x: {0: -4, 0.5 Out: -1.1}, active: {5: false}", @"^solution, seed 1: Dynamic/Bear vanishes \d\.\d\d s into the win of stage 1")]
    [InlineData(", winView: [Bear]", "x: {0: -4, 0.5 Out: -1.1}", "x: {0: -4, 0.5 Out: -1.1}, opacity: {5: 1, 5.4: 0}", "the end of the win of stage 1: Bear is not shown")]
    public void AStageHoldsOnlyIfItShowsWhatItNames(string views, string text, string instead, string? fault)
    {
        // The four spaces keep the script at the depth of the gate's other keys; with another
        // indent the YAML would mean something else.
        Expect(fault, Draft($"Checkpoint: {{view: [Hero, Bear]{views}}}\n    {Script}", text, instead));
    }

    /// <summary>
    /// The first row adds no Checkpoint at all. The other two each leave out one of the pair, first
    /// the bear and then the hero.
    /// </summary>
    [Theory]
    [InlineData("", "stage 1 names nothing that its question must show")]
    [InlineData("Checkpoint: {view: [Hero]}", "the view of stage 1 must name the hero and the trouble")]
    [InlineData("Checkpoint: {view: [Bear, Tree]}", "the view of stage 1 must name the hero and the trouble")]
    public void EveryStageNamesTheHeroAndTheTrouble(string views, string? fault)
    {
        Expect(fault, Draft($"{views}\n    {Script}", "", ""));
    }

    [Fact]
    public void AStageThatAsksForAWiderViewHasItAtItsQuestionAndTheWalkOnHasTheUsualOneAfterTheFade()
    {
        var level = new LevelId(GameMode.Choice, 2);
        // Adds the wider view to the first stage, then a fade at 3.6 and a second gate at 7 beside
        // Refuge, so that there is somewhere to walk on to.
        ContentFiles.Drafts[level.File] = FirstStage.Replace(Script, $"Checkpoint: {{viewSize: 6.2, view: [Hero, Bear]}}\n    {Script}")
            .Replace("  /Refuge:", "  /Fade: {prefab: choice/Fade, with: {x: 3.6}}\n  /Stage2: {prefab: choice/Gate, with: {x: 7, mode: Pipe}}\n  /Refuge:");
        var play = LevelPlay.Open(level, player: Player);
        Player.WaitFor("the question", () => GameState.IsAsking);
        Assert.Equal(6.2f, Camera.Main!.Size);
        play.Perform(Gestures("answer 1"));
        Player.WaitFor("the walk on", () => ((ChoiceLevelMap)LevelManager.Map).Walker.canMove);
        // The walker is already free to move, but the size must not jump back in plain sight; it
        // does so only once the fade is reached.
        Assert.Equal(6.2f, Camera.Main!.Size);
        Player.WaitFor("the fade", () => CameraShake.Instance.isFollow);
        Assert.Equal(5, Camera.Main!.Size);
    }

    private static void Expect(string? fault, LevelId level)
    {
        var found = Prover.Fault(level, 1);
        // The last argument is the message of a failed case: the fault that was found, or that
        // there was none.
        Assert.True(fault is null ? found is null : found is not null && Regex.IsMatch(found, fault), found ?? "it holds");
    }

    private static LevelId Draft(string script, string text, string instead)
    {
        var level = new LevelId(GameMode.Choice, 5);
        var draft = FirstStage.Replace(Script, script);
        // Replace throws on an empty search text, so "" stands for no change.
        ContentFiles.Drafts[level.File] = text == "" ? draft : draft.Replace(text, instead);
        return level;
    }
}
