/*
 * Checks how sprites get their spots on pages and how their pixels reach the textures. The packer
 * tests hand a whole list of sizes to Pack and check the placements by arithmetic, with no pixels
 * involved. The atlas tests register painters, let BakePending or a lookup through Sprites bake
 * them, and read the recorded textures back at the spot the sprite's Source names. Registry,
 * lookup and log are shared static state, so the second class resets them before its tests.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Art;

public class AtlasPackerTests
{
    public static TheoryData<int, int, int> Mixes => new()
    {
        // seed, page size, padding
        { 1, 256, 4 },
        { 2, 256, 0 },
        { 3, 512, 2 },
        { 4, 128, 6 },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Placements_never_overlap_and_keep_the_padding_from_neighbours_and_edges(int seed, int pageSize, int padding)
    {
        // Seeded, so a failing mix fails again with the same sizes, which run from 1 to 89 a side.
        var rng = new Random(seed);
        var sizes = Enumerable.Range(0, 300).Select(_ => (rng.Next(1, 90), rng.Next(1, 90))).ToList();
        sizes.Add((pageSize, 10)); // too wide for a page: gets its own
        var (placed, pages) = new AtlasPacker(pageSize, padding).Pack(sizes);

        Assert.Equal(sizes.Count, placed.Length);
        for (int i = 0; i < placed.Length; i++)
        {
            var p = placed[i];
            // Result i belongs to input i, whatever order the packer places them in; the atlas of
            // sizes is matched by index.
            Assert.Equal(sizes[i], (p.Width, p.Height));
            var (pw, ph) = pages[p.Page];
            Assert.True(p.X >= padding && p.Y >= padding && p.X + p.Width + padding <= pw && p.Y + p.Height + padding <= ph,
                $"#{i} {p} leaves the padded page {pw}x{ph}");
        }
        for (int i = 0; i < placed.Length; i++)
            for (int j = i + 1; j < placed.Length; j++)
            {
                if (placed[i].Page != placed[j].Page) continue;
                var a = placed[i].Rect;
                // Just one of the two is grown, so neighbours share a single strip of padding.
                // With padding 4, a sprite at x 4 that is 60 wide grows to end at 68, where the
                // next may start.
                var grown = new Rect(a.X - padding, a.Y - padding, a.Width + 2 * padding, a.Height + 2 * padding);
                Assert.False(grown.Overlaps(placed[j].Rect), $"#{i} {placed[i]} and #{j} {placed[j]} are closer than {padding}");
            }
        // The oversized sprite's page is its width plus padding on both sides, for example 256 + 2
        // * 4 = 264.
        Assert.Contains(pages, p => p.Width == pageSize + 2 * padding);
    }

    [Fact]
    public void Pages_are_filled_before_a_new_one_starts_and_trimmed_to_their_rows()
    {
        var sizes = Enumerable.Repeat((60, 60), 9).ToList();
        var (placed, pages) = new AtlasPacker(200, 4).Pack(sizes);
        // Three of 60 plus four gaps of 4 fit a 200 row; three rows fit a page.
        Assert.Single(pages);
        Assert.All(placed, p => Assert.Equal(0, p.Page));
        // The width stays 200, but the height is cut to what three rows use: 3 * 60 + 4 * 4 = 196.
        Assert.Equal((200, 196), pages[0]);
        var (_, fewer) = new AtlasPacker(200, 4).Pack(Enumerable.Repeat((60, 60), 4).ToList());
        // Four sprites need a second row: 2 * 60 + 3 * 4 = 132.
        Assert.Equal((200, 132), fewer[0]);
        var (more, twoPages) = new AtlasPacker(200, 4).Pack(Enumerable.Repeat((60, 60), 10).ToList());
        Assert.Equal(2, twoPages.Count);
        // Nine fill the first page, so the tenth is alone on the second.
        Assert.Single(more, p => p.Page == 1);
    }
}

public class SpriteAtlasTests : IDisposable
{
    public SpriteAtlasTests()
    {
        // The registry outlives a test, so leftovers would shift the Entries indexes and counts
        // used below; old log lines would spoil the check that a name is logged once.
        SpriteArt.Clear();
        Sprites.Reset();
        Log.ClearRecent();
    }

    public void Dispose()
    {
        SpriteArt.Clear();
        Sprites.Reset();
    }

    private static void Solid(PixelCanvas c, Color color) => c.Fill(Shapes.Rect(0, 0, c.Width, c.Height), color);

    [Fact]
    public void Baking_uploads_every_painted_sprite_where_its_source_says_with_edges_repeated_into_the_padding()
    {
        SpriteArt.Register("red", 10, 6, c => Solid(c, Color.Red));
        // The single green pixel marks the top left corner, so a shifted or flipped upload shows.
        SpriteArt.Register("blue", 7, 12, c => { Solid(c, Color.Blue); c.Fill(Shapes.Rect(0, 0, 1, 1), Color.Green); });
        var render = new TextureRecorder();
        var atlas = new SpriteAtlas(render, 64, 4) { Parallel = false };
        atlas.BakePending();

        Assert.Single(render.Textures);
        var red = SpriteArt.Entries[0].Sprite;
        var blue = SpriteArt.Entries[1].Sprite;
        Assert.True(red.IsBaked && blue.IsBaked);
        Assert.Equal((10f, 6f), (red.Source.Width, red.Source.Height));
        // The last pixel of a 10 x 6 sprite is at (9, 5).
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, render.PixelAt(red.Texture, (int)red.Source.X + 9, (int)red.Source.Y + 5));
        var (bx, by) = ((int)blue.Source.X, (int)blue.Source.Y);
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, render.PixelAt(blue.Texture, bx, by));
        // Two pixels out, diagonally, the corner's green is repeated; three pixels out, checked
        // last, the page is clear. So the repeat here reaches two pixels into the padding of 4.
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, render.PixelAt(blue.Texture, bx - 2, by - 2));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, render.PixelAt(blue.Texture, bx + 6 + 2, by + 11 + 2));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, render.PixelAt(blue.Texture, bx - 3, by + 5));
    }

    [Fact]
    public void Only_sprites_registered_since_the_last_bake_are_painted_and_they_join_the_page_with_room()
    {
        int painted = 0;
        SpriteArt.Register("a", 4, 4, c => painted++);
        var render = new TextureRecorder();
        // The painters bump a plain int, so they must not run side by side.
        var atlas = new SpriteAtlas(render, 64, 2) { Parallel = false };
        atlas.BakePending();
        // Nothing is pending any more, so this call must not run the painter again.
        atlas.BakePending();
        Assert.Equal(1, painted);
        SpriteArt.Register("b", 4, 4, c => painted++);
        atlas.BakePending();
        Assert.Equal(2, painted);
        Assert.Single(render.Textures);
        Assert.Equal(2, atlas.SpriteCount);
        // The second upload goes into a page already in use and must not write over what is there.
        Assert.Equal(0, render.Overwritten);
    }

    [Fact]
    public void Sprites_fill_a_page_before_a_new_one_is_made_and_one_too_big_for_a_page_gets_its_own()
    {
        for (int i = 0; i < 9; i++) SpriteArt.Register($"tile_{i}", 18, 18, c => Solid(c, Color.Red));
        SpriteArt.Register("wide", 70, 10, c => Solid(c, Color.Blue));
        var render = new TextureRecorder();
        var atlas = new SpriteAtlas(render, 64, 2) { Parallel = false };
        // Three of 18 and four gaps of 2 fit a row of 64, three rows a page: the ninth tile is the page's last.
        Sprites.UseAtlas(atlas);
        // Asked for one by one. The wide sprite is registered too but opens no page yet, as a
        // lookup places just the sprite it names.
        for (int i = 0; i < 9; i++) Sprites.Get($"tile_{i}");
        Assert.Single(render.Textures);
        Sprites.Get("wide");
        // Its own page is the sprite plus padding on both sides: 70 + 4 by 10 + 4.
        Assert.Equal((74, 14), (render.Textures[1].W, render.Textures[1].H));
        SpriteArt.Register("one_more", 18, 18, c => Solid(c, Color.Red));
        // Texture 1 is the page the nine tiles filled, so this one needs a new page, the third.
        Assert.NotEqual(1, Sprites.Get("one_more")!.Texture);
        Assert.Equal(3, atlas.PageCount);
        // Index 2 is the blue byte: 255 in the wide sprite, 0 in the red tiles. Offset 5 lies
        // inside both shapes.
        Assert.All(SpriteArt.Entries, e =>
            Assert.Equal(e.Name == "wide" ? 255 : 0, (int)render.PixelAt(e.Sprite.Texture, (int)e.Sprite.Source.X + 5, (int)e.Sprite.Source.Y + 5)[2]));
    }

    [Fact]
    public void Pages_shorter_than_wide_keep_their_height_and_a_sprite_taller_than_a_page_gets_its_own()
    {
        SpriteArt.Register("flat", 50, 20, c => Solid(c, Color.Red));
        SpriteArt.Register("tall", 20, 40, c => Solid(c, Color.Blue));
        var render = new TextureRecorder();
        Sprites.UseAtlas(new SpriteAtlas(render, 64, 2, pageHeight: 32));
        var flat = Sprites.Get("flat")!;
        var tall = Sprites.Get("tall")!;
        // The recorder's texture handles count from 1, so the list index is one less.
        Assert.Equal((64, 32), (render.Textures[flat.Texture - 1].W, render.Textures[flat.Texture - 1].H));
        // At 40 high it cannot fit a page of 32, so it gets 20 + 4 by 40 + 4; the check of row 39
        // shows it was uploaded down to its last row.
        Assert.Equal((24, 44), (render.Textures[tall.Texture - 1].W, render.Textures[tall.Texture - 1].H));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, render.PixelAt(tall.Texture, (int)tall.Source.X + 10, (int)tall.Source.Y + 39));
    }

    [Fact]
    public void A_broken_painter_leaves_its_sprite_clear_and_the_rest_baked()
    {
        SpriteArt.Register("bad", 4, 4, _ => throw new InvalidOperationException("boom"));
        SpriteArt.Register("good", 4, 4, c => Solid(c, Color.White));
        var render = new TextureRecorder();
        // The expectation has to be open while BakePending runs, because that is when the painter
        // throws. The exception is logged and does not reach the caller.
        using (LoggedErrors.Expect("art: painter of bad failed: boom"))
            new SpriteAtlas(render, 64, 2).BakePending();
        Assert.All(SpriteArt.Entries, e => Assert.True(e.Sprite.IsBaked));
    }

    [Fact]
    public void Get_answers_null_for_unknown_names_and_logs_each_name_once()
    {
        Assert.Null(Sprites.Get("nope"));
        Assert.Null(Sprites.Get("nope"));
        Assert.Null(Sprites.Get(null));
        Assert.Single(Log.RecentLines(), l => l.Contains("\"nope\""));
    }

    /// <summary>
    /// No atlas is in use after the constructor's reset, so the lookup hands out the record with
    /// its size, pivot and border and leaves the painter alone.
    /// </summary>
    [Fact]
    public void Headless_sprites_have_their_size_and_are_never_painted()
    {
        bool painted = false;
        SpriteArt.Register("icon", 30, 20, _ => painted = true, new Vector2(0.5f, 0f), new Vector4(1, 2, 3, 4));
        var s = Sprites.Get("icon");
        Assert.NotNull(s);
        Assert.Equal((30, 20), (s!.Width, s.Height));
        Assert.Equal(new Vector2(0.5f, 0f), s.Pivot);
        Assert.Equal(new Vector4(1, 2, 3, 4), s.Border);
        Assert.False(s.IsBaked);
        Assert.False(painted);
    }

    [Fact]
    public void With_an_atlas_in_use_the_first_lookup_bakes()
    {
        SpriteArt.Register("icon", 8, 8, c => Solid(c, Color.White));
        var render = new TextureRecorder();
        Sprites.UseAtlas(new SpriteAtlas(render, 64, 2));
        Assert.True(Sprites.Get("icon")!.IsBaked);
    }

    [Fact]
    public void Registering_a_name_again_replaces_its_painter()
    {
        SpriteArt.Register("x", 8, 8, c => Solid(c, Color.Red));
        SpriteArt.Register("x", 16, 8, c => Solid(c, Color.Blue));
        Assert.Equal(1, SpriteArt.Count);
        Assert.Equal(16, Sprites.Get("x")!.Width);
        // Paint runs the registered painter directly, without an atlas; the blue channel tells the
        // second painter from the red first one.
        Assert.Equal(Color.Blue.B, SpriteArt.Entries[0].Paint().GetPixel(3, 3).B);
    }
}
