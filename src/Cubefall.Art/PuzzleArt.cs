/*
 * Paints holiday scenes straight onto a canvas the caller provides, registers one jigsaw-piece
 * icon, and greys finished pixels. PaintPicture looks up the theme's five colours and then works
 * back to front: sky, scattered decorations, ground, motif, border. One seeded random generator is
 * created there and passed to Decorations, so the scatter depends only on theme and variant.
 * Decolour is a separate step on raw bytes and knows nothing of themes.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The jigsaw puzzles' pictures, 512 × 512: a sky, a ground and a big motif of the puzzle's holiday with small
/// decorations around it. They are painted when a puzzle is first shown, never at start-up.
/// </summary>
public static class PuzzleArt
{
    /// <summary>
    /// Sizes only the sky and the border. The ground, scatter and motif use literal coordinates for
    /// a 512 canvas, so changing this alone does not scale the picture.
    /// </summary>
    public const int Size = 512;

    /// <summary>A jigsaw piece in the game's colours: the puzzle buttons and the flying piece of the victory screen.</summary>
    public const string PieceIcon = "puzzle_piece_icon";

    /// <summary>
    /// Only the icon is registered here; the pictures are painted through PaintPicture.
    /// </summary>
    public static void Register() => SpriteArt.Register(PieceIcon, 128, 128, PieceIconFace);

    private static void PieceIconFace(PixelCanvas c)
    {
        // Two knobs are joined to the 76-pixel square, on its top and right edges, and the notch
        // is cut from the left edge last. The right knob reaches x 125 of 128.
        var piece = Shape.UnionOf(Shapes.RoundedRect(22, 34, 76, 76, 8), Shapes.Circle(60, 24, 17), Shapes.Circle(108, 72, 17))
            .Subtract(Shapes.Circle(22, 72, 15));
        Body(c, piece, Palette.Rgb(255, 150, 40), 4f, 0.5f);
        Shadow(c, 2f, 3f);
    }

    /// <summary>
    /// The numeric value goes into the random seed in PaintPicture, so reordering members or
    /// inserting one before others changes the decorations of existing pictures.
    /// </summary>
    public enum Theme { fatherDay, summerDay, anniversary, maritime, thanksgiving, christmas, springFestival, halloween, easter, independenceDay }

    /// <summary>
    /// The roles are shared across themes: the sky fades from SkyTop to SkyLow, and the border is a
    /// darkened SkyTop. Motif and Accent colour the main figure, and Accent also tints some
    /// decorations.
    /// </summary>
    private sealed record Look(Color SkyTop, Color SkyLow, Color Ground, Color Motif, Color Accent);

    /// <summary>
    /// Every theme needs an entry, because PaintPicture reads this with the indexer, which throws
    /// on a missing key.
    /// </summary>
    private static readonly Dictionary<Theme, Look> Looks = new()
    {
        [Theme.fatherDay] = new(Palette.Rgb(92, 150, 230), Palette.Rgb(190, 226, 255), Palette.Rgb(86, 170, 90), Palette.Rgb(40, 90, 170), Palette.Rgb(250, 200, 60)),
        [Theme.summerDay] = new(Palette.Rgb(40, 170, 240), Palette.Rgb(170, 235, 255), Palette.Rgb(246, 214, 140), Palette.Rgb(255, 196, 40), Palette.Rgb(250, 90, 90)),
        [Theme.anniversary] = new(Palette.Rgb(150, 80, 210), Palette.Rgb(255, 170, 210), Palette.Rgb(120, 60, 170), Palette.Rgb(255, 120, 160), Palette.Rgb(255, 220, 90)),
        [Theme.maritime] = new(Palette.Rgb(60, 140, 220), Palette.Rgb(200, 236, 255), Palette.Rgb(30, 100, 180), Palette.Rgb(240, 240, 250), Palette.Rgb(230, 70, 60)),
        [Theme.thanksgiving] = new(Palette.Rgb(240, 160, 80), Palette.Rgb(255, 226, 170), Palette.Rgb(150, 100, 50), Palette.Rgb(200, 100, 40), Palette.Rgb(250, 200, 70)),
        [Theme.christmas] = new(Palette.Rgb(20, 40, 100), Palette.Rgb(80, 110, 190), Palette.Rgb(235, 245, 255), Palette.Rgb(30, 150, 70), Palette.Rgb(230, 50, 60)),
        [Theme.springFestival] = new(Palette.Rgb(200, 30, 40), Palette.Rgb(250, 110, 80), Palette.Rgb(150, 20, 30), Palette.Rgb(250, 60, 50), Palette.Rgb(255, 210, 60)),
        [Theme.halloween] = new(Palette.Rgb(40, 20, 70), Palette.Rgb(120, 60, 140), Palette.Rgb(40, 30, 50), Palette.Rgb(250, 130, 20), Palette.Rgb(170, 240, 90)),
        [Theme.easter] = new(Palette.Rgb(130, 210, 250), Palette.Rgb(230, 250, 255), Palette.Rgb(120, 210, 100), Palette.Rgb(250, 170, 210), Palette.Rgb(160, 120, 240)),
        [Theme.independenceDay] = new(Palette.Rgb(20, 40, 120), Palette.Rgb(90, 120, 200), Palette.Rgb(30, 50, 110), Palette.Rgb(230, 40, 50), Palette.Rgb(250, 250, 255)),
    };

    /// <summary>Paints the picture of a theme; <paramref name="variant"/> moves the motif and the decorations of a later year.</summary>
    public static void PaintPicture(PixelCanvas c, Theme theme, int variant = 0)
    {
        var look = Looks[theme];
        // The sky gradient ends at y 360, which is also where the ground's crest begins (560 -
        // 200).
        c.Fill(Shapes.Rect(0, 0, Size, Size), Paint.Vertical(0, 360, look.SkyTop, look.SkyLow));
        // A fixed seed gives the same scatter on every repaint. For christmas (5) and variant 1 it
        // is 17 + 155 + 7 = 179.
        var rng = new Random(17 + (int)theme * 31 + variant * 7);
        Decorations(c, theme, look, rng);
        // Only the top of this big ellipse shows, as a hill. Its centre moves with the variant: x
        // 196 for 0, 256 for 1 and 316 for 2.
        c.Fill(Shapes.Ellipse(256 + (variant - 1) * 60, 560, 420, 200), Paint.Vertical(360, 512, Light(look.Ground, 1.15f), Dark(look.Ground, 0.8f)));
        // Variant 1 moves the motif left to 216 and variant 2 right to 296. Any other value leaves
        // it at 256, though the hill and the seed still follow the variant.
        float cx = 256 + (variant == 1 ? -40 : variant == 2 ? 40 : 0), cy = 270;
        Motif(c, theme, look, cx, cy);
        // Comes last so that it also lies over motif parts that touch the edge, such as the
        // lantern strings starting at y 0.
        c.Stroke(Shapes.Rect(0, 0, Size, Size), 10, Dark(look.SkyTop, 0.6f), 0.5f);
    }

    private static void Decorations(PixelCanvas c, Theme theme, Look look, Random rng)
    {
        for (int i = 0; i < 18; i++)
        {
            // The upper bounds are exclusive, so x is 20 to 491, y 20 to 329 and r 6 to 15. The
            // order of these draws is part of the picture: one more or one fewer call to the
            // generator moves every later decoration.
            float x = rng.Next(20, 492), y = rng.Next(20, 330), r = rng.Next(6, 16);
            // Only the five-pointed stars below use this alternating colour; the other cases pick
            // their own.
            var colour = i % 2 == 0 ? look.Accent : Color.White;
            switch (theme)
            {
                case Theme.christmas or Theme.maritime:
                    c.Fill(Shapes.Circle(x, y, r * 0.5f), Color.White.WithAlpha(0.8f));
                    break;
                case Theme.halloween:
                    c.Fill(Shapes.Star(x, y, r * 0.6f, r * 0.25f, 4), look.Accent.WithAlpha(0.8f));
                    break;
                case Theme.anniversary or Theme.independenceDay or Theme.springFestival:
                    // The star's turn takes a fourth number from the generator, so these themes
                    // scatter differently from the others even apart from the seed.
                    c.Fill(Shapes.Star(x, y, r, r * 0.45f, 5, rng.Next(0, 60)), colour.WithAlpha(0.85f));
                    break;
                // The remaining themes, the daytime ones, get soft clouds 2.2 times as wide as
                // they are high: r 10 gives half-axes of 22 and 10.
                default:
                    c.Fill(Shapes.Ellipse(x, y, r * 2.2f, r), Color.White.WithAlpha(0.55f));
                    break;
            }
        }
    }

    private static void Motif(PixelCanvas c, Theme theme, Look look, float cx, float cy)
    {
        // All figures are placed relative to cx and cy so that a variant can shift them whole.
        // There is no default case: a theme without its own case would get only the background.
        switch (theme)
        {
            case Theme.fatherDay:
                // A tie on a shirt collar.
                Body(c, Shapes.Polygon(V(cx - 120, cy - 110), V(cx + 120, cy - 110), V(cx + 150, cy + 150), V(cx - 150, cy + 150)), Palette.Cream, 4);
                Body(c, Shapes.Polygon(V(cx - 30, cy - 100), V(cx + 30, cy - 100), V(cx + 20, cy - 70), V(cx + 50, cy + 120), V(cx, cy + 170), V(cx - 50, cy + 120), V(cx - 20, cy - 70)), look.Motif, 4);
                for (int i = 0; i < 4; i++) c.Fill(Shapes.Line(cx - 40, cy - 20 + i * 45, cx + 40, cy - 50 + i * 45, 10), look.Accent);
                break;
            case Theme.summerDay:
                Ball(c, cx, cy - 40, 110, look.Motif);
                for (int i = 0; i < 12; i++)
                {
                    var a = i * MathF.PI / 6;
                    // The rays start at radius 130, leaving a gap of 20 round the sun's disc of
                    // radius 110, and share its centre at cy - 40.
                    c.Fill(Shapes.Line(cx + MathF.Cos(a) * 130, cy - 40 + MathF.Sin(a) * 130, cx + MathF.Cos(a) * 175, cy - 40 + MathF.Sin(a) * 175, 14), look.Motif);
                }
                Body(c, Shapes.RoundedRect(cx - 160, cy + 120, 320, 40, 18), look.Accent, 3);
                break;
            case Theme.anniversary:
                // The cake is stacked upwards: the upper tier overlaps the lower by 10 pixels, and
                // the candles end exactly on the upper tier's top at cy - 80.
                Body(c, Shapes.RoundedRect(cx - 150, cy + 10, 300, 120, 20), look.Motif, 4);
                Body(c, Shapes.RoundedRect(cx - 110, cy - 80, 220, 100, 20), Light(look.Motif, 1.2f), 4);
                for (int i = -1; i <= 1; i++)
                {
                    Body(c, Shapes.RoundedRect(cx + i * 60 - 10, cy - 150, 20, 70, 6), Palette.Cream, 2);
                    c.Fill(Shapes.Drop(cx + i * 60, cy - 175, 22, 36), look.Accent);
                }
                break;
            case Theme.maritime:
                Body(c, Shapes.Polygon(V(cx - 180, cy + 70), V(cx + 180, cy + 70), V(cx + 120, cy + 150), V(cx - 120, cy + 150)), look.Accent, 4);
                Body(c, Shapes.Polygon(V(cx - 10, cy - 170), V(cx - 10, cy + 60), V(cx - 160, cy + 60)), look.Motif, 4);
                Body(c, Shapes.Polygon(V(cx + 10, cy - 140), V(cx + 10, cy + 60), V(cx + 130, cy + 60)), Light(look.Motif, 1.1f), 4);
                // The sails leave a gap of 20 pixels, which the 16-pixel mast fills; it ends at
                // the hull's top edge, cy + 70.
                c.Fill(Shapes.Rect(cx - 8, cy - 180, 16, 250), Dark(look.Accent, 0.6f));
                break;
            case Theme.thanksgiving:
                // Seven tail feathers fan out from -72 to 72 degrees in steps of 24, with the
                // fourth upright. They are painted before the body and head, which hide their
                // lower ends.
                for (int i = 0; i < 7; i++)
                    Body(c, Shapes.Ellipse(cx, cy - 90, 34, 110).Rotated(-72 + i * 24, cx, cy + 10), i % 2 == 0 ? look.Motif : look.Accent, 3);
                Ball(c, cx, cy + 40, 90, Dark(look.Motif, 0.8f));
                Ball(c, cx, cy - 40, 50, Light(look.Motif, 1.1f));
                c.Fill(Shapes.Polygon(V(cx - 10, cy - 30), V(cx + 10, cy - 30), V(cx, cy - 10)), look.Accent);
                break;
            case Theme.christmas:
                for (int i = 0; i < 3; i++)
                {
                    float w = 220 - i * 55, top = cy - 170 + i * 70;
                    Body(c, Shapes.Polygon(V(cx, top - 40), V(cx + w * 0.5f, top + 120), V(cx - w * 0.5f, top + 120)), look.Motif, 4);
                }
                c.Fill(Shapes.Rect(cx - 20, cy + 120, 40, 50), Palette.Frame);
                c.Fill(Shapes.Star(cx, cy - 215, 34, 14, 5), Palette.Rgb(255, 220, 70));
                foreach (var (dx, dy) in new[] { (-50f, -40f), (40f, 10f), (-70f, 70f), (70f, 90f), (0f, 40f) }) Ball(c, cx + dx, cy + dy, 12, look.Accent);
                break;
            case Theme.springFestival:
                // The step of 2 gives just -1 and 1: one lantern on each side of cx and none in
                // the middle.
                for (int i = -1; i <= 1; i += 2)
                {
                    float x = cx + i * 110;
                    // The string starts at the canvas's own top edge, not relative to cy, and ends
                    // where the lantern begins (cy - 30 - 80).
                    c.Fill(Shapes.Line(x, 0, x, cy - 110, 6), Dark(look.Accent, 0.7f));
                    Body(c, Shapes.Ellipse(x, cy - 30, 90, 80), look.Motif, 4);
                    c.Fill(Shapes.Rect(x - 50, cy - 112, 100, 14), look.Accent);
                    c.Fill(Shapes.Rect(x - 50, cy + 40, 100, 14), look.Accent);
                    for (int t = 0; t < 5; t++) c.Fill(Shapes.Line(x - 24 + t * 12, cy + 54, x - 24 + t * 12, cy + 110, 5), look.Accent);
                }
                break;
            case Theme.halloween:
                Body(c, Shapes.Ellipse(cx, cy + 30, 170, 130), look.Motif, 5);
                c.Fill(Shapes.Rect(cx - 12, cy - 130, 24, 50), Palette.Rgb(90, 150, 60));
                // The eyes mirror each other about cx, so a change to one needs the same change in
                // the other.
                c.Fill(Shapes.Polygon(V(cx - 90, cy - 10), V(cx - 30, cy - 10), V(cx - 60, cy - 60)), Dark(look.Motif, 0.3f));
                c.Fill(Shapes.Polygon(V(cx + 90, cy - 10), V(cx + 30, cy - 10), V(cx + 60, cy - 60)), Dark(look.Motif, 0.3f));
                c.Fill(Shapes.Polygon(V(cx - 100, cy + 50), V(cx + 100, cy + 50), V(cx + 60, cy + 110), V(cx - 60, cy + 110)), Dark(look.Motif, 0.3f));
                break;
            case Theme.easter:
                for (int i = 0; i < 3; i++)
                {
                    // Eggs are 140 wide but only 120 apart, so each covers a 20-pixel edge of the
                    // one before it. The middle egg sits 40 higher.
                    var egg = Shapes.Ellipse(cx + (i - 1) * 120, cy + 40 - (i == 1 ? 40 : 0), 70, 96);
                    Body(c, egg, i == 1 ? look.Motif : i == 0 ? look.Accent : Palette.Rgb(250, 220, 90), 4);
                    // The band repeats the egg's offsets, including the lift of 40, so the two
                    // must change together; the intersection trims its corners to the shell.
                    c.Fill(Shapes.Rect(cx + (i - 1) * 120 - 70, cy + 30 - (i == 1 ? 40 : 0), 140, 18).Intersect(egg), Color.White.WithAlpha(0.85f));
                }
                break;
            case Theme.independenceDay:
                for (int s = 0; s < 7; s++)
                    c.Fill(Shapes.Rect(cx - 190, cy - 130 + s * 36, 380, 18), s % 2 == 0 ? look.Motif : look.Accent);
                // Painted after the stripes so that it covers their left part, with the stars then
                // laid on top.
                c.Fill(Shapes.Rect(cx - 190, cy - 130, 160, 126), Palette.Rgb(40, 60, 160));
                // The index becomes a 3 by 3 grid, column i % 3 and row i / 3: star 5 is column 2,
                // row 1, at cx - 50, cy - 62.
                for (int i = 0; i < 9; i++) c.Fill(Shapes.Star(cx - 170 + i % 3 * 60, cy - 100 + i / 3 * 38, 12, 5, 5), Color.White);
                break;
        }
    }

    /// <summary>Turns RGBA bytes of a painted picture into its pale grey copy, for the board's missing pieces.</summary>
    public static void Decolour(Span<byte> rgba)
    {
        // Works in place, four bytes at a time, and leaves alpha alone. An empty span does
        // nothing, and one to three spare bytes at the end stay untouched.
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            // The weights add up to 256, so the sum is a brightness of 0 to 255; halving it and
            // adding 90 gives 90 for black and 217 for white, which always fits a byte. Pure red
            // gives 76, then 38, then 128. A second pass would change the greys again (217 becomes
            // 198), so run it once per picture.
            var grey = (byte)(90 + (rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29) / 256 / 2);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = grey;
        }
    }
}
