using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

using Font = Raylib_cs.Font;
using Image = Raylib_cs.Image;

// A face's glyphs on a texture only as big as they need (GlyphSheet), in place of Raylib's own atlas, which is
// sized from the font size alone and for a few hundred glyphs is more than half empty.
public sealed partial class RaylibRenderer
{
    // Clear texels around each glyph, as Raylib's own loader leaves them: drawing reads that far past the glyph.
    private const int GlyphPadding = 4;

    private static unsafe Font LoadPackedFont(string path, int pixelSize, int[]? codePoints)
    {
        var file = File.ReadAllBytes(path);
        // No code points: the printable ASCII ones, as Raylib loads by default.
        var points = codePoints ?? Enumerable.Range(32, 95).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cp = points)
            glyphs = Rl.LoadFontData(data, file.Length, pixelSize, cp, points.Length, FontType.Default);
        if (glyphs == null) return default;
        int count = points.Length;
        for (int i = 0; i < count; i++)
            if (glyphs[i].Image.Data != null && glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
                Rl.ImageFormat(ref glyphs[i].Image, PixelFormat.UncompressedGrayscale);

        var sizes = new (int W, int H)[count];
        for (int i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var (width, height, spots) = GlyphSheet.LayOut(sizes, GlyphPadding);
        // Gray-alpha texels, white with the glyph's coverage as alpha, as Raylib makes them.
        var texels = (byte*)Rl.MemAlloc((uint)(width * height * 2));
        for (int t = 0; t < width * height; t++) texels[2 * t] = 255;
        var recs = (Rectangle*)Rl.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (x, y) = spots[i];
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            if (image.Data == null) continue;
            var coverage = (byte*)image.Data;
            for (int row = 0; row < image.Height; row++)
                for (int col = 0; col < image.Width; col++)
                    texels[((y + row) * width + x + col) * 2 + 1] = coverage[row * image.Width + col];
        }
        var atlas = new Image { Data = texels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Rl.LoadTextureFromImage(atlas);
        Rl.UnloadImage(atlas);
        return new Font { BaseSize = pixelSize, GlyphCount = count, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
