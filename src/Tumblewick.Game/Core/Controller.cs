namespace Tumblewick.Game.Core;

/// <summary>The game scene's top object: it opens the home screen, starts levels behind a fade, and knows when challenges unlock.</summary>
public sealed class Controller : Component
{
    private const int LevelsPerUnlock = 10;
    private const float StartCover = 1.5f;

    public static readonly string[] MODE_NAMES = ["CHOICE MODE", "PIPE MODE", "PIN MODE"];

    /// <summary>For Pipe, Block and Dig, the Choice levels that each open ten more. The first of each pair announces them.</summary>
    public readonly int[][] levelChallengeUnlock =
    [
        [16, 22, 52, 58, 88, 94, 136, 142, 208, 214, 256, 262],
        [28, 34, 64, 70, 100, 106, 160, 166, 220, 226, 268, 274],
        [112, 118, 148, 154, 172, 178, 202, 220, 244, 250, 292, 298],
    ];

    public required SceneObject pleaseWaitPanel;

    /// <summary>The cover at start-up and between stages; its first child is black.</summary>
    public required SceneObject loadingObj;

    public required SceneObject fadeStageObj;

    /// <summary>The cover at a level's start; its first child is black.</summary>
    public required SceneObject loading;

    public bool isTest;

    public static Controller Instance { get; private set; } = null!;

    /// <summary>Switches the test flag on whatever the scene says; set by the program before the scene loads.</summary>
    public static bool StartsInTestMode { get; set; }

    public void SetUp() => SetUpHome();

    public void SetUpHome()
    {
        GameController.Instance.isLevelDone = false;
        MenuController.Instance.SetUp();
    }

    public void PlayChallenge(int level, GameMode mode)
    {
        var home = MenuController.Instance.home;
        home.isStarted = level <= LevelManager.Instance.GetTotalLevel(mode);
        if (home.isStarted)
        {
            PrepareLevel(level, mode);
            home.Hide();
            return;
        }
        FinishEndlessPanel.Instance.SetUp(Localiser.Get("/Common/AvailableNextUpdateText"));
        home.SetUp();
        home.Active();
    }

    public void PrepareLevel(int level, GameMode mode)
    {
        SoundManager.Instance.PlaySFX(SFX.openGame, 0.6f);
        Run(DoPrepareLevel(level, mode));
    }

    public void ShowLoading(Checkpoint? checkpoint, bool isCreateLevel, GameMode gameMode) => Run(DoShowLoading(checkpoint, isCreateLevel, gameMode));

    public Sequence DoShowLoading(Checkpoint? checkpoint, bool isCreateLevel, GameMode gameMode)
    {
        yield return Wait.For(Fade(loadingObj, 2));
        yield return Wait.Seconds(0.4f);
        // The level may have been left or restarted meanwhile.
        if (isCreateLevel && checkpoint && checkpoint.Object.IsActive)
            CreateStage(checkpoint, gameMode);
        yield return Wait.For(Fade(loadingObj, -2));
    }

    /// <summary>A stage that cannot be built gives up its level, as one that cannot be loaded does, and the cover lifts over the home screen.</summary>
    private static void CreateStage(Checkpoint checkpoint, GameMode gameMode)
    {
        try
        {
            checkpoint.CreateStage(gameMode);
        }
        catch (Exception fault)
        {
            GameController.Instance.AbandonLevel(fault);
        }
    }

    public void ActiveFadeUI() => fadeStageObj.Show();

    /// <summary>The row of <see cref="levelChallengeUnlock"/> that holds the level, or -1.</summary>
    public int IsAtUnlockLevel(int currentLevel, out bool isFirst)
    {
        var row = Array.FindIndex(levelChallengeUnlock, levels => levels.Contains(currentLevel));
        isFirst = row >= 0 && Array.IndexOf(levelChallengeUnlock[row], currentLevel) % 2 == 0;
        return row;
    }

    /// <summary>How many levels of a challenge mode are open.</summary>
    public int GetMaxLevel(GameMode currentMode)
    {
        var reached = PrefInfo.GetTotalUnlockedLevel(GameMode.Choice);
        var passed = levelChallengeUnlock[(int)currentMode - 1].Count(level => level < reached);
        return Math.Min(LevelsPerUnlock * passed, LevelManager.Instance.GetTotalLevel(currentMode));
    }

    protected override void OnCreated()
    {
        if (Instance)
            return;
        Instance = this;
        isTest |= StartsInTestMode;
        IQScore.RebuildOnce();
        if (isTest)
            PrefInfo.SetCoin(50000);
        Run(Open());
    }

    private static Sequence Fade(SceneObject cover, float perSecond)
    {
        var black = cover.Children[0].Require<Renderer>();
        cover.Show();
        for (var done = 0f; done < 1; done += Math.Abs(perSecond) * Clock.Delta)
        {
            black.Color = Color.Black.WithAlpha(perSecond > 0 ? done : 1 - done);
            yield return Wait.Frame;
        }
        black.Color = Color.Black.WithAlpha(perSecond > 0 ? 1 : 0);
        cover.SetActive(perSecond > 0);
    }

    private Sequence Open()
    {
        loadingObj.Show();
        // The home is set up a frame before the cover goes, so that it has had its first update when it is first seen.
        yield return Wait.Seconds(StartCover - Clock.Delta);
        SetUpHome();
        if (Prefs.WereLost)
            MessagePanel.Tell("/Common/SaveDamagedText");
        yield return Wait.Frame;
        loadingObj.Hide();
    }

    private Sequence DoPrepareLevel(int level, GameMode mode)
    {
        yield return Wait.Seconds(1.6f);
        yield return Wait.For(Fade(loading, 1));
        GameController.Instance.SetUp(level, mode);
        yield return Wait.Seconds(0.4f);
        yield return Wait.For(Fade(loading, -2));
    }
}
