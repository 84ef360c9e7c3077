namespace Tumblewick.Engine.Drawing;

/// <summary>A component that draws.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies the colours drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Not used under a <see cref="Canvas"/>, which has its own.</summary>
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    /// <summary>The painter stands in the object's own space. Headless runs never draw, so this must change nothing that the game sees.</summary>
    public abstract void Draw(Painter painter);
}
