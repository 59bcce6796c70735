/*
 * Copies engine colours and rectangles field by field into Raylib's structs; negative widths and
 * heights, which mean mirroring, pass through unchanged.
 */
using System.Numerics;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace Cubefall.Engine.Raylib;

internal static class RaylibConvert
{
    public static RlColor ToRl(this Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static RlRect ToRl(this Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public static RlRect Placed(Vector2 position, Vector2 size) => new(position.X, position.Y, size.X, size.Y);
}
