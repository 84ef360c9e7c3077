/*
 * Uses the number behind liquidType to pick the pool's picture, effect and drop colour on its
 * first run, and gives derived pools a splash at a thing's position.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>A pool that looks and splashes like its liquid. Each list has an entry for each liquid.</summary>
public abstract class LiquidPool : Component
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
        // Kind 1 of three entries switches entry 1 on and entries 0 and 2 off.
        for (var i = 0; i < effectList.Length; i++)
            effectList[i].SetActive(i == kind);
        bigDrop.Color = dropColor[kind];
    }

    protected void Splash(SceneObject thing)
    {
        bigDrop.Object.Position = thing.Position;
        bigDrop.Play();
        SoundManager.Instance.PlaySFX(waterDrop, 0.4f);
    }
}
