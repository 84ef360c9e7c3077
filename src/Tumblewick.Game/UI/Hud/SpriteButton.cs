namespace Tumblewick.Game.UI;

/// <summary>An object in the level that runs an authored event when it is pressed.</summary>
public sealed class SpriteButton : Component
{
    [MainField]
    public AuthoredEvent? action;

    protected override void OnPointerDown() => action?.Raise();
}
