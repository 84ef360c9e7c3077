using Tumblewick.Engine.Rigs.Notation;

namespace Tumblewick.Engine.Rigs.Anatomy;

/// <summary>An arm or a leg: two strokes under one outline, from a point on one bone to the joint of another.</summary>
internal sealed record Limb(Bone On, Vector2 From, Vector2 Via, Vector2 Widths, Node Upper, Node Lower)
{
    /// <summary>The share of its length by which the shoulder or hip gives way before the limb stretches.</summary>
    private const float Give = 0.25f;

    /// <summary>Reads a bone's limb; what is not written stays as the base rig has it.</summary>
    public static Limb Read(Node node, Bone end, Skeleton skeleton)
    {
        node.AllowOnly("on", "from", "via", "width", "colours");
        var old = end.Limb;
        Vector2 Pair(string key, Vector2? inherited) => node[key] is null && inherited is { } kept ? kept : node.Require(key).As<Vector2>();
        IReadOnlyList<Node> colours = node["colours"] is null && old is not null ? [old.Upper, old.Lower] : [.. Words.Of(node.Require("colours"))];
        var on = node["on"] is { } name ? skeleton.Require(name) : old?.On ?? end.Parent ?? throw node.Error("'on' is missing");
        return new(on, Pair("from", old?.From), Pair("via", old?.Via), Pair("width", old?.Widths), colours[0], colours[^1]);
    }

    /// <summary>Where the limb starts and bends when its end, at rest at <paramref name="joint"/>, has gone to <paramref name="end"/>.</summary>
    public (Vector2 Start, Vector2 Middle) Reach(Vector2 joint, Vector2 end, float bend)
    {
        var (upper, lower) = (Vector2.Distance(From, Via), Vector2.Distance(Via, joint));
        var distance = Math.Max(Vector2.Distance(From, end), 0.01f);
        var along = (end - From) / distance;
        if (distance >= upper + lower)
        {
            var start = From + (along * Math.Min(distance - upper - lower, Give * (upper + lower)));
            return (start, Vector2.Lerp(start, end, upper / (upper + lower)));
        }
        var ahead = Math.Clamp(((upper * upper) - (lower * lower) + (distance * distance)) / (2 * distance), -upper, upper);
        var aside = MathF.Sqrt((upper * upper) - (ahead * ahead)) * bend;
        var side = Vector2.Dot(Via - From, Across(joint - From)) < 0 ? -1 : 1;
        return (From, From + (along * ahead) + (Across(along) * aside * side));
    }

    private static Vector2 Across(Vector2 direction) => new(-direction.Y, direction.X);
}
