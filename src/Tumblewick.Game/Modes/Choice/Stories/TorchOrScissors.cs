/*
 * Moves the spider from two sides: an ActionTrigger event lowers it through MoveSpider, and DoRun
 * has it shoot, then pulls it out of the way before asking. DoWin and DoLose leave the spider
 * alone and work on the wrapped hero.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A spider wraps the hero in silk: the scissors cut him free, the torch sets him alight.</summary>
public sealed class TorchOrScissors : StageScript
{
    public required Rig spiderAnim;
    public required SceneObject scissors;
    public required AudioClip spiderShoot, swooth, cissors1, cissors2, breakSfx, fireSfx;

    private SceneObject Spider => spiderAnim.Object;

    /// <summary>Lets the spider down as the hero comes near.</summary>
    public void MoveSpider() => Run(DoMoveSpider());

    public override Sequence DoRun()
    {
        Pan(7.1f, 0.5f);
        heroAnim.Loop("scared");
        heroScript.PlaySoundScareSfx();
        yield return Wait.Seconds(1);

        Sound(spiderShoot);
        spiderAnim.Once("lv93b_start").ThenLoop("idle");
        yield return Wait.Seconds(0.2f);

        heroScript.PlayHurtSfx();
        heroAnim.Once("lv45a_start").ThenLoop("lv45a_start_loop");
        yield return Wait.Seconds(0.9f);

        // First spider move of this sequence, at 2.1 s. The drop in DoMoveSpider takes 1.15 s on
        // the same local Y, so the trigger has to fire early enough for it to be over.
        Spider.MoveLocalY(1.6f, 0.15f);
        yield return Wait.Seconds(0.15f);

        Spider.MoveLocalY(7, 1);
        Sound(swooth, 0.7f);
        yield return Wait.Seconds(1);

        Ask();
    }

    public override Sequence DoWin()
    {
        scissors.Show();
        yield return Wait.Seconds(0.5f);

        // Four snips, 0.3 s apart and the last at 0.9 s, fill the 1 s the scissors take to move.
        Sound(cissors1);
        Sound(cissors2, after: 0.3f);
        Sound(cissors1, after: 0.6f);
        Sound(cissors2, after: 0.9f);
        scissors.MoveLocalY(1.2f, 1);
        yield return Wait.Seconds(1);

        scissors.ScaleTo(0, 0.25f);
        yield return Wait.Seconds(0.25f);

        Sound(breakSfx);
        heroAnim.Once("lv45a_win").ThenLoop("pin/win");
        yield return Wait.Seconds(0.55f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(fireSfx);
        heroAnim.Once("lv45a_fail");
        yield return Wait.Frame;
    }

    protected override void OnEnabled() => ActionTrigger.OnTriggerAction += MoveSpider;

    /// <summary>
    /// Undoes the subscription made on enabling; left in place, the trigger would go on calling a
    /// disabled script.
    /// </summary>
    protected override void OnDisabled() => ActionTrigger.OnTriggerAction -= MoveSpider;

    private Sequence DoMoveSpider()
    {
        Sound(swooth, 0.7f);
        Spider.MoveLocalY(1.5f, 1);
        yield return Wait.Seconds(1);

        Spider.MoveLocalY(1.6f, 0.15f);
    }
}
