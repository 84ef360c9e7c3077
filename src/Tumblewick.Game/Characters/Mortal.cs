namespace Tumblewick.Game.Characters;

/// <summary>A figure of the physics puzzles. The hazards are the same for all; each kind says which of them it feels.</summary>
public abstract class Mortal : Character
{
    private const float CorpseMass = 10;
    private const float BlowTime = 0.6f;

    public required Rig anim;

    /// <summary>The blows of strikers that have yet to land, each with a delayed call of its own.</summary>
    private readonly List<(Character Striker, Action Land)> blows = [];

    /// <summary>Who deals the blow that is being taken now, if anyone does.</summary>
    private Character? striking;

    /// <summary>The clip of a death by blade, blow or fire.</summary>
    protected virtual string HitClip => "die";

    /// <summary>Null for one whom poison does no harm.</summary>
    protected virtual string? PoisonClip => null;

    protected virtual string ColdClip => "die_cold";

    protected bool FacesRight => Object.LocalScale.X < 0 == anim.Flip;

    public override void Kill(Vector2 pos) => DieOfBlow(pos);

    public override void Burn() => Burn(0.3f);

    public void Die2() => Die(HitClip);

    public void Face(Vector2 point) => FaceRight(point.X >= rb.Position.X);

    protected static void Sound(SFX name, float volume = 1) => SoundManager.Instance.PlaySFX(name, volume);

    protected static bool IsChest(string tag) => tag is Tag.Chest or Tag.BombChest;

    protected static bool IsHeavy(string tag) => tag is Tag.Rock or Tag.Weight or Tag.Sword;

    protected override void OnTriggerEnter(Collider other) => FeelSaw(other.Tag);

    protected void FaceRight(bool right) => Object.LocalScale = Object.LocalScale with { X = MathF.Abs(Object.LocalScale.X) * (right == anim.Flip ? -1 : 1) };

    /// <summary>Sets the pace along the ground and leaves a fall or a jump as it is.</summary>
    protected void Walk(float speed) => rb.Velocity = rb.Velocity with { X = speed };

    protected void Halt() => Walk(0);

    protected void Show(EffectKind effect) => effect.At(rb.Position);

    /// <summary>A striker's blow: as <see cref="Kill(Vector2)"/>, but the striker can take it back.</summary>
    public void Kill(Vector2 pos, Character striker)
    {
        striking = striker;
        try
        {
            Kill(pos);
        }
        finally
        {
            striking = null;
        }
    }

    /// <summary>Takes back the blows that <paramref name="striker"/> dealt and that have yet to land; any other blow still lands.</summary>
    public void CallOffBlow(Character striker)
    {
        foreach (var (_, land) in blows.Where(blow => blow.Striker == striker))
            CancelCalls(land);
        blows.RemoveAll(blow => blow.Striker == striker);
    }

    /// <summary>Whether a blow of <paramref name="striker"/> is still on its way.</summary>
    public bool AwaitsBlow(Character striker) => blows.Exists(blow => blow.Striker == striker);

    /// <summary>Turns to the blow and dies when it has landed, unless its striker dies first and takes it back.</summary>
    protected void DieOfBlow(Vector2 from, Character? striker = null)
    {
        if (isDead)
            return;
        Face(from);
        if ((striker ?? striking) is not { } dealer)
        {
            After(BlowTime, Die2);
            return;
        }

        Action land = null!;
        land = () =>
        {
            blows.Remove((dealer, land));
            Die2();
        };
        blows.Add((dealer, land));
        After(BlowTime, land);
    }

    protected void Burn(float volume)
    {
        Sound(SFX.smoke, volume);
        Show(EffectKind.Smoke);
        SetFire();
        Die2();
    }

    /// <summary>From now on only the ground and the pins hold the body, and nothing pushes it about.</summary>
    protected void BecomeCorpse() => (isDead, rb.Mass, Object.Layer) = (true, CorpseMass, Layer.Spent);

    protected void FeelSaw(string tag)
    {
        if (tag != Tag.Saw || isDead)
            return;
        Sound(SFX.bodydropchest, 0.8f);
        Die2();
    }

    protected void FeelClouds(string tag)
    {
        if (tag == Tag.ToxicCloud && PoisonClip is { } clip)
        {
            Die(clip);
        }
        else if (tag == Tag.FrostCloud)
        {
            Sound(SFX.ice);
            Die(ColdClip);
        }
    }

    protected void FeelLava(in Contact contact)
    {
        if (MetaballParticleClass.IsLava(contact.Other))
            Burn();
    }

    /// <summary>Dies of the contact if it is that hard and comes from that far up, and says whether it was.</summary>
    protected bool FeelCrush(in Contact contact, Crush limit)
    {
        if (contact.Impulse < limit.Impulse || contact.Point.Y <= rb.Position.Y + limit.Height)
            return false;
        Sound(SFX.bodydropchest, limit.Volume);
        Die2();
        return true;
    }

    protected virtual void FeelGround(string tag)
    {
        if (tag == Tag.Ground)
            CheckGround();
    }

    /// <summary>The least impulse that kills, and how far above the body's origin it must strike.</summary>
    protected readonly record struct Crush(float Impulse, float Height = 0, float Volume = 0.5f);
}
