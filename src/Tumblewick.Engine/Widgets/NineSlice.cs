using SkiaSharp;

namespace Tumblewick.Engine.Widgets;

/// <summary>A picture stretched over an area with its corners and edges kept as they were drawn.</summary>
internal sealed class NineSlice : CachedDrawing
{
    private (Picture Picture, Rect Area, Vector2 Slice) look;

    public void Draw(Painter painter, Picture picture, Rect area, Vector2 slice, Color tint)
    {
        if (look != (picture, area, slice))
            Forget();
        look = (picture, area, slice);
        Draw(painter, area, tint);
    }

    protected override bool PaintsInStrips => true;

    protected override void Paint(SKCanvas canvas)
    {
        var (picture, area, slice) = look;
        // A picture too small for its corners has them shrink with it.
        var room = area.Size / 2 / slice;
        var kept = slice * Math.Min(1, Math.Min(room.X, room.Y));
        for (var cell = 0; cell < 9; cell++)
        {
            var (from, to) = (Cell(picture.Box, slice, cell), Cell(area, kept, cell));
            if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0 || to.Height <= 0)
                continue;
            canvas.Save();
            // Cut without smoothing, so that the cells meet exactly; the outer ones keep their soft rim.
            canvas.ClipRect(new SKRect(to.Left - Rim(cell % 3 == 0), to.Top - Rim(cell / 3 == 2), to.Right + Rim(cell % 3 == 2), to.Bottom + Rim(cell / 3 == 0)));
            canvas.Translate(to.Left, to.Top);
            canvas.Scale(to.Width / from.Width, to.Height / from.Height);
            canvas.Translate(-from.Left, -from.Top);
            canvas.DrawPicture(picture.Drawing);
            canvas.Restore();
        }

        static float Rim(bool outer) => outer ? 2 : 0;
    }

    /// <summary>One of a box's nine cells, counted from the bottom left, in SVG pixels.</summary>
    private static SKRect Cell(Rect box, Vector2 border, int cell)
    {
        ReadOnlySpan<Vector2> cuts = [box.Min, box.Min + border, box.Max - border, box.Max];
        var (row, column) = Math.DivRem(cell, 3);
        const float Unit = Picture.PixelsPerUnit;
        return new(cuts[column].X * Unit, -cuts[row + 1].Y * Unit, cuts[column + 1].X * Unit, -cuts[row].Y * Unit);
    }
}
