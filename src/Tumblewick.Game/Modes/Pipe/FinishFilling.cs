namespace Tumblewick.Game.Modes.Pipe;

/// <summary>Tells a tile that its fill animation has ended.</summary>
public sealed class FinishFilling : Component
{
    [MainField]
    public required Pipe pipe;

    public void FinishFill() => pipe.FinishedFilling();
}
