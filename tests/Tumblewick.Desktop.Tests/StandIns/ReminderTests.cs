/*
 * Checks which reminders are posted, and when, on a clock that the test sets by hand. Launch
 * starts a run with a fresh schedule that notes each posted reminder, and PassDays then moves the
 * clock on by minutes and posts what is due. They share the field now, so a reminder is noted with
 * the minute at which it came.
 */
using Tumblewick.Desktop.StandIns;
using Tumblewick.Engine.Preferences;
using Tumblewick.Game.Ads;
using Tumblewick.Game.Platform;

namespace Tumblewick.Desktop.Tests.StandIns;

public sealed class ReminderTests : EngineTest
{
    private static readonly DateTime Evening = new(2026, 6, 1, 21, 0, 0);

    private readonly List<string> posted = [];
    private ReminderSchedule schedule = null!;
    private DateTime now = Evening;

    public ReminderTests() => Prefs.Use(new PreferenceStore());

    [Fact]
    public void OnlyTheLastPauseLeavesRemindersAndNoneComesAtNight()
    {
        Launch();
        Runtime.SetPaused(true);
        now = now.AddMinutes(10);
        Runtime.SetPaused(true);
        now = now.AddMinutes(10);
        Runtime.SetPaused(false);

        PassDays(1);
        // Both count from the second pause at 21:10: two hours on, and thirteen hours on.
        Assert.Equal(["0 on 1 at 23:10", "1 on 2 at 10:10"], posted);
    }

    [Fact]
    public void TheFarRemindersAreSetOnceAndOutliveTheRunThatSetThem()
    {
        Launch();
        now = now.AddDays(4);
        Launch();

        PassDays(9);
        // Five and seven days after the first launch; counted from the second, they would come on
        // the 10th and 12th.
        Assert.Equal(["213 on 6 at 21:00", "214 on 8 at 21:00"], posted);
    }

    private void Launch()
    {
        Runtime.Start(new Host { Now = () => now });
        Services.Notifier = schedule = new ReminderSchedule(now, note => posted.Add($"{note.Extras["ParamKeyId"]} on {now.Day} at {now:HH':'mm}"));
        SceneObject.Create("Reminders").Add(new LocalNotificationManager { isActive = true, notiTexts = ["Come back"] });
        Seconds(1.1f);
    }

    private void PassDays(int days)
    {
        for (var end = now.AddDays(days); now < end; now = now.AddMinutes(1)) schedule.PostDue(now);
    }
}
