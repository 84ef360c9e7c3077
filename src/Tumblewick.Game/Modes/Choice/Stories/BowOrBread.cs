/*
 * Runs the balloon scene over two scrolling layers, which keep moving through the question until
 * an ending clears isScroll. Both endings call BirdLetsGo to free the bird, and then send it to a
 * mark of their own. Winning leaves him afloat, while losing hands his body to physics.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A bird pecks at his balloon: bread lures it away, an arrow bursts the balloon.</summary>
public sealed class BowOrBread : StageScript
{
    public required Body rb;
    public required Rig birdAnim;
    public required Sprite backgroundScroll, cloudScroll;
    public required SceneObject endBirdWin, endBirdLose;
    public required AudioClip fly, arrow, throwSfx, fireShot;
    public Vector2 scrollSpeed = new(0.06f, 0), scrollSpeed2 = new(0.07f, 0);

    public override Sequence DoRun()
    {
        Scroll(backgroundScroll, scrollSpeed);
        Scroll(cloudScroll, scrollSpeed2);
        heroScript.PlayThrowSfx();
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.7f, 0.3f);
        heroAnim.Once("lv107a_win").ThenLoop("lv107a_start");
        yield return Wait.Seconds(0.5f);

        Sound(fly);
        yield return BirdLetsGo();

        birdAnim.Object.MoveLocal(endBirdWin.LocalPosition, 2);
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
        isScroll = false;
        yield return Wait.Seconds(1);

        // The flight takes 2 s and the two waits since it began add up to 2 s, so the bird
        // vanishes as it arrives.
        birdAnim.Object.Hide();
    }

    public override Sequence DoLose()
    {
        // Shot and burst are timed from here, at 1.4 s and 1.5 s, and so fall inside the 1 + 0.667
        // s that pass before the bird flies off.
        Sound(arrow, after: 1.4f);
        Sound(fireShot, after: 1.5f);
        heroAnim.Once("lv107a_fail");
        yield return Wait.Seconds(1);
        yield return BirdLetsGo();

        Sound(throwSfx, 0.7f);
        birdAnim.Object.MoveLocal(endBirdLose.LocalPosition, 3);
        isScroll = false;
        // A kinematic body ignores gravity; clearing the flag is what lets him drop.
        rb.IsKinematic = false;
        heroScript.PlaySoundHeroDie();
    }

    protected override void OnFirstRun() => Sound(fly, after: 0.5f);

    private Wait BirdLetsGo()
    {
        // The bird goes under the stage object first, because the callers then move it in local
        // coordinates, which depend on the parent.
        birdAnim.Object.SetParent(Object);
        birdAnim.Once("lv107a_win_1").ThenLoop("lv107a_win_loop");
        // The pause is returned, not taken here: a caller that fails to yield it would move the
        // bird at once.
        return Wait.Seconds(0.667f);
    }
}
