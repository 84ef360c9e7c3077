namespace Tumblewick.Game.Modes.Dig;

/// <summary>The look of a dig puzzle's ground.</summary>
public enum TypeMap
{
    Desert,
    Frozen,
}
