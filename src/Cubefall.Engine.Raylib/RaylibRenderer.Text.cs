using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Text turned with its element (a wobbling badge, a tilted label).</summary>
    public void DrawTextRotated(int font, string text, Vector2 position, Vector2 origin, float rotationDeg, float size, float spacing, Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0 || color.A8 == 0) return;
        Rl.DrawTextPro(FontOf(font), text, position, origin, rotationDeg, size, spacing, color.ToRl());
    }
}
