namespace Tumblewick.Game.Modes.Pin;

/// <summary>A balloon that a saw pops, and a tap too if it allows that. It rises by its body's gravity scale.</summary>
public sealed class Balloon : Component
{
    public required Sprite sr;
    public required AudioClip[] popSFXs;
    public required Picture canTapSprite;
    public required Picture notTapSprite;
    public bool isCanTap;

    private bool isActive;

    public void Destroy()
    {
        if (!isActive)
            return;
        SoundManager.Instance.PlaySFX(popSFXs);
        isActive = false;
        EffectKind.Pop.Over(sr);
        Object.Hide();
    }

    protected override void OnFirstRun() => (sr.Picture, isActive) = (isCanTap ? canTapSprite : notTapSprite, true);

    // An open settings panel takes the press before it gets here.
    protected override void OnPointerDown()
    {
        if (isCanTap)
            Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Saw")
            Destroy();
    }
}
