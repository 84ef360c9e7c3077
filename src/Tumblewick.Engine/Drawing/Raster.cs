using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>A bitmap that is kept for later frames. All of them share one budget, and those unused for longest go first.</summary>
internal sealed class Raster
{
    /// <summary>The budget, in screens of the size drawn. That is about two sceneries and their actors.</summary>
    private const int ScreensKept = 20;

    /// <summary>
    /// The budget at most, in bytes: on a large screen, 20 screens would be 166 MB at 1080x1920, where about one scenery and a
    /// half will do.
    /// </summary>
    private const long MostBytesKept = 120L << 20;

    /// <summary>Fewer pixels are painted in a moment, which does not repay a thread.</summary>
    private const int WorthAThread = 300 * 300;

    /// <summary>A bitmap that must be painted at once is painted in strips on several threads, each of at least these rows.</summary>
    private const int LeastRows = 64;

    private static readonly HashSet<Raster> all = [];
    private static long bytesHeld;

    private readonly Action<Raster> forget;
    private readonly SKImageInfo info;
    private readonly Task<SKImage> painting;
    private int lastPass = Screen.Pass;

    /// <param name="canWait">Something else can be shown meanwhile, so another thread may do the painting.</param>
    /// <param name="forget">Called when it has to make room for others.</param>
    public Raster(Vector2 size, bool canWait, Action<Raster> forget, Action<SKCanvas> paint)
    {
        (Size, this.forget) = (size, forget);
        info = new SKImageInfo((int)Math.Abs(size.X), (int)Math.Abs(size.Y), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        MakeRoom(info.BytesSize);
        var pixels = BitmapMemory.Take(info.BytesSize);
        var large = Runtime.Host.LoadsInBackground && info.Width * info.Height >= WorthAThread;
        painting = canWait && large ? Task.Run(() => Painted(info, pixels, paint))
            : Task.FromResult(large ? PaintedInStrips(info, pixels, paint) : Painted(info, pixels, paint));
        all.Add(this);
        bytesHeld += info.BytesSize;
    }

    /// <summary>
    /// A bitmap of its own that is painted at once, outside the budget: on several threads if it is large and others may help.
    /// </summary>
    public static SKImage PaintedNow(SKImageInfo info, Action<SKCanvas> paint)
    {
        var pixels = BitmapMemory.Take(info.BytesSize);
        return Runtime.Host.LoadsInBackground && info.Width * info.Height >= WorthAThread
            ? PaintedInStrips(info, pixels, paint) : Painted(info, pixels, paint);
    }

    /// <summary>The bytes of those used for the last frame drawn, which the budget cannot make go.</summary>
    public static long BytesShown => all.Where(each => each.lastPass == Screen.Pass).Sum(each => each.info.BytesSize);

    /// <summary>In pixels; a negative count means that it is mirrored.</summary>
    public Vector2 Size { get; }

    public bool IsReady => painting.IsCompleted;

    /// <summary>It has made room for others: its bitmap is no more.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>The bitmap, waited for if it is not ready.</summary>
    public SKImage Use()
    {
        lastPass = Screen.Pass;
        return painting.GetAwaiter().GetResult();
    }

    public SKImage? UseIfReady() => IsReady ? Use() : null;

    /// <summary>What is on screen stays whatever the budget says, or it would be painted anew in every frame.</summary>
    private static void MakeRoom(long bytes)
    {
        var most = Math.Min(ScreensKept * Screen.PixelCount * sizeof(uint), MostBytesKept) - bytes;
        if (bytesHeld <= most)
            return;
        var freed = false;
        foreach (var raster in all.Where(each => each.IsReady && each.lastPass < Screen.Pass - 1).OrderBy(each => each.lastPass).TakeWhile(_ => bytesHeld > most))
        {
            raster.forget(raster);
            raster.IsDropped = true;
            all.Remove(raster);
            bytesHeld -= raster.info.BytesSize;
            raster.Use().Dispose();
            freed = true;
        }
        if (freed)
            BitmapMemory.GiveBack();
    }

    /// <summary>Clears and paints the pixels, which the bitmap then owns.</summary>
    internal static SKImage Painted(SKImageInfo info, nint pixels, Action<SKCanvas> paint)
    {
        try
        {
            PaintRows(info, pixels, paint, 0, info.Height);
        }
        catch
        {
            BitmapMemory.Release(pixels, null);
            throw;
        }
        return Made(info, pixels);
    }

    /// <summary>
    /// Paints the pixels as <see cref="Painted"/> does, a strip of rows on each of several threads: a large picture that appears
    /// with nothing to show meanwhile, as a scenery does, would hold up its frame for tens of milliseconds on a large screen.
    /// </summary>
    internal static SKImage PaintedInStrips(SKImageInfo info, nint pixels, Action<SKCanvas> paint)
    {
        var strips = Math.Clamp(info.Height / LeastRows, 1, Math.Max(1, Environment.ProcessorCount - 1));
        var rows = (info.Height + strips - 1) / strips;
        try
        {
            Parallel.For(0, strips, strip => PaintRows(info, pixels, paint, strip * rows, Math.Min(info.Height, (strip + 1) * rows)));
        }
        catch (AggregateException fault) when (fault.InnerExceptions.Count == 1)
        {
            BitmapMemory.Release(pixels, null);
            ExceptionDispatchInfo.Throw(fault.InnerExceptions[0]);
            throw;
        }
        catch
        {
            BitmapMemory.Release(pixels, null);
            throw;
        }
        return Made(info, pixels);
    }

    /// <summary>
    /// The bitmap that owns the pixels, told to be opaque if every pixel is: the drawing library then copies its rows as they are
    /// instead of mixing each pixel with what lies under it, as for a sky, and the pixels come out the same.
    /// </summary>
    private static SKImage Made(SKImageInfo info, nint pixels)
    {
        using var pixmap = new SKPixmap(info, pixels, info.RowBytes);
        if (FilledBlocks.IsOpaque(pixmap.GetPixelSpan<uint>()))
        {
            using var opaque = new SKPixmap(info.WithAlphaType(SKAlphaType.Opaque), pixels, info.RowBytes);
            return SKImage.FromPixels(opaque, BitmapMemory.Release);
        }
        return SKImage.FromPixels(pixmap, BitmapMemory.Release);
    }

    private static void PaintRows(SKImageInfo info, nint pixels, Action<SKCanvas> paint, int top, int bottom)
    {
        if (bottom <= top)
            return;
        using var bitmap = new SKBitmap();
        bitmap.InstallPixels(info with { Height = bottom - top }, pixels + (top * info.RowBytes), info.RowBytes);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(0, -top);
        paint(canvas);
    }
}
