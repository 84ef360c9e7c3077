namespace Tumblewick.Game.Modes.Tower;

/// <summary>A block of a tower. After its first second a tap pops it and lava burns it.</summary>
public sealed class WoodBlock : Poppable
{
    /// <summary>What its first child, which holds its picture, is scaled to.</summary>
    private const float LookScale = 0.52f;

    /// <summary>Landing sounds.</summary>
    public required AudioClip[] clips;

    private double quietUntil;

    protected override void OnFirstRun()
    {
        Object.Children[0].LocalScale = new(LookScale);
        After(1, () => isActive = true);
    }

    protected override void OnPointerDown()
    {
        if (!isActive || LevelManager.Map is not TowerMode { canDestroy: true } tower)
            return;
        Destroy();
        tower.OnDrag(null);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tag.Magma && !MetaballParticleClass.IsLava(other))
            return;
        EffectKinds.BurnAway(sr);
        Destroy();
    }

    protected override void OnContactEnter(in Contact contact)
    {
        OnTriggerEnter(contact.Other);
        if (contact.Tag is not (Tag.Ground or Tag.Rock) || Clock.Time < quietUntil || MathF.Abs(contact.RelativeVelocity.Y) <= 0.5f)
            return;
        quietUntil = Clock.Time + 0.6f;
        SoundManager.Instance.PlaySFX(clips);
    }
}
