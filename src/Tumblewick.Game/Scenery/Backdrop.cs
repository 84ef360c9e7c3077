namespace Tumblewick.Game.Scenery;

/// <summary>Holds a canvas in the middle of the screen, wherever the level or stage that owns it is put.</summary>
public sealed class Backdrop : Component
{
    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate() => (Object.Position, Object.Scale) = (Vector2.Zero, Vector2.One);
}
