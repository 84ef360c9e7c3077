namespace Tumblewick.Game.Core;

// The music: starting, cross-fading, ducking and pausing.
public sealed partial class SoundManager
{
    private const float DuckedVolume = 0.1f;
    private const float FadesPerSecond = 2;

    private bool isChanging;

    /// <summary>What will be playing when every fade asked for is over.</summary>
    private AudioClip? wantedMusic;

    public static bool MusicOn => Prefs.GetInt(SettingPanel.MusicKey, 1) == 1;

    /// <summary>Starts the music, or fades over to it. With music switched off it stands ready, paused.</summary>
    public void PlayMusic(SFX name, float vol)
    {
        if (musicPlayer.IsPlaying)
            ChangeMusic(name, vol);
        else
            PlayMusic(soundPrefab.GetClip(name), vol);
    }

    /// <summary>Starts music from silence; music that plays is left alone.</summary>
    public void PlayMusic(AudioClip? clip, float vol)
    {
        if (clip is not null && !IsMusicPlaying())
            Begin(wantedMusic = clip, vol);
    }

    /// <summary>Fades over to other music, or cuts to it; with <paramref name="useTime"/> a cut goes on from the same moment.</summary>
    public void ChangeMusic(SFX name, float vol, bool noFade = false, bool useTime = false)
    {
        if (!MusicOn || soundPrefab.GetClip(name) is not { } clip)
            return;
        if (clip == wantedMusic && IsMusicPlaying())
        {
            musicPlayer.Volume = vol;
        }
        else if (clip == wantedMusic || noFade)
        {
            var position = useTime ? musicPlayer.Position : 0;
            Begin(wantedMusic = clip, vol);
            musicPlayer.Position = position;
        }
        else
        {
            Run(FadeChangeMusic(wantedMusic = clip, vol));
        }
    }

    public bool IsMusicPlaying() => musicPlayer.IsPlaying;

    /// <summary>Ducks the music; it keeps playing.</summary>
    public void StopMusic()
    {
        if (musicPlayer.IsPlaying)
            musicPlayer.Volume = DuckedVolume;
    }

    public void PauseMusic() => musicPlayer.Pause();

    public void ContinueMusic()
    {
        if (musicPlayer.IsPlaying)
            musicPlayer.Volume = 0.5f;
        else
            musicPlayer.Resume();
    }

    /// <summary>Sets the music's volume and answers the one it had.</summary>
    public float ChangeVolumn(float vol)
    {
        (vol, musicPlayer.Volume) = (musicPlayer.Volume, vol);
        return vol;
    }

    private void Begin(AudioClip clip, float vol)
    {
        (musicPlayer.Clip, musicPlayer.Volume) = (clip, vol);
        musicPlayer.Play();
        if (!MusicOn)
            musicPlayer.Pause();
    }

    private Sequence FadeChangeMusic(AudioClip clip, float vol)
    {
        while (isChanging)
            yield return Wait.Frame;
        isChanging = true;
        yield return Wait.For(FadeMusic(musicPlayer.Volume, 0));
        Begin(clip, 0);
        yield return Wait.For(FadeMusic(0, vol));
        isChanging = false;
    }

    private Sequence FadeMusic(float from, float to)
    {
        for (var done = 0f; done < 1; done += Clock.Delta * FadesPerSecond)
        {
            musicPlayer.Volume = float.Lerp(from, to, done);
            yield return Wait.Frame;
        }
        musicPlayer.Volume = to;
    }
}
