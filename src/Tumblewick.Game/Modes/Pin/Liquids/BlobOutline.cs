using System.Runtime.InteropServices;

namespace Tumblewick.Game.Modes.Pin;

/// <summary>The smooth outline around a crowd of points: each raises a hill on a grid, and the outline is one contour of their sum.</summary>
public sealed class BlobOutline
{
    private const float Cell = 0.08f;
    private const float Reach = 0.3f;
    private const float Level = 0.7f;

    private readonly Shape shape = new();
    private readonly List<Vector2> traced = [];
    private readonly List<int> starts = [];
    private float[] heights = [];

    /// <summary>For each grid edge that the contour crosses, the edge that it crosses next. A node's edges to the right and up are 2n and 2n + 1.</summary>
    private int[] next = [];

    private Vector2 origin;
    private int columns;
    private int rows;

    /// <summary>The shape is reused by the next call.</summary>
    public Shape Around(List<Vector2> points)
    {
        if (CollectionsMarshal.AsSpan(points).SequenceEqual(CollectionsMarshal.AsSpan(traced)))
            return shape;
        traced.Clear();
        traced.AddRange(points);
        FitGrid();
        foreach (var point in points)
            Raise((point - origin) / Cell);
        starts.Clear();
        for (var row = 0; row < rows - 1; row++)
            for (var node = row * columns; node < ((row + 1) * columns) - 1; node++)
                Link(node);
        shape.Clear();
        foreach (var start in starts)
            if (next[start] >= 0)
                Trace(start);
        return shape;
    }

    private void FitGrid()
    {
        var (min, max) = (traced[0], traced[0]);
        foreach (var point in traced)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        // On whole cells, so that a still part of the liquid does not shimmer while another part moves.
        origin = Vector2.Round((min - new Vector2(Reach + (2 * Cell))) / Cell) * Cell;
        (columns, rows) = ((int)((max.X + Reach - origin.X) / Cell) + 3, (int)((max.Y + Reach - origin.Y) / Cell) + 3);
        if (heights.Length < columns * rows)
            (heights, next) = (new float[columns * rows * 2], new int[columns * rows * 4]);
        Array.Clear(heights, 0, columns * rows);
    }

    private void Raise(Vector2 center)
    {
        const float radius = Reach / Cell;
        for (var y = (int)(center.Y - radius) + 1; y <= center.Y + radius; y++)
            for (var x = (int)(center.X - radius) + 1; x <= center.X + radius; x++)
                if (1 - (Vector2.DistanceSquared(new(x, y), center) / (radius * radius)) is > 0 and var height)
                    heights[(y * columns) + x] += height * height;
    }

    /// <summary>Going round a cell, joins each edge on which the liquid ends to the next on which it begins.</summary>
    private void Link(int node)
    {
        var wet = Wet(node) | (Wet(node + 1) << 1) | (Wet(node + 1 + columns) << 2) | (Wet(node + columns) << 3);
        if (wet is 0 or 15)
            return;
        wet |= wet << 4;
        ReadOnlySpan<int> edges = [2 * node, (2 * (node + 1)) + 1, 2 * (node + columns), (2 * node) + 1];
        for (var side = 0; side < 4; side++)
            if (((wet >> side) & 3) == 1)
            {
                next[edges[side]] = edges[(side + BitOperations.TrailingZeroCount(wet >> (side + 1))) % 4];
                starts.Add(edges[side]);
            }
    }

    private int Wet(int node) => heights[node] > Level ? 1 : 0;

    private void Trace(int start)
    {
        var corner = Crossing(next[start]);
        shape.MoveTo((Crossing(start) + corner) / 2);
        for (var edge = next[start]; next[edge] >= 0;)
        {
            var following = next[edge];
            next[edge] = -1;
            var ahead = Crossing(following);
            shape.CurveTo(corner, (corner + ahead) / 2);
            (edge, corner) = (following, ahead);
        }
        shape.Close();
    }

    private Vector2 Crossing(int edge)
    {
        var (node, upward) = (edge / 2, edge % 2 == 1);
        var share = (Level - heights[node]) / (heights[node + (upward ? columns : 1)] - heights[node]);
        return origin + ((new Vector2(node % columns, node / columns) + (upward ? new(0, share) : new(share, 0))) * Cell);
    }
}
