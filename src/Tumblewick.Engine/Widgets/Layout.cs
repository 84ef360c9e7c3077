namespace Tumblewick.Engine.Widgets;

/// <summary>Keeps the children that are switched on in a row or a grid, centred on its object.</summary>
public sealed class Layout : Component
{
    /// <summary>From one column to the next, and from one row down to the next.</summary>
    [MainField]
    public Vector2 Step { get; set; } = Vector2.One;

    /// <summary>0 puts all in one row.</summary>
    public int Columns { get; set; }

    /// <summary>If not 0, the object is scaled down until its widest row is no wider than this.</summary>
    public float Width { get; set; }

    protected override void OnEnabled() => Arrange();

    protected override void OnLateUpdate() => Arrange();

    private void Arrange()
    {
        var children = Object.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            count += children[i].IsOn ? 1 : 0;
        var columns = Columns > 0 ? Columns : count;
        if (Width > 0)
            Object.LocalScale = new(Math.Min(1, Width / (Math.Min(columns, count) * Step.X)));
        for (int i = 0, placed = 0; placed < count; i++)
        {
            if (!children[i].IsOn)
                continue;
            var (row, column) = Math.DivRem(placed++, columns);
            var inRow = Math.Min(columns, count - (row * columns));
            children[i].LocalPosition = new Vector2(column - ((inRow - 1) / 2f), ((count - 1) / columns / 2f) - row) * Step;
        }
    }
}
