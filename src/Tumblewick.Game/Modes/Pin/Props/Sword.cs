/*
 * Touching lava burns the sword once and loses the level, while a hard landing on ground or a pin
 * only makes a sound.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>The sword that the hero can pick up. If it burns, the level is lost.</summary>
public sealed class Sword : Component
{
    public required Particles firePS;
    public required AudioClip[] dropSFXs;

    private bool isDead;
    private bool canPlaySFX = true;

    public void Burn()
    {
        if (isDead)
            return;
        SoundManager.Instance.PlaySFX(SFX.smoke, 0.3f);
        EffectKind.Smoke.At(Object.Position);
        firePS.Play();
        (isDead, Object.Layer) = (true, Layer.Spent);
        LevelManager.Map.Lose();
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (MetaballParticleClass.IsLava(contact.Other))
            Burn();
        // Burn has set isDead by now, so the contact that burns the sword makes no drop sound. An
        // impulse of exactly 3 is still silent.
        if (isDead || !canPlaySFX || contact.Tag is not (Tag.Ground or Tag.Pin) || contact.Impulse <= 3)
            return;
        canPlaySFX = false;
        SoundManager.Instance.PlaySFX(dropSFXs, 0.5f);
        After(0.6f, () => canPlaySFX = true);
    }
}
