namespace Tumblewick.Engine.Effects;

// Particles that bounce off solid colliders.
public sealed partial class Particles
{
    /// <summary>Keeps a particle that has bounced from starting its next step inside the collider or its skin.</summary>
    private const float Clearance = 0.03f;

    private readonly List<SceneObject> struck = [];

    /// <summary>Raised once a frame for each object whose collider was hit.</summary>
    public event Action<SceneObject>? Hit;

    /// <summary>The layers whose solid colliders stop the particles; none by default. It does not go with <see cref="Local"/>.</summary>
    public LayerMask Collides { get; set; }

    /// <summary>The share of its speed towards a surface with which a particle comes back.</summary>
    public float Bounce { get; set; }

    /// <summary>The share of its whole speed that a hit takes.</summary>
    public float Dampen { get; set; }

    /// <summary>The share of its life that a hit takes.</summary>
    public float LifetimeLoss { get; set; }

    /// <summary>Whether something is in the way of this step. If so the particle has bounced.</summary>
    private bool Collide(ref Particle particle, Vector2 step)
    {
        var hits = World.RaycastAll(particle.Position, step, step.Length(), Collides);
        for (var i = 0; i < hits.Count; i++)
        {
            var (collider, point, normal, _) = hits[i];
            // What carries the system does not stand in its way.
            if (collider.IsTrigger || Object.IsUnder(collider.Object))
                continue;
            particle.Position = point + (normal * Clearance);
            particle.Velocity = (particle.Velocity - ((1 + Bounce) * Vector2.Dot(particle.Velocity, normal) * normal)) * (1 - Dampen);
            particle.Age += LifetimeLoss * particle.Life;
            if (!struck.Contains(collider.Object))
                struck.Add(collider.Object);
            return true;
        }
        return false;
    }

    // Apart from the flight, as a listener may switch this system off.
    private void TellHits()
    {
        for (var i = 0; i < struck.Count; i++)
            if (struck[i])
                Hit?.Invoke(struck[i]);
        struck.Clear();
    }
}
