/*
 * Stages a bear encounter with a peaceful ending and a chase. DoRun starts BearRoar in the
 * background, and it roars until an ending sets isDone. Clips, sounds and moves are started
 * together, and waits bring in the next group.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A hungry bear on the ice: a fresh fish contents him, a snowball starts a chase.</summary>
public sealed class SnowballOrFishing : StageScript
{
    public required Rig bearAnim;
    public required SceneObject fakeHole, fakeFish, endWin;
    public required Particles appearEffect;
    public required Sprite backgroundScroll;
    public required AudioClip bearRoar, throwSfx, eatSfx, fallSfx, bearHappy;
    public Vector2 tempVector = new(-0.15f, 0);

    /// <summary>
    /// Ends the roaring. It is set when the bear reacts rather than when the answer is given: about
    /// 4 seconds into DoWin and 2.1 into DoLose.
    /// </summary>
    private bool isDone;

    public override Sequence DoRun()
    {
        Pan(0.55f, 0.7f);
        Run(BearRoar());
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        appearEffect.Play();
        fakeHole.ScaleTo(0.4f, 0.2f);
        Sound(throwSfx, 0.7f, 1.3f);
        Sound(throwSfx, 0.7f, 2.7f);
        heroAnim.Once("lv152a_win").ThenLoop("lv152a_win3");
        yield return Wait.Seconds(3.8f);

        fakeFish.Show();
        yield return Wait.Seconds(0.2f);

        isDone = true;
        Sound(eatSfx, after: 1.2f);
        Sound(bearHappy, after: 2.5f);
        bearAnim.Once("lv152a_win").ThenLoop("lv152a_win2");
        // This wait and the next make 3 seconds, which leaves room for the sounds at 1.2 and 2.5.
        // The fish vanishes on the way, at 0.6.
        yield return Wait.Seconds(0.6f);

        fakeFish.Hide();
        yield return Wait.Seconds(2.4f);

        heroScript.PlayHappySfx();
        heroAnim.Once("lv152a_win2").ThenLoop("run_happy");
        // Hero and camera share target and time, and the wait matches them.
        hero.MoveX(endWin.Position.X, 2.5f);
        Pan(endWin.Position.X, 2.5f);
        yield return Wait.Seconds(2.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv152a_fail").ThenLoop("scared");
        Sound(throwSfx, 0.7f, 2);
        yield return Wait.Seconds(2.1f);

        Sound(fallSfx);
        bearAnim.Once("lv152a_fail").ThenLoop("lv1a_run");
        isDone = true;
        yield return Wait.Seconds(2.467f);

        Sound(bearRoar);
        heroScript.PlaySoundScareSfx();
        heroAnim.Loop("run_scared");
        // A negative x scale mirrors the hero so that he faces the other way.
        hero.LocalScale = new(-1, 1);
        // He runs on the spot here; the moving background makes it a chase.
        Scroll(backgroundScroll, tempVector);
    }

    /// <summary>
    /// Two seconds of quiet come before the first call to Ambient, which then asks isDone whether
    /// to go on.
    /// </summary>
    private Sequence BearRoar()
    {
        yield return Wait.Seconds(2);
        yield return Wait.For(Ambient([bearRoar], 1, 4, 6, () => isDone));
    }
}
