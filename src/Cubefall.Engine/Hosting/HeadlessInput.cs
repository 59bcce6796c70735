/*
 * Feeds the engine scripted input: calls such as PressAt or Type append steps to a queue, and
 * nothing they describe shows until Poll takes it. Each Poll plays at most one step and sets the
 * state that the properties and key queries report until the next Poll. Pointer position and held
 * state carry over between polls, while presses, releases, wheel and typed text last for one.
 * KeyDown, KeyUp and the clipboard bypass the queue and act at once.
 */
using System.Numerics;

namespace Cubefall.Engine;

/// <summary>What the scripted pointer and keys do on one frame.</summary>
public readonly record struct InputStep(
    Vector2? MoveTo = null,
    bool? Held = null,
    bool Back = false,
    EngineKey Key = EngineKey.None,
    string? Text = null,
    float Wheel = 0f);

/// <summary>
/// Input from a script instead of devices: each <see cref="Poll"/> plays the next queued step, so a press,
/// a drag and a release land on successive frames. With the queue empty the pointer stays where it is.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly Queue<InputStep> _steps = new();
    private readonly HashSet<EngineKey> _held = new();
    /// <summary>
    /// Replaced whole and never edited in place, so a span already handed out keeps its contents
    /// after the next Poll.
    /// </summary>
    private int[] _typed = Array.Empty<int>();
    private EngineKey _pressedKey;
    private string _clipboard = "";

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public float WheelDelta { get; private set; }
    public bool BackPressedThisFrame { get; private set; }
    public ReadOnlySpan<int> TypedCharacters => _typed;

    /// <summary>Steps not yet played.</summary>
    public int Pending => _steps.Count;

    public void Enqueue(InputStep step) => _steps.Enqueue(step);

    public void PressAt(Vector2 at) => Enqueue(new InputStep(MoveTo: at, Held: true));
    public void MoveTo(Vector2 at) => Enqueue(new InputStep(MoveTo: at));
    public void ReleaseAt(Vector2 at) => Enqueue(new InputStep(MoveTo: at, Held: false));
    public void Release() => Enqueue(new InputStep(Held: false));
    public void Back() => Enqueue(new InputStep(Back: true));
    public void Key(EngineKey key) => Enqueue(new InputStep(Key: key));
    public void Type(string text) => Enqueue(new InputStep(Text: text));
    public void Scroll(float wheel) => Enqueue(new InputStep(Wheel: wheel));
    /// <summary>A frame on which nothing changes.</summary>
    public void Idle() => Enqueue(new InputStep());

    /// <summary>Holds a key down until <see cref="KeyUp"/>, starting now.</summary>
    public void KeyDown(EngineKey key) => _held.Add(key);
    public void KeyUp(EngineKey key) => _held.Remove(key);

    public void Poll()
    {
        // Clearing comes before the dequeue, so a poll on an empty queue reports no events instead
        // of repeating the last step's.
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        BackPressedThisFrame = false;
        WheelDelta = 0f;
        _pressedKey = EngineKey.None;
        if (_typed.Length > 0) _typed = Array.Empty<int>();
        if (!_steps.TryDequeue(out var step)) return;
        if (step.MoveTo is { } p) PointerPosition = p;
        // Only a change of state makes an edge: a second PressAt without a release moves the
        // pointer but reports no new press. A null Held leaves the button as it was.
        if (step.Held is { } held && held != PointerHeld)
        {
            PointerHeld = held;
            if (held) PointerPressedThisFrame = true;
            else PointerReleasedThisFrame = true;
        }
        BackPressedThisFrame = step.Back || step.Key == EngineKey.Escape;
        _pressedKey = step.Key;
        WheelDelta = step.Wheel;
        if (!string.IsNullOrEmpty(step.Text)) _typed = CodePoints(step.Text);
    }

    /// <summary>
    /// None is ruled out first because _pressedKey holds None on frames without a key, which would
    /// otherwise match.
    /// </summary>
    public bool KeyPressedThisFrame(EngineKey key) =>
        key != EngineKey.None && (_pressedKey == key || (key == EngineKey.Escape && BackPressedThisFrame));

    /// <summary>
    /// A key played from a step counts as held for that one frame; KeyDown alone never counts as
    /// pressed.
    /// </summary>
    public bool KeyHeld(EngineKey key) => _held.Contains(key) || KeyPressedThisFrame(key);

    public string GetClipboardText() => _clipboard;
    public void SetClipboardText(string text) => _clipboard = text ?? "";

    /// <summary>
    /// Joins surrogate pairs, so "a" followed by U+1F600 is three chars but gives two entries, 97
    /// and 128512. An unpaired surrogate is passed on as its own value.
    /// </summary>
    private static int[] CodePoints(string text)
    {
        var list = new List<int>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                list.Add(char.ConvertToUtf32(text[i], text[i + 1]));
                i++;
            }
            else list.Add(text[i]);
        }
        return list.ToArray();
    }
}
