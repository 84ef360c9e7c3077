using SkiaSharp;
using Tumblewick.Engine.Drawing;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>A scaled bitmap kept off its clear blocks looks as if drawn whole; a turned one, sampled upright, to within a few shades.</summary>
public sealed class FilledBlocksTests
{
    [Theory]
    [InlineData(0, 1.31f, 0)]
    [InlineData(0.7f, 1, 0.37f)]
    [InlineData(-6, 0.73f, 0.5f)]
    [InlineData(7, 1.02f, 0.13f)]
    [InlineData(90, 1, 0.5f)]
    [InlineData(180, 0.5f, 0.25f)]
    public void ItLooksAsIfDrawnWhole(float turn, float scale, float shift)
    {
        using var image = Spots();
        Assert.NotNull(FilledBlocks.Of(image, []));
        var toPixels = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn * MathF.PI / 180, new(300, 500)) * Matrix3x2.CreateTranslation(40 + shift, 90 + (shift * 1.3f));
        var area = new Rect(new(0, 0), new(image.Width, image.Height));
        using var drawn = Background();
        var painter = new Painter { Target = drawn.Canvas, Viewport = new(default, new(600, 1000)), Transform = toPixels, Opacity = 1 };
        painter.DrawImage(image, area, toPixels, Color.White);
        using var whole = Background();
        var m = new Matrix3x2(1, 0, 0, -1, 0, image.Height) * toPixels;
        whole.Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        whole.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        if (turn % 180 == 0)
        {
            Assert.Equal(whole.PeekPixels().GetPixelSpan<uint>(), drawn.PeekPixels().GetPixelSpan<uint>());
            return;
        }
        var apart = whole.PeekPixels().GetPixelSpan<byte>().ToArray().Zip(drawn.PeekPixels().GetPixelSpan<byte>().ToArray(), (a, b) => Math.Abs(a - b)).ToArray();
        Assert.InRange(apart.Max(), 0, 6);
        Assert.InRange(apart.Count(shades => shades > 0), 0, apart.Length / 20);
    }

    [Theory]
    [InlineData(1.31f, 1.31f, 0)]
    [InlineData(0.73f, 0.71f, 0.5f)]
    [InlineData(1.02f, -1.02f, 0.13f)]
    [InlineData(-1.02f, 1.02f, 0.13f)]
    [InlineData(-0.6f, -0.6f, 0.4f)]
    public void AScaledBitmapWithColourOnItsRimIsKeptOffItsClearBlocksAndLooksAsIfDrawnWhole(float scaleX, float scaleY, float shift)
    {
        // The trees of a scenery reach every edge of their bitmap, and a zoom scales them over the whole screen.
        using var image = Spots(new SKPoint(2, 150), 30);
        Assert.Null(FilledBlocks.Of(image, []));
        var toPixels = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation((scaleX < 0 ? 580 : 10) + shift, (scaleY < 0 ? 900 : 90) + (shift * 1.3f));
        using var drawn = Background();
        var painter = new Painter { Target = drawn.Canvas, Viewport = new(default, new(600, 1000)), Transform = toPixels, Opacity = 1 };
        painter.DrawImage(image, new Rect(new(0, 0), new(image.Width, image.Height)), toPixels, Color.White);
        using var whole = Background();
        var m = new Matrix3x2(1, 0, 0, -1, 0, image.Height) * toPixels;
        whole.Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        whole.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        // A row that the clip cuts is sampled in steps from where it starts again, which may move a shade in a pixel here and there.
        var apart = whole.PeekPixels().GetPixelSpan<byte>().ToArray().Zip(drawn.PeekPixels().GetPixelSpan<byte>().ToArray(), (a, b) => Math.Abs(a - b)).ToArray();
        Assert.InRange(apart.Max(), 0, 6);
        Assert.InRange(apart.Count(shades => shades > 0), 0, apart.Length / 5000);

        // Each pixel that it was drawn over counts once.
        using var counted = SKSurface.Create(new SKImageInfo(600, 1000, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        counted.Canvas.Clear(SKColors.Transparent);
        using (var overdraw = new SKOverdrawCanvas(counted.Canvas))
            new Painter { Target = overdraw, Viewport = new(default, new(600, 1000)), Transform = toPixels, Opacity = 1 }
                .DrawImage(image, new Rect(new(0, 0), new(image.Width, image.Height)), toPixels, Color.White);
        using var pixels = counted.PeekPixels();
        int Count(float x, float y)
        {
            var at = Vector2.Transform(new Vector2(x, y), m);
            return pixels.GetPixelColor((int)at.X, (int)at.Y).Alpha;
        }
        Assert.Equal(1, Count(296, 136));
        Assert.Equal(1, Count(4, 150));
        // Between the spots, fifteen pixels from any block that holds colour.
        Assert.Equal(0, Count(208, 112));
    }

    [Theory]
    [InlineData(250, 150, 400)]
    [InlineData(1, 150, 20)]
    [InlineData(250, 298, 20)]
    public void AFilledBitmapOrOneWithColourOnItsRimIsDrawnWhole(float x, float y, float radius)
    {
        using var image = Spots(new SKPoint(x, y), radius);
        Assert.Null(FilledBlocks.Of(image, []));
    }

    [Theory]
    [InlineData(33, 40)]
    [InlineData(31, 31)]
    [InlineData(101, 64)]
    [InlineData(291, 190)]
    [InlineData(297, 197)]
    public void ItFindsTheFaintestPixelInItsBlock(int x, int y)
    {
        using var image = OnePixel(x, y);
        var blocks = FilledBlocks.Of(image, []);
        Assert.NotNull(blocks);
        for (var row = 0; row < blocks.Rows; row++)
            for (var column = 0; column < blocks.Columns; column++)
                Assert.Equal(column == x / FilledBlocks.Side && row == y / FilledBlocks.Side, blocks[column, row]);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(298, 100)]
    [InlineData(150, 0)]
    [InlineData(150, 198)]
    public void OneFaintPixelOnTheRimIsEnoughToDrawItWhole(int x, int y)
    {
        using var image = OnePixel(x, y);
        Assert.Null(FilledBlocks.Of(image, []));
        Assert.False(FilledBlocks.HasClearRim(image));
    }

    /// <summary>
    /// A clip moves the edge of a turned bitmap by less than a pixel, so one whose outermost pixels are clear comes out the same
    /// where a clip cuts it, with colour one pixel in; a change beside it draws again only its own pixels, not the whole bitmap.
    /// One with colour on its very edge comes out a pixel apart here and there, and is drawn again whole.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ATurnedBitmapWhoseEdgeIsClearMayBeCut(int inset, bool mayBeCut)
    {
        using var image = Panel(61, 47, inset);
        var random = new Random(5);
        var apart = 0;
        for (var cut = 0; cut < 400; cut++)
        {
            var turn = cut % 2 == 0 ? (float)(random.NextDouble() * 7) : (random.Next(4) * MathF.PI / 2) + (float)((random.NextDouble() - 0.5) * 0.004);
            var m = SKMatrix.CreateScale(0.5f + (float)(random.NextDouble() * 1.5), 0.5f + (float)(random.NextDouble() * 1.5))
                .PostConcat(SKMatrix.CreateRotation(turn)).PostConcat(SKMatrix.CreateTranslation(60 + (float)(random.NextDouble() * 40), 60 + (float)(random.NextDouble() * 40)));
            var clip = SKRectI.Intersect(SKRectI.Create(random.Next(20, 110), random.Next(20, 110), random.Next(5, 60), random.Next(5, 60)), SKRectI.Create(160, 160));
            using var whole = Turned(image, m, null);
            using var clipped = Turned(image, m, clip);
            var a = whole.PeekPixels().GetPixelSpan<uint>();
            var b = clipped.PeekPixels().GetPixelSpan<uint>();
            for (var y = clip.Top; y < clip.Bottom; y++)
                apart += a.Slice((y * 160) + clip.Left, clip.Width).SequenceEqual(b.Slice((y * 160) + clip.Left, clip.Width)) ? 0 : 1;
        }
        Assert.Equal(mayBeCut, apart == 0);

        // A small bitmap copied over a corner of it moves by a pixel.
        var damage = new Damage();
        using var target = Background();
        var painter = new Painter { Target = target.Canvas, Viewport = new(default, new(600, 1000)), Opacity = 1, Damage = damage };
        var toPixels = Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(200, 300);
        using var speck = Panel(8, 8, 0);
        Renderer[] renderers = [new StandIn(), new StandIn()];
        for (var frame = 0; frame < 3; frame++)
        {
            damage.Begin(target.Canvas, SKRectI.Create(600, 1000), Color.Black);
            damage.BeginItem();
            painter.DrawImage(image, new Rect(new(0, 0), new(image.Width, image.Height)), toPixels, Color.White);
            damage.EndItem(renderers[0]);
            damage.BeginItem();
            painter.Copy(speck, new(205 + frame, 290), Color.White);
            damage.EndItem(renderers[1]);
            damage.Compare(SKRectI.Create(600, 1000));
        }
        var box = SKRect.Create(image.Width, image.Height);
        var turned = SKMatrix.CreateScale(1, -1).PostConcat(SKMatrix.CreateTranslation(0, image.Height))
            .PostConcat(new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0, 1)).MapRect(box);
        Assert.Equal(!mayBeCut, damage.Bounds.Contains(SKRectI.Round(turned)));
    }

    /// <summary>
    /// A small turned bitmap with clear space round its colour, as many of a figure's parts have, comes out as if drawn whole but is
    /// drawn only over the rectangle round its colour: its clear corners are neither sampled nor drawn again as it moves.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(2.1f, 0.6f)]
    [InlineData(-0.02f, 1.4f)]
    public void ASmallTurnedBitmapIsDrawnOnlyRoundItsColour(float turn, float scale)
    {
        using var image = Panel(90, 70, 20);
        var area = new Rect(new(0, 0), new(image.Width, image.Height));
        var toPixels = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn, new(45, 35)) * Matrix3x2.CreateTranslation(200, 300);
        var m = new Matrix3x2(1, 0, 0, -1, 0, image.Height) * toPixels;
        using var drawn = Background();
        new Painter { Target = drawn.Canvas, Viewport = new(default, new(600, 1000)), Opacity = 1 }.DrawImage(image, area, toPixels, Color.White);
        using var whole = Background();
        whole.Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        whole.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        Assert.Equal(whole.PeekPixels().GetPixelSpan<uint>(), drawn.PeekPixels().GetPixelSpan<uint>());

        using var counted = SKSurface.Create(new SKImageInfo(600, 1000, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        counted.Canvas.Clear(SKColors.Transparent);
        using (var overdraw = new SKOverdrawCanvas(counted.Canvas))
            new Painter { Target = overdraw, Viewport = new(default, new(600, 1000)), Opacity = 1 }.DrawImage(image, area, toPixels, Color.White);
        using var pixels = counted.PeekPixels();
        SKPointI At(float x, float y) => Vector2.Transform(new Vector2(x, y), m) is var at ? new((int)at.X, (int)at.Y) : default;
        Assert.Equal(1, pixels.GetPixelColor(At(45, 35).X, At(45, 35).Y).Alpha);
        foreach (var corner in (ReadOnlySpan<SKPointI>)[At(6, 6), At(84, 6), At(6, 64), At(84, 64)])
            Assert.Equal(0, pixels.GetPixelColor(corner.X, corner.Y).Alpha);

        // Moved by a pixel, it changes the pixels round its colour, not those of its clear corners.
        var damage = new Damage();
        var painter = new Painter { Target = drawn.Canvas, Viewport = new(default, new(600, 1000)), Opacity = 1, Damage = damage };
        var renderer = new StandIn();
        for (var frame = 0; frame < 2; frame++)
        {
            damage.Begin(drawn.Canvas, SKRectI.Create(600, 1000), Color.Black);
            damage.BeginItem();
            painter.DrawImage(image, area, toPixels * Matrix3x2.CreateTranslation(frame, 0), Color.White);
            damage.EndItem(renderer);
            damage.Compare(SKRectI.Create(600, 1000));
        }
        Assert.True(damage.Bounds.Contains(At(45, 35)));
        foreach (var corner in (ReadOnlySpan<SKPointI>)[At(2, 2), At(88, 2), At(2, 68), At(88, 68)])
            Assert.False(damage.Bounds.Contains(corner));
    }

    [Theory]
    [InlineData(200, 120, 0, 30)]
    [InlineData(200, 120, 60, 5)]
    [InlineData(31, 200, 15, 0)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(90, 90, 45, 1)]
    public async Task TheOpaqueInsideOfAPanelIsOpaqueAndMostOfIt(int width, int height, float corner, int rim)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(250, 230, 190) };
        surface.Canvas.DrawRoundRect(SKRect.Create(rim, rim, width - (2 * rim), height - (2 * rim)), corner, corner, paint);
        using var image = surface.Snapshot();
        var inside = FilledBlocks.OpaqueInside(image);
        // Read on another thread, as in the window, it is the same.
        Assert.Equal(inside, await FilledBlocks.OpaqueInsideApart(image));
        if (inside == SKRectI.Empty)
        {
            // Only a shape too round or thin for any opaque rectangle across its middle has none.
            Assert.True(corner * 2 >= Math.Min(width, height) - (2 * rim) - 2);
            return;
        }
        using var pixels = image.PeekPixels();
        for (var y = inside.Top; y < inside.Bottom; y++)
            for (var x = inside.Left; x < inside.Right; x++)
                Assert.Equal(255, pixels.GetPixelColor(x, y).Alpha);
        // A round corner takes at most its own size off each side.
        Assert.InRange(inside.Width, width - (2 * rim) - (2 * (int)MathF.Ceiling(corner)) - 2, width - (2 * rim));
    }

    [Fact]
    public void AShapeWithNoOpaqueRectangleAcrossItsMiddleHasNone()
    {
        // An L of opaque pixels from the middle rightwards and downwards: no rectangle about the middle of it is opaque but the one pixel.
        var info = new SKImageInfo(9, 9, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(4, 4), (5, 4), (6, 4), (4, 5), (4, 6)])
            bitmap.SetPixel(x, y, SKColors.Black);
        using var image = SKImage.FromBitmap(bitmap);
        var inside = FilledBlocks.OpaqueInside(image);
        Assert.True(inside == SKRectI.Empty || inside == SKRectI.Create(4, 4, 1, 1), inside.ToString());
    }

    /// <summary>A clear bitmap with an opaque rectangle that reaches that many pixels from its edge.</summary>
    private static SKImage Panel(int width, int height, int inset)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using (var paint = new SKPaint { Color = new SKColor(200, 40, 90) })
            surface.Canvas.DrawRect(SKRect.Create(inset, inset, width - (2 * inset), height - (2 * inset)), paint);
        return surface.Snapshot();
    }

    /// <summary>A bitmap drawn turned and filtered on white, maybe under a clip, as the library draws it.</summary>
    private static SKSurface Turned(SKImage image, SKMatrix m, SKRectI? clip)
    {
        var surface = SKSurface.Create(new SKImageInfo(160, 160, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        if (clip is { } cut)
            surface.Canvas.ClipRect(cut);
        surface.Canvas.SetMatrix(m);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        return surface;
    }

    private sealed class StandIn : Renderer
    {
        public override void Draw(Painter painter)
        {
        }
    }

    /// <summary>A clear bitmap, 300 by 200 so that its last blocks are cut short, with one pixel of the least alpha there is.</summary>
    private static SKImage OnePixel(int x, int y)
    {
        var info = new SKImageInfo(300, 200, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var pixels = new uint[info.Width * info.Height];
        pixels[(y * info.Width) + x] = 0x01000000;
        using var bitmap = new SKBitmap(info);
        pixels.AsSpan().CopyTo(bitmap.PeekPixels().GetPixelSpan<uint>());
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Soft spots that end on the edges of blocks, with clear space between them and around them, and maybe one more.</summary>
    private static SKImage Spots(SKPoint? more = null, float radius = 0)
    {
        using var surface = SKSurface.Create(new SKImageInfo(500, 300, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(230, 90, 20, 200) };
        for (var spot = 0; spot < 7; spot++)
            surface.Canvas.DrawCircle(40 + (spot * 64), 40 + (spot % 3 * 96), 24, paint);
        if (more is { } at)
            surface.Canvas.DrawCircle(at, radius, paint);
        return surface.Snapshot().ToRasterImage();
    }

    private static SKSurface Background()
    {
        var surface = SKSurface.Create(new SKImageInfo(600, 1000, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(40, 90, 160));
        using var paint = new SKPaint { Color = new SKColor(200, 180, 20, 180) };
        for (var i = 0; i < 40; i++)
            surface.Canvas.DrawRect(i * 17 % 600, i * 37 % 1000, 60, 70, paint);
        return surface;
    }
}
