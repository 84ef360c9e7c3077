using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tumblewick.Desktop.Window;

/// <summary>Draws a window on the processor, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? surface;
    private SKPixmap? frame;

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (frame?.Size != pixels)
        {
            Dispose();
            surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            frame = surface?.PeekPixels();
        }
        return surface?.Canvas;
    }

    /// <summary>Copies the frame over, since the window's own pixels may be in any format.</summary>
    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || frame is null) return;

        var format = frame.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRX32 : SDL_PIXELFORMAT_RGBX32;
        SDL_ConvertPixels(
            Math.Min(frame.Width, target->w), Math.Min(frame.Height, target->h),
            format, frame.GetPixels(), frame.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        frame?.Dispose();
        surface?.Dispose();
    }
}
