/*
 * Reads a motion's definition into waves, each moving one trait of one bone, and adds their values
 * to a pose. The constructor takes in the motions named under "with" first and then its own
 * entries. Time reaches AddTo as a count of periods, which MotionRun works out from Period, so
 * borrowed waves keep the time of the motion that borrows them.
 */
using Tumblewick.Engine.Rigs.Anatomy;
using Tumblewick.Engine.Rigs.Notation;

namespace Tumblewick.Engine.Rigs.Posing;

/// <summary>A repeating movement that is added to whatever pose a figure holds.</summary>
internal sealed class Motion
{
    private static readonly Dictionary<string, Trait[]> traits = new()
    {
        ["x"] = [Trait.X],
        ["y"] = [Trait.Y],
        ["turn"] = [Trait.Turn],
        ["spin"] = [Trait.Turn],
        ["wide"] = [Trait.Wide],
        ["tall"] = [Trait.Tall],
        ["scale"] = [Trait.Wide, Trait.Tall],
        ["fade"] = [Trait.Opacity],
    };

    private readonly List<Wave> waves = [];

    public Motion(Figure figure, Definition definition, int depth = 0)
    {
        foreach (var name in Words.Of(definition.Body["with"]))
        {
            var other = new Motion(figure, figure.Motions.Require(name, depth), depth + 1);
            // The last motion named sets the period, unless this one writes its own below.
            Period = other.Period;
            waves.AddRange(other.waves);
            Events.AddRange(other.Events);
        }
        foreach (var (key, value) in definition.Body.Entries)
            if (key.Text == "period")
                Period = value.Number > 0 ? value.Number : throw value.Error("a period must be above 0");
            else if (key.Text == "events")
                Events.AddRange(value.Entries.SelectMany(entry => entry.Value.Items.Select(share => (entry.Key.Text, share.Number))));
            else if (key.Text != "with")
                ReadWaves(figure.Skeleton.Require(key), value, definition.Source.Proportion);
    }

    public float Period { get; } = 1;

    /// <summary>Each with the share of the period at which it is raised.</summary>
    public List<(string Name, float Share)> Events { get; } = [];

    public void AddTo(Span<float> values, float periods, float weight)
    {
        foreach (var wave in waves)
            values[wave.Index] += wave.At(periods) * weight;
    }

    private void ReadWaves(Bone bone, Node text, float proportion)
    {
        var phrases = Words.Phrases(text);
        // Rate and phase hold for all the waves in the text, wherever they stand in it.
        float Setting(string word, float usual) => phrases.Find(phrase => phrase.Word == word)?.One() ?? usual;
        foreach (var phrase in phrases.Where(phrase => phrase.Word is not ("phase" or "rate")))
        {
            // Refusing a word without numbers also ensures that a wave has at least one point,
            // which At relies on.
            if (!traits.TryGetValue(phrase.Word, out var moved) || phrase.Numbers.Count == 0)
                throw text.Error($"'{phrase.Word}' is not one of {string.Join(", ", traits.Keys)}, phase or rate with its numbers");
            // Only distances are scaled; turns, sizes and opacities are the same at any
            // proportion.
            float[] points = [.. phrase.Numbers.Select(number => phrase.Word is "x" or "y" ? number * proportion : number)];
            waves.AddRange(moved.Select(trait => new Wave(Pose.IndexOf(bone, trait), points, Setting("rate", 1), Setting("phase", 0), phrase.Word == "spin")));
        }
    }

    /// <summary>A closed smooth curve through evenly spaced points, or a steady climb to the first.</summary>
    private sealed record Wave(int Index, float[] Points, float Rate, float Phase, bool Climbs)
    {
        public float At(float periods)
        {
            var share = (periods * Rate) + Phase;
            // Keeps the fraction only, also below zero: a share of -0.25 becomes 0.75.
            share -= MathF.Floor(share);
            // Falls back to 0 at the end of each cycle, which does not show when the first point
            // is a whole number of turns.
            if (Climbs)
                return Points[0] * share;
            var count = Points.Length;
            var i = (int)(share * count);
            var t = (share * count) - i;
            // The curve runs from b to c, with a and d shaping its slopes. For the points 0 and
            // 10, a share of 0.25 gives i = 0 and t = 0.5, and the result is 5. The remainders
            // close the loop and also cover a share rounded up to 1, where i equals the count.
            var (a, b, c, d) = (Points[(i + count - 1) % count], Points[i % count], Points[(i + 1) % count], Points[(i + 2) % count]);
            return b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
        }
    }
}
