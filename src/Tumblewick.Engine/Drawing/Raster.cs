using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>One bitmap of a picture. All of them share one budget, and those unused for longest go first.</summary>
internal sealed class Raster
{
    private const long Budget = 64 << 20;

    /// <summary>Fewer pixels are painted in a moment, which does not repay a thread.</summary>
    private const int WorthAThread = 300 * 300;

    private static readonly List<Raster> all = [];
    private static long bytesHeld;

    private readonly List<Raster> set;
    private readonly SKImageInfo info;
    private readonly Task<SKImage> painting;
    private int lastPass = Screen.Pass;

    /// <summary>Paints a bitmap and adds it to a set, of which it stays part for as long as the budget allows.</summary>
    /// <param name="canWait">Something else can be shown meanwhile, so another thread may do the painting.</param>
    public Raster(List<Raster> set, Vector2 size, bool canWait, Action<SKCanvas> paint)
    {
        (this.set, Size) = (set, size);
        info = new SKImageInfo((int)Math.Abs(size.X), (int)Math.Abs(size.Y), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        // What is on screen stays whatever the budget says: in a large window it would else be painted anew in every frame.
        while (bytesHeld + info.BytesSize > Budget && all.Where(each => each.IsReady && each.lastPass < Screen.Pass - 1).MinBy(each => each.lastPass) is { } oldest)
            oldest.Drop();
        painting = canWait && Runtime.Host.LoadsInBackground && info.Width * info.Height >= WorthAThread
            ? Task.Run(() => Painted(paint))
            : Task.FromResult(Painted(paint));
        set.Add(this);
        all.Add(this);
        bytesHeld += info.BytesSize;
    }

    /// <summary>In pixels; a negative count means that it is mirrored.</summary>
    public Vector2 Size { get; }

    /// <summary>The bitmap that this is a tinted copy of, and the tint.</summary>
    public (SKImage Source, SKColor Shade)? Tinted { get; init; }

    public bool IsReady => painting.IsCompleted;

    /// <summary>The bitmap, waited for if it is not ready.</summary>
    public SKImage Use()
    {
        lastPass = Screen.Pass;
        return painting.GetAwaiter().GetResult();
    }

    public SKImage? UseIfReady() => IsReady ? Use() : null;

    private SKImage Painted(Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(info);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    private void Drop()
    {
        set.Remove(this);
        all.Remove(this);
        bytesHeld -= info.BytesSize;
        Use().Dispose();
    }
}
