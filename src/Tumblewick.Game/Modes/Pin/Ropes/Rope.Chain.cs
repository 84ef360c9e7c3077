namespace Tumblewick.Game.Modes.Pin;

// Laying the chain when the level is built.
public sealed partial class Rope
{
    private const float SegmentLength = 0.2f;

    /// <summary>One link, 0.2 long along its x axis, on the layer that the blade cuts.</summary>
    public required Prefab segment;

    /// <summary>Where it ends: in the load's own space, or without a load in the rope's.</summary>
    public Vector2 end;

    /// <summary>How far its middle hangs below the straight line. A rope that sags holds its load only once it is taut.</summary>
    public float sag;

    protected override void OnCreated()
    {
        var (top, bottom) = (Object.Position, (belowHook?.Object ?? Object).ToWorld(end));
        var count = (int)MathF.Ceiling((Vector2.Distance(top, bottom) + sag) / SegmentLength);
        var length = 0f;
        for (var i = 0; i < count; i++)
            length += AddSegment(Along(i), Along(i + 1));
        if (!belowHook)
            return;
        var last = segmentRBs[^1].Object;
        last.Add(new HingeJoint { ConnectedBody = belowHook, Anchor = last.ToLocal(bottom) });
        // Light links stretch under a heavy load, so this joint bears it.
        distanceJoint = belowHook.Object.Add(new DistanceJoint
        {
            Anchor = end,
            ConnectedBody = topHook,
            ConnectedAnchor = topHook?.Object.ToLocal(top) ?? top,
            Distance = length,
            MaxDistanceOnly = true,
        });

        Vector2 Along(float link) => Vector2.Lerp(top, bottom, link / count) - new Vector2(0, 4 * sag * link / count * (1 - (link / count)));
    }

    private float AddSegment(Vector2 from, Vector2 to)
    {
        var link = segment.Create(Object);
        var length = Vector2.Distance(from, to);
        link.Position = (from + to) / 2;
        link.Rotation = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        link.LocalScale = new(length / SegmentLength, 1);
        link.Add(new HingeJoint { ConnectedBody = segmentRBs.Count > 0 ? segmentRBs[^1] : topHook, Anchor = link.ToLocal(from) });
        segmentRBs.Add(link.Require<Body>());
        return length;
    }
}
