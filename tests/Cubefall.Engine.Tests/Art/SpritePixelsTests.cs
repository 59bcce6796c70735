namespace Cubefall.Engine.Tests.Art;

/// <summary>The packed copy a sprite keeps of its pixels must give back every pixel, wherever it is unpacked.</summary>
public class SpritePixelsTests
{
    public static TheoryData<string, int, int> Pictures => new()
    {
        { "clear", 70, 9 },
        { "flat", 130, 3 },
        { "rows", 9, 70 },
        { "columns", 70, 9 },
        { "noise", 33, 17 },
        { "noise", 1, 40 },
        { "ring", 64, 64 },
    };

    private static byte[] Picture(string kind, int w, int h)
    {
        var rng = new Random(w * 31 + h);
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                (byte r, byte g, byte b, byte a) = kind switch
                {
                    "clear" => ((byte)0, (byte)0, (byte)0, (byte)0),
                    "flat" => ((byte)200, (byte)10, (byte)30, (byte)255),
                    "rows" => ((byte)(y * 3), (byte)0, (byte)255, (byte)255),
                    "columns" => ((byte)(x * 3), (byte)9, (byte)0, (byte)(x % 7 == 0 ? 0 : 255)),
                    "ring" => Math.Abs(Math.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) - 20) < 3
                        ? ((byte)255, (byte)(x * 4), (byte)(y * 4), (byte)(255 - x)) : ((byte)0, (byte)0, (byte)0, (byte)0),
                    _ => ((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256)),
                };
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, a);
            }
        return px;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Packed_pixels_unpack_to_the_same_rows_inside_a_wider_page_and_leave_the_rest_alone(string kind, int w, int h)
    {
        var px = Picture(kind, w, h);
        var packed = SpritePixels.Pack(px, w, new byte[SpritePixels.MaxPackedBytes(w * h)]);
        int stride = (w + 5) * 4, offset = 2 * stride + 3 * 4;
        var page = new byte[stride * (h + 4)];
        Array.Fill(page, (byte)7);
        SpritePixels.Unpack(packed, w, h, page, stride, offset);
        for (int y = 0; y < h; y++)
            Assert.True(px.AsSpan(y * w * 4, w * 4).SequenceEqual(page.AsSpan(offset + y * stride, w * 4)), $"row {y} differs");
        Assert.Equal(7, page[offset - 1]);
        Assert.Equal(7, page[offset + w * 4]);
        Assert.Equal(7, page[offset + (h - 1) * stride + w * 4]);
        // Clear space and flat colour pack to almost nothing, gradients along a row or a column to a fraction.
        int atLeast = kind switch { "clear" or "flat" => 20, "rows" or "columns" => 4, _ => 0 };
        Assert.True(packed.Length * atLeast <= px.Length, $"{kind} packs to {packed.Length} of {px.Length} bytes");
        Assert.True(packed.Length <= SpritePixels.MaxPackedBytes(w * h));
    }
}
