namespace Tumblewick.Game.Modes.Pin;

/// <summary>Safe ground: the hero wins if he is still alive a second after he first came onto it.</summary>
public sealed class SaveGround : Component
{
    private bool heroTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (heroTrigger || other.Object.Get<HeroDestroy>() is not { } character)
            return;
        heroTrigger = true;
        After(1, character.WinWater);
    }
}
