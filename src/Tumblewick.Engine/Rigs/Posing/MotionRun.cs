namespace Tumblewick.Engine.Rigs.Posing;

/// <summary>A motion as one clip uses it: from when to when, how strongly and how fast.</summary>
internal sealed record MotionRun(Motion Motion, float Strength, float Speed, float Start, float FadeIn)
{
    public float Stop { get; set; } = float.PositiveInfinity;

    public float FadeOut { get; set; }

    /// <summary>How many periods have gone by. A motion that opens its clip runs on evenly through every round of a loop.</summary>
    public float Periods(float local, float total) => (Start == 0 ? total : local - Start) * Speed / Motion.Period;

    public void AddTo(Span<float> values, float local, float total)
    {
        var weight = Ramp(local - Start, FadeIn) - Ramp(local - Stop, FadeOut);
        if (weight > 0)
            Motion.AddTo(values, Periods(local, total), weight * Strength);
    }

    private static float Ramp(float elapsed, float duration) => elapsed >= duration ? 1 : elapsed <= 0 ? 0 : elapsed / duration;
}
