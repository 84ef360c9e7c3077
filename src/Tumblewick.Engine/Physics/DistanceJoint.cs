using nkast.Aether.Physics2D.Dynamics.Joints;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using Rod = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;

namespace Tumblewick.Engine.Physics;

/// <summary>Keeps two points a distance apart. Without a connected anchor the other point is the connected body's origin.</summary>
public sealed class DistanceJoint : Joint
{
    /// <summary>Null takes the distance that the points have when the joint is made.</summary>
    public float? Distance { get; set { Release(); field = value; } }

    /// <summary>Lets the points come closer, as a rope does.</summary>
    public bool MaxDistanceOnly { get; set { Release(); field = value; } }

    private protected override NativeJoint Create(NativeBody first, NativeBody second, Vector2 here, Vector2? there)
    {
        var end = there ?? second.Position.ToVector();
        var length = Distance ?? Vector2.Distance(here, end);
        return MaxDistanceOnly
            ? new RopeJoint(first, second, here.ToNative(), end.ToNative(), useWorldCoordinates: true) { MaxLength = length, CollideConnected = true }
            : new Rod(first, second, here.ToNative(), end.ToNative(), useWorldCoordinates: true) { Length = length, CollideConnected = true };
    }
}
