/*
 * Bakes the registered sprites into atlas pages held by a TextureRecorder, then paints each one
 * again and compares the bytes, listing up to 20 names that differ.
 */
using Cubefall.Engine;

namespace Cubefall.Tests.Art;

[SplitWeight(150)]
public class SpritePagesTests : GameArtFixture
{
    [Fact]
    public void Every_game_sprite_comes_back_on_its_page_exactly_as_it_was_painted()
    {
        var pages = new TextureRecorder();
        new SpriteAtlas(pages).BakePending();
        var differ = SpriteArt.Entries.Where(e => !pages.RowsOf(e.Sprite).AsSpan().SequenceEqual(e.Paint().ToRgba8())).Select(e => e.Name).ToList();
        Assert.True(differ.Count == 0, "differ on their pages: " + string.Join(", ", differ.Take(20)));
    }
}
