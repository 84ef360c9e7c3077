namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>A man-eating plant snaps at the hero, until it swallows the jet.</summary>
public sealed class ChomperPipe : OnWinGameAction
{
    public required Rig chomper;
    public required AudioClip heroScare;

    protected override void OnFirstRun() => Sounds.PlaySFX(heroScare, 1, 0.5f);

    protected override void OnWin()
    {
        Gush();
        chomper.Once("lv7_win");
    }
}
