/*
 * Drops a rock on a plant, or feeds it until it grows. DoRun pans and returns the sequence from
 * Ponder; in the endings the hero's clips set the pace, and props and effects follow after fixed
 * waits.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A little man-eating plant: the rock flattens it, the peanut makes it grow.</summary>
public sealed class PeanutOrRock : StageScript
{
    public required Rig chomperAnim;
    public required Particles appearEffect;
    public required SceneObject end1, end2, fakeRock;
    public required AudioClip throwSfx, fallSfx, chomper;

    public override Sequence DoRun()
    {
        Pan(1.95f, 0.7f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lvnew/lv47_win").ThenLoop("lvnew/lv47_win2");
        yield return Wait.Seconds(0.8f);

        // MoveX shifts his position without starting a clip, so the loop chained above carries him
        // along.
        hero.MoveX(end1.Position.X, 1.5f);
        yield return Wait.Seconds(1.5f);

        heroAnim.Once("lvnew/lv47_win3").ThenLoop("idle");
        yield return Wait.Seconds(0.55f);

        // The rock appears 0.55 s into the throwing clip; its sound follows 0.3 s later, which
        // leaves 0.7 s before he runs on.
        fakeRock.Show();
        Sound(fallSfx, after: 0.3f);
        yield return Wait.Seconds(1);

        Pan(end2.Position.X, 1.5f);
        yield return Go("run_happy", end2.Position.X, 1);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.7f, 0.7f);
        heroAnim.Once("lvnew/lv47_fail");
        yield return Wait.Seconds(1.833f);

        appearEffect.Play();
        Sound(chomper);
        // Growth and wait both take 0.3 s, so his scare comes when the plant is at full size.
        chomperAnim.Object.ScaleTo(2, 0.3f);
        heroAnim.Once("lvnew/lv47_fail2").ThenLoop("lvnew/lv47_fail3");
        yield return Wait.Seconds(0.3f);

        heroScript.PlaySoundScareSfx();
    }
}
