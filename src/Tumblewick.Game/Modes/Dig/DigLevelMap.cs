namespace Tumblewick.Game.Modes.Dig;

/// <summary>The map of a dig puzzle. It is won when all food is eaten and all monsters are dead; as a stage it then wins its whole level.</summary>
public sealed class DigLevelMap : LevelMap
{
    public TypeMap typeMap;

    /// <summary>Each floor after the first adds five units on top.</summary>
    public int numberOfFloor = 1;

    public int numberOfFood = 1;
    public int numberOfMonster;

    public override void SetUp(int level)
    {
        // The camera looks at the origin, wherever the gate of a stage stands.
        Object.Position = default;
        base.SetUp(level);
        SetZoomCharacter(dynamicContent.GetBelow<HeroPipe>());
        var camera = CameraShake.Instance;
        camera.tempPar = typeMap == TypeMap.Frozen ? camera.digEffectMain : camera.digEffect;
        camera.isFollow = false;
        camera.Restore();
    }

    public void DecreaseFood()
    {
        GameController.Instance.food--;
        GameUI.Instance.listUITargets[0].Completed();
        Check();
    }

    public void DecreaseMonster()
    {
        GameController.Instance.monster--;
        GameUI.Instance.listUITargets[Math.Max(1, numberOfFood)].Completed();
        Check();
    }

    public override void Check()
    {
        if (GameController.Instance.monster + GameController.Instance.food <= 0)
            Finish();
    }

    public override void Finish()
    {
        // The losses of a stage are reported to its level.
        if (LevelManager.Map.isFinished || !Decide())
            return;
        LevelManager.Map.isFinished = true;
        if (HostLevel is { } host)
            GameUI.Instance.ChangeCurrentGroupChoiceState(host.currentStage);
        Run(DoWait());
    }
}
