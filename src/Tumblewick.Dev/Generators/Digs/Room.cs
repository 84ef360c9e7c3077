namespace Tumblewick.Dev.Generators.Digs;

/// <summary>The space that something takes up: a rectangle, and all within a radius of it.</summary>
internal readonly record struct Room(Rect Core, float Radius)
{
    public static Room Box(Vector2 middle, float width, float height) => new(Rect.Around(middle, new(width, height)), 0);

    public static Room Disc(Vector2 middle, float radius) => new(new(middle, middle), radius);

    /// <summary>A row of discs through the points.</summary>
    public static IEnumerable<Room> Along(IReadOnlyList<Vector2> points, float radius) => points.Zip(points.Skip(1)).SelectMany(leg =>
        Enumerable.Range(0, 2 + (int)(Vector2.Distance(leg.First, leg.Second) / 0.2f)).Select(step => Disc(leg.First.Toward(leg.Second, step * 0.2f), radius)));

    public float GapTo(Room other) =>
        Vector2.Max(default, Vector2.Max(Core.Min - other.Core.Max, other.Core.Min - Core.Max)).Length() - Radius - other.Radius;
}
