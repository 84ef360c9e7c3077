namespace Tumblewick.Game.Core;

/// <summary>Keeps the one loaded level under itself, and reuses it for a retry.</summary>
public sealed class LevelManager : Component
{
    private static readonly int[] totalLevels = [275, 70, 70, 60];

    public static LevelManager Instance { get; private set; } = null!;

    public LevelMap? selectedLevelMap { get; private set; }

    public int currentLevel { get; private set; }

    public GameMode currentMode { get; private set; }

    /// <summary>The map being played, for those who only run while there is one.</summary>
    public static LevelMap Map => Instance.selectedLevelMap ?? throw new InvalidOperationException("No level is loaded.");

    /// <summary>A level's file under content/, without its ending.</summary>
    public static string PathOf(int level, GameMode mode) => $"levels/{mode}/Level {level}";

    public static int TotalLevels(GameMode mode) => totalLevels[(int)mode];

    public int GetTotalLevel(GameMode mode) => TotalLevels(mode);

    /// <exception cref="ContentException">The level is missing or broken.</exception>
    public void SetUp(int level, GameMode mode)
    {
        if (selectedLevelMap is null || level != currentLevel || mode != currentMode)
        {
            Unload();
            var path = PathOf(level, mode);
            selectedLevelMap = Prefab.Load(path).Create(Object).Get<LevelMap>()
                ?? throw new ContentException(ContentFiles.Shown(path + ".yaml"), 1, "the level has no level map");
            selectedLevelMap.Init();
        }
        (currentLevel, currentMode) = (level, mode);
        selectedLevelMap.SetUp(level);
        selectedLevelMap.Show();
    }

    public void Unload()
    {
        while (Object.Children.Count > 0)
            Object.Children[0].Destroy();
        selectedLevelMap = null;
    }

    protected override void OnCreated() => Instance = Instance ? Instance : this;

    protected override void OnFirstRun()
    {
        if (!Controller.Instance.isTest)
            return;
        foreach (var mode in (GameMode[])[GameMode.Pipe, GameMode.Block, GameMode.Dig])
            PrefInfo.SetTotalUnlockedLevel(GetTotalLevel(mode), mode);
    }
}
