namespace Tumblewick.Game.Modes.Dig;

/// <summary>A platform that travels from waypoint to waypoint, and pauses at each.</summary>
public sealed class MovableObjectDig : Component
{
    private const float Near = 0.2f;

    public required Body rb;

    /// <summary>Its children are the points; without it the platform stands still.</summary>
    public SceneObject? waypoint;

    /// <summary>The pause at each point.</summary>
    public float delay;

    /// <summary>The longest step.</summary>
    public float speed = 0.7f;

    private Route? route;

    protected override void OnFirstRun() => route = waypoint ? new(waypoint) : null;

    protected override void OnUpdate()
    {
        if (route is null || route.Pauses())
            return;
        if (Vector2.Distance(rb.Position, route.Goal) < Near)
            route.Arrive(delay);
        else
            rb.MoveTo(rb.Position.Toward(route.Goal, speed));
    }
}
