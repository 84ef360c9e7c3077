using SkiaSharp;

namespace Tumblewick.Desktop.Tests.Play;

/// <summary>A part of the screen as the headless game draws it, to be recognised in a real window.</summary>
internal sealed class Sight(string name, Rect area)
{
    private const int Samples = 40;
    private const int ShadesApart = 40;

    private readonly SKBitmap expected = SKBitmap.FromImage(Screen.Capture(640));

    public string Name => name;

    public Vector2 Center => area.Center;

    /// <summary>The share of a grid of points at which a picture of the screen shows the same colour.</summary>
    public float Likeness(SKBitmap screen)
    {
        var alike = 0;
        for (var i = 0; i < Samples * Samples; i++)
        {
            var point = area.Min + (area.Size * new Vector2((i % Samples) + 0.5f, (i / Samples) + 0.5f) / Samples);
            var (one, other) = (ColorAt(expected, point), ColorAt(screen, point));
            if (Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) <= ShadesApart) alike++;
        }
        return (float)alike / (Samples * Samples);
    }

    /// <summary>Where a point in screen units lies in a picture of the screen.</summary>
    public static SKPointI PixelOf(Vector2 point, SKSizeI size) =>
        new((int)(((point.X / Screen.Size.X) + 0.5f) * size.Width), (int)((0.5f - (point.Y / Screen.Size.Y)) * size.Height));

    private static SKColor ColorAt(SKBitmap screen, Vector2 point)
    {
        var pixel = PixelOf(point, screen.Info.Size);
        return screen.GetPixel(pixel.X, pixel.Y);
    }
}
