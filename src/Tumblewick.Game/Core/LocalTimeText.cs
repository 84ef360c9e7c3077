using System.Globalization;

namespace Tumblewick.Game.Core;

/// <summary>
/// A local date and time kept as text. It is written in a form that every region reads alike; older saves hold the general
/// form of whatever region the desktop had then, which may since have changed.
/// </summary>
internal static class LocalTimeText
{
    private const string Written = "yyyy-MM-ddTHH:mm:ss";

    // Found again on every read of an older save otherwise, among some hundreds of regions.
    private static (string Text, DateTime? Time) lastRead;

    public static string Write(DateTime time) => time.ToString(Written, CultureInfo.InvariantCulture);

    /// <summary>Null when the text is no time of any region's.</summary>
    public static DateTime? Read(string text)
    {
        if (lastRead.Text != text)
            lastRead = (text, Parse(text));
        return lastRead.Time;
    }

    private static DateTime? Parse(string text)
    {
        const DateTimeStyles style = DateTimeStyles.AllowWhiteSpaces;
        if (DateTime.TryParseExact(text, Written, CultureInfo.InvariantCulture, style, out var time)
            || DateTime.TryParseExact(text, "G", CultureInfo.CurrentCulture, style, out time))
            return time;

        // Written under another region: the first that reads it as a time gone by, as a refill time always is.
        foreach (var region in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
            if (DateTime.TryParseExact(text, "G", region, style, out time) && time <= Clock.Now)
                return time;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, style, out time) ? time : null;
    }
}
