namespace Tumblewick.Engine.Widgets;

/// <summary>A rectangle of the interface, under a canvas or in the world. Presses go to the one drawn last.</summary>
public abstract class Widget : Renderer
{
    /// <summary>What it covers, in its object's space.</summary>
    public abstract Rect Area { get; }

    /// <summary>What it covers on the screen.</summary>
    public Rect ScreenArea => Area.Transformed(ToScreen);

    /// <summary>A press on it goes no further, to other widgets or to the world.</summary>
    public virtual bool TakesPresses => false;

    /// <summary>The pointer in its object's space.</summary>
    protected Vector2 LocalPointer => Object.ToLocal(IsOnCanvas ? Pointer.ScreenPosition : Pointer.WorldPosition);

    private bool IsOnCanvas => Object.GetAbove<Canvas>() is { IsLive: true };

    private Matrix3x2 ToScreen => IsOnCanvas ? Object.Matrix : Object.Matrix * Camera.WorldToScreenMatrix;

    public override void Draw(Painter painter) { }

    /// <summary>In every frame from a press on it until the release.</summary>
    internal virtual void OnHeld() { }

    /// <summary>A press on it has been released on it.</summary>
    internal virtual void OnClicked() { }
}
