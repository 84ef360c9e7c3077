using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

public sealed class BandsTests : EngineTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(97, 61)]
    [InlineData(30, 2)]
    public void AFrameDrawnInBandsIsTheFrameDrawnAtOnce(int width, int height)
    {
        var bands = Bands.ForThisMachine() ?? throw new InvalidOperationException("bands need two cores");
        using SKSurface direct = SKSurface.Create(new SKImageInfo(width, height)), banded = SKSurface.Create(new SKImageInfo(width, height));
        Paint(direct.Canvas, width, height);
        Paint(bands.Record(banded.Canvas)!, width, height);
        bands.Play();
        using SKImage expected = direct.Snapshot(), actual = banded.Snapshot();
        using SKBitmap a = SKBitmap.FromImage(expected), b = SKBitmap.FromImage(actual);
        // A smoothed edge may come out a few shades apart on a shorter bitmap; anything misplaced would be far apart.
        var apart = a.Bytes.Zip(b.Bytes, (x, y) => Math.Abs(x - y)).ToArray();
        Assert.InRange(apart.Max(), 0, 32);
        Assert.InRange(apart.Count(shades => shades > 0), 0, apart.Length / 50);
    }

    /// <summary>
    /// An area of fewer pixels than a thread's share, across many bands, is drawn by this thread in one pass, just as at once, where
    /// the bands would set each drawing up again in each band, and a smoothed edge may come out a shade apart where two meet.
    /// </summary>
    [Fact]
    public void ASmallAreaAcrossTheBandsIsTheFrameDrawnAtOnce()
    {
        var bands = Bands.ForThisMachine() ?? throw new InvalidOperationException("bands need two cores");
        var (width, height, area) = (540, 960, new SKRectI(150, 40, 330, 440));
        using SKSurface direct = SKSurface.Create(new SKImageInfo(width, height)), banded = SKSurface.Create(new SKImageInfo(width, height));
        direct.Canvas.ClipRect(area);
        Paint(direct.Canvas, width, height);
        Paint(bands.Record(banded.Canvas)!, width, height);
        bands.Play([area]);
        using SKBitmap expected = SKBitmap.FromImage(direct.Snapshot()), actual = SKBitmap.FromImage(banded.Snapshot());
        var apart = 0;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (expected.GetPixel(x, y) != actual.GetPixel(x, y))
                    apart++;
        Assert.Equal(0, apart);
    }

    /// <summary>
    /// A calm frame, one that changes less than half the screen and draws it about once over, takes a thread for each half a
    /// million pixels, or once it changes a third of the screen, for each eighth of it where that is fewer. A busy one takes a thread for each 150,000, or for
    /// each seventh of a screen smaller than a million pixels: the frames of a pipe stage at 540x960, which change two fifths of the
    /// screen, took longer on two threads than when each was drawn whole on eight.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.25f, false, 1)]
    [InlineData(540, 960, 0.35f, false, 3)]
    [InlineData(540, 960, 0.4f, false, 4)]
    [InlineData(1080, 1920, 0.3f, false, 2)]
    [InlineData(1080, 1920, 0.4f, false, 4)]
    [InlineData(540, 960, 0.1f, true, 1)]
    [InlineData(540, 960, 0.42f, true, 3)]
    [InlineData(1080, 1920, 0.3f, true, 5)]
    public void AFrameTakesThreadsForThePixelsThatItChanges(int width, int height, float share, bool busy, int threads)
    {
        var bands = Bands.ForThisMachine() ?? throw new InvalidOperationException("bands need two cores");
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Paint(bands.Record(surface.Canvas)!, width, height);
        bands.Play([SKRectI.Create(0, height / 10, width, (int)(height * share))], depth: busy ? 4 : 1, operations: busy ? 400 : 4);
        Assert.Equal(threads, bands.Threads);
    }

    /// <summary>
    /// A calm frame that samples a large turned bitmap into an upright one over most of what it changes, as a waiting level's
    /// figures are at 1080x1920, takes threads for that sampling too, which costs about twice as much again for each pixel: a bear
    /// and the hero at a question drew a sixth of the screen on one thread in 5 to 9 ms. So does one where the library samples
    /// bitmaps by its slower routines, as far as what it changes reaches them: the bear and the hero mauled at a lost question,
    /// their parts turned and their tinge fading in, drew as much on one thread in 6 to 10 ms.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 0, 2)]
    [InlineData(false, 250, 2)]
    [InlineData(false, 900, 1)]
    public void ACalmFrameTakesThreadsForWhatItSamples(bool turned, int slowlyAt, int threads)
    {
        var bands = Bands.ForThisMachine() ?? throw new InvalidOperationException("bands need two cores");
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        using var source = SKSurface.Create(new SKImageInfo(400, 420, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        source.Canvas.Clear(SKColors.Transparent);
        using (var paint = new SKPaint { Color = SKColors.SaddleBrown, IsAntialias = true })
            source.Canvas.DrawOval(new SKRect(20, 20, 380, 400), paint);
        using var image = source.Snapshot();
        using var sampler = new Turned();
        var upright = sampler.Sample(image, image.PeekPixels()!, Matrix3x2.CreateRotation(0.1f) * Matrix3x2.CreateTranslation(300, 800), SKRectI.Create(1080, 1920), later: true);
        var canvas = bands.Record(surface.Canvas)!;
        Paint(canvas, 1080, 1920);
        if (turned)
            canvas.DrawImage(upright, sampler.Corner.X, sampler.Corner.Y, SKSamplingOptions.Default);
        List<SKRectI> slowly = slowlyAt > 0 ? [SKRectI.Create(slowlyAt, 780, 500, 540)] : [];
        bands.Play([new SKRectI(200, 750, 800, 1350)], sampled: turned ? [sampler] : null, depth: 2, operations: 60, slowly: slowly);
        Assert.Equal(threads, bands.Threads);
    }

    /// <summary>
    /// A calm frame that one thread draws is drawn as one run of all the rows, each drawing set up once, however many pixels it
    /// changes, and not band by band: the home screen's frames that one thread drew at 1080x1920 took a fifth more processor time in
    /// bands. It comes out as drawn at once. A calm frame on several threads keeps the bands.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.1f, 1)]
    [InlineData(540, 960, 0.3f, 1)]
    [InlineData(1080, 1920, 0.2f, 1)]
    [InlineData(1080, 1920, 0.3f, 2)]
    public void ACalmFrameThatOneThreadDrawsIsDrawnInOneRun(int width, int height, float share, int threads)
    {
        var bands = Bands.ForThisMachine() ?? throw new InvalidOperationException("bands need two cores");
        var area = SKRectI.Create(0, height / 10, width, (int)(height * share));
        using SKSurface direct = SKSurface.Create(new SKImageInfo(width, height)), drawn = SKSurface.Create(new SKImageInfo(width, height));
        direct.Canvas.Clear(SKColors.White);
        drawn.Canvas.Clear(SKColors.White);
        direct.Canvas.ClipRect(area);
        Paint(direct.Canvas, width, height);
        Paint(bands.Record(drawn.Canvas)!, width, height);
        bands.Play([area], depth: 1, operations: 4);
        Assert.Equal(threads, bands.Threads);
        if (threads > 1)
            Assert.True(bands.Runs > threads, $"{bands.Runs} runs");
        else
            Assert.Equal(1, bands.Runs);
        using SKBitmap expected = SKBitmap.FromImage(direct.Snapshot()), actual = SKBitmap.FromImage(drawn.Snapshot());
        var apart = expected.Bytes.Zip(actual.Bytes, (x, y) => Math.Abs(x - y)).ToArray();
        Assert.InRange(apart.Max(), 0, 32);
        Assert.InRange(apart.Count(shades => shades > 0), 0, apart.Length / 500);
    }

    [Fact]
    public void ACanvasWithoutPixelsOfItsOwnIsDrawnOnDirectly()
    {
        using var recorder = new SKPictureRecorder();
        Assert.Null(Bands.ForThisMachine()!.Record(recorder.BeginRecording(SKRect.Create(10, 10))));
    }

    /// <summary>Shapes across the bands' edges, a clip, a moved matrix and a scaled bitmap.</summary>
    private static void Paint(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x80, 0x30, 0xa0, 0xc0) };
        canvas.Clear(SKColors.Beige);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width * 0.1f, height * 0.05f, width * 0.8f, height * 0.9f));
        canvas.DrawCircle(width / 2f, height / 2f, height / 2.5f, paint);
        canvas.SetMatrix(SKMatrix.CreateRotationDegrees(17, width / 2f, height / 3f));
        paint.Color = SKColors.Teal;
        canvas.DrawRect(SKRect.Create(width * 0.2f, height * 0.2f, width * 0.5f, height * 0.6f), paint);
        canvas.Restore();
        using var bitmap = new SKBitmap(3, 3);
        bitmap.Erase(SKColors.OrangeRed);
        bitmap.SetPixel(1, 1, SKColors.Navy);
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Create(0, height * 0.3f, width * 0.7f, height * 0.5f), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
