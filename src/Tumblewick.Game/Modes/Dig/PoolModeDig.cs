namespace Tumblewick.Game.Modes.Dig;

/// <summary>A pool that swallows whatever falls in. Its lists have an entry for each liquid.</summary>
public sealed class PoolModeDig : Component
{
    public LiquidType liquidType;
    public required List<Picture> liquidSpriteList;
    public required Sprite sprite, sprite2;
    public required List<SceneObject> effectList;
    public required Particles bigDrop;
    public required Color[] dropColor;
    public required AudioClip[] waterDrop;

    protected override void OnFirstRun()
    {
        var liquid = (int)liquidType;
        sprite.Picture = sprite2.Picture = liquidSpriteList[liquid];
        for (var i = 0; i < effectList.Count; i++)
            effectList[i].SetActive(i == liquid);
        bigDrop.Color = dropColor[liquid];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        bigDrop.Object.Position = other.Object.Position;
        bigDrop.Play();
        ObjMDig.Take(other.Object);
        SoundManager.Instance.PlaySFX(waterDrop, 0.4f);
    }
}
