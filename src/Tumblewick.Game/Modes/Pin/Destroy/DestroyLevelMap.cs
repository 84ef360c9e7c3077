namespace Tumblewick.Game.Modes.Pin;

/// <summary>The map of a level in which blocks are tapped away against a countdown. The zombie's death wins it.</summary>
public sealed class DestroyLevelMap : LevelMap
{
    public float timeCountdownDestroy = 20;

    /// <summary>The countdown stands still.</summary>
    public bool isTut;

    public override void SetUp(int level)
    {
        base.SetUp(level);
        GameUI.Instance.ActiveTimeBar(timeCountdownDestroy, isTut);
        zoomInCharacter = content!.GetBelow<HeroDestroy>() ?? (Character?)content.GetBelow<ZombieDestroy>();
    }

    public override void Check() => Finish();

    protected override Sequence DoWait()
    {
        Onlooker.Tell(this, isWon: true);
        yield return Wait.Seconds(1);
        if (zoomInCharacter is HeroDestroy { isDead: true })
            GameController.Instance.GameOver();
        else
            GameController.Instance.FinishLevel();
    }
}
