/*
 * Hands the hero's clips to the sound manager along two paths. The public Play methods sound
 * whenever they are called, while OnRigEvent picks a sound by the event's name and, for steps, by
 * footStep. Setting isEnd silences only the second path.
 */
namespace Tumblewick.Game.Characters;

// The walker's voice, which the stories cue, and the sounds that his clips ask for.
public sealed partial class HeroRun
{
    public required AudioClip thinkingSfx, scareSfx, surpriseSfx, shieldSfx, fall, dropSfx;
    public required AudioClip[] throwSFXs, happySFXs, dieSFXs, jumpSfxs, hurtSfx;
    public required AudioClip[] grassFootStep, sandFootStep, floorFootStep;
    public FootStep footStep;

    /// <summary>His clips make no more sounds.</summary>
    public bool isEnd;

    /// <summary>
    /// Looked up at each use, so a replaced manager is picked up.
    /// </summary>
    private static SoundManager Sounds => SoundManager.Instance;

    public void PlaySoundHeroDie() => Sounds.PlaySFX(dieSFXs, 0.5f);

    public void PlaySoundScareSfx() => Sounds.PlaySFX(scareSfx);

    public void PlayHappySfx() => Sounds.PlaySFX(happySFXs);

    public void PlayThinkingSfx() => Sounds.PlaySFX(thinkingSfx);

    public void PlayThrowSfx() => Sounds.PlaySFX(throwSFXs);

    public void PlayJumpSfx() => Sounds.PlaySFX(jumpSfxs, 0.5f, 0.2f);

    public void PlaySurpriseSfx() => Sounds.PlaySFX(surpriseSfx);

    public void PlayHurtSfx() => Sounds.PlaySFX(hurtSfx, 0.5f);

    public void PlayShieldSfx() => Sounds.PlaySFX(shieldSfx);

    private void OnRigEvent(string name)
    {
        if (isEnd)
            return;
        switch (name)
        {
            case "le" or "leg" when footStep == FootStep.Floor: Sounds.PlaySFX(floorFootStep); break;
            case "le" or "leg" when footStep == FootStep.Sand: Sounds.PlaySFX(sandFootStep, 0.5f); break;
            // Must stay below the two guarded step cases, since it takes each step they refuse.
            // With footStep at Sand, "leg" fails the Floor guard and plays sand at 0.5; a value
            // that is neither Floor nor Sand ends here as grass.
            case "le" or "leg": Sounds.PlaySFX(grassFootStep, 0.3f); break;
            case "obdrop": Sounds.PlaySFX(dropSfx); break;
            case "bidap": Sounds.PlaySFX(fall); break;
        }
    }
}
