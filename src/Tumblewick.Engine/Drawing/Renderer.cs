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

    /// <summary>Where it was last asked to draw, and in which frame (<see cref="KeptRun"/>).</summary>
    internal (int Pass, KeptRun.Place Place) Asked { get; set; } = (int.MinValue, default);

    /// <summary>
    /// Whether all that its drawing depends on but its place is what it was when this was last asked, which it remembers: false for
    /// any whose drawing may change while nothing of it does, as a figure's that moves with the clock (<see cref="KeptRun"/>).
    /// </summary>
    internal virtual bool AsksAsBefore() => false;
}
