/*
 * Plays small dig fields, built by Field from a few pieces around a hero at the bottom, and checks
 * what digging sets in motion. The gestures free a piece by carving the sand, the runtime steps
 * until it has fallen, and the test then reads the outcome, the goal counts or the camera.
 * GameController holds the goals still to be met, which count down, and Icons shows which of them
 * are ticked on screen. Map, camera and controller are static, so a field must be open before they
 * are read.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Dig;

public sealed class DigPlayTests : DraftTest
{
    private const string Food = "/Food: {prefab: dig/Food, at: [0, 1]}";

    [Fact]
    public void EachGoalCountsOnceAndTicksAnIconOfItsOwnKind()
    {
        var play = Field("food: 2, monsters: 2", Food, "/Second: {prefab: dig/Food, at: [0, 2.75]}",
            "/Goblin: {prefab: dig/Goblin, at: [1.8, 0]}", "/Other: {prefab: dig/Goblin, at: [-1.8, 0]}",
            "/Weight: {prefab: dig/Weight, at: [1.8, 1.8]}", "/Pool: {prefab: dig/Pool, at: [1.8, -3.36]}");

        // He is crushed, and then his body is dropped into the pool.
        play.Perform(Gestures("dig 1.8 0.6 1.8 1.8, wait 2, dig 1.8 0 1.8 -2.7, wait 2"));
        // The weight has crushed him and his body has gone on into the pool, two events that could
        // each count. Only one monster is ticked, and the count below goes from 2 to 1.
        Assert.False(Thing("Goblin").IsOn);
        Assert.Equal("food food monster+ monster", Icons());

        // Opens the way from the nearer food down to the hero; the one above it stays where it is,
        // so one food is left.
        play.Perform(Gestures("dig 0 1 0 -2.2, wait 3"));
        Assert.Equal((1, 1, "food+ food monster+ monster"), (GameController.Instance.food, GameController.Instance.monster, Icons()));

        // A retry must bring back both counts and take the ticks off the icons.
        GameController.Instance.Retry();
        Assert.Equal((2, 2, "food food monster monster"), (GameController.Instance.food, GameController.Instance.monster, Icons()));
    }

    /// <summary>
    /// None means that nothing is decided within the 12 seconds waited.
    /// </summary>
    [Theory]
    [InlineData("Food", "Thorn, at: [1.8, -1]", Outcome.Lose)]
    [InlineData("Food", "Stone, at: [1.8, -1], with: {size: [1.4, 0.4]}", Outcome.Lose)]
    [InlineData("Food", "Wall, at: [1.8, -1]", Outcome.None)]
    [InlineData("Bomb", "Pool, at: [1.8, -1]", Outcome.Lose)]
    [InlineData("Bomb", "Stone, at: [1.8, -1], with: {size: [1.4, 0.4]}", Outcome.Lose)]
    [InlineData("Bomb", "Goblin, at: [1.8, -3.2]", Outcome.Win)]
    [InlineData("Weight", "Pool, at: [1.8, -1]", Outcome.None)]
    [InlineData("Weight", "Hero, at: [1.8, -3.1]", Outcome.Lose)]
    [InlineData("Bomb", "Hero, at: [1.8, -3.1]", Outcome.Lose)]
    [InlineData("Block", "Hero, at: [1.8, -3.1]", Outcome.None)]
    public void WhatFallsOnWhatDecides(string thing, string below, Outcome outcome)
    {
        // The second text fills the inside of the braces and so brings its own position and size.
        // With no food asked for and one monster, the goblin's death alone wins, while a food lost
        // to a thorn still loses.
        var play = Field("food: 0, monsters: 1", $"/Thing: {{prefab: dig/{thing}, at: [1.8, 1]}}", $"/Below: {{prefab: dig/{below}}}");
        play.Perform(Gestures("dig 1.8 1 1.8 -2.4"));
        Assert.Equal(outcome, play.AwaitOutcome(12));
    }

    [Fact]
    public void AFlickCarvesItsWholeLengthAtOnce()
    {
        Field("food: 1").Player.Stroke([new(-2, 2), new(2, -1)], 0);
        // The stroke is 5 long, 4 across and 3 down, and the ray runs along it from its start. It
        // may meet sand only past 5.3, at the rounded far end, so no gap was left between the two
        // points.
        Assert.True(World.Raycast(new(-2, 2), new(4, -3), 9)!.Value.Distance > 5.3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStrokeStopsCarvingWhenAPopUpOpensOrTheLevelIsDecided(bool byPopUp)
    {
        var player = Field("food: 1").Player;
        // The first step carves one hole while play is still on. Then the pop-up or the loss gets
        // a step to take effect before the finger moves, as the move is what must carve nothing.
        Pointer.Send(TouchPhase.Down, new(-2, 2));
        player.Step();
        if (byPopUp)
            MessagePanel.Tell("/Common/LevelMissingText");
        else
            LevelManager.Map.Lose();
        player.Step();
        Pointer.Send(TouchPhase.Move, new(2, 2));
        player.Wait(0.2f);

        // This is the radius of the single hole; a stroke that had gone on would have opened the
        // way to the right.
        Assert.Equal(0.35f, World.Raycast(new(-2, 2), Vector2.UnitX, 9)!.Value.Distance, 0.02f);
    }

    [Fact]
    public void TheViewFollowsAFallingFoodAndStaysWhereThePlayerScrollsIt()
    {
        var play = Field("floors: 3, food: 2", "/Top: {prefab: dig/Food, at: [0, 12.75]}", Food);
        var (rig, bar) = (CameraShake.Instance.Object, CameraShake.Instance.scrollbar!);
        play.Player.Wait(1);
        Assert.Equal(10, rig.Position.Y);

        // Dug from below upwards, so that the shaft is already open when the food at its top comes
        // free.
        play.Perform(Gestures("dig 0 7.1 0 12.7, wait 4"));
        Assert.Equal(7, rig.Position.Y, 0.1f);
        Assert.Equal(0.3f, bar.Value, 0.01f);

        // A tap above the middle of the bar takes the view back up, and after two seconds it must
        // still be there, not drawn back to the food.
        play.Player.TapScreen(bar.ScreenArea.Center + new Vector2(0, 2.3f));
        play.Player.Wait(2);
        Assert.Equal(10, rig.Position.Y);
    }

    [Fact]
    public void APlatformTravelsAnUprightTrack()
    {
        var play = Field("food: 1", "/Lift: {prefab: dig/Platform, with: {from: [0, -1], to: [0, 1], shaft: [1.3, 2.4]}}");
        // Waits for the plate at the top and then at the bottom, which shows that it travels both
        // ways.
        play.Perform(Gestures("await Plate 0 1, await Plate 0 -1"));
        Assert.InRange(Thing("Lift/Plate").Position.Y, -1, -0.7f);
    }

    [Theory]
    [InlineData("Choice")]
    [InlineData("Dig")]
    public void AStageSetsItsOwnGoalsAndEndsItsLevel(string first)
    {
        var play = Open(GameMode.Choice, $$"""
            prefab: choice/Level
            ChoiceLevelMap: {gameModeFirst: {{first}}}
            /Map/Static/Scenery: scenery/Meadow
            /Map/Dynamic:
              /Leftover: {at: [0, 0.4], BoxCollider: [2, 0.1], Sprite: pin/things#plank}
              /Gate:
                prefab: choice/Gate
                with: {x: 4, mode: Dig}
                /Puzzle:
                  prefab: dig/Stage
                  with: {scenery: Meadow, ambience: meadow}
                  /Map/Dynamic:
                    /Hero: {prefab: dig/Hero, at: [0, -3.1]}
                    {{Food}}
            """);
        // Leads the food off to the side at x = 2, past the hero, so that it is lost.
        play.Expect(Outcome.Lose, Gestures("stage 1, dig 0 1 2 -1 2 -3.3"));
        // Leaves a false count behind on purpose. If the stage did not set its own goals, the
        // three monsters would still be open and the food alone could not win.
        GameController.Instance.monster = 3;
        play.Player.Press("ResultPanelFail.Retry");
        play.Player.WaitFor("the level", () => GameState.IsInLevel && GameState.Outcome == Outcome.None);
        play.Perform(Gestures("stage 1"));
        Assert.Equal("food", Icons());

        play.Expect(Outcome.Win, Gestures("plunge"));
        Assert.IsType<DestinationObj>(LevelManager.Map.zoomInCharacter);
    }

    /// <summary>
    /// Pieces are joined with a line break and two spaces, which makes each one a child of
    /// /Map/Dynamic beside the hero.
    /// </summary>
    private LevelPlay Field(string settings, params string[] pieces) => Open(GameMode.Dig, $$"""
        prefab: dig/Desert
        with: { {{settings}} }
        /Map/Dynamic:
          /Hero: {prefab: dig/Hero, at: [0, -3.1]}
          {{string.Join("\n  ", pieces)}}
        """);

    /// <summary>
    /// Lists the live icons in their order on screen, with a plus after a ticked one, such as
    /// "food+ monster".
    /// </summary>
    private static string Icons() =>
        string.Join(' ', GameUI.Instance.listUITargets.Where(icon => icon.IsLive).Select(icon => $"{icon.type}{(icon.mark.IsOn ? "+" : "")}"));
}
