using System.Numerics;
using System.Text;

namespace Cubefall.Engine;

public enum InputContentType { Standard, IntegerNumber, Alphanumeric }

/// <summary>
/// A one-line text box: a tap focuses it and puts the caret where it landed; typing, backspace, delete, arrows, home/end and paste edit it at
/// the caret; Enter, or a tap elsewhere, ends the edit and raises <see cref="OnEndEdit"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private string _value = "";
    private int _caret;
    private float _blinkStart;
    private GameObject? _caretObject;
    private Text? _text;
    // How far a line longer than the text's rectangle is scrolled past its left edge.
    private float _scroll;

    /// <summary>Shows the value on one line; a line longer than the text's rectangle is clipped to it and scrolls with the caret.</summary>
    public Text? TextComponent
    {
        get => _text;
        set
        {
            _text = value;
            if (value != null) value.Wrap = false;
        }
    }
    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Graphic? Placeholder { get; set; }
    /// <summary>Most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public InputContentType ContentType { get; set; }
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }
    public int CaretPosition => _caret;

    public string Value
    {
        get => _value;
        set => SetValue(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetValue(value, false);

    private void SetValue(string? value, bool notify)
    {
        var v = Limit(Filter(value ?? ""));
        if (v == _value) { Show(); return; }
        _value = v;
        _caret = System.Math.Min(_caret, _value.Length);
        Show();
        if (notify) OnValueChanged.Invoke(_value);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        // Read against the line as it shows before the tap: focusing may scroll it.
        var (caret, scroll) = (CaretUnder(e.Position), _scroll);
        EventSystem.Current.SetSelected(GameObject);
        _caret = caret;
        _scroll = scroll;
        _blinkStart = Time.UnscaledTime;
        Show();
    }

    /// <summary>The character boundary nearest a screen point's x on the line as it shows; the end when it is not laid out.</summary>
    private int CaretUnder(Vector2 screen)
    {
        if (_value.Length == 0 || _text == null || _text.Transform is not RectTransform textRect || GameHost.Current?.Render is not { } render)
            return _value.Length;
        var layout = _text.GetLayout();
        var size = layout.FontSize;
        var start = layout.Runs.Count > 0 ? layout.Runs[0].X : AlignedStart(textRect.Rect.Width);
        // A character whose prefix is w wide shows at start + w - ScrollX, scrolled or not.
        var target = textRect.ScreenToLocal(screen).X - textRect.Rect.XMin - start + _text.ScrollX;
        var font = _text.EffectiveFont;
        float w = 0;
        for (int i = 0; i < _value.Length; i++)
        {
            var advance = Advance(render, font, size, i, out var next);
            if (target < w + advance / 2) return i;
            w += advance;
            i = next;
        }
        return _value.Length;
    }

    public void OnPointerClick(PointerEventData e) { }

    public void OnSelect()
    {
        IsFocused = true;
        _caret = _value.Length;
        _blinkStart = Time.UnscaledTime;
        Show();
    }

    public void OnDeselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Show();
        OnEndEdit.Invoke(_value);
    }

    /// <summary>Ends the edit as Enter would.</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.Current.Selected == GameObject) EventSystem.Current.SetSelected(null);
        else OnDeselect();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) { ShowCaret(false, 0); return; }
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var input = GameHost.Current?.Input;
        if (input == null) return;
        var ctrl = input.KeyHeld(EngineKey.LeftControl) || input.KeyHeld(EngineKey.RightControl);
        if (ctrl && input.KeyPressedThisFrame(EngineKey.V)) Insert(input.GetClipboardText().Replace("\r", "").Replace("\n", " "));
        else if (ctrl && input.KeyPressedThisFrame(EngineKey.C)) input.SetClipboardText(_value);
        else
        {
            var typed = input.TypedCharacters;
            if (!typed.IsEmpty)
            {
                var sb = new StringBuilder();
                foreach (var cp in typed)
                    if (cp >= 32 && cp != 127 && cp <= 0x10FFFF && (cp < 0xD800 || cp > 0xDFFF)) sb.Append(char.ConvertFromUtf32(cp));
                if (sb.Length > 0) Insert(sb.ToString());
            }
        }
        if (input.KeyPressedThisFrame(EngineKey.Backspace) && _caret > 0)
        {
            var n = _caret >= 2 && char.IsLowSurrogate(_value[_caret - 1]) ? 2 : 1;
            Edit(_value.Remove(_caret - n, n), _caret - n);
        }
        if (input.KeyPressedThisFrame(EngineKey.Delete) && _caret < _value.Length)
        {
            var n = _caret + 1 < _value.Length && char.IsHighSurrogate(_value[_caret]) ? 2 : 1;
            Edit(_value.Remove(_caret, n), _caret);
        }
        if (input.KeyPressedThisFrame(EngineKey.Left)) MoveCaret(-1);
        if (input.KeyPressedThisFrame(EngineKey.Right)) MoveCaret(1);
        if (input.KeyPressedThisFrame(EngineKey.Home)) _caret = 0;
        if (input.KeyPressedThisFrame(EngineKey.End)) _caret = _value.Length;
        if (input.KeyPressedThisFrame(EngineKey.Enter)) { DeactivateInputField(); return; }
        var caretX = Fit();
        ShowCaret(((Time.UnscaledTime - _blinkStart) % 1f) < 0.5f, caretX);
    }

    private void MoveCaret(int step)
    {
        var c = _caret + step;
        if (c > 0 && c < _value.Length && char.IsLowSurrogate(_value[c])) c += step;
        _caret = System.Math.Clamp(c, 0, _value.Length);
        _blinkStart = Time.UnscaledTime;
    }

    private void Insert(string text)
    {
        text = Filter(text);
        if (text.Length == 0) return;
        if (CharacterLimit > 0)
        {
            var room = CharacterLimit - _value.Length;
            if (room <= 0) return;
            if (text.Length > room) text = text[..(char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];
            if (text.Length == 0) return;
        }
        Edit(_value.Insert(_caret, text), _caret + text.Length);
    }

    private void Edit(string value, int caret)
    {
        _value = value;
        _caret = System.Math.Clamp(caret, 0, value.Length);
        _blinkStart = Time.UnscaledTime;
        Show();
        OnValueChanged.Invoke(_value);
    }

    private string Filter(string s)
    {
        if (ContentType == InputContentType.Standard) return s;
        var sb = new StringBuilder(s.Length);
        foreach (var c in s)
        {
            var ok = ContentType == InputContentType.IntegerNumber ? char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0) : char.IsAsciiLetterOrDigit(c);
            if (ok) sb.Append(c);
        }
        return sb.ToString();
    }

    private string Limit(string s)
    {
        if (CharacterLimit <= 0 || s.Length <= CharacterLimit) return s;
        var n = CharacterLimit;
        if (char.IsHighSurrogate(s[n - 1])) n--;
        return s[..n];
    }

    private void Show()
    {
        if (TextComponent != null) TextComponent.Value = _value;
        if (Placeholder != null) Placeholder.Enabled = _value.Length == 0 && !IsFocused;
        Fit();
    }

    /// <summary>
    /// Lays the line out; when it is wider than the text's rectangle, clips it to the rectangle and scrolls it just enough
    /// to keep the caret inside (the line's start when not editing). Answers the caret's x from the rectangle's left edge.
    /// </summary>
    private float Fit()
    {
        if (_text == null || _text.Transform is not RectTransform textRect || GameHost.Current?.Render == null) return 0;
        var layout = _text.GetLayout();
        var size = layout.FontSize;
        var width = textRect.Rect.Width;
        var runs = layout.Runs;
        var start = runs.Count > 0 ? runs[0].X : AlignedStart(width);
        var end = start;
        for (int i = 0; i < runs.Count; i++) end = MathF.Max(end, runs[i].X + runs[i].Width);
        var before = IsFocused ? PrefixWidth(_caret, size) : 0;
        var caretWidth = CaretWidth(size);
        var full = end - start;
        if (full <= width - caretWidth)
        {
            _scroll = 0;
            _text.ScrollX = 0;
            return start + before;
        }
        if (textRect.GameObject.GetComponent<RectMask>() == null)
            textRect.GameObject.AddComponent<RectMask>().Padding = new Vector4(0, -size, 0, -size); // clips the sides only
        if (!IsFocused) _scroll = 0;
        else
        {
            if (before - _scroll > width - caretWidth) _scroll = before - width + caretWidth;
            if (before < _scroll) _scroll = before;
        }
        _scroll = MathF.Max(0, MathF.Min(_scroll, full - width + caretWidth));
        _text.ScrollX = start + _scroll;
        return before - _scroll;
    }

    private static float CaretWidth(float size) => MathF.Max(2, size * 0.08f);

    /// <summary>The caret: a thin bar at <paramref name="x"/> (after the character before it), in the text's own rectangle.</summary>
    private void ShowCaret(bool visible, float x)
    {
        if (TextComponent == null || TextComponent.Transform is not RectTransform textRect) return;
        if (!visible)
        {
            _caretObject?.SetActive(false);
            return;
        }
        if (_caretObject == null || !_caretObject.IsAlive())
        {
            _caretObject = GameObject.CreateWith<RectTransform>("Caret", textRect);
            var img = _caretObject.AddComponent<Image>();
            img.RaycastTarget = false;
        }
        _caretObject.SetActive(true);
        _caretObject.GetComponent<Image>()!.Color = CaretColor;
        var size = TextComponent.GetLayout().FontSize;
        var rt = (RectTransform)_caretObject.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(CaretWidth(size), size * 1.1f);
        rt.AnchoredPosition = new Vector2(x, 0);
    }

    private float AlignedStart(float width)
    {
        var h = (int)(TextComponent?.Alignment ?? TextAnchor.MiddleLeft) % 3;
        return h == 0 ? 0 : h == 1 ? width * 0.5f : width;
    }

    private float PrefixWidth(int caret, float size)
    {
        var render = GameHost.Current?.Render;
        if (render == null || caret <= 0) return 0;
        var font = TextComponent!.EffectiveFont;
        float w = 0;
        for (int i = 0; i < caret && i < _value.Length; i++) w += Advance(render, font, size, i, out i);
        return w;
    }

    /// <summary>How far the character at <paramref name="i"/> moves the pen; <paramref name="last"/> is its last unit (a pair's second).</summary>
    private float Advance(IRenderBackend render, Font font, float size, int i, out int last)
    {
        last = i;
        int cp = _value[i];
        if (char.IsHighSurrogate(_value[i]) && i + 1 < _value.Length) { cp = char.ConvertToUtf32(_value[i], _value[i + 1]); last++; }
        return font.Advance(render, font.FaceFor(render, cp), cp) * size + (last > 0 ? font.Spacing * size : 0);
    }
}
