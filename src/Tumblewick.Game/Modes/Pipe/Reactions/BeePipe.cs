/*
 * Swells the buzz of beeAudio at the start, unless effects are off, and on the win runs the
 * fountain along with two sequences: FlyOff moves the swarm away while Fade quiets the buzz and
 * then hides the object.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>A swarm of bees, which the fountain drives off.</summary>
public sealed class BeePipe : OnWinGameAction
{
    private const float BuzzVolume = 0.4f;

    public required AudioClip heroThinking, beeSfx;
    public required AudioSource beeAudio;
    public required SceneObject endTrans;

    protected override void OnFirstRun()
    {
        Sounds.PlaySFX(heroThinking, 1, 0.5f);
        if (!SoundManager.EffectsOn)
            return;
        Run(Swell());
        beeAudio.Clip = beeSfx;
        beeAudio.Play();
    }

    protected override void OnWin()
    {
        Gush();
        Run(FlyOff());
        Run(Fade());
    }

    private Sequence Swell()
    {
        // The volume gains 1 a second, so it nears 0.4 after about 0.4 seconds; the line after the
        // loop sets the exact end.
        for (var t = Clock.Delta; t < BuzzVolume; t += Clock.Delta)
        {
            beeAudio.Volume = t;
            yield return Wait.Frame;
        }
        beeAudio.Volume = BuzzVolume;
    }

    private Sequence FlyOff()
    {
        yield return Wait.Seconds(0.5f);
        Object.MoveLocal(endTrans.LocalPosition, 2);
    }

    private Sequence Fade()
    {
        for (var t = 2 - Clock.Delta; t > 0; t -= Clock.Delta)
        {
            beeAudio.Volume = t * 0.5f;
            yield return Wait.Frame;
        }
        beeAudio.Stop();
        // Hiding waits until about 4 seconds after the win, so that the flight, over at about 2.5,
        // is not cut short.
        yield return Wait.Seconds(2);
        Object.Hide();
    }
}
