/*
 * Turns circles, bars, polygons and lines into solver shapes, with the matrix applied to their
 * points first. Bar goes through Polygon, which splits what the solver cannot hold as one convex
 * piece. Callers may get no shape at all, or several.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Tumblewick.Engine.Physics;

/// <summary>Makes the solver's shapes. One that a scale of 0 has flattened is left out, for the solver cannot take it.</summary>
internal static class ConvexPieces
{
    /// <summary>
    /// Compared with areas and with squared lengths, so the shortest edge or radius is about
    /// 0.0032.
    /// </summary>
    private const float Least = 1e-5f;

    public static IEnumerable<NativeShape> Circle(Vector2 center, float radius, Matrix3x2 place)
    {
        // The rows' lengths are the two scales, and the larger wins: radius 0.5 under scales 2 and
        // 3 becomes 1.5.
        radius *= MathF.Max(float.Hypot(place.M11, place.M12), float.Hypot(place.M21, place.M22));
        return radius * radius < Least ? [] : [new CircleShape(radius, 1) { Position = Vector2.Transform(center, place).ToNative() }];
    }

    /// <summary>The rectangle along a line.</summary>
    public static IEnumerable<NativeShape> Bar(Vector2 from, Vector2 to, float width, Matrix3x2 place)
    {
        // A line without length has no direction, and normalizing it would give NaN corners.
        if (from == to)
            return [];
        var side = Vector2.Normalize(new(from.Y - to.Y, to.X - from.X)) * (width / 2);
        return Polygon([from - side, to - side, to + side, from + side], place);
    }

    public static IEnumerable<NativeShape> Polygon(Vector2[] points, Matrix3x2 place)
    {
        var ring = new Vertices(points.Select(point => Vector2.Transform(point, place).ToNative()));
        if (ring.Count < 3 || ring.GetArea() < Least)
            return [];
        // A mirroring scale reverses the order of the points, while the solver's polygons run
        // anticlockwise.
        ring.ForceCounterClockWise();
        var rings = ring.Count <= Settings.MaxPolygonVertices && ring.IsConvex() ? [ring] : Triangulate.ConvexPartition(ring, TriangulationAlgorithm.Earclip);
        // Splitting can leave slivers, so the area is checked again for each piece.
        return rings.Where(each => each.GetArea() >= Least).Select(each => new PolygonShape(each, 1));
    }

    /// <summary>Edges that know their neighbours, so that nothing catches on the joins.</summary>
    public static IEnumerable<NativeShape> Edges(Vector2[] points, bool closed, Matrix3x2 place)
    {
        var at = points.Select(point => Vector2.Transform(point, place).ToNative()).ToArray();
        // Four points make three edges when open and four when closed, where the modulo joins the
        // last to the first.
        for (var i = 0; i < at.Length - (closed ? 0 : 1); i++)
            if ((at[i] - at[(i + 1) % at.Length]).LengthSquared() >= Least)
                yield return new EdgeShape(at[i], at[(i + 1) % at.Length])
                {
                    HasVertex0 = closed || i > 0,
                    Vertex0 = at[(i + at.Length - 1) % at.Length],
                    HasVertex3 = closed || i + 2 < at.Length,
                    Vertex3 = at[(i + 2) % at.Length],
                };
    }
}
