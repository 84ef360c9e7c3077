using Tumblewick.Engine.Audio.Synthesis;

namespace Tumblewick.Engine.Audio;

/// <summary>Sums whatever is playing into one channel, for an audio device to pull.</summary>
public static class Mixer
{
    public const int SampleRate = Signal.Rate;

    private const float Ceiling = 0.95f;
    /// <summary>What the limiter keeps of the last peak from one sample to the next: it lets go by 26 dB a second.</summary>
    private const float PeakKept = 1 - 3f / SampleRate;
    private const int MostPlaybacks = 48;

    private static readonly Lock Gate = new();
    private static readonly List<Playback> Playbacks = [];
    private static float recentPeak;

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
                recentPeak = MathF.Max(MathF.Max(recentPeak * PeakKept, MathF.Abs(sample)), Ceiling);
                sample *= Ceiling / recentPeak;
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
            (Paused, HasOutput, recentPeak, Played) = (false, false, 0, null);
        }
    }
}
