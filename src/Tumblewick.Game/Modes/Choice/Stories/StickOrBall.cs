namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Apples out of reach: the stick knocks one down, the ball comes back on his head.</summary>
public sealed class StickOrBall : StageScript
{
    public override Sequence DoRun() => Ponder("lv126a_start");

    public override Sequence DoWin()
    {
        heroAnim.Once("lv158_win").ThenLoop("pin/win");
        yield break;
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv158_lose");
        yield break;
    }
}
