namespace Tumblewick.Game.Modes.Pin;

/// <summary>A block or a balloon that bursts at a tap. An open settings panel takes the press before it gets here.</summary>
public abstract class Poppable : Component
{
    public required AudioClip[] popSFXs;

    protected bool isActive;

    protected Sprite sr => field ??= Object.GetBelow<Sprite>()!;

    public void Destroy()
    {
        if (!isActive)
            return;
        SoundManager.Instance.PlaySFX(popSFXs);
        isActive = false;
        EffectKind.Pop.Over(sr);
        Object.Hide();
    }
}
