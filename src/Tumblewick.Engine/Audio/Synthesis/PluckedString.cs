namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>A burst of noise going round a delay line one period long, losing its treble on every lap.</summary>
internal sealed class PluckedString
{
    private const int Capacity = 2048;

    private readonly float[] line = new float[Capacity];
    private int head;

    public PluckedString(float hz, Random random)
    {
        // Mostly the kinked shape of a pulled string, so that every note has a firm fundamental.
        var period = Signal.Rate / hz;
        var smooth = 0f;
        for (var i = 0; i < Capacity; i++)
        {
            var along = i % period / period;
            smooth += (Signal.Noise(random) - smooth) * 0.4f;
            line[i] = 2 * MathF.Min(along / 0.15f, (1 - along) / 0.85f) - 1 + 0.45f * smooth;
        }
    }

    public float Step(float hz)
    {
        // Averaging two neighbours delays by half a sample, which the tuning allows for.
        var delay = Math.Clamp(Signal.Rate / hz - 0.5f, 2, Capacity - 3);
        var sample = 0.5f * (Tap(delay) + Tap(delay + 1));
        line[head] = sample;
        head = (head + 1) % Capacity;
        return sample;
    }

    private float Tap(float delay)
    {
        var index = head + Capacity - (int)delay;
        return float.Lerp(line[index % Capacity], line[(index - 1) % Capacity], delay % 1);
    }
}
