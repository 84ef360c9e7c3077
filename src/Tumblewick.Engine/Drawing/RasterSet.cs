using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// The bitmaps made of one picture. Replaying vectors costs many times a copy of pixels, so a picture is rasterised once per
/// scale; all sets share one budget, and the bitmaps unused for longest go first.
/// </summary>
internal sealed class RasterSet
{
    /// <summary>The share of the pixels wanted below which a bitmap looks soft.</summary>
    public const float SharpEnough = 0.95f;

    private const long Budget = 96 << 20;
    private const int LongestSide = 4096;
    private static readonly List<Raster> all = [];
    private static long bytesHeld;

    private readonly List<Raster> rasters = [];
    private readonly (Vector2 Pixels, int Pass)[] asked = new (Vector2, int)[4];
    private int nextAsked;
    private (SKColor Shade, int Pass) firstShaded;

    /// <summary>
    /// A bitmap of just that many pixels (a negative count mirrors it), to be copied without filtering. Null while the
    /// size changes from frame to frame: a bitmap for each would cost more than it saves.
    /// </summary>
    public SKImage? Exact(Picture picture, Vector2 pixels)
    {
        var size = Vector2.CopySign(Whole(Vector2.Abs(pixels)), pixels);
        foreach (var raster in rasters)
            if (raster.Size == size)
                return raster.Use();
        if (Math.Max(Math.Abs(size.X), Math.Abs(size.Y)) > LongestSide)
            return null;
        var steady = rasters.Count == 0;
        foreach (var (before, pass) in asked)
            steady |= pass != Screen.Pass && Vector2.DistanceSquared(before, pixels) < 1e-4f;
        if (steady)
            return Make(picture, size);
        asked[nextAsked++ % asked.Length] = (pixels, Screen.Pass);
        return null;
    }

    /// <summary>An unmirrored bitmap of about that many pixels, to be drawn filtered. One with <paramref name="least"/> of them will do.</summary>
    public SKImage Near(Picture picture, Vector2 pixels, float least = SharpEnough)
    {
        var own = picture.Size;
        var density = Math.Min(Math.Max(pixels.X / own.X, pixels.Y / own.Y), LongestSide / Math.Max(own.X, own.Y));
        var wanted = Whole(own * density);
        foreach (var raster in rasters)
            if (raster.Size / wanted is { X: <= 1.7f, Y: <= 1.7f } share && share.X >= least && share.Y >= least)
                return raster.Use();
        // With room to grow, so that a zoom needs few of them.
        return Make(picture, Whole(Vector2.Min(wanted * 1.35f, new Vector2(LongestSide))));
    }

    /// <summary>
    /// One of this set's bitmaps with a paint's tint worked in, since tinting as it is drawn costs twenty times a copy.
    /// Null until the shade has lasted for a second frame.
    /// </summary>
    public SKImage? Shaded(SKImage source, SKColor shade, SKPaint tinting)
    {
        foreach (var raster in rasters)
            if (raster.Source == source && raster.Shade == shade)
                return raster.Use();
        if (firstShaded.Shade != shade)
            firstShaded = (shade, Screen.Pass);
        if (firstShaded.Pass == Screen.Pass)
            return null;
        using var surface = SKSurface.Create(source.Info);
        surface.Canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default, tinting);
        // Without a size, it is never taken for an untinted one.
        return Keep(new Raster(this, default, surface.Snapshot(), source.Info.BytesSize) { Source = source, Shade = shade });
    }

    private static Vector2 Whole(Vector2 pixels) => new(Math.Max(1, MathF.Ceiling(pixels.X - 0.01f)), Math.Max(1, MathF.Ceiling(pixels.Y - 0.01f)));

    private SKImage Make(Picture picture, Vector2 size)
    {
        var info = new SKImageInfo((int)Math.Abs(size.X), (int)Math.Abs(size.Y), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Translate(info.Width / 2f, info.Height / 2f);
        canvas.Scale(size.X / picture.Size.X / Picture.PixelsPerUnit, size.Y / picture.Size.Y / Picture.PixelsPerUnit);
        canvas.Translate(-picture.Box.Center.X * Picture.PixelsPerUnit, picture.Box.Center.Y * Picture.PixelsPerUnit);
        canvas.DrawPicture(picture.Drawing);
        return Keep(new Raster(this, size, surface.Snapshot(), info.BytesSize));
    }

    private SKImage Keep(Raster made)
    {
        while (bytesHeld + made.Bytes > Budget && all.MinBy(raster => raster.LastPass) is { } oldest)
            oldest.Drop();
        rasters.Add(made);
        all.Add(made);
        bytesHeld += made.Bytes;
        return made.Use();
    }

    private sealed class Raster(RasterSet owner, Vector2 size, SKImage image, int bytes)
    {
        public Vector2 Size => size;

        public int Bytes => bytes;

        /// <summary>The bitmap that this is a tinted copy of.</summary>
        public SKImage? Source { get; init; }

        public SKColor Shade { get; init; }

        public int LastPass { get; private set; }

        public SKImage Use()
        {
            LastPass = Screen.Pass;
            return image;
        }

        public void Drop()
        {
            owner.rasters.Remove(this);
            all.Remove(this);
            bytesHeld -= bytes;
            image.Dispose();
        }
    }
}
