namespace Tumblewick.Engine;

/// <summary>What System.Numerics lacks.</summary>
public static class Vectors
{
    /// <summary>Goes straight toward a target by at most one step.</summary>
    public static Vector2 Toward(this Vector2 from, Vector2 target, float step) =>
        Vector2.Distance(from, target) is var distance && distance <= step ? target : Vector2.Lerp(from, target, step / distance);
}
