namespace Tumblewick.Engine.Physics;

/// <summary>A circle around the offset. It grows with the larger of its object's two scales.</summary>
public sealed class CircleCollider : Collider
{
    [MainField]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override IEnumerable<NativeShape> Pieces(Matrix3x2 place) => ConvexPieces.Circle(default, Radius, place);
}
