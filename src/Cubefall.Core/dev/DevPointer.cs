using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Dev;

/// <summary>
/// The pointer of a development run with scripted gestures (--click, --drag): on the gestures' frames the pointer
/// is pressed, moved and released as the script says, at the script's pixels scaled from the default window to the
/// real one; on all other frames, and for the keys, the device answers. The game reads it as it reads the mouse,
/// so a scripted click reaches whatever a real click there would reach.
/// </summary>
public sealed class DevPointer : IInputBackend
{
    /// <summary>Frames a drag takes from its first point to its last.</summary>
    public const int DragFrames = 20;
    /// <summary>Frames a drag rests on its last point before the release, so it ends without a fling.</summary>
    public const int DragRestFrames = 4;

    private readonly IInputBackend _device;
    private readonly IWindowBackend _window;
    private readonly Queue<(int frame, Vector2 at, bool held)> _steps = new();
    private int _frame;
    private bool _scripted;
    private bool _held;
    private Vector2 _at;

    public DevPointer(IInputBackend device, IWindowBackend window, IEnumerable<DevGesture> gestures)
    {
        _device = device;
        _window = window;
        int free = 1;
        foreach (var g in gestures.OrderBy(g => g.Frame))
        {
            // A gesture that starts while another is under way waits for it to end.
            int f = Math.Max(g.Frame, free);
            _steps.Enqueue((f, g.From, true));
            if (g.IsDrag)
            {
                for (int i = 1; i <= DragFrames; i++) _steps.Enqueue((++f, Vector2.Lerp(g.From, g.To, (float)i / DragFrames), true));
                for (int i = 0; i < DragRestFrames; i++) _steps.Enqueue((++f, g.To, true));
            }
            _steps.Enqueue((++f, g.To, false));
            free = f + 1;
        }
    }

    /// <summary>Scripted steps not yet played.</summary>
    public int Pending => _steps.Count;

    public void Poll()
    {
        _device.Poll();
        _frame++;
        PointerPressedThisFrame = PointerReleasedThisFrame = false;
        _scripted = false;
        if (_steps.Count == 0 || _steps.Peek().frame != _frame)
        {
            PointerPressedThisFrame = _device.PointerPressedThisFrame;
            PointerReleasedThisFrame = _device.PointerReleasedThisFrame;
            return;
        }
        var (_, at, held) = _steps.Dequeue();
        _scripted = true;
        _at = new Vector2(at.X * _window.Width / DevGesture.WindowWidth, at.Y * _window.Height / DevGesture.WindowHeight);
        PointerPressedThisFrame = held && !_held;
        PointerReleasedThisFrame = !held && _held;
        _held = held;
        if (held && !PointerPressedThisFrame) return;
        Log.Dev($"dev pointer on frame {_frame}: {(held ? "down" : "up")} at {at.X:0},{at.Y:0}");
    }

    public Vector2 PointerPosition => _scripted ? _at : _device.PointerPosition;
    public bool PointerHeld => _scripted ? _held : _device.PointerHeld;
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public float WheelDelta => _device.WheelDelta;
    public bool BackPressedThisFrame => _device.BackPressedThisFrame;
    public bool BackReleasedThisFrame => _device.BackReleasedThisFrame;
    public bool KeyPressedThisFrame(EngineKey key) => _device.KeyPressedThisFrame(key);
    public bool KeyHeld(EngineKey key) => _device.KeyHeld(key);
    public ReadOnlySpan<int> TypedCharacters => _device.TypedCharacters;
    public string GetClipboardText() => _device.GetClipboardText();
    public void SetClipboardText(string text) => _device.SetClipboardText(text);
}
