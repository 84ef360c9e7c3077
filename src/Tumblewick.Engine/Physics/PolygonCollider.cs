namespace Tumblewick.Engine.Physics;

/// <summary>A filled outline, convex or not, that does not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    [MainField]
    public Vector2[] Points { get; set => Reshape(ref field, value); } = [];

    internal override IEnumerable<NativeShape> Pieces(Matrix3x2 place) => ConvexPieces.Polygon(Points, place);
}
