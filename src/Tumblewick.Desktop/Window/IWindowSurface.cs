using SkiaSharp;

namespace Tumblewick.Desktop.Window;

/// <summary>What a window is drawn through.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    void Present();
}
