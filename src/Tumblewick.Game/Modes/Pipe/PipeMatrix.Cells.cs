namespace Tumblewick.Game.Modes.Pipe;

// Steps from cell to cell.
public sealed partial class PipeMatrix
{
    public static Pair<int, int> GoUp(Pair<int, int> position) => position.Go(Direction.Top);

    public static Pair<int, int> GoDown(Pair<int, int> position) => position.Go(Direction.Bottom);

    public static Pair<int, int> GoLeft(Pair<int, int> position) => position.Go(Direction.Left);

    public static Pair<int, int> GoRight(Pair<int, int> position) => position.Go(Direction.Right);

    /// <summary>The way that the liquid travels as it comes into a cell.</summary>
    public static Direction GetFromDirection(Pair<int, int> lastPosition, Pair<int, int> position, bool isFirst) =>
        isFirst ? Direction.Top : lastPosition.WayTo(position);

    public bool IsInMatrix(Pair<int, int> position) =>
        position is { first: >= 0, second: >= 0 } && position.first < _file.Rows && position.second < _file.Columns;

    public Pipe? PipeAt(Pair<int, int> position) => _pipes.GetValueOrDefault(position);

    /// <summary>The tiles of two neighbouring cells open towards each other.</summary>
    public bool PipesAreConnected(Pair<int, int> lastPosition, Pair<int, int> position) =>
        PipeAt(lastPosition)?.Connects(lastPosition.WayTo(position)) == true && PipeAt(position)?.Connects(position.WayTo(lastPosition)) == true;

    /// <summary>The cell that the tile at <paramref name="position"/> leads on to; null if it does not open towards the last one.</summary>
    public Pair<int, int>? GetNextPosition(Pair<int, int> lastPosition, Pair<int, int> position) =>
        PipeAt(position) is { } pipe && pipe.type.WayOut(pipe.Rotations, lastPosition.WayTo(position)) is { } way ? position.Go(way) : null;
}
