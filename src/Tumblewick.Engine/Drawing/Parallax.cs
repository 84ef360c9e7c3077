namespace Tumblewick.Engine.Drawing;

/// <summary>A picture repeated sideways without end, which passes the camera the more slowly the further away it is.</summary>
public sealed class Parallax : Renderer
{
    private float widthAtRest;

    [MainField]
    public required Picture Picture { get; set; }

    /// <summary>1 stands in the world, 0 stays with the camera.</summary>
    public float Rate { get; set; } = 1;

    /// <summary>Its own motion to the right, in units a second.</summary>
    public float Drift { get; set; }

    /// <summary>A tiled sprite that scrolls by growing: this layer goes along, at its rate.</summary>
    public Sprite? Follows { get; set; }

    // The camera is read while drawing, so the layer cannot lag a frame behind whatever moves it.
    public override void Draw(Painter painter)
    {
        var (seen, box) = (painter.Visible, Picture.Box);
        var camera = Object.ToLocal(Camera.View.Center).X;
        var scrolled = Follows ? (Follows.Size.X - widthAtRest) / 2 : 0;
        var start = (camera * (1 - Rate)) - (scrolled * Rate) + (float)(Drift * Clock.Time);
        var left = start + (MathF.Floor((seen.Min.X - start) / box.Size.X) * box.Size.X);
        painter.Tile(Picture, new Rect(box.Min with { X = left }, box.Max with { X = seen.Max.X }), Color);
    }

    protected override void OnCreated() => widthAtRest = Follows?.Size.X ?? 0;
}
