namespace Tumblewick.Game.Modes.Pin;

/// <summary>A falling thing that vanishes in a puff where a trigger joins it with the ground.</summary>
public sealed class OntriggerGround : Component
{
    public required Particles smoke;
    public required Body rb;
    public required Sprite spr;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tag.Ground)
            return;
        spr.Enabled = false;
        (rb.IsKinematic, rb.Velocity, rb.AngularVelocity, rb.Rotation) = (true, default, 0, 0);
        smoke.Play();
    }
}
