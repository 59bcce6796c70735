using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>
/// Date-times kept as text (preference values, cloud fields): one invariant round-trip form, read
/// back without regard to the device culture. UTC times carry a "Z"; wall-clock times carry no offset.
/// </summary>
public static class TimeText
{
    public static string Format(DateTime value) =>
        value.Kind == DateTimeKind.Utc
            ? value.ToString("o", CultureInfo.InvariantCulture)
            : DateTime.SpecifyKind(value, DateTimeKind.Unspecified).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a time written by <see cref="Format"/>; anything else answers false.</summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParseExact(text.Trim(), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);
    }

    /// <summary>A UTC time; text without a zone is taken as UTC.</summary>
    public static bool TryParseUtc(string? text, out DateTime utc)
    {
        utc = default;
        if (!TryParse(text, out var v)) return false;
        utc = v.Kind switch
        {
            DateTimeKind.Utc => v,
            DateTimeKind.Local => v.ToUniversalTime(),
            _ => DateTime.SpecifyKind(v, DateTimeKind.Utc),
        };
        return true;
    }

    /// <summary>A wall-clock time as written, kind Local.</summary>
    public static bool TryParseLocal(string? text, out DateTime local)
    {
        local = default;
        if (!TryParse(text, out var v)) return false;
        local = DateTime.SpecifyKind(v, DateTimeKind.Local);
        return true;
    }

    /// <summary>A stored UTC time, or null when the key is missing or does not parse.</summary>
    public static DateTime? GetUtc(PrefStore prefs, string key) =>
        TryParseUtc(prefs.GetString(key), out var v) ? v : null;

    public static DateTime? GetLocal(PrefStore prefs, string key) =>
        TryParseLocal(prefs.GetString(key), out var v) ? v : null;

    public static void Set(PrefStore prefs, string key, DateTime value) => prefs.SetString(key, Format(value));
}
