/*
 * Answers the game's questions about mouse, keyboard and clipboard from Raylib. Poll copies the
 * pointer, wheel, Escape key and typed characters into this object, and those values stand until
 * the next Poll. Key queries and the clipboard skip that copy and ask Raylib at the moment of the
 * call, with engine keys translated through Map first. Poll therefore has to run once in each
 * frame, after Raylib has read the devices and before the game looks at the snapshot.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

/// <summary>The mouse as the game's one pointer, plus the keyboard. Raylib reads the devices when a frame is presented.</summary>
public sealed class RaylibInput : IInputBackend
{
    private const int MaxTypedPerFrame = 64;
    private readonly int[] _typed = new int[MaxTypedPerFrame];
    private int _typedCount;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public float WheelDelta { get; private set; }
    public bool BackPressedThisFrame { get; private set; }
    public bool BackReleasedThisFrame { get; private set; }

    /// <summary>
    /// A view onto the reused buffer, not a copy: the next Poll overwrites it, so a caller that
    /// needs the characters longer must copy them.
    /// </summary>
    public ReadOnlySpan<int> TypedCharacters => _typed.AsSpan(0, _typedCount);

    public void Poll()
    {
        PointerPosition = Rl.GetMousePosition();
        PointerHeld = Rl.IsMouseButtonDown(MouseButton.Left);
        PointerPressedThisFrame = Rl.IsMouseButtonPressed(MouseButton.Left);
        PointerReleasedThisFrame = Rl.IsMouseButtonReleased(MouseButton.Left);
        WheelDelta = Rl.GetMouseWheelMove();
        BackPressedThisFrame = Rl.IsKeyPressed(KeyboardKey.Escape);
        BackReleasedThisFrame = Rl.IsKeyReleased(KeyboardKey.Escape);
        _typedCount = 0;
        // Zero marks Raylib's queue as empty. The loop keeps reading once the buffer is full, so a
        // 65th character is taken off the queue and dropped instead of written past the end.
        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (_typedCount < MaxTypedPerFrame) _typed[_typedCount++] = c;
        }
    }

    /// <summary>The key went down this frame; the editing keys also repeat while held, as in any text box.</summary>
    public bool KeyPressedThisFrame(EngineKey key)
    {
        var k = Map(key);
        if (k == KeyboardKey.Null) return false;
        return Rl.IsKeyPressed(k) || (Repeats(key) && Rl.IsKeyPressedRepeat(k));
    }

    /// <summary>
    /// Keys outside this list, such as Enter or Escape, answer once per press however long they are
    /// held.
    /// </summary>
    private static bool Repeats(EngineKey key) =>
        key is EngineKey.Backspace or EngineKey.Delete or EngineKey.Left or EngineKey.Right or EngineKey.Up or EngineKey.Down;

    public bool KeyHeld(EngineKey key)
    {
        var k = Map(key);
        return k != KeyboardKey.Null && Rl.IsKeyDown(k);
    }

    public string GetClipboardText() => Rl.GetClipboardText_() ?? "";

    public void SetClipboardText(string text) => Rl.SetClipboardText(text ?? "");

    /// <summary>
    /// A key without an arm here becomes Null, which both key queries answer with false, so a new
    /// EngineKey stays silent until it is added.
    /// </summary>
    internal static KeyboardKey Map(EngineKey key) => key switch
    {
        EngineKey.Escape => KeyboardKey.Escape,
        EngineKey.Enter => KeyboardKey.Enter,
        EngineKey.Backspace => KeyboardKey.Backspace,
        EngineKey.Delete => KeyboardKey.Delete,
        EngineKey.Left => KeyboardKey.Left,
        EngineKey.Right => KeyboardKey.Right,
        EngineKey.Up => KeyboardKey.Up,
        EngineKey.Down => KeyboardKey.Down,
        EngineKey.Home => KeyboardKey.Home,
        EngineKey.End => KeyboardKey.End,
        EngineKey.Tab => KeyboardKey.Tab,
        EngineKey.Space => KeyboardKey.Space,
        EngineKey.LeftControl => KeyboardKey.LeftControl,
        EngineKey.RightControl => KeyboardKey.RightControl,
        EngineKey.LeftShift => KeyboardKey.LeftShift,
        EngineKey.RightShift => KeyboardKey.RightShift,
        EngineKey.V => KeyboardKey.V,
        EngineKey.C => KeyboardKey.C,
        EngineKey.X => KeyboardKey.X,
        EngineKey.A => KeyboardKey.A,
        EngineKey.F1 => KeyboardKey.F1,
        EngineKey.F2 => KeyboardKey.F2,
        EngineKey.F3 => KeyboardKey.F3,
        EngineKey.F12 => KeyboardKey.F12,
        _ => KeyboardKey.Null,
    };
}
