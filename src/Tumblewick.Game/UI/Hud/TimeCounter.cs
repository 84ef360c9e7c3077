/*
 * Writes the time left until the next 1 January into four labels, about once a second.
 */
namespace Tumblewick.Game.UI;

/// <summary>Counts down to the New Year, and rests at zero once it has come.</summary>
public sealed class TimeCounter : Component
{
    public required Text dayText;
    public required Text hourText;
    public required Text minuteText;
    public required Text secondText;

    private DateTime newYear;
    private float timer;

    /// <summary>
    /// The year is fixed once, so the target does not jump a year ahead when midnight passes.
    /// </summary>
    protected override void OnFirstRun() => newYear = new DateTime(Clock.Now.Year + 1, 1, 1);

    protected override void OnUpdate()
    {
        // The timer starts at 0, so the first update fills the labels without a wait.
        if (timer > 0)
        {
            timer -= Clock.Delta;
            return;
        }

        var span = newYear > Clock.Now ? newYear - Clock.Now : TimeSpan.Zero;
        dayText.Value = $"{span.Days:00}";
        hourText.Value = $"{span.Hours:00}";
        minuteText.Value = $"{span.Minutes:00}";
        secondText.Value = $"{span.Seconds:00}";
        timer = 1;
    }
}
