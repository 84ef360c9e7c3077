/*
 * A hit's tag picks which component to burn, Character or Sword; other tags, and objects that lack
 * the component, are left alone.
 */
namespace Tumblewick.Game.Characters;

/// <summary>Burns whatever the particles on its object hit.</summary>
public sealed class DragonFire : Component
{
    protected override void OnCreated() => Object.Require<Particles>().Hit += Burn;

    private static void Burn(SceneObject thing)
    {
        if (thing.Tag is Tag.Hero or Tag.Princess or Tag.Goblin or Tag.Spider or Tag.Chest)
            thing.Get<Character>()?.Burn();
        else if (thing.Tag == Tag.Sword)
            thing.Get<Sword>()?.Burn();
    }
}
