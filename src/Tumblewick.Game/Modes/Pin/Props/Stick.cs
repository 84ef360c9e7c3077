namespace Tumblewick.Game.Modes.Pin;

/// <summary>A stick that is thrown, spinning, each time it is shown.</summary>
public sealed class Stick : Component
{
    public required Body rb;

    protected override void OnEnabled()
    {
        rb.AddForce(new Vector2(-2, 1) * 200);
        rb.AddTorque(-70);
    }
}
