/*
 * Fills the room left once Plan has laid the tunnels: pools on the bottom, then each row of gaps,
 * then loose clutter. The site refuses what does not fit, which keeps the gaps open, and IsOnlyWay
 * afterwards checks the row with the barrier.
 */
namespace Tumblewick.Dev.Generators.Digs;

// What fills the earth that the solution does not need.
internal sealed partial class DigDraft
{
    private const float Step = 0.1f;

    private void Obstruct()
    {
        Across(x => DigPiece.Pool(new(x, -3.36f), liquid), most: random.Pick(1, 1, 2), apart: 1.45f);
        var style = random.Next(3);
        foreach (var gap in gaps)
        {
            if (gap == gaps[0] && demands.Barrier != Barrier.None)
            {
                // Shorter stretches are closed here than in other rows, because Plan rejects the
                // draft if a ball can pass this row elsewhere.
                Bar(gap.Y, shortest: 0.3f);
                continue;
            }
            // Neighbouring rows differ.
            style = (style + random.Pick(1, 2)) % 3;
            // Thorns and pools go in before the stone, which would take their room; style 2 leaves
            // the row to stone alone.
            if (style == 0)
                Across(x => DigPiece.Thorn(gap with { X = x }), most: 3);
            else if (style == 1)
                Across(x => DigPiece.Pool(new(x, gap.Y - 0.3f), liquid), most: 1);
            Bar(gap.Y);
        }
        // A lesson has no gaps, so the loop above laid no rows.
        if (demands.IsLesson)
            Bar(random.Between(-0.5f, 1));
        for (var i = 0; i < demands.Clutter; i++)
        {
            // Kind 3, a loose weight, can come up only if there are errands. If no spot fits in
            // 150 tries, the piece is left out.
            var kind = random.Next(demands.Errands.Length > 0 ? 4 : 3);
            Retry(() => site.TryAdd(Clutter(kind, new(random.Between(-2.1f, 2.1f), random.Between(-2.9f, site.Top - 0.8f)))));
        }
    }

    /// <summary>No ball gets through the row of this gap anywhere else.</summary>
    private bool IsOnlyWay(Vector2 gap) => Room.Along([gap with { X = 0.2f - DigSite.Side }, gap with { X = DigSite.Side - 0.2f }], 0.2f).All(ball =>
        Math.Abs(ball.Core.Min.X - gap.X) < 0.5f
        || Pieces.Any(piece => (piece.IsSolid || piece.IsDeadly) && piece.Rooms.Any(room => room.GapTo(ball) < 0)));

    private DigPiece Clutter(int kind, Vector2 at) => kind switch
    {
        0 => DigPiece.Ramp(at, random.Between(1.3f, 2), random.Pick(-25, 25)),
        3 => DigPiece.Loose("Weight", at),
        _ => DigPiece.Thorn(at),
    };

    /// <summary>Sets pieces side by side, from one wall on, wherever they fit.</summary>
    private void Across(Func<float, DigPiece> piece, int most, float apart = 0)
    {
        var side = random.Pick(-1, 1);
        for (var x = -DigSite.Side; x < DigSite.Side && most > 0; x += Step)
            if (site.TryAdd(piece(x * side)))
                (most, x) = (most - 1, x + apart);
    }

    /// <summary>Closes every stretch of a row that is still open with stone.</summary>
    private void Bar(float y, float shortest = 0.6f)
    {
        // Rounding keeps a float error from losing the last step.
        var steps = (int)MathF.Round(2 * DigSite.Side / Step);
        for (var from = 0; from < steps; from++)
        {
            var to = from;
            while (to < steps && site.Fits(Stone(to, to + 1)))
                to++;
            // Five free steps make 0.5, which stays open in an ordinary row but is closed where
            // the shortest is 0.3.
            if ((to - from) * Step >= shortest)
                Pieces.Add(Stone(from, to));
            // The step at this index did not fit, so the loop's own increment may skip it.
            from = to;
        }

        DigPiece Stone(int from, int to) => DigPiece.Bar(new(((from + to) * Step / 2) - DigSite.Side, y), (to - from) * Step);
    }
}
