/*
 * Records the object's place in OnLateUpdate and draws lines between neighbouring places in Draw.
 * Both share one list, oldest first, so expired places leave from the front and each line thins
 * with the age of its newer end.
 */
namespace Tumblewick.Engine.Effects;

/// <summary>A tapering streak through the places where its object has lately been.</summary>
public sealed class Trail : Renderer
{
    private const float ShortestStep = 0.02f;
    private readonly List<(Vector2 Position, double Born, bool Joined)> points = [];
    private bool unbroken;

    /// <summary>For how many seconds a place stays part of it.</summary>
    public float Time { get; set; } = 0.2f;

    public float Width { get; set; } = 0.15f;

    public bool Emitting { get; set; } = true;

    public void Clear() => points.Clear();

    public override void Draw(Painter painter)
    {
        painter.Transform = painter.WorldTransform;
        for (var i = 1; i < points.Count; i++)
        {
            // With Time 0.2, a place 0.05 seconds old has 0.75 left, so a Width of 0.15 draws as
            // 0.1125.
            var left = 1 - (float)((Clock.Time - points[i].Born) / Time);
            if (points[i].Joined && left > 0)
                painter.Line(points[i - 1].Position, points[i].Position, Width * left, Color);
        }
    }

    protected override void OnDisabled() => Clear();

    protected override void OnLateUpdate()
    {
        while (points.Count > 0 && points[0].Born + Time <= Clock.Time)
            points.RemoveAt(0);
        if (Emitting && (points.Count == 0 || !unbroken || Vector2.Distance(points[^1].Position, Object.Position) >= ShortestStep))
            points.Add((Object.Position, Clock.Time, unbroken));
        // Holds last frame's Emitting, so the first place after a pause is added unjoined and no
        // line spans the gap.
        unbroken = Emitting;
    }
}
