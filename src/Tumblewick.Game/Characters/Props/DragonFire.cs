namespace Tumblewick.Game.Characters;

/// <summary>Burns whatever the particles on its object hit.</summary>
public sealed class DragonFire : Component
{
    protected override void OnCreated() => Object.Require<Particles>().Hit += Burn;

    private static void Burn(SceneObject thing)
    {
        if (thing.Tag is "Hero" or "Princess" or "Goblin" or "Spider" or "Chest")
            thing.Get<Character>()?.Burn();
        else if (thing.Tag == "Sword")
            thing.Get<Sword>()?.Burn();
    }
}
