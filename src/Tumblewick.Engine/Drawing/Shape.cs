using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>An outline of lines and curves for a painter to fill, stroke or clip to. Keep one and refill it.</summary>
public sealed class Shape
{
    private static long made;
    private SKPathBuilder? builder;
    private SKPath? path;

    /// <summary>Tells this outline from every other, and from itself before a change.</summary>
    internal long Version { get; private set; } = Interlocked.Increment(ref made);

    internal SKPath Path => path ??= Builder.Snapshot();

    /// <summary>The upright rectangle round its points.</summary>
    public Rect Bounds
    {
        get
        {
            var bounds = Path.Bounds;
            return new(new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom));
        }
    }

    private SKPathBuilder Builder => builder ??= new();

    public Shape Clear()
    {
        builder?.Reset();
        return Changed();
    }

    public Shape MoveTo(Vector2 point)
    {
        Builder.MoveTo(point.X, point.Y);
        return Changed();
    }

    public Shape LineTo(Vector2 point)
    {
        Builder.LineTo(point.X, point.Y);
        return Changed();
    }

    public Shape CurveTo(Vector2 control, Vector2 point)
    {
        Builder.QuadTo(control.X, control.Y, point.X, point.Y);
        return Changed();
    }

    public Shape Close()
    {
        Builder.Close();
        return Changed();
    }

    /// <summary>Adds straight lines through the points. A closed ring that runs against the ring around it is a hole.</summary>
    public Shape Add(ReadOnlySpan<Vector2> points, bool closed)
    {
        for (var i = 0; i < points.Length; i++)
            _ = i == 0 ? MoveTo(points[i]) : LineTo(points[i]);
        return closed ? Close() : this;
    }

    private Shape Changed()
    {
        path?.Dispose();
        path = null;
        Version = Interlocked.Increment(ref made);
        return this;
    }
}
