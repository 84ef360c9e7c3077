namespace Tumblewick.Engine.Rigs.Posing;

/// <summary>How far a clip has played. The default stands for a figure at rest.</summary>
internal struct Playhead(Clip clip, bool loops)
{
    public Clip? Clip { get; } = clip;

    /// <summary>Seconds since the clip began, over all its rounds.</summary>
    public float Time { get; set; }

    /// <summary>When it makes way for a queued clip.</summary>
    public float End { get; set; } = clip.Length;

    public readonly float EndOfRound => RoundStart(Time) + Clip!.Length;

    public readonly void Sample(Figure figure, Span<float> values)
    {
        if (Clip is null)
        {
            figure.Rest.CopyTo(values);
            return;
        }
        var local = Time - RoundStart(Time);
        Clip.Sample(local, Time, values);
        if (local == Time || local >= Clip.Blend)
            return;
        Span<float> lastRound = stackalloc float[values.Length];
        Clip.Sample(Clip.Length + local, Time, lastRound);
        Clip.BlendFrom(lastRound, values, local);
    }

    /// <summary>Whether a cue lies between the time <paramref name="from"/> and now.</summary>
    public readonly bool Passed(in Cue cue, float from)
    {
        var (first, last) = (RoundStart(from), RoundStart(Time));
        return cue.Falls(from, Time, last) || (first != last && cue.Falls(from, last + 1e-4f, first));
    }

    private readonly float RoundStart(float time) => loops ? MathF.Floor(time / Clip!.Length) * Clip.Length : 0;
}
