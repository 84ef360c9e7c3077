using nkast.Aether.Physics2D.Dynamics.Joints;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tumblewick.Engine.Physics;

/// <summary>A pivot. Without a connected anchor the bodies are pinned together where the anchor is when the joint is made.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>How many degrees it may bend either way; 0 lets it turn freely.</summary>
    public float Limit { get; set { Release(); field = value; } }

    private protected override NativeJoint Create(NativeBody first, NativeBody second, Vector2 here, Vector2? there) =>
        new RevoluteJoint(first, second, here.ToNative(), (there ?? here).ToNative(), useWorldCoordinates: true)
        {
            LimitEnabled = Limit > 0,
            LowerLimit = float.DegreesToRadians(-Limit),
            UpperLimit = float.DegreesToRadians(Limit),
        };
}
