namespace Tumblewick.Engine.Physics;

/// <summary>Lines through points: hairlines for ground and carved earth, or thick with round ends for walls.</summary>
public sealed class EdgeCollider : Collider
{
    [MainField]
    public Vector2[] Points { get; set => Reshape(ref field, value); } = [];

    /// <summary>Further lines beside <see cref="Points"/>. Assign a new array to change them.</summary>
    public Vector2[][] Lines { get; set => Reshape(ref field, value); } = [];

    /// <summary>Joins the end of each line to its start.</summary>
    public bool Closed { get; set => Reshape(ref field, value); }

    public float Thickness { get; set => Reshape(ref field, value); }

    internal override IEnumerable<NativeShape> Pieces(Matrix3x2 place) =>
        Lines.Prepend(Points).SelectMany(line => Thickness > 0 ? Thick(line, place) : ConvexPieces.Edges(line, Closed, place));

    private IEnumerable<NativeShape> Thick(Vector2[] line, Matrix3x2 place) => line.SelectMany((point, i) =>
        ConvexPieces.Circle(point, Thickness / 2, place)
            .Concat(Closed || i + 1 < line.Length ? ConvexPieces.Bar(point, line[(i + 1) % line.Length], Thickness, place) : []));
}
