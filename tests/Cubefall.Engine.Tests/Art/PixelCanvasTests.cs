/*
 * Paints shapes, gradients and text into small in-memory canvases and checks the pixels read back.
 * Most numbers follow from one rule: a pixel's alpha is 0.5 minus the shape's signed distance at
 * the pixel's centre, clamped to 0..1, and pixel (x, y) has its centre at (x + 0.5, y + 0.5).
 * FillCoverageTests compares Fill with that rule over whole canvases, while the other tests probe
 * chosen pixels, sums or extents. Each test builds its own canvases, so none depends on what
 * another painted.
 */
namespace Cubefall.Engine.Tests.Art;

public class PixelCanvasTests
{
    [Theory]
    [InlineData(2f, 3f, 4f, 5f)]
    [InlineData(0f, 0f, 10f, 1f)]
    [InlineData(7f, 0f, 3f, 10f)]
    public void A_filled_rect_on_pixel_edges_covers_exactly_its_pixels(float x, float y, float w, float h)
    {
        var c = new PixelCanvas(10, 10);
        c.Fill(Shapes.Rect(x, y, w, h), Color.Red);
        for (int py = 0; py < 10; py++)
            for (int px = 0; px < 10; px++)
            {
                // The range is half open: x 7 with width 3 covers pixels 7, 8 and 9. Centre 7.5 is
                // 0.5 inside the edge and gets 1, centre 6.5 is 0.5 outside and gets 0, so no
                // pixel is partly covered.
                bool inside = px >= x && px < x + w && py >= y && py < y + h;
                // An integer third argument is a number of decimals; where it is a float, as in
                // AssertColor, it is an absolute tolerance.
                Assert.Equal(inside ? 1f : 0f, c.AlphaAt(px, py), 3);
            }
    }

    [Fact]
    public void A_circle_is_antialiased_at_its_edge_and_has_its_area()
    {
        var c = new PixelCanvas(40, 40);
        c.Fill(Shapes.Circle(20.5f, 20.5f, 12.3f), Color.White);
        float sum = 0;
        int partial = 0;
        for (int y = 0; y < 40; y++)
            for (int x = 0; x < 40; x++)
            {
                float a = c.AlphaAt(x, y);
                sum += a;
                if (a > 0.05f && a < 0.95f) partial++;
            }
        // Summed coverage approximates the area, here about 475.3 square pixels, with one percent
        // allowed for the antialiased rim.
        Assert.Equal(MathF.PI * 12.3f * 12.3f, sum, 0.01f * sum);
        Assert.True(partial > 20, $"only {partial} partly covered pixels");
        Assert.Equal(1f, c.AlphaAt(20, 20), 3);
        Assert.Equal(0f, c.AlphaAt(20, 2), 3);
        // The pixel whose centre lies 12.0 from the centre is inside by 0.3 px: coverage 0.8.
        Assert.Equal(0.8f, c.AlphaAt(20, 32), 0.05f);
    }

    [Fact]
    public void A_vertical_gradient_hits_its_end_colours_at_the_end_rows_and_blends_between()
    {
        var top = new Color(1, 0, 0);
        var bottom = new Color(0, 0, 1);
        var c = new PixelCanvas(4, 11);
        // The gradient's ends sit on the centres of the first and last rows, so row 5, centre 5.5,
        // is exactly half way. Ends at 0 and 11 would put row 0 at 0.045 and miss the tolerance of
        // 0.02.
        c.Fill(Shapes.Rect(0, 0, 4, 11), Paint.Vertical(0.5f, 10.5f, top, bottom));
        AssertColor(top, c.GetPixel(2, 0));
        AssertColor(bottom, c.GetPixel(2, 10));
        AssertColor(new Color(0.5f, 0, 0.5f), c.GetPixel(2, 5));
    }

    [Fact]
    public void Radial_gradient_runs_from_centre_to_radius_and_clamps_beyond()
    {
        var c = new PixelCanvas(21, 21);
        c.Fill(Shapes.Rect(0, 0, 21, 21), Paint.Radial(10.5f, 10.5f, 10f, Color.White, Color.Black));
        AssertColor(Color.White, c.GetPixel(10, 10));
        // This corner's centre is 14.1 from the gradient's centre, past the radius of 10, so it
        // shows the clamping. Pixel (15, 10) below is 5 away, half the radius.
        AssertColor(Color.Black, c.GetPixel(0, 0));
        AssertColor(new Color(0.5f, 0.5f, 0.5f), c.GetPixel(15, 10));
    }

    [Fact]
    public void A_fade_to_clear_keeps_its_colour_in_straight_alpha()
    {
        // Premultiplied blending: a white-to-clear fade must stay white, never turn grey.
        var c = new PixelCanvas(1, 3);
        c.Fill(Shapes.Rect(0, 0, 1, 3), Paint.Vertical(0.5f, 2.5f, Color.White, Color.White.WithAlpha(0)));
        var bytes = c.ToRgba8();
        // With one pixel per row, bytes 4 to 7 are the middle row. Its alpha of 0.5 becomes 127.5,
        // rounded to 128, and dividing the colour by alpha brings it back to 255.
        Assert.Equal(new byte[] { 255, 255, 255, 128 }, bytes[4..8]);
        // A fully clear pixel has no colour to recover, so all four of its bytes are zero, not
        // white with zero alpha.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, bytes[8..12]);
    }

    [Fact]
    public void Over_blending_of_translucent_layers()
    {
        var c = new PixelCanvas(1, 1);
        c.Fill(Shapes.Rect(0, 0, 1, 1), new Color(0, 0, 1, 0.5f));
        // Red lies over blue: alpha is 0.5 + 0.5 * 0.5 = 0.75. Premultiplied red is 0.5 and blue
        // 0.25, and dividing by 0.75 gives 2/3 and 1/3.
        c.Fill(Shapes.Rect(0, 0, 1, 1), new Color(1, 0, 0, 0.5f));
        // Alpha 0.75; colour two parts red to one part blue.
        AssertColor(new Color(2f / 3, 0, 1f / 3, 0.75f), c.GetPixel(0, 0));
    }

    [Fact]
    public void Fill_atop_only_tints_what_is_painted_and_erase_cuts_holes()
    {
        var c = new PixelCanvas(10, 1);
        c.Fill(Shapes.Rect(0, 0, 5, 1), Color.Blue);
        // The red rect spans all ten pixels, but atop keeps the alpha already there, so pixel 7
        // stays empty.
        c.FillAtop(Shapes.Rect(0, 0, 10, 1), Color.Red);
        AssertColor(Color.Red, c.GetPixel(2, 0));
        Assert.Equal(0f, c.AlphaAt(7, 0));
        // Cuts pixels 1 and 2, which leaves pixel 3 as the first untouched one.
        c.Erase(Shapes.Rect(1, 0, 2, 1));
        Assert.Equal(0f, c.AlphaAt(1, 0));
        Assert.Equal(1f, c.AlphaAt(3, 0), 3);
    }

    [Fact]
    public void Drop_shadow_sits_behind_offset_and_soft_without_touching_the_body()
    {
        var c = new PixelCanvas(40, 40);
        c.Fill(Shapes.Rect(10, 10, 16, 16), Color.White);
        // The shadow is made from what is already painted, so the body must be filled first. The
        // body spans rows 10 to 25 and its shadow, moved down by 4, rows 14 to 29 before
        // softening: row 28 is in the shadow only, and row 8 is well above it.
        c.DropShadow(0, 4, 4, Color.Black.WithAlpha(0.5f));
        AssertColor(Color.White, c.GetPixel(18, 18));
        float below = c.AlphaAt(18, 28), above = c.AlphaAt(18, 8);
        // The shadow colour's own alpha of 0.5 is the upper bound; softening can only lower it.
        Assert.InRange(below, 0.2f, 0.5f);
        Assert.True(above < below / 3, $"shadow above {above} not smaller than below {below}");
        Assert.Equal(0f, c.GetPixel(18, 28).R, 3);
        // Soft: it fades out instead of ending on a hard edge.
        Assert.True(c.AlphaAt(18, 31) > 0f && c.AlphaAt(18, 31) < below);
    }

    [Fact]
    public void Outlines_insets_and_booleans_follow_the_distance()
    {
        var ring = new PixelCanvas(30, 30);
        ring.Fill(Shapes.Ring(15, 15, 10, 2), Color.White);
        Assert.Equal(0f, ring.AlphaAt(15, 15));
        // This pixel's centre is 9.51 from the ring's centre, within half a pixel of the radius
        // 10, so it lies in the band.
        Assert.Equal(1f, ring.AlphaAt(15, 5), 2);

        var cut = new PixelCanvas(30, 30);
        cut.Fill(Shapes.Rect(0, 0, 30, 30).Subtract(Shapes.Circle(15, 15, 5)), Color.White);
        Assert.Equal(0f, cut.AlphaAt(15, 15));
        Assert.Equal(1f, cut.AlphaAt(2, 2), 3);

        var inset = new PixelCanvas(30, 30);
        // The rect spans 5 to 25, and an inset of 3 leaves 8 to 22, so pixel 8 is the first one
        // fully covered.
        inset.Fill(Shapes.Rect(5, 5, 20, 20).Inset(3), Color.White);
        Assert.Equal(0f, inset.AlphaAt(6, 15));
        Assert.Equal(1f, inset.AlphaAt(8, 15), 3);
    }

    [Fact]
    public void Transformed_shapes_keep_their_pixel_distances()
    {
        // A rect rotated a quarter turn about its centre covers the transposed pixels.
        var c = new PixelCanvas(20, 20);
        // The rect spans x 6 to 14 and y 9 to 11; turned, it spans x 9 to 11 and y 6 to 14. Pixel
        // (7, 9) was covered before the turn and must now be empty.
        c.Fill(Shapes.Rect(6, 9, 8, 2).Rotated(90, 10, 10), Color.White);
        Assert.Equal(1f, c.AlphaAt(9, 7), 2);
        Assert.Equal(1f, c.AlphaAt(10, 12), 2);
        Assert.Equal(0f, c.AlphaAt(7, 9), 2);

        var scaled = new PixelCanvas(20, 20);
        // The radius grows to 6. Pixel (10, 3) is 6.52 from the centre, so 0.52 outside and clear.
        // A distance left in unscaled units would be 0.17 there and give about a third of
        // coverage.
        scaled.Fill(Shapes.Circle(10, 10, 2).Scaled(3, 10, 10), Color.White);
        Assert.Equal(1f, scaled.AlphaAt(10, 5), 2);
        Assert.Equal(0f, scaled.AlphaAt(10, 3), 2);
    }

    [Theory]
    [InlineData("star")]
    [InlineData("heart")]
    [InlineData("drop")]
    [InlineData("leaf")]
    [InlineData("gem")]
    [InlineData("glyph")]
    public void Named_shapes_are_solid_in_the_middle_and_clear_at_the_corners(string kind)
    {
        // The last arm serves "glyph" but also takes any name without an arm of its own. Char
        // returns null for an unknown character, hence the null-forgiving mark after it.
        Shape s = kind switch
        {
            "star" => Shapes.Star(20, 20, 18, 8, 5, 0, 2),
            "heart" => Shapes.Heart(20, 20, 34),
            "drop" => Shapes.Drop(20, 20, 26, 34),
            "leaf" => Shapes.Leaf(20, 20, 34, 18, 30),
            "gem" => Shapes.Gem(20, 20, 34, 30),
            _ => Glyphs.Char('H', 12, 10, 20, 0.2f)!,
        };
        var c = new PixelCanvas(40, 40);
        c.Fill(s, Color.White);
        // The H is placed at x 12, so it is probed there and not at x 20 like the shapes centred
        // on (20, 20).
        Assert.Equal(1f, c.AlphaAt(kind == "glyph" ? 12 : 20, 20), 2);
        foreach (var (x, y) in new[] { (0, 0), (39, 0), (0, 39), (39, 39) }) Assert.Equal(0f, c.AlphaAt(x, y));
    }

    /// <summary>
    /// Compares straight-alpha colours channel by channel; 0.02 is about five steps of an 8-bit
    /// channel.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 0.02f);
        Assert.Equal(expected.G, actual.G, 0.02f);
        Assert.Equal(expected.B, actual.B, 0.02f);
        Assert.Equal(expected.A, actual.A, 0.02f);
    }
}

public class FillCoverageTests
{
    public static TheoryData<string> Cases => new() { "ellipse", "star-union", "rotated-subtract", "outline", "grown-polygon", "thin-line" };

    /// <summary>
    /// "thin-line" has no arm and takes the default, so a name added to Cases without an arm here
    /// would test the line again.
    /// </summary>
    private static Shape Make(string kind) => kind switch
    {
        "ellipse" => Shapes.Ellipse(31, 27, 26, 9),
        "star-union" => Shapes.Star(30, 30, 26, 11, 5, 10, 2).Union(Shapes.Circle(48, 48, 9)),
        "rotated-subtract" => Shapes.RoundedRect(8, 12, 44, 30, 9).Subtract(Shapes.Circle(30, 27, 8)).Rotated(33, 30, 30),
        "outline" => Shapes.Heart(30, 32, 46).Outline(3),
        "grown-polygon" => Shapes.Polygon(new(10, 50), new(30, 6), new(52, 50), new(30, 36)).Grow(2.5f),
        _ => Shapes.Line(3, 55, 57, 4, 1.2f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_pixel_gets_the_coverage_of_its_centre_distance(string kind)
    {
        // The fill skips and fast-fills whole tiles; the result must match the plain per-pixel rule.
        var shape = Make(kind);
        // Both sides are prime, so square tiles of 2 to 58 pixels are cut off at the right and
        // bottom edges.
        var c = new PixelCanvas(61, 59);
        c.Fill(shape, Color.White);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                // Distance is negative inside: -0.5 or less gives 1, 0.2 outside gives 0.3, and
                // 0.5 or more gives 0.
                float expected = Math.Clamp(0.5f - shape.Distance(x + 0.5f, y + 0.5f), 0f, 1f);
                Assert.True(MathF.Abs(expected - c.AlphaAt(x, y)) < 1e-4f, $"{kind} at ({x},{y}): {c.AlphaAt(x, y)} instead of {expected}");
            }
    }
}

public class GlyphTests
{
    [Theory]
    [InlineData("8")]
    [InlineData("LEVEL 12")]
    [InlineData("×2")]
    public void Outlined_text_is_centred_where_asked(string text)
    {
        var c = new PixelCanvas(200, 60);
        Glyphs.DrawOutlined(c, text, 100, 30, 24, Color.White, Color.Black, 3);
        float sx = 0, sy = 0, sum = 0, minX = 200, maxX = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float a = c.AlphaAt(x, y);
                if (a <= 0) continue;
                sx += a * (x + 0.5f); sy += a * (y + 0.5f); sum += a;
                // The right side takes x + 1 because the extent runs between pixel edges: ink in
                // pixels 95 to 104 gives (95 + 105) / 2 = 100.
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x + 1);
            }
        Assert.True(sum > 0);
        // The ink's extent is centred; the weight centre sits close to the middle line.
        Assert.Equal(100f, (minX + maxX) * 0.5f, 2.5f);
        Assert.Equal(30f, sy / sum, 3f);
    }

    [Fact]
    public void Every_digit_and_capital_has_ink_and_unknown_characters_are_skipped()
    {
        foreach (var ch in "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ")
        {
            // A fresh canvas per character keeps one glyph's ink from counting for the next.
            var c = new PixelCanvas(20, 24);
            Glyphs.Draw(c, ch.ToString(), 2, 2, 18, Color.White);
            float ink = 0;
            for (int y = 0; y < 24; y++) for (int x = 0; x < 20; x++) ink += c.AlphaAt(x, y);
            Assert.True(ink > 20, $"{ch} has almost no ink");
        }
        // Lower-case letters count as known too; an unknown character gives false from Has and
        // null from Char, without an exception.
        Assert.True(Glyphs.Has('q'));
        Assert.False(Glyphs.Has('€'));
        Assert.Null(Glyphs.Char('€', 0, 0, 10));
    }
}
