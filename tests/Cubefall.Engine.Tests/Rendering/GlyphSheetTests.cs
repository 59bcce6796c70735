namespace Cubefall.Engine.Tests.Rendering;

public class GlyphSheetTests
{
    public static TheoryData<string, int> Faces => new()
    {
        // glyph mix, padding
        { "latin", 4 },
        { "cjk", 4 },
        { "mixed", 2 },
        { "one", 4 },
    };

    // Glyph picture sizes as a face at 72 px gives them: Latin letters of many widths and heights (a space as tall
    // as the line), a few hundred CJK squares, and both together.
    private static List<(int W, int H)> Glyphs(string mix)
    {
        var rng = new Random(mix.Length);
        var latin = Enumerable.Range(0, 98).Select(_ => (rng.Next(8, 56), rng.Next(10, 72))).Append((20, 72)).ToList();
        var cjk = Enumerable.Range(0, 500).Select(_ => (rng.Next(40, 52), rng.Next(40, 52))).ToList();
        return mix switch { "latin" => latin, "cjk" => cjk, "mixed" => latin.Concat(cjk).ToList(), _ => new() { (30, 60) } };
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void Glyphs_keep_their_padding_clear_and_the_texture_is_little_more_than_they_need(string mix, int padding)
    {
        var glyphs = Glyphs(mix);
        var (width, height, spots) = GlyphSheet.LayOut(glyphs, padding);
        Assert.True((width & (width - 1)) == 0, $"width {width}");
        var rings = new List<Rect>();
        long area = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var (w, h) = glyphs[i];
            var (x, y) = spots[i];
            var ring = new Rect(x - padding, y - padding, w + 2 * padding, h + 2 * padding);
            Assert.True(ring.XMin >= 0 && ring.YMin >= 0 && ring.XMax <= width && ring.YMax <= height, $"glyph {i} {ring} leaves the {width}x{height} texture");
            // Drawing a glyph reads its padding: no other glyph may reach into it.
            foreach (var other in rings) Assert.False(ring.Overlaps(other), $"glyph {i} {ring} overlaps {other}");
            rings.Add(ring);
            area += (long)ring.Width * (long)ring.Height;
        }
        // Rows of similar heights waste little: at most a third more texels than the glyphs and their padding.
        Assert.True((long)width * height * 3 <= area * 4 || glyphs.Count == 1, $"{width}x{height} for {area} texels of glyphs");
    }
}
