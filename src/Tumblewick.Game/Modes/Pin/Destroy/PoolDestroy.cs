namespace Tumblewick.Game.Modes.Pin;

/// <summary>A pool. Water saves the hero; lava and poison burn him and the zombies.</summary>
public sealed class PoolDestroy : LiquidPool
{
    protected override void OnTriggerEnter(Collider other)
    {
        var thing = other.Object;
        if (thing.Tag is not ("Hero" or "Goblin" or "Rock" or "Princess" or "Chest"))
            return;
        if (liquidType == LiquidType.Water)
            thing.Get<HeroDestroy>()?.WinWater();
        else if (thing.Tag is "Hero" or "Goblin")
            thing.Get<Character>()?.Burn();
        else if (thing.Tag == "Rock" && liquidType == LiquidType.Lava)
            thing.Hide();
        Splash(thing);
    }
}
