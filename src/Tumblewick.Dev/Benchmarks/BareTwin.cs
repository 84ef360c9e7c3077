/*
 * Steps a second, bare physics world beside the game's and adds up the time each takes.
 * OnPhysicsStep brings the copies into line and notes the time; Compare resumes once the game's
 * step is over, reads the clock and steps the bare world. Both methods share the start time, so
 * the figures hold only while the calls come in that order.
 */
using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tumblewick.Dev.Benchmarks;

/// <summary>Times each physics step of the game, with its events, and a step of the bare library on copies of the same bodies. Only steps in which much moves count.</summary>
public sealed class BareTwin : Component
{
    private const int PouringBodies = 20;

    private readonly NativeWorld bare = new(Simulation.Solver.Gravity);
    /// <summary>
    /// From each of the game's bodies to its copy in the bare world.
    /// </summary>
    private readonly Dictionary<NativeBody, NativeBody> twins = [];
    private long started;

    public TimeSpan Ours { get; private set; }

    public TimeSpan Bare { get; private set; }

    public int Steps { get; private set; }

    protected override void OnFirstRun() => Run(Compare());

    protected override void OnPhysicsStep()
    {
        // Comes before the clock is read, so that the copying is charged to neither side.
        Mirror();
        started = Stopwatch.GetTimestamp();
    }

    private Sequence Compare()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            var between = Stopwatch.GetTimestamp();
            bare.Step(Clock.PhysicsDelta);
            var ended = Stopwatch.GetTimestamp();
            // Counts the game's bodies, not the copies, after both times are taken. With 19 awake
            // the step adds nothing; with 20 both sums and Steps grow together, so a sum divided
            // by Steps is a mean.
            if (twins.Keys.Count(body => body is { Awake: true, BodyType: BodyType.Dynamic }) >= PouringBodies)
                (Ours, Bare, Steps) = (Ours + Stopwatch.GetElapsedTime(started, between), Bare + Stopwatch.GetElapsedTime(between, ended), Steps + 1);
        }
    }

    /// <summary>Puts the copies where the game's bodies are, so that both steps start alike.</summary>
    private void Mirror()
    {
        foreach (var gone in twins.Keys.Where(body => body.World is null).ToList())
        {
            bare.Remove(twins[gone]);
            twins.Remove(gone);
        }
        foreach (var body in Simulation.Solver.BodyList)
        {
            if (!twins.TryGetValue(body, out var twin))
                twins[body] = twin = Copy(body);
            if (twin.Position != body.Position)
                twin.SetTransform(body.Position, body.Rotation);
            // Assigned from left to right: Awake comes last, as a velocity that is not zero wakes
            // a body.
            if (body.BodyType != BodyType.Static)
                (twin.LinearVelocity, twin.AngularVelocity, twin.Awake) = (body.LinearVelocity, body.AngularVelocity, body.Awake);
        }
    }

    /// <summary>
    /// Runs when Mirror first meets a body. Damping and fixtures stay as they were then, since
    /// Mirror later carries over only place, velocity and wakefulness.
    /// </summary>
    private NativeBody Copy(NativeBody body)
    {
        var twin = bare.CreateBody(body.Position, body.Rotation, body.BodyType);
        (twin.FixedRotation, twin.LinearDamping, twin.AngularDamping) = (body.FixedRotation, body.LinearDamping, body.AngularDamping);
        foreach (var fixture in body.FixtureList)
        {
            var copy = twin.CreateFixture(fixture.Shape);
            (copy.Friction, copy.Restitution, copy.CollisionCategories, copy.CollidesWith) = (fixture.Friction, fixture.Restitution, fixture.CollisionCategories, fixture.CollidesWith);
        }
        return twin;
    }
}
