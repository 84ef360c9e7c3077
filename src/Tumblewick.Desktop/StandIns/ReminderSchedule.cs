/*
 * Holds pending notifications in a list and writes all of it to the preferences as one JSON array
 * after a change. It has no timer: the game loop calls PostDue with the current time, which hands
 * what is due to the post callback.
 */
using System.Text.Json;
using Tumblewick.Engine.Preferences;
using Tumblewick.Game.Platform;

namespace Tumblewick.Desktop.StandIns;

/// <summary>
/// Keeps scheduled notifications by id, in the preferences. A desktop has nothing that posts them for a game that
/// is closed, so those that fell due before this run are dropped.
/// </summary>
public sealed class ReminderSchedule(DateTime startOfRun, Action<Notification> post) : INotifier
{
    private const string Key = "Reminders";

    /// <summary>
    /// The JSON may hold null entries or lack fields, hence the null checks. Entries dropped here
    /// stay in the stored text until the next Write.
    /// </summary>
    private readonly List<Reminder> reminders = [.. Read().Where(reminder => reminder is { Notification: { Title: not null, Message: not null } } && reminder.When >= startOfRun)];

    public Notification? OpenedFrom => null;

    public bool HasChannels => false;

    public void Create(NotificationGroup group) { }

    public void Create(NotificationChannel channel) { }

    public void Schedule(int id, Notification notification, DateTime due)
    {
        // Scheduling an id again replaces its reminder, which keeps ids unique in the list.
        Cancel(id);
        reminders.Add(new Reminder(id, due, notification));
        Write();
    }

    public void Cancel(int id)
    {
        if (reminders.RemoveAll(reminder => reminder.Id == id) > 0) Write();
    }

    public void PostDue(DateTime now)
    {
        // Cancel removes from the list being walked; going from the end leaves the lower indexes
        // valid.
        for (var i = reminders.Count - 1; i >= 0; i--)
        {
            var reminder = reminders[i];
            if (reminder.When > now) continue;
            // Removed and written before posting, so a post that throws is not tried again on the
            // next pass.
            Cancel(reminder.Id);
            post(reminder.Notification);
        }
    }

    private static Reminder[] Read()
    {
        try
        {
            return JsonSerializer.Deserialize<Reminder[]>(Prefs.GetString(Key, "[]")) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private void Write() => Prefs.Set(Key, JsonSerializer.Serialize(reminders));

    private sealed record Reminder(int Id, DateTime When, Notification Notification);
}
