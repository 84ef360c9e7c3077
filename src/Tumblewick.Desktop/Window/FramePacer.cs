namespace Tumblewick.Desktop.Window;

/// <summary>Turns the passing of real time into sixty game steps a second, whatever the display's own rate.</summary>
public sealed class FramePacer
{
    private const double Step = 1 / 60.0;

    // A first step may come this early and a second must be this late, so that the jitter
    // of a 60 Hz display does not show as a frame with no step followed by one with two.
    private const double Slack = Step / 4;

    // After a longer stall the lost time is dropped, not played back in a rush.
    private const double LongestCatchUp = 8 * Step;

    private double owed;

    public double SecondsToNextStep => Math.Max(0, Step - owed);

    /// <summary>How many steps to run now, given the time since the last call.</summary>
    public int Advance(double seconds)
    {
        owed = Math.Min(owed + seconds, LongestCatchUp);
        var steps = owed < Step - Slack ? 0 : Math.Max(1, (int)((owed - Slack) / Step));
        owed -= steps * Step;
        return steps;
    }
}
