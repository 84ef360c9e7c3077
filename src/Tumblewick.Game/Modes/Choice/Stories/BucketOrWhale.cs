/*
 * Runs the burning beach, where the size of the fires and the loudness of their own audio source
 * tell how the fight is going. ScaleFires resizes the whole list at once, and FadeAudio runs
 * beside the main sequence to bring the sound along. Winning takes both to zero, while losing
 * shrinks the fires briefly and then lets them grow past their first size.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The beach is on fire: a whale's spout puts it out, one bucket is not enough.</summary>
public sealed class BucketOrWhale : StageScript
{
    public required Rig whaleAnim, bucket;
    public required SceneObject bucketObj;
    public required SceneObject[] fireList;
    public required Particles rainParticle, appearParticle;
    public required AudioSource fireAudio;
    public required AudioClip water, waterWhale, wowSfx;

    public override Sequence DoRun()
    {
        // This source is not played through Sound, so the effects setting has to be applied by
        // hand. It is read here once, before playback starts.
        fireAudio.Volume = SoundManager.EffectsOn ? 0.3f : 0;
        fireAudio.Play();
        Pan(-0.45f, 1);
        heroAnim.Loop("thinking");
        yield return Wait.Seconds(0.5f);

        heroScript.PlayThinkingSfx();
        yield return Wait.Seconds(1);

        // Comes last, so that the choice is offered after he has been seen thinking for 1.5 s.
        Ask();
    }

    public override Sequence DoWin()
    {
        whaleAnim.Object.MoveLocalY(1.2f, 1);
        yield return Wait.Seconds(1);

        // The whale overshoots to 1.2 and settles back to 0.65, which gives the leap some weight.
        whaleAnim.Object.MoveLocalY(0.65f, 0.3f);
        Sound(wowSfx, 0.7f);
        heroAnim.Once("lv43b_start").ThenLoop("idle");
        yield return Wait.Seconds(0.7f);

        whaleAnim.Once("lv40a_win2").ThenLoop("lv40a_idle");
        Sound(waterWhale, 0.5f, 0.2f);
        rainParticle.Play();
        yield return Wait.Seconds(1.5f);

        ScaleFires(0, 1);
        // Run does not hold up the sequence, so the sound dies away while the flames shrink.
        Run(FadeAudio(0, isIncrease: false));
        yield return Wait.Seconds(1);

        rainParticle.Stop();
        heroScript.PlayHappySfx();
        Pan(hero.Position.X, 1);
        yield return Wait.Seconds(1);

        whaleAnim.Object.MoveLocalY(-3, 1);
        CameraShake.Instance.isFollow = true;
    }

    public override Sequence DoLose()
    {
        appearParticle.Play();
        bucketObj.LocalScale = Vector2.One;
        bucket.Once("lv40a_fail").ThenLoop("lv40a_fail_loop");
        Sound(water, 0.7f, 0.2f);
        yield return Wait.Seconds(1);

        ScaleFires(0.8f, 0.75f);
        yield return Wait.Seconds(1);

        bucket.Once("lv40a_fail_loop2");
        yield return Wait.Seconds(0.5f);

        bucketObj.ScaleTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);

        // With effects off the volume started at 0, and a fade up to 0.8 would make the fire
        // audible against the setting.
        if (SoundManager.EffectsOn)
            Run(FadeAudio(0.8f, isIncrease: true));
        ScaleFires(1.5f, 0.5f);
        yield return Wait.Seconds(0.5f);

        heroAnim.Once("pin/lose");
        heroScript.PlaySoundHeroDie();
    }

    private void ScaleFires(float scale, float seconds)
    {
        foreach (var fire in fireList)
            fire.ScaleTo(scale, seconds);
    }

    private Sequence FadeAudio(float value, bool isIncrease)
    {
        var step = isIncrease ? 0.1f : -0.1f;
        // The product is positive while the target still lies in the direction of the step, so one
        // test serves both rising and falling. From 0.3 to 0.8 it takes about five steps, or half
        // a second. If the direction does not fit the target, the loop is skipped.
        while ((value - fireAudio.Volume) * step > 0)
        {
            fireAudio.Volume += step;
            yield return Wait.Seconds(0.1f);
        }
        // Steps of 0.1 can miss or pass the target through rounding, so the exact value is set at
        // the end.
        fireAudio.Volume = value;
    }
}
