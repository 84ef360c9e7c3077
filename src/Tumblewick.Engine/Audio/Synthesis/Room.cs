namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>The space around a sound: an echo and a reverberation.</summary>
/// <param name="Seconds">How long the reverberation takes to die away; 0 for none.</param>
/// <param name="Wet">How loud it is beside the sound itself.</param>
/// <param name="Echo">Seconds between echoes; 0 for none.</param>
internal sealed record Room(float Seconds, float Wet, float Echo)
{
    private const float EchoGain = 0.3f;
    private const int AudibleEchoes = 4;

    // Lengths in samples with no common factor, so that their repeats never line up into a pitch.
    private static readonly int[] Walls = [1051, 1171, 1289, 1399, 1523, 1637, 1777, 1901];
    private static readonly int[] Diffusers = [521, 353, 173];

    public float Tail => MathF.Max(Seconds * 0.7f, Echo * AudibleEchoes);

    public void Apply(float[] samples)
    {
        if (Echo > 0)
        {
            var delay = Signal.Count(Echo);
            for (var i = delay; i < samples.Length; i++) samples[i] += samples[i - delay] * EchoGain;
        }
        if (Seconds <= 0) return;

        var wet = new float[samples.Length];
        foreach (var wall in Walls) Reflect(samples, wet, wall);
        foreach (var diffuser in Diffusers) Diffuse(wet, diffuser);
        Signal.Add(samples, wet, 0, Wet / MathF.Sqrt(Walls.Length));
    }

    private void Reflect(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var feedback = MathF.Pow(0.001f, delay / (Seconds * Signal.Rate));
        var dulled = 0f;
        for (int i = 0, head = 0; i < dry.Length; i++, head = head + 1 == delay ? 0 : head + 1)
        {
            dulled += (line[head] - dulled) * 0.55f + 1e-15f;
            wet[i] += dulled;
            line[head] = dry[i] + dulled * feedback;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, head = 0; i < samples.Length; i++, head = head + 1 == delay ? 0 : head + 1)
        {
            var fed = samples[i] + 0.6f * line[head];
            samples[i] = line[head] - 0.6f * fed;
            line[head] = fed;
        }
    }
}
