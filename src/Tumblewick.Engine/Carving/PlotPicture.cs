using SkiaSharp;

namespace Tumblewick.Engine.Carving;

/// <summary>A plot as a bitmap, painted anew only after a cut. All bitmaps of one earth lie on one pixel grid, so no seam shows.</summary>
internal sealed class PlotPicture(Plot plot)
{
    private readonly Shape outline = new();

    private SKImage? bitmap;
    private (Vector2[][] Rings, float Density) painted;

    /// <param name="density">Pixels to a unit.</param>
    /// <param name="isExact">The painter has just that density and stands upright.</param>
    public void Draw(Painter painter, Earth earth, float density, bool isExact)
    {
        var pixels = Pixels(density);
        if (pixels.Size is { X: < 1 } or { Y: < 1 })
            return;
        if (bitmap is null || painted != (plot.Rings, density))
            bitmap = Paint(earth, pixels, density);
        if (isExact)
            painter.Copy(bitmap, Vector2.Round(painter.Transform.Translation) + new Vector2(pixels.Min.X, -pixels.Max.Y), earth.Color);
        else
            painter.DrawImage(bitmap, new(pixels.Min / density, pixels.Max / density), painter.Transform, earth.Color);
    }

    /// <summary>Its bitmap is to be painted anew, for a cut or for that density. Another thread may paint it by <see cref="Paint(Earth, float)"/>.</summary>
    public bool IsDue(float density) => (bitmap is null || painted != (plot.Rings, density)) && Pixels(density).Size is { X: >= 1, Y: >= 1 };

    public void Paint(Earth earth, float density) => bitmap = Paint(earth, Pixels(density), density);

    /// <summary>
    /// What its bitmap would be painted on, and how, to be painted on another thread while the frame is recorded and handed to it by
    /// <see cref="Took"/>. Whatever tiles it is painted from must be there and painted.
    /// </summary>
    public (SKImageInfo Info, Action<SKCanvas> Paint) Painting(Earth earth, float density)
    {
        var pixels = Pixels(density);
        Outline();
        var toPixels = ToPixels(pixels, density);
        return (new((int)pixels.Size.X, (int)pixels.Size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul),
            canvas => Painter.PaintOn(canvas, pixels.Size, toPixels, painter => earth.Paint(painter, outline)));
    }

    /// <summary>Its bitmap at that density is this one, painted as <see cref="Painting"/> tells.</summary>
    public void Took(SKImage image, float density)
    {
        Forget();
        (bitmap, painted) = (image, (plot.Rings, density));
    }

    /// <summary>How many pixels its bitmap holds at that density.</summary>
    public long PixelCount(float density)
    {
        var size = Pixels(density).Size;
        return (long)size.X * (long)size.Y;
    }

    public void Forget()
    {
        bitmap?.Dispose();
        bitmap = null;
    }

    private Rect Pixels(float density) => new(Vector2.Round(plot.Square.Min * density), Vector2.Round(plot.Square.Max * density));

    private SKImage Paint(Earth earth, Rect pixels, float density)
    {
        Forget();
        painted = (plot.Rings, density);
        Outline();
        return Painter.ToBitmap(pixels.Size, ToPixels(pixels, density), painter => earth.Paint(painter, outline));
    }

    /// <summary>The outline of the plot's earth, from its rings; an outline painted on another thread is read before the next frame's cut.</summary>
    private void Outline()
    {
        outline.Clear();
        foreach (var ring in plot.Rings)
            outline.Add(ring, closed: true);
    }

    private static Matrix3x2 ToPixels(Rect pixels, float density) => new(density, 0, 0, -density, -pixels.Min.X, pixels.Max.Y);
}
