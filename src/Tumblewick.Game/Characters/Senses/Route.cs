namespace Tumblewick.Game.Characters;

/// <summary>Waypoints that are walked in turn, with a pause at each.</summary>
public sealed class Route(Vector2[] points, float idleTimer = 0)
{
    public const float Pace = 0.7f;

    private int count;
    private bool first = true;

    /// <summary>The points are where the holder's children are now.</summary>
    public Route(SceneObject holder, float idleTimer = 0)
        : this([.. holder.Children.Select(point => point.Position)], idleTimer) { }

    public Vector2 Goal => points[count % points.Length];

    /// <summary>Every point has been reached once.</summary>
    public bool IsWalked => count >= points.Length;

    /// <summary>Runs the pause down by a frame; true while it lasts.</summary>
    public bool Pauses()
    {
        if (idleTimer <= 0)
            return false;
        idleTimer -= Clock.Delta;
        return true;
    }

    public void Arrive(float pause) => (count, idleTimer, first) = (count + 1, pause, true);

    /// <summary>True the first time it is asked on each leg.</summary>
    public bool BeginsLeg()
    {
        var begins = first;
        first = false;
        return begins;
    }

    public float SpeedFrom(Vector2 place) => place.X > Goal.X ? -Pace : Pace;
}
