namespace Tumblewick.Game.Characters;

/// <summary>An enemy whose death is reported to the level map, which may count it toward the win.</summary>
public abstract class Monster : Mortal
{
    /// <summary>Who hears of the death; without one, the level or stage that it stands in.</summary>
    public LevelMap? levelMap;

    public AudioClip[] goblinDieSFXs = [];

    /// <summary>Where the corpse is drawn; null leaves it where it is.</summary>
    protected virtual int? CorpseOrder => -4;

    protected override string? PoisonClip => "die_poisongas";

    /// <summary>What it takes to crush it.</summary>
    protected virtual Crush Skull => new(2);

    public override void Kill(Vector2 pos) => Die2();

    public sealed override void Die(string anim)
    {
        if (isDead)
            return;
        BecomeCorpse();
        Show(EffectKind.Defeat);
        (levelMap ?? Object.GetAbove<LevelMap>())?.Check();
        SoundManager.Instance.PlaySFX(goblinDieSFXs);
        this.anim.Object.Order = CorpseOrder ?? this.anim.Object.Order;
        this.anim.Once(anim);
        OnDied();
    }

    protected virtual void OnDied() { }

    protected override void OnContactEnter(in Contact contact)
    {
        if (isDead)
            return;
        FeelSaw(contact.Tag);
        FeelClouds(contact.Tag);
        FeelLava(contact);
        if (IsChest(contact.Tag) || IsHeavy(contact.Tag))
            FeelCrush(contact, Skull);
    }
}
