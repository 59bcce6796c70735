using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// Drawing as the engine hands it to the machine: coloured and textured quads, rounded shapes, text, scissor.
/// Coordinates are window pixels with y growing downward; the engine converts from world and UI space.
/// </summary>
public interface IRenderBackend
{
    void BeginFrame(Color clear);
    void EndFrame();

    /// <summary>A filled quad of <paramref name="size"/> placed so that <paramref name="origin"/> (in the quad's own pixels) sits on <paramref name="position"/>, rotated by degrees about that point.</summary>
    void DrawQuad(Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color color);

    /// <summary>A quad with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, unrotated.</summary>
    void DrawGradientRect(Rect rect, Color top, Color bottom);

    /// <summary>A filled rectangle with rounded corners (radius in pixels), unrotated.</summary>
    void DrawRoundedRect(Rect rect, float radius, Color color);

    void DrawCircle(Vector2 center, float radius, Color color);

    /// <summary>Part <paramref name="source"/> (texture pixels) of a texture into a placed, rotated quad, tinted. A negative source width or height mirrors the picture.</summary>
    void DrawTexture(int texture, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color tint);

    /// <summary>Makes a texture from RGBA8 pixels; answers a handle, 0 when the backend does not draw.</summary>
    int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Makes a fully transparent texture to fill with <see cref="UpdateTexture"/>; answers a handle, 0 when the backend does not draw.</summary>
    int CreateBlankTexture(int width, int height) => CreateTexture(width, height, new byte[width * height * 4]);

    /// <summary>
    /// Writes RGBA8 pixels (<paramref name="width"/> × <paramref name="height"/>, rows top first) into a texture with
    /// their top-left corner at (<paramref name="x"/>, <paramref name="y"/>). Only parts of a texture never written
    /// since it was made may be written: a backend may keep what it knows of the texture's clear parts.
    /// </summary>
    void UpdateTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) { }

    /// <summary>Frees a texture; its handle draws nothing afterwards and is never handed out again.</summary>
    void DeleteTexture(int texture) { }

    /// <summary>
    /// Makes a texture from the bytes of a PNG file and gives its size; answers 0 for bytes that are no PNG. A backend
    /// that does not draw makes a blank texture of the picture's size.
    /// </summary>
    int CreateTextureFromPng(ReadOnlySpan<byte> png, out int width, out int height)
    {
        var rgba = DecodePng(png, out width, out height);
        return rgba == null ? 0 : CreateTexture(width, height, rgba);
    }

    /// <summary>
    /// The RGBA8 pixels of a PNG file's bytes (rows top first) and its size, or null for bytes that are no PNG or
    /// decode too large. It touches no texture, so any thread may call it and hand the pixels to
    /// <see cref="CreateTexture"/> on the main thread. A backend that does not draw gives blank pixels of the
    /// picture's size.
    /// </summary>
    byte[]? DecodePng(ReadOnlySpan<byte> png, out int width, out int height) =>
        PngHeader.TryReadSize(png, out width, out height) && (long)width * height <= MaxDecodedPixels
            ? new byte[width * height * 4] : null;

    /// <summary>The largest picture a PNG may decode to (a 2048 × 2048 picture).</summary>
    public const long MaxDecodedPixels = 2048L * 2048L;

    /// <summary>Loads a TrueType face at a pixel size for the given code points; answers a handle, 0 on failure or headless.</summary>
    int LoadFont(string path, int pixelSize, ReadOnlySpan<int> codePoints);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>; font 0 is the built-in font.</summary>
    void DrawText(int font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color);

    /// <summary>
    /// Draws one line of text turned by degrees (clockwise on screen) about <paramref name="position"/>; before the
    /// turn the text's top-left corner sits at position − origin. A backend that cannot turn text draws it upright.
    /// </summary>
    void DrawTextRotated(int font, ReadOnlySpan<char> text, Vector2 position, Vector2 origin, float rotationDeg, float size, float spacing, Color color) =>
        DrawText(font, text, position - origin, size, spacing, color);

    /// <summary>The size one line of text takes; font 0 is the built-in font.</summary>
    Vector2 MeasureText(int font, ReadOnlySpan<char> text, float size, float spacing);

    /// <summary>Frees a face from <see cref="LoadFont"/> (it is reloaded when the set of used code points grows).</summary>
    void UnloadFont(int font) { }

    /// <summary>
    /// Runs <paramref name="draw"/> into an off-screen picture of <paramref name="width"/> × <paramref name="height"/>
    /// pixels cleared to <paramref name="clear"/>, and answers its RGBA8 pixels, top row first; null when the backend
    /// cannot draw off the window (headless).
    /// </summary>
    byte[]? RenderOffscreen(int width, int height, Color clear, Action draw) => null;

    /// <summary>Clips all drawing to a rectangle until <see cref="PopScissor"/>; nested rectangles intersect.</summary>
    void PushScissor(Rect rect);
    void PopScissor();
}
