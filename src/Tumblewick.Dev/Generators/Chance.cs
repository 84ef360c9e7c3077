namespace Tumblewick.Dev.Generators;

/// <summary>Random choices that read well in a level file.</summary>
internal static class Chance
{
    public static T Pick<T>(this Random random, params T[] choices) => choices[random.Next(choices.Length)];

    /// <summary>In whole tenths.</summary>
    public static float Between(this Random random, float least, float most) => MathF.Round(float.Lerp(least, most, random.NextSingle()), 1) + 0f;
}
