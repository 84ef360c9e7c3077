using Clipper2Lib;

namespace Tumblewick.Engine.Carving;

/// <summary>
/// One square of the earth, so that a cut costs the same however much has been dug elsewhere. It also knows the earth in a
/// margin around the square: rims and edges then run on across its borders, and its own cut edges never show.
/// </summary>
internal sealed class Plot
{
    private const float Margin = 0.25f;

    /// <summary>Crumbs smaller than this fall away. It is less than the margin, so all plots that show one agree.</summary>
    private const float Crumb = 0.2f;

    private const double Tolerance = 0.002 * Outlines.Scale;
    private const double LeastCut = 0.0005 * Outlines.Scale * Outlines.Scale;
    private static readonly Clipper64 clipper = new();

    private Paths64 solid;

    public Plot(Rect square, Rect earth)
    {
        (Square, Reach) = (square, Rect.Around(square.Center, square.Size + new Vector2(2 * Margin)));
        solid = [Outlines.Box(Reach.Intersect(earth))];
        Rings = ToRings(solid);
    }

    public Rect Square { get; }

    /// <summary>The square with its margin.</summary>
    public Rect Reach { get; }

    /// <summary>The outlines of what is left. Each cut makes a new array.</summary>
    public Vector2[][] Rings { get; private set; }

    /// <summary>False if there was no earth to take.</summary>
    public bool Cut(Path64 outline)
    {
        if (Cut(clipper, solid, outline) is not { } left)
            return false;
        (solid, Rings) = (left, ToRings(left));
        return true;
    }

    /// <summary>Makes a cut with a clipper of its own, on any thread, so that the generic code of cutting is compiled then and not in a level's first frame.</summary>
    public static void Rehearse() => ToRings(Cut(new Clipper64(), [Outlines.Box(new(Vector2.Zero, Vector2.One))], Outlines.Sweep(Vector2.Zero, Vector2.One, 0.3f)) ?? []);

    private static Paths64? Cut(Clipper64 clipper, Paths64 solid, Path64 outline)
    {
        Paths64 left = [];
        clipper.Clear();
        clipper.AddSubject(solid);
        clipper.AddClip(outline);
        clipper.Execute(ClipType.Difference, FillRule.NonZero, left);
        if (Clipper.Area(solid) - Clipper.Area(left) < LeastCut)
            return null;
        left = Clipper.SimplifyPaths(left, Tolerance);
        left.RemoveAll(IsCrumb);
        return left;
    }

    private static bool IsCrumb(Path64 ring) => ring.Count < 3 || Outlines.Bounds(ring).Size is { X: < Crumb, Y: < Crumb };

    private static Vector2[][] ToRings(Paths64 paths) => [.. paths.Select(path => path.Select(point => point.ToVector()).ToArray())];
}
