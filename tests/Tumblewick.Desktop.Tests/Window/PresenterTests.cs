/*
 * Draws a white circle through the presenter into a bitmap, finds its lit pixels, and turns their
 * middle back into screen units as a click would be. Marker draws the circle and notes the scale
 * it was drawn at, which low quality halves.
 */
using SkiaSharp;
using Tumblewick.Desktop.Window;

namespace Tumblewick.Desktop.Tests.Window;

public sealed class PresenterTests : EngineTest
{
    [Theory]
    [InlineData(900, 640, false, 64)]
    [InlineData(360, 900, false, 64)]
    [InlineData(900, 640, true, 32)]
    public void WhatIsDrawnAtAPixelIsWhatAClickThereHits(int width, int height, bool lowQuality, float pixelsPerUnit)
    {
        var marker = SceneObject.Create("Marker").Add(new Marker());
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        using var presenter = new Presenter();
        Screen.LowQuality = lowQuality;
        presenter.Draw(canvas, bitmap.Info.Size);
        Screen.LowQuality = false;

        // Pixels run row by row, so in a bitmap 900 wide index 1805 is x 5, y 2.
        var lit = bitmap.Pixels.Index().Where(pixel => pixel.Item == SKColors.White)
            .Select(pixel => new Vector2(pixel.Index % width, pixel.Index / width)).ToList();
        var hit = Letterbox.Within(bitmap.Info.Size).ToScreen(lit.Aggregate(Vector2.Add) / lit.Count);
        Assert.InRange(Vector2.Distance(Marker.At, hit), 0, 0.03f);
        Assert.Equal(pixelsPerUnit, marker.PixelsPerUnit, 0.01f);
    }

    private sealed class Marker : Renderer
    {
        /// <summary>
        /// Off the centre on both axes, so that a flipped or shifted axis is noticed.
        /// </summary>
        public static readonly Vector2 At = new(2, -4);

        public float PixelsPerUnit { get; private set; }

        public override void Draw(Painter painter)
        {
            PixelsPerUnit = painter.PixelsPerUnit;
            painter.FillCircle(At, 0.2f, Color.White);
        }
    }
}
