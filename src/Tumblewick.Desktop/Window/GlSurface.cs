using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tumblewick.Desktop.Window;

/// <summary>Draws a window through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext graphics;
    private SKSurface? surface;
    private SKSizeI size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
    }

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        using var functions = IsEmulatedUnasked() ? null : GRGlInterface.CreateOpenGl(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } graphics)
        {
            SDL_GL_SetSwapInterval(1);
            return new GlSurface(window, context, graphics);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (surface is null || pixels != size)
        {
            surface?.Dispose();
            size = pixels;
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    public void Present(SKRectI changed)
    {
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        // Images that outlive the window must not call into a context that is gone.
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>Drawing in software through OpenGL costs well over twice as much as doing so directly.</summary>
    private static bool IsEmulatedUnasked()
    {
        var getString = (delegate* unmanaged<uint, IntPtr>)FindFunction("glGetString");
        var renderer = getString is null ? "" : Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
        return (renderer.Contains("llvmpipe") || renderer.Contains("softpipe")) && Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null;
    }

    // GLX hands out a stub for any name at all, and Skia would call the "egl" ones.
    private static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);
}
