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

    /// <summary>Fewer pixels are painted in a moment, which does not repay a thread of their own.</summary>
    internal const int WorthAThread = 300 * 300;

    /// <summary>A bitmap that must be painted at once is painted in strips on several threads, each of at least these rows.</summary>
    private const int LeastRows = 64;

    private static readonly HashSet<Raster> all = [];
    private static int generation;
    private static long bytesHeld;

    // Small bitmaps that a frame asked for as it was recorded, still being painted on other threads. Those that read pixels on
    // other threads, as the earth's plots do, ask of it too.
    private static readonly Dictionary<SKImage, Painting> unpainted = [];

    private readonly Action<Raster> forget;
    private readonly SKImageInfo info;
    private readonly Task<SKImage> painting;
    private readonly Painting? ahead;
    private int lastPass = Screen.Pass;

    /// <param name="canWait">Something else can be shown meanwhile, so another thread may do the painting.</param>
    /// <param name="forget">Called when it has to make room for others.</param>
    /// <param name="ahead">
    /// Nothing is drawn from it yet: it is painted on another thread, or by the first to use it if none has begun, and no picture
    /// drawn meanwhile would be drawn from it, so <see cref="Generation"/> stays.
    /// </param>
    public Raster(Vector2 size, bool canWait, Action<Raster> forget, Action<SKCanvas> paint, bool ahead = false)
    {
        (Size, this.forget) = (size, forget);
        info = new SKImageInfo((int)Math.Abs(size.X), (int)Math.Abs(size.Y), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        MakeRoom(info.BytesSize);
        var pixels = BitmapMemory.Take(info.BytesSize);
        if (ahead)
        {
            var result = new TaskCompletionSource<SKImage>(TaskCreationOptions.RunContinuationsAsynchronously);
            this.ahead = new Painting(() =>
            {
                try
                {
                    result.SetResult(Painted(info, pixels, paint));
                }
                catch (Exception fault)
                {
                    result.SetException(fault);
                }
            });
            ThreadPool.UnsafeQueueUserWorkItem(static painting => painting.Run(), this.ahead, preferLocal: false);
            painting = result.Task;
            all.Add(this);
            bytesHeld += info.BytesSize;
            return;
        }
        var large = Runtime.Host.LoadsInBackground && info.Width * info.Height >= WorthAThread;
        Interlocked.Increment(ref generation);
        painting = canWait && large ? Task.Run(() =>
            {
                var painted = Painted(info, pixels, paint);
                Interlocked.Increment(ref generation);
                return painted;
            })
            : Task.FromResult(large ? PaintedInStrips(info, pixels, paint) : PaintedSoon(info, pixels, paint));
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

    /// <summary>
    /// Small bitmaps made from now on are handed out at once and painted on other threads, until <see cref="AwaitPainted()"/>:
    /// a window that opens asks for tens of them in one frame, which one after another held that frame up for tens of
    /// milliseconds on a large screen. Only while a frame is recorded, whose bitmaps are read as it is played.
    /// </summary>
    public static bool PaintsApart
    {
        get => paintsApart;
        set => paintsApart = value;
    }

    /// <summary>For tests, which run headless: whether a frame recorded for bands paints its small bitmaps apart.</summary>
    internal static bool? PaintsApartInTests { get; set; }

    // The game's thread's own: a bitmap painted on another thread from others draws them at once.
    [ThreadStatic]
    private static bool paintsApart;

    /// <summary>Waits until every bitmap handed out unpainted is painted, and logs any painting that failed.</summary>
    public static void AwaitPainted()
    {
        Painting[] paintings;
        lock (unpainted)
        {
            if (unpainted.Count == 0)
                return;
            paintings = [.. unpainted.Values];
            unpainted.Clear();
        }
        // Those that no thread of the pool has begun are painted here, while the pool's threads paint the rest.
        foreach (var painting in paintings)
            painting.Run();
        foreach (var painting in paintings)
            try
            {
                painting.Await();
            }
            catch (Exception fault)
            {
                Log.Error(nameof(Raster), fault);
            }
    }

    /// <summary>
    /// The bitmap was handed out in this frame and may still be being painted: what its pixels would tell is not known yet, and
    /// the frame draws it as if they told nothing.
    /// </summary>
    public static bool IsUnpainted(SKImage image)
    {
        lock (unpainted)
            return unpainted.ContainsKey(image);
    }

    /// <summary>Waits until this bitmap is painted, if it was handed out unpainted: before its pixels are read.</summary>
    public static void AwaitPainted(SKImage image)
    {
        Painting? painting;
        lock (unpainted)
            if (!unpainted.Remove(image, out painting))
                return;
        painting.Await();
    }

    /// <summary>
    /// Counts the bitmaps made and those painted on another thread: a picture drawn from a bitmap near the size shown may be drawn
    /// from another once this has changed (<see cref="KeptRun"/>).
    /// </summary>
    public static int Generation => Volatile.Read(ref generation);

    /// <summary>The bytes of those used for the last frame drawn, which the budget cannot make go.</summary>
    public static long BytesShown => all.Where(each => each.lastPass == Screen.Pass).Sum(each => each.info.BytesSize);

    /// <summary>In pixels; a negative count means that it is mirrored.</summary>
    public Vector2 Size { get; }

    public bool IsReady => painting.IsCompleted;

    /// <summary>It has made room for others: its bitmap is no more.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>
    /// While it is set, on the game's thread, each bitmap used goes on it: those that a recording kept for later frames draws from,
    /// which are to count as used in each frame that plays it (<see cref="Touch"/>).
    /// </summary>
    [ThreadStatic]
    internal static List<Raster>? UsedInto;

    /// <summary>The bitmap, waited for if it is not ready.</summary>
    public SKImage Use()
    {
        lastPass = Screen.Pass;
        UsedInto?.Add(this);
        ahead?.Run();
        return painting.GetAwaiter().GetResult();
    }

    /// <summary>Counts as used in this frame, as by a recording played that draws from it: the budget keeps it while it is shown.</summary>
    internal void Touch() => lastPass = Screen.Pass;

    public SKImage? UseIfReady() => IsReady ? Use() : null;

    /// <summary>What is on screen stays whatever the budget says, or it would be painted anew in every frame.</summary>
    private static void MakeRoom(long bytes)
    {
        var most = Math.Min(ScreensKept * Screen.PixelCount * sizeof(uint), MostBytesKept) - bytes;
        if (bytesHeld <= most)
            return;
        List<SKImage>? large = null;
        // Those mapped apart from the C library's heaps leave the process as they go; the smaller ones go back to the heaps.
        var toHeaps = 0L;
        foreach (var raster in all.Where(each => each.IsReady && each.lastPass < Screen.Pass - 1).OrderBy(each => each.lastPass).TakeWhile(_ => bytesHeld > most))
        {
            raster.forget(raster);
            raster.IsDropped = true;
            all.Remove(raster);
            bytesHeld -= raster.info.BytesSize;
            if (Runtime.Host.LoadsInBackground && raster.info.Width * raster.info.Height >= WorthAThread)
                (large ??= []).Add(raster.painting.GetAwaiter().GetResult());
            else
                raster.painting.GetAwaiter().GetResult().Dispose();
            if (raster.info.BytesSize < BitmapMemory.MappedFrom)
                toHeaps += raster.info.BytesSize;
        }
        // The system takes back the pages of a large bitmap as it is freed, which held up the frame by 1 to 6 ms for each scenery
        // that made room at 1080x1920: another thread frees them. No frame draws them any more.
        if (large is not null)
            Task.Run(() =>
            {
                foreach (var image in large)
                    image.Dispose();
                BitmapMemory.GiveBack(toHeaps);
            });
        else if (toHeaps > 0)
            BitmapMemory.GiveBack(toHeaps);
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
    /// A small bitmap of its own, outside the budget, that owns its pixels at once and is painted on a surface of its own on another
    /// thread while <see cref="PaintsApart"/>; null otherwise, when the caller paints it itself.
    /// </summary>
    public static SKImage? PaintedApart(SKImageInfo info, Action<SKCanvas> paint) =>
        PaintsApart ? Apart(info, BitmapMemory.Take(info.BytesSize), paint) : null;

    /// <summary>
    /// A large bitmap of its own, outside the budget, that owns its pixels at once and is painted in strips on other threads while
    /// <see cref="PaintsApart"/>, as <see cref="PaintedNow"/> paints it; null otherwise. A window that opens is painted afresh as it
    /// grows, which at 1080x1920 held its frame's recording up by 1.5 to 2.7 ms each time.
    /// </summary>
    public static SKImage? PaintedApartInStrips(SKImageInfo info, Action<SKCanvas> paint) =>
        PaintsApart ? Apart(info, BitmapMemory.Take(info.BytesSize), paint, inStrips: Runtime.Host.LoadsInBackground && info.Width * info.Height >= WorthAThread) : null;

    /// <summary>A bitmap painted at once, or painted on another thread meanwhile while <see cref="PaintsApart"/>.</summary>
    private static SKImage PaintedSoon(SKImageInfo info, nint pixels, Action<SKCanvas> paint) =>
        PaintsApart ? Apart(info, pixels, paint) : Painted(info, pixels, paint);

    /// <summary>
    /// A bitmap that owns the pixels at once and is painted on another thread. It is not told to be opaque: its pixels are not
    /// known as it is made.
    /// </summary>
    private static SKImage Apart(SKImageInfo info, nint pixels, Action<SKCanvas> paint, bool inStrips = false)
    {
        using var pixmap = new SKPixmap(info, pixels, info.RowBytes);
        var image = SKImage.FromPixels(pixmap, BitmapMemory.Release);
        // The painting holds the bitmap, and so its pixels, whatever becomes of it meanwhile.
        var handle = image.Handle;
        Ref(handle);
        var painting = new Painting(() =>
        {
            try
            {
                if (inStrips)
                {
                    PaintStrips(info, pixels, paint);
                    return;
                }
                using var surface = SKSurface.Create(info, pixels, info.RowBytes);
                surface.Canvas.Clear(SKColors.Transparent);
                paint(surface.Canvas);
            }
            finally
            {
                Unref(handle);
            }
        });
        ThreadPool.UnsafeQueueUserWorkItem(static painting => painting.Run(), painting, preferLocal: false);
        lock (unpainted)
            unpainted[image] = painting;
        return image;
    }

    /// <summary>
    /// A painting handed to the pool, which the first thread to come to it does: the one that waits for it paints it itself if no
    /// thread of the pool has begun. A thread of the pool woken for it may take longer to come than the painting takes: an eye of
    /// the hero's as he blinked on the home screen, 68x22 pixels at 540x960, held up its frame by a third of a millisecond.
    /// </summary>
    private sealed class Painting(Action paint)
    {
        private readonly ManualResetEventSlim done = new();
        private Exception? fault;
        private int begun;

        /// <summary>Paints it, unless another thread has begun to.</summary>
        public void Run()
        {
            if (Interlocked.Exchange(ref begun, 1) != 0)
                return;
            try
            {
                paint();
            }
            catch (Exception failed)
            {
                fault = failed;
            }
            finally
            {
                done.Set();
            }
        }

        /// <summary>Paints it here, or waits for the thread that has begun, and throws what the painting threw.</summary>
        public void Await()
        {
            Run();
            done.Wait();
            if (fault is not null)
                ExceptionDispatchInfo.Throw(fault);
        }
    }

    /// <summary>
    /// Paints the pixels as <see cref="Painted"/> does, a strip of rows on each of several threads: a large picture that appears
    /// with nothing to show meanwhile, as a scenery does, would hold up its frame for tens of milliseconds on a large screen.
    /// </summary>
    internal static SKImage PaintedInStrips(SKImageInfo info, nint pixels, Action<SKCanvas> paint)
    {
        try
        {
            PaintStrips(info, pixels, paint);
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

    private static void PaintStrips(SKImageInfo info, nint pixels, Action<SKCanvas> paint)
    {
        var strips = Math.Clamp(info.Height / LeastRows, 1, Math.Max(1, Environment.ProcessorCount - 1));
        var rows = (info.Height + strips - 1) / strips;
        Parallel.For(0, strips, strip => PaintRows(info, pixels, paint, strip * rows, Math.Min(info.Height, (strip + 1) * rows)));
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

    /// <summary>Holds a bitmap of the drawing library by its handle, whatever its owner does meanwhile.</summary>
    [System.Runtime.InteropServices.DllImport("libSkiaSharp", EntryPoint = "sk_refcnt_safe_ref")]
    internal static extern void Ref(nint handle);

    [System.Runtime.InteropServices.DllImport("libSkiaSharp", EntryPoint = "sk_refcnt_safe_unref")]
    internal static extern void Unref(nint handle);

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
