using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Pin;

/// <summary>Pin puzzles inside Choice levels.</summary>
public sealed class PinStageTests : PinTest
{
    private const string Gold = "/GoldSpawner: {prefab: pin/Coins, at: [1, 0.8], GoldSpot: {amount: 32}}";
    private const string Monster = "/Goblin: {prefab: pin/Goblin, at: [1.3, -2.5], Goblin: {mask: []}}, /Weight: {prefab: pin/Weight, at: [1.3, 0.5]}";
    private const string Captive = "/Princess: {prefab: pin/Princess, at: [1, 0.6]}";
    private const string Lava = "/Magma: {prefab: pin/Lava, at: [1, 1]}";

    [Theory]
    [InlineData("Block", Gold, Monster, Captive)]
    [InlineData("Choice", Monster, Captive, Gold)]
    [InlineData("Choice", Captive, Gold, Monster)]
    public void EveryGoalHandsBackFirstOrInTheMiddleAndWinsLast(string gameModeFirst, string first, string middle, string last)
    {
        OpenStages(gameModeFirst, Puzzle(first), Puzzle(middle), Puzzle(last)).Expect(Outcome.Win, Gestures("stage 1, solve, stage 2, solve, stage 3, solve"));

        var level = (ChoiceLevelMap)LevelManager.Map;
        Assert.Equal(3, level.currentStage);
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
            Assert.Equal((32, 0), (InUse(GoldSpawner.Instance), InUse(MagmaSpawner.Instance)));
        }
    }

    [Fact]
    public void FollowingTheHintsWinsEveryReadyMadeStage() => Assert.All(ContentFiles.List("prefabs/pin/stages"), file =>
        OpenStages("Block", "pin/stages/" + Path.GetFileNameWithoutExtension(file)).Expect(Outcome.Win, Gestures("stage 1, solve")));

    private static string Puzzle(string things) =>
        "{prefab: pin/Stage, with: {shell: '0,3 0,0 -2,0 -2,-3 2,-3 2,3'}, /Map/Dynamic: {/Hero: {prefab: pin/Hero, at: [-1.4, -2.4]}, "
        + things + ", /Shelf: {prefab: pin/Pin, with: {ring: [2.4, 0], tip: [0, 0]}}}}";

    private static LevelPlay OpenStages(string gameModeFirst, params string[] stages) => Open(GameMode.Choice, $$"""
        prefab: choice/Level
        ChoiceLevelMap: {gameModeFirst: {{gameModeFirst}}}
        /Map/Static/Scenery: scenery/Meadow
        /Map/Dynamic:
          {{string.Join("\n  ", stages.Select((stage, i) => $"/Gate{i}: {{prefab: choice/Gate, with: {{x: {i * 5}, mode: Block}}, /Puzzle: {stage}}}"))}}
        """);
}
