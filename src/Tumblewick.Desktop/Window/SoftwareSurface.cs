/*
 * Draws into a Skia surface in memory, then converts the changed rows into the surface SDL keeps
 * for the window. Begin must come before Present, and keeps its pixels while the size stays the
 * same, which is what allows partial redraws.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tumblewick.Desktop.Window;

/// <summary>Draws a window on the processor, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? surface;
    private SKPixmap? frame;
    /// <summary>
    /// The window surface last copied to, kept only to notice a change. It belongs to SDL and is
    /// not freed here.
    /// </summary>
    private SDL_Surface* shown;

    public SKCanvas? Begin(SKSizeI pixels)
    {
        // A null frame differs from any size, so the first call, or one after a failed creation,
        // also gets here.
        if (frame?.Size != pixels)
        {
            Dispose();
            surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            // A view of the surface's own memory, not a copy, so it sees whatever the canvas
            // draws.
            frame = surface?.PeekPixels();
            shown = null;
        }
        return surface?.Canvas;
    }

    /// <summary>Copies the rows that changed over, since the window's own pixels may be in any format.</summary>
    public void Present(SKRectI changed)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || frame is null) return;

        // A new frame or window surface holds nothing yet.
        var (width, height) = (Math.Min(frame.Width, target->w), Math.Min(frame.Height, target->h));
        if (target != shown) changed = SKRectI.Create(width, height);
        shown = target;
        var (top, bottom) = (Math.Max(changed.Top, 0), Math.Min(changed.Bottom, height));
        if (changed.IsEmpty || bottom <= top) return;

        // The X formats ignore the fourth byte, so the window takes the colours as opaque.
        var format = frame.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRX32 : SDL_PIXELFORMAT_RGBX32;
        SDL_ConvertPixels(
            width, bottom - top,
            format, frame.GetPixels() + (top * frame.RowBytes), frame.RowBytes,
            target->format, target->pixels + (top * target->pitch), target->pitch);
        var rows = new SDL_Rect { x = 0, y = top, w = width, h = bottom - top };
        SDL_UpdateWindowSurfaceRects(window, &rows, 1);
    }

    public void Dispose()
    {
        frame?.Dispose();
        surface?.Dispose();
    }
}
