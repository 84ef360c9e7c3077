namespace Tumblewick.Game.Modes.Pin;

/// <summary>The map of a pin puzzle.</summary>
public class WaterLevelMap : LevelMap;
