namespace Tumblewick.Game.Characters;

/// <summary>The hungry hero of a dig puzzle. He waits for food; a falling weight or a blast kills him.</summary>
public sealed class DestinationObj : Mortal
{
    public Figure? skeletonDataAsset;
    public AudioClip[] dieSFXs = [];
    public AudioClip? poisonSFX, eatSFX;
    public AudioClip[] winSFXs = [];

    /// <summary>Raised when food touches him, before the food's own event.</summary>
    public AuthoredEvent action = AuthoredEvent.None;

    /// <summary>He shows how the level has ended, and nothing changes that any more.</summary>
    private bool knowsOutcome;

    protected override string HitClip => "pin/gethit";

    public override void Kill(Vector2 pos)
    {
        if (!isDead)
            After(0.1f, Die2);
    }

    public override void Burn() { }

    public override void Die(string anim)
    {
        if (isDead || (knowsOutcome && GameController.Instance.food + GameController.Instance.monster <= 0))
            return;
        Show(EffectKind.Death);
        isDead = knowsOutcome = true;
        LevelManager.Map.zoomInCharacter = this;
        LevelManager.Map.Lose();
        this.anim.Once(anim);
        SoundManager.Instance.PlaySFX(anim.Contains(HitClip) ? Rng.Pick(dieSFXs) : poisonSFX, 0.5f);
    }

    public void CheckWin()
    {
        if (!knowsOutcome && LevelManager.Map.isFinished)
            HeroWin();
    }

    public void HeroWin()
    {
        knowsOutcome = true;
        LevelManager.Map.zoomInCharacter = this;
        SoundManager.Instance.PlaySFX(winSFXs);
        anim.Loop("pin/win");
    }

    /// <summary>Swallows a food and waits for more.</summary>
    public void Eat()
    {
        SoundManager.Instance.PlaySFX(eatSFX);
        if (!knowsOutcome)
            anim.Once("dig/eat").ThenLoop("dig/wait");
    }

    /// <summary>Something that the level cannot do without is gone.</summary>
    public void Mourn()
    {
        if (!knowsOutcome)
            anim.Once("lose");
        knowsOutcome = true;
    }

    public void Stop(string animName, bool loop)
    {
        if (loop)
            anim.Loop(animName);
        else
            anim.Once(animName);
    }

    public void ChangeAnim(string s)
    {
        if (!isDead)
            anim.Loop(s);
    }

    protected override void OnCreated() => Dress(anim, skeletonDataAsset);

    protected override void OnFirstRun() => LevelManager.Map.hero = LevelManager.Map.zoomInCharacter = this;

    protected override void OnTriggerEnter(Collider other) { }

    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Tag == Tag.Food)
        {
            action.Raise();
            contact.Other.Object.Get<TargetObj>()?.action.Raise();
        }
        else if (contact.Tag == Tag.Weight)
        {
            FeelCrush(contact, new(4.5f, Height: 0.3f));
        }
    }
}
