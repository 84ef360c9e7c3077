namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>A snow monster bars the way, until it is melted.</summary>
public sealed class SnowmanPipe : OnWinGameAction
{
    public required Rig snowMan;
    public required AudioClip heroScare, zombieDie;

    protected override void OnFirstRun() => Sounds.PlaySFX(heroScare);

    protected override void OnWin()
    {
        Gush();
        snowMan.Once("lv25a_win");
        Sounds.PlaySFX(zombieDie);
    }
}
