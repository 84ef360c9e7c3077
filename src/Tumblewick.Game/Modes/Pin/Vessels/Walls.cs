namespace Tumblewick.Game.Modes.Pin;

/// <summary>Masonry along lines. It gives the edge collider on its object the same lines and thickness.</summary>
public sealed class Walls : StillRenderer
{
    private const float Thickness = 0.26f;
    private const float Outline = 0.04f;
    private const float BlockLength = 0.48f;
    private static readonly Color Plum = Color.Hex(0x3a2440);

    /// <summary>The outer walls, whose inside is a room.</summary>
    public Polyline[] shell = [];

    public Polyline[] inner = [];
    public required Color joints;

    private readonly Shape course = new();
    private readonly Shape seams = new();
    private Rect reach;

    /// <summary>
    /// A vessel's walls are copied at rest from a bitmap of their pixels: drawn as outlines, which a change that touches them draws
    /// again whole, they took half the screen into each frame in which anything moved beside them.
    /// </summary>
    protected override Rect Reach => reach;

    protected override void Paint(Painter painter)
    {
        painter.Stroke(course, Thickness + Outline, Plum);
        painter.Stroke(course, Thickness - Outline, Color);
        painter.Stroke(seams, 0.035f, joints);
    }

    protected override void OnCreated()
    {
        Vector2[][] lines = [.. shell.Concat(inner).Select(line => line.Points)];
        var collider = Object.Require<EdgeCollider>();
        (collider.Lines, collider.Thickness) = (lines, Thickness);
        foreach (var line in lines)
        {
            course.Add(line, closed: false);
            for (var i = 1; i < line.Length; i++)
                AddSeams(line[i - 1], line[i]);
        }
        var half = new Vector2((Thickness + Outline) / 2);
        reach = new(course.Bounds.Min - half, course.Bounds.Max + half);
    }

    private void AddSeams(Vector2 from, Vector2 to)
    {
        var blocks = MathF.Round(Vector2.Distance(from, to) / BlockLength);
        for (var i = 1; i < blocks; i++)
        {
            var across = Vector2.Normalize(new(from.Y - to.Y, to.X - from.X)) * ((Thickness / 2) - Outline);
            var at = Vector2.Lerp(from, to, i / blocks);
            seams.MoveTo(at - across).LineTo(at + across);
        }
    }
}
