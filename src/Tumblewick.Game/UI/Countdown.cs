/*
 * Steps a fill and a whole-second label down once a frame until no time is left.
 */
namespace Tumblewick.Game.UI;

/// <summary>Runs a time down on a label and a fill.</summary>
internal static class Countdown
{
    public static Sequence Run(float time, Text label, Image bar)
    {
        var shown = -1;
        for (var left = time; left > 0;)
        {
            left = Math.Max(0, left - Clock.Delta);
            bar.Fill = left / time;
            // The label changes with the whole second: 2.5 s shows 2, 1, 0.
            if ((int)left != shown)
            {
                shown = (int)left;
                label.Value = $"{shown}";
            }

            yield return Wait.Frame;
        }
    }
}
