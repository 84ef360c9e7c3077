using nkast.Aether.Physics2D.Dynamics;

namespace Tumblewick.Engine.Physics;

/// <summary>Lets the simulation move its object; the colliders on the object and below it give the shape.</summary>
public sealed partial class Body : Component
{
    private Vector2 velocity;
    private float spin;
    private Vector2 force;
    private float torque;
    private Vector2? moveTarget;

    [MainField]
    public BodyKind Kind { get; set { field = value; ApplySettings(); } }

    public bool IsKinematic
    {
        get => Kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : IsKinematic ? BodyKind.Dynamic : Kind;
    }

    public float Mass { get; set { field = MathF.Max(value, 0.0001f); ApplySettings(); } } = 1;

    public float GravityScale { get; set { field = value; ApplySettings(); } } = 1;

    public float LinearDrag { get; set { field = value; ApplySettings(); } }

    public float AngularDrag { get; set { field = value; ApplySettings(); } } = 0.05f;

    public bool FreezeRotation { get; set { field = value; ApplySettings(); } }

    /// <summary>Sweeps against other dynamic bodies too, so that a small fast thing cannot pass through them.</summary>
    public bool IsFast { get; set { field = value; ApplySettings(); } }

    /// <summary>While off, the body stays where it is and its colliders touch nothing.</summary>
    public bool Simulated
    {
        get;
        set
        {
            field = value;
            if (!value)
                Leave();
            else if (IsLive)
                Simulation.Admit(this);
        }
    } = true;

    /// <summary>The world position of the object; setting it teleports the body.</summary>
    [NotAuthored]
    public Vector2 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>The world angle of the object in degrees.</summary>
    [NotAuthored]
    public float Rotation
    {
        get => Object.Rotation;
        set => Object.Rotation = value;
    }

    public Vector2 Velocity
    {
        get => Solid?.LinearVelocity.ToVector() ?? velocity;
        set
        {
            velocity = value;
            Solid?.LinearVelocity = value.ToNative();
        }
    }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => Solid is null ? spin : float.RadiansToDegrees(Solid.AngularVelocity);
        set
        {
            spin = FreezeRotation ? 0 : value;
            Solid?.AngularVelocity = float.DegreesToRadians(spin);
        }
    }

    /// <summary>Pushes at the centre of mass during the next physics step.</summary>
    public void AddForce(Vector2 amount) => force += amount;

    /// <summary>Turns the body during the next physics step.</summary>
    public void AddTorque(float amount) => torque += amount;

    public void AddImpulse(Vector2 impulse)
    {
        if (Kind == BodyKind.Dynamic)
            Velocity += impulse / Mass;
    }

    /// <summary>Travels to a point during the next physics step, pushing and carrying what it touches.</summary>
    public void MoveTo(Vector2 target) => moveTarget = target;

    private void ApplySettings()
    {
        if (Solid is not { } solid)
            return;
        var type = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (solid.BodyType != type)
            solid.WakeNeighbours();
        solid.BodyType = type;
        solid.FixedRotation = FreezeRotation;
        solid.LinearDamping = LinearDrag;
        solid.AngularDamping = AngularDrag;
        solid.IsBullet = IsFast;
        solid.IgnoreGravity = GravityScale != 1;
        solid.Awake = true;
        SpreadMass();
    }
}
