/*
 * Opens with the hero running from the bear, asks, and then keeps the tutorial hand and an
 * occasional growl going until an answer comes. Both endings first call BeginScene, which clears
 * the hand and brings the slowed bear back to full speed. TrueAnswer hands its delay to DoWin
 * through winTime, and DoLose runs the rustling leaves beside the main sequence.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The first question, with the tutorial hand. A bear: the mushroom puts him to sleep, the tree he shakes the hero out of.</summary>
public sealed class TreeAndMushroom : StageScript
{
    public required AudioClip eatSfx, treeAppear, fallClip;
    public required AudioClip[] leafClip;
    public required Bear bear;
    public required Rig bearAnim, treeAnim;
    public required SceneObject endPlayerTransform;

    private float winTime;

    private static Animator Tut => GameUI.Instance.tutChoice;

    public override void TrueAnswer(float timeDelay)
    {
        // Stored before the base call, so that DoWin finds it whenever it is started.
        winTime = timeDelay;
        base.TrueAnswer(timeDelay);
    }

    public override Sequence DoRun()
    {
        bear.Object.Show();
        bearAnim.Loop("idle");
        bearAnim.TimeScale = 0.6f;
        heroAnim.Loop("idle");
        yield return Wait.Seconds(0.3f);

        StopFollowing();
        heroScript.PlaySoundScareSfx();
        yield return Go("run_scared", endPlayerTransform.Position.X, 0.73f);

        hero.LocalScale = new(-1, 1);
        heroAnim.Loop("scared");
        yield return Wait.For(AskAfter(1));
        yield return Wait.Seconds(0.2f);

        // The player may have answered during the 0.2 s pause, in which case the hand stays away.
        Tut.Object.SetActive(!IsAnswered);
        yield return Wait.Seconds(2);
        while (!IsAnswered)
        {
            bear.PlayBearSound(0);
            yield return Wait.Seconds(Rng.Range(4f, 6f));
        }
    }

    public override Sequence DoWin()
    {
        BeginScene();
        bear.PlayBearSound(1);
        bearAnim.Once("lv1a_win");
        Sound(eatSfx, after: 1.2f);
        Sound(fallClip, after: 3.3f);
        yield return Wait.Seconds(2);

        bear.PlayBearSound(2);
        // Makes this part last winTime in all: with 5, that is 2 + 3 s. It has to be at least 2
        // for that to hold.
        yield return Wait.Seconds(winTime - 2);

        Pan(hero.Position.X, 0.5f);
        Cheer();
    }

    public override Sequence DoLose()
    {
        BeginScene();
        treeAnim.Object.Show();
        treeAnim.Once("lv1a_treeappear");
        Sound(treeAppear);
        yield return Wait.Seconds(0.5f);

        heroAnim.Once("lv1a_lose1");
        heroScript.PlayJumpSfx();
        yield return Wait.Seconds(0.367f);

        hero.LocalPosition = new(1.59f, 1.07f);
        // Held kinematic while he sits in the tree, or physics would pull him down from the
        // position just set; released when he is shaken out.
        heroScript.rb.IsKinematic = true;
        heroAnim.Loop("lv1a_lose2");
        yield return Wait.Seconds(0.6f);

        treeAnim.Once("lv1a_tree");
        bearAnim.Once("lv1a_lose").ThenLoop("lv1a_lose2");
        Run(PlayLeafClip());
        yield return Wait.Seconds(1.5f);

        heroAnim.Once("lv1a_lose3");
        heroScript.rb.IsKinematic = false;
        bear.PlayBearSound(1);
        yield return Wait.Seconds(0.2f);

        Sound(fallClip);
        KnockOut();
    }

    protected override void OnDisabled() => Tut.Object.Hide();

    private void BeginScene()
    {
        if (Tut.Object.IsActive)
            Tut.Play("HideTut");
        bearAnim.TimeScale = 1;
    }

    /// <summary>
    /// Takes 0.2 + 5 x 0.2 = 1.2 s, which fits into the 1.5 s the caller waits, so the cry comes
    /// before he falls.
    /// </summary>
    private Sequence PlayLeafClip()
    {
        yield return Wait.Seconds(0.2f);
        for (var rustle = 0; rustle < 5; rustle++)
        {
            Sound(leafClip);
            yield return Wait.Seconds(0.2f);
        }
        heroScript.PlayHurtSfx();
    }
}
