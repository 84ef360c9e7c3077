namespace Tumblewick.Game.Modes.Pin;

/// <summary>Something that makes a sound when it lands, at most once in 0.6 s.</summary>
public abstract class Clunking : Component
{
    public required AudioClip[] rockSFXS;

    /// <summary>The chance that a landing is heard.</summary>
    public float change = 1;

    private bool canPlaySFX = true;

    public void ResetSFX() => canPlaySFX = true;

    // The speed is the contact's: by now the landing has already stopped the body.
    protected void CheckGround(in Contact landing)
    {
        if (!canPlaySFX || MathF.Abs(landing.RelativeVelocity.Y) <= 0.5f || (change != 1 && Rng.Value >= change))
            return;
        canPlaySFX = false;
        SoundManager.Instance.PlaySFX(rockSFXS);
        After(0.6f, ResetSFX);
    }
}
