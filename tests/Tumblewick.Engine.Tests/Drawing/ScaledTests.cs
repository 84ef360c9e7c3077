using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

public sealed class ScaledTests : EngineTest
{
    private static readonly SKSizeI Screen = new(400, 300);

    /// <summary>
    /// An upright bitmap sampled from a scaled one and copied where it lies comes out, to the bit, as the library draws the scaled
    /// one whole: over the screen's edges and past the bitmap's own, at an opacity, and with or without skipping its clear blocks.
    /// The source is noise, so that a sample a sixteenth of a pixel off shows.
    /// </summary>
    [Theory]
    [InlineData(1.013f, 1.009f, -37.4f, 12.6f, 255, true)]
    [InlineData(1.013f, 1.009f, -37.4f, 12.6f, 255, false)]
    [InlineData(0.61f, 0.73f, 20.3f, -15.8f, 255, true)]
    [InlineData(1.37f, 1.52f, 110.7f, 80.2f, 128, true)]
    [InlineData(0.5f, 0.5f, 0.25f, 0.75f, 200, false)]
    [InlineData(2.2f, 1f, -300.1f, 3.3f, 255, true)]
    [InlineData(0.9977f, 1.0042f, 51.5f, 20.5f, 1, true)]
    public void ItLooksAsTheScaledBitmapDrawnWholeByTheLibrary(float scaleX, float scaleY, float left, float top, int alpha, bool blocks)
    {
        using var source = Source();
        var toPixels = new Matrix3x2(scaleX, 0, 0, scaleY, left, top);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)alpha) };
        using var expected = Drawn(canvas =>
        {
            canvas.SetMatrix(new SKMatrix(scaleX, 0, left, 0, scaleY, top, 0, 0, 1));
            canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        });
        using var scaled = new Scaled();
        var filled = blocks ? FilledBlocks.Within(source, []) : null;
        Assert.True(!blocks || filled is not null);
        var upright = scaled.Sample(source, source.PeekPixels(), toPixels, alpha, SKRectI.Create(Screen), later: false, filled);
        using var actual = Drawn(canvas => Copy(canvas, upright!, scaled));
        Assert.Equal(-1, FirstApart(expected, actual));
        Assert.True(Scaled.Takes(toPixels));
    }

    /// <summary>
    /// The pixels that an opaque sprite in front hides are not sampled at all: the bitmap's fresh memory is left clear there. Copied
    /// under the clip that leaves them out, the rest comes out as the library draws the scaled bitmap whole.
    /// </summary>
    [Fact]
    public void PixelsHiddenInFrontAreNotSampled()
    {
        using var source = Source();
        var (toPixels, hidden) = (new Matrix3x2(1.37f, 0, 0, 1.52f, 10.7f, 8.2f), new SKRectI(20, 30, 100, 280));
        using var expected = Drawn(canvas =>
        {
            canvas.SetMatrix(new SKMatrix(toPixels.M11, 0, toPixels.M31, 0, toPixels.M22, toPixels.M32, 0, 0, 1));
            canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        });
        using var scaled = new Scaled();
        var upright = scaled.Sample(source, source.PeekPixels(), toPixels, 255, SKRectI.Create(Screen), later: true, FilledBlocks.Within(source, []), hidden)!;
        Parallel.For(0, Screen.Height / 10, band => scaled.Fill(band * 10, (band + 1) * 10));
        scaled.Done();
        using var actual = Drawn(canvas =>
        {
            canvas.ClipRect(hidden, SKClipOperation.Difference);
            Copy(canvas, upright, scaled);
        });
        var apart = 0;
        for (var y = 0; y < Screen.Height; y++)
            for (var x = 0; x < Screen.Width; x++)
                apart += !hidden.Contains(x, y) && expected.GetPixel(x, y) != actual.GetPixel(x, y) ? 1 : 0;
        Assert.Equal(0, apart);
        using var pixels = upright.PeekPixels();
        var box = scaled.Bounds;
        for (var y = hidden.Top; y < hidden.Bottom; y += 7)
            for (var x = hidden.Left; x < hidden.Right; x += 7)
                Assert.Equal(default, pixels.GetPixelColor(x - box.Left, y - box.Top));
    }

    /// <summary>
    /// Filled in on the bands, a row at a time and in any order, it holds what it holds filled in at once; sampled again under the
    /// same matrix it keeps its pixels, and under another it is sampled afresh.
    /// </summary>
    [Fact]
    public void RowsFilledInApartHoldWhatAWholeSampleDoes()
    {
        using var source = Source();
        var (before, now) = (new Matrix3x2(1.02f, 0, 0, 1.03f, -4.2f, 7.7f), new Matrix3x2(1.05f, 0, 0, 1.06f, -6.1f, 5.3f));
        using var whole = new Scaled();
        using var expected = Drawn(canvas =>
        {
            var all = whole.Sample(source, source.PeekPixels(), now, 255, SKRectI.Create(Screen), later: false)!;
            Copy(canvas, all, whole);
        });
        using var scaled = new Scaled();
        var first = scaled.Sample(source, source.PeekPixels(), before, 255, SKRectI.Create(Screen), later: false);
        var upright = scaled.Sample(source, source.PeekPixels(), now, 255, SKRectI.Create(Screen), later: true)!;
        Assert.True(scaled.IsDue);
        Parallel.For(0, Screen.Height / 10, band => scaled.Fill(Screen.Height - ((band + 1) * 10), Screen.Height - (band * 10)));
        scaled.Done();
        Assert.Same(upright, scaled.Sample(source, source.PeekPixels(), now, 255, SKRectI.Create(Screen), later: true));
        Assert.False(scaled.IsDue);
        using var actual = Drawn(canvas => Copy(canvas, upright, scaled));
        Assert.Equal(-1, FirstApart(expected, actual));
        Assert.NotNull(first);
    }

    /// <summary>Only a bitmap scaled up, or down by half at most, and not flipped, turned or drawn at its own size, is taken.</summary>
    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(0.49f, 1f, false)]
    [InlineData(-1.2f, 1.2f, false)]
    [InlineData(1f, 1.0001f, true)]
    public void OnlyAScaledBitmapIsTaken(float scaleX, float scaleY, bool taken)
    {
        Assert.Equal(taken, Scaled.Takes(new Matrix3x2(scaleX, 0, 0, scaleY, 3, 4)));
        Assert.False(Scaled.Takes(new Matrix3x2(scaleX, 0.01f, 0, scaleY, 3, 4)));
    }

    /// <summary>The first byte in which two bitmaps differ, if any.</summary>
    private static int FirstApart(SKBitmap expected, SKBitmap actual)
    {
        var a = expected.GetPixelSpan();
        var b = actual.GetPixelSpan();
        var same = a.CommonPrefixLength(b);
        return same == a.Length && a.Length == b.Length ? -1 : same;
    }

    /// <summary>Copies the upright bitmap where it lies, as far as its bounds.</summary>
    private static void Copy(SKCanvas canvas, SKImage upright, Scaled scaled)
    {
        canvas.Save();
        canvas.ClipRect(scaled.Bounds);
        canvas.DrawImage(upright, scaled.Bounds.Left, scaled.Bounds.Top, SKSamplingOptions.Default);
        canvas.Restore();
    }

    /// <summary>Noise with colour up to its edges, and a clear corner of whole blocks and more.</summary>
    private static SKImage Source()
    {
        var random = new Random(7);
        using var bitmap = new SKBitmap(new SKImageInfo(230, 170, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var clear = x >= 70 && y < 130;
                var alpha = clear ? (byte)0 : (x + y) % 7 == 0 ? (byte)random.Next(256) : (byte)255;
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), alpha));
            }
        return SKImage.FromBitmap(bitmap).ToRasterImage();
    }

    /// <summary>Drawn over noise of its own.</summary>
    private static SKBitmap Drawn(Action<SKCanvas> draw)
    {
        var random = new Random(3);
        var bitmap = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < Screen.Height; y++)
            for (var x = 0; x < Screen.Width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        return bitmap;
    }
}
