namespace Tumblewick.Engine.Drawing;

/// <summary>Pins everything under it to the screen: it is drawn without the camera, in this sorting layer.</summary>
public sealed class Canvas : Component
{
    public SortingLayer SortingLayer { get; set; } = SortingLayer.UI;
}

/// <summary>The coarse drawing order, from back to front. Within a layer <see cref="SceneObject.Order"/> decides.</summary>
public enum SortingLayer
{
    Background,
    Default,
    UI,

    /// <summary>Above the whole interface.</summary>
    Overlay,
}
