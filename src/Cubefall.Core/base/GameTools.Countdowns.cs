using System.Globalization;

namespace Cubefall.Core;

// Longer countdown texts of the home screens: days with hours, or whole days.
public static partial class GameTools
{
    public const long SecondsPerDay = 86400;

    /// <summary>
    /// Whole days and the hours left over: "2d5h", or "2d 5h" when <paramref name="spaced"/>. The hours are shown even
    /// when 0. Negative seconds read as 0.
    /// </summary>
    public static string FormatDaysHours(long seconds, bool spaced = false)
    {
        var s = Math.Max(0, seconds);
        var c = CultureInfo.InvariantCulture;
        return (s / SecondsPerDay).ToString(c) + (spaced ? "d " : "d") + (s % SecondsPerDay / 3600).ToString(c) + "h";
    }

    /// <summary>
    /// The countdown clock under a day (also for negative seconds: "00:00"); from a day on the whole days ("2d"), with
    /// the hours when at least one is left ("2d 5h").
    /// </summary>
    public static string FormatDaysOrClock(long seconds)
    {
        if (seconds < SecondsPerDay) return FormatCountdown(seconds);
        // The text changes once an hour: a countdown asked every second gets the same string until then.
        long hour = seconds / 3600;
        lock (DaysOrClockTexts)
        {
            if (DaysOrClockTexts.TryGetValue(hour, out var kept)) return kept;
            if (DaysOrClockTexts.Count >= 256) DaysOrClockTexts.Clear();
            return DaysOrClockTexts[hour] = DaysWithHours(seconds);
        }
    }

    private static readonly Dictionary<long, string> DaysOrClockTexts = new();

    private static string DaysWithHours(long seconds)
    {
        var c = CultureInfo.InvariantCulture;
        var text = (seconds / SecondsPerDay).ToString(c) + "d";
        var rest = seconds % SecondsPerDay;
        return rest >= 3600 ? text + " " + (rest / 3600).ToString(c) + "h" : text;
    }

    /// <summary>Whole days followed by " days" ("3 days"); the word is not translated.</summary>
    public static string FormatWholeDays(long seconds) =>
        (Math.Max(0, seconds) / SecondsPerDay).ToString(CultureInfo.InvariantCulture) + " days";

    /// <summary>Whole days from a day on ("1 days" at 86400 s), the countdown clock below.</summary>
    public static string FormatDaysOrCountdown(long seconds) =>
        seconds >= SecondsPerDay ? FormatWholeDays(seconds) : FormatCountdown(seconds);
}
