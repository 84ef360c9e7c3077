using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>The gestures of a patient player of pin puzzles, who lets things come to rest before the next move.</summary>
public static class PinGestures
{
    private const float CalmSeconds = 1;
    private const float CalmSpeed = 0.55f;
    private const float Patience = 6;
    private const float HalfSwipe = 0.4f;

    public static bool IsOver => GameState.IsDecided || GameState.Map.isFinished || LevelManager.Map.isFinished;

    /// <summary>pull NAME: waits for calm, then draws that pin out or taps that side pin.</summary>
    [Gesture]
    public static void Pull(Gesture gesture)
    {
        var target = Target(gesture.Word());
        AwaitCalm(gesture.Player, gesture.Jitter);
        if (!IsOver)
            Work(gesture.Player, target);
    }

    /// <summary>solve: does whatever the hint hand would point at, until the puzzle is won or nothing is left.</summary>
    [Gesture]
    public static void Solve(Gesture gesture)
    {
        var map = GameState.Map as WaterLevelMap ?? throw new PlayFailureException("the map in play gives no hints");
        for (IHintCheckPoint? last = null; ; Work(gesture.Player, last))
        {
            AwaitCalm(gesture.Player, gesture.Jitter);
            if (IsOver || !map.IsLive || GameState.IsCovered || map.NextTarget is not { } next)
                return;
            last = next != last ? next : throw new PlayFailureException($"the hint stays on {next}");
        }
    }

    public static IHintCheckPoint Target(string name) =>
        GameState.Map.dynamicContent.Find(name)?.Get<IHintCheckPoint>() ?? throw new PlayFailureException($"there is no pin named {name}");

    public static void AwaitCalm(Player player, float jitter = 0)
    {
        var bodies = Scene.Root.GetAllBelow<Body>();
        var lastStir = Clock.Time;
        player.WaitAtMost(Patience, () =>
        {
            if (GameState.Map.hero is Hero { isActive: false } || bodies.Exists(body => body.IsLive && body.Velocity.LengthSquared() > CalmSpeed * CalmSpeed))
                lastStir = Clock.Time;
            return IsOver || Clock.Time - lastStir > CalmSeconds + jitter;
        });
    }

    public static void Work(Player player, IHintCheckPoint target)
    {
        var (points, seconds) = Motion(target);
        player.Stroke(points, seconds);
    }

    /// <summary>The finger's way through world points that works a target: a pin is drawn out, a rope is cut across, anything else is tapped.</summary>
    public static (Vector2[] Points, float Seconds) Motion(IHintCheckPoint target)
    {
        if (target is TouchPin pin)
            return ([pin.GetPos(), pin.Object.ToWorld(new(0, 0.25f))], 0.1f);
        if (target is not Rope rope)
            return ([target.GetPos()], 0);
        var along = Vector2.Normalize(rope.GetPos() - rope.Object.Position);
        var across = new Vector2(-along.Y, along.X) * HalfSwipe;
        return ([rope.GetPos() - across, rope.GetPos() + across], 0.15f);
    }
}
