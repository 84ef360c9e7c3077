namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct Filter
{
    private float damping, a1, a2, a3, band, low;

    public void Tune(float hz, float q)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(hz, 10, Signal.Rate * 0.45f) / Signal.Rate);
        damping = 1 / q;
        a1 = 1 / (1 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public (float Low, float Band, float High) Step(float input)
    {
        // The tiny offset keeps a fading state out of the denormal range, where arithmetic crawls.
        var drive = input - low + 1e-15f;
        var nextBand = a1 * band + a2 * drive;
        var nextLow = low + a2 * band + a3 * drive;
        band = 2 * nextBand - band;
        low = 2 * nextLow - low;
        return (nextLow, nextBand * damping, input - damping * nextBand - nextLow);
    }
}
