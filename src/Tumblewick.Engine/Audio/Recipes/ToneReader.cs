/*
 * Builds a Tone from a line whose verb names the wave, with defaults for most absent settings.
 * Some defaults differ for Voice, which also needs 'say' for its three mouth curves. Length, Decay
 * and the filter curves may stay null: Tone then takes its length from elsewhere, or leaves that
 * decay or filter out.
 */
using Tumblewick.Engine.Audio.Synthesis;

namespace Tumblewick.Engine.Audio.Recipes;

/// <summary>Reads a line that starts with the name of a wave.</summary>
internal static class ToneReader
{
    public static Tone Read(RecipeLine line)
    {
        if (!Enum.TryParse<Wave>(line.Verb, ignoreCase: true, out var wave)) throw line.Error($"unknown wave '{line.Verb}'");
        // Only a voice asks for 'say', so on another wave the key stays unasked and
        // RejectUnknownSettings will report it.
        var isVoice = wave == Wave.Voice;
        return new Tone(wave)
        {
            Length = line.Number("len"),
            Attack = line.Number("attack") ?? (isVoice ? 0.02f : 0.002f),
            Release = line.Number("release") ?? (isVoice ? 0.05f : 0.015f),
            Decay = line.Number("decay"),
            Envelope = line.Curve("env") ?? new Curve(1),
            Hz = line.Curve("hz") ?? new Curve(1),
            Vibrato = ReadWobble(line, "vib"),
            Tremolo = ReadWobble(line, "trem"),
            Rough = line.Curve("rough") ?? new Curve(isVoice ? 0.04f : 0),
            Bite = line.Curve("bite") ?? new Curve(0),
            Ratio = line.Number("ratio") ?? 1,
            Partials = line.Numbers("partials") ?? [1, 2.76f, 5.4f],
            Mouth = isVoice ? [Resonance(line, 0), Resonance(line, 1), Resonance(line, 2)] : [],
            Size = line.Number("size") ?? 1,
            Breath = line.Curve("breath") ?? new Curve(0.08f),
            Drive = line.Number("drive") ?? 0,
            LowPass = line.Curve("lp"),
            BandPass = line.Curve("bp"),
            HighPass = line.Curve("hp"),
            Q = line.Number("q") ?? 0.8f,
        };
    }

    /// <summary>
    /// Each call reads 'say' again and keeps one resonance per vowel: 'say=a,i' with index 0 moves
    /// from 750 to 290 Hz.
    /// </summary>
    private static Curve Resonance(RecipeLine line, int index) =>
        line.Curve("say", vowel => (Throat.Vowels.GetValueOrDefault(vowel) ?? throw line.Error($"unknown vowel '{vowel}'"))[index])
        ?? throw line.Error("a voice needs 'say'");

    private static Wobble ReadWobble(RecipeLine line, string key) => line.Numbers(key) switch
    {
        null => default,
        [var hz, var depth] => new Wobble(hz, depth),
        _ => throw line.Error($"'{key}' takes a rate and a depth"),
    };
}
