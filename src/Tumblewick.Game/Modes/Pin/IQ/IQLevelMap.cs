namespace Tumblewick.Game.Modes.Pin;

/// <summary>The map of a trick puzzle. The goal wins at once, and the first miss loses.</summary>
public sealed class IQLevelMap : LevelMap
{
    public void MissClick() => Lose();

    public override void Check() => Finish();

    protected override Sequence DoWait()
    {
        Onlooker.Tell(this, isWon: true);
        GameController.Instance.FinishLevel();
        yield break;
    }

    protected override Sequence DoLose()
    {
        Onlooker.Tell(this, isWon: false);
        return base.DoLose();
    }
}
