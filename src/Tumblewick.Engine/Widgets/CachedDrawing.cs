using SkiaSharp;
using Tumblewick.Engine.Drawing;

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

    /// <summary>
    /// Its painting may be cut into strips of rows, painted at once on several threads on canvases with no surface, each clipped
    /// to its own rows.
    /// </summary>
    protected virtual bool PaintsInStrips => false;

    /// <summary>Paints in SVG pixels around the object's origin, with y down.</summary>
    protected abstract void Paint(SKCanvas canvas);

    protected void Draw(Painter painter, Rect area, Color tint)
    {
        var m = painter.Transform;
        if (area.Size is { X: <= 0 } or { Y: <= 0 } || !area.Transformed(m).Overlaps(painter.Viewport))
            return;
        var wanted = Math.Min(Math.Max(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)), LongestSide / Math.Max(area.Size.X, area.Size.Y));
        // A size that is only held a while is not one to paint afresh at.
        var atRest = (Same(wanted, lastWanted) && !painter.Holding) || bitmap is null;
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
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        void Painted(SKCanvas canvas)
        {
            canvas.Translate(-area.Min.X * density, area.Max.Y * density);
            canvas.Scale(density / Picture.PixelsPerUnit);
            Paint(canvas);
        }
        // A window that opens is painted afresh as it grows, and on a large screen it is large: in strips on other threads while
        // the frame is recorded, if they may, or at once.
        if (PaintsInStrips && info.Width * info.Height >= Raster.WorthAThread)
            return Raster.PaintedApartInStrips(info, Painted) ?? Raster.PaintedNow(info, Painted);
        // A small one is painted on another thread while the frame is recorded, with the others that it asks for.
        if (Raster.PaintedApart(info, Painted) is { } apart)
            return apart;
        if (PaintsInStrips)
            return Raster.PaintedNow(info, Painted);
        using var surface = SKSurface.Create(info);
        Painted(surface.Canvas);
        return surface.Snapshot();
    }
}
