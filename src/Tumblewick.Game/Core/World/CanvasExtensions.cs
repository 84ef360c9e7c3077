namespace Tumblewick.Game.Core;

/// <summary>Finds where a point of the world lies on the interface.</summary>
public static class CanvasExtensions
{
    /// <summary>From the canvas's middle and in its units, as <paramref name="camera"/> or else the main one sees it.</summary>
    public static Vector2 WorldToCanvas(this Canvas canvas, Vector2 world_position, Camera? camera = null) => canvas.Object.ToLocal(
        camera ? (world_position - camera.Object.Position) * (Screen.Size.Y / 2 / camera.Size) : Camera.WorldToScreen(world_position));
}
