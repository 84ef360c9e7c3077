/*
 * Finds overlaps in two stages: the solver's tree offers every fixture whose box may meet that of
 * the shape, then an exact test on the two shapes decides. The tree answers through a callback
 * that fills one shared static list, which the search reads and empties before it returns.
 * Searches must therefore neither nest nor run on two threads at once.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Pose = nkast.Aether.Physics2D.Common.Transform;

namespace Tumblewick.Engine.Physics;

/// <summary>Finds the colliders that overlap a shape, without allocating.</summary>
internal static class Overlap
{
    private static readonly List<Fixture> near = [];
    /// <summary>
    /// Kept in a field so that a query does not create a new delegate.
    /// </summary>
    private static readonly QueryReportFixtureDelegate note = Note;

    /// <summary>Adds to <paramref name="found"/> each collider on the layers that is not in it yet.</summary>
    /// <param name="movingOnly">Those held by a static body are passed over.</param>
    public static void Gather(NativeShape shape, Pose pose, LayerMask layers, List<Collider> found, bool movingOnly = false)
    {
        shape.ComputeAABB(out var box, ref pose, 0);
        Simulation.Solver.QueryAABB(note, ref box);
        foreach (var fixture in near)
        {
            var collider = (Collider)fixture.Tag;
            // The cheap tests come before the exact one. Looking in the list itself keeps a
            // collider of several pieces, or one found by an earlier call with the same list, from
            // being added twice.
            if (layers.Has(collider.Object.Layer) && !(movingOnly && collider.Holder?.BodyType == BodyType.Static) && !found.Contains(collider)
                && Meet(shape, pose, fixture.Shape, fixture.Body.GetTransform()))
                found.Add(collider);
        }
        near.Clear();
    }

    /// <summary>
    /// The upright box around all the fixtures in the world, or null if there are none.
    /// </summary>
    public static Rect? Bounds(List<Fixture> fixtures)
    {
        Rect? all = null;
        foreach (var fixture in fixtures)
        {
            var pose = fixture.Body.GetTransform();
            fixture.Shape.ComputeAABB(out var box, ref pose, 0);
            var (min, max) = (box.LowerBound.ToVector(), box.UpperBound.ToVector());
            all = new Rect(Vector2.Min(min, all?.Min ?? min), Vector2.Max(max, all?.Max ?? max));
        }
        return all;
    }

    private static bool Note(Fixture fixture)
    {
        near.Add(fixture);
        // True lets the query go on; false would end it at the first fixture.
        return true;
    }

    private static bool Meet(NativeShape a, Pose poseA, NativeShape b, Pose poseB)
    {
        var manifold = default(Manifold);
        switch (a, b)
        {
            case (CircleShape first, CircleShape second): Collision.CollideCircles(ref manifold, first, ref poseA, second, ref poseB); break;
            case (PolygonShape first, CircleShape second): Collision.CollidePolygonAndCircle(ref manifold, first, ref poseA, second, ref poseB); break;
            case (PolygonShape first, PolygonShape second): Collision.CollidePolygons(ref manifold, first, ref poseA, second, ref poseB); break;
            case (EdgeShape first, CircleShape second): Collision.CollideEdgeAndCircle(ref manifold, first, ref poseA, second, ref poseB); break;
            case (EdgeShape first, PolygonShape second): Collision.CollideEdgeAndPolygon(ref manifold, first, ref poseA, second, ref poseB); break;
            case (EdgeShape, EdgeShape): return false;
            // Mixed pairs are listed one way round, so a circle against a polygon comes here and
            // is tried again as polygon against circle.
            default: return Meet(b, poseB, a, poseA);
        }
        return manifold.PointCount > 0;
    }
}
