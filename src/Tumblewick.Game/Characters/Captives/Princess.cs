/*
 * Plays out a captive's two endings, rescue and death, with isDead deciding between them. Contacts
 * go through the hazard checks, and Die reports the loss to the level map. Rescue starts a delayed
 * sequence that a death can still cut short.
 */
namespace Tumblewick.Game.Characters;

/// <summary>She waits in chains for the hero. Her death loses the level.</summary>
public class Princess : Mortal
{
    public AudioClip? hurtSFX, joySFX;

    protected override string HitClip => "die(red)";

    protected override string PoisonClip => HitClip;

    public void Rescue()
    {
        if (!isDead)
            Run(DoRescue());
    }

    public override void Die(string anim)
    {
        if (isDead)
            return;
        SoundManager.Instance.PlaySFX(hurtSFX);
        isDead = true;
        this.anim.Once(anim);
        LevelManager.Map.zoomInCharacter = this;
        LevelManager.Map.Lose();
        rb.Simulated = false;
        Show(EffectKind.Death);
    }

    protected override void OnFirstRun() => anim.Loop("idle");

    protected override void OnContactEnter(in Contact contact)
    {
        // Read once per contact, so later checks still run if an earlier one kills her; the guard
        // in Die keeps the loss from being reported twice.
        if (isDead)
            return;
        FeelLava(contact);
        FeelSaw(contact.Tag);
        FeelClouds(contact.Tag);
        FeelGround(contact.Tag);
        if (IsChest(contact.Tag))
            FeelCrush(contact, new(3, Volume: 0.8f));
        else if (IsHeavy(contact.Tag))
            FeelCrush(contact, new(4, 0.3f, Volume: 0.8f));
    }

    protected virtual Sequence DoRescue()
    {
        yield return Wait.Seconds(1);
        // Rescue checked this a second ago, and she may have died during the wait.
        if (isDead)
            yield break;
        anim.Once("thaoxich").ThenOnce("win").ThenLoop("win_loop");
        SoundManager.Instance.PlaySFX(joySFX);
    }
}
