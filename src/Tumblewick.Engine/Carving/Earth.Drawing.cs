namespace Tumblewick.Engine.Carving;

// How the earth and its tunnels look.
public sealed partial class Earth
{
    private const float ShadowWidth = 0.24f;
    private const float RimWidth = 0.2f;
    private const float LineWidth = 0.04f;

    private float density, lastWanted;

    /// <summary>The tile of the earth itself.</summary>
    public required Picture Fill { get; set; }

    /// <summary>The tile of the tunnels' back wall.</summary>
    public required Picture Back { get; set; }

    /// <summary>A tile along the top.</summary>
    public Picture? Crust { get; set; }

    /// <summary>Laid over the earth along its edges.</summary>
    public Color Rim { get; set; } = Color.Black.WithAlpha(0.2f);

    public Color Line { get; set; } = Color.Black;

    public override void Draw(Painter painter)
    {
        // A zoom stretches the bitmaps that there are, and new ones are painted when it has come to rest.
        var wanted = painter.Transform.M11;
        if (density == 0 || wanted == lastWanted)
            density = Math.Abs(wanted);
        lastWanted = wanted;
        var visible = painter.Visible;
        foreach (var (plot, _, picture) in plots)
            if (plot.Square.Overlaps(visible))
                picture.Draw(painter, this, density, isExact: wanted == density && painter.Transform.M12 == 0);
    }

    internal void Paint(Painter painter, Shape solid)
    {
        painter.Tile(Back, Area, Color.White);
        painter.Clip(Area);
        painter.Stroke(solid, ShadowWidth, Line.WithAlpha(0.25f));
        painter.Unclip();

        painter.Clip(solid);
        painter.Tile(Fill, Area, Color.White);
        painter.Stroke(solid, RimWidth, Rim);
        if (Crust is not null)
            painter.Tile(Crust, new(Min with { Y = Max.Y - Crust.Size.Y }, Max), Color.White);
        painter.Unclip();
        painter.Stroke(solid, LineWidth, Line);
    }
}
