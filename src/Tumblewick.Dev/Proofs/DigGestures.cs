using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>The gestures of the dig puzzles.</summary>
public static class DigGestures
{
    /// <summary>Units a frame.</summary>
    private const float Pace = 0.11f;

    /// <summary>How far above and below the middle of the screen the interface leaves room to dig.</summary>
    private const float Reach = 3.5f;

    private const float JustAboveBedrock = -3.3f;

    /// <summary>dig POINT POINT...: digs through the points, and scrolls whenever the next one is out of reach.</summary>
    [Gesture]
    public static void Dig(Gesture gesture)
    {
        List<Vector2> points = [gesture.Point()];
        while (gesture.HasMore)
            points.Add(gesture.Point());
        Trace(gesture.Player, points);
    }

    /// <summary>plunge: digs straight down from everything that can fall.</summary>
    [Gesture]
    public static void Plunge(Gesture gesture)
    {
        var loose = GameState.Map.dynamicContent.Children.Where(each => each.Get<Body>() && each.Tag != Tag.Hero);
        foreach (var place in loose.Select(each => each.Position).OrderByDescending(place => place.Y).ToList())
            Trace(gesture.Player, [place, place with { Y = JustAboveBedrock }]);
    }

    /// <summary>await NAME X Y: waits until that object arrives at the point.</summary>
    [Gesture]
    public static void Await(Gesture gesture)
    {
        var (thing, point) = (gesture.Object(), gesture.Point());
        gesture.Player.WaitFor($"{thing.Name} to leave", () => !IsThere() || GameState.IsDecided, 20);
        gesture.Player.WaitFor($"{thing.Name} to arrive", () => IsThere() || GameState.IsDecided, 20);

        bool IsThere() => Vector2.Distance(thing.Position, point) < 0.3f;
    }

    /// <summary>Digs through world points at a brisk pace.</summary>
    public static void Trace(Player player, List<Vector2> points)
    {
        var at = points[0];
        foreach (var goal in points.Skip(1))
            while (at != goal && !LevelManager.Map.isFinished)
            {
                var next = at.Toward(goal, Pace);
                if (!Pointer.Held || !IsInReach(next))
                    PutDown(player, at, next);
                Pointer.Send(TouchPhase.Move, Camera.WorldToScreen(at = next));
                player.Step();
            }
        Lift(player);
    }

    private static bool IsInReach(Vector2 world) => Math.Abs(Camera.WorldToScreen(world).Y) <= Reach;

    private static void PutDown(Player player, Vector2 at, Vector2 next)
    {
        Lift(player);
        if (!IsInReach(at) || !IsInReach(next))
            Scroll(player, at.Y + (Math.Sign(next.Y - at.Y) * (Reach - 1)));
        Player.RequireInReach(Camera.WorldToScreen(at));
        Pointer.Send(TouchPhase.Down, Camera.WorldToScreen(at));
        player.Step();
    }

    private static void Lift(Player player)
    {
        if (!Pointer.Held)
            return;
        Pointer.Send(TouchPhase.Up, Pointer.ScreenPosition);
        player.Step();
    }

    /// <summary>Drags the scrollbar until the middle of the view is as near to a height as it goes.</summary>
    private static void Scroll(Player player, float height)
    {
        if (CameraShake.Instance.scrollbar is not { IsLive: true, Handle: { } handle } bar)
            throw new PlayFailureException("a point is out of reach, and there is no scrollbar");
        var value = Math.Clamp(1 - (height / (CameraShake.FloorHeight * (((DigLevelMap)GameState.Map).numberOfFloor - 1))), 0, 1);
        player.StrokeScreen([handle.Position, bar.Object.ToWorld(new(0, (0.5f - value) * (bar.Size.Y - bar.HandleLength)))], 0.25f);
    }
}
