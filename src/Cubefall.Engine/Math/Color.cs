/*
 * Holds a colour as four floats and offers parsing, blending and conversion to bytes. Nothing
 * clamps the channels when a colour is built, so multiplying, unclamped blending or shading can
 * carry them outside 0..1. They are brought back into range only when read as bytes through R8 to
 * A8.
 */
namespace Cubefall.Engine;

/// <summary>An RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' optional); answers false on anything else.</summary>
    public static bool TryParseHex(string? text, out Color color) => TryParseHex(text.AsSpan(), out color);

    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so a caller that ignores a false answer still gets opaque white.
        color = White;
        if (text.IsEmpty) return false;
        var s = text[0] == '#' ? text[1..] : text;
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v)) return false;
        // Six digits carry no alpha: shifting up a byte and filling it with FF makes them read as
        // eight, so FF8000 becomes FF8000FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates past a or b, which overshooting curves need.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>A darker (k &lt; 1) or lighter (k &gt; 1) shade with the same alpha.</summary>
    public Color Shade(float k) =>
        k <= 1 ? new(R * k, G * k, B * k, A) : new(R + (1 - R) * (k - 1), G + (1 - G) * (k - 1), B + (1 - B) * (k - 1), A);

    /// <summary>
    /// Adding 0.5 makes the cast round to nearest (0.5 gives 128), and clamping first keeps
    /// channels outside 0..1 from reaching the cast.
    /// </summary>
    public byte R8 => (byte)System.Math.Clamp(R * 255f + 0.5f, 0f, 255f);
    public byte G8 => (byte)System.Math.Clamp(G * 255f + 0.5f, 0f, 255f);
    public byte B8 => (byte)System.Math.Clamp(B * 255f + 0.5f, 0f, 255f);
    public byte A8 => (byte)System.Math.Clamp(A * 255f + 0.5f, 0f, 255f);
}
