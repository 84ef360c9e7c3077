/*
 * Repeats the hero's moan every 5 to 7 seconds if effects are on, until the win silences it and
 * starts the fountain and the rain.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>The hero is sick with the heat, until the fountain brings rain.</summary>
public sealed class RainPipe : OnWinGameAction
{
    public required Particles rainParticle;
    public required AudioSource audioSource;
    public required AudioClip heroSick;

    private bool isWin;

    protected override void OnFirstRun()
    {
        (audioSource.Volume, audioSource.Loop) = (0.2f, false);
        if (SoundManager.EffectsOn)
            Run(Moan());
    }

    protected override void OnWin()
    {
        // Stopping the source silences only the present moan; the flag keeps the loop from
        // starting the next.
        isWin = true;
        audioSource.Stop();
        Gush(SFX.waterStream);
        rainParticle.Play();
    }

    private Sequence Moan()
    {
        while (!isWin)
        {
            audioSource.PlayOnce(heroSick);
            yield return Wait.Seconds(Rng.Range(5f, 7f));
        }
    }
}
