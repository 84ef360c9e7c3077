using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Pose = nkast.Aether.Physics2D.Common.Transform;

namespace Tumblewick.Engine.Physics;

/// <summary>Questions about where the colliders are. Triggers answer too; without a mask, every layer does.</summary>
public static class World
{
    private const float PointRadius = 1e-4f;
    private static readonly CircleShape probe = new(PointRadius, 1);
    private static readonly List<Collider> overlapping = [];
    private static readonly List<RayHit> hits = [];
    private static readonly RayCastReportFixtureDelegate note = Note;
    private static (Vector2 Origin, LayerMask Layers) ray;

    public static Vector2 Gravity { get; } = new(0, -9.81f);

    /// <summary>The nearest collider along a ray. One that the ray starts in is hit at distance 0.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float length, LayerMask? layers = null) =>
        RaycastAll(origin, direction, length, layers) is [var nearest, ..] ? nearest : null;

    /// <summary>Every collider along a ray, nearest first. The list is valid until the next cast.</summary>
    public static IReadOnlyList<RayHit> RaycastAll(Vector2 origin, Vector2 direction, float length, LayerMask? layers = null)
    {
        hits.Clear();
        OverlapCircleAll(origin, PointRadius, layers);
        foreach (var around in overlapping)
            hits.Add(new(around, origin, default, 0));
        ray = (origin, layers ?? LayerMask.All);
        if (direction != default && origin + (Vector2.Normalize(direction) * length) is var end && end != origin)
            Simulation.Solver.RayCast(note, origin.ToNative(), end.ToNative());
        return hits;
    }

    public static Collider? OverlapPoint(Vector2 point, LayerMask? layers = null) => OverlapCircle(point, PointRadius, layers);

    /// <summary>The list is valid until the next query.</summary>
    public static IReadOnlyList<Collider> OverlapPointAll(Vector2 point, LayerMask? layers = null) => OverlapCircleAll(point, PointRadius, layers);

    /// <summary>Of the colliders that overlap the circle, the one whose middle is nearest to its centre.</summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, LayerMask? layers = null) =>
        OverlapCircleAll(center, radius, layers) is [var nearest, ..] ? nearest : null;

    /// <summary>Nearest first. The list is valid until the next query.</summary>
    public static IReadOnlyList<Collider> OverlapCircleAll(Vector2 center, float radius, LayerMask? layers = null)
    {
        probe.Radius = radius;
        return Gather(probe, center, layers);
    }

    /// <summary>Of the colliders that overlap the upright box, the one whose middle is nearest to its centre.</summary>
    public static Collider? OverlapBox(Vector2 center, Vector2 size, LayerMask? layers = null) =>
        ConvexPieces.Bar(new(-size.X / 2, 0), new(size.X / 2, 0), size.Y, Matrix3x2.Identity).FirstOrDefault() is { } box
            ? Gather(box, center, layers).FirstOrDefault()
            : OverlapPoint(center, layers);

    private static List<Collider> Gather(NativeShape shape, Vector2 center, LayerMask? layers)
    {
        Simulation.FollowScene();
        overlapping.Clear();
        Overlap.Gather(shape, new Pose(center.ToNative(), 0), layers ?? LayerMask.All, overlapping);
        ray.Origin = center;
        overlapping.Sort(static (a, b) => Vector2.Distance(a.Bounds.Center, ray.Origin).CompareTo(Vector2.Distance(b.Bounds.Center, ray.Origin)));
        return overlapping;
    }

    // The solver reports pieces in no order, so each collider's nearest hit is sorted in as it comes.
    private static float Note(Fixture fixture, NativeVector point, NativeVector normal, float fraction)
    {
        var hit = new RayHit((Collider)fixture.Tag, point.ToVector(), normal.ToVector(), Vector2.Distance(ray.Origin, point.ToVector()));
        if (!ray.Layers.Has(hit.Collider.Object.Layer))
            return -1;
        var index = 0;
        for (; index < hits.Count && hits[index].Distance <= hit.Distance; index++)
            if (hits[index].Collider == hit.Collider)
                return -1;
        for (var i = hits.Count - 1; i >= index; i--)
            if (hits[i].Collider == hit.Collider)
                hits.RemoveAt(i);
        hits.Insert(index, hit);
        return -1;
    }
}
