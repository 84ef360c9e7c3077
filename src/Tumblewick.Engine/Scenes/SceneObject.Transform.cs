namespace Tumblewick.Engine.Scenes;

// Where the object is. Angles are degrees, anticlockwise; y is up.
public sealed partial class SceneObject
{
    private Vector2 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Matrix3x2 matrix;
    private bool matrixStale = true;

    /// <summary>Changes whenever this object or one of its parents moves, turns, scales or gets another parent.</summary>
    public int TransformVersion { get; private set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public float LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector2 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The angle in the world. Under a mirrored parent a local turn goes the other way.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + (Parent.Handedness * localRotation);
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The product of this object's scale and those of its parents.</summary>
    public Vector2 Scale
    {
        get => localScale * (Parent?.Scale ?? Vector2.One);
        set
        {
            var above = Parent?.Scale ?? Vector2.One;
            LocalScale = new(above.X == 0 ? localScale.X : value.X / above.X, above.Y == 0 ? localScale.Y : value.Y / above.Y);
        }
    }

    /// <summary>From this object's own space to the world.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (matrixStale)
            {
                var local = Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(float.DegreesToRadians(localRotation));
                local.Translation = localPosition;
                matrix = Parent is null ? local : local * Parent.Matrix;
                matrixStale = false;
            }
            return matrix;
        }
    }

    /// <summary>How far from its true place the object is drawn, in the world: physics smooths its steps with this.</summary>
    internal Vector2 DrawOffset { get; set; }

    /// <summary>The same for its angle.</summary>
    internal float DrawTurn { get; set; }

    /// <summary>How much larger than it is the object is drawn: a button answers the pointer with this.</summary>
    internal float DrawScale { get; set; } = 1;

    private float Handedness => Scale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>A world point in this object's space. With a scale of 0 there is no answer, so the scale is left out.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Matrix, out var inverse) && float.IsFinite(inverse.M11 + inverse.M22)
            ? Vector2.Transform(world, inverse)
            : world - Position;

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Moved();
    }

    private void Moved()
    {
        matrixStale = true;
        TransformVersion++;
        foreach (var child in children)
            child.Moved();
    }
}
