namespace Tumblewick.Game.Modes.Dig;

/// <summary>The map of a dig puzzle.</summary>
public sealed class DigLevelMap : LevelMap
{
    public int numberOfFloor = 1;
    public int numberOfFood = 1;
    public int numberOfMonster;
}
