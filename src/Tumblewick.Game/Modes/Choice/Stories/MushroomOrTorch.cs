/*
 * Plays a spider scene whose mutter runs beside the main sequence from DoRun on. The private flag
 * isDone links the two: both endings set it, and the mutter takes it as its sign to stop. DoWin
 * burns the web and kills the spider, while DoLose shrinks the hero before the spider runs at him.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A spider's web blocks the way: the torch burns it, the mushroom shrinks him to a mouthful.</summary>
public sealed class MushroomOrTorch : StageScript
{
    public required Body rb;
    public required Rig spiderAnim;
    public required SceneObject endSpider, obj;
    public required SceneObject[] smallFire;
    public required Particles smoke;
    public required AudioClip fireShot, spiderAttack, eat, throwSfx, fallSfx, spiderDie;
    public required AudioClip[] spiderSound;

    /// <summary>
    /// Used in place of IsAnswered so that the spider is still heard after the choice, until it
    /// dies or has bitten. A new ending must set it too, or the mutter's stop condition is not met.
    /// </summary>
    private bool isDone;

    public override Sequence DoRun()
    {
        Run(Mutter(spiderSound, () => isDone));
        heroScript.PlaySoundScareSfx();
        // The gate stops his body but not his legs.
        heroAnim.Loop("lv151_start");
        return AskAfter(1.5f);
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.6f);
        Sound(fireShot, after: 1.7f);
        heroAnim.Once("lv151_win").ThenLoop("lv151_win2");
        yield return Wait.Seconds(1.7f);

        // No wait inside the loop, so the flames grow together, just when the queued shot is due
        // at 1.7 s.
        foreach (var flame in smallFire)
            flame.ScaleTo(0.7f, 0.3f);
        yield return Wait.Seconds(0.8f);

        isDone = true;
        spiderAnim.Once("die");
        Sound(spiderDie);
        yield return Wait.Seconds(0.3f);

        Sound(fallSfx);
        smoke.Play();
        obj.Hide();
        rb.IsKinematic = false;
        yield return Wait.Seconds(0.3f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(eat, after: 0.6f);
        heroAnim.Once("lv151_fail").ThenLoop("lv151_start");
        yield return Wait.Seconds(1.6f);

        Sound(throwSfx, 0.5f);
        // Shrinking takes as long as the wait, so the spider sets off once he has reached his
        // small size.
        hero.ScaleTo(0.5f, 0.5f);
        yield return Wait.Seconds(0.5f);

        spiderAnim.Object.MoveTo(endSpider.Position, 1);
        spiderAnim.Loop("run");
        yield return Wait.Seconds(1);

        Sound(spiderAttack);
        spiderAnim.Once("bite").ThenLoop("idle");
        yield return Wait.Seconds(0.3f);

        heroAnim.Once("lv151_fail2");
        heroScript.PlaySoundHeroDie();
        isDone = true;
    }
}
