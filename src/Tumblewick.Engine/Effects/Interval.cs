namespace Tumblewick.Engine.Effects;

/// <summary>The numbers from which each particle draws one, written as <c>[least, most]</c> or as one number.</summary>
public readonly record struct Interval(float Least, float Most) : IReadable<Interval>
{
    public static Interval Read(Node node) => node.As<Vector2>() is var ends ? new(ends.X, ends.Y) : default;

    internal float At(float share) => float.Lerp(Least, Most, share);
}
