/*
 * Drops the hero into water, starts the water sound and asks for the choice after a second. Both
 * endings stop that sound at their own moment: after 2 seconds each, when the eagle has arrived or
 * the hero is hurt.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The hero falls into a lake: the meat brings an eagle that lifts him out, the log is rotten.</summary>
public sealed class WoodOrMeat : StageScript
{
    public required Rig eagleAnim;
    public required SceneObject eaglePos1, eaglePos2;
    public required AudioSource audioSource;
    public required AudioClip fallToWater, inWater, heroScare, oops;

    public override Sequence DoRun()
    {
        Sound(heroScare);
        Sound(fallToWater, after: 0.05f);
        heroAnim.Once("lv18a_start").ThenLoop("lv18a_start_loop");
        yield return Wait.Seconds(1);

        // Played on a source of its own, which lets the endings stop it.
        audioSource.PlayEffect(inWater);
        Ask();
    }

    public override Sequence DoWin()
    {
        Sound(oops);
        heroAnim.Once("lv18a_win").ThenLoop("lv18a_win2");
        eagleAnim.Object.MoveLocal(eaglePos1.LocalPosition, 2);
        yield return Wait.Seconds(2);

        audioSource.Stop();
        // Physics must let go before the hero is parented to the eagle; a dynamic body would go on
        // falling instead of being carried.
        heroScript.rb.IsKinematic = true;
        hero.SetParent(eagleAnim.Object);
        heroAnim.Loop("lv18a_win_loop");
        // Lasts 40 seconds against a wait of 1, so the sequence ends while the eagle is still
        // flying.
        eagleAnim.Object.MoveLocal(eaglePos2.LocalPosition, 40);
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv18a_lose");
        yield return Wait.Seconds(1);

        Sound(oops);
        yield return Wait.Seconds(1);

        heroScript.PlayHurtSfx();
        audioSource.Stop();
    }
}
