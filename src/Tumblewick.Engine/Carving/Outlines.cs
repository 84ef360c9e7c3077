/*
 * Turns boxes, rounded boxes and the path of a disc into closed integer rings for Clipper, and
 * brings its points and bounds back to float units. Both directions use the same Scale, so lengths
 * compared with these rings need that factor too, and areas its square.
 */
using Clipper2Lib;

namespace Tumblewick.Engine.Carving;

/// <summary>Outlines in the whole numbers that the clipping works with.</summary>
internal static class Outlines
{
    /// <summary>Whole-number steps to a unit.</summary>
    public const float Scale = 4096;

    private const int StepsPerCorner = 7;

    /// <summary>
    /// Rounds to the nearest step: 0.35 becomes 1433.6, then 1434, which reads back as about
    /// 0.3501.
    /// </summary>
    public static Point64 ToPoint(this Vector2 point) => new(MathF.Round(point.X * Scale), MathF.Round(point.Y * Scale));

    public static Vector2 ToVector(this Point64 point) => new Vector2(point.X, point.Y) / Scale;

    public static Path64 Box(Rect area) =>
        [area.Min.ToPoint(), new Vector2(area.Max.X, area.Min.Y).ToPoint(), area.Max.ToPoint(), new Vector2(area.Min.X, area.Max.Y).ToPoint()];

    /// <summary>A box around the origin with round corners, put in its place.</summary>
    public static Path64 RoundBox(Vector2 size, float radius, in Matrix3x2 place)
    {
        // Centres of the corner arcs. A radius above half the shorter side would make this
        // negative and cross the outline; a sweep has exactly half, so its ends are half circles.
        var core = (size / 2) - new Vector2(radius);
        var outline = new Path64(4 * (StepsPerCorner + 1));
        for (var corner = 0; corner < 4; corner++)
            for (var step = 0; step <= StepsPerCorner; step++)
            {
                // Corner 0 ends and corner 1 starts at 90 degrees; their different centres leave
                // the straight side between them.
                var (sin, cos) = MathF.SinCos((corner + ((float)step / StepsPerCorner)) * MathF.PI / 2);
                var middle = core * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
                outline.Add(Vector2.Transform(middle + (new Vector2(cos, sin) * radius), place).ToPoint());
            }
        return outline;
    }

    /// <summary>What a disc covers on its way between two points.</summary>
    public static Path64 Sweep(Vector2 from, Vector2 to, float radius) => RoundBox(
        new(Vector2.Distance(from, to) + (2 * radius), 2 * radius),
        radius,
        Matrix3x2.CreateRotation(MathF.Atan2(to.Y - from.Y, to.X - from.X)) * Matrix3x2.CreateTranslation((from + to) / 2));

    public static Rect Bounds(Path64 outline)
    {
        // Clipper's top is the smaller y, hence its place in the minimum.
        var box = Clipper.GetBounds(outline);
        return new(new Vector2(box.left, box.top) / Scale, new Vector2(box.right, box.bottom) / Scale);
    }
}
