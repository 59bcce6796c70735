using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Art;

/// <summary>
/// The house style in a few calls: a solid body has a vertical gradient, a rim in a darker shade of its colour,
/// a soft highlight at the top-left and a soft shadow below.
/// </summary>
public static class Toy
{
    /// <summary>A lighter tone: brighter first (keeps the colour vivid), then a little toward white.</summary>
    public static Color Light(Color c, float k = 1.35f)
    {
        if (k <= 1f) return c.Shade(k);
        var bright = new Color(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
        return bright.Shade(1f + (k - 1f) * 0.4f);
    }
    public static Color Dark(Color c, float k = 0.72f) => c.Shade(k);

    /// <summary>A body with rim, gradient and gloss. Leaves the shadow to <see cref="Shadow"/>, called once the whole sprite is painted.</summary>
    public static void Body(PixelCanvas c, Shape shape, Color mid, float rim = 3f, float gloss = 0.55f)
    {
        var b = shape.Bounds;
        c.Fill(shape, Paint.Vertical(b.YMin, b.YMax, Dark(mid, 0.78f), Dark(mid, 0.55f)));
        var inner = shape.Inset(rim);
        c.Fill(inner, Paint.Vertical(b.YMin + rim, b.YMax - rim, (0f, Light(mid, 1.38f)), (0.5f, mid), (1f, Dark(mid, 0.86f))));
        if (gloss > 0) Gloss(c, inner, gloss);
    }

    /// <summary>A soft white sheen over the upper-left part of a shape.</summary>
    public static void Gloss(PixelCanvas c, Shape shape, float strength = 0.55f)
    {
        var b = shape.Bounds;
        float cx = b.X + b.Width * 0.4f, cy = b.Y + b.Height * 0.3f;
        var sheen = shape.Inset(MathF.Max(1.5f, MathF.Min(b.Width, b.Height) * 0.05f))
            .Intersect(Shapes.Ellipse(cx, cy, b.Width * 0.42f, b.Height * 0.26f));
        c.Fill(sheen, Paint.Vertical(b.YMin, cy + b.Height * 0.26f, Color.White.WithAlpha(strength), Color.White.WithAlpha(0f)));
        float s = MathF.Min(b.Width, b.Height);
        c.FillAtop(Shapes.Ellipse(b.X + b.Width * 0.24f, b.Y + b.Height * 0.22f, s * 0.08f, s * 0.05f).Rotated(-35, b.X + b.Width * 0.24f, b.Y + b.Height * 0.22f),
            Color.White.WithAlpha(strength * 1.2f));
    }

    /// <summary>A round glossy ball with shading toward the lower right.</summary>
    public static void Ball(PixelCanvas c, float cx, float cy, float r, Color mid, float rim = 2.5f)
    {
        c.Fill(Shapes.Circle(cx, cy, r), Dark(mid, 0.6f));
        c.Fill(Shapes.Circle(cx, cy, r - rim), Paint.Radial(cx - r * 0.35f, cy - r * 0.4f, r * 1.5f, r * 1.5f,
            (0f, Light(mid, 1.5f)), (0.45f, mid), (1f, Dark(mid, 0.62f))));
        c.Fill(Shapes.Ellipse(cx - r * 0.32f, cy - r * 0.45f, r * 0.38f, r * 0.22f).Rotated(-30, cx - r * 0.32f, cy - r * 0.45f),
            Paint.Vertical(cy - r * 0.7f, cy - r * 0.2f, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.1f)));
    }

    /// <summary>The soft shadow under the whole sprite: offset 3 px, about a quarter black.</summary>
    public static void Shadow(PixelCanvas c, float offset = 3f, float blur = 4f, float alpha = 0.28f) =>
        c.DropShadow(offset * 0.3f, offset, blur, new Color(0.05f, 0.02f, 0.1f, alpha));

    /// <summary>Text in white (or a colour) with a darker outline, centred.</summary>
    public static void Label(PixelCanvas c, string text, float cx, float cy, float height, Color outline, Color? fill = null, float weight = 0.22f) =>
        Glyphs.DrawOutlined(c, text, cx, cy, height, fill ?? Color.White, outline, MathF.Max(1.5f, height * 0.14f), weight);

    /// <summary>A small round badge with a number or sign, as on shop items and layer counters.</summary>
    public static void Badge(PixelCanvas c, float cx, float cy, float r, string text, Color mid)
    {
        c.Fill(Shapes.Circle(cx, cy + 1.5f, r), new Color(0, 0, 0, 0.25f));
        Ball(c, cx, cy, r, mid, MathF.Max(1.5f, r * 0.12f));
        Label(c, text, cx, cy, r * 1.0f, Dark(mid, 0.45f));
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
