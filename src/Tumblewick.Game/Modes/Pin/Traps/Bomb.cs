namespace Tumblewick.Game.Modes.Pin;

/// <summary>A bomb that goes off on a hard landing, or on anything tagged as the weight chest's.</summary>
public sealed class Bomb : Component
{
    /// <summary>Every layer but those that hold nothing to hit, and would only shield what lies behind.</summary>
    public required LayerMask mask;

    public required AudioClip[] clips;
    public required AudioClip[] crashWallSFXs;
    public required AudioClip impactSFX;

    /// <summary>How far the blast reaches.</summary>
    public float distance = 1;

    public float force = 10;

    /// <summary>The speed of impact that sets it off.</summary>
    public float durable = 4.5f;

    private bool canPlaySFX = true;

    public void ResetSFX() => canPlaySFX = true;

    public void Explode()
    {
        Object.Require<Collider>().Enabled = false;
        After(Clock.Delta, DelayExplode);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        var (speed, isChest) = (contact.RelativeVelocity.Length(), contact.Tag == Tag.ChestCheckPoint);
        if (isChest || speed >= durable)
            Explode();
        if (!isChest && !(speed >= 2 && speed < durable && canPlaySFX))
            return;
        canPlaySFX = false;
        After(1, ResetSFX);
        SoundManager.Instance.PlaySFX(impactSFX, 0.8f);
    }

    private void DelayExplode() => new Blast(distance, force, mask, clips, crashWallSFXs).Consume(Object);
}
