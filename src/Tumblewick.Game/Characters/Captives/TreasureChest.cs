namespace Tumblewick.Game.Characters;

/// <summary>A captive whose rescue is to be opened. Only fire and blasts harm it; a fake one blows up whoever opens it.</summary>
public sealed class TreasureChest : Princess
{
    public string idle = "idle", open = "open", openLight = "open_light";

    /// <summary>Where the cinders come from when it melts.</summary>
    public required Sprite sr;

    public bool isBomb;

    /// <summary>Set as the opening begins, so that a second visitor finds nothing.</summary>
    public bool isOpened;

    public override void Die(string anim)
    {
        if (!isBomb)
            LevelManager.Map.Lose();
        BecomeCorpse();
        this.anim.Once("burnt");
    }

    public void Destroy()
    {
        if (isDead)
            return;
        isDead = true;
        SoundManager.Instance.PlaySFX(hurtSFX, 0.5f);
        Object.Hide();
    }

    /// <summary>Opens a fake chest and kills the opener, who must run this: the chest is gone before the end.</summary>
    public Sequence DoKillByFakeChest(Mortal opener, float delay, AudioClip? blast)
    {
        Rescue();
        yield return Wait.Seconds(delay);
        Object.Hide();
        opener.Die2();
        EffectKinds.Explode(Object.Position);
        SoundManager.Instance.PlaySFX(blast, 0.7f);
    }

    protected override void OnFirstRun() => anim.Loop(idle);

    protected override void OnContactEnter(in Contact contact)
    {
        if (isDead)
            return;
        if (MetaballParticleClass.IsLava(contact.Other))
        {
            Burn(0.5f);
        }
        else if (contact.Tag == Tag.Ground)
        {
            Sound(SFX.drop, 0.8f);
            CheckGround();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || other.Tag != Tag.Magma)
            return;
        EffectKinds.BurnAway(sr);
        Destroy();
        LevelManager.Map.Lose();
    }

    protected override Sequence DoRescue()
    {
        if (isOpened)
            yield break;
        isOpened = true;
        if (MathF.Abs(Tilt) > 10)
            Run(DoFlip());
        yield return Wait.Seconds(1);
        SoundManager.Instance.PlaySFX(joySFX);
        anim.Once(open).ThenLoop(openLight);
    }

    private float Tilt => MathF.IEEERemainder(Object.LocalRotation, 360);

    private Sequence DoFlip()
    {
        while (MathF.Abs(Tilt) > 5)
        {
            Object.LocalRotation = Tilt * 0.8f;
            yield return Wait.Frame;
        }
    }
}
