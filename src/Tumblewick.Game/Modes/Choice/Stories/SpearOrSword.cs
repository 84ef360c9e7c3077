/*
 * Runs a balloon scene over scrolling clouds, ending in freedom or a fall. DoRun starts the scroll
 * and the question. DoWin slides the clouds away, while DoLose lets physics take the body and
 * moves the camera by hand.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A creeper drags him down towards the storm: the sword cuts him free, the long spear pricks his balloon.</summary>
public sealed class SpearOrSword : StageScript
{
    public required Body rb;
    public required Sprite cloudScroll;
    public required SceneObject fakeBalloon;
    public required Animator balloonAnim;
    public required AudioClip slash, throwSfx, spearSfx, huh, failSfx;
    public Vector2 scrollSpeed = new(0.03f, 0);
    /// <summary>
    /// Lengths in seconds that pace the endings: the clouds' slide in DoWin and the time before the
    /// knock-out in DoLose.
    /// </summary>
    public float timeCloud = 2, timeHeroFalling = 1.5f;

    public override Sequence DoRun()
    {
        Scroll(cloudScroll, scrollSpeed);
        Pan(8, 0.7f);
        heroAnim.Once("lv107b_start").ThenLoop("lv107b_start_loop");
        heroScript.PlaySoundScareSfx();
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        Sound(slash, 0.8f, 0.5f);
        heroAnim.Once("lv107b_win").ThenLoop("lv107b_win2_loop");
        yield return Wait.Seconds(1.3f);

        Sound(throwSfx, 0.6f);
        cloudScroll.Object.MoveLocal(new(21.5f, -10), timeCloud);
        // At the default of 2 seconds the clouds are halfway through their time when the happy
        // sound plays.
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(spearSfx, after: 0.7f);
        Sound(huh, after: 1.1f);
        heroAnim.Once("lv107b_fail");
        yield return Wait.Seconds(1.767f);

        Sound(throwSfx, 0.7f);
        fakeBalloon.Show();
        balloonAnim.Play("TentFly");
        heroAnim.Loop("pin/falldown_air");
        rb.IsKinematic = false;
        // Following has to stop first, or it would compete with the camera's own move below.
        StopFollowing();
        camera.MoveLocalY(-9, 2);
        // With the default 1.5 seconds, the knock-out comes half a second before the camera's 2
        // second move ends.
        yield return Wait.Seconds(timeHeroFalling);

        Sound(failSfx);
        KnockOut();
    }
}
