namespace Tumblewick.Game.Characters;

/// <summary>An actor that hazards can hit without knowing what it is. What means nothing to a kind of actor leaves it as it was.</summary>
public abstract class Character : Component
{
    private const float HardLanding = 9;
    private const float LandingSoundLock = 0.6f;

    /// <summary>Set once, and never cleared.</summary>
    public bool isDead;

    public Particles? firePS;

    /// <summary>From the object's origin to the point that the camera closes in on at the end.</summary>
    public Vector2 focus;

    private bool canPlaySFX = true;

    /// <summary>The name of the rig skin that the player has chosen for the hero.</summary>
    public static string HeroSkin => $"{PrefInfo.GetCurrentSkin(0) + 1}";

    public virtual Vector2 FocusInWorld => Object.Position + focus;

    public Body rb => field ??= Object.Require<Body>();

    /// <summary>Killed by something at a world position.</summary>
    public virtual void Kill(Vector2 pos) { }

    /// <summary>Struck in a fight.</summary>
    public virtual void Kill(Character other) { }

    public virtual void Die(string anim) { }

    public virtual void Burn() { }

    public Body GetRB() => rb;

    public void SetFire() => firePS?.Play();

    /// <summary>Gives a hero's rig another figure, if there is one, and the player's skin, if the figure has it.</summary>
    protected static void Dress(Rig anim, Figure? figure = null)
    {
        anim.Figure = figure ?? anim.Figure;
        if (anim.Figure.HasSkin(HeroSkin))
            anim.Skin = HeroSkin;
    }

    /// <summary>Sounds a hard landing on the feet.</summary>
    protected void CheckGround(in Contact collision)
    {
        if (collision.Impulse >= HardLanding && collision.Point.Y < rb.Position.Y + 0.1f)
            PlayLanding();
    }

    /// <summary>Sounds a landing from which the body bounces back.</summary>
    protected void CheckGround()
    {
        if (Object.Get<Body>() is { Velocity.Y: > 0.5f })
            PlayLanding();
    }

    private void PlayLanding()
    {
        if (!canPlaySFX)
            return;
        canPlaySFX = false;
        SoundManager.Instance.PlaySFX(SFX.drop);
        After(LandingSoundLock, ResetSFX);
    }

    private void ResetSFX() => canPlaySFX = true;
}
