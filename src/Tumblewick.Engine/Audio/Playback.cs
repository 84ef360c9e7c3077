namespace Tumblewick.Engine.Audio;

/// <summary>One sounding of a clip. The game's thread steers it; the device's thread draws samples from it.</summary>
internal sealed class Playback(AudioClip clip, float volume)
{
    /// <summary>The most that the gain moves in a sample: starts, stops and pauses take 6 ms and so do not click.</summary>
    private const float GainStep = 1 / 256f;

    private readonly Lock cursorLock = new();
    private int cursor;
    private float? gain;

    public AudioClip Clip => clip;
    public float SourceVolume { get; set; }
    public bool Loop { get; set; }
    public bool Paused { get; set; }
    public bool Stopped { get; set; }

    /// <summary>Seconds into the clip by the game's clock, which the device follows only loosely.</summary>
    public float Position { get; private set; }

    /// <summary>Moves on by the game's clock, and tells whether anything is left to play.</summary>
    public bool Advance(float seconds)
    {
        Position += seconds;
        if (Loop) Position %= clip.Length;
        return Position < clip.Length;
    }

    public void Seek(float seconds)
    {
        Position = Math.Clamp(seconds, 0, clip.Length);
        lock (cursorLock) cursor = (int)(Position * Mixer.SampleRate);
    }

    /// <summary>Adds the next samples to the output, and tells whether there will be more.</summary>
    public bool MixInto(Span<float> output, bool allPaused)
    {
        if (clip.Samples is not { } samples) return !Stopped;
        var silenced = Stopped || Paused || allPaused;
        var target = silenced ? 0 : volume * SourceVolume;
        var level = gain ?? target;
        lock (cursorLock)
        {
            for (var i = 0; i < output.Length && !(silenced && level == 0); i++)
            {
                if (cursor >= samples.Length)
                {
                    if (!Loop) return false;
                    cursor = 0;
                }
                level += Math.Clamp(target - level, -GainStep, GainStep);
                output[i] += samples[cursor++] * level / short.MaxValue;
            }
        }
        gain = level;
        return !(Stopped && level == 0);
    }
}
