namespace Tumblewick.Game.Core;

/// <summary>Hands each press to the <see cref="TouchListener"/> under the pointer.</summary>
public sealed class MouseDectector : Component
{
    [MainField]
    public LayerMask _layerMask;

    protected override void OnUpdate()
    {
        if (!Pointer.PressedInWorld || World.OverlapPoint(TouchHandler.GetMousePosition(), _layerMask) is not { Object: var under })
            return;
        Log.Debug($"Mouse is over {under.Name}.");
        under.Get<TouchListener>()?.OnMouseDown();
    }
}
