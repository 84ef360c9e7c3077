namespace Tumblewick.Dev.Generators.Pipes;

/// <summary>The templates of the board prefab, in their order. The first two are numbered as their shapes are.</summary>
public enum PipeTile
{
    Straight,
    Round,
    Spout,
    Intake,
    Boulder,

    /// <summary>No template: the cell stays empty.</summary>
    Empty = 9,
}
