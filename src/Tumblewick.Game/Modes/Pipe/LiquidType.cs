namespace Tumblewick.Game.Modes.Pipe;

/// <summary>What flows in a pipe or lies in a pool.</summary>
public enum LiquidType
{
    Water,
    Lava,
    Poison,
}
