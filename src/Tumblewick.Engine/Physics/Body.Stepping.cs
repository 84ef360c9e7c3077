/*
 * Creates the solver's body in Join, feeds it in BeforeStep, copies its pose back in AfterStep and
 * drops it in Leave. The remembered pose and transform version tell the solver's own moves from
 * outside ones, which FollowObject passes on as teleports. BeforeStep and AfterStep need Solid to
 * be set.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Tumblewick.Engine.Physics;

// How a body enters and leaves the solver, and keeps in step with its object's transform.
public sealed partial class Body
{
    private int seenVersion;
    private Vector2 posedAt;
    private float posedAngle;
    private Vector2 lastStep;
    private float lastTurn;
    private Vector2? velocityBeforeMove;

    /// <summary>The solver's body, while this one takes part.</summary>
    internal NativeBody? Solid { get; private set; }

    protected override void OnEnabled() => Simulation.Admit(this);

    protected override void OnDisabled() => Leave();

    internal bool Join()
    {
        if (Solid is not null || !IsLive || !Simulated)
            return false;
        RememberPose();
        Solid = Simulation.Solver.CreateBody(posedAt.ToNative(), float.DegreesToRadians(posedAngle));
        // Settings come before the velocities, because the solver ignores a velocity on a static
        // body.
        ApplySettings();
        Velocity = velocity;
        AngularVelocity = spin;
        return true;
    }

    /// <summary>Gives every solid shape the density at which they weigh <see cref="Mass"/> together.</summary>
    internal void SpreadMass()
    {
        if (Solid is not { BodyType: BodyType.Dynamic } solid)
            return;
        var area = 0f;
        foreach (var fixture in solid.FixtureList)
            area += fixture.IsSensor ? 0 : fixture.Shape.MassData.Area;
        // A Mass of 2 over areas 1 and 3 gives density 0.5, so the shapes weigh 0.5 and 1.5.
        // Sensors weigh nothing.
        foreach (var fixture in solid.FixtureList)
            fixture.Shape.Density = fixture.IsSensor || area == 0 ? 0 : Mass / area;
        // Resetting the mass data can change the velocity when the centre of mass shifts, so it is
        // put back afterwards.
        var moving = solid.LinearVelocity;
        solid.ResetMassData();
        solid.LinearVelocity = moving;
        if (area > 0)
            return;
        solid.Mass = Mass;
        solid.Inertia = Mass;
    }

    /// <summary>Follows a transform that something other than the solver has moved.</summary>
    internal void FollowObject()
    {
        if (seenVersion == Object.TransformVersion)
            return;
        var (before, angleBefore) = (posedAt, posedAngle);
        RememberPose();
        if (Vector2.DistanceSquared(before, posedAt) < 1e-10f && MathF.Abs(angleBefore - posedAngle) < 1e-3f)
            return;
        // A jump is no motion: clearing the last step keeps Trail from drawing the object partway
        // along it.
        Solid!.Teleport(posedAt, posedAngle);
        (lastStep, lastTurn) = (default, 0);
    }

    internal void BeforeStep(float seconds)
    {
        var solid = Solid!;
        // ApplySettings turns the solver's gravity off for any scale but 1, so it is added here as
        // a force. A sleeping body is skipped, since a force would wake it.
        if (GravityScale != 1 && solid.Awake)
            force += World.Gravity * (GravityScale * Mass);
        if (force != default)
            solid.ApplyForce(force.ToNative(), solid.WorldCenter);
        if (torque != 0)
            solid.ApplyTorque(torque);
        (force, torque) = (default, 0);
        if (moveTarget is not { } target)
            return;
        velocityBeforeMove = Velocity;
        // Going from x = 1 to 1.5 in 0.02 seconds takes a velocity of 25, which lasts for this
        // step only: AfterStep restores the earlier one.
        Velocity = (target - posedAt) / seconds;
        solid.WakeNeighbours();
        moveTarget = null;
    }

    internal void AfterStep()
    {
        if (velocityBeforeMove is { } kept)
            Velocity = kept;
        velocityBeforeMove = null;
        var (position, angle) = (Solid!.Position.ToVector(), float.RadiansToDegrees(Solid.Rotation));
        // Takes the short way round: from 350 to 10 degrees is a turn of 20, not -340. A turn
        // under 0.001 leaves posedAngle alone, so slow turning adds up until it counts.
        var turn = MathF.IEEERemainder(angle - posedAngle, 360);
        (lastStep, lastTurn) = (position - posedAt, MathF.Abs(turn) < 1e-3f ? 0 : turn);
        if (lastStep != default)
            Object.Position = posedAt = position;
        if (lastTurn != 0)
            Object.Rotation = posedAngle = angle;
        // Read after the writes above, or FollowObject would take them for an outside move.
        seenVersion = Object.TransformVersion;
    }

    /// <summary>Draws the object the given share of a step behind where it is.</summary>
    internal void Trail(float share) => (Object.DrawOffset, Object.DrawTurn) = (lastStep * -share, lastTurn * -share);

    private void RememberPose() => (seenVersion, posedAt, posedAngle) = (Object.TransformVersion, Object.Position, Object.Rotation);

    private void Leave()
    {
        if (Solid is not null)
        {
            Simulation.Dismiss(this);
            Trail(0);
        }
        Solid = null;
        (velocity, spin, force, torque, moveTarget, lastStep, lastTurn) = (default, 0, default, 0, null, default, 0);
    }
}
