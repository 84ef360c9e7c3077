namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>A thrown spear, which points along its flight and is spent on the first rope that it cuts.</summary>
public sealed class SpearLevel4 : Component
{
    public required Body rb;
    public Vector2 dir = new(1, 2);
    public float speed = 400;

    protected override void OnEnabled() => rb.AddForce(dir * speed);

    protected override void OnPhysicsStep()
    {
        if (rb.Velocity != Vector2.Zero)
            Object.Rotation = float.RadiansToDegrees(MathF.Atan2(rb.Velocity.Y, rb.Velocity.X));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tag.Rope)
            return;
        other.Object.Hide();
        Object.Hide();
    }
}
