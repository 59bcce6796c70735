/*
 * Registers small sprites under "fx_" names, each paired with a painter that draws it on its own
 * canvas. The painters use white or near-white and shape the picture mostly through alpha, leaving
 * the hue to whoever draws the sprite.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>White effect sprites, tinted by the effects that use them.</summary>
public static class FxArt
{
    public static void Register()
    {
        // Alpha drops from 0.9 to 0.5 by 35% of the radius, about 22 of 64 pixels, and reaches
        // zero at the rim, so the circle shows no hard edge.
        SpriteArt.Register("fx_glow", 128, 128, c => c.Fill(Shapes.Circle(64, 64, 64), Paint.Radial(64, 64, 64, 64,
            (0f, Color.White.WithAlpha(0.9f)), (0.35f, Color.White.WithAlpha(0.5f)), (1f, Color.White.WithAlpha(0f)))));
        // Fuller than the glow: alpha is still 0.7 halfway out, at 32 pixels.
        SpriteArt.Register("fx_flash", 128, 128, c => c.Fill(Shapes.Circle(64, 64, 64), Paint.Radial(64, 64, 64, 64,
            (0f, Color.White), (0.5f, Color.White.WithAlpha(0.7f)), (1f, Color.White.WithAlpha(0f)))));
        SpriteArt.Register("fx_sparkle", 64, 64, Sparkle);
        SpriteArt.Register("fx_shard", 24, 24, Shard);
        SpriteArt.Register("fx_ring", 128, 128, c =>
        {
            c.Fill(Shapes.Ring(64, 64, 52, 10), Color.White);
            // Glow is given no shape, so it follows the fill.
            c.Glow(8, Color.White.WithAlpha(0.6f));
        });
        // The pulsing halo behind a ready special: soft inside, brightest near its rim.
        SpriteArt.Register("fx_halo", 128, 128, c => c.Fill(Shapes.Circle(64, 64, 64), Paint.Radial(64, 64, 64, 64,
            (0f, Color.White.WithAlpha(0.15f)), (0.62f, Color.White.WithAlpha(0.55f)), (0.75f, Color.White.WithAlpha(0.8f)), (1f, Color.White.WithAlpha(0f)))));
        SpriteArt.Register("fx_dot", 16, 16, c => c.Fill(Shapes.Circle(8, 8, 8), Paint.Radial(8, 8, 8, Color.White, Color.White.WithAlpha(0))));
        // The fade runs across the width only, peaking at x = 16; the ends stay unfaded.
        SpriteArt.Register("fx_ray", 32, 256, c => c.Fill(Shapes.Rect(0, 0, 32, 256),
            Paint.Linear(V(0, 0), V(32, 0), (0f, Color.White.WithAlpha(0)), (0.5f, Color.White), (1f, Color.White.WithAlpha(0)))));
    }

    private static void Sparkle(PixelCanvas c)
    {
        var star = Shapes.Star(32, 32, 30, 6, 4, 0, 1.5f);
        c.Fill(star, Color.White);
        // Four points stand 90 degrees apart, so a turn of 45 puts these shorter ones midway
        // between the long ones.
        c.Fill(Shapes.Star(32, 32, 18, 4, 4, 45, 1f), Color.White.WithAlpha(0.8f));
        c.Glow(6, Color.White.WithAlpha(0.5f));
    }

    private static void Shard(PixelCanvas c)
    {
        var s = Shapes.Polygon(V(4, 6), V(20, 3), V(14, 21)).Grow(1.2f);
        // Grown by 1.2, the triangle spans about y 2 to 22, which the gradient matches.
        c.Fill(s, Paint.Vertical(2, 22, Color.White, Palette.Rgb(210, 210, 220)));
    }
}
