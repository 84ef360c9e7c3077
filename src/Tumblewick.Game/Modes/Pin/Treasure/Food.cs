namespace Tumblewick.Game.Modes.Pin;

/// <summary>A bite to eat, with one of several looks.</summary>
public sealed class Food : Component
{
    public required Picture[] foodSpriteList;

    protected override void OnFirstRun() => Object.GetBelow<Sprite>()!.Picture = Rng.Pick(foodSpriteList);
}
