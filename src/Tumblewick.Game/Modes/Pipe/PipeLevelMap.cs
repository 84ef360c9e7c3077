namespace Tumblewick.Game.Modes.Pipe;

/// <summary>The map of a pipe puzzle.</summary>
public sealed class PipeLevelMap : LevelMap;
