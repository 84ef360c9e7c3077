/*
 * Pits the hero against a spider that is trapped or provoked. DoRun starts its mutter beside the
 * sequence, pans and returns the sequence from TakeFright; the mutter ends with the answer, which
 * leaves the endings to their own spider sounds.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A spider: a barrel traps it, a thrown rock makes it bite.</summary>
public sealed class RockOrBin : StageScript
{
    public required Rig spiderAnim;
    public required AudioClip throwSfx, attackSfx, fallSfx, fall2Sfx, spiderHurt;
    public required AudioClip[] spiderSound;

    public override Sequence DoRun()
    {
        Run(Mutter(spiderSound, () => IsAnswered));
        Pan(0, 0.7f);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        Sound(fall2Sfx);
        spiderAnim.Once("lv93a_win");
        yield return Wait.Seconds(0.2f);

        heroScript.PlaySurpriseSfx();
        heroAnim.Loop("lv43b_start");
        yield return Wait.Seconds(0.7f);

        Cheer();
        Pan(hero.Position.X, 0.7f);
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.7f, 0.4f);
        // Due 0.7 s in, so the rock is heard landing 0.3 s before the spider starts to run.
        Sound(fallSfx, after: 0.7f);
        heroAnim.Once("lv93a_fail").ThenLoop("lv43b_start");
        Sound(spiderHurt, 0.8f, 0.8f);
        yield return Wait.Seconds(1);

        heroScript.PlaySurpriseSfx();
        // Move and wait both last a second, so the bite begins where the run ends.
        spiderAnim.Object.MoveLocalX(0.9f, 1);
        spiderAnim.Loop("run");
        yield return Wait.Seconds(1);

        spiderAnim.Once("bite").ThenLoop("idle");
        // Sounds 0.15 s into the bite, ahead of the hero's own clip at 0.5 s.
        Sound(attackSfx, after: 0.15f);
        yield return Wait.Seconds(0.5f);

        heroAnim.Once("pin/gethit_poison");
        heroScript.PlaySoundHeroDie();
    }
}
