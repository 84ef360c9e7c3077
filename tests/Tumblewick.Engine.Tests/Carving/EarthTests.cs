using SkiaSharp;
using Tumblewick.Engine.Carving;

namespace Tumblewick.Engine.Tests.Carving;

public sealed class EarthTests : EngineTest
{
    private const string Field = "/Earth: {at: [0.3, 0.2], Earth: {min: [-4, -6], max: [4, 4], site: .., fill: dig/Frozen#earth, back: dig/Desert#tunnel}}\n";
    private const string Ball = "/Ball: {Body: {angularDrag: 0}, CircleCollider: 0.22, Hollow: 0.7, at: ";

    [Fact]
    public void OnlyAStrokeThatMeetsEarthCountsAsACut()
    {
        var earth = Create(Field + "/Room: {at: [2, 2], Hollow: 2}").GetBelow<Earth>()!;

        Assert.False(earth.Carve(new(2, 2), new(2.2f, 2), 0.3f));
        Assert.False(earth.Carve(new(-2, 6), new(2, 6), 0.3f));
        Assert.True(earth.Carve(new(-2, 0), new(2, 0), 0.3f));
        Assert.False(earth.Carve(new(-1, 0), new(1, 0), 0.25f));
    }

    [Fact]
    public void WhatIsDrawnAsATunnelIsJustWhatTheCollidersLeaveOpen()
    {
        var earth = Create(Field).GetBelow<Earth>()!;
        Screen.Capture(1000).Dispose();
        var random = new Random(3);
        for (var stroke = 0; stroke < 25; stroke++)
            earth.Carve(Somewhere(), Somewhere(), 0.2f);
        earth.Carve(new(0, 0), new(0, 0), 0.3f);

        using var image = Screen.Capture(1000);
        using var pixels = SKBitmap.FromImage(image);
        for (var degrees = 0; degrees < 360; degrees += 3)
        {
            var way = Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
            var hit = World.Raycast(default, way, 9)!.Value;
            for (var along = 0f; along < hit.Distance; along += 0.05f)
                Assert.False(IsIce(way * along), $"earth is drawn at {way * along}");
            // The outline is drawn in black along every edge.
            Assert.True(Pixel(hit.Point).Red < 40, $"no edge is drawn at {hit.Point}");
        }

        Vector2 Somewhere() => new((random.NextSingle() * 4) - 2, (random.NextSingle() * 6) - 3);
        SKColor Pixel(Vector2 point) => pixels.GetPixel((int)((point.X * 100) + (pixels.Width / 2f)), (int)(500 - (point.Y * 100)));
        bool IsIce(Vector2 point) => Pixel(point).Blue > 150;
    }

    [Fact]
    public void PlotsPaintedOnSeveralThreadsLookAsIfPaintedOneByOne()
    {
        byte[] Drawn(bool apart)
        {
            Runtime.Start(new Host { Assemblies = [typeof(EngineTest).Assembly], LogLine = _ => { } });
            Earth.PaintsApartInTests = apart;
            try
            {
                var earth = Create(Field + "/Room: {at: [2, 2], Hollow: 2}").GetBelow<Earth>()!;
                for (var stroke = 0; stroke < 12; stroke++)
                    earth.Carve(new(-3 + (stroke * 0.5f), -5 + stroke), new(3 - (stroke * 0.4f), -4 + stroke), 0.3f);
                using var image = Screen.Capture(1000);
                using var pixels = image.PeekPixels();
                return pixels.GetPixelSpan<byte>().ToArray();
            }
            finally
            {
                Earth.PaintsApartInTests = null;
            }
        }

        var (oneByOne, apart) = (Drawn(apart: false), Drawn(apart: true));
        Assert.Contains(oneByOne, shade => shade is > 0 and < 255);
        Assert.Equal(oneByOne, apart);
    }

    /// <summary>
    /// A tunnel dug across the border of two plots has both painted anew on several threads at once, the game's among them, once
    /// the tiles that they share are there: they look as if painted one by one.
    /// </summary>
    [Fact]
    public void PlotsCutInOneFrameArePaintedAllAtOnce()
    {
        (byte[] Pixels, int Together) Drawn(bool apart)
        {
            Runtime.Start(new Host { Assemblies = [typeof(EngineTest).Assembly], LogLine = _ => { } });
            Earth.PaintsApartInTests = apart;
            try
            {
                var earth = Create(Field).GetBelow<Earth>()!;
                Screen.Capture(2500).Dispose();
                // The border between two plots lies at 0.2 across.
                earth.Carve(new(0, 0.7f), new(0.4f, 0.7f), 0.15f);
                using var image = Screen.Capture(2500);
                using var pixels = image.PeekPixels();
                return (pixels.GetPixelSpan<byte>().ToArray(), earth.PaintedTogether);
            }
            finally
            {
                Earth.PaintsApartInTests = null;
            }
        }

        // The tiles' bitmaps of that size, which a first run makes and later ones find: at a size that is new, the first plots are
        // painted from larger ones, a little soft, and later ones from their own.
        Drawn(apart: false);
        var (oneByOne, apart) = (Drawn(apart: false), Drawn(apart: true));
        Assert.Equal(2, apart.Together);
        Assert.Equal(0, oneByOne.Together);
        Assert.Equal(oneByOne.Pixels, apart.Pixels);
    }

    /// <summary>
    /// A stroke cut in a frame that is recorded for bands has its plots painted on other threads while the rest is recorded, and the
    /// frame that plays them looks as if the game's thread had painted them; where nothing may paint apart, it paints them itself.
    /// </summary>
    [Fact]
    public void PlotsCutAsAFrameIsRecordedArePaintedMeanwhile()
    {
        (byte[] Pixels, int Together) Drawn(bool apart)
        {
            Runtime.Start(new Host { Assemblies = [typeof(EngineTest).Assembly], LogLine = _ => { } });
            (Earth.PaintsApartInTests, Raster.PaintsApartInTests) = (apart, apart);
            try
            {
                var area = new SKRectI(0, 0, 400, 500);
                using var kept = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
                var earth = Create(Field).GetBelow<Earth>()!;
                Screen.Draw(kept.Canvas, area);
                earth.Carve(new(-1, 0.7f), new(1.4f, -0.3f), 0.3f);
                Screen.Draw(kept.Canvas, area);
                using var pixels = kept.PeekPixels();
                return (pixels.GetPixelSpan<byte>().ToArray(), earth.PaintedTogether);
            }
            finally
            {
                (Earth.PaintsApartInTests, Raster.PaintsApartInTests) = (null, null);
            }
        }

        Drawn(apart: false);
        var (oneByOne, apart) = (Drawn(apart: false), Drawn(apart: true));
        Assert.Equal(0, oneByOne.Together);
        Assert.True(apart.Together > 0);
        Assert.Equal(oneByOne.Pixels, apart.Pixels);
    }

    /// <summary>
    /// A cut draws again the plots that it paints anew, not the whole earth: a scribble over a dig level drew nine tenths of the
    /// screen in every frame. The frame kept comes out as one drawn whole.
    /// </summary>
    [Fact]
    public void ACutDrawsAgainOnlyThePlotsThatItChanged()
    {
        var area = new SKRectI(0, 0, 400, 500);
        using SKSurface kept = SKSurface.Create(new SKImageInfo(area.Width, area.Height)), whole = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        var earth = Create(Field).GetBelow<Earth>()!;
        Screen.Witness = whole.Canvas;
        try
        {
            for (var frame = 0; frame < 3; frame++)
                Screen.Draw(kept.Canvas, area);
            // The border between two plots lies at 0.2 across.
            earth.Carve(new(0, 0.7f), new(0.4f, 0.7f), 0.15f);
            Screen.Draw(kept.Canvas, area);
        }
        finally
        {
            Screen.Witness = null;
        }

        var changed = Screen.Changed;
        Assert.True((long)changed.Width * changed.Height < (long)area.Width * area.Height / 8, $"{changed} was drawn again");
        using SKPixmap a = kept.PeekPixels(), b = whole.PeekPixels();
        Assert.True(a.GetPixelSpan<byte>().SequenceEqual(b.GetPixelSpan<byte>()));
    }

    [Fact]
    public void ABallRollsOverThePlotsBordersAsIfThereWereNone()
    {
        var scene = Create(Field + Ball + "[-3, 1]}");
        var (earth, ball) = (scene.GetBelow<Earth>()!, scene.GetBelow<Body>()!);
        for (var step = 0; step < 70; step++)
            earth.Carve(new(-3.2f + (step * 0.1f), 0.95f - (step * 0.01f)), new(-3.1f + (step * 0.1f), 0.94f - (step * 0.01f)), 0.35f);
        Seconds(1.5f);

        for (var frame = 0; frame < 600 && ball.Position.X < 3; frame++)
        {
            var before = ball.Velocity.X;
            Frames(1);
            Assert.True(ball.Velocity.X > before - 0.01f, $"it caught at {ball.Position}");
        }
        Assert.True(ball.Position.X >= 3);
    }

    [Fact]
    public void ASleepingBallFallsWhenItsFloorGoesAndAThinFloorStopsIt()
    {
        var scene = Create(Field + Ball + "[0, 3.5]}\n/Cellar: {at: [0, -5.12], Hollow: [2, 0.5]}");
        Seconds(3);
        scene.GetBelow<Earth>()!.Carve(new(0, 3.5f), new(0, -4.5f), 0.35f);
        Seconds(3);

        Assert.Equal(-4.62f, scene.GetBelow<Body>()!.Position.Y, 0.03f);
    }
}
