namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>A fire that crackles from its own audio source, and shrinks away under the water.</summary>
public sealed class FireModePipe : OnWinGameAction
{
    protected override void OnFirstRun()
    {
        if (Object.Get<AudioSource>() is not { } au)
            return;
        au.Volume = SoundManager.EffectsOn ? 0.3f : 0;
        if (!SoundManager.EffectsOn)
            return;
        (au.Loop, au.PlayOnStart) = (true, true);
        au.Play();
    }

    protected override void OnWin()
    {
        ambience?.Stop();
        fountainAnim?.PlayAnim();
        Object.ScaleTo(0, 1);
    }
}
