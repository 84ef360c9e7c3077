using SkiaSharp;

namespace Tumblewick.Desktop.Window;

/// <summary>Where the 9:16 screen lies in a window of any shape.</summary>
internal readonly record struct Letterbox(SKRectI Area)
{
    public static Letterbox Within(SKSizeI window)
    {
        var scale = Math.Min(window.Width / Screen.Size.X, window.Height / Screen.Size.Y);
        var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        return new(SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>A pixel of the window in screen units.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        new Vector2(((pixel.X - Area.Left) / Area.Width) - 0.5f, 0.5f - ((pixel.Y - Area.Top) / Area.Height)) * Screen.Size;
}
