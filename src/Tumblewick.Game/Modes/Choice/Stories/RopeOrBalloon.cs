/*
 * Plays a stage's opening and its two endings as timed sequences. Sounds, clips and moves are
 * started without being waited for, and the yielded waits place the next step. DoRun waits for
 * nothing itself and hands back the sequence from AskAfter.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Quicksand: balloons lift him out, a rope breaks.</summary>
public sealed class RopeOrBalloon : StageScript
{
    public required Body rb;
    public required SceneObject balloon, mask, endBalloon;
    public required List<SceneObject> moveBalloon;
    public required AudioClip throwSfx, sandStream, balloonAppear, ropeBreak, balloonFly;

    public override Sequence DoRun()
    {
        heroScript.PlaySoundScareSfx();
        Sound(sandStream);
        heroAnim.Once("lv98_start").ThenLoop("lv98_start_loop");
        return AskAfter(2.3f);
    }

    public override Sequence DoWin()
    {
        // A kinematic body is not pulled by gravity, so the balloon alone carries it until the
        // flag is cleared near the end.
        rb.IsKinematic = true;
        balloon.Show();
        Sound(balloonAppear);
        rb.Object.SetParent(balloon);
        mask.Show();
        yield return Wait.Seconds(0.5f);

        Sound(balloonFly);
        heroScript.PlaySurpriseSfx();
        balloon.MoveAlong([.. moveBalloon.Select(mark => mark.Position)], 2);
        heroAnim.Once("lv98_win").ThenLoop("lv98_win_loop");
        yield return Wait.Seconds(2);

        // Taking the hero out of the balloon's hierarchy first keeps its next move from carrying
        // him along.
        hero.SetParent(Object);
        balloon.MoveTo(endBalloon.Position, 4);
        heroAnim.Once("lv98_win_loop2").ThenLoop("pin/win");
        rb.IsKinematic = false;
        yield return Wait.Seconds(0.9f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroScript.PlaySurpriseSfx();
        heroAnim.Once("lv98_fail");
        // The delays all count from here, at 0.4, 2.6 and 3.55 seconds, so the last sound starts
        // before the 3.9 second wait is over.
        Sound(ropeBreak, after: 2.6f);
        Sound(throwSfx, 0.6f, 0.4f);
        Sound(throwSfx, 0.6f, 3.55f);
        yield return Wait.Seconds(3.9f);

        heroScript.PlaySoundHeroDie();
    }
}
