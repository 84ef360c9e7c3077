using SkiaSharp;

namespace Tumblewick.Desktop.Window;

/// <summary>Draws the scene over a whole window: letterboxed, and at half the resolution for low graphics.</summary>
internal sealed class Presenter : IDisposable
{
    private static readonly SKColor Bars = new(0x1d, 0x12, 0x20);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKSurface? half;
    private SKSizeI halfSize;

    /// <summary>Draws a frame, and returns the pixels of the window that it may have changed.</summary>
    /// <remarks>The window's own pixels are kept between frames, so only the bars are cleared: the screen draws what changed.</remarks>
    public SKRectI Draw(SKCanvas canvas, SKSizeI window)
    {
        var area = Letterbox.Within(window).Area;
        if (area.Size != window)
        {
            canvas.Save();
            canvas.ClipRect(area, SKClipOperation.Difference);
            canvas.Clear(Bars);
            canvas.Restore();
        }
        if (Screen.LowQuality)
        {
            DrawAtHalfSize(canvas, area);
            return SKRectI.Create(window);
        }
        Screen.Draw(canvas, area);
        return Screen.Changed;
    }

    public void Dispose() => half?.Dispose();

    private void DrawAtHalfSize(SKCanvas canvas, SKRectI area)
    {
        var size = new SKSizeI((area.Width + 1) / 2, (area.Height + 1) / 2);
        if (half is null || size != halfSize)
        {
            half?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height);
            half = canvas.Context is { } graphics ? SKSurface.Create(graphics, budgeted: true, info) : SKSurface.Create(info);
            halfSize = size;
        }

        Screen.Draw(half.Canvas, SKRectI.Create(size));
        var outside = canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale((float)area.Width / size.Width, (float)area.Height / size.Height);
        half.Draw(canvas, SKPoint.Empty, Smooth);
        canvas.RestoreToCount(outside);
    }
}
