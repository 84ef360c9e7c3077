namespace Tumblewick.Game.Platform;

/// <summary>Posts notifications at a later time.</summary>
public interface INotifier
{
    /// <summary>The notification through which the player opened the game, if any.</summary>
    Notification? OpenedFrom { get; }

    /// <summary>It sorts notifications into channels and groups, which must be created before they are named.</summary>
    bool HasChannels { get; }

    void Create(NotificationGroup group);

    void Create(NotificationChannel channel);

    /// <summary>Replaces whatever is scheduled under the same id.</summary>
    void Schedule(int id, Notification notification, DateTime due);

    void Cancel(int id);
}
