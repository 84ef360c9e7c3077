namespace Tumblewick.Game.Modes.Pin;

/// <summary>The full map of a pin puzzle: it guides the player with the hand, and can be a stage of a Choice level.</summary>
public sealed class WaterLevelMap : BlockLevelMap
{
    /// <summary>Water that turns to rock is counted as lost.</summary>
    public bool isWater;

    /// <summary>The hero sets off along his path once every hint target is passed.</summary>
    public bool isCheckWinManual;

    /// <summary>The children of the dynamic part that the tutorial hand shows, in order.</summary>
    public SceneObject[] tutObjs = [];

    private List<IHintCheckPoint> checkPoints = [];
    private Routine? hint;

    protected override bool HasLostAnyway => hero is { isDead: true } || zoomInCharacter is { isDead: true };

    /// <summary>The first target that is still to be dealt with. A name with a dot in it ends the targets.</summary>
    public IHintCheckPoint? NextTarget =>
        checkPoints.TakeWhile(target => !((Component)target).Object.Name.Contains('.')).FirstOrDefault(target => !target.IsPassed());

    public override void SetUp(int level)
    {
        GameUI.Instance.ActiveSkipBtn(true);
        base.SetUp(level);
        checkPoints = dynamicContent.GetAllBelow<IHintCheckPoint>();
        hero = dynamicContent.GetBelow<Hero>();
        SetZoomCharacter(hero);
        if (isCheckWinManual)
            Run(WatchForManualWin());
        Run(Teach());
        tutObj?.Show();
    }

    public override void Finish()
    {
        if (!isFinished && HostLevel is { } host)
            GameUI.Instance.ChangeCurrentGroupChoiceState(host.currentStage);
        base.Finish();
    }

    public override void ShowHint()
    {
        hint?.Stop();
        hint = Run(Hint());
    }

    protected override bool IsMonster(SceneObject thing) => base.IsMonster(thing) || thing.Tag == Tag.Niffle;

    protected override bool IsGoal(SceneObject thing) => base.IsGoal(thing) || thing.Tag == Tag.Lavawall || thing.Name.Contains("GoldSpawner");

    protected override Sequence Win()
    {
        if (HostLevel is { IsAtLastStage: false } host)
            host.NextStageAfterBlockMode(2);
        else
            GameController.Instance.FinishLevel();
        if (!IsKillAll)
            yield break;
        yield return Wait.Seconds(1);
        (hero as Hero)?.Joy();
    }

    protected override void OnDisabled()
    {
        if (content)
            HandTut.Instance.Hide();
    }

    private Sequence PointAt(IHintCheckPoint target)
    {
        if (!HasLostAnyway)
            HandTut.Instance.SetUp(target.GetPos());
        yield return Wait.Until(() => HasLostAnyway || target.IsPassed());
        HandTut.Instance.Hide();
    }

    private Sequence Hint()
    {
        while (!HasLostAnyway && NextTarget is { } target)
            yield return Wait.For(PointAt(target));
        HandTut.Instance.Hide();
    }

    private Sequence Teach()
    {
        yield return Wait.Seconds(0.2f);
        foreach (var shown in tutObjs)
        {
            yield return Wait.For(PointAt(dynamicContent.Find(shown.Name)!.GetBelow<IHintCheckPoint>()!));
            yield return Wait.Seconds(0.4f);
        }
    }

    private Sequence WatchForManualWin()
    {
        while (!isFinished && NextTarget is not null)
            yield return Wait.Seconds(0.5f);
        if (!isFinished)
            (hero as Hero)?.FollowPoint();
    }
}
