using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>A bitmap painted in strips on several threads looks as if painted whole.</summary>
public sealed class StripsTests : EngineTest
{
    [Theory]
    [InlineData("scenery/snow#day", 1080, 1920)]
    [InlineData("scenery/sea#clouds", 701, 389)]
    [InlineData("decor/cave#bones", 460, 260)]
    public void APicturePaintedInStripsIsThePicturePaintedWhole(string name, int width, int height)
    {
        var picture = Picture.Load(name);
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        void Paint(SKCanvas canvas)
        {
            canvas.Scale(width / picture.Drawing.CullRect.Width, height / picture.Drawing.CullRect.Height);
            canvas.Translate(-picture.Drawing.CullRect.Left, -picture.Drawing.CullRect.Top);
            canvas.DrawPicture(picture.Drawing);
        }
        using var whole = Raster.Painted(info, BitmapMemory.Take(info.BytesSize), Paint);
        using var strips = Raster.PaintedInStrips(info, BitmapMemory.Take(info.BytesSize), Paint);
        var (a, b) = (whole.PeekPixels().GetPixelSpan<byte>().ToArray(), strips.PeekPixels().GetPixelSpan<byte>().ToArray());
        Assert.Contains(a, shade => shade > 0);
        // An outline that crosses from one strip into the next is cut into other pieces, and its smoothed edge may come out some
        // shades apart along its length; anything misplaced would be far apart, and over many more pixels.
        var apart = a.Zip(b, (x, y) => Math.Abs(x - y)).ToArray();
        Assert.InRange(apart.Max(), 0, 64);
        Assert.InRange(apart.Count(shades => shades > 0), 0, apart.Length / 20);
    }
}

/// <summary>A bitmap whose every pixel is opaque is told to be so, and draws as it would otherwise.</summary>
public sealed class OpaqueBitmapTests : EngineTest
{
    [Theory]
    [InlineData(1, 0, 0, 255)]
    [InlineData(1, 0.37f, 0.61f, 255)]
    [InlineData(0.73f, 0.2f, 0.9f, 255)]
    [InlineData(1.31f, 0, 0.5f, 140)]
    public void AnOpaqueBitmapDrawsAsTheSameBitmapUntold(float scale, float x, float y, byte alpha)
    {
        var info = new SKImageInfo(300, 200, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        static void Sky(SKCanvas canvas)
        {
            using var shader = SKShader.CreateLinearGradient(new(0, 0), new(0, 200), [new SKColor(40, 90, 200), new SKColor(250, 200, 120)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(SKRect.Create(300, 200), paint);
            using var hill = new SKPaint { IsAntialias = true, Color = new SKColor(30, 140, 60) };
            canvas.DrawCircle(150, 260, 120, hill);
        }
        using var opaque = Raster.PaintedNow(info, Sky);
        Assert.Equal(SKAlphaType.Opaque, opaque.AlphaType);
        using var pixels = opaque.PeekPixels();
        using var premultiplied = SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Premul), pixels.GetPixels(), pixels.RowBytes);
        using SKBitmap told = Drawn(opaque, scale, x, y, alpha), untold = Drawn(premultiplied, scale, x, y, alpha);
        Assert.Equal(untold.Bytes, told.Bytes);
        using var red = new SKPaint { Color = SKColors.Red };
        using var clear = Raster.PaintedNow(info, canvas => canvas.DrawCircle(150, 100, 60, red));
        Assert.Equal(SKAlphaType.Premul, clear.AlphaType);
    }

    private static SKBitmap Drawn(SKImage image, float scale, float x, float y, byte alpha)
    {
        var bitmap = new SKBitmap(new SKImageInfo(400, 300, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(200, 30, 160));
        canvas.Translate(20 + x, 30 + y);
        canvas.Scale(scale);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return bitmap;
    }
}

/// <summary>A small bitmap that a frame asks for may be painted on another thread, until the frame waits for it before it is played.</summary>
public sealed class PaintedApartTests : EngineTest
{
    [Fact]
    public void ABitmapPaintedApartIsWholeOnceWaitedForAndAPaintingThatFailsIsLogged()
    {
        var info = new SKImageInfo(120, 80, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var red = new SKPaint { Color = SKColors.Red, IsAntialias = true };
        void Paint(SKCanvas canvas) => canvas.DrawCircle(60, 40, 30, red);
        using var atOnce = Raster.PaintedNow(info, Paint);
        Raster.PaintsApart = true;
        SKImage apart, failed;
        try
        {
            apart = Raster.PaintedApart(info, Paint)!;
            failed = Raster.PaintedApart(info, _ => throw new InvalidOperationException("out of ink"))!;
        }
        finally
        {
            Raster.PaintsApart = false;
        }
        Assert.Null(Raster.PaintedApart(info, Paint));
        Assert.True(Raster.IsUnpainted(apart));
        Raster.AwaitPainted();
        Assert.False(Raster.IsUnpainted(apart));
        Assert.Equal(atOnce.PeekPixels().GetPixelSpan<byte>().ToArray(), apart.PeekPixels().GetPixelSpan<byte>().ToArray());
        Assert.Contains(Log.TakeErrors(), line => line.Contains("out of ink", StringComparison.Ordinal));
        apart.Dispose();
        failed.Dispose();
    }

    /// <summary>
    /// One that no other thread has begun to paint by the time the frame waits for it is painted by the thread that waits: a thread
    /// of the pool that is woken for it may take longer to come than the painting takes. Here every thread of the pool is held up
    /// until a while after the wait.
    /// </summary>
    [Fact]
    public void ABitmapPaintedApartThatNoThreadHasBegunIsPaintedByTheThreadThatWaits()
    {
        var info = new SKImageInfo(68, 22, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var red = new SKPaint { Color = SKColors.Red, IsAntialias = true };
        var paintedOn = new List<int>();
        void Paint(SKCanvas canvas)
        {
            lock (paintedOn)
                paintedOn.Add(Environment.CurrentManagedThreadId);
            canvas.DrawOval(34, 11, 30, 9, red);
        }
        using var atOnce = Raster.PaintedNow(info, Paint);
        paintedOn.Clear();
        var held = new ManualResetEventSlim();
        for (var thread = 0; thread < ThreadPool.ThreadCount + 16; thread++)
            ThreadPool.QueueUserWorkItem(_ => held.Wait());
        var letGo = new Thread(() =>
        {
            Thread.Sleep(2000);
            held.Set();
        });
        letGo.Start();
        // On a thread of its own, as the game's is, which the pool cannot hand work of its own.
        SKImage? first = null, second = null;
        var waited = 0;
        var game = new Thread(() =>
        {
            Raster.PaintsApart = true;
            (first, second) = (Raster.PaintedApart(info, Paint)!, Raster.PaintedApart(info, Paint)!);
            Raster.PaintsApart = false;
            Raster.AwaitPainted();
            waited = Environment.CurrentManagedThreadId;
        });
        game.Start();
        game.Join();
        held.Set();
        letGo.Join();
        lock (paintedOn)
            Assert.Equal([waited, waited], paintedOn);
        Assert.False(Raster.IsUnpainted(first!));
        foreach (var image in new[] { first!, second! })
        {
            Assert.Equal(atOnce.PeekPixels().GetPixelSpan<byte>().ToArray(), image.PeekPixels().GetPixelSpan<byte>().ToArray());
            image.Dispose();
        }
    }

    /// <summary>
    /// A large one, as a window that grows, is painted apart as it would be at once: in the window, in strips on several threads,
    /// and headless whole.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALargeBitmapPaintedApartIsAsPaintedAtOnce(bool inTheWindow)
    {
        if (inTheWindow)
        {
            Runtime.Stop();
            Runtime.Start(new Host { Assemblies = [typeof(EngineTest).Assembly], LogLine = _ => { }, LoadsInBackground = true });
        }
        var info = new SKImageInfo(400, 420, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var paint = new SKPaint { Color = new SKColor(40, 120, 200, 180), IsAntialias = true, IsStroke = true, StrokeWidth = 9 };
        void Paint(SKCanvas canvas) => canvas.DrawCircle(200, 210, 170, paint);
        using var atOnce = Raster.PaintedNow(info, Paint);
        Assert.Null(Raster.PaintedApartInStrips(info, Paint));
        Raster.PaintsApart = true;
        SKImage apart;
        try
        {
            apart = Raster.PaintedApartInStrips(info, Paint)!;
        }
        finally
        {
            Raster.PaintsApart = false;
        }
        Assert.True(Raster.IsUnpainted(apart));
        Raster.AwaitPainted();
        Assert.Equal(atOnce.PeekPixels().GetPixelSpan<byte>().ToArray(), apart.PeekPixels().GetPixelSpan<byte>().ToArray());
        apart.Dispose();
    }
}
