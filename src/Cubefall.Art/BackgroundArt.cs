/*
 * Registers the background and board sprites, each as a name, a pixel size and a callback that
 * paints a canvas of that size. The painters share no state and use fixed coordinates, so apart
 * from Sky, which reads the canvas size, a changed size in Register needs new numbers in its
 * painter. The cloud painters call Shadow last, once the shapes it belongs to are on the canvas.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>Backgrounds: tall thin gradients meant to be stretched over the screen, and a few decorations.</summary>
public static class BackgroundArt
{
    public static void Register()
    {
        SpriteArt.Register("bg_sky", 64, 512, c => Sky(c, Palette.Rgb(58, 150, 238), Palette.Rgb(120, 200, 248), Palette.Rgb(200, 244, 252)));
        SpriteArt.Register("bg_home", 64, 512, c => Sky(c, Palette.Rgb(66, 146, 236), Palette.Rgb(128, 198, 246), Palette.Rgb(206, 242, 250)));
        SpriteArt.Register("bg_board", 64, 512, c => Sky(c, Palette.Rgb(38, 52, 112), Palette.Rgb(42, 86, 148), Palette.Rgb(40, 124, 156)));
        SpriteArt.Register("deco_cloud", 256, 128, Cloud);
        SpriteArt.Register(ArtNames.CloudBand, 720, 150, CloudBand);
        SpriteArt.Register("board_cell", 76, 76, Cell);
        // The border of 28 takes in the rounded corners, which end at 2 + 20 = 22 pixels from the
        // edge.
        SpriteArt.Register("board_slate", 96, 96, Slate, border: new System.Numerics.Vector4(28));
    }

    /// <summary>
    /// The gradient runs from half a pixel inside the top to half a pixel inside the bottom; at 512
    /// tall the middle colour falls at 0.5 + 0.55 * 511, about y = 281.6.
    /// </summary>
    private static void Sky(PixelCanvas c, Color top, Color mid, Color bottom) =>
        c.Fill(Shapes.Rect(0, 0, c.Width, c.Height), Paint.Vertical(0.5f, c.Height - 0.5f, (0f, top), (0.55f, mid), (1f, bottom)));

    private static void Cloud(PixelCanvas c)
    {
        var cloud = Shape.UnionOf(
            Shapes.Circle(80, 72, 36), Shapes.Circle(128, 56, 46), Shapes.Circle(176, 74, 34),
            Shapes.Pill(40, 68, 178, 44));
        c.Fill(cloud, Paint.Vertical(12, 112, Color.White, Palette.Rgb(222, 238, 252)));
        // The band is as wide as the canvas, though the cloud spans only x 40 to 218, so it must
        // be painted atop the existing pixels to shade just the cloud's underside.
        c.FillAtop(Shapes.Rect(0, 96, 256, 20), Palette.Rgb(200, 222, 246).WithAlpha(0.6f));
        Shadow(c, 3f, 6f, 0.12f);
    }

    // A strip of sky as wide as the screen with two clouds in it; it wraps around, so it may scroll sideways for ever.
    private static void CloudBand(PixelCanvas c)
    {
        // Offset and scale of each cloud. They span about x 98 to 267 and 458 to 583, clear of
        // both ends of the 720 strip, so no cloud is cut where it wraps.
        foreach (var (x, y, k) in new[] { (60f, 24f, 0.95f), (430f, 46f, 0.7f) })
        {
            // Maps the single cloud's coordinates into the strip: for the second cloud, the circle
            // at (128, 56) with radius 46 lands at (519.6, 85.2) with radius 32.2.
            Shape At(float cx, float cy, float r) => Shapes.Circle(x + cx * k, y + cy * k, r * k);
            var cloud = Shape.UnionOf(At(80, 72, 36), At(128, 56, 46), At(176, 74, 34), Shapes.Pill(x + 40 * k, y + 68 * k, 178 * k, 44 * k));
            c.Fill(cloud, Paint.Vertical(y + 12 * k, y + 112 * k, Color.White, Palette.Rgb(222, 238, 252)));
        }
        Shadow(c, 3f, 6f, 0.12f);
    }

    private static void Cell(PixelCanvas c)
    {
        var s = Shapes.RoundedRect(1, 1, 74, 74, 8);
        c.Fill(s, new Color(0.1f, 0.14f, 0.3f, 0.55f));
        // The inset is half the stroke's width, which keeps the line inside the filled shape;
        // Slate does the same with 1.5 and 3.
        c.Stroke(s.Inset(0.75f), 1.5f, new Color(0.6f, 0.75f, 1f, 0.18f));
    }

    private static void Slate(PixelCanvas c)
    {
        var s = Shapes.RoundedRect(2, 2, 92, 92, 20);
        c.Fill(s, new Color(0.07f, 0.1f, 0.24f, 0.62f));
        c.Stroke(s.Inset(1.5f), 3f, new Color(0.7f, 0.82f, 1f, 0.25f));
    }
}
