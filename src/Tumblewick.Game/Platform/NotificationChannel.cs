namespace Tumblewick.Game.Platform;

/// <summary>A kind of notification, which the player can silence as a whole.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, string Group)
{
    public bool IsUrgent { get; init; }
    public bool ShowsWhileLocked { get; init; }
    public bool ShowsBadge { get; init; }
    public long[] Buzz { get; init; } = [];
    public int? LightColor { get; init; }
}

/// <summary>A heading over channels.</summary>
public sealed record NotificationGroup(string Id, string Name, string Description);
