namespace Tumblewick.Game.UI;

/// <summary>How far the player has come in a mode, as the screens see it.</summary>
internal static class Progress
{
    public static int Total(GameMode mode) => LevelManager.TotalLevels(mode);

    public static int Done(GameMode mode) => PrefInfo.GetTotalUnlockedLevel(mode) - 1;

    /// <summary>The highest unlocked level that exists.</summary>
    public static int Playable(GameMode mode) => Math.Min(PrefInfo.GetTotalUnlockedLevel(mode), Total(mode));

    /// <summary>Starts the highest unlocked level at once, without the fade.</summary>
    public static void Play(GameMode mode) => GameController.Instance.SetUp(Playable(mode), mode);
}
