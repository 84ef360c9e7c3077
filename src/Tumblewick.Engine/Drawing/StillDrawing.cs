using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Draws a large drawing of outlines, and keeps the pixels of what of it is in view while it stays just where it is, at full
/// strength: they are then copied onto whole pixels. A frame that keeps its pixels draws again whole any smoothed outline that a
/// change touches, and a dig level's walls, which reach past the top and the bottom of the screen, and the stones in them drew the
/// screen again from top to bottom wherever a tunnel was dug beside them; a bitmap copied pixel for pixel may be cut.
/// </summary>
/// <remarks>
/// The bitmap is painted under the painter's own matrix, moved by whole pixels, and reaches past the drawing but where the screen
/// ends, so that it holds the pixels that drawing the outlines on the screen would leave there, or within a shade of them where a
/// smoothed edge lets what lies under it show, as that is mixed in afterwards. Painted in squares, a turned edge that crossed from
/// one into the next came out up to 12 shades apart.
/// </remarks>
public sealed class StillDrawing
{
    private const int FramesToSettle = 4;

    /// <summary>A drawing that reaches less far than this many pixels across the screen, either way, is drawn as it is.</summary>
    private const float LeastReach = 256;

    private Matrix3x2 toPixels;
    private int framesStill;
    private SKImage? bitmap;
    private Vector2 corner;

    /// <summary>Whether it keeps a bitmap.</summary>
    internal bool Keeps => bitmap is not null;

    /// <param name="area">What the drawing covers, in the painter's units.</param>
    /// <param name="paint">Draws it; on the painter given, which may be another one than the frame's.</param>
    public void Draw(Painter painter, Rect area, Action<Painter> paint)
    {
        var now = painter.Transform;
        if (now != toPixels)
            Forget();
        toPixels = now;
        var covered = area.Transformed(now).Intersect(painter.Viewport);
        // One that is only held where it was drawn moves on all the same.
        if (painter.Holding && bitmap is null)
            framesStill = 0;
        if (++framesStill < FramesToSettle || painter.Opacity < 1
            || covered.Size.X <= 0 || covered.Size.Y <= 0 || Math.Max(covered.Size.X, covered.Size.Y) < LeastReach)
        {
            paint(painter);
            return;
        }
        if (bitmap is null)
        {
            // A pixel round what it covers, for the smoothed edges, but past the screen's edge, which cuts the drawing there too.
            var viewport = painter.Viewport;
            corner = Vector2.Max(Floor(covered.Min) - Vector2.One, Floor(viewport.Min));
            var end = Vector2.Min(-Floor(-covered.Max) + Vector2.One, -Floor(-viewport.Max));
            bitmap = Painter.ToBitmap(end - corner, now * Matrix3x2.CreateTranslation(-corner), paint);
        }
        painter.Copy(bitmap, corner, Color.White);
    }

    private static Vector2 Floor(Vector2 at) => new(MathF.Floor(at.X), MathF.Floor(at.Y));

    public void Forget()
    {
        bitmap?.Dispose();
        (bitmap, framesStill) = (null, 0);
    }
}
