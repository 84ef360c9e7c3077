/*
 * Sends the hero into a pit and on to one of two ends. DoWin and DoLose share Climb, which differs
 * only in clip and target heights, and wait for it before their closing clips.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A beanstalk in a pit: a bed waits at its top, a snake at its foot.</summary>
public sealed class UpOrDown : StageScript
{
    public required SceneObject endJump, endWin, endLose, endCamWin, endCamLose;
    public required AudioClip snake, sleep;

    public override Sequence DoRun()
    {
        // DoRun has no yield, so this runs at the call itself, before Ponder's sequence is
        // stepped. A kinematic body is not pulled by gravity, which would disturb the scripted
        // moves in Climb.
        heroScript.rb.IsKinematic = true;
        Pan(1.5f, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        yield return Wait.For(Climb("lv165_win", endWin, endCamWin));

        heroAnim.Once("lv165_win2").ThenLoop("lv165_win_loop");
        Sound(sleep, after: 1);
    }

    public override Sequence DoLose()
    {
        yield return Wait.For(Climb("lv165_lose", endLose, endCamLose));

        Sound(snake);
        heroAnim.Once("lv165_lose2").ThenLoop("lv165_lose_loop");
        heroScript.PlaySoundScareSfx();
    }

    private Sequence Climb(string clip, SceneObject end, SceneObject cameraEnd)
    {
        heroScript.PlayJumpSfx();
        heroAnim.Once("pin/jump");
        hero.MoveTo(endJump.Position, 0.55f);
        yield return Wait.Seconds(0.55f);

        // Hero and camera move only in Y, both for the 5 seconds waited below; a whole climb lasts
        // 5.55 seconds with the jump.
        camera.MoveY(cameraEnd.Position.Y, 5);
        heroAnim.Loop(clip);
        hero.MoveY(end.Position.Y, 5);
        yield return Wait.Seconds(5);
    }
}
