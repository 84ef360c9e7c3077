/*
 * Turns cubic curves into a table of corners and the distance travelled to each, built once in the
 * constructor. At looks up a share of the total length in it, so equal shares cover equal
 * distances however the curve's parameter is spaced.
 */
namespace Tumblewick.Engine.Tweens;

/// <summary>Cubic curves cut into short lines, so that a share of the length can be looked up.</summary>
internal sealed class BezierPath
{
    private const int LinesPerCurve = 32;
    private readonly List<Vector2> corners = [];
    private readonly List<float> distances = [];

    public BezierPath(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0 || points.Count % 4 != 0)
            throw new ArgumentException($"A path takes its points in fours, not {points.Count}.", nameof(points));
        for (var first = 0; first < points.Count; first += 4)
            for (var line = 0; line <= LinesPerCurve; line++)
            {
                var t = (float)line / LinesPerCurve;
                var u = 1 - t;
                // The third point weighs in near the start and the second near the end; at t = 0.5
                // the weights are 1/8, 3/8, 3/8 and 1/8.
                var corner = (u * u * u * points[first]) + (3 * u * u * t * points[first + 2])
                    + (3 * u * t * t * points[first + 1]) + (t * t * t * points[first + 3]);
                distances.Add(corners.Count == 0 ? 0 : distances[^1] + Vector2.Distance(corners[^1], corner));
                corners.Add(corner);
            }
    }

    public Vector2 At(float share)
    {
        // Clamped, so an ease that overshoots stops at the path's ends.
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var found = distances.BinarySearch(distance);
        if (found >= 0)
            return corners[found];
        // The first corner beyond the distance. With distances 0, 2, 5 and a share of 0.7, the
        // distance is 3.5, next is 2 and the blend is 1.5 / 3 = 0.5.
        var next = ~found;
        return Vector2.Lerp(corners[next - 1], corners[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }
}
