/*
 * Plays the precipice scene: the opening leaves him in a looping clip for the question, the win
 * flies him to a mark and then lets the background do the moving, and the loss is a single clip
 * with sounds laid over it.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A precipice: the broom flies him away, the rope snaps in mid-swing.</summary>
public sealed class BroomOrRope : StageScript
{
    public required SceneObject endWin;
    public required Sprite scrollBackground;
    public required Vector2 scrollVector;
    public required AudioClip throwSfx, oops, fallSfx, fallSfx2, ropeBreak;

    public override Sequence DoRun()
    {
        Sound(oops);
        Sound(throwSfx, 0.6f, 1.2f);
        Sound(fallSfx, after: 1.3f);
        heroAnim.Once("lv160_start").ThenLoop("lv160_start_loop");
        return AskAfter(2);
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.6f);
        heroAnim.Once("lv160_win1").ThenLoop("lv160_win2");
        yield return Wait.Seconds(1.2f);

        heroScript.PlayJumpSfx();
        yield return Wait.Seconds(1.4f);

        hero.MoveX(endWin.Position.X, 2);
        yield return Wait.Seconds(2);

        // Started after the 2 s flight has ended, so that he seems to fly on while he stays in
        // place on the screen.
        Scroll(scrollBackground, scrollVector);
        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv160_fail");
        // These delays all count from the start of lv160_fail: the swing at 0.4 s, the snap at 2.6
        // s, the drop at 3.55 s and the landing at 3.9 s. Retiming the clip means retiming them
        // too.
        Sound(ropeBreak, after: 2.6f);
        Sound(throwSfx, 0.6f, 0.4f);
        Sound(throwSfx, 0.6f, 3.55f);
        yield return Wait.Seconds(3.9f);

        Sound(fallSfx2);
        heroScript.PlaySoundHeroDie();
    }
}
