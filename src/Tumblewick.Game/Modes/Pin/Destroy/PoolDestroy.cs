namespace Tumblewick.Game.Modes.Pin;

/// <summary>A pool. Water saves the hero; lava and poison burn him and the zombies. Each list has an entry for each liquid.</summary>
public sealed class PoolDestroy : Component
{
    public LiquidType liquidType;
    public required Picture[] liquidSpriteList;
    public required Sprite sprite, sprite2;
    public required SceneObject[] effectList;
    public required Particles bigDrop;
    public required Color[] dropColor;
    public required AudioClip[] waterDrop;

    protected override void OnFirstRun()
    {
        var kind = (int)liquidType;
        sprite.Picture = sprite2.Picture = liquidSpriteList[kind];
        for (var i = 0; i < effectList.Length; i++)
            effectList[i].SetActive(i == kind);
        bigDrop.Color = dropColor[kind];
    }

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
        bigDrop.Object.Position = thing.Position;
        bigDrop.Play();
        SoundManager.Instance.PlaySFX(waterDrop, 0.4f);
    }
}
