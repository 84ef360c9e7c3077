/*
 * Loops the freezing hero until the answer, then brings in the fire or lets the whirlwind carry
 * the tent. The cold sound starts in OnFirstRun on a source of its own, so both endings stop that
 * source first.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A freezing night: the fire warms him, the tent is snatched by a whirlwind and dropped on his head.</summary>
public sealed class TentAndFire : StageScript
{
    public required SceneObject tornado, fire;
    public required Animator tent;
    public required Particles appearEffect;
    public required AudioSource heroAudioSource;
    public required AudioClip fireShot, tornadoSfx, humanCold;

    public override Sequence DoRun()
    {
        heroAnim.Loop("lv3a_start_loop");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        heroAudioSource.Stop();
        appearEffect.Play();
        fire.Show();
        Sound(fireShot);
        SoundManager.Instance.StopLava();
        yield return Wait.Seconds(1);

        Cheer("idle");
        heroScript.speed = 2.5f;
    }

    public override Sequence DoLose()
    {
        heroAudioSource.Stop();
        appearEffect.Play();
        tent.Object.Show();
        tornado.Show();
        Sound(tornadoSfx, 0.7f);
        tornado.MoveLocalX(4, 2);
        yield return Wait.Seconds(1);

        // Played at 1 s, halfway through the whirlwind's 2 s glide; the whirlwind is hidden at 2
        // s, just as the glide ends.
        tent.Play("TentFly");
        yield return Wait.Seconds(1);

        tornado.Hide();
        heroAnim.Once("lv1a_lose4");
        heroScript.PlaySoundHeroDie();
    }

    protected override void OnFirstRun() => heroAudioSource.PlayEffect(humanCold);
}
