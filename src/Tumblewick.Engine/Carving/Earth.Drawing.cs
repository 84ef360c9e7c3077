namespace Tumblewick.Engine.Carving;

// How the earth and its tunnels look.
public sealed partial class Earth
{
    private const float ShadowWidth = 0.24f;
    private const float RimWidth = 0.2f;
    private const float LineWidth = 0.04f;

    /// <summary>Fewer plots to paint anew in a frame are painted on the game's thread.</summary>
    private const int PaintedApart = 3;

    /// <summary>
    /// Plots that hold fewer pixels than this, about a millisecond's painting, are painted on the game's thread all the same, as
    /// while a tunnel is dug: each frame of it paints three to six plots, and at 540x960 four of them took 0.94 ms on one thread
    /// against 0.74 ms on several, which cost a tenth more processor time in all. At 1080x1920 they took 1.72 against 1.17 ms.
    /// </summary>
    private const long PixelsApart = 100_000;

    private readonly List<PlotPicture> due = [];

    /// <summary>Other threads may paint plots, as where the host loads in the background, or where a test says so.</summary>
    internal static bool? PaintsApartInTests { get; set; }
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
        PaintApart(visible);
        foreach (var (plot, _, picture) in plots)
            if (plot.Square.Overlaps(visible))
                picture.Draw(painter, this, density, isExact: wanted == density && painter.Transform.M12 == 0);
    }

    /// <summary>
    /// Paints the plots in view that are due on several threads at once, where other threads may paint: on a large screen, all
    /// of them at a new density took 25 to 45 ms on one. The first is painted on this thread, so that the bitmaps of the tiles that
    /// they share are there before the others look for them.
    /// </summary>
    private void PaintApart(Rect visible)
    {
        if (!(PaintsApartInTests ?? Runtime.Host.LoadsInBackground))
            return;
        due.Clear();
        var pixels = 0L;
        foreach (var (plot, _, picture) in plots)
            if (plot.Square.Overlaps(visible) && picture.IsDue(density))
            {
                due.Add(picture);
                pixels += picture.PixelCount(density);
            }
        if (due.Count < PaintedApart || pixels < PixelsApart)
            return;
        due[0].Paint(this, density);
        Parallel.For(1, due.Count, i => due[i].Paint(this, density));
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
