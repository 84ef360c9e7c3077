using Tumblewick.Engine.Rigs.Anatomy;

namespace Tumblewick.Engine.Rigs.Posing;

/// <summary>One trait's way to a new value, lifted in the middle by <paramref name="Arc"/>.</summary>
internal readonly record struct Change(int Index, float Start, float Duration, float From, float To, Ease Ease, float Arc)
{
    public float At(float time)
    {
        if (time >= Start + Duration)
            return To;
        var share = (time - Start) / Duration;
        return Index % Pose.Traits == (int)Trait.Wide ? Width(From, To, Ease.At(share)) : float.Lerp(From, To, Ease.At(share)) - (4 * Arc * share * (1 - share));
    }

    /// <summary>A width on its way. A figure that turns round flips half way, as its size changes, rather than thinning to nothing.</summary>
    public static float Width(float from, float to, float share) =>
        from * to >= 0 ? float.Lerp(from, to, share) : (share < 0.5f ? MathF.Sign(from) : MathF.Sign(to)) * float.Lerp(MathF.Abs(from), MathF.Abs(to), share);
}

/// <summary>A compiled clip: its opening pose, the changes in order of time, and the motions laid over them.</summary>
/// <param name="Blend">How long the opening pose takes to replace what was shown before.</param>
internal sealed record Clip(string Name, float Length, float Blend, Ease BlendEase, Bone[] Bones, float[] Opening, Change[] Changes, MotionRun[] Runs, Cue[] Cues)
{
    /// <summary>The pose at a time within a round; <paramref name="total"/> counts over all rounds.</summary>
    public void Sample(float local, float total, Span<float> values)
    {
        Opening.CopyTo(values);
        foreach (ref readonly var change in Changes.AsSpan())
            if (change.Start <= local)
                values[change.Index] = change.At(local);
        foreach (var run in Runs)
            run.AddTo(values, local, total);
    }

    /// <summary>Draws a sampled pose back towards an earlier one, as far as the blend still has to go.</summary>
    public void BlendFrom(Span<float> earlier, Span<float> values, float time)
    {
        var share = BlendEase.At(time / Blend);
        var from = new Pose(earlier);
        var to = new Pose(values);
        foreach (var bone in Bones)
        {
            if (bone.Group == BoneGroup.Kept && from[bone, Trait.Part] != to[bone, Trait.Part])
                continue;
            // The short way round, so that a somersault is not unwound.
            from[bone, Trait.Turn] = to[bone, Trait.Turn] + MathF.IEEERemainder(from[bone, Trait.Turn] - to[bone, Trait.Turn], 360);
            for (var trait = Trait.X; trait < Trait.Order; trait++)
                to[bone, trait] = trait == Trait.Wide ? Change.Width(from[bone, trait], to[bone, trait], share) : float.Lerp(from[bone, trait], to[bone, trait], share);
        }
    }
}
