namespace Tumblewick.Game.UI;

/// <summary>Holds the level still and offers the ways out of it.</summary>
public sealed class PausePanel : Panel
{
    private const int LevelsPerChapter = 4;

    public required Text levelText;

    public static PausePanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp()
    {
        if (GameController.Instance.isLevelDone)
            return;

        Show();
        var level = GameController.Instance.currentLevel;
        levelText.Value = $"Chapter {(level - 1) / LevelsPerChapter + 1}-Level {level}";
        Clock.Scale = 0;
    }

    public void Resume() => Close();

    /// <summary>The level stays still: the settings let the clock run again when they close.</summary>
    public void Setting()
    {
        Hide();
        SettingPanel.Instance.SetUp();
    }

    public void BackHome()
    {
        Close();
        GameController.Instance.Close();
    }

    /// <summary>Lands on the mode's level grid; Choice levels have none and are started from the home screen.</summary>
    public void SelectLevel()
    {
        var mode = GameController.Instance.currentMode;
        Close();
        GameController.Instance.ToLevelMenu();
        Controller.Instance.SetUpHome();
        if (mode != GameMode.Choice && HeartPanel.Instance.CheckForHeart())
            LevelChallengePanel.Instance.SetUp(mode);
    }

    public void Retry()
    {
        GameController.Instance.Retry();
        Close();
    }

    public override void Close()
    {
        Clock.Scale = 1;
        Hide();
    }
}
