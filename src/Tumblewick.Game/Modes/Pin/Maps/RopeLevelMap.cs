namespace Tumblewick.Game.Modes.Pin;

/// <summary>The map of a rope level. It reports nothing: its figures tell the game of the outcome themselves.</summary>
public sealed class RopeLevelMap : LevelMap
{
    public override void Finish() => Decide();

    public override void Lose() => Decide();
}
