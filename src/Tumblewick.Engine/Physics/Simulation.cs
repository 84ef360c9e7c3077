using nkast.Aether.Physics2D.Dynamics;

namespace Tumblewick.Engine.Physics;

/// <summary>Owns the solver and steps it. Nothing is added, moved or removed inside a step: the game only hears of it afterwards.</summary>
internal static class Simulation
{
    private static readonly List<Body> waiting = [];
    private static readonly List<Body> bodies = [];
    private static readonly List<Collider> colliders = [];
    private static readonly List<Joint> joints = [];
    private static bool isSolverUsed;

    public static NativeWorld Solver { get; private set; } = CreateSolver();

    /// <summary>What a joint without a connected body is fixed to.</summary>
    public static NativeBody Ground { get; private set; } = Solver.CreateBody();

    /// <summary>For when the scene is empty: a fresh solver makes a run repeat exactly.</summary>
    public static void Reset()
    {
        waiting.Clear();
        Touches.Reset();
        ColliderPresses.Reset();
        RenewSolver();
    }

    public static void Admit(Body body) => waiting.Add(body);

    public static void Admit(Collider collider) => colliders.Add(collider);

    public static void Admit(Joint joint) => joints.Add(joint);

    public static void Dismiss(Body body)
    {
        foreach (var joint in joints)
            joint.Release(body);
        while (body.Solid!.FixtureList.Count > 0)
            ((Collider)body.Solid.FixtureList[0].Tag).Detach();
        bodies.Remove(body);
        Solver.Remove(body.Solid);
    }

    public static void Dismiss(Collider collider)
    {
        collider.Detach();
        colliders.Remove(collider);
    }

    public static void Dismiss(Joint joint)
    {
        joint.Release();
        joints.Remove(joint);
    }

    /// <summary>Tells the solver of all that the game has switched on, moved or reshaped.</summary>
    public static void FollowScene()
    {
        // The solver's history decides the order of its contacts, so a retry in a used one would not go as the first play did.
        if (isSolverUsed && Solver.BodyList.Count == 1)
            RenewSolver();
        foreach (var body in waiting)
            if (body.Join())
                bodies.Add(body);
        waiting.Clear();
        // Colliders go second: one that has changed hands must find its new body in place.
        foreach (var body in bodies)
            body.FollowObject();
        foreach (var collider in colliders)
            collider.FollowObject();
        isSolverUsed |= Solver.BodyList.Count > 1;
    }

    public static void Step()
    {
        FollowScene();
        foreach (var joint in joints)
            joint.Connect();
        foreach (var body in bodies)
            body.BeforeStep(Clock.PhysicsDelta);
        Solver.Step(Clock.PhysicsDelta);
        foreach (var body in bodies)
            body.AfterStep();
        foreach (var collider in colliders)
        {
            collider.Carried();
            if (collider.IsTrigger)
                Touches.Sense(collider);
        }
        Touches.Report();
    }

    /// <summary>
    /// Steps a world of its own, on any thread, so that the solver's generic code is compiled then and not in a level's first step.
    /// Circles and boxes only: for chains the solver keeps scratch shapes in statics, which two threads must not share.
    /// </summary>
    public static void Rehearse()
    {
        var world = new NativeWorld(World.Gravity.ToNative());
        world.CreateRectangle(6, 1, 1, default);
        for (var i = 0; i < 4; i++)
        {
            world.CreateCircle(0.3f, 1, new(i - 1.5f, 1 + i), BodyType.Dynamic);
            world.CreateRectangle(0.5f, 0.5f, 1, new(i - 1.2f, 3 + i), 0.3f, BodyType.Dynamic);
        }
        for (var step = 0; step < 150; step++)
            world.Step(Clock.PhysicsDelta);
    }

    /// <summary>Lets the bodies be drawn between their last two steps.</summary>
    public static void Smooth()
    {
        foreach (var body in bodies)
            body.Trail(1 - Clock.PhysicsFraction);
    }

    private static void RenewSolver()
    {
        (Solver, isSolverUsed) = (CreateSolver(), false);
        Ground = Solver.CreateBody();
    }

    private static NativeWorld CreateSolver()
    {
        var solver = new NativeWorld(World.Gravity.ToNative());
        Touches.ListenTo(solver.ContactManager);
        return solver;
    }
}
