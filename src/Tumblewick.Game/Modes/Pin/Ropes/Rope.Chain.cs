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

    /// <summary>The chain's lower end, in the space of its last link.</summary>
    private Vector2 tail;

    private float length;

    /// <summary>Hangs a load where the chain ends. It counts only before the rope's first frame.</summary>
    public void Attach(Body rb) => belowHook = rb;

    protected override void OnCreated()
    {
        var (top, bottom) = (Object.Position, (belowHook?.Object ?? Object).ToWorld(end));
        var count = (int)MathF.Ceiling((Vector2.Distance(top, bottom) + sag) / SegmentLength);
        for (var i = 0; i < count; i++)
            length += AddSegment(Along(i), Along(i + 1));
        tail = segmentRBs[^1].Object.ToLocal(bottom);

        Vector2 Along(float link) => Vector2.Lerp(top, bottom, link / count) - new Vector2(0, 4 * sag * link / count * (1 - (link / count)));
    }

    protected override void OnFirstRun()
    {
        if (!belowHook)
            return;
        var last = segmentRBs[^1].Object;
        last.Add(new HingeJoint { ConnectedBody = belowHook, Anchor = tail });
        // Light links stretch under a heavy load, so this joint bears it.
        distanceJoint = belowHook.Object.Add(new DistanceJoint
        {
            Anchor = belowHook.Object.ToLocal(last.ToWorld(tail)),
            ConnectedBody = topHook,
            ConnectedAnchor = topHook?.Object.ToLocal(Object.Position) ?? Object.Position,
            Distance = length,
            MaxDistanceOnly = true,
        });
    }

    private float AddSegment(Vector2 from, Vector2 to)
    {
        var link = segment.Create(Object);
        var span = Vector2.Distance(from, to);
        link.Position = (from + to) / 2;
        link.Rotation = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        link.LocalScale = new(span / SegmentLength, 1);
        link.Add(new HingeJoint { ConnectedBody = segmentRBs.Count > 0 ? segmentRBs[^1] : topHook, Anchor = link.ToLocal(from) });
        segmentRBs.Add(link.Require<Body>());
        return span;
    }
}
