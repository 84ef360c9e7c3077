namespace Tumblewick.Game.Scenery;

/// <summary>Breaks a scenery's ground into pieces around its pits and pools.</summary>
public sealed class Terrain : Component
{
    /// <summary>How far the outermost pieces reach to either side.</summary>
    private const float Reach = 100;

    /// <summary>Lifts a cliff from the ground's order to just in front of a pool, whose cut edge it covers.</summary>
    private const int BankOrder = 41;

    public required SceneObject unbroken;

    /// <summary>What is seen where there is no ground.</summary>
    public required SceneObject depths;

    /// <summary>The templates, switched off, of a piece of ground and of each kind of pool.</summary>
    public required Strip piece;
    public Dictionary<string, Strip> pools = [];
    public List<Gap> gaps = [];

    protected override void OnCreated()
    {
        if (gaps.Count > 0)
        {
            if (unbroken.IsOn)
                LayPieces();
            unbroken.Hide();
        }
        foreach (var gap in gaps)
            if (gap.fill is { } fill)
                Lay(pools.GetValueOrDefault(fill) ?? throw Object.Error($"a gap cannot be filled with '{fill}'"), gap.from, gap.to);
        depths.SetActive(!unbroken.IsOn);
    }

    private void LayPieces()
    {
        var before = new Gap { to = -Reach };
        foreach (var after in gaps.OrderBy(gap => gap.from).Append(new Gap { from = Reach }))
        {
            if (before.to < after.from)
            {
                var laid = Lay(piece, before.to, after.from);
                laid.leftEnd?.Order = before.fill is null ? 0 : BankOrder;
                laid.rightEnd?.Order = after.fill is null ? 0 : BankOrder;
            }
            before = after;
        }
    }

    private Strip Lay(Strip template, float from, float to)
    {
        var strip = template.Object.Copy(Object).Require<Strip>();
        (strip.from, strip.to) = (from, to);
        strip.Object.Show();
        return strip;
    }

    /// <summary>A break in the ground: a pit, or a pool if it is filled.</summary>
    public sealed class Gap
    {
        public float from;
        public float to;
        public string? fill;
    }
}
