using System.Numerics;

namespace Cubefall.Engine;

/// <summary>A window that is never shown: a fixed size and a fixed frame time.</summary>
public sealed class HeadlessWindow : IWindowBackend
{
    public HeadlessWindow(int width = 720, int height = 1280, float frameTime = 1f / 60f)
    {
        Width = width;
        Height = height;
        FrameTime = frameTime;
    }

    public int Width { get; }
    public int Height { get; }
    public float FrameTime { get; }
    public bool CloseRequested { get; set; }
    public int TargetFps { get; private set; }

    public float TakeFrameTime() => FrameTime;
    public void SetTargetFps(int fps) => TargetFps = fps;
    public bool SaveScreenshot(string path) => false;
}

/// <summary>Draws nothing; measures text roughly (half the size per character), so layout code still gets sizes.</summary>
public sealed class HeadlessRender : IRenderBackend
{
    /// <summary>Width of one character as a share of the text size.</summary>
    public const float CharWidth = 0.5f;

    private int _scissorDepth;

    public int FramesDrawn { get; private set; }
    public int ScissorDepth => _scissorDepth;

    public void BeginFrame(Color clear) { }
    public void EndFrame() => FramesDrawn++;
    public void DrawQuad(Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color color) { }
    public void DrawGradientRect(Rect rect, Color top, Color bottom) { }
    public void DrawRoundedRect(Rect rect, float radius, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) { }
    public void DrawTexture(int texture, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color tint) { }
    public int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => 0;
    public int CreateBlankTexture(int width, int height) => 0;
    public int LoadFont(string path, int pixelSize, ReadOnlySpan<int> codePoints) => 0;
    public void DrawText(int font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color) { }

    public Vector2 MeasureText(int font, ReadOnlySpan<char> text, float size, float spacing)
    {
        if (text.IsEmpty) return new Vector2(0, size);
        // Count text elements, not UTF-16 units, so a surrogate pair is one character.
        var n = 0;
        for (var rest = text; !rest.IsEmpty; n++) rest = rest[System.Globalization.StringInfo.GetNextTextElementLength(rest)..];
        return new Vector2(n * size * CharWidth + (n - 1) * spacing, size);
    }

    public void PushScissor(Rect rect) => _scissorDepth++;
    public void PopScissor() { if (_scissorDepth > 0) _scissorDepth--; }
}

/// <summary>No sound device: the normal silent state.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    public bool IsReady => false;
    public int CreateClip(string name, float[] samples, int sampleRate) => 0;
    public void PlayClip(int clip, float volume, float pitch = 1f) { }
    public void StopClip(int clip) { }
    public void PlayMusic(int clip, float volume) { }
    public void StopMusic() { }
    public void SetMusicVolume(float volume) { }
    public void Update() { }
}
