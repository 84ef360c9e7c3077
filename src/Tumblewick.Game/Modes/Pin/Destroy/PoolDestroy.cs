namespace Tumblewick.Game.Modes.Pin;

/// <summary>A pool. Water saves the hero; lava and poison burn him and the zombies.</summary>
public sealed class PoolDestroy : LiquidPool
{
    protected override void OnTriggerEnter(Collider other)
    {
        var thing = other.Object;
        if (thing.Tag is not (Tag.Hero or Tag.Goblin or Tag.Rock or Tag.Princess or Tag.Chest))
            return;
        if (liquidType == LiquidType.Water)
            thing.Get<HeroDestroy>()?.WinWater();
        else if (thing.Tag is Tag.Hero or Tag.Goblin)
            thing.Get<Character>()?.Burn();
        else if (thing.Tag == Tag.Rock && liquidType == LiquidType.Lava)
            thing.Hide();
        Splash(thing);
    }
}
