using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tumblewick.Desktop.Window;

/// <summary>The native window: portrait, sized to fit the display, drawn through OpenGL where there is any.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    // Leaves room for the title bar.
    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* handle;

    private GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        this.handle = handle;
        Surface = surface;
        SDL_SetWindowMinimumSize(handle, 180, 320);
    }

    public IWindowSurface Surface { get; }

    public SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Pixels to each unit that the mouse is reported in: above 1 on some high-DPI screens.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    /// <summary>Minimised, or put away in the only manner that some desktops report.</summary>
    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Null when there is no display to open it on.</summary>
    public static GameWindow? Open(string title)
    {
        SDL_SetAppMetadata(title, null, "tumblewick");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // With no display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev") return null;

        var (width, height) = SizeToFitDisplay();
        GlSurface.RequestFormat();
        var handle = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null)
        {
            if (GlSurface.TryCreate(handle) is { } surface) return new GameWindow(handle, surface);
            SDL_DestroyWindow(handle);
        }

        // X takes pixels as they are; left alone, SDL would pass them through the OpenGL just turned down.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        handle = SDL_CreateWindow(title, width, height, Flags);
        return handle is null ? null : new GameWindow(handle, new SoftwareSurface(handle));
    }

    public void Show(SKImage icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        var image = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(handle, image);
        SDL_DestroySurface(image);
        SDL_ShowWindow(handle);
        SDL_StartTextInput(handle);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static (int Width, int Height) SizeToFitDisplay()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)) room = new SDL_Rect { w = 1280, h = 720 };
        var unit = (int)(Math.Min(room.w / 9f, room.h / 16f) * ShareOfDisplay);
        return (9 * unit, 16 * unit);
    }
}
