namespace Tumblewick.Game.Modes.Pipe;

/// <summary>A side of a cell, or the way towards it.</summary>
public enum Direction
{
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>Steps on the grid. A position is a row, counted downwards, and a column.</summary>
public static class Directions
{
    public static Direction Opposite(this Direction side) => side switch
    {
        Direction.Top => Direction.Bottom,
        Direction.Bottom => Direction.Top,
        Direction.Left => Direction.Right,
        _ => Direction.Left,
    };

    public static Pair<int, int> Go(this Pair<int, int> cell, Direction way) => way switch
    {
        Direction.Top => cell with { first = cell.first - 1 },
        Direction.Bottom => cell with { first = cell.first + 1 },
        Direction.Left => cell with { second = cell.second - 1 },
        _ => cell with { second = cell.second + 1 },
    };

    /// <summary>The way from a cell to its neighbour.</summary>
    public static Direction WayTo(this Pair<int, int> cell, Pair<int, int> to) =>
        to.first < cell.first ? Direction.Top
        : to.first > cell.first ? Direction.Bottom
        : to.second > cell.second ? Direction.Right
        : Direction.Left;
}
