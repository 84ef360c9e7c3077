namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>Layers mixed in a room.</summary>
/// <param name="Level">Its loudness as a clip; 1 is an ordinary effect.</param>
/// <param name="Loop">The length of a seamless loop: what rings on past the end is laid over the start.</param>
internal sealed record Recipe(IReadOnlyList<Layer> Layers, Room Room, float Level, float? Loop) : ISound
{
    private const float OrdinaryLoudness = 0.22f;
    private const float Ceiling = 0.9f;
    private const int FadeSamples = 256;

    public float Seconds(Note note) => Loop ?? RingingSeconds(note);

    public float[] Render(Note note, Random random)
    {
        var mix = Mix(note, random);
        Signal.Level(mix, 1, 8);
        return mix;
    }

    /// <summary>Renders it at its final loudness, as 16-bit samples.</summary>
    public short[] Master(Note note, Random random)
    {
        var mix = Mix(note, random);
        Signal.Level(mix, OrdinaryLoudness * Level, Ceiling);
        return Array.ConvertAll(mix, sample => (short)(sample * short.MaxValue));
    }

    private float RingingSeconds(Note note) => Layers.Max(layer => layer.End(note)) + Room.Tail;

    private float[] Mix(Note note, Random random)
    {
        var mix = new float[Signal.Count(RingingSeconds(note))];
        foreach (var layer in Layers) layer.AddTo(mix, note, random);
        Room.Apply(mix);

        var rumble = new Filter();
        rumble.Tune(28, 0.7f);
        for (var i = 0; i < mix.Length; i++)
            mix[i] = rumble.Step(mix[i]).High * MathF.Min(1, (float)(mix.Length - 1 - i) / FadeSamples);
        if (Loop is not { } seconds) return mix;

        var loop = new float[Signal.Count(seconds)];
        for (var i = 0; i < mix.Length; i++) loop[i % loop.Length] += mix[i];
        return loop;
    }
}
