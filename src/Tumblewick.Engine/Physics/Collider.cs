using nkast.Aether.Physics2D.Dynamics;

namespace Tumblewick.Engine.Physics;

/// <summary>A shape that touches things. It belongs to the nearest <see cref="Physics.Body"/> on or above its object; without one it is static.</summary>
public abstract class Collider : Component
{
    private static long made;
    private Matrix3x2 builtWith;
    private int seenVersion;
    private int seenLayer;
    private bool stale;

    /// <summary>A trigger stops nothing and only reports what overlaps it.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    public Vector2 Offset { get; set => Reshape(ref field, value); }

    public float Friction { get; set => Reshape(ref field, value); } = 0.4f;

    public float Bounce { get; set => Reshape(ref field, value); }

    public Body? Body => Object.GetAbove<Body>();

    public string Tag => Object.Tag;

    /// <summary>The upright box around the shape in the world, as of the last physics step or query.</summary>
    public Rect Bounds => Overlap.Bounds(Fixtures) ?? new(Object.Position, Object.Position);

    internal long Id { get; } = made++;

    internal List<Fixture> Fixtures { get; } = [];

    /// <summary>The body that carries the shape at present, and the solver's body that holds it.</summary>
    internal Body? Carrier { get; private set; }

    internal NativeBody? Holder { get; private set; }

    /// <summary>The last step in which something began to touch it.</summary>
    internal int LastTouched { get; set; } = -1;

    protected override void OnEnabled() => Simulation.Admit(this);

    protected override void OnDisabled() => Simulation.Dismiss(this);

    /// <summary>The convex pieces of the shape, with <paramref name="place"/> applied to its own points.</summary>
    internal abstract IEnumerable<NativeShape> Pieces(Matrix3x2 place);

    private protected void Reshape<T>(ref T field, T value)
    {
        stale |= !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
    }

    /// <summary>Brings the solver's shapes in line with the object: its body, its place, its scale and its layer.</summary>
    internal void FollowObject()
    {
        if (!stale && Holder is not null && seenVersion == Object.TransformVersion && seenLayer == Object.Layer)
            return;
        var carrier = Body;
        if (carrier is { Solid: null })
        {
            Detach();
            return;
        }
        seenVersion = Object.TransformVersion;
        var frame = carrier?.Object ?? Object;
        var place = frame == Object
            ? Matrix3x2.CreateScale(Object.Scale)
            : Object.Matrix * Matrix3x2.CreateTranslation(-frame.Position) * Matrix3x2.CreateRotation(float.DegreesToRadians(-frame.Rotation));
        if (stale || Holder is null || carrier != Carrier || seenLayer != Object.Layer || !IsBuiltWith(place))
            Build(carrier, place);
        else if (carrier is null)
            Holder.Teleport(Object.Position, Object.Rotation);
    }

    /// <summary>Its body has just been moved by the solver, which moved the shape along.</summary>
    internal void Carried() => seenVersion = Carrier?.Object == Object ? Object.TransformVersion : seenVersion;

    internal void Detach()
    {
        if (Holder is not { } holder)
            return;
        holder.WakeNeighbours();
        if (Carrier is null)
            Simulation.Solver.Remove(holder);
        else
            Fixtures.ForEach(holder.Remove);
        Fixtures.Clear();
        Carrier?.SpreadMass();
        (Carrier, Holder) = (null, null);
    }

    private bool IsBuiltWith(in Matrix3x2 place)
    {
        var d = place - builtWith;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M31) + MathF.Abs(d.M32) < 1e-3f;
    }

    private void Build(Body? carrier, Matrix3x2 place)
    {
        Detach();
        (Carrier, builtWith, seenLayer, stale) = (carrier, place, Object.Layer, false);
        Holder = carrier?.Solid ?? Simulation.Solver.CreateBody(Object.Position.ToNative(), float.DegreesToRadians(Object.Rotation));
        foreach (var piece in Pieces(Matrix3x2.CreateTranslation(Offset) * place))
        {
            var fixture = new Fixture(piece) { Tag = this, Friction = Friction, Restitution = Bounce, IsSensor = IsTrigger };
            Holder.Add(fixture);
            fixture.CollisionCategories = (Category)(1 << seenLayer);
            // Triggers are kept out of the solver's contacts, which would not let them see kinematic bodies.
            fixture.CollidesWith = IsTrigger ? Category.None : (Category)Layers.Touching(seenLayer).Bits;
            Fixtures.Add(fixture);
        }
        carrier?.SpreadMass();
        carrier?.Solid!.Awake = true;
    }
}
