using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tumblewick.Engine.Physics;

/// <summary>Ties the body on its object to another body or to the world. It holds only while both take part in the simulation.</summary>
public abstract class Joint : Component
{
    private NativeJoint? tie;
    private Body? own;

    /// <summary>Null ties the body to the world.</summary>
    public Body? ConnectedBody { get; set { Release(); field = value; } }

    /// <summary>The joint's point in its own object's space.</summary>
    public Vector2 Anchor { get; set { Release(); field = value; } }

    /// <summary>The other point, in the connected body's space, or in the world without one.</summary>
    public Vector2? ConnectedAnchor { get; set { Release(); field = value; } }

    protected override void OnEnabled() => Simulation.Admit(this);

    protected override void OnDisabled() => Simulation.Dismiss(this);

    internal void Connect()
    {
        if (tie is not null)
            return;
        own ??= Object.Require<Body>();
        if (own.Solid is not { } first || (ConnectedBody is null ? Simulation.Ground : ConnectedBody.Solid) is not { } second)
            return;
        Vector2? there = ConnectedAnchor is { } given ? ConnectedBody?.Object.ToWorld(given) ?? given : null;
        Simulation.Solver.Add(tie = Create(first, second, Object.ToWorld(Anchor), there));
    }

    internal void Release(Body leaving)
    {
        if (leaving == own || leaving == ConnectedBody)
            Release();
    }

    /// <summary>Takes the tie out of the solver; the next step makes a new one if it still can.</summary>
    internal void Release()
    {
        if (tie is not null)
            Simulation.Solver.Remove(tie);
        tie = null;
    }

    /// <summary>Both points are in the world.</summary>
    private protected abstract NativeJoint Create(NativeBody first, NativeBody second, Vector2 here, Vector2? there);
}
