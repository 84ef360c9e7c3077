/*
 * Plays a timed scene once, when the hero enters: one sequence takes over his movement, walks him
 * and the horse to the same end point, then switches both to their closing animations.
 */
namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>The hero and the horse trek to the next stage, and thirst overtakes him on the way.</summary>
public sealed class ConnectStage : HeroZone
{
    public required AudioClip[] horseSick;
    public required AudioClip fallClip, heroSick;
    public required Rig horse;
    public required SceneObject endPoint, endPoint2;
    public required AudioSource audioSource;

    protected override void OnHero(SceneObject entered) => Run(Trek(entered.Require<HeroRun>()));

    private Sequence Trek(HeroRun hero)
    {
        hero.canMove = false;
        // The horse's 9 seconds equal the hero's two legs, 4 and 5, so both stop together.
        horse.Object.MoveX(endPoint.LocalPosition.X, 9);
        horse.Loop("walk");
        hero.anim.Loop("walk");
        hero.Object.MoveX(endPoint2.LocalPosition.X, 4);
        yield return Wait.Seconds(4);

        hero.Object.MoveX(endPoint.LocalPosition.X, 5);
        audioSource.PlayEffect(heroSick);
        hero.anim.Loop("lv4b_start");
        yield return Wait.Seconds(5);

        SoundManager.Instance.PlaySFX(horseSick, 0.5f);
        // Being delayed, it plays at 1.15: the volume of 1 plus DelayedBoost.
        SoundManager.Instance.PlaySFX(fallClip, 1, 0.7f);
        horse.Loop("idle_happy");
        hero.anim.Loop("lv4b_start2_loop");
    }
}
