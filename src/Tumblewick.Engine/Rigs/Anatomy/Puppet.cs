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
        var (count, look) = (0, 0UL);
        Walk(painter, colour, withShadow, [], ref count, ref look);
    }

    /// <summary>
    /// Where the corners of each part and the ends of each limb fall, in pixels under the painter's transform, as they would be
    /// drawn; and how many there are, and a sum of all else that is drawn with them: which pictures, in what order and tint.
    /// </summary>
    public (int Count, ulong Look) Measure(Painter painter, Color colour, bool withShadow, Span<Vector2> corners)
    {
        var (count, look) = (0, 14695981039346656037UL);
        Walk(painter, colour, withShadow, corners, ref count, ref look, measure: true);
        return (count, look);
    }

    /// <summary>At most how many corners <see cref="Measure"/> tells for a figure.</summary>
    public static int MostCorners(Figure figure) => figure.Skeleton.Bones.Length * 7;

    private void Walk(Painter painter, Color colour, bool withShadow, Span<Vector2> corners, ref int count, ref ulong look, bool measure = false)
    {
        var bones = figure.Skeleton.Bones;
        var view = pixelsToUnits * painter.Transform;
        Span<Placement> placed = stackalloc Placement[bones.Length];
        Place(placed, view);

        Span<(float Order, int Index)> backToFront = stackalloc (float, int)[bones.Length];
        foreach (var bone in bones)
            backToFront[bone.Index] = (pose[bone, Trait.Order], bone.Index);
        backToFront.Sort();

        var transform = painter.Transform;
        foreach (var (_, index) in backToFront)
        {
            var bone = bones[index];
            var tint = colour.WithAlpha(colour.A * placed[index].Opacity);
            if (tint.A <= 0 || (bone.Under is not null && !withShadow) || (bone.CoveredBy is { } cover && ArtOn(cover) is not null))
                continue;
            if (measure)
            {
                look = Sum(look, (ulong)index, Damage.Bits(tint.R, tint.G), Damage.Bits(tint.B, tint.A));
                var wash = placed[index].WashColour;
                look = Sum(look, Damage.Bits(wash.R, wash.G), Damage.Bits(wash.B, wash.A));
            }
            if (bone.Limb is { } limb)
            {
                if (measure)
                    Reached(bone, limb, placed, placed[limb.On.Index].Matrix * view, corners, ref count);
                else
                {
                    painter.Transform = placed[limb.On.Index].Matrix * view;
                    DrawLimb(painter, bone, limb, placed, tint);
                }
            }
            if (measure)
                Covered(bone, placed[index].Matrix * view, corners, ref count, ref look);
            else
            {
                painter.Transform = placed[index].Matrix * view;
                DrawPart(painter, bone, tint, placed[index].WashColour);
            }
        }
        painter.Transform = transform;
    }

    /// <summary>
    /// Has the bitmaps of the pictures that its poses have named for its bones, and of the eyes that it blinks with, painted on
    /// other threads where each bone lies now, from the part numbered <paramref name="from"/> on, until it has had
    /// <paramref name="most"/> made; draws nothing, and tells the number of the next part to prepare. The face that a clip turns
    /// to, or the emote that pops up over the figure, is then at hand when it is shown, where painting it then held up the frame.
    /// Pictures from elsewhere, as the things that a figure holds, are left to be painted when shown.
    /// </summary>
    public int PrepareAhead(Painter painter, int from, int most)
    {
        var view = pixelsToUnits * painter.Transform;
        Span<Placement> placed = stackalloc Placement[figure.Skeleton.Bones.Length];
        Place(placed, view);
        var transform = painter.Transform;
        var (number, made) = (Math.Max(from, 1), 0);
        for (; number < figure.Parts.Count && made < most; number++)
        {
            var part = figure.Parts[number]!;
            painter.Transform = placed[part.Bone.Index].Matrix * view;
            made += PrepareAhead(painter, part);
            if (part.Blinks)
                made += PrepareAhead(painter, figure.Parts.Closed(part.Bone));
        }
        painter.Transform = transform;
        return number;
    }

    private int PrepareAhead(Painter painter, Part part)
    {
        if (part.IsForeign || outfit.ArtOf(part) is not { } art)
            return 0;
        var place = unitsToPixels * Matrix3x2.CreateTranslation(-art.Pivot) * Matrix3x2.CreateTranslation(part.Bone.Joint);
        var made = 0;
        foreach (var frame in art.Frames)
            made += painter.PrepareAhead(frame, place) ? 1 : 0;
        return made;
    }

    private void Place(Span<Placement> placed, in Matrix3x2 view)
    {
        foreach (var bone in figure.Skeleton.ParentsFirst)
            placed[bone.Index] = Placement.Of(bone, pose, placed, view.GetDeterminant() < 0);
    }

    private static ulong Sum(ulong sum, ulong a, ulong b = 0, ulong c = 0)
    {
        const ulong Prime = 1099511628211;
        foreach (var value in (ReadOnlySpan<ulong>)[a, b, c])
            sum = (sum ^ value) * Prime;
        return sum;
    }

    /// <summary>The part's picture, as <see cref="DrawPart"/> picks it, and where it goes about its bone's joint.</summary>
    private (Picture Picture, Matrix3x2 Place)? Chosen(Bone bone)
    {
        if (ArtOn(bone) is not { } art)
            return null;
        var open = 1f;
        if (Math.Abs((age % BlinkEvery) - FirstBlink) < BlinkLasts / 2 && figure.Parts[pose[bone, Trait.Part]] is { Blinks: true })
            (art, open) = outfit.ArtOf(figure.Parts.Closed(bone)) is { } closed ? (closed, 1) : (art, 0.2f);
        var place = unitsToPixels * Matrix3x2.CreateTranslation(-art.Pivot) * Matrix3x2.CreateScale(1, open) * Matrix3x2.CreateTranslation(bone.Joint);
        return (art.Frames[(int)(Math.Abs(age) * BookFramesPerSecond) % art.Frames.Length], place);
    }

    private void Covered(Bone bone, in Matrix3x2 toPixels, Span<Vector2> corners, ref int count, ref ulong look)
    {
        if (Chosen(bone) is not var (picture, place))
            return;
        look = Sum(look, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(picture));
        var box = picture.Box;
        var m = place * toPixels;
        foreach (var corner in (ReadOnlySpan<Vector2>)[box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)])
            corners[count++] = Vector2.Transform(corner, m);
    }

    private void Reached(Bone bone, Limb limb, ReadOnlySpan<Placement> placed, in Matrix3x2 toPixels, Span<Vector2> corners, ref int count)
    {
        if (!Matrix3x2.Invert(placed[limb.On.Index].Matrix, out var toOwner))
            return;
        var end = Vector2.Transform(bone.Joint, placed[bone.Index].Matrix * toOwner);
        var (start, middle) = limb.Reach(bone.Joint, end, pose[bone, Trait.Bend]);
        foreach (var point in (ReadOnlySpan<Vector2>)[start, middle, end])
            corners[count++] = Vector2.Transform(point, toPixels);
    }

    private PartArt? ArtOn(Bone bone) => figure.Parts[pose[bone, Trait.Part]] is { } part ? outfit.ArtOf(part) : null;

    private void DrawPart(Painter painter, Bone bone, Color tint, Color wash)
    {
        if (Chosen(bone) is not var (picture, place))
            return;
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
