using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

// The engine has its own Font and Image; inside this namespace these names mean Raylib's.
using Font = Raylib_cs.Font;
using Image = Raylib_cs.Image;

/// <summary>Draws what the engine hands over, in window pixels, through Raylib's batch.</summary>
public sealed partial class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly FrameCapture _capture;
    private readonly List<Texture2D> _textures = new();
    // A freed face keeps its slot (as null) so handles are never reused.
    private readonly List<Font?> _fonts = new();
    private readonly Stack<Rect> _scissors = new();
    private bool _inFrame;

    internal RaylibRenderer(FrameCapture capture) => _capture = capture;

    public void BeginFrame(Color clear)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(clear.ToRl());
        _inFrame = true;
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        if (_scissors.Count > 0)
        {
            Log.Warn($"render: {_scissors.Count} scissor rectangle(s) left open at the end of the frame");
            _scissors.Clear();
            Rl.EndScissorMode();
        }
        _capture.TakeIfArmed();
        SubmitFrame();
        _inFrame = false;
    }

    public void DrawQuad(Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color color)
    {
        var c = color.ToRl();
        // Fully transparent: drawing would change no pixel.
        if (c.A == 0) return;
        Rl.DrawRectanglePro(RaylibConvert.Placed(position, size), origin, rotationDeg, c);
    }

    public void DrawGradientRect(Rect rect, Color top, Color bottom)
    {
        var t = top.ToRl();
        var b = bottom.ToRl();
        if (t.A == 0 && b.A == 0) return;
        // Raylib lays the corner colours out as top-left, bottom-left, bottom-right, top-right.
        Rl.DrawRectangleGradientEx(rect.ToRl(), t, b, b, t);
    }

    public void DrawRoundedRect(Rect rect, float radius, Color color)
    {
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (shortSide <= 0 || color.A8 == 0) return;
        radius = Math.Clamp(radius, 0f, shortSide * 0.5f);
        if (radius < 0.5f)
        {
            Rl.DrawRectangleRec(rect.ToRl(), color.ToRl());
            return;
        }
        // Raylib's roundness is the corner radius as a share of half the short side.
        var roundness = radius / (shortSide * 0.5f);
        Rl.DrawRectangleRounded(rect.ToRl(), roundness, CornerSegments(radius), color.ToRl());
    }

    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0 || color.A8 == 0) return;
        Rl.DrawCircleSector(center, radius, 0, 360, CornerSegments(radius) * 4, color.ToRl());
    }

    // Enough segments that a curve looks round at its size, few enough to stay cheap.
    private static int CornerSegments(float radius) => Math.Clamp((int)(radius * 0.5f), 4, 32);

    public void DrawTexture(int texture, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color tint)
    {
        if (texture < 1 || texture > _textures.Count) return;
        var t = tint.ToRl();
        if (t.A == 0) return;
        var tex = _textures[texture - 1];
        // Deleted.
        if (tex.Id == 0) return;
        if (DrawSparse(texture, tex, source, position, size, origin, rotationDeg, t)) return;
        Rl.DrawTexturePro(tex, source.ToRl(), RaylibConvert.Placed(position, size), origin, rotationDeg, t);
    }

    public unsafe int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            Log.Warn($"render: texture {width}x{height} refused ({rgba.Length} bytes of pixels)");
            return 0;
        }
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Rl.LoadTextureFromImage(image);
        }
        return texture.Id == 0 ? 0 : Keep(texture, ClearMapOf(width, height, rgba));
    }

    private int Keep(Texture2D texture, TextureClearMap clearMap)
    {
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamped, so the filter never pulls in pixels from the opposite edge of an atlas.
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures.Add(texture);
        _clearMaps.Add(clearMap);
        return _textures.Count;
    }

    public unsafe int CreateBlankTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) return 0;
        var bytes = (nuint)width * (nuint)height * 4;
        // Native and zeroed: a page's worth of clear pixels is no garbage for the collector.
        var zeros = NativeMemory.AllocZeroed(bytes);
        Texture2D texture;
        try
        {
            var image = new Image { Data = zeros, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Rl.LoadTextureFromImage(image);
        }
        finally { NativeMemory.Free(zeros); }
        return texture.Id == 0 ? 0 : Keep(texture, TextureClearMap.Blank(width, height));
    }

    public unsafe void UpdateTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (texture < 1 || texture > _textures.Count || _textures[texture - 1].Id == 0) return;
        var tex = _textures[texture - 1];
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > tex.Width || y + height > tex.Height || rgba.Length < width * height * 4)
        {
            Log.Warn($"render: update {width}x{height} at {x},{y} of a {tex.Width}x{tex.Height} texture refused");
            return;
        }
        fixed (byte* data = rgba) Rl.UpdateTextureRec(tex, new Rectangle(x, y, width, height), data);
        _clearMaps[texture - 1]?.ScanWritten(x, y, width, height, rgba);
    }

    public void DeleteTexture(int texture)
    {
        if (texture < 1 || texture > _textures.Count || _textures[texture - 1].Id == 0) return;
        // Drawn quads still waiting in the batch may name it.
        Rlgl.DrawRenderBatchActive();
        Rl.UnloadTexture(_textures[texture - 1]);
        _textures[texture - 1] = default;
        _clearMaps[texture - 1] = null;
    }

    public int CreateTextureFromPng(ReadOnlySpan<byte> png, out int width, out int height)
    {
        var rgba = DecodePng(png, out width, out height);
        return rgba == null ? 0 : CreateTexture(width, height, rgba);
    }

    // Raylib's decoder works on the CPU alone, so a worker may call this while the main thread draws.
    public unsafe byte[]? DecodePng(ReadOnlySpan<byte> png, out int width, out int height)
    {
        if (!PngHeader.TryReadSize(png, out width, out height) || (long)width * height > IRenderBackend.MaxDecodedPixels) return null;
        var image = Rl.LoadImageFromMemory(".png", png.ToArray());
        if (image.Width != width || image.Height != height)
        {
            if (image.Width > 0) Rl.UnloadImage(image);
            Log.Warn("render: a PNG did not decode");
            return null;
        }
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        Rl.UnloadImage(image);
        return rgba;
    }

    public unsafe int LoadFont(string path, int pixelSize, ReadOnlySpan<int> codePoints)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path) || pixelSize <= 0)
        {
            Log.Warn($"render: font {path} not found");
            return 0;
        }
        var font = LoadPackedFont(path, pixelSize, codePoints.IsEmpty ? null : codePoints.ToArray());
        if (!Rl.IsFontValid(font))
        {
            if (font.Glyphs != null) Rl.UnloadFont(font);
            Log.Warn($"render: font {path} could not be loaded");
            return 0;
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        _fonts.Add(font);
        return _fonts.Count;
    }

    // Raylib keeps every glyph's picture beside the face's texture; drawing and measuring read only the texture
    // and the glyphs' boxes and advances, so the pictures go.
    private static unsafe void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            if (glyph.Image.Data == null) continue;
            Rl.UnloadImage(glyph.Image);
            glyph.Image = default;
        }
    }

    private Font FontOf(int font) => font >= 1 && font <= _fonts.Count && _fonts[font - 1] is { } f ? f : Rl.GetFontDefault();

    /// <summary>Whether a loaded face has the code point; the built-in font (0) counts as printable ASCII.</summary>
    public bool HasGlyph(int font, int codePoint)
    {
        if (font == 0) return codePoint >= 32 && codePoint < 127;
        if (font < 1 || font > _fonts.Count || _fonts[font - 1] is not { } f) return false;
        // Raylib answers the '?' glyph for code points it lacks, so compare what it found.
        return Rl.GetGlyphInfo(f, codePoint).Value == codePoint;
    }

    public void UnloadFont(int font)
    {
        if (font < 1 || font > _fonts.Count || _fonts[font - 1] is not { } f) return;
        Rl.UnloadFont(f);
        _fonts[font - 1] = null;
    }

    public void PushScissor(Rect rect)
    {
        var clip = _scissors.Count > 0 ? _scissors.Peek().Intersect(rect) : rect;
        _scissors.Push(clip);
        ApplyScissor(clip);
    }

    public void PopScissor()
    {
        if (_scissors.Count == 0) return;
        _scissors.Pop();
        if (_scissors.Count > 0) ApplyScissor(_scissors.Peek());
        else Rl.EndScissorMode();
    }

    private static void ApplyScissor(Rect r)
    {
        // Whole pixels that cover the rectangle; an empty rectangle clips everything away.
        int x0 = (int)MathF.Floor(r.XMin), y0 = (int)MathF.Floor(r.YMin);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        Rl.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void Dispose()
    {
        foreach (var t in _textures) if (t.Id != 0) Rl.UnloadTexture(t);
        _textures.Clear();
        _clearMaps.Clear();
        foreach (var f in _fonts) if (f is { } face) Rl.UnloadFont(face);
        _fonts.Clear();
    }
}
