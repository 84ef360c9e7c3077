namespace Tumblewick.Game.Modes.Pipe;

/// <summary>The jet that leaves the top of a solved grid, in the grid's liquid.</summary>
public sealed class Fountain : Component
{
    public required PipeMatrix pipeMatrix;

    /// <summary>An object for each liquid.</summary>
    public required SceneObject[] fountainList;

    /// <summary>It goes to the grid's outlet, so that a scene fits any grid.</summary>
    public void PlayAnim()
    {
        if (pipeMatrix.Outlet is { } outlet)
            Object.Position = outlet.Object.Position;
        fountainList[(int)pipeMatrix.liquidType].Show();
    }

    protected override void OnFirstRun()
    {
        foreach (var jet in fountainList)
            jet.Hide();
    }
}
