/*
 * Hangs the hero in the snare by taking his body out of physics and lifting it by script; the win
 * gives the body back, while the loss leaves him hanging.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A snare hoists him by the foot: the knife cuts him down, the fire runs along the rope to him.</summary>
public sealed class FireAndKnife : StageScript
{
    public required SceneObject rope1, knife;
    public required Animator rope2;
    public required AudioClip trap, knifeCut, fireShot;

    public override Sequence DoRun()
    {
        heroScript.canMove = false;
        // Without this gravity would pull him down again during the lift and the question.
        heroScript.rb.IsKinematic = true;
        hero.MoveLocalY(0.5f, 0.4f);
        Sound(trap, 0.4f);
        heroScript.PlayHurtSfx();
        heroAnim.Once("lv7a_start").ThenLoop("lv7a_start_loop");
        // The rope on the ground is exchanged for an animated one, which DoWin later plays out
        // with RopeDisable.
        rope1.Hide();
        rope2.Object.Show();
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        knife.Show();
        Sound(knifeCut);
        yield return Wait.Seconds(2);

        rope2.Play("RopeDisable");
        heroAnim.Once("lv7a_win").ThenLoop("pin/win");
        heroScript.PlayHappySfx();
        yield return Wait.Seconds(0.1f);

        hero.MoveLocalY(-0.5f, 0.2f);
        yield return Wait.Seconds(0.1f);

        // Waits until the rope has been cut and the drop has begun, so that gravity does not act
        // on him while he hangs.
        heroScript.rb.IsKinematic = false;
    }

    public override Sequence DoLose()
    {
        Sound(fireShot);
        heroScript.PlaySoundHeroDie();
        heroAnim.Once("lv7a_lose");
        yield break;
    }
}
