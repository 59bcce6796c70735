namespace Cubefall.Engine.Tests.Rendering;

public class TextureClearMapTests
{
    private static byte[] Pixels(int w, int h, params (int x, int y, byte alpha)[] set)
    {
        var rgba = new byte[w * h * 4];
        foreach (var (x, y, a) in set)
        {
            var i = (y * w + x) * 4;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = a;
        }
        return rgba;
    }

    [Theory]
    // Exactly the rectangle of the one faint texel's block, or any rectangle reaching into it: not clear.
    [InlineData(8, 0, 11, 3, false)]
    [InlineData(0, 0, 8, 7, false)]
    // Beside its block, even one texel off: clear.
    [InlineData(0, 0, 7, 7, true)]
    [InlineData(12, 0, 15, 7, true)]
    [InlineData(8, 4, 11, 7, true)]
    // Reaching past the texture's edges reads only what is there.
    [InlineData(-5, 4, 40, 20, true)]
    [InlineData(-5, -5, 40, 20, false)]
    public void ARectangleIsClearOnlyWhenNoBlockItTouchesHasAnyAlpha(int x0, int y0, int x1, int y1, bool clear)
    {
        // One barely visible texel at (9, 2) of a 16 × 8 texture.
        var map = TextureClearMap.Of(16, 8, Pixels(16, 8, (9, 2, 1)));
        Assert.Equal(clear, map.IsClear(x0, y0, x1, y1));
    }

    [Fact]
    public void Colour_without_alpha_counts_as_clear_and_sizes_need_not_be_whole_blocks()
    {
        var rgba = Pixels(6, 5);
        for (int i = 0; i < rgba.Length; i += 4) rgba[i] = 200;
        rgba[(4 * 6 + 5) * 4 + 3] = 255;
        var map = TextureClearMap.Of(6, 5, rgba);
        Assert.True(map.IsClear(0, 0, 3, 3));
        Assert.False(map.IsClear(5, 4, 5, 4));
        Assert.False(map.IsClear(0, 0, 5, 4));
    }
}
