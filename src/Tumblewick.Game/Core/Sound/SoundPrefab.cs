namespace Tumblewick.Game.Core;

/// <summary>The sound bank: a clip for each <see cref="SFX"/>, and the sets from which one is drawn at random.</summary>
public sealed class SoundPrefab
{
    public required List<Sound> clips;
    public required AudioClip[] coinClips, coinDestroyClips, killClips, winClips, loseClips, waterClips, lavaClips;

    /// <summary>Of two entries with one name the last counts.</summary>
    public AudioClip? GetClip(SFX name)
    {
        for (var i = clips.Count - 1; i >= 0; i--)
            if (clips[i].name == name)
                return clips[i].clip;
        return null;
    }

    public AudioClip GetCoinClip() => Rng.Pick(coinClips);

    public AudioClip GetCoinDestroyClip() => Rng.Pick(coinDestroyClips);

    public AudioClip GetKillClip(int id) => killClips[id];

    public AudioClip GetWinClip() => Rng.Pick(winClips);

    public AudioClip GetLoseClip() => Rng.Pick(loseClips);

    public AudioClip GetWaterClips() => Rng.Pick(waterClips);

    public AudioClip GetLavaClip() => Rng.Pick(lavaClips);
}

/// <summary>An entry of the bank.</summary>
public sealed class Sound
{
    public required AudioClip clip;
    public required SFX name;
}
