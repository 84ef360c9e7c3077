namespace Tumblewick.Engine.Physics;

/// <summary>A rectangle whose two short sides are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    [MainField]
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(0.5f, 1);

    internal override IEnumerable<NativeShape> Pieces(Matrix3x2 place)
    {
        var width = MathF.Min(Size.X, Size.Y);
        var end = (Size - new Vector2(width)) / 2;
        // The middle is a little thinner than the ends, so that its corners catch on nothing.
        return [.. ConvexPieces.Circle(-end, width / 2, place), .. ConvexPieces.Circle(end, width / 2, place), .. ConvexPieces.Bar(-end, end, width * 0.94f, place)];
    }
}
