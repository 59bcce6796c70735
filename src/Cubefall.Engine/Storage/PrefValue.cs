using System.Globalization;

namespace Cubefall.Engine;

public enum PrefKind { Int, Float, String }

/// <summary>
/// One stored preference: an int, a float or a string. A float read from the file also keeps the number as
/// written there in <see cref="Text"/>, so a reader that wants a whole number can take it without rounding.
/// </summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    public bool SameAs(PrefValue other) => Kind == other.Kind && Kind switch
    {
        PrefKind.Int => Int == other.Int,
        // Compare bits so that 0 and -0 (and any stored NaN) count as different values.
        PrefKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };

    /// <summary>Floats are written so they always read back as floats: "3.0", not "3".</summary>
    internal static string FormatFloat(float value)
    {
        var s = value.ToString("R", CultureInfo.InvariantCulture);
        return s.IndexOfAny(FloatMarks) >= 0 ? s : s + ".0";
    }

    internal static readonly char[] FloatMarks = { '.', 'E', 'e' };
}
