using Tumblewick.Desktop.StandIns;

namespace Tumblewick.Dev.Play;

/// <summary>The game on one machine over many starts: its save and its wall clock outlast each run.</summary>
public sealed class Installation(Player player, int seed)
{
    private readonly PreferenceStore save = new();
    private DateTime startedAt = new(2026, 6, 1, 12, 0, 0);

    public HouseAds Ads { get; private set; } = null!;

    /// <summary>Ends the game if it runs, starts it from the loader, and waits for the home screen.</summary>
    public void Launch(Action? prepareSave = null)
    {
        if (Ads)
            startedAt = Clock.Now;
        Runtime.Stop();
        Runtime.Start(Headless.Host(seed++) with { LogLine = _ => { }, Now = () => startedAt.AddSeconds(Clock.RealTime) });
        Prefs.Use(save);
        prepareSave?.Invoke();
        Ads = HouseAds.Install();
        Scene.Load("Loader");
        player.WaitFor("the home screen", () => GameState.IsAtHome);
    }

    /// <summary>The window is left for a while, or the clock is set forwards or back meanwhile.</summary>
    public void BeAway(TimeSpan time)
    {
        Runtime.SetFocus(false);
        Runtime.SetPaused(true);
        startedAt += time;
        Runtime.SetPaused(false);
        Runtime.SetFocus(true);
    }
}
