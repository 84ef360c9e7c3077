using Tumblewick.Engine.Rigs.Posing;

namespace Tumblewick.Engine.Rigs.Anatomy;

/// <summary>Draws a figure in a pose. Its <paramref name="age"/> in seconds times the blinking and the flip books.</summary>
internal readonly ref struct Puppet(Figure figure, Outfit outfit, Pose pose, float age)
{
    private const float OutlineWidth = 4;
    private const float BookFramesPerSecond = 8;
    private const float BlinkEvery = 3.4f;
    private const float FirstBlink = 2;
    private const float BlinkLasts = 0.13f;
    private static readonly Matrix3x2 pixelsToUnits = Matrix3x2.CreateScale(1 / Picture.PixelsPerUnit, -1 / Picture.PixelsPerUnit);
    private static readonly Matrix3x2 unitsToPixels = Matrix3x2.CreateScale(Picture.PixelsPerUnit, -Picture.PixelsPerUnit);
    private readonly Pose pose = pose;

    public void Draw(Painter painter, Color colour, bool withShadow)
    {
        var bones = figure.Skeleton.Bones;
        var view = pixelsToUnits * painter.Transform;
        Span<Placement> placed = stackalloc Placement[bones.Length];
        foreach (var bone in figure.Skeleton.ParentsFirst)
            placed[bone.Index] = Placement.Of(bone, pose, placed, view.GetDeterminant() < 0);

        Span<(float Order, int Index)> backToFront = stackalloc (float, int)[bones.Length];
        foreach (var bone in bones)
            backToFront[bone.Index] = (pose[bone, Trait.Order], bone.Index);
        backToFront.Sort();

        foreach (var (_, index) in backToFront)
        {
            var bone = bones[index];
            var tint = colour.WithAlpha(colour.A * placed[index].Opacity);
            if (tint.A <= 0 || (bone.Under is not null && !withShadow) || (bone.CoveredBy is { } cover && ArtOn(cover) is not null))
                continue;
            if (bone.Limb is { } limb)
            {
                painter.Transform = placed[limb.On.Index].Matrix * view;
                DrawLimb(painter, bone, limb, placed, tint);
            }
            painter.Transform = placed[index].Matrix * view;
            DrawPart(painter, bone, tint, placed[index].WashColour);
        }
    }

    private PartArt? ArtOn(Bone bone) => figure.Parts[pose[bone, Trait.Part]] is { } part ? outfit.ArtOf(part) : null;

    private void DrawPart(Painter painter, Bone bone, Color tint, Color wash)
    {
        if (ArtOn(bone) is not { } art)
            return;
        var open = 1f;
        if (Math.Abs((age % BlinkEvery) - FirstBlink) < BlinkLasts / 2 && figure.Parts[pose[bone, Trait.Part]] is { Blinks: true })
            (art, open) = outfit.ArtOf(figure.Parts.Closed(bone)) is { } closed ? (closed, 1) : (art, 0.2f);
        var place = unitsToPixels * Matrix3x2.CreateTranslation(-art.Pivot) * Matrix3x2.CreateScale(1, open) * Matrix3x2.CreateTranslation(bone.Joint);
        var picture = art.Frames[(int)(Math.Abs(age) * BookFramesPerSecond) % art.Frames.Length];
        painter.Dye = wash;
        try
        {
            painter.Draw(picture, place, tint);
        }
        finally
        {
            painter.Dye = Color.Clear;
        }
    }

    private void DrawLimb(Painter painter, Bone bone, Limb limb, ReadOnlySpan<Placement> placed, Color tint)
    {
        if (!Matrix3x2.Invert(placed[limb.On.Index].Matrix, out var toOwner))
            return;
        var end = Vector2.Transform(bone.Joint, placed[bone.Index].Matrix * toOwner);
        var (start, middle) = limb.Reach(bone.Joint, end, pose[bone, Trait.Bend]);
        var (upper, lower) = outfit.LimbColours(bone);
        var wash = placed[bone.Index].WashColour;
        Color Shown(Color plain) => plain.Dyed(wash) * tint;
        painter.Line(start, middle, limb.Widths.X + (2 * OutlineWidth), Shown(outfit.Outline));
        painter.Line(middle, end, limb.Widths.Y + (2 * OutlineWidth), Shown(outfit.Outline));
        painter.Line(middle, end, limb.Widths.Y, Shown(lower));
        painter.Line(start, middle, limb.Widths.X, Shown(upper));
    }
}
