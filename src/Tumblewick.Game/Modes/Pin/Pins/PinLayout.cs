namespace Tumblewick.Game.Modes.Pin;

/// <summary>Fits the parts of a pin between its ring, where its object stands, and its tip.</summary>
public sealed class PinLayout : Component
{
    private const float RingRadius = 0.26f;
    private const float TouchWidth = 0.62f;

    /// <summary>In the parent's space.</summary>
    public required Vector2 tip;

    protected override void OnCreated()
    {
        var outward = Object.LocalPosition - tip;
        var length = outward.Length();
        Object.LocalRotation = float.RadiansToDegrees(MathF.Atan2(-outward.X, outward.Y));

        var pin = Object.Require<TouchPin>();
        pin.to.LocalPosition = new(0, length + 0.3f);
        var bar = pin.box.Object.Require<BoxCollider>();
        (bar.Size, bar.Offset) = (bar.Size with { Y = length - RingRadius }, new(0, -(length + RingRadius) / 2));
        var grip = Object.Require<BoxCollider>();
        (grip.Size, grip.Offset) = (new(TouchWidth, length + (TouchWidth / 2)), new(0, (TouchWidth / 4) - (length / 2)));
    }
}
