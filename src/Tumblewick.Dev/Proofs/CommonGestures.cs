using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>The gestures that serve every mode.</summary>
public static class CommonGestures
{
    /// <summary>wait SECONDS</summary>
    [Gesture]
    public static void Wait(Gesture gesture) => gesture.Player.WaitAtMost(gesture.Number() + gesture.Jitter, () => GameState.IsDecided);

    /// <summary>tap POINT</summary>
    [Gesture]
    public static void Tap(Gesture gesture) => gesture.Player.Tap(gesture.Point());

    /// <summary>drag POINT DX DY [SECONDS]</summary>
    [Gesture]
    public static void Drag(Gesture gesture)
    {
        var from = gesture.Point();
        gesture.Player.Stroke([from, from + new Vector2(gesture.Number(), gesture.Number())], gesture.Number(0.3f));
    }

    /// <summary>stroke SECONDS POINT POINT...</summary>
    [Gesture]
    public static void Stroke(Gesture gesture)
    {
        var seconds = gesture.Number();
        List<Vector2> points = [gesture.Point()];
        while (gesture.HasMore)
            points.Add(gesture.Point());
        gesture.Player.Stroke(points, seconds);
    }

    /// <summary>pinch POINT FACTOR</summary>
    [Gesture]
    public static void Pinch(Gesture gesture) => gesture.Player.Pinch(gesture.Point(), gesture.Number(), 0.5f);

    /// <summary>answer INDEX: waits for the question, checks what it shows, and taps that picture.</summary>
    [Gesture]
    public static void Answer(Gesture gesture)
    {
        var player = gesture.Player;
        player.WaitFor("a question", () => GameState.IsAsking);
        var level = (ChoiceLevelMap)LevelManager.Map;
        RequireHeroInView(level);
        player.Wait(0.9f + gesture.Jitter);
        RequireHeroInView(level);
        Framing.AtQuestion(level);
        var picture = (int)gesture.Number();
        player.Press(GameUI.Instance.answerButtonList[picture]);
        Framing.WatchEnding(player, level, picture == GameUI.Instance.currentTrueAnswerId);
    }

    /// <summary>stage NUMBER: waits until that stage of a Choice level, a puzzle, has opened.</summary>
    [Gesture]
    public static void Stage(Gesture gesture)
    {
        var number = gesture.Number();
        gesture.Player.WaitFor("the stage", () =>
            LevelManager.Map is ChoiceLevelMap level && level.currentStage == number && GameState.OpenStage && !GameState.IsCovered);
    }

    private static void RequireHeroInView(ChoiceLevelMap level)
    {
        var hero = level.Walker.Object;
        var feet = Camera.WorldToScreen(hero.Position);
        if (!hero.IsActive || Math.Abs(feet.X) > 2.55f || feet.Y is < -2.6f or > 3)
            throw new PlayFailureException($"the hero is not in view at the question of stage {level.currentStage} (on screen at {feet})");
    }
}
