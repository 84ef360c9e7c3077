using Tumblewick.Engine.Audio.Synthesis;

namespace Tumblewick.Engine.Audio;

/// <summary>Sums whatever is playing into one channel, for an audio device to pull.</summary>
public static class Mixer
{
    public const int SampleRate = Signal.Rate;

    private const float Ceiling = 0.95f;
    /// <summary>The share of the way back to full gain that the limiter goes in a sample: about a fifth of a second in all.</summary>
    private const float Recovery = 5f / SampleRate;
    private const int MostPlaybacks = 48;

    private static readonly Lock Gate = new();
    private static readonly List<Playback> Playbacks = [];
    private static float limiterGain = 1;

    /// <summary>Raised on the game's thread whenever a clip starts, with the volume it starts at.</summary>
    public static event Action<AudioClip, float>? Played;

    /// <summary>Holds every source where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>Whether anything has pulled samples. Until then no clip is rendered.</summary>
    internal static bool HasOutput { get; private set; }

    /// <summary>Overwrites the buffer with the next samples, all within -1 to 1. May be called from any thread.</summary>
    public static void Fill(Span<float> mono)
    {
        mono.Clear();
        lock (Gate)
        {
            HasOutput = true;
            for (var i = Playbacks.Count - 1; i >= 0; i--)
            {
                if (!Playbacks[i].MixInto(mono, Paused)) Playbacks.RemoveAt(i);
            }
            foreach (ref var sample in mono)
            {
                limiterGain = MathF.Min(limiterGain + (1 - limiterGain) * Recovery, Ceiling / MathF.Abs(sample));
                sample *= limiterGain;
            }
        }
    }

    internal static void Start(Playback playback, float volume)
    {
        lock (Gate)
        {
            if (Playbacks.Count >= MostPlaybacks && Playbacks.FindIndex(static other => !other.Loop) is >= 0 and var oldest)
                Playbacks.RemoveAt(oldest);
            Playbacks.Add(playback);
        }
        Played?.Invoke(playback.Clip, volume);
    }

    /// <summary>Lets go of a playback that is over by the game's clock. A device still plays out its last few samples.</summary>
    internal static void Release(Playback playback)
    {
        lock (Gate)
        {
            if (!HasOutput) Playbacks.Remove(playback);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Playbacks.Clear();
            (Paused, HasOutput, limiterGain, Played) = (false, false, 1, null);
        }
    }
}
