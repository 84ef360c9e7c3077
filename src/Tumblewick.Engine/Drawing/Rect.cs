namespace Tumblewick.Engine.Drawing;

/// <summary>An upright rectangle between its lowest and its highest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), center + (size / 2));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    /// <summary>The part that both cover; of no size if there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest upright rectangle around this one after it has been transformed.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = Size;
        var spread = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y);
        return Around(Vector2.Transform(Center, matrix), spread);
    }
}
