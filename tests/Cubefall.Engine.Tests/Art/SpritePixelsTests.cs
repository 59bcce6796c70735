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
        { "radial", 64, 64 },
        { "soft edge", 48, 40 },
        { "fading", 40, 33 },
        { "steep", 50, 8 },
        { "ring", 64, 64 },
        { "noise", 33, 17 },
        { "noise", 1, 40 },
        { "radial", 1, 50 },
        { "soft edge", 60, 1 },
        { "radial", 600, 600 },
        { "pixel", 1, 1 },
    };

    private static byte[] Picture(string kind, int w, int h)
    {
        var rng = new Random(w * 31 + h);
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                double dx = x - w / 2.0, dy = y - h / 2.0, r = Math.Sqrt(dx * dx + dy * dy);
                (int r, int g, int b, int a) p = kind switch
                {
                    "clear" => (0, 0, 0, 0),
                    "flat" => (200, 10, 30, 255),
                    "rows" => ((byte)(y * 3), 0, 255, 255),
                    "columns" => ((byte)(x * 3), 9, 0, (byte)(x % 7 == 0 ? 0 : 255)),
                    // A lit sphere: every pixel a small step from its neighbours.
                    "radial" => ((byte)(250 - r * 0.6), (byte)(180 - r * 0.9), (byte)(40 + r * 0.3), 255),
                    // An anti-aliased disc painted with straight alpha: one colour inside, alpha falling off at the rim.
                    "soft edge" => r > 18 ? (0, 0, 0, 0) : (36, 133, 217, (byte)Math.Clamp((18 - r) * 255 / 2.5, 0, 255)),
                    // A glow: colour and alpha change together.
                    "fading" => ((byte)(255 - r * 2), (byte)(220 - r * 3), (byte)(120 - r), (byte)Math.Clamp(255 - r * 12, 0, 255)),
                    // Green jumps further than a short step can say.
                    "steep" => (Math.Abs(25 - x) * 21 + 5, Math.Abs(25 - x) * 20, Math.Abs(25 - x) * 19, 255),
                    "ring" => Math.Abs(Math.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) - 20) < 3
                        ? (255, (byte)(x * 4), (byte)(y * 4), (byte)(255 - x)) : (0, 0, 0, 0),
                    _ => ((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256)),
                };
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)p.r, (byte)p.g, (byte)p.b, (byte)p.a);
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
        // Nothing around the sprite's rectangle is touched.
        for (int i = 0; i < page.Length; i++)
        {
            int row = (i - offset) / stride, col = (i - offset) % stride;
            if (i >= offset && row < h && col < w * 4) continue;
            Assert.True(page[i] == 7, $"byte {i} outside the sprite was written");
        }
        // Clear space and flat colour pack to almost nothing, gradients and soft edges to a fraction; noise is kept as it is.
        int atLeast = kind switch { "clear" or "flat" => 20, "rows" or "columns" or "soft edge" => 4, "radial" or "ring" => 2, "noise" => 0, _ => 1 };
        if (w * h >= 64) Assert.True(packed.Length * atLeast <= px.Length, $"{kind} packs to {packed.Length} of {px.Length} bytes");
        Assert.True(packed.Length <= px.Length + 1, $"{kind} takes {packed.Length} bytes for {px.Length} of pixels");
    }

    [Fact]
    public void A_sprite_that_does_not_fit_where_it_is_unpacked_is_refused_before_anything_is_written()
    {
        var px = Picture("radial", 20, 10);
        var packed = SpritePixels.Pack(px, 20, new byte[SpritePixels.MaxPackedBytes(200)]);
        var page = new byte[20 * 4 * 10 - 4];
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePixels.Unpack(packed, 20, 10, page, 20 * 4, 0));
        Assert.All(page, b => Assert.Equal(0, b));
    }
}
