using Tumblewick.Desktop.StandIns;

namespace Tumblewick.Dev.Play;

/// <summary>The game without a window, on the fixed clock.</summary>
public static class Headless
{
    /// <summary>Other threads help, as they do in the window. For measuring only: runs no longer repeat exactly.</summary>
    public static bool LoadsInBackground { get; set; }

    public static Host Host(int seed = 1) =>
        new() { Assemblies = [typeof(Controller).Assembly, typeof(HouseAds).Assembly], Seed = seed, LoadsInBackground = LoadsInBackground };

    /// <summary>Starts the game on a save in memory, which <paramref name="save"/> may fill first, and waits for the home screen.</summary>
    public static void StartAtHome(Player player, int seed, Action save)
    {
        Runtime.Start(Host(seed) with { LogLine = _ => { } });
        Prefs.Use(new PreferenceStore());
        save();
        HouseAds.Install();
        Scene.Load("Game");
        player.WaitFor("the home screen", () => GameState.IsAtHome);
    }
}
