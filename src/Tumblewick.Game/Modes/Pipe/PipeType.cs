namespace Tumblewick.Game.Modes.Pipe;

/// <summary>The shape of a tile.</summary>
public enum PipeType
{
    Straight,
    Round,
    None,
}

/// <summary>Where a shape is open after some quarter turns clockwise.</summary>
public static class PipeShapes
{
    private static readonly Direction[] clockwise = [Direction.Top, Direction.Right, Direction.Bottom, Direction.Left];

    public static bool Opens(this PipeType shape, int turns, Direction side) => shape switch
    {
        PipeType.Straight => turns % 2 == (side is Direction.Top or Direction.Bottom ? 0 : 1),
        PipeType.Round => turns is >= 0 and < 4 && (side == TopEnd(turns) || side == TopEnd(turns + 1)),
        _ => false,
    };

    /// <summary>The side to which the end that was on top has been turned.</summary>
    public static Direction TopEnd(int turns) => clockwise[turns & 3];

    /// <summary>The way out for what comes in travelling one way, or null if the tile does not let it in.</summary>
    public static Direction? WayOut(this PipeType shape, int turns, Direction travelling)
    {
        var entry = travelling.Opposite();
        if (!shape.Opens(turns, entry))
            return null;
        return shape == PipeType.Straight ? travelling : entry == TopEnd(turns) ? TopEnd(turns + 1) : TopEnd(turns);
    }
}
