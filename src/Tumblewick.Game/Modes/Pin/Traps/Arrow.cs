namespace Tumblewick.Game.Modes.Pin;

/// <summary>A pooled arrow. It flies straight and sticks where it hits; its tag does the harm.</summary>
public sealed class Arrow : Component
{
    public required Body rb;

    public void Shoot(Vector2 pos, Vector2 scale, Vector2 force) => Launch(pos, scale, 0, force);

    /// <summary>Points the arrow along <paramref name="angle"/>.</summary>
    public void ShootAngle(Vector2 pos, Vector2 angle, Vector2 force) =>
        Launch(pos, Vector2.One, float.RadiansToDegrees(MathF.Atan2(angle.Y, angle.X)), force);

    public void Hide() => Object.Hide();

    protected override void OnContactEnter(in Contact contact)
    {
        rb.Simulated = false;
        if (contact.Other.Object.Get<Character>())
            Hide();
        else if (contact.Tag == Tag.Pin)
            After(1, Hide);
    }

    private void Launch(Vector2 pos, Vector2 scale, float angle, Vector2 force)
    {
        CancelCalls();
        (Object.Position, Object.LocalScale, Object.LocalRotation) = (pos, scale, angle);
        (rb.Velocity, rb.AngularVelocity, rb.GravityScale, rb.Simulated) = (default, 0, 0, true);
        Object.Show();
        rb.AddImpulse(force);
    }
}
