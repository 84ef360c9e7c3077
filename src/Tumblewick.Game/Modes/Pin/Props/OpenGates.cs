namespace Tumblewick.Game.Modes.Pin;

/// <summary>Two leaves that swing 15 degrees apart when a lever or an event says so.</summary>
public sealed class OpenGates : Component, IOnActivated
{
    private const float Step = 0.3f;

    public required SceneObject Gate1;
    public required SceneObject Gate2;

    private bool isRotate;
    private bool breakUpdate;

    public void SetRotateOn() => isRotate = true;

    public void OnActive() => SetRotateOn();

    protected override void OnUpdate()
    {
        if (!isRotate || breakUpdate)
            return;
        Gate1.LocalRotation += Step;
        Gate2.LocalRotation -= Step;
        breakUpdate = MathF.Round(((Gate2.LocalRotation % 360) + 360) % 360) == 345;
    }
}
