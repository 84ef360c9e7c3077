/*
 * Plays the freezing scene, in which the shivering voice has its own audio source that both
 * endings stop first, and the losing whirlwind drifts on by itself while the hero's clips change.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>He is freezing: a chili warms him from within, a camp fire is blown out by a whirlwind.</summary>
public sealed class FireOrChili : StageScript
{
    public required AudioSource heroAudioSource;
    public required SceneObject tornado, fire, fire2;
    public required AudioClip humanCold, tornadoSfx, eat;

    public override Sequence DoRun()
    {
        heroAnim.Loop("lv81_fail_loop");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        heroAudioSource.Stop();
        Sound(eat, after: 0.6f);
        heroAnim.Once("lv81_win").ThenLoop("pin/win");
        yield return Wait.Seconds(2);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroAudioSource.Stop();
        tornado.Show();
        fire.Show();
        heroScript.PlaySurpriseSfx();
        Sound(tornadoSfx, 0.7f, 0.4f);
        // Lasts 5 s without being waited for; the fire starts to go out at 2.5 s, when half of
        // that time has passed.
        tornado.MoveLocalX(6, 5);
        heroAnim.Once("lv81_fail");
        yield return Wait.Seconds(2.5f);

        heroAnim.Once("lv81_fail2").ThenOnce("lv1a_lose4");
        fire2.ScaleTo(0, 0.4f);
        // Covers the shrinking of fire2, so he is not seen collapsing, at 2.9 s, before the flame
        // is gone.
        yield return Wait.Seconds(0.4f);

        heroAnim.Loop("lv1a_lose_loop");
        heroScript.PlaySoundHeroDie();
    }

    protected override void OnFirstRun() => heroAudioSource.PlayEffect(humanCold);
}
