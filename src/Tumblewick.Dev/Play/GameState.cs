namespace Tumblewick.Dev.Play;

/// <summary>How a level has ended, going by the screen that is up.</summary>
public enum Outcome
{
    None,
    Win,
    Lose,
}

/// <summary>What a player sees of the game.</summary>
public static class GameState
{
    public static bool IsAtHome => Scene.Name == "Game" && MenuController.Instance && MenuController.Instance.home.Object.IsActive && !IsCovered;

    public static bool IsCovered => Controller.Instance.loadingObj.IsOn || Controller.Instance.loading.IsOn;

    public static bool IsInLevel => GameUI.Instance.Object.IsActive && !IsCovered;

    public static bool IsDecided => GameController.Instance.isLevelDone;

    public static bool IsAsking => GameUI.Instance.answerButtonList[0] is { IsLive: true, Interactable: true };

    public static Outcome Outcome =>
        ResultPanelFail.Instance.IsLive ? Outcome.Lose
        : ResultPanel.Instance.IsLive || NewChallengePanel.Instance.IsLive || FinishChallengePanel.Instance.IsLive ? Outcome.Win
        : Outcome.None;

    /// <summary>The map that is being played: an embedded stage while one is open, else the level's own.</summary>
    public static LevelMap Map => OpenStage ?? LevelManager.Map;

    public static LevelMap? OpenStage =>
        LevelManager.Map is ChoiceLevelMap { currentCheckpoint.Stage: { IsLive: true, content: not null } stage } ? stage : null;
}
