namespace Tumblewick.Game.UI;

/// <summary>An object in the level that runs an authored event when it is pressed.</summary>
public sealed class SpriteButton : Component, IPressable
{
    public AuthoredEvent? action;

    public void OnPressed() => action?.Raise();
}
