/*
 * Starts the shivering and the wind if effects are on, and on the win starts the lava and stops
 * the shivering.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>The hero shivers in the wind, until the lava warms him.</summary>
public sealed class WinterPipe : OnWinGameAction
{
    public required AudioSource heroAudioSource;
    public required AudioClip heroCold, winterAmbience;

    protected override void OnFirstRun()
    {
        if (!SoundManager.EffectsOn)
            return;
        heroAudioSource.Clip = heroCold;
        heroAudioSource.Play();
        // Without an ambience source both lines do nothing, and only the shivering is heard.
        ambience?.Clip = winterAmbience;
        ambience?.Play();
    }

    protected override void OnWin()
    {
        Gush(SFX.lavaStream);
        heroAudioSource.Stop();
    }
}
