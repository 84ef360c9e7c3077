namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>Turns a buzz into vowels by passing it through the resonances of a mouth.</summary>
internal sealed class Throat(Tone tone, Random random)
{
    /// <summary>The first three resonances of each mouth shape, for a grown man.</summary>
    public static readonly IReadOnlyDictionary<string, float[]> Vowels = new Dictionary<string, float[]>
    {
        ["a"] = [750, 1180, 2500],
        ["ae"] = [680, 1700, 2450],
        ["e"] = [500, 1880, 2520],
        ["i"] = [290, 2250, 2950],
        ["o"] = [500, 840, 2450],
        ["u"] = [310, 760, 2280],
        ["uh"] = [610, 1220, 2420],
        ["r"] = [460, 1250, 1650],
        ["l"] = [360, 1100, 2750],
        ["m"] = [210, 1050, 2200],
    };

    /// <summary>Lifts what lies above 1.4 kHz; without it a voice sounds as if behind a pillow.</summary>
    private const float Presence = 5;

    private static readonly float[] FixedResonances = [3400, 4300];

    private readonly Filter[] resonances = new Filter[5];
    private float lastNoise, lastSample;

    public void Shape(Span<float> block, float hz, float progress, float shift)
    {
        var scale = MathF.Sqrt(shift) / tone.Size;
        for (var i = 0; i < resonances.Length; i++)
        {
            var centre = scale * (i < tone.Mouth.Length ? tone.Mouth[i].At(progress) : FixedResonances[i - tone.Mouth.Length]);
            // A high voice has its harmonics far apart; narrow resonances would fall between them.
            resonances[i].Tune(centre, centre / (70 + 0.2f * hz + 35 * i));
        }

        var breath = tone.Breath.At(progress);
        foreach (ref var sample in block)
        {
            lastNoise += (Signal.Noise(random) - lastNoise) * 0.3f;
            sample = float.Lerp(sample, lastNoise * (1 + 0.4f * sample), breath);
            foreach (ref var resonance in resonances.AsSpan()) sample = resonance.Step(sample).Low;
            (sample, lastSample) = (sample + Presence * (sample - lastSample), sample);
        }
    }
}
