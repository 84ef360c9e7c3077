namespace Tumblewick.Game.Modes.Pin;

/// <summary>Spins its object.</summary>
public sealed class Saw : Component
{
    /// <summary>Degrees a frame.</summary>
    public float vel = 10;

    protected override void OnUpdate() => Object.LocalRotation = (Object.LocalRotation + vel) % 360;
}
