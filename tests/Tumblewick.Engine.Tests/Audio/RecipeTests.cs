/*
 * Checks sounds built from text recipes: all the named clips, and small recipes written here. Make
 * reads a text under the name "test" and builds its sound "s", so messages about it start with
 * that name and a line number. FaultOf judges a rendered clip, and Strength measures how much of
 * one pitch the samples hold.
 */
using Tumblewick.Engine.Audio.Recipes;

namespace Tumblewick.Engine.Tests.Audio;

public sealed class RecipeTests
{
    [Fact]
    public void EveryClipIsAudibleUnclippedAndWithoutAClickAtItsEnds()
    {
        var faults = AudioClip.Names.AsParallel().Select(AudioClip.Load).Select(clip => (clip.Name, Fault: FaultOf(clip))).Where(result => result.Fault is not null);

        Assert.Equal("", string.Join('\n', faults));
        Assert.All(["theme", "menutheme"], name => Assert.True(AudioClip.Load(name) is { IsLoop: true, Length: >= 30 }));
    }

    /// <summary>
    /// With over, a number counts degrees up from the root: 3 over A3m is C4 at 261.63 Hz, and 10
    /// over A3 is C#5 at 554.37.
    /// </summary>
    [Theory]
    [InlineData("sine", "| A4", 440)]
    [InlineData("pluck", "| C#5", 554.37)]
    [InlineData("bell", "| Bb3", 233.08)]
    [InlineData("saw", "over=A3m | 3", 261.63)]
    [InlineData("square", "over=A3 | 10", 554.37)]
    public void NotesAreInTune(string wave, string notes, double hz)
    {
        var samples = Make($"part i\n{wave}\nsound s\nnotes i step=1 {notes}").Render();

        // 481 pitches in steps of 5 cents cover an octave to either side of the wanted one, so a
        // note an octave off is caught too.
        var strongestCents = Enumerable.Range(-240, 481).Select(step => step * 5).MaxBy(cents => Strength(samples, hz * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(strongestCents, -5, 5);
    }

    [Theory]
    [InlineData("sound s\n\n  hum hz=1", "3: unknown wave")]
    [InlineData("sound s\n  sine hertz=1", "2: 'sine' has no setting")]
    [InlineData("sound s\n  sine hz=high", "2: 'high' is not a number")]
    [InlineData("sound s\n  sine hz=1e9", "2: write '1e9' in plain digits")]
    [InlineData("sound s\n  sine hz=200,-3", "2: '-3' is below zero")]
    [InlineData("sound s\n  use other", "2: unknown sound")]
    [InlineData("sound s\n  use p\npart p\n  use s", "1: 's' uses itself")]
    [InlineData("sound s\n  sine\nsound s", "3: 's' is defined twice")]
    [InlineData("part i\n  sine\nsound s\n  notes i step=1 | A4 .\n  | A4", "4: the bar 'A4'")]
    public void AFaultNamesItsLine(string text, string message) =>
        Assert.StartsWith("test:" + message, Assert.Throws<ContentException>(() => Make(text)).Message);

    /// <summary>
    /// The first text ends with a line break, so the fault stays with the user; the second stops
    /// inside a line and is blamed itself.
    /// </summary>
    [Theory]
    [InlineData("sound t\n  sine hz=1\n", "user:7: there is no sound 's'")]
    [InlineData("sound t\n  sine hz=1\nsound s\n  si", "test:4: there is no sound 's': the file ends in the middle of a line")]
    public void AMissingSoundIsBlamedOnAFileThatWasCutShortElseOnItsUser(string text, string message)
    {
        var book = new RecipeBook();
        book.Add("test", text);
        Assert.StartsWith(message, book.NoSound("s", problem => new ContentException("user", 7, problem)).Message);
    }

    private static AudioClip Make(string text)
    {
        var book = new RecipeBook();
        book.Add("test", text);
        return book.MakeClip("s")!;
    }

    private static string? FaultOf(AudioClip clip)
    {
        var samples = Array.ConvertAll(clip.Render(), sample => sample / (float)short.MaxValue);
        var peak = samples.Max(MathF.Abs);
        if (peak is < 0.05f or > 0.95f) return $"peaks at {peak}";
        if (MathF.Abs(samples.Average()) > 0.01f) return "is off centre";
        if (!clip.IsLoop) return MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) > 0.01f ? "starts or ends with a click" : null;

        // The jump from the last sample back to the first is measured against the steepest step
        // near either end, as a loud or bright clip has large steps anyway.
        var steepestNearby = Enumerable.Range(1, 200).Max(i => MathF.Max(MathF.Abs(samples[i] - samples[i - 1]), MathF.Abs(samples[^i] - samples[^(i + 1)])));
        return MathF.Abs(samples[0] - samples[^1]) > 1.5f * steepestNearby ? "has a seam" : null;
    }

    private static double Strength(short[] samples, double hz)
    {
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * hz / Mixer.SampleRate);
        // Turning the sum by one sample's angle before each addition lines up a wave at hz, so its
        // samples add up while other pitches largely cancel out.
        return samples.Take(Mixer.SampleRate / 4).Aggregate(Complex.Zero, (sum, sample) => sum * turn + sample).Magnitude;
    }
}
