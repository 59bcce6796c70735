namespace Cubefall.Engine.Tests.Art;

/// <summary>Sprites put on pages one at a time, in the order a scene asks for them.</summary>
public class AtlasPageTests
{
    // What the board of an early level asks for as it opens, in that order (the 64 x 512 background gets a page of its own).
    private static readonly (int W, int H)[] Board =
    {
        (256, 40), (240, 170), (220, 100), (64, 64), (128, 128), (24, 24), (16, 16), (256, 32), (48, 48), (128, 128), (128, 32),
        (48, 32), (80, 80), (128, 128), (48, 48), (80, 80), (128, 128), (80, 80), (80, 80), (76, 76), (80, 80), (80, 80), (80, 80),
        (80, 80), (80, 80), (80, 80), (44, 8), (26, 26), (80, 80), (80, 80), (80, 80), (40, 40), (80, 80), (80, 80), (192, 128),
        (144, 144), (96, 96), (72, 72), (240, 48), (240, 40), (96, 96), (96, 96), (256, 96), (192, 128), (88, 88), (128, 128),
        (128, 128), (112, 112), (72, 88), (48, 48), (48, 48), (60, 60), (112, 112), (112, 112), (112, 112), (88, 88), (384, 128),
        (160, 160), (192, 192), (384, 128), (96, 96), (128, 128), (224, 96), (40, 40), (128, 128), (128, 128),
    };

    public static TheoryData<string, int, int, int> Mixes => new()
    {
        // mix, page width, page height, padding
        { "board", 1024, 512, 4 },
        { "random", 256, 256, 4 },
        { "random", 300, 200, 0 },
        { "big", 512, 512, 2 },
    };

    private static List<(int W, int H)> Sizes(string mix)
    {
        var rng = new Random(mix.Length);
        return mix switch
        {
            "board" => Board.ToList(),
            "big" => Enumerable.Range(0, 60).Select(_ => (rng.Next(1, 250), rng.Next(1, 250))).ToList(),
            _ => Enumerable.Range(0, 300).Select(_ => (rng.Next(1, 90), rng.Next(1, 90))).ToList(),
        };
    }

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Sprites_never_overlap_keep_the_padding_and_fill_the_pages_they_open(string mix, int pageW, int pageH, int padding)
    {
        var pages = new List<(AtlasPage Page, List<Rect> Spots)>();
        long area = 0;
        foreach (var (w, h) in Sizes(mix))
        {
            area += (long)(w + padding) * (h + padding);
            int x = 0, y = 0;
            var at = pages.FindIndex(p => p.Page.TryPlace(w, h, out x, out y));
            if (at < 0)
            {
                pages.Add((new AtlasPage(0, pageW, pageH, padding), new List<Rect>()));
                at = pages.Count - 1;
                Assert.True(pages[at].Page.TryPlace(w, h, out x, out y), $"{w}x{h} does not fit an empty page");
            }
            var spot = new Rect(x, y, w, h);
            Assert.True(x >= padding && y >= padding && x + w + padding <= pageW && y + h + padding <= pageH, $"{spot} leaves the padded page");
            var grown = new Rect(x - padding, y - padding, w + 2 * padding, h + 2 * padding);
            foreach (var other in pages[at].Spots) Assert.False(grown.Overlaps(other), $"{spot} comes closer than {padding} to {other}");
            pages[at].Spots.Add(spot);
        }
        // Pages open only when the ones before are nearly full: at most one more than the sprites' area needs, a
        // fifth more for the mixes of many sizes.
        long page = (long)(pageW - padding) * (pageH - padding);
        Assert.True(pages.Count <= Math.Max(area * 6 / 5 / page + 1, (area + page - 1) / page), $"{pages.Count} pages for {area / (double)page:0.00} pages of sprites");
        if (mix == "board") Assert.Equal(2, pages.Count);
    }
}
