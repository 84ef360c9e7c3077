namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>Tosses its object forwards with a spin whenever it is shown.</summary>
public sealed class AppleLevel2 : Component
{
    public required Body rb;

    protected override void OnEnabled()
    {
        rb.AddForce(new(400, 800));
        rb.AddTorque(10);
    }
}
