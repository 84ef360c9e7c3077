namespace Tumblewick.Engine.Drawing;

/// <summary>Cuts everything drawn on and under its object to an upright rectangle.</summary>
public sealed class Mask : Component
{
    [MainField]
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public Rect Area => Rect.Around(Offset, Size);
}
