using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>A bitmap that is kept for later frames. All of them share one budget, and those unused for longest go first.</summary>
internal sealed class Raster
{
    /// <summary>The budget, in screens of the size drawn. That is about two sceneries and their actors.</summary>
    private const int ScreensKept = 20;

    /// <summary>Fewer pixels are painted in a moment, which does not repay a thread.</summary>
    private const int WorthAThread = 300 * 300;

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
        painting = canWait && Runtime.Host.LoadsInBackground && info.Width * info.Height >= WorthAThread
            ? Task.Run(() => Painted(info, pixels, paint))
            : Task.FromResult(Painted(info, pixels, paint));
        all.Add(this);
        bytesHeld += info.BytesSize;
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
        var most = (ScreensKept * Screen.PixelCount * sizeof(uint)) - bytes;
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
    private static SKImage Painted(SKImageInfo info, nint pixels, Action<SKCanvas> paint)
    {
        using var pixmap = new SKPixmap(info, pixels, info.RowBytes);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(pixmap);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        catch
        {
            BitmapMemory.Release(pixels, null);
            throw;
        }
        return SKImage.FromPixels(pixmap, BitmapMemory.Release);
    }
}
