namespace Tumblewick.Game.Modes.Dig;

/// <summary>Draws masonry of any size, with a lit top, a shaded foot and an outline.</summary>
public sealed class Slab : StillRenderer
{
    private const float Bevel = 0.08f;
    private const float LineWidth = 0.04f;

    public Vector2 size;
    public Color line;

    /// <summary>A tile for each <see cref="TypeMap"/>.</summary>
    public required Picture[] pictures;

    /// <summary>The walls of a dig level reach past the screen, and are copied at rest from bitmaps of their own.</summary>
    protected override Rect Reach => Rect.Around(default, size + new Vector2(2 * LineWidth));

    protected override void Paint(Painter painter)
    {
        var face = Rect.Around(default, size - new Vector2(LineWidth));
        painter.FillRect(Rect.Around(default, size + new Vector2(LineWidth)), line, cornerRadius: 0.06f);
        painter.Tile(pictures[(int)(Object.GetAbove<DigLevelMap>()?.typeMap ?? default)], face, Color);
        painter.FillRect(face with { Min = new(face.Min.X, face.Max.Y - (Bevel / 2)) }, Color.White.WithAlpha(0.4f));
        painter.FillRect(face with { Max = new(face.Max.X, face.Min.Y + Bevel) }, line.WithAlpha(0.22f));
    }
}
