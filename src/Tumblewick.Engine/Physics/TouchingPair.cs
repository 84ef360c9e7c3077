using NativeContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Tumblewick.Engine.Physics;

/// <summary>The stages of a touch.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Two colliders that touch, however many of their pieces do. It holds copies, because the solver reuses its contacts.</summary>
internal sealed class TouchingPair
{
    private Vector2 point;
    private Vector2 normal;
    private Vector2 relativeVelocity;
    private bool isTrigger;

    public Collider A { get; private set; } = null!;

    public Collider B { get; private set; } = null!;

    /// <summary>How many of the solver's contacts join the two.</summary>
    public int Pieces { get; set; }

    /// <summary>The last step in which a trigger's overlap was found.</summary>
    public int SensedIn { get; set; }

    public float Impulse { get; set; }

    /// <summary>The objects have heard that it began.</summary>
    public bool IsTold { get; set; }

    public bool IsChanged { get; set; }

    public bool IsWatched { get; set; }

    public void Start(Collider a, Collider b) =>
        (A, B, isTrigger, Pieces, SensedIn, Impulse, IsTold) = (a, b, a.IsTrigger || b.IsTrigger, 0, -1, 0, false);

    /// <summary>A spare pair must not keep its colliders, and with them a whole level, in memory.</summary>
    public void Release() => (A, B) = (null!, null!);

    public bool Holds(int step) => Pieces > 0 || SensedIn == step;

    /// <summary>Marks the pair as watched if it must be looked at in every step: few solid touches need that.</summary>
    public bool NeedsWatching() => IsWatched = isTrigger || WantsStay(A.Object) || WantsStay(B.Object) || WantsStay(A.Carrier?.Object) || WantsStay(B.Carrier?.Object);

    /// <summary>Reads the meeting before the solver has answered it.</summary>
    public void Measure(NativeContact contact)
    {
        contact.GetWorldManifold(out var fromFirst, out var points);
        var sign = contact.FixtureA.Tag == A ? 1 : -1;
        (point, normal) = (points[0].ToVector(), fromFirst.ToVector() * -sign);
        relativeVelocity = (contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity).ToVector() * sign;
    }

    /// <summary>Who listens is settled first, so that an arrow which vanishes on hitting still hurts.</summary>
    public void Tell(ContactPhase phase)
    {
        var (forA, forB) = (Listeners(A), Listeners(B));
        Tell(forA, phase, new(B, point, normal, Impulse, relativeVelocity));
        Tell(forB, phase, new(A, point, -normal, Impulse, -relativeVelocity));
    }

    private static (SceneObject? Own, SceneObject? Body) Listeners(Collider collider) =>
        collider.Object.IsActive ? (collider.Object, collider.Carrier?.Object) : default;

    private static bool WantsStay(SceneObject? listener)
    {
        for (var i = 0; i < listener?.Components.Count; i++)
            if (listener.Components[i].Senses.HasFlag(Senses.ContactStay))
                return true;
        return false;
    }

    private void Tell((SceneObject? Own, SceneObject? Body) listeners, ContactPhase phase, in Contact contact)
    {
        Tell(listeners.Own, phase, contact);
        if (listeners.Body != listeners.Own)
            Tell(listeners.Body, phase, contact);
    }

    private void Tell(SceneObject? listener, ContactPhase phase, in Contact contact)
    {
        for (var i = 0; i < listener?.Components.Count; i++)
            if (listener.Components[i] is { Enabled: true, IsDestroyed: false } component)
                component.Feel(phase, isTrigger, contact);
    }
}
