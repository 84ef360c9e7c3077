using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>Draws for a renderer, in its object's own space: world units, y up.</summary>
public sealed partial class Painter
{
    // One for each thread, so that several may paint bitmaps at once.
    private static readonly ThreadLocal<Painter> offscreen = new(() => new() { Opacity = 1 });
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// How far, in pixels, a corner of what goes on moving may lie from where it was last drawn before it is drawn again: half a
    /// pixel of a frame 960 rows high, and as much of the screen in one of more rows (<see cref="SteadyFor"/>). A title that sways
    /// by a degree moves its corners a tenth of a pixel a frame at most at 540x960; drawn again only once they have moved half a
    /// pixel, it cannot be told from one drawn in every frame. At 1080x1920 half a pixel drew it again in two frames of five and a
    /// figure at ease in every frame, though a pixel there is as far on the display as half a pixel at 540x960 on one of half the rows.
    /// </summary>
    internal static float Steady { get; private set; } = 0.5f;

    /// <summary>Sets <see cref="Steady"/> for a frame of that many rows.</summary>
    internal static void SteadyFor(int rows) => Steady = 0.5f * Math.Max(1, rows / 960f);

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

    /// <summary>Sums up what is drawn on a bitmap that keeps its pixels from frame to frame, if this one does.</summary>
    internal Damage? Damage { get; set; }

    /// <summary>The pixels that may be drawn on.</summary>
    internal Rect Viewport { get; set; }

    /// <summary>The pixels of the bitmap that the frame is drawn on, whatever masks leave of them.</summary>
    internal SKRectI Area { get; set; }

    /// <summary>
    /// The pixels that what is drawn now cannot show, as they lie behind the foremost opaque sprite, which is drawn over all of
    /// them: a large bitmap sampled upright leaves them out.
    /// </summary>
    internal SKRectI Hidden { get; set; }

    /// <summary>The frame before drew half the screen or more, as a zoom does in each of its frames.</summary>
    internal bool Busy { get; set; }

    public void FillRect(Rect area, Color color, float cornerRadius = 0)
    {
        var paint = Paint(color);
        // An upright rectangle over all that can be seen, such as a dimmer, has no edge to smooth there.
        var (drawn, seen) = (area.Transformed(Transform), Rect.Around(Viewport.Center, Viewport.Size + new Vector2(2)));
        var covering = cornerRadius == 0 && IsNone(Transform.M12, Transform.M21) && drawn.Contains(seen.Min) && drawn.Contains(seen.Max);
        Outline(1, new(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y), Damage.Bits(cornerRadius, 0), smoothed: !covering);
        Begin().DrawRoundRect(area.Min.X, area.Min.Y, area.Size.X, area.Size.Y, cornerRadius, cornerRadius, paint);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        var paint = Paint(color);
        Outline(2, new(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius), Damage.Bits(radius, 0));
        Begin().DrawCircle(center.X, center.Y, radius, paint);
    }

    /// <summary>A line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var paint = Paint(color, width);
        var reach = width / 2;
        Outline(3, new(Math.Min(from.X, to.X) - reach, Math.Min(from.Y, to.Y) - reach, Math.Max(from.X, to.X) + reach, Math.Max(from.Y, to.Y) + reach),
            Damage.Bits(from.X, from.Y), Damage.Bits(to.X, to.Y));
        Begin().DrawLine(from.X, from.Y, to.X, to.Y, paint);
    }

    public void Fill(Shape shape, Color color)
    {
        var paint = Paint(color);
        Outline(4, shape);
        Begin().DrawPath(shape.Path, paint);
    }

    /// <summary>A shape's outline, with round ends and corners.</summary>
    public void Stroke(Shape shape, float width, Color color)
    {
        var paint = Paint(color, width);
        Outline(5, shape, width / 2);
        Begin().DrawPath(shape.Path, paint);
    }

    /// <summary>Keeps what follows inside a shape, until <see cref="Unclip"/> or the end of this renderer's drawing.</summary>
    public void Clip(Shape shape)
    {
        Target.Save();
        // Its smoothed edge is an outline like any other.
        shapePaint.Color = default;
        Outline(6, shape);
        Begin().ClipPath(shape.Path, antialias: true);
    }

    public void Clip(Rect area)
    {
        Target.Save();
        Damage?.Note(7, Damage.Bits(area.Min.X, area.Min.Y), Damage.Bits(area.Max.X, area.Max.Y));
        Damage?.Note(ToSkia(Transform));
        Begin().ClipRect(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
    }

    public void Unclip()
    {
        Damage?.Note(8);
        Target.Restore();
    }

    /// <summary>
    /// What the renderer draws from here on, until its next part, is a part of it, which a frame that keeps its pixels compares on
    /// its own with the part of the same key in the frame before: a change to one draws again only the parts that changed. Each
    /// part sets up all that it draws with itself and leaves no clip.
    /// </summary>
    public void Part(object key) => Damage?.Part(key);

    /// <summary>Paints on a new bitmap of that many pixels instead of on the screen.</summary>
    internal static SKImage ToBitmap(Vector2 pixels, Matrix3x2 toPixels, Action<Painter> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        // What it draws is drawn at once, so the bitmaps that it asks for must be painted first, those of this frame among them.
        Raster.AwaitPainted();
        var apart = Raster.PaintsApart;
        Raster.PaintsApart = false;
        try
        {
            PaintOn(surface.Canvas, pixels, toPixels, paint);
        }
        finally
        {
            Raster.PaintsApart = apart;
        }
        return surface.Snapshot();
    }

    /// <summary>
    /// Paints on a canvas of that many pixels, by this thread's own painter: on another thread, only from bitmaps that are there
    /// already and painted, as nothing is waited for.
    /// </summary>
    internal static void PaintOn(SKCanvas canvas, Vector2 pixels, Matrix3x2 toPixels, Action<Painter> paint)
    {
        var painter = offscreen.Value!;
        (painter.Target, painter.Viewport, painter.Transform) = (canvas, new(default, pixels), toPixels);
        paint(painter);
    }

    /// <summary>The canvas, set to <see cref="Transform"/>, for the engine's own renderers.</summary>
    internal SKCanvas Begin() => Begin(Transform);

    /// <remarks>
    /// A matrix that the canvas already has is not set again: a recording keeps each one set, and the frame plays it in every area
    /// that reaches it. A pipe level that waits for its first touch set the same matrix 146 times of 200 in each frame, as each of
    /// its tiles' sprites copied its bitmap onto whole pixels.
    /// </remarks>
    internal SKCanvas Begin(in Matrix3x2 toPixels)
    {
        var m = ToSkia(toPixels);
        if (Target.TotalMatrix != m)
            Target.SetMatrix(m);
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

    /// <summary>Tells the damage of a smoothed outline of this much, under <see cref="Transform"/>, drawn with the shared paint.</summary>
    private void Outline(ulong kind, SKRect area, ulong a = 0, ulong b = 0, bool smoothed = true)
    {
        if (Damage is null)
            return;
        var m = ToSkia(Transform);
        Damage.Note(kind, (ulong)(uint)shapePaint.Color, Damage.Bits(shapePaint.StrokeWidth, shapePaint.IsStroke ? 1 : 0), a);
        Damage.Note(b);
        Damage.Note(m);
        Damage.Cover(m, area, smoothed);
    }

    private void Outline(ulong kind, Shape shape, float reach = 0)
    {
        if (Damage is not null)
            Outline(kind, SKRect.Inflate(shape.Path.Bounds, reach, reach), (ulong)shape.Version);
    }

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
