/*
 * Swaps a whole boulder for a broken one during an explosion, or moves the hero up to a charge
 * that goes off. DoRun pans and returns the sequence from Ponder, and the endings then time
 * effects, sounds and clips by their waits.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A boulder on the path: the burning glass bursts it, a charge in a helmet only hurts.</summary>
public sealed class HatOrGlass : StageScript
{
    public required SceneObject stone, stoneBreak, endWin, endLose;
    public required Particles explodeEffect, smokeEffect;
    public required AudioClip triggerSfx, fireSfx, explodeSfx, fallSfx;

    public override Sequence DoRun()
    {
        Pan(-0.5f, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lvnew/lv69_win").ThenLoop("lvnew/lv69_win2");
        yield return Wait.Seconds(1.8f);

        Sound(fireSfx);
        smokeEffect.Play();
        yield return Wait.Seconds(2);

        smokeEffect.Stop();
        heroAnim.Loop("idle");
        explodeEffect.Play();
        Sound(explodeSfx);
        Sound(fallSfx, after: 0.3f);
        // Both stones change over in the step that starts the blast, 1.8 + 2 = 3.8 s in, so the
        // effect covers the swap.
        stone.Hide();
        stoneBreak.Show();
        yield return Wait.Seconds(1);
        yield return Wait.For(RunThrough(endWin.Position.X, 3));
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lvnew/lv69_fail");
        yield return Wait.Seconds(0.7f);

        // Move and wait share 0.767 s so that the trigger sounds on arrival; change the two
        // together.
        hero.MoveX(endLose.Position.X, 0.767f);
        yield return Wait.Seconds(0.767f);

        Sound(triggerSfx);
        heroAnim.Once("lvnew/lv69_fail3").ThenLoop("lvnew/lv69_fail_loop");
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySoundHeroDie();
    }
}
