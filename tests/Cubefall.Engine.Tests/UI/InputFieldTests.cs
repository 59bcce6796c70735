/*
 * Drives a text field by taps, typed characters and keys, and checks its text, caret, focus and
 * how a long line scrolls. The constructor builds a field 300 wide with a text area 280 wide, a
 * placeholder and a second box to tap away from; xUnit makes a new instance per test, so no test
 * sees another's edits. Type and Key queue input and run one frame, so the field has handled it
 * when they return. _ended collects what OnEndEdit reports.
 */
namespace Cubefall.Engine.Tests.UI;

public class InputFieldTests
{
    private readonly UiFixture _ui = new();
    private readonly InputField _field;
    private readonly List<string> _ended = new();

    public InputFieldTests()
    {
        var canvas = UiFixture.Canvas("ui");
        var box = UiFixture.ImageBox("name", canvas, 0, 0, 300, 60);
        var text = UiFixture.Box("text", box.GameObject, 0, 0, 280, 50).GameObject.AddComponent<Text>();
        var placeholder = UiFixture.Box("hint", box.GameObject, 0, 0, 280, 50).GameObject.AddComponent<Text>();
        placeholder.Value = "Your name";
        _field = box.GameObject.AddComponent<InputField>();
        _field.TextComponent = text;
        _field.Placeholder = placeholder;
        // Counted in UTF-16 units. The tests that need a long line set it to 0, which lifts the
        // limit.
        _field.CharacterLimit = 8;
        _field.OnEndEdit.AddListener(_ended.Add);
        UiFixture.ImageBox("elsewhere", canvas, 0, 400, 100, 100);
        _ui.Frame();
    }

    private void Type(string s)
    {
        // Queues whole code points, not chars, so an emoji arrives as one entry although it takes
        // two UTF-16 units.
        foreach (var r in s.EnumerateRunes()) _ui.Input.Typed.Add(r.Value);
        _ui.Frame();
    }

    private void Key(EngineKey k, bool ctrl = false)
    {
        _ui.Input.Pressed.Add(k);
        if (ctrl) _ui.Input.Held.Add(EngineKey.LeftControl);
        _ui.Frame();
        // Let go after the frame, so a later key is not taken as a shortcut.
        _ui.Input.Held.Remove(EngineKey.LeftControl);
    }

    [Fact]
    public void Tap_focuses_typing_edits_at_the_caret_and_enter_ends_the_edit()
    {
        // No tap has come yet, so the field has no focus and drops this.
        Type("ignored");
        Assert.Equal("", _field.Value);
        Assert.True(_field.Placeholder!.Enabled);

        _ui.Tap(0, 0);
        Assert.True(_field.IsFocused);
        Assert.False(_field.Placeholder.Enabled);
        Type("Ana");
        Key(EngineKey.Left);
        Key(EngineKey.Backspace);  // removes the "n"
        // After Left and Backspace the text is Aa with the caret at 1, so lb goes in between and
        // gives Alba.
        Type("lb");
        Key(EngineKey.End);
        Type("é");
        Assert.Equal("Albaé", _field.Value);
        Assert.Equal("Albaé", _field.TextComponent!.Value);
        Assert.Equal(5, _field.CaretPosition);
        Key(EngineKey.Home);
        Key(EngineKey.Delete);
        Assert.Equal("lbaé", _field.Value);

        Key(EngineKey.Enter);
        Assert.False(_field.IsFocused);
        Assert.Equal(new[] { "lbaé" }, _ended);
        Type("x");
        Assert.Equal("lbaé", _field.Value);
    }

    [Fact]
    public void Paste_and_typing_stop_at_the_character_limit_and_a_tap_elsewhere_ends_the_edit()
    {
        _ui.Tap(0, 0);
        _ui.Input.Clipboard = "Hello\r\nWorld, again";
        Key(EngineKey.V, ctrl: true);
        // The line break pair turns into one space, then the text is cut at 8 units.
        Assert.Equal("Hello Wo", _field.Value);
        Type("more");
        Assert.Equal("Hello Wo", _field.Value);
        Key(EngineKey.Backspace);
        Type("😀"); // a pair of UTF-16 units does not fit in the one unit left
        Assert.Equal("Hello W", _field.Value);

        _ui.Tap(0, 400);
        Assert.False(_field.IsFocused);
        Assert.Equal(new[] { "Hello W" }, _ended);
        // Assignment from code is held to the limit too.
        _field.Value = "a very long name";
        Assert.Equal("a very l", _field.Value);
    }

    [Fact]
    public void A_line_longer_than_the_field_is_clipped_to_it_and_scrolls_to_keep_the_caret_inside()
    {
        // The text's rectangle spans window x 220..500.
        const float left = 220, right = 500;
        var line = string.Concat(Enumerable.Repeat("abcdefghij", 4));
        var textRect = (RectTransform)_field.TextComponent!.Transform;
        // Single succeeds only if the line is drawn once and whole, so the part outside the field
        // must be cut by the scissor and not by shortening the text.
        float DrawnLeft() => _ui.Render.Texts.Single(t => t.text == line).pos.X;
        float CaretX() => ((RectTransform)textRect.Find("Caret")!).AnchoredPosition.X;
        _field.CharacterLimit = 0;
        _ui.Tap(0, 0);
        Type(line);
        var width = _field.TextComponent.GetLayout().Runs.Single().Width;
        Assert.True(width > 2 * (right - left));

        Assert.Contains(_ui.Render.Scissors, r => r.X == left && r.XMax == right);
        Assert.InRange(CaretX(), 0, right - left);
        Assert.InRange(DrawnLeft() + width, right - 4, right); // the end and the caret after it are in view
        Key(EngineKey.Left);
        Assert.InRange(DrawnLeft() + width, right - 4, right); // a caret still in view does not scroll the line

        Key(EngineKey.Home);
        Assert.Equal(left, DrawnLeft());
        Assert.Equal(0, CaretX(), 1);
        Key(EngineKey.End);
        Key(EngineKey.Enter);
        Assert.Equal(left, DrawnLeft()); // not editing: the line's start shows

        _field.Value = "abc";
        _ui.Frame();
        Assert.Equal(360 - _field.TextComponent.GetLayout().Runs.Single().Width / 2, _ui.Render.Texts.Single(t => t.text == "abc").pos.X, 0.5); // a line that fits keeps its alignment
    }

    [Fact]
    public void A_tap_puts_the_caret_at_the_nearest_character_boundary_of_the_line_as_it_shows()
    {
        // Window x is UI x + 360; the text's rectangle spans window x 220..500.
        float Width(string value)
        {
            // Measuring puts the value into the field and overwrites what it held, so callers must
            // take their other readings first.
            _field.SetTextWithoutNotify(value);
            _ui.Frame();
            return _field.TextComponent!.GetLayout().Runs.Single().Width;
        }
        float DrawnLeft(string value) => _ui.Render.Texts.Single(t => t.text == value).pos.X - 360;
        _field.CharacterLimit = 0;
        var (abc, abcd) = (Width("abc"), Width("abcd"));
        _field.Value = "abcdef";
        _ui.Frame();
        var left = DrawnLeft("abcdef");
        // The x values are in UI units, with the text area from -140 to 140. The boundary between
        // c and d is at left + abc, and the middle of d decides between 3 and 4, so 0.6 of d gives
        // 4 and 0.4 gives 3.
        var cases = new (string what, float x, int caret)[]
        {
            ("just past the boundary after c", left + abc + 1, 3),
            ("most of the way over d", left + abc + (abcd - abc) * 0.6f, 4),
            ("a little over d", left + abc + (abcd - abc) * 0.4f, 3),
            ("left of the line", left - 30, 0),
            ("right of the line, still in the field", 138, 6),
        };
        foreach (var (what, x, caret) in cases)
        {
            _ui.Tap(x, 0);
            Assert.True(_field.IsFocused, what);
            Assert.True(caret == _field.CaretPosition, $"{what}: caret {_field.CaretPosition}, not {caret}");
        }
        _ui.Tap(left + abc + 1, 0);
        Type("X");
        Assert.Equal("abcXdef", _field.Value);
        Key(EngineKey.Enter);

        // A long line shows its start until tapped; the tap neither scrolls it nor lands by the scrolled end.
        var line = string.Concat(Enumerable.Repeat("abcdefghij", 4));
        _field.Value = line;
        _ui.Frame();
        // The text area starts at -140, so with the line's start showing this tap is 1 past the c.
        // Had the field scrolled to its end first, the caret would land far along the line.
        _ui.Tap(-140 + abc + 1, 0);
        Assert.Equal(3, _field.CaretPosition);
        _ui.Frame();
        Assert.Equal(-140, DrawnLeft(line));
        // Scrolled to its end, a tap at the rectangle's left edge lands on the first character in view.
        Key(EngineKey.End);
        // The width of the line hidden to the left of the text area.
        var shownFrom = -140 - DrawnLeft(line);
        Assert.True(shownFrom > 0);
        _ui.Tap(-139, 0);
        var atEdge = _field.CaretPosition;
        // The tap is 1 inside the edge, so it lies shownFrom + 1 along the line; the expected
        // caret is the prefix length whose width comes nearest. Width overwrites the field, which
        // is why atEdge is read before.
        var expected = Enumerable.Range(1, line.Length).MinBy(i => Math.Abs(Width(line[..i]) - shownFrom - 1));
        Assert.InRange(atEdge, expected - 1, expected + 1);
    }
}
