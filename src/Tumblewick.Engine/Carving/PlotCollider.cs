using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tumblewick.Engine.Carving;

/// <summary>The edges of the earth that cross one plot's square.</summary>
internal sealed class PlotCollider : Collider
{
    private Plot? plot;
    private Vector2[][] rings = [];

    public void Follow(Plot changed)
    {
        plot = changed;
        Reshape(ref rings, changed.Rings);
    }

    internal override IEnumerable<NativeShape> Pieces(Matrix3x2 place)
    {
        foreach (var ring in rings)
            for (var i = 0; i < ring.Length; i++)
            {
                var (from, to) = (ring[i], ring[(i + 1) % ring.Length]);
                if (!Rect.Around((from + to) / 2, Vector2.Abs(to - from) + new Vector2(0.01f)).Overlaps(plot!.Square))
                    continue;
                // Where the margin ends the edge really runs straight on, and a ball must feel no corner there.
                yield return new EdgeShape(Placed(from), Placed(to))
                {
                    HasVertex0 = true,
                    Vertex0 = Placed(IsCutOff(from) ? from + from - to : ring[(i + ring.Length - 1) % ring.Length]),
                    HasVertex3 = true,
                    Vertex3 = Placed(IsCutOff(to) ? to + to - from : ring[(i + 2) % ring.Length]),
                };
            }

        NativeVector Placed(Vector2 point) => Vector2.Transform(point, place).ToNative();
    }

    private bool IsCutOff(Vector2 point) => !Rect.Around(plot!.Reach.Center, plot.Reach.Size - new Vector2(0.01f)).Contains(point);
}
