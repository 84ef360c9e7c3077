namespace Tumblewick.Dev.Generators.Pipes;

/// <summary>A tile on the way from the start to the end, and the taps that it needs.</summary>
public readonly record struct PipeStep(Pair<int, int> Cell, int Taps);

/// <summary>Finds the way through a grid that takes the fewest taps. No other way can close while it is being made.</summary>
public sealed class PipeSolver
{
    private static readonly int[] tapCounts = [0, 1, 2, 3];
    private readonly PipeFile grid;
    private readonly List<PipeStep> way = [];
    private PipeStep[] best = [];
    private int fewestTaps = int.MaxValue;

    private PipeSolver(PipeFile grid) => this.grid = grid;

    /// <summary>Empty if there is no way.</summary>
    public static PipeStep[] Solve(PipeFile grid)
    {
        var solver = new PipeSolver(grid);
        solver.Enter(grid.Start, Direction.Bottom, 0);
        return solver.best;
    }

    private void Enter(Pair<int, int> cell, Direction travelling, int taps)
    {
        if (grid.TemplateAt(cell) is not { } template || template > (int)PipeTile.Round || way.Exists(step => step.Cell == cell))
            return;
        var shape = (PipeType)template;
        foreach (var more in tapCounts.AsSpan(0, shape == PipeType.Straight ? 2 : 4))
        {
            if (taps + more >= fewestTaps || shape.WayOut((grid.TurnsAt(cell) + more) % 4, travelling) is not { } onward)
                continue;
            way.Add(new(cell, more));
            if (cell != grid.End)
                Enter(cell.Go(onward), onward, taps + more);
            else if (onward == Direction.Bottom)
                (best, fewestTaps) = ([.. way], taps + more);
            way.RemoveAt(way.Count - 1);
        }
    }
}
