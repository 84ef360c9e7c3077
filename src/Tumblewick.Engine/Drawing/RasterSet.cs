using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>The bitmaps made of one picture. Replaying vectors costs many times a copy of pixels, so a picture is rasterised once per scale.</summary>
internal sealed class RasterSet
{
    /// <summary>The share of the pixels wanted below which a bitmap looks soft.</summary>
    public const float SharpEnough = 0.95f;

    private const int LongestSide = 4096;

    private readonly List<Raster> rasters = [];
    private readonly (Vector2 Pixels, int Pass)[] asked = new (Vector2, int)[4];
    private int nextAsked;

    /// <summary>
    /// A bitmap of just that many pixels (a negative count mirrors it), to be copied without filtering. Null while the
    /// size changes from frame to frame: a bitmap for each would cost more than it saves. Null too while it is being painted.
    /// </summary>
    public SKImage? Exact(Picture picture, Vector2 pixels)
    {
        var size = Vector2.CopySign(Whole(Vector2.Abs(pixels)), pixels);
        foreach (var raster in rasters)
            if (raster.Size == size)
                return raster.UseIfReady();
        if (Math.Max(Math.Abs(size.X), Math.Abs(size.Y)) > LongestSide)
            return null;
        var steady = rasters.Count == 0;
        foreach (var (before, pass) in asked)
            steady |= pass != Screen.Pass && Vector2.DistanceSquared(before, pixels) < 1e-4f;
        if (steady)
            return Make(picture, size).UseIfReady();
        asked[nextAsked++ % asked.Length] = (pixels, Screen.Pass);
        return null;
    }

    /// <summary>An unmirrored bitmap of about that many pixels, to be drawn filtered. One with <paramref name="least"/> of them will do.</summary>
    public SKImage Near(Picture picture, Vector2 pixels, float least = SharpEnough)
    {
        var own = picture.Size;
        var density = Math.Min(Math.Max(pixels.X / own.X, pixels.Y / own.Y), LongestSide / Math.Max(own.X, own.Y));
        var wanted = Whole(own * density);
        Raster? fitting = null;
        // The added pixel is for specks, which rounding up makes twice as large.
        var sizes = new Rect(wanted * least, (wanted * 1.7f) + Vector2.One);
        foreach (var raster in rasters)
            if (fitting is not { IsReady: true } && sizes.Contains(raster.Size))
                fitting = raster;
        // With room to grow, so that a zoom needs few of them.
        fitting ??= Make(picture, Whole(Vector2.Min(wanted * 1.35f, new Vector2(LongestSide))));
        return fitting.UseIfReady() ?? (StandIn() ?? fitting).Use();
    }

    private static Vector2 Whole(Vector2 pixels) => new(Math.Max(1, MathF.Ceiling(pixels.X - 0.01f)), Math.Max(1, MathF.Ceiling(pixels.Y - 0.01f)));

    /// <summary>The sharpest bitmap at hand, to be shown while a better one is painted.</summary>
    private Raster? StandIn()
    {
        Raster? best = null;
        foreach (var raster in rasters)
            if (raster is { IsReady: true, Size.Y: > 0 } && raster.Size.X > (best?.Size.X ?? 0))
                best = raster;
        return best;
    }

    private Raster Make(Picture picture, Vector2 size)
    {
        var (drawing, box) = (picture.Drawing, picture.Box);
        rasters.Add(new(size, canWait: StandIn() is not null, forget: raster => rasters.Remove(raster), paint: canvas =>
        {
            canvas.Translate(Math.Abs(size.X) / 2, Math.Abs(size.Y) / 2);
            canvas.Scale(size.X / box.Size.X / Picture.PixelsPerUnit, size.Y / box.Size.Y / Picture.PixelsPerUnit);
            canvas.Translate(-box.Center.X * Picture.PixelsPerUnit, box.Center.Y * Picture.PixelsPerUnit);
            canvas.DrawPicture(drawing);
        }));
        return rasters[^1];
    }
}
