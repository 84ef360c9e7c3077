namespace Tumblewick.Game.Characters;

/// <summary>The two looks of a zombie.</summary>
public enum TypeZombie
{
    bone,
    mummy,
}

/// <summary>The monster of destroy levels. It only hangs or stands about until it falls into a saw or a pool.</summary>
public sealed class ZombieDestroy : Monster
{
    public TypeZombie typeZombie;
    public string startAnim = "hang";

    protected override int? CorpseOrder => 0;

    protected override string HitClip => typeZombie == TypeZombie.mummy ? "lv3b_win" : "die";

    protected override void OnFirstRun() => anim.Loop(startAnim);

    protected override void OnContactEnter(in Contact contact)
    {
        FeelSaw(contact.Tag);
        if (contact.Tag == Tag.Ground && !isDead)
            anim.Loop("idle");
    }
}
