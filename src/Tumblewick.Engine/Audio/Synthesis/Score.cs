/*
 * Renders an instrument once for each distinct pitch and length, then adds the result to the mix
 * wherever that note occurs. The caller's Shift is passed on, but each entry replaces its Hz and
 * Seconds.
 */
namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>Notes played on an instrument.</summary>
internal sealed class Score(ISound instrument, IReadOnlyList<Score.Entry> entries) : ISound
{
    public readonly record struct Entry(float At, float Hz, float Seconds, float Gain);

    /// <summary>
    /// The last entry to start need not be the last to end, so all are compared. Max throws on an
    /// empty list, which ScoreReader rules out.
    /// </summary>
    public float Seconds(Note note) => entries.Max(entry => entry.At + instrument.Seconds(note with { Seconds = entry.Seconds }));

    public float[] Render(Note note, Random random)
    {
        var mix = new float[Signal.Count(Seconds(note))];
        foreach (var alike in entries.GroupBy(entry => note with { Hz = entry.Hz, Seconds = entry.Seconds }))
        {
            var samples = instrument.Render(alike.Key, random);
            // No player strikes twice with quite the same force.
            foreach (var entry in alike) Signal.Add(mix, samples, entry.At, entry.Gain * (1 - 0.15f * random.NextSingle()));
        }
        return mix;
    }
}
