namespace Tumblewick.Game.Modes.Choice;

/// <summary>The gate of a stage. It stops the hero and opens a question, or the puzzle of another mode that is its first child.</summary>
public sealed class Checkpoint : HeroZone
{
    private const float WideningSeconds = 0.6f;

    public GameMode gameMode;

    /// <summary>The seconds that the scene of the right answer gets, and that of a wrong one.</summary>
    public float timeDelayToNextStage, timeDelayLose;

    public List<Picture> iconAnswerList = [];
    public int trueAnswerId;

    /// <summary>What a question must show clear of the interface when it is asked: the hero, the trouble, what the answers act on.</summary>
    /// <remarks>With <see cref="winView"/> and <see cref="loseView"/>, what the scene of each answer must show in its last second, it is the
    /// stage's framing, which the proofs hold it to. The game itself does not read them.</remarks>
    public List<SceneObject> view = [];

    public List<SceneObject> winView = [], loseView = [];

    /// <summary>The half height of the view, in world units, that a question asks for, where the usual one cannot hold its scenes; 0 for
    /// the usual. The camera widens to it as the hero arrives, and goes back behind the fade that follows.</summary>
    public float viewSize;

    /// <summary>Hidden when an embedded stage opens.</summary>
    public List<SceneObject> decor = [];

    public ChoiceLevelMap levelMap => field ??= Object.GetAbove<ChoiceLevelMap>()!;

    public Collider collider2D => Object.Require<Collider>();

    /// <summary>The embedded stage's map; null at a question.</summary>
    public LevelMap? Stage => gameMode == GameMode.Choice ? null : Object.Children[0].Require<LevelMap>();

    public WaterLevelMap? blockStage => Stage as WaterLevelMap;

    public PipeLevelMap? pipeStage => Stage as PipeLevelMap;

    public DigLevelMap? digStage => Stage as DigLevelMap;

    /// <summary>Puts the answer pictures on the HUD.</summary>
    public void LoadDataCheckpoint() => GameUI.Instance.SetUpAnswerChoice(iconAnswerList, trueAnswerId);

    /// <summary>Builds the embedded stage of the given mode in place of the walk's scenery.</summary>
    public void CreateStage(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.Pipe: CreateLevelPipe(); break;
            case GameMode.Block: CreateLevelBlock(isFirst: false); break;
            case GameMode.Dig: CreateLevelDig(); break;
        }
    }

    /// <summary>Gives the embedded stage a fresh play copy, and empty pools to fill.</summary>
    public void SetUpStage()
    {
        Spawner.ClearEveryPool();
        Stage!.Init();
        Stage.SetUp(-1);
        Stage.Show();
    }

    public void CreateLevelPipe() => Open(pipeStage!, follow: true);

    /// <summary>A first stage has been set up with its level already.</summary>
    public void CreateLevelBlock(bool isFirst) => Open(blockStage!, follow: true, isSetUp: isFirst);

    public void CreateLevelDig()
    {
        // The stage stands at the origin, among the earlier ones, and the walk does not go on after it.
        foreach (var other in levelMap.dynamicContent.Children.Where(child => child != Object))
            other.Hide();
        Open(digStage!, follow: false);
        GameController.Instance.SetUpDigGoals(digStage!);
        CameraShake.Instance.isFollow = false;
        GameUI.Instance.SetUpUITarget();
    }

    /// <summary>Only the walking hero opens the stage: the heroes of other stages carry the same tag.</summary>
    protected override bool Awaits(SceneObject entered) => entered.Get<HeroRun>() is not null;

    protected override void OnHero(SceneObject entered)
    {
        entered.Require<HeroRun>().OnTriggerCheckpoint(this);
        (levelMap.currentGamemodeState, levelMap.currentCheckpoint) = (gameMode, this);
        GameController.Instance.currentStage = ++levelMap.currentStage;
        if (gameMode != GameMode.Dig)
            GameUI.Instance.ActiveSkipBtn(gameMode != GameMode.Choice);
        if (gameMode == GameMode.Choice)
        {
            if (viewSize > 0)
                CameraShake.Instance.ViewStage(viewSize, WideningSeconds);
            levelMap.currentChoice = Object.Require<IChoice>();
            levelMap.currentChoice.RunAnim(0);
        }
        else
        {
            CameraShake.Instance.isFollow = false;
            Controller.Instance.ShowLoading(this, true, gameMode);
        }
    }

    private void Open(LevelMap stage, bool follow, bool isSetUp = false)
    {
        foreach (var hidden in decor)
            hidden.Hide();
        levelMap.Walker.Object.Hide();
        levelMap.staticContent.Hide();
        if (!isSetUp)
            SetUpStage();

        // The screen is black, so the camera can jump to the puzzle. It stays on it until the walker is back.
        var camera = CameraShake.Instance;
        camera.Restore();
        (camera.Object.Position, camera.currentPlayer, camera.isFollow) = (stage.Object.Position, stage.Object, follow);
    }
}
