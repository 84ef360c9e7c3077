/*
 * Decides when a pin puzzle is won or lost. Init counts the monsters and sees whether killing them
 * is the only aim; SetUp zeroes the kills for each play; each Check call then adds one kill until
 * the count is reached and Finish is called. DoWait gives the verdict.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>The plain map of a pin puzzle. Where there are monsters and nothing else to aim for, killing them all wins.</summary>
public class BlockLevelMap : PinLevelMap
{
    private int goblinCount;
    private int totalGoblinKilled;

    protected bool IsKillAll { get; private set; }

    /// <summary>
    /// The camera's character may be a monster, so its death loses only if it is tagged as hero or
    /// princess.
    /// </summary>
    protected virtual bool HasLostAnyway => hero is { isDead: true } || zoomInCharacter is { isDead: true, Object.Tag: Tag.Hero or Tag.Princess };

    public override void Init()
    {
        base.Init();
        var things = dynamicObj.Children.Where(child => child.IsOn).ToList();
        goblinCount = things.Count(IsMonster);
        IsKillAll = goblinCount > 0 && !things.Any(IsGoal);
    }

    public override void SetUp(int level)
    {
        base.SetUp(level);
        totalGoblinKilled = 0;
        zoomInCharacter = content!.GetBelow<Character>();
    }

    public override void Check()
    {
        // Kills are counted only in an unfinished kill-all map; with three monsters the third call
        // finishes it.
        if (!isFinished && IsKillAll && ++totalGoblinKilled >= goblinCount)
            Finish();
    }

    protected virtual bool IsMonster(SceneObject thing) => thing.Tag is Tag.Goblin or Tag.Spider;

    protected virtual bool IsGoal(SceneObject thing) => thing.Tag is Tag.Chest or Tag.Princess || thing.Name.Contains("GoalSpawner");

    protected override Sequence DoWait()
    {
        yield return Wait.Seconds(1);
        // Read after the wait, so a hero who dies within that second still loses.
        if (HasLostAnyway)
            GameController.Instance.GameOver();
        else
            yield return Wait.For(Win());
    }

    protected virtual Sequence Win()
    {
        GameController.Instance.FinishLevel();
        yield break;
    }
}
