namespace Tumblewick.Engine.Drawing;

/// <summary>A renderer of a large drawing of outlines, copied at rest from a bitmap of its pixels in view (<see cref="StillDrawing"/>).</summary>
public abstract class StillRenderer : Renderer
{
    private readonly StillDrawing still = new();
    private Action<Painter>? paint;

    /// <summary>What the drawing covers, in the object's units, smoothed edges and all.</summary>
    protected abstract Rect Reach { get; }

    public sealed override void Draw(Painter painter)
    {
        var reach = Reach;
        if (reach.Overlaps(painter.Visible))
            still.Draw(painter, reach, paint ??= Paint);
    }

    /// <summary>Draws the outlines, on the painter given, which may be another one than the frame's.</summary>
    protected abstract void Paint(Painter painter);

    protected override void OnDisabled() => still.Forget();
}
