/*
 * Generates the samples of a tone before any throat, filter or envelope. Fill picks the method for
 * the wave and must be called for consecutive blocks, since phases, the spark and the plucked
 * string carry over from one block to the next. Pitch, roughness and bite are fixed within a
 * block, while the random changes of a rough wave come once per cycle.
 */
namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>Produces a tone's raw wave, a block at a time.</summary>
internal sealed class Oscillator(Tone tone, Random random)
{
    private readonly float[] partialPhases = new float[tone.Partials.Length];
    private PluckedString? pluckedString;
    private float phase, modulatorPhase, spark;
    private float cycleGain = 1, cycleSpeed = 1;
    private bool oddCycle;

    public void Fill(Span<float> block, float hz, float progress, float seconds)
    {
        // Cycles per sample, capped below one half, the highest pitch that samples can carry.
        var step = MathF.Min(hz / Signal.Rate, 0.45f);
        switch (tone.Wave)
        {
            case Wave.Noise:
                foreach (ref var sample in block) sample = Signal.Noise(random);
                break;
            case Wave.Crackle:
                foreach (ref var sample in block) sample = Crackle(step);
                break;
            case Wave.Pluck:
                // The first block's pitch shapes the string; later blocks only change its delay,
                // so the pitch can bend without a new pluck.
                pluckedString ??= new PluckedString(hz, random);
                foreach (ref var sample in block) sample = pluckedString.Step(hz);
                break;
            case Wave.Bell:
                // Ring adds to the block where the other waves overwrite it, so the block must
                // arrive zeroed.
                Ring(block, step, seconds);
                break;
            default:
                float rough = tone.Rough.At(progress), bite = tone.Bite.At(progress);
                foreach (ref var sample in block) sample = Cycle(step * cycleSpeed, rough, bite);
                break;
        }
    }

    private float Crackle(float chance)
    {
        // For this wave the pitch is a rate of clicks: 100 Hz gives a chance of about 0.0023 per
        // sample, or some 100 sparks a second.
        if (random.NextSingle() < chance) spark = MathF.Pow(random.NextSingle(), 2);
        spark = spark * 0.975f + 1e-9f;
        return spark * Signal.Noise(random);
    }

    /// <summary>A struck thing: each higher partial is weaker and dies sooner.</summary>
    private void Ring(Span<float> block, float step, float seconds)
    {
        for (var p = 0; p < partialPhases.Length; p++)
        {
            var partialStep = step * tone.Partials[p];
            // Partials above 0.4 cycles per sample, 17640 Hz, are dropped before they can fold
            // back as false tones.
            if (partialStep > 0.4f) continue;
            // With a Decay of 1, partial 1 starts at 0.67 and is down to about 0.055 after one
            // second; partial 0 is left to the tone's envelope.
            var gain = MathF.Exp(-p * 2.5f * seconds / (tone.Decay ?? 1)) / (1 + p * 0.5f);
            foreach (ref var sample in block)
            {
                partialPhases[p] = (partialPhases[p] + partialStep) % 1;
                sample += gain * MathF.Sin(MathF.Tau * partialPhases[p]);
            }
        }
    }

    private float Cycle(float step, float rough, float bite)
    {
        phase += step;
        if (phase >= 1)
        {
            // Uneven cycles, with every second one weak, are what a growl or a creak is made of.
            phase -= 1;
            oddCycle = !oddCycle;
            // Drawn only as a cycle ends, so that speed and gain hold for a whole cycle. At rough
            // 1, weak cycles have gains from 0.05 to 0.55 and strong ones from 0.5 to 1.
            cycleSpeed = 1 + 0.22f * rough * Signal.Noise(random);
            cycleGain = 1 - rough * (0.5f * random.NextSingle() + (oddCycle ? 0.45f : 0));
        }
        // Kept apart from the main phase, because with a ratio that is not whole, a modulator
        // derived from it would jump at every wrap.
        modulatorPhase = (modulatorPhase + step * tone.Ratio) % 1;

        return cycleGain * tone.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase + bite * MathF.Sin(MathF.Tau * modulatorPhase)),
            Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            _ => Saw(phase, step),
        };
    }

    /// <summary>A ramp with its jump rounded off, so that high notes do not alias.</summary>
    private static float Saw(float phase, float step)
    {
        // The corrections bring both sides of the jump to 0: -1 + 1 just after the wrap, 1 - 1
        // just before it. A step of 0 reaches neither division.
        var ramp = 2 * phase - 1;
        if (phase < step) return ramp + (1 - phase / step) * (1 - phase / step);
        if (phase > 1 - step) return ramp - (1 + (phase - 1) / step) * (1 + (phase - 1) / step);
        return ramp;
    }
}
