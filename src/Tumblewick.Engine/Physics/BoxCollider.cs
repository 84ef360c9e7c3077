/*
 * Builds the box as a bar along its horizontal middle line: 2 by 1 runs from (-1, 0) to (1, 0), 1
 * wide.
 */
namespace Tumblewick.Engine.Physics;

/// <summary>A rectangle around the offset.</summary>
public sealed class BoxCollider : Collider
{
    [MainField]
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    internal override IEnumerable<NativeShape> Pieces(Matrix3x2 place) => ConvexPieces.Bar(new(-Size.X / 2, 0), new(Size.X / 2, 0), Size.Y, place);
}
