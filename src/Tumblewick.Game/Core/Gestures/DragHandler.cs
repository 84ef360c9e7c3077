namespace Tumblewick.Game.Core;

/// <summary>Keeps its object under the finger that drags it.</summary>
public sealed class DragHandler : Component
{
    protected override void OnPointerDrag()
    {
        // Two fingers are a pinch, which must not carry the thing off.
        if (Pointer.Touches.Count < 2)
            Object.Position = TouchHandler.GetMousePosition();
    }
}
