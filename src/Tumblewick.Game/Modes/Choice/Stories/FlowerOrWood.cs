/*
 * Plays the bee scene, with the buzzing on its own audio source so that the win can cut it off as
 * the swarm leaves. The swarm is one object sent to a different mark by each ending. In the loss
 * the cloud is parted from him and his body is then given to physics.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Bees block his cloud's way: smouldering wood smokes them off, a flower draws them on to him.</summary>
public sealed class FlowerOrWood : StageScript
{
    public required Body rb;
    public required SceneObject bee, cloud, endBee1, endBee2;
    public required AudioSource beeAudioSource;
    public required Particles smokeEffect;
    public required AudioClip beeClip, yohoho, heroScare, fall;

    public override Sequence DoRun()
    {
        beeAudioSource.PlayEffect(beeClip, 0.3f);
        Pan(2.15f, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        Sound(yohoho, after: 0.5f);
        heroAnim.Once("lv119b_win").ThenLoop("lv119b_win2");
        smokeEffect.Play();
        yield return Wait.Seconds(2);

        bee.MoveLocal(endBee1.LocalPosition, 2);
        yield return Wait.Seconds(1);

        // Silenced 1 s into the 2 s flight, when the bees are already on their way.
        beeAudioSource.Stop();
        smokeEffect.Stop();
        heroAnim.Once("lv119b_win3").ThenLoop("pin/win");
        yield return Wait.Seconds(0.5f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        // Under the stage object the cloud no longer follows any other parent, which matters once
        // the body falls.
        cloud.SetParent(Object);
        Sound(yohoho, after: 0.5f);
        heroAnim.Once("lv119b_fail").ThenLoop("lv119b_fail2");
        Sound(heroScare, after: 2.2f);
        yield return Wait.Seconds(1.4f);

        // They reach their mark at 2 s, just before his cry at 2.2 s.
        bee.MoveLocal(endBee2.LocalPosition, 0.6f);
        yield return Wait.Seconds(2);

        // Gravity takes over from here, 3.4 s in; the landing is heard 0.7 s later.
        rb.IsKinematic = false;
        yield return Wait.Seconds(0.5f);

        heroAnim.Once("lv119b_fail3").ThenLoop("lv119b_fail4");
        yield return Wait.Seconds(0.2f);

        Sound(fall);
        heroScript.PlaySoundHeroDie();
    }
}
