namespace Tumblewick.Game.Modes.Pin;

/// <summary>The handle by which a platform is dragged along a straight track. It keeps to the platform's body.</summary>
public sealed class MoveablePad : Component
{
    public required Body rb;
    public required SceneObject pointA, pointB;

    /// <summary>Its picture, which takes over the object's turn so that the touch area stays upright.</summary>
    public required SceneObject pad;

    private Vector2 offsetTouch;

    protected override void OnFirstRun()
    {
        if (Object.LocalRotation != 0)
            (pad.LocalRotation, Object.LocalRotation) = (Object.LocalRotation, 0);
    }

    protected override void OnLateUpdate() => Object.Position = rb.Position;

    protected override void OnPointerDown() => offsetTouch = TouchHandler.GetMousePosition() - rb.Position;

    protected override void OnPointerDrag()
    {
        var (a, b) = (pointA.Position, pointB.Position);
        var shares = (TouchHandler.GetMousePosition() - offsetTouch - a) / (b - a);
        var useY = MathF.Abs(a.X - b.X) < 1 && a.Y != b.Y;
        rb.MoveTo(Vector2.Lerp(rb.Position, Vector2.Lerp(a, b, Math.Clamp(useY ? shares.Y : shares.X, 0, 1)), 0.5f));
    }
}
