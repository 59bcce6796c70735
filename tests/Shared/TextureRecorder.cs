using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Testing;

/// <summary>A render backend that keeps the textures it is given, what is written into them, and what each frame draws from them.</summary>
public sealed class TextureRecorder : IRenderBackend
{
    public readonly List<(int W, int H, byte[] Pixels)> Textures = new();
    /// <summary>The thread each texture was made on.</summary>
    public readonly List<int> Threads = new();
    public readonly HashSet<int> Deleted = new();
    /// <summary>The textured quads of the last frame, and its flat ones.</summary>
    public readonly List<(int Texture, Rect Source)> Drawn = new();
    public int FlatQuads;

    /// <summary>Texels written into a part of a texture written before: the atlas must never do it.</summary>
    public int Overwritten;

    public void UpdateTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        Assert.DoesNotContain(texture, Deleted);
        var t = Textures[texture - 1];
        for (int row = 0; row < height; row++)
        {
            var to = t.Pixels.AsSpan(((y + row) * t.W + x) * 4, width * 4);
            foreach (var b in to) if (b != 0) { Overwritten++; break; }
            rgba.Slice(row * width * 4, width * 4).CopyTo(to);
        }
        Threads.Add(Environment.CurrentManagedThreadId);
    }

    public void DeleteTexture(int texture) => Assert.True(Deleted.Add(texture), $"texture {texture} deleted twice");

    public int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        Textures.Add((width, height, rgba.ToArray()));
        Threads.Add(Environment.CurrentManagedThreadId);
        return Textures.Count;
    }

    public byte[] PixelAt(int texture, int x, int y)
    {
        Assert.DoesNotContain(texture, Deleted);
        var t = Textures[texture - 1];
        int i = (y * t.W + x) * 4;
        return t.Pixels[i..(i + 4)];
    }

    /// <summary>A sprite's rows as its page holds them.</summary>
    public byte[] RowsOf(Sprite s)
    {
        var t = Textures[s.Texture - 1];
        var rows = new byte[s.Width * s.Height * 4];
        for (int y = 0; y < s.Height; y++)
            t.Pixels.AsSpan((((int)s.Source.Y + y) * t.W + (int)s.Source.X) * 4, s.Width * 4).CopyTo(rows.AsSpan(y * s.Width * 4));
        return rows;
    }

    public void BeginFrame(Color clear)
    {
        Drawn.Clear();
        FlatQuads = 0;
    }

    public void EndFrame() { }
    public void DrawQuad(Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color color) => FlatQuads++;
    public void DrawGradientRect(Rect rect, Color top, Color bottom) { }
    public void DrawRoundedRect(Rect rect, float radius, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) { }
    public void DrawTexture(int texture, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color tint) =>
        Drawn.Add((texture, source));
    public int LoadFont(string path, int pixelSize, ReadOnlySpan<int> codePoints) => 0;
    public void DrawText(int font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color) { }
    public Vector2 MeasureText(int font, ReadOnlySpan<char> text, float size, float spacing) => Vector2.Zero;
    public void PushScissor(Rect rect) { }
    public void PopScissor() { }
}
