/*
 * Provides the headless surroundings in which the UI and world tests run whole engine frames.
 * UiFixture joins a GameHost to a scripted TestInput and a RecordingRender: a test sets the
 * pointer, Frame lets the host read it and draw, and the recorded calls are then inspected.
 * Input.EndFrame has to follow each host frame so that presses last one frame only. The static
 * helpers build canvases, boxes and buttons for these tests, and can be used without a host.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Engine.Tests.UI;

/// <summary>Records what the engine draws; text is 0.5 em per character in every face. A font loads when its file exists.</summary>
internal sealed class RecordingRender : IRenderBackend
{
    public readonly List<string> Calls = new();
    public readonly List<(Vector2 pos, Vector2 size, Vector2 origin, float rot, Color color)> Quads = new();
    public readonly List<(int font, string text, Vector2 pos, float size, Color color)> Texts = new();
    public readonly List<Rect> Scissors = new();
    public readonly List<string> LoadedPaths = new();
    public readonly List<int[]> LoadedCodePoints = new();

    /// <summary>
    /// The drawing records hold one frame at a time. Font loads and TextsCounted are left alone and
    /// add up over the life of the backend.
    /// </summary>
    public void BeginFrame(Color clear) { Calls.Clear(); Quads.Clear(); Texts.Clear(); Scissors.Clear(); }
    public void EndFrame() { }
    public void DrawQuad(Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color color)
    {
        Quads.Add((position, size, origin, rotationDeg, color));
        Calls.Add($"quad a={color.A:0.##}");
    }
    public void DrawGradientRect(Rect rect, Color top, Color bottom) { }
    public void DrawRoundedRect(Rect rect, float radius, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) => Calls.Add("circle");
    public void DrawTexture(int texture, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color tint) =>
        Calls.Add($"tex {texture} {source.X:0.#},{source.Y:0.#},{source.Width:0.#},{source.Height:0.#}");
    public int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => 0;
    public int LoadFont(string path, int pixelSize, ReadOnlySpan<int> codePoints)
    {
        LoadedPaths.Add(Path.GetFileName(path));
        LoadedCodePoints.Add(codePoints.ToArray());
        // The handle is the number of load attempts so far, failed ones included, and 0 means
        // failure. With a missing second file, three loads return 1, 0 and 3.
        return File.Exists(path) ? LoadedPaths.Count : 0;
    }
    /// <summary>Counts the texts drawn instead of keeping them, so a frame's own allocations can be measured.</summary>
    public bool CountTextsOnly;
    /// <summary>
    /// Not cleared between frames, so a test has to zero it or compare two readings.
    /// </summary>
    public int TextsCounted;

    public void DrawText(int font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color)
    {
        // Returns before the text is turned into strings below, as those would count as
        // allocations of the frame.
        if (CountTextsOnly)
        {
            TextsCounted++;
            return;
        }
        Texts.Add((font, text.ToString(), position, size, color));
        Calls.Add($"text {text}");
    }
    /// <summary>
    /// Spacing is ignored, and length counts UTF-16 units: "abc" at size 20 is 30 wide and 20 high.
    /// </summary>
    public Vector2 MeasureText(int font, ReadOnlySpan<char> text, float size, float spacing) => new(text.Length * size * 0.5f, size);
    public void PushScissor(Rect rect) { Scissors.Add(rect); Calls.Add("push"); }
    public void PopScissor() => Calls.Add("pop");
}

internal sealed class TestInput : IInputBackend
{
    private bool _held, _pressed, _released;
    private Vector2 _pos;
    public float Wheel;
    public readonly List<int> Typed = new();
    public readonly HashSet<EngineKey> Pressed = new();
    public readonly HashSet<EngineKey> Held = new();
    public string Clipboard = "";

    /// <summary>The state for the next frame.</summary>
    public void Set(Vector2 windowPos, bool held)
    {
        // The edges come from comparing with the previous state, so holding twice in a row presses
        // once. Set has to be followed by a frame: a press and a release set back to back leave
        // only the release.
        _pressed = held && !_held;
        _released = !held && _held;
        _held = held;
        _pos = windowPos;
    }

    public void EndFrame()
    {
        // Ends what lasts a single frame. The held pointer, its position, the Held keys and the
        // clipboard stay until a test changes them.
        _pressed = _released = false;
        Wheel = 0;
        Typed.Clear();
        Pressed.Clear();
    }

    public void Poll() { }
    public Vector2 PointerPosition => _pos;
    public bool PointerHeld => _held;
    public bool PointerPressedThisFrame => _pressed;
    public bool PointerReleasedThisFrame => _released;
    public float WheelDelta => Wheel;
    public bool BackPressedThisFrame => false;
    public bool KeyPressedThisFrame(EngineKey key) => Pressed.Contains(key);
    public bool KeyHeld(EngineKey key) => Held.Contains(key);
    /// <summary>
    /// Hands out a copy, so the span keeps its contents when EndFrame clears the list.
    /// </summary>
    public ReadOnlySpan<int> TypedCharacters => Typed.ToArray();
    public string GetClipboardText() => Clipboard;
    public void SetClipboardText(string text) => Clipboard = text;
}

/// <summary>A host on a window the size of the design screen (so window pixels are UI units), with scripted input.</summary>
internal sealed class UiFixture
{
    public readonly RecordingRender Render = new();
    public readonly TestInput Input = new();
    public readonly GameHost Host;

    public UiFixture(int width = 720, int height = 1280)
    {
        // The fixture's pointer helpers go through Win, which fits only the default window size.
        Host = new GameHost(new HeadlessWindow(width, height, 1f / 60f), Input, Render, new HeadlessAudio());
        // Glyphs and the default font are static; setting them here keeps one test's fonts out of
        // the next.
        GlyphRegistry.Reset();
        Font.Default = Font.Builtin;
    }

    public void Frame()
    {
        Host.Frame(1f / 60f);
        Input.EndFrame();
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// <summary>A UI point (origin at the centre, y up) as a window pixel of the 720 × 1280 window.</summary>
    public static Vector2 Win(float uiX, float uiY) => new(360 + uiX, 640 - uiY);

    public void Press(float x, float y) { Input.Set(Win(x, y), true); Frame(); }
    /// <summary>
    /// With the pointer already held this makes no new press, so Press, MoveTo, Release plays a
    /// drag.
    /// </summary>
    public void MoveTo(float x, float y) { Input.Set(Win(x, y), true); Frame(); }
    public void Release(float x, float y) { Input.Set(Win(x, y), false); Frame(); }
    /// <summary>
    /// Takes two frames, one that sees the press and one that sees the release.
    /// </summary>
    public void Tap(float x, float y) { Press(x, y); Release(x, y); }

    public static GameObject Canvas(string name, int order = 0)
    {
        var go = GameObject.CreateWith<RectTransform>(name);
        go.AddComponent<Canvas>().SortingOrder = order;
        return go;
    }

    public static RectTransform Box(string name, GameObject parent, float x, float y, float w, float h)
    {
        var go = GameObject.CreateWith<RectTransform>(name, parent.Transform);
        var rt = (RectTransform)go.Transform;
        // Width and height are the real size only while the anchors coincide; once a test spreads
        // them, these values are added to the anchored span.
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public static Image ImageBox(string name, GameObject parent, float x, float y, float w, float h) =>
        Box(name, parent, x, y, w, h).GameObject.AddComponent<Image>();

    /// <summary>
    /// Passing one list to several buttons records their clicks by name in the order they happen.
    /// </summary>
    public static (Button button, List<string> log) Button(string name, GameObject parent, float x, float y, float w, float h, List<string>? log = null)
    {
        log ??= new List<string>();
        var img = ImageBox(name, parent, x, y, w, h);
        var b = img.GameObject.AddComponent<Button>();
        var l = log;
        b.OnClick.AddListener(() => l.Add(name));
        return (b, log);
    }
}
