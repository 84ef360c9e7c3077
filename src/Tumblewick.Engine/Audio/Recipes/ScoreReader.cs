/*
 * Turns the bars of a line into the timed entries of a Score. Read checks that the bars are
 * equally long, joins them into one run of steps and plays that run once for each chord in 'over'.
 * Hz and Key turn a pitch word into a frequency, counting scale degrees from the chord of the
 * current round.
 */
using System.Text.RegularExpressions;
using Tumblewick.Engine.Audio.Synthesis;

namespace Tumblewick.Engine.Audio.Recipes;

/// <summary>Reads bars of notes, one word a step.</summary>
internal static partial class ScoreReader
{
    /// <summary>
    /// The index of a letter is its semitone above C; the blanks keep the places of the sharps.
    /// </summary>
    private const string Semitones = "C D EF G A B";
    private const float GhostGain = 0.45f;

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    public static Score Read(RecipeLine line, ISound instrument)
    {
        var step = line.Number("step") ?? throw line.Error("notes need a 'step'");
        var swing = line.Number("swing") ?? 0;
        var bars = line.Bars.Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        if (bars.Find(bar => bar.Length != bars[0].Length) is { } odd)
            throw line.Error($"the bar '{string.Join(' ', odd)}' is not as long as the first");

        var words = bars.SelectMany(bar => bar).ToList();
        var chords = line.Words("over") ?? [""];
        var entries = new List<Score.Entry>();
        // Odd steps come late by the share 'swing': with step 0.1 and swing 0.2, steps fall at 0,
        // 0.12, 0.2 and 0.32.
        float TimeOf(int steps) => (steps + steps % 2 * swing) * step;

        for (var index = 0; index < chords.Length * words.Count; index++)
        {
            var (round, place) = Math.DivRem(index, words.Count);
            if (words[place] is "." or "-") continue;
            // Each '-' straight after a note holds it one step longer, but never beyond the run
            // into the next chord.
            var held = 1 + words.Skip(place + 1).TakeWhile(word => word == "-").Count();
            var pitches = words[place].TrimEnd('\'').Split('+');
            var gain = (words[place].EndsWith('\'') ? GhostGain : 1) / MathF.Sqrt(pitches.Length);
            // Rounding hides float error, so that notes of equal length compare equal and Score
            // can render them together.
            var seconds = MathF.Round(TimeOf(index + held) - TimeOf(index), 3);
            entries.AddRange(pitches.Select(pitch => new Score.Entry(TimeOf(index), Hz(line, pitch, chords[round]), seconds, gain)));
        }
        return entries.Count > 0 ? new Score(instrument, entries) : throw line.Error("there are no notes");
    }

    private static float Hz(RecipeLine line, string pitch, string chord)
    {
        if (pitch == "x") return 1;
        if (!int.TryParse(pitch, out var degree) || degree < 1) return Hz(Key(line, pitch));
        // Degree 3 over 'A3m': A3 is key 45, Minor adds 3, and key 48 gives about 261.6 Hz. Degree
        // 8 is the root an octave up.
        var (octave, index) = Math.DivRem(degree - 1, 7);
        return Hz(Key(line, chord.TrimEnd('m')) + 12 * octave + (chord.EndsWith('m') ? Minor : Major)[index]);
    }

    private static float Hz(int semitonesAboveC0) => 440 * MathF.Pow(2, (semitonesAboveC0 - 57) / 12f);

    private static int Key(RecipeLine line, string name)
    {
        if (!NoteName().IsMatch(name)) throw line.Error($"'{name}' is not a note such as F#4");
        return Semitones.IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 } + 12 * (name[^1] - '0');
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
