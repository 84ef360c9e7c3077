namespace Tumblewick.Game.Core;

/// <summary>The physics layers that the game's code names.</summary>
public static class Layer
{
    /// <summary>Walls, floors, doors and planks.</summary>
    public static readonly int Ground = Layers.Named("Ground");

    public static readonly int Lava = Layers.Named("Lava");

    /// <summary>The dead, the burnt and thrown levers: only the ground and the pins hold them.</summary>
    public static readonly int Spent = Layers.Named("Spent");

    /// <summary>Throws a lever whatever its tag.</summary>
    public static readonly int Activator = Layers.Named("Activator");
}
