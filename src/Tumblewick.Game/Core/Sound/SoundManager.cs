namespace Tumblewick.Game.Core;

/// <summary>Plays the game's one-shot effects, one looping effect at a time, and the music. Its first three children hold the sources.</summary>
public sealed partial class SoundManager : Component
{
    private const float DelayedBoost = 0.15f;

    private AudioSource sfxPlayer = null!, musicPlayer = null!, lavaSource = null!;

    /// <summary>The effects that wait to be played. Only the levels ask for such.</summary>
    private readonly List<Routine> delayed = [];

    public static SoundManager Instance { get; private set; } = null!;

    public SoundPrefab soundPrefab { get; private set; } = null!;

    public static bool EffectsOn => SettingPanel.Instance.isSFXEnabled;

    /// <summary>Plays an effect now, or after <paramref name="time"/> seconds of game time and then a little louder.</summary>
    public void PlaySFX(AudioClip? clip, float vol = 1, float time = 0)
    {
        if (clip is null || !EffectsOn)
            return;
        if (time == 0)
            sfxPlayer.PlayOnce(clip, vol);
        else
            Delay(DoPlayDelay(clip, vol, time, isLoop: false));
    }

    public void PlaySFX(SFX name, float vol = 1, float time = 0) => PlaySFX(soundPrefab.GetClip(name), vol, time);

    /// <summary>Plays one of the clips, drawn at random.</summary>
    public void PlaySFX(IReadOnlyList<AudioClip> clips, float vol = 1, float time = 0) => PlaySFX(clips.Count > 0 ? Rng.Pick(clips) : null, vol, time);

    public void PlaySFXLoop(AudioClip? clip, float vol = 1, float time = 0)
    {
        if (clip is null || !EffectsOn)
            return;
        if (time == 0)
            Loop(clip, vol);
        else
            Delay(DoPlayDelay(clip, vol, time, isLoop: true));
    }

    public void PlayLavaSource() => PlaySFXLoop(soundPrefab.GetClip(SFX.lavaLoop), 0.5f);

    public void StopLava() => lavaSource.Stop();

    /// <summary>Drops the effects that have yet to play: they belong to a level that is being left.</summary>
    public void CancelDelayed()
    {
        foreach (var routine in delayed)
            routine.Stop();
        delayed.Clear();
    }

    public void StopSFX()
    {
        sfxPlayer.Stop();
        StopLava();
    }

    protected override void OnCreated()
    {
        if (Instance)
            return;
        Instance = this;
        soundPrefab = ContentFiles.SharedYaml("sounds/bank.yaml").As<SoundPrefab>();
        (sfxPlayer, musicPlayer, lavaSource) = (Source(0), Source(1), Source(2));

        AudioSource Source(int child) => Object.Children[child].Require<AudioSource>();
    }

    private void Loop(AudioClip clip, float vol)
    {
        (lavaSource.Clip, lavaSource.Volume) = (clip, vol);
        lavaSource.Play();
    }

    private void Delay(Sequence sound)
    {
        delayed.RemoveAll(static routine => !routine.IsRunning);
        delayed.Add(Run(sound));
    }

    private Sequence DoPlayDelay(AudioClip clip, float vol, float time, bool isLoop)
    {
        yield return Wait.Seconds(time);
        if (isLoop)
            Loop(clip, vol);
        else
            sfxPlayer.PlayOnce(clip, vol + DelayedBoost);
    }
}
