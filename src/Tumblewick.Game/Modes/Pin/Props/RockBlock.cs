namespace Tumblewick.Game.Modes.Pin;

/// <summary>A rock that hangs still while it is below the view, and falls once the camera has come down to it.</summary>
public sealed class RockBlock : Component
{
    private const float Depth = 5;

    public required Body rb;

    private bool isActive;

    protected override void OnFirstRun()
    {
        rb.IsKinematic = true;
        After(0.01f, () => isActive = true);
    }

    protected override void OnUpdate()
    {
        var isBelow = rb.Position.Y < Camera.View.Center.Y - Depth;
        if (!isActive || isBelow == rb.IsKinematic)
            return;
        rb.IsKinematic = isBelow;
        if (isBelow)
            (rb.Velocity, rb.AngularVelocity) = (default, 0);
    }
}
