/*
 * Builds the notification that the reminders are based on and hands it to the device's notifier.
 * Set, in the other half of the class, first stores the id and type in the two fields;
 * CreateBaseNotificationBuilder then writes them into the extras, and Notify schedules under the
 * same id.
 */
using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads;

// What all reminders have in common, and the channel that they come on.
public sealed partial class LocalNotificationManager
{
    private const string _channelIdInputField = "NotiChannel";
    private const string groupID = "IDGroup";

    /// <summary>
    /// These two carry the values from Set to the builder and to Notify, so they must be set before
    /// either runs.
    /// </summary>
    private int _notificationId;
    private int notificationType;

    public Notification CreateBaseNotificationBuilder()
    {
        var hasChannels = Services.Notifier.HasChannels;
        // The channel is created before the notification that names it, and again for each
        // reminder.
        if (hasChannels) CreateChannel();
        // Title and message stay empty here for Set to fill in. LogNotificationParams reads the
        // same two keys when a reminder has opened the game.
        return new("", "", _soundFilePath, new() { ["ParamKeyId"] = $"{_notificationId}", ["ParamKeyDate"] = $"{notificationType}" })
        {
            Channel = hasChannels ? _channelIdInputField : null,
            Group = hasChannels ? groupID : null,
            AlertsForWholeGroup = true,
            Icon = "notify_icon_small",
            IsIconTheBadge = true,
            Caption = "Claim!",
            SortsAs = "xyz",
            IsUrgent = true,
            StaysOnThisDevice = true,
            ShowsWhileLocked = true,
            GoesWhenOpened = true,
            UsesSystemAlerts = true,
            Buzz = [400, 100, 200, 100, 100],
            Light = new(0xffff00, On: 1000, Off: 1000),
            Tint = Rng.Aside.Next(0x1000000),
        };
    }

    public void Notify(Notification builder, DateTime when)
    {
        Log.Debug($"NOTITITIT:{when}");
        Services.Notifier.Schedule(_notificationId, builder, when);
    }

    private static void CreateChannel()
    {
        // The ids stay fixed, as notifications refer to them, while the name gets a new GUID at
        // each call.
        Services.Notifier.Create(new NotificationGroup(groupID, $"Name is {Guid.NewGuid()}", "notification channel group"));
        Services.Notifier.Create(new NotificationChannel(_channelIdInputField, $"Name is {Guid.NewGuid()}", "notification channel", groupID)
        {
            IsUrgent = true,
            ShowsWhileLocked = true,
            ShowsBadge = true,
            Buzz = [0, 400, 1000],
            LightColor = 0xff0000,
        });
    }
}
