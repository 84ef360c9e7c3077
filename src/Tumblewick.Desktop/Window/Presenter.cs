using SkiaSharp;

namespace Tumblewick.Desktop.Window;

/// <summary>Draws the scene over a whole window: letterboxed, and at half the resolution for low graphics.</summary>
internal sealed class Presenter : IDisposable
{
    private static readonly SKColor Bars = new(0x1d, 0x12, 0x20);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKSurface? half;
    private SKSizeI halfSize;

    public void Draw(SKCanvas canvas, SKSizeI window)
    {
        var area = Letterbox.Within(window).Area;
        if (area.Size != window) canvas.Clear(Bars);
        if (Screen.LowQuality) DrawAtHalfSize(canvas, area);
        else Screen.Draw(canvas, area);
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
