/*
 * Paints from back to front: a plum plate, the tip if pointed, the shade, then the lit colour. The
 * bar follows its box at each draw, but the tip is shaped only on enabling, so a later change of
 * the box leaves it behind.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>Draws a box collider as a shaded, outlined bar: the shaft of a pin, a shutter, a door.</summary>
public sealed class BarLook : Renderer
{
    private const float Outline = 0.04f;
    private const float TipLength = 0.13f;
    private static readonly Color Plum = Color.Hex(0x3a2440);

    public required BoxCollider box;
    public required Color shade;

    /// <summary>Ends in a point at the bottom.</summary>
    public bool pointed;

    private readonly Shape tip = new();

    public override void Draw(Painter painter)
    {
        var area = Rect.Around(box.Offset, box.Size);
        if (pointed)
            area = area with { Min = area.Min + new Vector2(0, TipLength) };
        var corner = pointed ? 0 : 0.06f;
        painter.FillRect(Rect.Around(area.Center, area.Size + new Vector2(Outline)), Plum, corner + (Outline / 2));
        if (pointed)
        {
            painter.Fill(tip, Color);
            painter.Stroke(tip, Outline, Plum);
        }
        // A pointed bar's face is as tall as the plum plate, which hides the outline where the
        // shaft meets the tip.
        var face = Rect.Around(area.Center, area.Size - new Vector2(Outline, pointed ? -Outline : Outline));
        painter.FillRect(face, shade, corner);
        // The lit part starts 38% across the narrower side, leaving shade at the left of an
        // upright bar or the bottom of a lying one.
        var lit = face.Size.X < face.Size.Y ? new Vector2(face.Size.X * 0.38f, 0) : new Vector2(0, face.Size.Y * 0.38f);
        painter.FillRect(face with { Min = face.Min + lit }, Color, corner);
    }

    protected override void OnEnabled()
    {
        var end = box.Offset - new Vector2(0, box.Size.Y / 2);
        // Left open so that no outline crosses the shaft.
        tip.Clear().Add([end + new Vector2(-box.Size.X / 2, TipLength), end, end + new Vector2(box.Size.X / 2, TipLength)], closed: false);
    }
}
