/*
 * Schedules the reminders through the device's notifier. OnFirstRun keeps the first instance and,
 * after short delays, logs what opened the game and sets the far reminders; OnPause sets the near
 * ones. Both sets go through Replace, which picks a text and calls Set for each id, and Set builds
 * on the base notification from the other half of the class.
 */
using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads;

/// <summary>Schedules the reminders that call the player back: two at every pause, and three far ones once per install.</summary>
public sealed partial class LocalNotificationManager : Component
{
    private const int MorningHour = 10;
    private const string FarRemindersKey = "FirstNoti";
    private static readonly string[] Emoji = ["🎁", "🤩", "⏰"];

    /// <summary>Whether a pause schedules reminders.</summary>
    public bool isActive;
    public required string[] notiTexts;
    public string _soundFilePath = "";

    public static LocalNotificationManager? Instance { get; private set; }

    public void SetNotification()
    {
        if (!isActive) return;
        Log.Debug("SET NOTIFICATION ");
        // Two and five hours after the pause, under ids 0 and 1. Each new pause replaces both, so
        // they count from the latest one.
        Replace(firstId: 0, [120, 300]);
    }

    public void SetNotificationPersistant()
    {
        if (Prefs.GetInt(FarRemindersKey) == 1) return;
        // Stored before the scheduling, so a later start does not repeat it even if the scheduling
        // fails.
        Prefs.Set(FarRemindersKey, 1);
        Log.Debug("SET NOTIFICATION PERSISTANT");
        // The minutes make three, five and seven days, under ids 212 to 214, which lie outside the
        // ranges that CancelAll clears.
        Replace(firstId: 212, [4320, 7200, 10080]);
    }

    /// <summary>One that would come at night is put off to the same minute past ten in the morning.</summary>
    public void Set(int id, TimeSpan delay, string title, string message, int type)
    {
        var fire = Clock.Now + delay;
        // A pause at 23:40 with a delay of two hours gives 01:40; nine hours are added, which
        // makes 10:40 on that same day. From ten o'clock on the time is left alone.
        if (fire.Hour < MorningHour) fire = fire.AddHours(MorningHour - fire.Hour);
        Log.Debug($"SET NOTIFIACTION :{fire - Clock.Now} {title} \n{message}\n{fire}");

        (_notificationId, notificationType) = (id, type);
        Notify(CreateBaseNotificationBuilder() with { Title = title, Message = message }, fire);
        Log.Debug("NotificationTest: methods were performed!");
    }

    public void Cancel(int id) => Services.Notifier.Cancel(id);

    public void CancelAll()
    {
        // The second argument of Range is a count, so this covers ids 0 to 19 and 100 to 119.
        foreach (var id in Enumerable.Range(0, 20).Concat(Enumerable.Range(100, 20))) Cancel(id);
    }

    public void LogNotificationParams()
    {
        Log.Debug("CHECK CLICK NOTI");
        if (Services.Notifier.OpenedFrom?.Extras is { } extras)
            Log.Debug($"OPEN_NOTI_{extras["ParamKeyId"]}_{extras["ParamKeyDate"]} :: {extras["ParamKeyDate"]}");
        else Log.Debug("App was not open via notification");
    }

    protected override void OnFirstRun()
    {
        if (Instance) return;
        Instance = this;
        After(0.5f, LogNotificationParams);
        After(1, SetNotificationPersistant);
    }

    protected override void OnPause(bool paused)
    {
        Log.Debug($"PAUSE: {paused}");
        if (paused) SetNotification();
    }

    private void Replace(int firstId, int[] minutes)
    {
        for (var i = 0; i < minutes.Length; i++)
        {
            Cancel(firstId + i);
            var message = Rng.Pick(Emoji) + Rng.Pick(notiTexts) + Rng.Pick(Emoji);
            // The index serves as the type too, so a reminder's type is its place in the list of
            // delays.
            Set(firstId + i, TimeSpan.FromMinutes(minutes[i]), Services.Settings.productName, message, i);
        }
    }
}
