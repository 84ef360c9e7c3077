using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

public sealed class TurnedTests : EngineTest
{
    private static readonly SKSizeI Screen = new(300, 260);

    /// <summary>An upright bitmap sampled from a turned one, copied where it lies, shows what the library draws of the turned one.</summary>
    [Theory]
    [InlineData(1.2f, 1f, 1f, SKColorType.Bgra8888)]
    [InlineData(-17f, 1f, 1f, SKColorType.Bgra8888)]
    [InlineData(33f, 0.7f, 0.55f, SKColorType.Rgba8888)]
    [InlineData(172f, -1.3f, 1.1f, SKColorType.Bgra8888)]
    public void ItLooksAsTheTurnedBitmapDrawnByTheLibrary(float degrees, float scaleX, float scaleY, SKColorType type)
    {
        using var source = Source(type);
        var toPixels = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(151.3f, 128.6f);
        var centred = Matrix3x2.CreateTranslation(-source.Width / 2f, -source.Height / 2f) * toPixels;
        using var expected = Drawn(clipped: true, canvas =>
        {
            canvas.SetMatrix(new SKMatrix(centred.M11, centred.M21, centred.M31, centred.M12, centred.M22, centred.M32, 0, 0, 1));
            canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        });
        using var turned = new Turned();
        // Where all the samples of some pixels fall in clear blocks, they are left clear unsampled.
        var blocks = FilledBlocks.Of(source, []);
        Assert.NotNull(blocks);
        var upright = turned.Sample(source, source.PeekPixels(), centred, SKRectI.Create(0, 0, Screen.Width - 40, Screen.Height), later: false, blocks);
        using var actual = Drawn(clipped: false, canvas => Copied(canvas, turned, upright!));
        var apart = expected.Bytes.Zip(actual.Bytes, (a, b) => Math.Abs(a - b)).ToArray();
        // Within a few shades everywhere inside the pixels that may be drawn, and nothing drawn past them.
        for (var y = 0; y < Screen.Height; y++)
            for (var x = 0; x < (Screen.Width - 40) * 4; x++)
                Assert.InRange(apart[(y * Screen.Width * 4) + x], 0, 6);
        Assert.All(Enumerable.Range(0, Screen.Height), y => Assert.Equal(SKColors.White, actual.GetPixel(Screen.Width - 20, y)));
        Assert.True(apart.Count(shades => shades > 0) < apart.Length / 20);
    }

    /// <summary>
    /// A small bitmap whose colour comes to a pixel from its edge, as a figure's part on a phone's screen, comes out as the library
    /// draws it too: the library clamps what it samples past the edge to the outermost pixels, which are clear.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f)]
    [InlineData(-38f, 0.9f)]
    [InlineData(121f, 1.4f)]
    public void ASmallBitmapWithItsColourAPixelInLooksAsTheLibraryDrawsIt(float degrees, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo(41, 27, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using (var paint = new SKPaint { Color = new SKColor(40, 160, 90) })
            surface.Canvas.DrawRect(SKRect.Create(1, 1, 39, 25), paint);
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(250, 220, 40, 200) })
            surface.Canvas.DrawCircle(12, 13, 9.4f, paint);
        using var source = surface.Snapshot().ToRasterImage();
        Assert.True(FilledBlocks.HasClearRim(source, Turned.Rim));
        var toPixels = Matrix3x2.CreateTranslation(-20.5f, -13.5f) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(97.4f, 101.7f);
        using var expected = Drawn(clipped: false, canvas =>
        {
            canvas.SetMatrix(new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0, 1));
            canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        });
        using var turned = new Turned();
        var upright = turned.Sample(source, source.PeekPixels(), toPixels, SKRectI.Create(Screen), later: false);
        using var actual = Drawn(clipped: false, canvas => Copied(canvas, turned, upright!));
        var apart = expected.Bytes.Zip(actual.Bytes, (a, b) => Math.Abs(a - b)).ToArray();
        Assert.All(apart, shades => Assert.InRange(shades, 0, 6));
        Assert.Contains(expected.Bytes, value => value < 200);
    }

    [Fact]
    public void ASecondSampleUnderTheSameMatrixKeepsTheBitmapAndItsPixels()
    {
        using var source = Source(SKColorType.Bgra8888);
        using var turned = new Turned();
        var toPixels = Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(40, 30);
        var first = turned.Sample(source, source.PeekPixels(), toPixels, SKRectI.Create(Screen), later: true);
        turned.Fill(0, Screen.Height);
        turned.Done();
        var again = turned.Sample(source, source.PeekPixels(), toPixels, SKRectI.Create(Screen), later: true);
        Assert.Same(first, again);
        Assert.False(turned.IsDue);
    }

    /// <summary>
    /// A sample afresh takes no memory in a box of any size that its pixels hold: of the same size, as a breathing figure's parts
    /// take in each frame on a large screen, a pixel larger or smaller, as what sways to and fro takes, or of ever other sizes, as
    /// the parts of a figure that runs turn this way and that.
    /// </summary>
    [Fact]
    public void ASampleAfreshInABoxThatItsPixelsHoldTakesNoMemory()
    {
        using var source = Source(SKColorType.Bgra8888);
        using var pixels = source.PeekPixels();
        using var turned = new Turned();
        var sizes = new HashSet<SKSizeI>();
        long Sampled(float x, float turn = 0.3f)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.NotNull(turned.Sample(source, pixels, Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(x, 130), SKRectI.Create(1000, 1000), later: true));
            turned.Fill(0, Screen.Height);
            turned.Done();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            sizes.Add(turned.Bounds.Size);
            return allocated;
        }
        // Turned by 0.6, its box is about the largest of these.
        Sampled(240, 0.6f);
        Assert.Equal(0, Sampled(241, 0.6f) + Sampled(242, 0.6f));
        Assert.Equal(0, Enumerable.Range(0, 21).Sum(step => Sampled(240 + step, 0.3f + (step * 0.02f))));
        Assert.InRange(sizes.Count, 18, 22);
    }

    /// <summary>
    /// A frame fills in only the rows that it draws again. Those left out are filled in by a later frame that needs them, whether
    /// the matrix has changed meanwhile or not, and the bitmap then holds what a whole sample under that matrix does.
    /// </summary>
    [Fact]
    public void RowsThatAFrameLeftOutAreFilledInWhenALaterOneNeedsThem()
    {
        using var source = Source(SKColorType.Bgra8888);
        var (before, now) = (Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(40, 30), Matrix3x2.CreateRotation(0.32f) * Matrix3x2.CreateTranslation(41, 29));
        using var whole = new Turned();
        var all = whole.Sample(source, source.PeekPixels(), now, SKRectI.Create(Screen), later: false)!;
        using var expected = Drawn(clipped: false, canvas => Copied(canvas, whole, all));
        using var turned = new Turned();
        turned.Sample(source, source.PeekPixels(), before, SKRectI.Create(Screen), later: false);
        turned.Sample(source, source.PeekPixels(), now, SKRectI.Create(Screen), later: true);
        turned.Fill(0, turned.Corner.Y + 40);
        turned.Done();
        var upright = turned.Sample(source, source.PeekPixels(), now, SKRectI.Create(Screen), later: true)!;
        Assert.True(turned.IsDue);
        turned.Fill(0, Screen.Height);
        turned.Done();
        using var actual = Drawn(clipped: false, canvas => Copied(canvas, turned, upright));
        Assert.Equal(expected.Bytes, actual.Bytes);
    }

    /// <summary>Rings, a stripe and a square of opaque and half clear colour, with a clear rim and clear blocks round them.</summary>
    private static SKImage Source(SKColorType type)
    {
        using var surface = SKSurface.Create(new SKImageInfo(230, 150, type, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(230, 120, 30) };
        surface.Canvas.DrawCircle(60, 60, 45, paint);
        paint.Color = new SKColor(20, 90, 200, 140);
        surface.Canvas.DrawRect(SKRect.Create(20, 70, 120, 25), paint);
        paint.Color = SKColors.Black;
        paint.IsStroke = true;
        paint.StrokeWidth = 3;
        surface.Canvas.DrawCircle(100, 50, 30, paint);
        // A square in the corner of a block, with clear blocks to its left and above.
        paint.IsStroke = false;
        surface.Canvas.DrawRect(SKRect.Create(160, 128, 10, 12), paint);
        return surface.Snapshot().ToRasterImage();
    }

    /// <summary>Copies the part of the upright bitmap that holds the sample where it lies, as a frame does.</summary>
    private static void Copied(SKCanvas canvas, Turned turned, SKImage upright) =>
        canvas.DrawImage(upright, SKRect.Create(turned.Bounds.Width, turned.Bounds.Height), turned.Bounds, SKSamplingOptions.Default);

    /// <summary>Drawn over white, the library's drawing kept to the pixels that may be drawn, and the copy not.</summary>
    private static SKBitmap Drawn(bool clipped, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        if (clipped)
            canvas.ClipRect(SKRect.Create(Screen.Width - 40, Screen.Height));
        draw(canvas);
        return bitmap;
    }
}
