namespace Tumblewick.Game.Modes.Pin;

/// <summary>A chain of segments from its object to a load, or to a free end, which a swipe cuts.</summary>
public sealed partial class Rope : Component, IHintCheckPoint
{
    private const int Frayed = 3;

    /// <summary>What it hangs from; without one it is fixed to the world.</summary>
    public Body? topHook;

    /// <summary>The load.</summary>
    public Body? belowHook;

    /// <summary>Hidden by the cut.</summary>
    public SceneObject? tut;

    private readonly List<Body> segmentRBs = [];
    private DistanceJoint? distanceJoint;
    private bool isSliced;

    public bool IsPassed() => isSliced;

    public Vector2 GetPos() => segmentRBs[segmentRBs.Count / 2].Position;

    /// <summary>Takes away a few segments about the cut, and on a side that is hooked to a body all of them.</summary>
    public void Slice(Body part)
    {
        if (segmentRBs.IndexOf(part) is >= 0 and var cut && !isSliced)
            Remove(topHook ? 0 : cut - Frayed, belowHook ? segmentRBs.Count : cut + Frayed);
    }

    public void Slice() => Remove(0, segmentRBs.Count);

    protected override void OnUpdate()
    {
        if (!isSliced && topHook is { IsLive: false })
            Slice();
    }

    private void Remove(int first, int last)
    {
        for (var i = 0; i < segmentRBs.Count; i++)
        {
            segmentRBs[i].Object.Layer = 0;
            segmentRBs[i].Object.SetActive(i < first || i > last);
        }
        isSliced = true;
        distanceJoint?.Enabled = false;
        tut?.Hide();
    }
}
