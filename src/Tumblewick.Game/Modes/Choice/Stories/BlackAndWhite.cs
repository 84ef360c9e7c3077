/*
 * Ponders and asks at the chasm, then calls a cloud through Summon, which both answers share.
 * DoWin puts the hero on the white cloud, carries them over together and gives him back to the
 * physics. DoLose parks the black cloud over him and strikes.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A chasm: the white cloud ferries him over, the black one strikes him with lightning.</summary>
public sealed class BlackAndWhite : StageScript
{
    public required Body rb;
    public required Rig thunderAnim;
    public required SceneObject blackCloud, whiteCloud;
    public required Particles appearEffect;
    public required AudioClip throwSfx, thunderSfx, fallSfx, appearSfx, flySfx;
    public Vector2 targetScale = new(0.4f, 0.4f);

    public override Sequence DoRun()
    {
        Pan(-0.15f, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        // From here until he is across, tweens alone move him. With physics on, he would be pulled
        // down while over the chasm.
        rb.IsKinematic = true;
        yield return Wait.For(Summon(whiteCloud, new(0.44f, 0.71f)));
        // Summon returns as the 0.7-second flight begins, so this wait lets the cloud arrive
        // before he jumps.
        yield return Wait.Seconds(0.75f);

        heroAnim.Once("lv119a_win").ThenLoop("idle");
        yield return Wait.Seconds(0.1f);

        heroScript.PlayJumpSfx();
        hero.MoveLocal(new(-0.45f, 0.1f), 0.5f);
        yield return Wait.Seconds(0.5f);

        Sound(flySfx);
        // As a child of the hero the cloud follows his tween, and needs none of its own.
        whiteCloud.SetParent(hero);
        hero.MoveLocalX(2.5f, 2);
        camera.MoveLocalX(2.5f, 2.5f);
        yield return Wait.Seconds(2);

        Sound(fallSfx, after: 0.2f);
        rb.IsKinematic = false;
        // Must come before the next tween: the target is local, so under the hero the cloud would
        // fly relative to him and go on following him.
        whiteCloud.SetParent(Object);
        whiteCloud.MoveLocal(new(10, 6), 3);
        heroAnim.Once("pin/falldown").ThenLoop("pin/win");
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        yield return Wait.For(Summon(blackCloud, new(-0.25f, 2)));
        yield return Wait.Seconds(0.7f);

        Sound(thunderSfx);
        thunderAnim.Once("lv28b_win_cloud");
        heroAnim.Once("lv119a_fail");
        heroScript.PlaySoundHeroDie();
    }

    /// <summary>Ends as the cloud sets off for its place.</summary>
    private Sequence Summon(SceneObject cloud, Vector2 place)
    {
        heroAnim.Loop("lv43b_start");
        heroScript.PlaySurpriseSfx();
        appearEffect.Play();
        Sound(appearSfx);
        // Grows the cloud to targetScale in 0.25 seconds, half of the wait that comes before it is
        // sent off.
        cloud.ScaleTo(targetScale, 0.25f);
        yield return Wait.Seconds(0.5f);

        Sound(throwSfx, 0.6f);
        cloud.MoveLocal(place, 0.7f);
    }
}
