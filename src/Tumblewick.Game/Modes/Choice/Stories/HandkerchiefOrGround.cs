namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Fumes lie across the path: a handkerchief over his nose gets him through, crawling puts him in the thick of them.</summary>
public sealed class HandkerchiefOrGround : StageScript
{
    public required SceneObject endWin, endLose;

    public override Sequence DoRun()
    {
        Pan(1, 1);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lv148_win1").ThenLoop("lv148_win2");
        yield return Wait.Seconds(0.5f);

        hero.MoveLocalX(endWin.LocalPosition.X, 3.5f);
        camera.MoveX(endWin.Position.X, 3.5f);
        yield return Wait.Seconds(3.5f);

        heroAnim.Once("lv148_win3").ThenLoop("pin/win");
        yield return Wait.Seconds(1.1f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv148_fail");
        yield return Wait.Seconds(0.767f);
        yield return Go("lv148_fail2", endLose.Position.X, 2);

        heroAnim.Once("lv148_fail3");
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySoundHeroDie();
    }
}
