namespace Tumblewick.Game.Characters;

/// <summary>A monster that walks from waypoint to waypoint and back, and pauses at each.</summary>
public abstract class Patroller : Monster
{
    /// <summary>Its children are the points; without it the monster stands still.</summary>
    public SceneObject? waypoint;

    /// <summary>The pause at each point.</summary>
    public float delayTime = 3;

    private Route? route;

    protected virtual string WalkClip => "idle_run";

    /// <summary>Set for those who hop over what is in their way. They arrive at a point whatever its height.</summary>
    protected Stride? Hopper { get; init; }

    protected static Stride GoblinStride() => new(leastMove: 0.1f, jumpTimer: 0.2f);

    protected override void OnFirstRun()
    {
        anim.Loop("idle");
        route = waypoint ? new(waypoint) : null;
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (!isDead)
            FeelGround(contact.Tag);
        base.OnContactEnter(contact);
    }

    /// <summary>One frame of the patrol.</summary>
    protected void Patrol()
    {
        if (route is null || route.Pauses())
            return;
        var way = route.Goal - rb.Position;
        if (Hopper is null ? way.Length() < 0.4f : MathF.Abs(way.X) < 0.2f)
        {
            route.Arrive(delayTime);
            StandStill();
            return;
        }
        if (route.BeginsLeg())
        {
            Face(route.Goal);
            anim.Loop(WalkClip);
        }
        Hopper?.JumpIfStuck(rb, impulse: 3);
        Walk(route.SpeedFrom(rb.Position));
    }

    protected void StandStill()
    {
        Halt();
        anim.Loop("idle");
    }
}
