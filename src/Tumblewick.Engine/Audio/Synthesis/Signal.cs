namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>Measuring and mixing runs of samples.</summary>
internal static class Signal
{
    public const int Rate = 44100;

    private const int Block = Rate / 100;
    private const int BlocksPerWindow = 8;

    public static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Noise(Random random) => random.NextSingle() * 2 - 1;

    public static void Add(float[] target, float[] source, float seconds, float gain)
    {
        var start = Count(seconds);
        var count = Math.Min(source.Length, target.Length - start);
        for (var i = 0; i < count; i++) target[start + i] += source[i] * gain;
    }

    /// <summary>Scales a signal so that its loudest moment has the given loudness, unless that would pass the ceiling.</summary>
    public static void Level(float[] samples, float loudness, float ceiling)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        if (peak == 0) return;
        var gain = MathF.Min(loudness / Loudness(samples), ceiling / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Root mean square of the loudest 80 ms, weighted as the ear does: the bass counts less, the treble more.</summary>
    private static float Loudness(float[] samples)
    {
        var blocks = new float[samples.Length / Block + 1];
        float bass = 0, body = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            bass += (samples[i] - bass) * 0.02f;
            body += (samples[i] - body) * 0.2f;
            var heard = samples[i] - 0.7f * bass + 0.8f * (samples[i] - body);
            blocks[i / Block] += heard * heard;
        }

        float window = 0, loudest = 0;
        for (var i = 0; i < blocks.Length; i++)
        {
            window += blocks[i] - (i >= BlocksPerWindow ? blocks[i - BlocksPerWindow] : 0);
            loudest = MathF.Max(loudest, window);
        }
        return MathF.Sqrt(loudest / (Block * BlocksPerWindow));
    }
}
