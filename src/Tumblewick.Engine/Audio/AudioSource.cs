namespace Tumblewick.Engine.Audio;

/// <summary>Plays one clip of its own, perhaps in a loop, and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Playback> playing = [];
    private Playback? own;
    private bool paused;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the old clip.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) StopOwn();
            field = value;
        }
    }

    /// <summary>From 0 to 1; it scales the one-shots too.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            foreach (var playback in playing) playback.SourceVolume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            own?.Loop = value;
        }
    }

    /// <summary>Plays the clip whenever the source is switched on.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Whether the clip or a one-shot is sounding. False while this source is paused.</summary>
    public bool IsPlaying => !paused && playing.Count > 0;

    /// <summary>Seconds into the clip. Setting it moves a clip that has been started.</summary>
    public float Position
    {
        get => own?.Position ?? 0;
        set => own?.Seek(value);
    }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        StopOwn();
        own = Begin(Clip, 1, Loop);
    }

    public void PlayOnce(AudioClip? clip, float volume = 1) => Begin(clip, volume, loop: false);

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        while (playing.Count > 0) End(playing[^1], cutShort: true);
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected override void OnEnabled()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnUpdate()
    {
        if (paused || Mixer.Paused) return;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].Advance(Clock.RealDelta)) End(playing[i], cutShort: false);
        }
    }

    private Playback? Begin(AudioClip? clip, float volume, bool loop)
    {
        if (clip is null || !IsLive) return null;
        Resume();
        var playback = new Playback(clip, volume) { SourceVolume = Volume, Loop = loop };
        playing.Add(playback);
        Mixer.Start(playback, volume * Volume);
        return playback;
    }

    private void StopOwn()
    {
        if (own is not null) End(own, cutShort: true);
    }

    private void End(Playback playback, bool cutShort)
    {
        playback.Stopped = cutShort;
        playing.Remove(playback);
        if (playback == own) own = null;
        Mixer.Release(playback);
    }

    private void SetPaused(bool value)
    {
        paused = value;
        foreach (var playback in playing) playback.Paused = value;
    }
}
