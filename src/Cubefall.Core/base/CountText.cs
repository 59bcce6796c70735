using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// How counts read on every screen: a number of things as "×3", a span of time as "15m", "2h" or "3d", so one
/// prize reads alike in a row, a list and the reward window. The Show methods write a count or a countdown straight
/// into a label, over the characters it showed before, so one that changes every second or every frame makes no new
/// string.
/// </summary>
public static class CountText
{
    public const string TimesSign = "×";

    /// <summary>A number of things: "×" and the number.</summary>
    public static string Of(long n) => TimesSign + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>An amount already written out: "×" before it.</summary>
    public static string Of(string amount) => TimesSign + amount;

    /// <summary>An amount as its marker reads: "×" before a plain number, a span of time ("15m") as it stands.</summary>
    public static string Marker(string amount) => amount.Length > 0 && char.IsAsciiDigit(amount[^1]) ? Of(amount) : amount;

    public static string Minutes(long m) => m.ToString(CultureInfo.InvariantCulture) + "m";

    public static string Hours(float h) => h.ToString(CultureInfo.InvariantCulture) + "h";

    public static string Days(float d) => d.ToString(CultureInfo.InvariantCulture) + "d";

    /// <summary>Shows a number of things on a label: "×" and the number.</summary>
    public static void ShowTimes(Text? label, long n)
    {
        if (!label.IsAlive()) return;
        Span<char> chars = stackalloc char[24];
        TimesSign.CopyTo(chars);
        n.TryFormat(chars[TimesSign.Length..], out var written, default, CultureInfo.InvariantCulture);
        label!.SetChars(chars[..(TimesSign.Length + written)]);
    }

    /// <summary>Shows a plain number on a label (a score, a total).</summary>
    public static void ShowNumber(Text? label, long n)
    {
        if (!label.IsAlive()) return;
        Span<char> chars = stackalloc char[24];
        n.TryFormat(chars, out var written, default, CultureInfo.InvariantCulture);
        label!.SetChars(chars[..written]);
    }

    /// <summary>Shows the countdown clock on a label, as <see cref="GameTools.FormatCountdown"/> writes it.</summary>
    public static void ShowClock(Text? label, long seconds, bool forceHours = false)
    {
        if (!label.IsAlive()) return;
        Span<char> chars = stackalloc char[GameTools.CountdownChars];
        label!.SetChars(chars[..GameTools.WriteCountdown(chars, seconds, forceHours)]);
    }

    /// <summary>Shows a countdown on a label as <see cref="GameTools.FormatDaysOrClock"/> writes it: the clock under a day, the days and hours from a day on.</summary>
    public static void ShowDaysOrClock(Text? label, long seconds)
    {
        if (seconds < GameTools.SecondsPerDay) ShowClock(label, seconds);
        // From a day on the text changes once an hour, and that one string is kept.
        else if (label.IsAlive()) label!.Value = GameTools.FormatDaysOrClock(seconds);
    }
}
