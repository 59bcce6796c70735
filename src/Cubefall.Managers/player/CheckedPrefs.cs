using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Player;

/// <summary>
/// The player's numbers read from the preference store and held to their ranges. A whole number written in
/// another form (500.0, 5e2, "500") reads as that number; anything else counts as missing. What is not taken
/// as stored is said in one warning line.
/// </summary>
public static class CheckedPrefs
{
    private const int ShownTextLength = 40;

    /// <summary>The whole number under <paramref name="key"/>, within min..max; the default when missing or not a whole number.</summary>
    public static int Int(PrefStore prefs, string key, int defaultValue, int min = 0, int max = int.MaxValue)
    {
        if (!prefs.TryGetValue(key, out var v)) return defaultValue;
        if (!TryWhole(v, out var n))
        {
            Log.Warn($"Prefs: {key} holds {Shown(v)}, not a whole number; read as missing ({defaultValue})");
            return defaultValue;
        }
        return Clamp(key, n, min, max);
    }

    /// <summary>The finite number under <paramref name="key"/>, within min..max; the default when missing or not a number.</summary>
    public static float Float(PrefStore prefs, string key, float defaultValue, float min = 0f, float max = float.MaxValue)
    {
        if (!prefs.TryGetValue(key, out var v)) return defaultValue;
        float f;
        switch (v.Kind)
        {
            case PrefKind.Float: f = v.Float; break;
            case PrefKind.Int: f = v.Int; break;
            default:
                if (!float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out f) || !float.IsFinite(f))
                {
                    Log.Warn($"Prefs: {key} holds {Shown(v)}, not a number; read as missing ({defaultValue.ToString(CultureInfo.InvariantCulture)})");
                    return defaultValue;
                }
                break;
        }
        if (f >= min && f <= max) return f;
        var held = Math.Clamp(f, min, max);
        Log.Warn($"Prefs: {key} holds {f.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; read as {held.ToString(CultureInfo.InvariantCulture)}");
        return held;
    }

    /// <summary>The value held to min..max, with a warning line when it was outside.</summary>
    public static int Clamp(string key, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        var held = Math.Clamp(value, min, max);
        Log.Warn($"Prefs: {key} holds {value}, outside {min}..{max}; read as {held}");
        return held;
    }

    /// <summary>A stored value as a whole number that fits an int, whatever number form it was written in.</summary>
    public static bool TryWhole(PrefValue v, out int value)
    {
        switch (v.Kind)
        {
            case PrefKind.Int:
                value = v.Int;
                return true;
            case PrefKind.Float:
                return TryWhole(v.Text ?? v.Float.ToString("R", CultureInfo.InvariantCulture), out value);
            default:
                return TryWhole(v.Text, out value);
        }
    }

    /// <summary>A number written as text ("500", "500.0", "5e2") that is whole and fits an int.</summary>
    public static bool TryWhole(string? text, out int value)
    {
        value = 0;
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return false;
        if (d != decimal.Truncate(d) || d < int.MinValue || d > int.MaxValue) return false;
        value = (int)d;
        return true;
    }

    private static string Shown(PrefValue v) => v.Kind switch
    {
        PrefKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => v.Text ?? v.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "\"" + (v.Text is { Length: > ShownTextLength } t ? t[..ShownTextLength] + "…" : v.Text) + "\"",
    };
}
