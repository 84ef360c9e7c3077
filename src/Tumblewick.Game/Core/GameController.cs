/*
 * Takes the player into a level, on to the next and back to the home screen. SetUp is the way in:
 * PrepareLevel clears the old level and has LevelManager load or reuse a map, then OnChanged and
 * SetUpCamera fit the motes and the camera to it. NextLevel, Retry and QuickContinue settle
 * continueWithAds before they call SetUp, because PrepareLevel reads it. Close and ToLevelMenu
 * leave through the same Clear. An exception inside PrepareLevel ends in AbandonLevel and the home
 * screen.
 */
namespace Tumblewick.Game.Core;

/// <summary>The level loop: it sets one level up at a time and carries out what the screens ask for.</summary>
public sealed partial class GameController : Component
{
    /// <summary>Minutes for a heart to come back.</summary>
    public const int REFILLTIME = 5;

    public required LevelManager levelManager;

    /// <summary>The motes that drift through Choice levels.</summary>
    public required Particles ps;

    public int currentLevel;
    public GameMode currentMode;
    public bool canDrawPin;

    /// <summary>The next set-up continues a lost Choice level from its save point.</summary>
    public bool continueWithAds;

    public int currentStage;

    /// <summary>The dig goals still open.</summary>
    public int monster, food;

    public static GameController Instance { get; private set; } = null!;

    public void SetUp(int level, GameMode mode)
    {
        Log.Debug($"SET UP GAME {level} {mode}");
        MasterControl.Instance.adsController.countGame++;
        CameraShake.Instance.Restore();
        canDrawPin = true;
        try
        {
            PrepareLevel(level, mode);
        }
        catch (Exception fault)
        {
            AbandonLevel(fault);
            return;
        }
        OnChanged();
        SoundManager.Instance.PlayMusic(SFX.theme, 0.6f);
        SetUpCamera();
    }

    /// <summary>Gives up a level that cannot be loaded, at no cost to the player.</summary>
    public void AbandonLevel(Exception fault)
    {
        Log.Error(levelManager.selectedLevelMap ?? (object)this, fault);
        // Close comes before Unload because Clear still needs selectedLevelMap to cancel its calls
        // and hide it. Unload then forgets the map, so the next attempt loads it afresh instead of
        // reusing one that is half set up.
        Close();
        levelManager.Unload();
        MessagePanel.Tell("/Common/LevelMissingText");
    }

    public void NextLevel()
    {
        (continueWithAds, currentEarnedCoin, currentStage) = (false, 0, 0);
        // Choice has 275 levels, so 274 leads on to 275, while 275 opens the panel and returns
        // home.
        if (currentLevel >= levelManager.GetTotalLevel(currentMode))
        {
            FinishEndlessPanel.Instance.SetUp(Localiser.Get("/Common/AvailableNextUpdateText"));
            Close();
        }
        else if (currentMode == GameMode.Choice && currentLevel == Prefs.GetInt(PrefInfo.RateLevelKey, 10) && Prefs.GetInt(RatePanel.RatedKey, 0) == 0)
        {
            // With the default of 10, this is reached after Choice level 10 while RatedKey is
            // still 0. It runs as a sequence because the next set-up has to wait for the pop-up to
            // close.
            Run(RateThenGoOn());
        }
        else
        {
            SetUp(currentLevel + 1, currentMode);
        }
    }

    public void Retry()
    {
        continueWithAds = false;
        // LevelManager finds the same level and mode, so it keeps the loaded map and just makes a
        // fresh play copy.
        SetUp(currentLevel, currentMode);
        MasterControl.Instance.ShowInterstitialAd(null);
    }

    public void QuickContinue()
    {
        continueWithAds = true;
        SetUp(currentLevel, currentMode);
    }

    public void Close()
    {
        ToLevelMenu();
        Controller.Instance.SetUpHome();
    }

    public void ToLevelMenu()
    {
        Clock.Scale = 1;
        ps.Stop();
        Clear();
    }

    public void ActiveUI() => GameUI.Instance.Active();

    public void CheckHeart() => HeartController.Instance.Refill();

    public void ZoomInCharacter(SceneObject character)
    {
        var target = character.Get<Character>()?.FocusInWorld ?? character.Position;
        CameraShake.Instance.isFollow = false;
        CameraShake.Instance.DisableScrollBar();
        // Outside Dig levels 0.25 is taken off the height, so a focus at (3, 2) zooms in on (3,
        // 1.75).
        CameraShake.Instance.ZoomIn(currentMode == GameMode.Dig ? target : target - new Vector2(0, 0.25f), 2.5f);
    }

    /// <summary>Takes over a dig map's goals and floors.</summary>
    public void SetUpDigGoals(DigLevelMap map)
    {
        CameraShake.Instance.SetUpScrollBar(map.numberOfFloor);
        (monster, food) = (map.numberOfMonster, map.numberOfFood);
    }

    protected override void OnCreated()
    {
        if (Instance)
            return;
        Instance = this;
        SettingPanel.onChangedListener += OnChanged;
    }

    protected override void OnDestroyed()
    {
        // The event is static and would otherwise go on calling this controller after it is
        // destroyed.
        SettingPanel.onChangedListener -= OnChanged;
        PayEarnedCoin();
    }

    private void OnChanged()
    {
        if (currentMode == GameMode.Choice && levelManager.selectedLevelMap is { IsLive: true } && !SettingPanel.Instance.isLowSettings)
            ps.Play();
        else
            ps.Stop();
    }

    private void PrepareLevel(int level, GameMode mode)
    {
        // Clear must run before the fields are reset, since it pays out currentEarnedCoin, which
        // the next line sets to 0.
        Clear();
        (isLevelDone, isLost, currentLevel, currentMode, currentEarnedCoin) = (false, false, level, mode, 0);
        if (!continueWithAds)
            currentStage = 0;
        levelManager.SetUp(level, mode);
        GameUI.Instance.SetUp(level, mode);
    }

    private void SetUpCamera()
    {
        var camera = CameraShake.Instance;
        camera.DisableScrollBar();
        switch (levelManager.selectedLevelMap)
        {
            case DigLevelMap dig:
                SetUpDigGoals(dig);
                break;
            // A Choice level that opens on a dig stage needs that stage's goals and floors.
            // Without a digStage the pattern fails and the next case applies, which turns
            // following off for a Dig opening too.
            case ChoiceLevelMap { gameModeFirst: GameMode.Dig, currentCheckpoint.digStage: { } stage }:
                SetUpDigGoals(stage);
                camera.isFollow = false;
                camera.Restore();
                break;
            case ChoiceLevelMap choice:
                camera.isFollow = choice.gameModeFirst == GameMode.Choice;
                break;
        }
    }

    /// <summary>Every way out of a level leads through here, so nothing of it is left for the next.</summary>
    private void Clear()
    {
        PayEarnedCoin();
        GameUI.Instance.Deactive();
        HandTut.Instance.Hide();
        Spawner.ClearEveryPool();
        SoundManager.Instance.CancelDelayed();
        SoundManager.Instance.StopLava();
        // Delayed calls are dropped while the map is still at hand, or they could fire into the
        // next play. The map is then hidden, not destroyed, so that LevelManager can reuse it.
        levelManager.selectedLevelMap?.Object.CancelCallsBelow();
        CameraShake.Instance.DisableScrollBar();
        levelManager.selectedLevelMap?.Deactive();
    }

    private Sequence RateThenGoOn()
    {
        RatePanel.Instance.SetUp();
        yield return Wait.Until(() => !RatePanel.Instance.Object.IsOn);
        if (Prefs.GetInt(RatePanel.RatedKey, 0) == 1)
        {
            MessagePanel.Tell("/Rate/ThankForReviewText");
            yield return Wait.Until(() => !MessagePanel.Instance.Object.IsOn);
        }
        SetUp(currentLevel + 1, currentMode);
    }
}
