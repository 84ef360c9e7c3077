using SkiaSharp;

namespace Tumblewick.Desktop.Window;

/// <summary>What a window is drawn through.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    /// <summary>Shows the frame drawn on the canvas, of which only the pixels given may have changed since the one before.</summary>
    void Present(SKRectI changed);
}
