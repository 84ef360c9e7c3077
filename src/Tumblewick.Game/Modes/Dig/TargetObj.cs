namespace Tumblewick.Game.Modes.Dig;

/// <summary>A food, which the camera follows.</summary>
public sealed class TargetObj : ObjMDig
{
    /// <summary>Raised when it reaches the hero.</summary>
    public AuthoredEvent action = AuthoredEvent.None;

    protected override void OnFirstRun() => CameraShake.Instance.targetTrans = Object;

    protected override void OnUpdate()
    {
        if (!CameraShake.Instance.HasTarget)
            CameraShake.Instance.targetTrans = Object;
    }
}
