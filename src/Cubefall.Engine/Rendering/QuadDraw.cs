using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// Draws parts of a placed element: a rectangle in the element's own y-up space (its pivot at the origin),
/// through its world matrix and a view map, as one rotated backend quad.
/// </summary>
public readonly struct QuadDraw
{
    private readonly IRenderBackend _render;
    private readonly Vector2 _pivot;
    private readonly float _sx, _sy, _rotation;

    public QuadDraw(IRenderBackend render, in ViewMap map, in Matrix3x2 world)
    {
        _render = render;
        _pivot = map.ToWindow(new Vector2(world.M31, world.M32));
        var sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        var sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        var det = world.M11 * world.M22 - world.M12 * world.M21;
        _sx = sx * map.Scale;
        _sy = (det < 0 ? -sy : sy) * map.Scale;
        // y-up counter-clockwise turns are clockwise ones in the y-down window.
        _rotation = -MathF.Atan2(world.M12, world.M11) * Mathf.Rad2Deg;
    }

    /// <summary>Window pixels per local unit, horizontally and vertically.</summary>
    public float ScaleX => _sx;
    public float ScaleY => MathF.Abs(_sy);
    public float RotationDeg => _rotation;
    public Vector2 PivotInWindow => _pivot;
    public bool IsVisible => _sx > 1e-6f && MathF.Abs(_sy) > 1e-6f;

    public void Fill(Rect local, Color color)
    {
        if (color.A <= 0 || !Place(ref local, out var size, out var origin)) return;
        _render.DrawQuad(_pivot, size, origin, _rotation, color);
    }

    /// <summary>Draws <paramref name="source"/> of a texture into the local rectangle; a negative source size mirrors.</summary>
    public void Texture(Rect local, int texture, Rect source, Color tint)
    {
        if (tint.A <= 0) return;
        var mirrored = _sy < 0;
        if (!Place(ref local, out var size, out var origin)) return;
        // A negative height flips the picture within its own rows: the backend reads it from the far edge back.
        if (mirrored) source = new Rect(source.X, source.Y, source.Width, -source.Height);
        _render.DrawTexture(texture, source, _pivot, size, origin, _rotation, tint);
    }

    /// <summary>The local rectangle's bounding box in window pixels (for scissors and hit tests).</summary>
    public Rect Bounds(Rect local)
    {
        var c = MathF.Cos(-_rotation * Mathf.Deg2Rad);
        var s = MathF.Sin(-_rotation * Mathf.Deg2Rad);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var lx = (i & 1) == 0 ? local.XMin : local.XMax;
            var ly = (i & 2) == 0 ? local.YMin : local.YMax;
            float x = lx * _sx, y = ly * _sy;
            var wx = _pivot.X + x * c - y * s;
            var wy = _pivot.Y - (x * s + y * c);
            minX = MathF.Min(minX, wx); maxX = MathF.Max(maxX, wx);
            minY = MathF.Min(minY, wy); maxY = MathF.Max(maxY, wy);
        }
        return Rect.FromMinMax(minX, minY, maxX, maxY);
    }

    private bool Place(ref Rect local, out Vector2 size, out Vector2 origin)
    {
        var sy = _sy;
        if (sy < 0)
        {
            // A mirrored element: draw the mirror image of the rectangle with a flipped source.
            local = new Rect(local.X, -local.YMax, local.Width, local.Height);
            sy = -sy;
        }
        size = new Vector2(local.Width * _sx, local.Height * sy);
        origin = new Vector2(-local.X * _sx, local.YMax * sy);
        return size.X > 0 && size.Y > 0;
    }
}
