using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>Draws for a renderer, in its object's own space: world units, y up.</summary>
public sealed partial class Painter
{
    private static readonly Painter offscreen = new() { Opacity = 1 };
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>From the space drawn in to pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>From the world (under a canvas, the screen) to pixels. Assign it to <see cref="Transform"/> to draw in world space.</summary>
    public Matrix3x2 WorldTransform { get; internal set; }

    /// <summary>The opacity of the object and its parents; every operation applies it.</summary>
    public float Opacity { get; set; }

    /// <summary>How many pixels a unit of the space drawn in covers.</summary>
    public float PixelsPerUnit => MathF.Sqrt(Math.Abs(Transform.GetDeterminant()));

    /// <summary>The part of the space drawn in that can be seen.</summary>
    public Rect Visible => Matrix3x2.Invert(Transform, out var inverse) ? Viewport.Transformed(inverse) : default;

    internal SKCanvas Target { get; set; } = null!;

    /// <summary>The pixels that may be drawn on.</summary>
    internal Rect Viewport { get; set; }

    public void FillRect(Rect area, Color color, float cornerRadius = 0) =>
        Begin().DrawRoundRect(area.Min.X, area.Min.Y, area.Size.X, area.Size.Y, cornerRadius, cornerRadius, Paint(color));

    public void FillCircle(Vector2 center, float radius, Color color) => Begin().DrawCircle(center.X, center.Y, radius, Paint(color));

    /// <summary>A line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color) => Begin().DrawLine(from.X, from.Y, to.X, to.Y, Paint(color, width));

    public void Fill(Shape shape, Color color) => Begin().DrawPath(shape.Path, Paint(color));

    /// <summary>A shape's outline, with round ends and corners.</summary>
    public void Stroke(Shape shape, float width, Color color) => Begin().DrawPath(shape.Path, Paint(color, width));

    /// <summary>Keeps what follows inside a shape, until <see cref="Unclip"/> or the end of this renderer's drawing.</summary>
    public void Clip(Shape shape)
    {
        Target.Save();
        Begin().ClipPath(shape.Path, antialias: true);
    }

    public void Clip(Rect area)
    {
        Target.Save();
        Begin().ClipRect(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
    }

    public void Unclip() => Target.Restore();

    /// <summary>Paints on a new bitmap of that many pixels instead of on the screen.</summary>
    internal static SKImage ToBitmap(Vector2 pixels, Matrix3x2 toPixels, Action<Painter> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        (offscreen.Target, offscreen.Viewport, offscreen.Transform) = (surface.Canvas, new(default, pixels), toPixels);
        paint(offscreen);
        return surface.Snapshot();
    }

    /// <summary>The canvas, set to <see cref="Transform"/>, for the engine's own renderers.</summary>
    internal SKCanvas Begin() => Begin(Transform);

    internal SKCanvas Begin(in Matrix3x2 toPixels)
    {
        Target.SetMatrix(ToSkia(toPixels));
        return Target;
    }

    /// <summary>The one shared paint: a fill, or a stroke if a width is given.</summary>
    internal SKPaint Paint(Color color, float strokeWidth = 0)
    {
        shapePaint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
        shapePaint.IsStroke = strokeWidth > 0;
        shapePaint.StrokeWidth = strokeWidth;
        return shapePaint;
    }

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
