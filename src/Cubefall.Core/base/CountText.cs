using System.Globalization;

namespace Cubefall.Core;

/// <summary>
/// How counts read on every screen: a number of things as "×3", a span of time as "15m", "2h" or "3d", so one
/// prize reads alike in a row, a list and the reward window.
/// </summary>
public static class CountText
{
    public const string TimesSign = "×";

    /// <summary>A number of things: "×" and the number.</summary>
    public static string Of(long n) => TimesSign + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>An amount already written out: "×" before it.</summary>
    public static string Of(string amount) => TimesSign + amount;

    public static string Minutes(long m) => m.ToString(CultureInfo.InvariantCulture) + "m";

    public static string Hours(float h) => h.ToString(CultureInfo.InvariantCulture) + "h";

    public static string Days(float d) => d.ToString(CultureInfo.InvariantCulture) + "d";
}
