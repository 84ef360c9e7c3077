/*
 * Renders one wave from its settings and the Note it is asked to play. Render fills the buffer
 * block by block through an Oscillator and, for a voice, a Throat, whose states run on between
 * blocks. The whole buffer then passes through overdrive, filters, envelope and levelling, in that
 * order. Oscillator and Throat read their settings back from this record.
 */
namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>One oscillator through a throat, filters and an envelope. Curves run over its whole length.</summary>
internal sealed record Tone(Wave Wave) : ISound
{
    /// <summary>
    /// Samples between updates of pitch, filter tuning and envelope, about 0.7 ms. Larger blocks
    /// cost less but make sweeps coarser.
    /// </summary>
    private const int Block = 32;

    public required float? Length { get; init; }
    public required float Attack { get; init; }
    public required float Release { get; init; }
    /// <summary>Seconds in which it falls to a hundredth.</summary>
    public required float? Decay { get; init; }
    public required Curve Envelope { get; init; }
    /// <summary>
    /// Multiplied by the note's Hz: plain hertz when that is 1, a ratio to the note when an
    /// instrument is played.
    /// </summary>
    public required Curve Hz { get; init; }
    public required Wobble Vibrato { get; init; }
    public required Wobble Tremolo { get; init; }
    public required Curve Rough { get; init; }
    /// <summary>How hard a second sine, at <see cref="Ratio"/> times the pitch, bends a sine.</summary>
    public required Curve Bite { get; init; }
    public required float Ratio { get; init; }
    public required float[] Partials { get; init; }
    /// <summary>
    /// Empty unless the wave is Voice, which needs exactly three: Throat fills its five resonances
    /// with these and two fixed ones.
    /// </summary>
    public required Curve[] Mouth { get; init; }
    /// <summary>
    /// Divides the resonances of the throat, so 2 halves them and leaves the pitch alone.
    /// </summary>
    public required float Size { get; init; }
    public required Curve Breath { get; init; }
    public required float Drive { get; init; }
    public required Curve? LowPass { get; init; }
    public required Curve? BandPass { get; init; }
    public required Curve? HighPass { get; init; }
    public required float Q { get; init; }

    /// <summary>
    /// A Decay without a Length ends the tone as it reaches a hundredth. Otherwise the note is held
    /// for its Seconds and the Release comes on top.
    /// </summary>
    public float Seconds(Note note) => Length ?? Decay ?? note.Seconds + Release;

    public float[] Render(Note note, Random random)
    {
        var samples = new float[Signal.Count(Seconds(note))];
        var oscillator = new Oscillator(this, random);
        var throat = Wave == Wave.Voice ? new Throat(this, random) : null;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var block = samples.AsSpan(start, Math.Min(Block, samples.Length - start));
            float seconds = (float)start / Signal.Rate, progress = (float)start / samples.Length;
            var hz = Hz.At(progress) * note.Hz * note.Shift * (1 + Vibrato.Depth * Vibrato.Swing(seconds));
            oscillator.Fill(block, hz, progress, seconds);
            throat?.Shape(block, hz, progress, note.Shift);
        }

        // The filters come after the overdrive so that they also shape the overtones it adds, and
        // the envelope comes last so that it fades their ringing too. The cutoffs follow Shift but
        // not the note's Hz.
        if (Drive > 0) Overdrive(samples);
        if (BandPass is not null) Sweep(samples, BandPass, note.Shift, Q, static output => output.Band);
        // Q goes to the band-pass if there is one; the low-pass then uses a plain 0.7.
        if (LowPass is not null) Sweep(samples, LowPass, note.Shift, BandPass is null ? Q : 0.7f, static output => output.Low);
        if (HighPass is not null) Sweep(samples, HighPass, note.Shift, 0.7f, static output => output.High);
        ApplyEnvelope(samples);
        // Every tone comes out equally loud, so that the gains of a recipe mean what they say.
        Signal.Level(samples, 1, 8);
        return samples;
    }

    private void Overdrive(float[] samples)
    {
        // Levelling first makes Drive mean the same for every wave: a low value stays in the
        // nearly straight part of Tanh, a high one is squashed towards 1 and -1.
        Signal.Level(samples, Drive, float.MaxValue);
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i]);
    }

    private static void Sweep(float[] samples, Curve hz, float shift, float q, Func<(float Low, float Band, float High), float> pick)
    {
        var filter = new Filter();
        for (var i = 0; i < samples.Length; i++)
        {
            // Tuning needs a tangent, so it is done once a block; the filter keeps its state
            // across the change.
            if (i % Block == 0) filter.Tune(hz.At((float)i / samples.Length) * shift, q);
            samples[i] = pick(filter.Step(samples[i]));
        }
    }

    private void ApplyEnvelope(float[] samples)
    {
        // Starting from 0 makes even an Attack of 0 rise over the first block instead of clicking.
        float length = (float)samples.Length / Signal.Rate, from = 0;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var count = Math.Min(Block, samples.Length - start);
            var to = GainAt((float)(start + count) / Signal.Rate, length);
            for (var i = 0; i < count; i++) samples[start + i] *= float.Lerp(from, to, (float)i / count);
            from = to;
        }
    }

    /// <summary>
    /// The factors multiply, so any of them can silence the tone. A Release of 0 gives 1 at the
    /// very end, because Fade tests for the full level before it divides. The tremolo only lowers
    /// the gain, from 1 where Swing is 1 to 1 - Depth where it is -1.
    /// </summary>
    private float GainAt(float seconds, float length) =>
        Envelope.At(seconds / length) * Fade(seconds, Attack) * Fade(length - seconds, Release)
        * (Decay is { } decay ? MathF.Pow(0.01f, seconds / decay) : 1)
        * (1 - Tremolo.Depth * (0.5f - 0.5f * Tremolo.Swing(seconds)));

    /// <summary>A quarter sine: where the release of a loop overlaps its attack, the power stays level.</summary>
    private static float Fade(float seconds, float over) => seconds >= over ? 1 : MathF.Sin(MathF.PI / 2 * seconds / over);
}
