namespace Tumblewick.Game.Platform;

/// <summary>
/// A message shown outside the game. The extras come back to the game if the player opens it from there.
/// A notifier takes from the rest what it can show; colours are 0xRRGGBB and times milliseconds.
/// </summary>
public sealed record Notification(string Title, string Message, string SoundFile, Dictionary<string, string> Extras)
{
    public string? Channel { get; init; }
    public string? Group { get; init; }
    public bool AlertsForWholeGroup { get; init; }
    public string Icon { get; init; } = "";
    public bool IsIconTheBadge { get; init; }
    public string Caption { get; init; } = "";
    public string SortsAs { get; init; } = "";
    public bool IsUrgent { get; init; }
    public bool StaysOnThisDevice { get; init; }
    public bool ShowsWhileLocked { get; init; }
    public bool GoesWhenOpened { get; init; }
    public bool UsesSystemAlerts { get; init; }
    public long[] Buzz { get; init; } = [];
    public Blink? Light { get; init; }
    public int? Tint { get; init; }

    /// <summary>How the device's lamp flashes.</summary>
    public sealed record Blink(int Color, int On, int Off);
}
