namespace Tumblewick.Game.Core;

/// <summary>For an effect on a source of its own, which its owner can stop or fade, and which obeys the sound switch like any other.</summary>
public static class EffectSources
{
    /// <summary>Without a <paramref name="volume"/> the source keeps the one it has.</summary>
    public static void PlayEffect(this AudioSource source, AudioClip clip, float? volume = null)
    {
        (source.Clip, source.Volume) = (clip, volume ?? source.Volume);
        if (SoundManager.EffectsOn)
            source.Play();
    }
}
