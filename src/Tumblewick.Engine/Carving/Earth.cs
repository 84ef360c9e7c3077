using Clipper2Lib;

namespace Tumblewick.Engine.Carving;

/// <summary>A rectangle of ground that can be carved. Its picture and its colliders are made from the same outlines.</summary>
public sealed partial class Earth : Renderer
{
    private const float PlotSize = 1;

    /// <summary>Plots reach this far past the earth, for the outer half of its outline.</summary>
    private const float Overhang = 0.1f;

    private readonly List<(Plot Plot, PlotCollider Collider, PlotPicture Picture)> plots = [];

    /// <summary>The lower left corner.</summary>
    public Vector2 Min { get; set; }

    /// <summary>The upper right corner.</summary>
    public Vector2 Max { get; set; }

    /// <summary>The <see cref="Hollow"/>s under this object are cut out when the earth is created.</summary>
    public SceneObject? Site { get; set; }

    private Rect Area => new(Min, Max);

    private Matrix3x2 FromWorld => Matrix3x2.Invert(Object.Matrix, out var inverse) ? inverse : default;

    /// <summary>Takes away what a disc covers on its way between two world points; false if there was no earth.</summary>
    public bool Carve(Vector2 from, Vector2 to, float radius) =>
        Cut(Outlines.Sweep(Vector2.Transform(from, FromWorld), Vector2.Transform(to, FromWorld), radius));

    protected override void OnCreated()
    {
        var corner = Min - new Vector2(Overhang);
        var count = (Area.Size + new Vector2(2 * Overhang)) / PlotSize;
        for (var row = 0; row < count.Y; row++)
            for (var column = 0; column < count.X; column++)
            {
                var plot = new Plot(new(corner + (new Vector2(column, row) * PlotSize), corner + (new Vector2(column + 1, row + 1) * PlotSize)), Area);
                var collider = new PlotCollider();
                collider.Follow(plot);
                Object.Add(collider);
                plots.Add((plot, collider, new(plot)));
            }
        foreach (var hollow in Site?.Tree().SelectMany(each => each.Components).OfType<Hollow>().ToList() ?? [])
            Cut(hollow.Outline(FromWorld));
    }

    protected override void OnDestroyed()
    {
        foreach (var (_, _, picture) in plots)
            picture.Forget();
    }

    private bool Cut(Path64 outline)
    {
        var (bounds, tookAny) = (Outlines.Bounds(outline), false);
        foreach (var (plot, collider, _) in plots)
        {
            if (!plot.Reach.Overlaps(bounds) || !plot.Cut(outline))
                continue;
            collider.Follow(plot);
            tookAny = true;
        }
        return tookAny;
    }
}
