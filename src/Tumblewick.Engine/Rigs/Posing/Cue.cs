namespace Tumblewick.Engine.Rigs.Posing;

/// <summary>An event of a clip: raised once at <paramref name="Time"/>, or by a running motion that far into each of its periods.</summary>
internal readonly record struct Cue(string Name, float Time, MotionRun? Run = null)
{
    /// <summary>Whether it is due from one time up to another, in the round of the clip that began at <paramref name="roundStart"/>.</summary>
    public bool Falls(float from, float to, float roundStart)
    {
        if (Run is null)
            return from <= roundStart + Time && roundStart + Time < to;
        return to - roundStart > Run.Start && to - roundStart <= Run.Stop
            && MathF.Ceiling(Run.Periods(from - roundStart, from) - Time) < MathF.Ceiling(Run.Periods(to - roundStart, to) - Time);
    }
}
