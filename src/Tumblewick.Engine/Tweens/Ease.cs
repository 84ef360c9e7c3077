namespace Tumblewick.Engine.Tweens;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Draws back before it goes.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,
    Bounce,
    Elastic,

    /// <summary>Holds, and jumps at the end.</summary>
    Step,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>The share of the way that is done at the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - (2 * t)),
        Ease.InBack => t * t * ((2.7f * t) - 1.7f),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.Bounce => 1 - (MathF.Abs(MathF.Cos(3.5f * MathF.PI * t * t)) * (1 - t)),
        Ease.Elastic => 1 - (MathF.Cos(6 * MathF.PI * t) * (1 - t) * MathF.Exp(-4 * t)),
        Ease.Step => 0,
        _ => t,
    };
}
