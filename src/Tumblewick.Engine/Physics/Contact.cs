namespace Tumblewick.Engine.Physics;

/// <summary>A touch between two solid colliders, as one of them felt it when it began.</summary>
/// <param name="Other">The collider that was touched.</param>
/// <param name="Point">Where they met, in the world.</param>
/// <param name="Normal">The unit vector from the other collider toward this one.</param>
/// <param name="Impulse">The largest normal impulse over the points of the first touch.</param>
/// <param name="RelativeVelocity">The other's velocity minus this one's, just before they met.</param>
public readonly record struct Contact(Collider Other, Vector2 Point, Vector2 Normal, float Impulse, Vector2 RelativeVelocity)
{
    /// <summary>The tag of the other collider's object.</summary>
    public string Tag => Other.Object.Tag;
}
