namespace Tumblewick.Engine;

/// <summary>The game's one seeded random source.</summary>
public static class Rng
{
    private static Random source = new(1);

    /// <summary>
    /// A second stream from the same seed, for what is no part of play, such as the colour of a reminder: what is drawn
    /// from it leaves play's own draws as they were.
    /// </summary>
    public static Random Aside { get; private set; } = new(~1);

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static float Range(float from, float to) => from + ((to - from) * Value);

    /// <summary>From <paramref name="from"/> up to but not including <paramref name="below"/>.</summary>
    public static int Range(int from, int below) => source.Next(from, below);

    public static T Pick<T>(IReadOnlyList<T> items) => items[source.Next(items.Count)];

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public static void Seed(int seed) => (source, Aside) = (new Random(seed), new Random(~seed));
}
