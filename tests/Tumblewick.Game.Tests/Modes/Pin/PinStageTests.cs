/*
 * Builds Choice levels out of pin stages and checks how a stage hands over to the next and how the
 * last one ends the level. The constants are YAML snippets, one per goal or danger, which Puzzle
 * sets into a common room and OpenStages strings into a level. Gestures then name each stage
 * before its solution, because the hero has to be sent to a stage before it can be played. The
 * map's current stage and zoom-in character tell afterwards who won and where.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Pin;

/// <summary>Pin puzzles inside Choice levels.</summary>
public sealed class PinStageTests : DraftTest
{
    private const string Gold = "/GoldSpawner: {prefab: pin/Coins, at: [1, 0.8], GoldSpot: {amount: 32}}";
    private const string Monster = "/Goblin: {prefab: pin/Goblin, at: [1.3, -2.5], Goblin: {mask: []}}, /Weight: {prefab: pin/Weight, at: [1.3, 0.5]}";
    private const string Captive = "/Princess: {prefab: pin/Princess, at: [1, 0.6]}";
    private const string Lava = "/Magma: {prefab: pin/Lava, at: [1, 1]}";

    /// <summary>
    /// The rows rotate the three goals, so that each is played once as the first, once as the
    /// middle and once as the last stage.
    /// </summary>
    [Theory]
    [InlineData("Block", Gold, Monster, Captive)]
    [InlineData("Choice", Monster, Captive, Gold)]
    [InlineData("Choice", Captive, Gold, Monster)]
    public void EveryGoalHandsBackFirstOrInTheMiddleAndWinsLast(string gameModeFirst, string first, string middle, string last)
    {
        OpenStages(gameModeFirst, Puzzle(first), Puzzle(middle), Puzzle(last)).Expect(Outcome.Win, Gestures("stage 1, solve, stage 2, solve, stage 3, solve"));

        var level = (ChoiceLevelMap)LevelManager.Map;
        Assert.Equal(3, level.currentStage);
        // The camera must close in on the hero of the last stage, found under the current
        // checkpoint, and not on another character of the level.
        Assert.True(level.zoomInCharacter is Hero hero && hero.Object.IsUnder(level.currentCheckpoint!.Object));
        Assert.True(Camera.View.Contains(level.zoomInCharacter.Object.Position));
    }

    [Fact]
    public void ALostStageLosesTheLevelAndARetryStartsClean()
    {
        var play = OpenStages("Block", Puzzle(Gold), Puzzle(Lava));
        for (var round = 0; round < 2; round++)
        {
            play.Expect(Outcome.Lose, Gestures("stage 1, solve, stage 2, solve"));
            play.Player.Press("ResultPanelFail.Retry");
            play.Player.Wait(3);
            // After the retry the first stage holds its 32 coins again, and no lava is in use
            // although the lost round had poured some. The second round shows that a retry of a
            // retry is just as clean.
            Assert.Equal((32, 0), (InUse(GoldSpawner.Instance), InUse(MagmaSpawner.Instance)));
        }
    }

    [Theory]
    [InlineData("Princess")]
    [InlineData("Chest")]
    public void ADestroyStageHandsBackFirstOrInTheMiddleAndWinsLast(string goal)
    {
        // The first string is not interpolated, so its braces are single. In the second, the last
        // six stand for three, which close the goal, the map's contents and the stage.
        var stage = "/Puzzle: {prefab: pin/Stage, with: {shell: '-2,3 -2,-3 2,-3 2,3'}, /Map/Dynamic: {/Crate: pin/destroy/Crate, "
            + $"/Hero: {{prefab: pin/destroy/Hero, with: {{start: idle}}, at: [0, 0.8]}}, /Goal: {{prefab: pin/{goal}, at: [0.1, -2.4]}}}}}}";
        OpenStages(GameMode.Block, "isFirstChoice: false", stage, stage, stage)
            .Expect(Outcome.Win, Gestures("stage 1, tap Crate, stage 2, tap Crate, stage 3, tap Crate"));

        Assert.Equal(3, ((ChoiceLevelMap)LevelManager.Map).currentStage);
        Assert.IsType<HeroDestroy>(LevelManager.Map.zoomInCharacter);
    }

    [Fact]
    public void ASkipInAnEarlyStageClosesInOnItsHeroAndNotOnTheHiddenWalker()
    {
        OpenStages("Choice", Puzzle(Gold), Puzzle(Gold)).Perform(Gestures("stage 1"));
        // The test flag is set before Skip is pressed, with only the first stage entered and
        // nothing solved, so the win comes from the skip alone.
        Controller.Instance.isTest = true;
        Player.Press("GameUI.Skip");
        Assert.Equal(Outcome.Win, OutcomeWithin(4));
        Player.Wait(2);
        Assert.True(Camera.View.Contains(GameState.Map.hero!.Object.Position));
    }

    /// <summary>
    /// Each stage file is played as the one stage of a level, so its hints must lead to a win by
    /// themselves.
    /// </summary>
    [Fact]
    public void FollowingTheHintsWinsEveryReadyMadeStage() => Assert.All(ContentFiles.List("prefabs/pin/stages"), file =>
        OpenStages("Block", "pin/stages/" + Path.GetFileNameWithoutExtension(file)).Expect(Outcome.Win, Gestures("stage 1, solve")));

    /// <summary>
    /// The shell is a room from x -2 to 2 below height 0, with a shaft above its right half. The
    /// shelf closes the shaft, so things placed above 0 wait there until the pin is pulled, while
    /// the hero stands at the lower left.
    /// </summary>
    private static string Puzzle(string things) =>
        "{prefab: pin/Stage, with: {shell: '0,3 0,0 -2,0 -2,-3 2,-3 2,3'}, /Map/Dynamic: {/Hero: {prefab: pin/Hero, at: [-1.4, -2.4]}, "
        + things + ", /Shelf: {prefab: pin/Pin, with: {ring: [2.4, 0], tip: [0, 0]}}}}";

    private LevelPlay OpenStages(string gameModeFirst, params string[] stages) =>
        OpenStages(GameMode.Block, $"gameModeFirst: {gameModeFirst}", stages.Select(stage => "/Puzzle: " + stage));
}
