using SkiaSharp;

namespace Tumblewick.Engine.Widgets;

/// <summary>A widget's own drawing, kept as a bitmap: copied pixel for pixel at rest, filtered while it grows or turns.</summary>
internal abstract class CachedDrawing
{
    private const float MostMagnified = 1.3f;
    private const int LongestSide = 4096;
    private SKImage? bitmap;
    private float density;
    private float lastWanted;

    /// <summary>Drops the bitmap, which is made anew when it is next drawn.</summary>
    public void Forget()
    {
        bitmap?.Dispose();
        bitmap = null;
    }

    /// <summary>Paints in SVG pixels around the object's origin, with y down.</summary>
    protected abstract void Paint(SKCanvas canvas);

    protected void Draw(Painter painter, Rect area, Color tint)
    {
        var m = painter.Transform;
        if (area.Size is { X: <= 0 } or { Y: <= 0 } || !area.Transformed(m).Overlaps(painter.Viewport))
            return;
        var wanted = Math.Min(Math.Max(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)), LongestSide / Math.Max(area.Size.X, area.Size.Y));
        var atRest = Same(wanted, lastWanted) || bitmap is null;
        lastWanted = wanted;
        if (bitmap is null || (atRest ? !Same(wanted, density) : wanted > density * MostMagnified))
            bitmap = Rasterise(area, atRest ? wanted : wanted * MostMagnified);

        var corner = new Vector2(area.Min.X, area.Max.Y);
        if (Same(m.M11, density) && Same(-m.M22, density))
            painter.Copy(bitmap, Vector2.Round(Vector2.Transform(corner, m)), tint);
        else
            painter.DrawImage(bitmap, new(corner - new Vector2(0, bitmap.Height / density), corner + new Vector2(bitmap.Width / density, 0)), m, tint);
    }

    private static bool Same(float a, float b) => Math.Abs(a - b) < 1e-3f;

    private SKImage Rasterise(Rect area, float pixelsPerUnit)
    {
        Forget();
        density = pixelsPerUnit;
        var pixels = (area.Size * density) + Vector2.One;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Translate(-area.Min.X * density, area.Max.Y * density);
        surface.Canvas.Scale(density / Picture.PixelsPerUnit);
        Paint(surface.Canvas);
        return surface.Snapshot();
    }
}
