/*
 * Drives a swarm's attack and its buzz, which has its own AudioSource so that its volume can be
 * faded. DoRun fades the buzz in beside the opening. Both endings go through Attack and then
 * FadeBee, which fades the buzz out and finally hides the whole stage object.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A swarm of bees: they bounce off the shield, and honey only draws them on.</summary>
public sealed class ShieldAndBee : StageScript
{
    public required AudioClip beeSfx;
    public required AudioSource beeAudio;
    public required SceneObject bee, manyBee, target, target2;
    public required Rig beeAnim;

    public override Sequence DoRun()
    {
        yield return Wait.EndOfFrame;
        heroScript.PlaySoundScareSfx();
        if (SoundManager.EffectsOn)
        {
            // Run lets the fade go on beside this sequence, whereas Wait.For would hold up the
            // question until it ended.
            Run(FadeBuzz(0, 1, 1));
            beeAudio.Clip = beeSfx;
            beeAudio.Play();
        }
        heroAnim.Once("lv2a_start").ThenLoop("lv2a_start_loop");
        yield return Wait.For(AskAfter(1));
    }

    public override Sequence DoWin()
    {
        heroScript.PlayShieldSfx();
        heroAnim.Once("lv2a_win").ThenOnce("lv2a_win2");
        Attack("beefly2");
        yield return Wait.Seconds(1);

        manyBee.MoveLocal(target2.LocalPosition, 2);
        bee.MoveLocal(target2.LocalPosition, 2);
        // The fade takes 2 seconds, as the two moves do, and the hiding comes 2 seconds later, so
        // this ending lasts about 5 seconds.
        yield return Wait.For(FadeBee());
    }

    public override Sequence DoLose()
    {
        heroScript.PlayHurtSfx();
        heroAnim.Once("lv2a_lose").ThenLoop("lv2a_lose2");
        Attack("beefly3");
        yield return Wait.Seconds(2);
        yield return Wait.For(FadeBee());
    }

    /// <summary>
    /// Returns at once with its 1 second moves still going, so the caller must do the waiting.
    /// </summary>
    private void Attack(string clip)
    {
        beeAnim.Loop(clip);
        manyBee.MoveLocal(target.LocalPosition, 1);
        bee.ScaleTo(0.6f, 1);
    }

    private Sequence FadeBee()
    {
        yield return Wait.For(FadeBuzz(1, 0, 2));
        beeAudio.Stop();
        yield return Wait.Seconds(2);
        Object.Hide();
    }

    private Sequence FadeBuzz(float from, float to, float seconds)
    {
        for (var time = 0f; time < seconds; time += Clock.Delta)
        {
            // Fading from 1 to 0 over 2 seconds gives 0.75 after half a second.
            beeAudio.Volume = float.Lerp(from, to, time / seconds);
            yield return Wait.Frame;
        }
        // The loop stops short of the end value, so it is set here. With zero seconds the loop is
        // skipped and nothing is divided by zero.
        beeAudio.Volume = to;
    }
}
