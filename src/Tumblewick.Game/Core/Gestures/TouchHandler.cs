namespace Tumblewick.Game.Core;

/// <summary>Where the finger is in the world.</summary>
public static class TouchHandler
{
    public static Vector2 GetMousePosition() => Pointer.WorldPosition;
}
