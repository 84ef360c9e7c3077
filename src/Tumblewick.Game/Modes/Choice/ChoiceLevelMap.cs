namespace Tumblewick.Game.Modes.Choice;

/// <summary>A Choice level: a row of stages. After each it decides whether the hero walks on, has won or has lost.</summary>
public sealed class ChoiceLevelMap : LevelMap
{
    private const float VerdictTime = 2f / 3;
    private const string WalkOnClip = "run_happy";

    /// <summary>The number of the stage in progress; 0 before the first gate.</summary>
    public int currentStage;

    public GameMode currentGamemodeState;

    /// <summary>The gate of the latest stage.</summary>
    public Checkpoint? currentCheckpoint;

    public IChoice? currentChoice;

    /// <summary>The level begins with the walk to a gate, and not inside its first stage. Authoring a <see cref="gameModeFirst"/> clears it too.</summary>
    public bool isFirstChoice = true;

    /// <summary>The mode of a first stage that opens at once; Choice for a level that begins with the walk.</summary>
    public GameMode gameModeFirst;

    public bool IsAtLastStage => currentStage >= totalStage;

    /// <summary>The walking hero of the play copy.</summary>
    public HeroRun Walker { get; private set; } = null!;

    public override void Init()
    {
        if (isInit)
            return;
        base.Init();
        var gates = Tagged<Checkpoint>(dynamicObj, Tag.Checkpoint);
        totalStage += gates.Count > 0 ? gates.Count : throw Object.Error("the level has no gate");
        if (!isFirstChoice)
            gameModeFirst = gates[0].gameMode;
        isFirstChoice = gameModeFirst == GameMode.Choice;
    }

    public override void SetUp(int level)
    {
        base.SetUp(level);
        var game = GameController.Instance;
        (currentStage, currentGamemodeState, currentCheckpoint) = (0, GameMode.Choice, null);
        Walker = dynamicContent.GetBelow<HeroRun>() ?? throw dynamicContent.Error("the level has no walker");
        AttendToWalker();
        if (!isFirstChoice)
            OpenFirstStage();
        else if (game.continueWithAds)
            Continue(game.currentStage);
        (game.continueWithAds, game.currentStage) = (false, isFirstChoice ? currentStage : 0);
        CameraShake.Instance.TurnOnDrag();
    }

    /// <summary>The player has picked a picture. A wrong one has lost the level, though its scene has yet to play.</summary>
    public void AfterChoice(bool isTrue)
    {
        if (!isTrue)
            GameController.Instance.DecideLoss();
        Run(DelayForChoice(isTrue, isTrue ? currentCheckpoint!.timeDelayToNextStage : currentCheckpoint!.timeDelayLose));
    }

    /// <summary>A pin stage was solved, and another stage follows in <paramref name="time"/> seconds.</summary>
    public void NextStageAfterBlockMode(float time) => Run(WaitForNextStage(time));

    /// <summary>A pipe or destroy stage was solved, and another stage follows.</summary>
    public void NextStageAfterPipeMode() => Run(WaitForNextStage2(clearPools: false));

    protected override Sequence DoWait()
    {
        yield return Wait.Seconds(1);
        if (gameModeFirst != GameMode.Dig && (hero is { isDead: true } || zoomInCharacter is { isDead: true }))
            GameController.Instance.GameOver();
        else
            GameController.Instance.FinishLevel();
    }

    private static List<T> Tagged<T>(SceneObject holder, string tag)
        where T : Component => [.. holder.Children.Where(child => child.Tag == tag).Select(child => child.Require<T>())];

    private void AttendToWalker()
    {
        hero = zoomInCharacter = Walker;
        CameraShake.Instance.currentPlayer = Walker.Object;
    }

    private void OpenFirstStage()
    {
        (currentStage, currentGamemodeState) = (1, gameModeFirst);
        currentCheckpoint = Tagged<Checkpoint>(dynamicContent, Tag.Checkpoint)[0];
        currentCheckpoint.collider2D.Enabled = false;
        if (gameModeFirst == GameMode.Block)
        {
            currentCheckpoint.SetUpStage();
            currentCheckpoint.CreateLevelBlock(isFirst: true);
            zoomInCharacter = currentCheckpoint.blockStage!.zoomInCharacter ?? Walker;
        }
        else
        {
            currentCheckpoint.CreateStage(gameModeFirst);
        }
        CameraShake.Instance.isFollow = false;
    }

    /// <summary>Puts the hero before the gate of the stage that was lost. Without a save point for it the level starts over.</summary>
    private void Continue(int stage)
    {
        if (Tagged<SavePoint>(dynamicContent, Tag.SavePoint).ElementAtOrDefault(stage - 1) is not { } savePoint)
            return;
        savePoint.DisableColCheckpoint();
        Walker.Object.LocalPosition = Walker.Object.LocalPosition with { X = savePoint.Object.LocalPosition.X };
        CameraShake.Instance.Object.Position = new(Walker.Object.Position.X, 0);
        currentStage = stage - 1;
    }

    private Sequence DelayForChoice(bool isTrue, float timeDelay)
    {
        if (isTrue)
            currentChoice!.TrueAnswer(timeDelay);
        else
            currentChoice!.FalseAnswer(timeDelay);
        yield return Wait.Seconds(timeDelay);
        GameUI.Instance.HideAnswerTab(isTrue);
        yield return Wait.Seconds(VerdictTime);

        if (!isTrue)
        {
            Lose();
            yield break;
        }
        if (IsAtLastStage)
        {
            Finish();
        }
        else
        {
            Walker.ClearCurrentStage();
            Walker.MoveToNextStage(WalkOnClip);
        }
        GameUI.Instance.ChangeCurrentGroupChoiceState(currentStage);
    }

    private Sequence WaitForNextStage(float time)
    {
        yield return Wait.Seconds(time - 1);
        yield return Wait.For(WaitForNextStage2(clearPools: true));
    }

    private Sequence WaitForNextStage2(bool clearPools)
    {
        // A skip that has won the whole level meanwhile leaves nothing to walk on to.
        if (isFinished)
            yield break;
        Controller.Instance.ShowLoading(null, false, GameMode.Choice);
        // The stage goes once the fade has covered it, half a second into the second that passes here.
        yield return Wait.Seconds(0.55f);
        Walker.ClearCurrentStage(currentCheckpoint);
        if (clearPools)
            Spawner.ClearEveryPool();
        yield return Wait.Seconds(0.35f);
        staticContent.Show();
        AttendToWalker();
        CameraShake.Instance.Object.Position = new(Walker.Object.Position.X, 0);
        Walker.Object.Show();
        Walker.MoveToNextStage(WalkOnClip);
    }
}
