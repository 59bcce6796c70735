using System.Numerics;
using System.Text;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    // The text of the call being made, as raylib reads it: UTF-8 ending in a zero. Kept, so drawing a text makes nothing.
    private byte[] _utf8 = new byte[256];

    public unsafe void DrawText(int font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color)
    {
        if (text.IsEmpty || size <= 0 || color.A8 == 0) return;
        fixed (byte* utf8 = Utf8(text)) Rl.DrawTextEx(FontOf(font), (sbyte*)utf8, position, size, spacing, color.ToRl());
    }

    /// <summary>Text turned with its element (a wobbling badge, a tilted label).</summary>
    public unsafe void DrawTextRotated(int font, ReadOnlySpan<char> text, Vector2 position, Vector2 origin, float rotationDeg, float size, float spacing, Color color)
    {
        if (text.IsEmpty || size <= 0 || color.A8 == 0) return;
        fixed (byte* utf8 = Utf8(text)) Rl.DrawTextPro(FontOf(font), (sbyte*)utf8, position, origin, rotationDeg, size, spacing, color.ToRl());
    }

    public unsafe Vector2 MeasureText(int font, ReadOnlySpan<char> text, float size, float spacing)
    {
        if (text.IsEmpty || size <= 0) return Vector2.Zero;
        fixed (byte* utf8 = Utf8(text)) return Rl.MeasureTextEx(FontOf(font), (sbyte*)utf8, size, spacing);
    }

    private ReadOnlySpan<byte> Utf8(ReadOnlySpan<char> text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < most) _utf8 = new byte[Math.Max(most, _utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        return _utf8.AsSpan(0, length + 1);
    }
}
