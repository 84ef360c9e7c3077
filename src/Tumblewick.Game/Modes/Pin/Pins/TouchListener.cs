namespace Tumblewick.Game.Modes.Pin;

/// <summary>Widens the touch area of the side pin above it.</summary>
public sealed class TouchListener : Component
{
    public void OnMouseDown()
    {
        Log.Debug("HOHOHO");
        Object.GetAbove<TouchSidePin>()?.OnMouseDown();
    }

    protected override void OnPointerDown() => OnMouseDown();
}
