using SkiaSharp;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Sheets;

/// <summary>An empty scene with a camera, for showing one thing apart from the game.</summary>
public static class Easel
{
    public static Camera SetUp(uint background = 0xcfe3ea)
    {
        Runtime.Start(Headless.Host());
        return SceneObject.Create("Camera").Add(new Camera { Background = Color.Hex(background) });
    }

    /// <summary>A picture of a part of the world, <paramref name="height"/> pixels high.</summary>
    public static SKImage Capture(Rect area, int height)
    {
        var camera = Camera.Main!;
        var pixelsPerUnit = height / area.Size.Y;
        var info = new SKImageInfo((int)(area.Size.X * pixelsPerUnit), height);
        // A whole 9:16 screen is laid around the area, and only the area is kept.
        var screenHeight = Math.Max(info.Height, info.Width * 16 / 9) / 16 * 16 + 16;
        var screenWidth = screenHeight * 9 / 16;
        (camera.Object.Position, camera.Size) = (area.Center, screenHeight / pixelsPerUnit / 2);
        using var surface = SKSurface.Create(info);
        Screen.Draw(surface.Canvas, SKRectI.Create((info.Width - screenWidth) / 2, (info.Height - screenHeight) / 2, screenWidth, screenHeight));
        return surface.Snapshot();
    }
}
