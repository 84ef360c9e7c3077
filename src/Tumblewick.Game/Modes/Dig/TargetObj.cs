namespace Tumblewick.Game.Modes.Dig;

/// <summary>A food, which the camera follows.</summary>
public sealed class TargetObj : ObjMDig
{
    /// <summary>Raised when it reaches the hero.</summary>
    public AuthoredEvent action = AuthoredEvent.None;

    // Of several, the camera starts with the highest, and then goes with whichever is falling.
    protected override void OnFirstRun()
    {
        var camera = CameraShake.Instance;
        if (!camera.HasTarget || camera.targetTrans.Position.Y <= Object.Position.Y)
            camera.targetTrans = Object;
    }

    protected override void OnUpdate()
    {
        if (!CameraShake.Instance.HasTarget || Object.Get<Body>() is { Velocity.Y: < -1 })
            CameraShake.Instance.targetTrans = Object;
    }
}
