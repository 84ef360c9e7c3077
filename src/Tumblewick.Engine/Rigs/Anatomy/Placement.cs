using Tumblewick.Engine.Rigs.Posing;

namespace Tumblewick.Engine.Rigs.Anatomy;

/// <summary>Where a posed bone has come to, and the opacity and tint that it has gathered from the bones above it.</summary>
/// <param name="Matrix">From the figure at rest to the posed figure, in SVG pixels.</param>
/// <param name="Wash">The tint's colour times its amount, and the amount.</param>
internal readonly record struct Placement(Matrix3x2 Matrix, float Opacity, Vector4 Wash)
{
    /// <summary>The height at which a shadow is half its size.</summary>
    private const float HalvingHeight = 170;

    public Color WashColour => Wash.W > 0.004f ? new(Wash.X / Wash.W, Wash.Y / Wash.W, Wash.Z / Wash.W, Math.Min(Wash.W, 1)) : Color.Clear;

    /// <summary>Places a bone once those that it depends on are placed. <paramref name="mirrored"/> tells how the whole figure is shown.</summary>
    public static Placement Of(Bone bone, Pose pose, ReadOnlySpan<Placement> placed, bool mirrored)
    {
        var above = bone.Parent is null ? new(Matrix3x2.Identity, 1, default) : placed[bone.Parent.Index];
        if (bone.Under is { } caster)
            above = Ground(caster, placed[caster.Index]);
        else if (bone.IsUpright)
            above = new(Matrix3x2.CreateScale(mirrored ? -1 : 1, 1, bone.Joint) * Matrix3x2.CreateTranslation(above.Shift(bone) - new Vector2(0, bone.Above)), above.Opacity, default);
        var own = Matrix3x2.CreateTranslation(-bone.Joint)
            * Matrix3x2.CreateScale(pose[bone, Trait.Wide], pose[bone, Trait.Tall])
            * Matrix3x2.CreateRotation(float.DegreesToRadians(pose[bone, Trait.Turn]))
            * Matrix3x2.CreateTranslation(bone.Joint + pose.Move(bone));
        var wash = new Vector4(pose[bone, Trait.Red], pose[bone, Trait.Green], pose[bone, Trait.Blue], pose[bone, Trait.Tint]);
        // Eyes that stay bright in a sooty face go on acting.
        if (bone.Group != BoneGroup.Face)
            wash += above.Wash * (1 - wash.W);
        return new(own * above.Matrix, above.Opacity * Math.Clamp(pose[bone, Trait.Opacity], 0, 1), wash);
    }

    private static Placement Ground(Bone bone, in Placement caster)
    {
        var shift = caster.Shift(bone);
        var size = HalvingHeight / (HalvingHeight + Math.Max(0, -shift.Y));
        var sunk = Math.Clamp(((shift.Y + bone.Joint.Y) / 20) + 0.25f, 0, 1);
        return new(Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(shift.X, 0), caster.Opacity * size * (1 - sunk), default);
    }

    private Vector2 Shift(Bone bone) => Vector2.Transform(bone.Joint, Matrix) - bone.Joint;
}
