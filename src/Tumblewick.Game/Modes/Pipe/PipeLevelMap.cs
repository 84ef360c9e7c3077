namespace Tumblewick.Game.Modes.Pipe;

/// <summary>The map of a pipe level or stage. The name of its object is that of its grid file.</summary>
public sealed class PipeLevelMap : LevelMap
{
    public override void SetUp(int level)
    {
        base.SetUp(level);
        SetZoomCharacter(dynamicContent.GetBelow<HeroPipe>());
    }
}
