using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

// Pictures are drawn from bitmaps: copied pixel for pixel when they stand upright at a steady size, else filtered.
public sealed partial class Painter
{
    /// <summary>Smaller pictures are always filtered: they cost little, and whole pixels would make their slow moves jerk.</summary>
    private const float SmallestCopiedArea = 140 * 140;

    public void Draw(Picture picture, Color tint) => Draw(picture, Matrix3x2.Identity, tint);

    /// <summary>Draws a picture moved, turned and scaled about its pivot by <paramref name="place"/>.</summary>
    /// <param name="fleeting">It will soon be gone, so it gets neither a bitmap of just its size nor filtering.</param>
    public void Draw(Picture picture, in Matrix3x2 place, Color tint, bool fleeting = false)
    {
        var toPixels = place * Transform;
        var covered = picture.Box.Transformed(toPixels);
        if (tint.A * Opacity <= 0 || !covered.Overlaps(Viewport) || covered.Size is { X: < 0.1f } or { Y: < 0.1f })
            return;
        if (!fleeting && !IsSmall(covered) && Exact(picture, toPixels, ref tint) is { } exact)
            Copy(exact, Vector2.Round(covered.Center - (new Vector2(exact.Width, exact.Height) / 2)), tint);
        else
            DrawImage(Near(picture, toPixels, ref tint), picture.Box, toPixels, tint, coarse: fleeting);
    }

    /// <summary>
    /// Makes or keeps the bitmaps that <see cref="Draw(Picture, in Matrix3x2, Color, bool)"/> would draw the picture from there,
    /// as it would, its tint or quarter turn worked in, and draws nothing.
    /// </summary>
    internal void Prepare(Picture picture, in Matrix3x2 place, Color tint)
    {
        var toPixels = place * Transform;
        var covered = picture.Box.Transformed(toPixels);
        if (tint.A * Opacity <= 0 || !covered.Overlaps(Viewport) || covered.Size is { X: < 0.1f } or { Y: < 0.1f })
            return;
        if (!IsSmall(covered) && Exact(picture, toPixels, ref tint) is not null)
            return;
        var image = Near(picture, toPixels, ref tint);
        var area = picture.Box;
        var m = new Matrix3x2(area.Size.X / image.Width, 0, 0, -area.Size.Y / image.Height, area.Min.X, area.Max.Y) * toPixels;
        var dye = Dye;
        if (IsNone(m.M11, m.M22))
            TryVariant(ref image, ref tint, transposed: true);
        TryVariant(ref image, ref tint);
        Dye = dye;
    }

    /// <summary>
    /// Has the bitmap that <see cref="Draw(Picture, in Matrix3x2, Color, bool)"/> would draw the picture from there painted on
    /// another thread, if it would draw it filtered and there is none: for a picture that may be shown there soon, in place of one
    /// shown now. No tint is worked in. Tells whether it had one made.
    /// </summary>
    internal bool PrepareAhead(Picture picture, in Matrix3x2 place)
    {
        var toPixels = place * Transform;
        var covered = picture.Box.Transformed(toPixels);
        var upright = Math.Abs(toPixels.M12) + Math.Abs(toPixels.M21) < 1e-3f;
        return covered.Overlaps(Viewport) && covered.Size is { X: >= 0.1f, Y: >= 0.1f } && !(upright && !IsSmall(covered))
            && picture.Rasters.Ahead(picture, picture.Size * new Vector2(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22)));
    }

    /// <summary>Fills an area with copies of a picture, the first in its top left corner.</summary>
    public void Tile(Picture picture, Rect area, Color tint)
    {
        var shown = area.Intersect(Visible);
        if (tint.A * Opacity <= 0 || shown.Size is { X: <= 0 } or { Y: <= 0 })
            return;
        var size = picture.Size;
        var left = area.Min.X + (MathF.Floor((shown.Min.X - area.Min.X) / size.X) * size.X);
        var top = area.Max.Y - (MathF.Floor((area.Max.Y - shown.Max.Y) / size.Y) * size.Y);
        var exact = Exact(picture, Transform, ref tint);
        // Tiles are large: a zoom goes on with the bitmap that it has, a little soft, rather than stall for new ones.
        var image = exact ?? Near(picture, Transform, ref tint, least: 0.45f);
        for (var y = top; y > shown.Min.Y + 1e-4f; y -= size.Y)
            for (var x = left; x < shown.Max.X - 1e-4f; x += size.X)
            {
                // Each tile is cut without smoothing, so that neighbours neither overlap nor leave a gap.
                var tile = new Rect(new(x, y - size.Y), new(x + size.X, y));
                if (exact is not null)
                {
                    Target.Save();
                    var cut = WholePixels(tile.Intersect(area));
                    Damage?.Note(9, Damage.Bits(cut.Left, cut.Top), Damage.Bits(cut.Right, cut.Bottom));
                    Begin(Matrix3x2.Identity).ClipRect(cut);
                    var place = WholePixels(tile);
                    Copy(image, new(place.Left, place.Top), tint);
                }
                else
                {
                    Clip(tile.Intersect(area));
                    DrawImage(image, tile, Transform, tint);
                }
                Unclip();
            }
    }

    internal static bool IsSmall(Rect pixels) => pixels.Size.X * pixels.Size.Y < SmallestCopiedArea;

    private SKRect WholePixels(Rect area)
    {
        // Edges often fall on half a pixel exactly; the bias makes them all round the same way.
        var (pixels, bias) = (area.Transformed(Transform), new Vector2(0.013f));
        var (min, max) = (Vector2.Round(pixels.Min + bias), Vector2.Round(pixels.Max + bias));
        return new(min.X, min.Y, max.X, max.Y);
    }

    private SKImage? Exact(Picture picture, in Matrix3x2 m, ref Color tint)
    {
        if (Math.Abs(m.M12) + Math.Abs(m.M21) >= 1e-3f)
            return null;
        var image = picture.Rasters.Exact(picture, picture.Size * new Vector2(m.M11, -m.M22), ShadeKept(tint, m), out var isTinted, make: !Holding);
        WorkedIn(ref tint, isTinted);
        return image;
    }

    private SKImage Near(Picture picture, in Matrix3x2 m, ref Color tint, float least = RasterSet.SharpEnough)
    {
        var pixels = picture.Size * new Vector2(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22));
        var image = picture.Rasters.Near(picture, pixels, ShadeKept(tint, m), out var isTinted, least);
        WorkedIn(ref tint, isTinted);
        return image;
    }

    /// <summary>
    /// The tint that the picture's own bitmaps may have worked in: none under a dye, with which it mixes, nor for a quarter turn,
    /// which a variant works in together with the tint.
    /// </summary>
    private SKColor ShadeKept(Color tint, in Matrix3x2 m) => Dye.A > 0 || IsNone(m.M11, m.M22) ? SKColors.White : tint.WithAlpha(1).ToSkia();

    private static void WorkedIn(ref Color tint, bool isTinted)
    {
        if (isTinted)
            tint = Color.White.WithAlpha(tint.A);
    }
}
