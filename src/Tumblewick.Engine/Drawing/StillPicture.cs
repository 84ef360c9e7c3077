using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>Draws a small picture, and keeps the filtered pixels while it stays just where it is: copying them costs a fraction.</summary>
internal sealed class StillPicture
{
    private const int FramesToSettle = 4;

    private (Picture Picture, Matrix3x2 ToPixels, Color Shade) look;
    private int framesStill;
    private SKImage? bitmap;

    public void Draw(Painter painter, Picture picture, in Matrix3x2 place, Color tint)
    {
        var now = (picture, place * painter.Transform, tint.WithAlpha(1));
        if (look != now)
            Forget();
        look = now;
        var covered = picture.Box.Transformed(look.ToPixels);
        // One that is only held where it was drawn moves on all the same.
        if (painter.Holding && bitmap is null)
            framesStill = 0;
        if (++framesStill < FramesToSettle || !Painter.IsSmall(covered) || !covered.Overlaps(painter.Viewport))
        {
            painter.Draw(picture, place, tint);
            return;
        }
        var corner = Vector2.Round(covered.Min) - Vector2.One;
        bitmap ??= Painter.ToBitmap(covered.Max - corner + Vector2.One, look.ToPixels * Matrix3x2.CreateTranslation(-corner), Paint);
        painter.Copy(bitmap, corner, Color.White.WithAlpha(tint.A));
    }

    public void Forget()
    {
        bitmap?.Dispose();
        (bitmap, framesStill) = (null, 0);
    }

    private void Paint(Painter painter) => painter.Draw(look.Picture, look.Shade);
}
