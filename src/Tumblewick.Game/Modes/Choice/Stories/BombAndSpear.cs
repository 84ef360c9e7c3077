/*
 * Asks without moving the camera, then acts on the rope or on the bomb. DoWin times the spear and
 * the parting rope to the hero's throwing clip. DoLose lets the fuse burn for a second, then swaps
 * the bomb for an explosion and burns both figures.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A tethered horse: the spear cuts its rope, the bomb singes them both.</summary>
public sealed class BombAndSpear : StageScript
{
    public required Rig horseAnim;
    public required Animator ropeAnim;
    public required SceneObject bomb, spear;
    public required Particles bombEffect, appearEffect;
    public required AudioClip fireShot, throwSpear, horseHappySfx;
    public required AudioClip[] explosionSFXs;

    public override Sequence DoRun()
    {
        heroScript.PlayThinkingSfx();
        yield return Wait.EndOfFrame;

        heroAnim.Loop("thinking");
        yield return Wait.For(AskAfter(1));
    }

    public override Sequence DoWin()
    {
        heroScript.PlayThrowSfx();
        Sound(throwSpear, 0.4f, 0.5f);
        heroAnim.Once("lv4a_win").ThenLoop("idle");
        // Runs beside the scene: the spear appears at 0.45 seconds, is heard at 0.5 and parts the
        // rope at 0.7. Shift these together if the throw changes.
        After(0.45f, spear.Show);
        yield return Wait.Seconds(0.7f);

        ropeAnim.Play("RopeDisable");
        horseAnim.Once("lv4_horse_happy").ThenLoop("idle_happy");
        Sound(horseHappySfx);
    }

    public override Sequence DoLose()
    {
        bomb.ScaleTo(0.2f, 0.2f);
        bombEffect.Play();
        Sound(fireShot, after: 0.1f);
        yield return Wait.Seconds(1);

        // The bomb goes in the same step as the burst that covers it. The burns show 0.3 seconds
        // later.
        bomb.Hide();
        Sound(explosionSFXs);
        appearEffect.Play();
        yield return Wait.Seconds(0.3f);

        horseAnim.Loop("lv4_horse_burn");
        heroAnim.Once("pin/lose").ThenLoop("pin/lose_loop");
        heroScript.PlaySoundHeroDie();
    }
}
