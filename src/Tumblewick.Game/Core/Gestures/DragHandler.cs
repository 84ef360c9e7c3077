namespace Tumblewick.Game.Core;

/// <summary>Keeps its object under the finger that drags it.</summary>
public sealed class DragHandler : Component
{
    protected override void OnPointerDrag() => Object.Position = TouchHandler.GetMousePosition();
}
