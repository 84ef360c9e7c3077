namespace Tumblewick.Engine.Carving;

// How the earth and its tunnels look.
public sealed partial class Earth
{
    private const float ShadowWidth = 0.24f;
    private const float RimWidth = 0.2f;
    private const float LineWidth = 0.04f;

    /// <summary>
    /// Outside a frame that is recorded, plots that hold fewer pixels than this are painted on the game's thread all the same, as
    /// while a tunnel is dug: each frame of it paints two to six plots, and at 540x960 four of them (37,000 pixels) took 0.94 ms on
    /// one thread against 0.74 ms on several, which cost a tenth more processor time in all. At 1080x1920 a plot alone holds
    /// 37,000 pixels, about a millisecond's painting, and two of them took 2.1 ms on one thread.
    /// </summary>
    private const long PixelsApart = 60_000;

    private readonly List<PlotPicture> due = [];

    /// <summary>How many plots the last frame that painted any painted on other threads; 0 if the game's painted them one by one.</summary>
    internal int PaintedTogether { get; private set; }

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
        // Each plot is a part of its own: a cut drew the whole earth again, nine tenths of the screen as a dig level was scribbled on.
        foreach (var (plot, _, picture) in plots)
            if (plot.Square.Overlaps(visible))
            {
                painter.Part(picture);
                picture.Draw(painter, this, density, isExact: wanted == density && painter.Transform.M12 == 0);
            }
    }

    /// <summary>
    /// Paints the plots in view that are due on several threads at once, where other threads may paint: on a large screen, all
    /// of them at a new density took 25 to 45 ms on one. The bitmaps of the tiles that they share are found on this thread first,
    /// by painting a pixel of each, so that they are there before the others look for them: the first plot painted alone for that
    /// took 0.8 ms of the 1.8 to 2.3 that four plots took as a tunnel was dug at 1080x1920. While a frame is recorded, each is
    /// handed out at once and painted on a thread of its own as the rest is recorded, and the frame waits for them before it is
    /// played: the plots of a tunnel being dug took 0.35 to 0.4 ms of the game's thread in each frame at 540x960, of 0.55 ms of
    /// recording, and a scribble's frames took longer than when every frame was drawn whole.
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
        if (due.Count == 0)
            return;
        PaintedTogether = 0;
        var meanwhile = Raster.PaintsApart;
        if (!meanwhile && (due.Count < 2 || pixels < PixelsApart))
            return;
        // The pixel at the top left corner of the earth, where every tile is painted.
        Painter.ToBitmap(Vector2.One, new(density, 0, 0, -density, -Min.X * density, Max.Y * density), PaintTiles).Dispose();
        if (meanwhile)
            foreach (var picture in due)
            {
                var (info, paint) = picture.Painting(this, density);
                picture.Took(Raster.PaintedApart(info, paint)!, density);
            }
        else
            Parallel.For(0, due.Count, i => due[i].Paint(this, density));
        PaintedTogether = due.Count;
    }

    /// <summary>Where the tile along the top lies: a strip of its height.</summary>
    private Rect CrustArea(Picture crust) => new(Min with { Y = Max.Y - crust.Size.Y }, Max);

    private void PaintTiles(Painter painter)
    {
        painter.Tile(Back, Area, Color.White);
        painter.Tile(Fill, Area, Color.White);
        if (Crust is not null)
            painter.Tile(Crust, CrustArea(Crust), Color.White);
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
            painter.Tile(Crust, CrustArea(Crust), Color.White);
        painter.Unclip();
        painter.Stroke(solid, LineWidth, Line);
    }
}
