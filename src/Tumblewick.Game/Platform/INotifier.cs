namespace Tumblewick.Game.Platform;

/// <summary>Posts notifications at a later time.</summary>
public interface INotifier
{
    /// <summary>The notification through which the player opened the game, if any.</summary>
    Notification? OpenedFrom { get; }

    /// <summary>Replaces whatever is scheduled under the same id.</summary>
    void Schedule(int id, Notification notification, DateTime when);

    void Cancel(int id);
}
