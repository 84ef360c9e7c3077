using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>The bitmaps made of one picture. Replaying vectors costs many times a copy of pixels, so a picture is rasterised once per scale.</summary>
internal sealed class RasterSet
{
    /// <summary>The share of the pixels wanted below which a bitmap looks soft.</summary>
    public const float SharpEnough = 0.95f;

    private const int LongestSide = 4096;

    private readonly List<Raster> rasters = [];

    /// <summary>
    /// Copies of those with a lasting tint worked in, by the size of the bitmap copied. They are found without it, so that it can make
    /// room while they are shown: a scenery at night would otherwise hold each of its layers twice.
    /// </summary>
    private readonly List<(Raster Copy, Vector2 Size, SKColor Shade)> tinted = [];

    /// <summary>For tests: the sizes of the bitmaps made, and whether each is painted.</summary>
    internal IEnumerable<(Vector2 Size, bool IsReady)> Made => rasters.Select(raster => (raster.Size, raster.IsReady));

    private readonly (Vector2 Pixels, int Pass)[] asked = new (Vector2, int)[4];
    private int nextAsked;

    /// <summary>
    /// A bitmap of just that many pixels (a negative count mirrors it), to be copied without filtering. Null while the
    /// size changes from frame to frame: a bitmap for each would cost more than it saves. Null too while it is being painted.
    /// </summary>
    /// <param name="shade">A tint to work in once it has lasted, or white.</param>
    /// <param name="isTinted">The bitmap has the tint worked in.</param>
    /// <param name="make">Whether a bitmap of that size may be made: not for a size that is only held a while.</param>
    public SKImage? Exact(Picture picture, Vector2 pixels, SKColor shade, out bool isTinted, bool make = true)
    {
        var size = Vector2.CopySign(Whole(Vector2.Abs(pixels)), pixels);
        if (Tinted(new Rect(size, size), shade, out isTinted) is { } copy)
            return copy;
        foreach (var raster in rasters)
            if (raster.Size == size)
                return WithTint(raster, shade, out isTinted);
        if (!make || Math.Max(Math.Abs(size.X), Math.Abs(size.Y)) > LongestSide)
            return null;
        // With nothing else to show, it is made at once.
        var steady = rasters.Count == 0 && !HasCopies(shade);
        foreach (var (before, pass) in asked)
            steady |= pass != Screen.Pass && Vector2.DistanceSquared(before, pixels) < 1e-4f;
        if (steady)
            return Make(picture, size, shade).UseIfReady();
        asked[nextAsked++ % asked.Length] = (pixels, Screen.Pass);
        return null;
    }

    /// <summary>An unmirrored bitmap of about that many pixels, to be drawn filtered. One with <paramref name="least"/> of them will do.</summary>
    /// <inheritdoc cref="Exact" path="/param"/>
    public SKImage Near(Picture picture, Vector2 pixels, SKColor shade, out bool isTinted, float least = SharpEnough)
    {
        var (sizes, made) = Sizes(picture, pixels, least);
        if (Tinted(sizes, shade, out isTinted) is { } copy)
            return copy;
        Raster? fitting = null;
        foreach (var raster in rasters)
            if (fitting is not { IsReady: true } && sizes.Contains(raster.Size))
                fitting = raster;
        fitting ??= Make(picture, made, shade);
        if (fitting.IsReady)
            return WithTint(fitting, shade, out isTinted)!;
        var (shown, isCopy) = StandIn(shade) ?? (fitting, false);
        isTinted = isCopy;
        return shown.Use();
    }

    /// <summary>
    /// Has the bitmap that <see cref="Near"/> would make for about that many pixels painted on another thread, unless one that it
    /// would take is at hand: for a picture that is soon to be shown there. Tells whether it made one.
    /// </summary>
    public bool Ahead(Picture picture, Vector2 pixels)
    {
        var (sizes, made) = Sizes(picture, pixels, SharpEnough);
        foreach (var raster in rasters)
            if (sizes.Contains(raster.Size))
                return false;
        Make(picture, made, SKColors.White, ahead: true);
        return true;
    }

    /// <summary>The sizes of the bitmaps that will do for about that many pixels, and the size of one to be made for them.</summary>
    private static (Rect Sizes, Vector2 Made) Sizes(Picture picture, Vector2 pixels, float least)
    {
        var own = picture.Size;
        var density = Math.Min(Math.Max(pixels.X / own.X, pixels.Y / own.Y), LongestSide / Math.Max(own.X, own.Y));
        var wanted = Whole(own * density);
        // The added pixel is for specks, which rounding up makes twice as large; the one made has room to grow, so that a zoom
        // needs few of them.
        return (new Rect(wanted * least, (wanted * 1.7f) + Vector2.One), Whole(Vector2.Min(wanted * 1.35f, new Vector2(LongestSide))));
    }

    private static Vector2 Whole(Vector2 pixels) => new(Math.Max(1, MathF.Ceiling(pixels.X - 0.01f)), Math.Max(1, MathF.Ceiling(pixels.Y - 0.01f)));

    /// <summary>A tinted copy of a bitmap of one of those sizes.</summary>
    private SKImage? Tinted(Rect sizes, SKColor shade, out bool isTinted)
    {
        isTinted = false;
        if (shade == SKColors.White || tinted.Count == 0)
            return null;
        tinted.RemoveAll(static each => each.Copy.IsDropped);
        foreach (var (copy, size, tone) in tinted)
            if (tone == shade && sizes.Contains(size))
            {
                isTinted = true;
                return copy.Use();
            }
        return null;
    }

    private bool HasCopies(SKColor shade)
    {
        foreach (var (copy, _, tone) in tinted)
            if (tone == shade && !copy.IsDropped)
                return true;
        return false;
    }

    /// <summary>The bitmap or, once the tint has lasted and a copy with it is painted, the copy, which is kept here from then on.</summary>
    private SKImage? WithTint(Raster raster, SKColor shade, out bool isTinted)
    {
        var image = raster.UseIfReady();
        isTinted = false;
        if (image is null || shade == SKColors.White || new Variant(image, shade, Transposed: false).Kept() is not { IsReady: true } copy)
            return image;
        tinted.Add((copy, raster.Size, shade));
        isTinted = true;
        return copy.Use();
    }

    /// <summary>The sharpest bitmap at hand, to be shown while a better one is painted: a copy with the tint, if that is sharper.</summary>
    private (Raster Raster, bool IsTinted)? StandIn(SKColor shade)
    {
        (Raster, bool)? best = null;
        var widest = 0f;
        foreach (var raster in rasters)
            if (raster is { IsReady: true, Size.Y: > 0 } && raster.Size.X > widest)
                (best, widest) = ((raster, false), raster.Size.X);
        foreach (var (copy, size, tone) in tinted)
            if (tone == shade && !copy.IsDropped && size.Y > 0 && size.X > widest)
                (best, widest) = ((copy, true), size.X);
        return best;
    }

    private Raster Make(Picture picture, Vector2 size, SKColor shade, bool ahead = false)
    {
        var (drawing, box) = (picture.Drawing, picture.Box);
        rasters.Add(new(size, canWait: StandIn(shade) is not null, forget: raster => rasters.Remove(raster), ahead: ahead, paint: canvas =>
        {
            canvas.Translate(Math.Abs(size.X) / 2, Math.Abs(size.Y) / 2);
            canvas.Scale(size.X / box.Size.X / Picture.PixelsPerUnit, size.Y / box.Size.Y / Picture.PixelsPerUnit);
            canvas.Translate(-box.Center.X * Picture.PixelsPerUnit, box.Center.Y * Picture.PixelsPerUnit);
            canvas.DrawPicture(drawing);
        }));
        return rasters[^1];
    }
}
