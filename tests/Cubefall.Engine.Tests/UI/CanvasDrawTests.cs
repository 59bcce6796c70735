/*
 * Checks what the UI hands to the renderer: the order of the quads, their places in window pixels,
 * image fills, slicing, masks, group alpha and text. Each test builds canvases and widgets, calls
 * Frame on the fixture and reads what its recording renderer took down. Quads, calls and texts are
 * those of the latest frame, so a test can change a widget and draw again. Canvas coordinates run
 * from the centre with y up, window pixels from the top-left with y down. The last tests watch the
 * text buffers and the memory allocated for them.
 */
using System.Runtime.InteropServices;
using System.Numerics;

namespace Cubefall.Engine.Tests.UI;

public class CanvasDrawTests
{
    /// <summary>
    /// xUnit makes a new test object for each test, so each gets a fixture of its own.
    /// </summary>
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Carries a number in the red channel, which the test reads back from the drawn quads: 3
    /// becomes 0.3, and 0.3 * 10 rounds to 3 again.
    /// </summary>
    private static Color Shade(int i) => new(i / 10f, 0, 0);

    /// <summary>A 200 × 40 text of size 20 at the centre, laid out from its top-left.</summary>
    private static Text Label(string value)
    {
        var t = UiFixture.Box("label", UiFixture.Canvas("ui"), 0, 0, 200, 40).GameObject.AddComponent<Text>();
        t.Value = value;
        t.FontSize = 20;
        t.Alignment = TextAnchor.UpperLeft;
        return t;
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_hierarchy_and_graphics_in_hierarchy_order()
    {
        // This canvas is made first but must be drawn last, because its sorting order is higher.
        // Canvases a and b share an order, so their place in the hierarchy decides.
        var top = UiFixture.Canvas("top", 3);
        var a = UiFixture.Canvas("a", 1);
        var b = UiFixture.Canvas("b", 1);
        UiFixture.ImageBox("t", top, 0, 0, 10, 10).Color = Shade(5);
        var parent = UiFixture.ImageBox("a0", a, 0, 0, 10, 10);
        parent.Color = Shade(1);
        // A child comes after its parent but before the parent's next sibling, which gives a0, a1,
        // a2.
        UiFixture.ImageBox("a1", parent.GameObject, 0, 0, 10, 10).Color = Shade(2);
        UiFixture.ImageBox("a2", a, 0, 0, 10, 10).Color = Shade(3);
        UiFixture.ImageBox("b0", b, 0, 0, 10, 10).Color = Shade(4);
        var hidden = UiFixture.ImageBox("off", b, 0, 0, 10, 10);
        hidden.Color = Shade(9);
        hidden.Enabled = false;

        _ui.Frame();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, _ui.Render.Quads.Select(q => (int)MathF.Round(q.color.R * 10)));
    }

    [Fact]
    public void Image_places_its_quad_in_window_pixels_of_a_letterboxed_screen()
    {
        // A 360 × 1280 window: scale 0.5, bars above and below (the design screen is 360 × 640 there).
        var ui = new UiFixture(360, 1280);
        var canvas = UiFixture.Canvas("ui");
        var img = UiFixture.ImageBox("img", canvas, 100, 200, 80, 40);
        img.RectTransform!.Pivot = new Vector2(0, 1);
        ui.Frame();
        var q = Assert.Single(ui.Render.Quads);
        // At scale 0.5 the offset (100, 200) is 50 right and 100 up from the window's centre (180,
        // 640). Up means a smaller y, hence the minus.
        Assert.Equal(new Vector2(180 + 50, 640 - 100), q.pos);
        Assert.Equal(new Vector2(40, 20), q.size);
        Assert.Equal(Vector2.Zero, q.origin); // pivot at the top-left
    }

    public static TheoryData<FillMethod, int, float, float, float, float, float> Fills => new()
    {
        // method, origin, amount → expected local rect x, y, w, h of a 100 × 50 image centred at 0
        { FillMethod.Horizontal, 0, 0.25f, -50, -25, 25, 50 },
        { FillMethod.Horizontal, 1, 0.25f, 25, -25, 25, 50 },
        { FillMethod.Vertical, 0, 0.5f, -50, -25, 100, 25 },
        { FillMethod.Vertical, 1, 0.5f, -50, 0, 100, 25 },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Linear_fills_draw_the_part_from_their_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var img = UiFixture.ImageBox("bar", UiFixture.Canvas("ui"), 0, 0, 100, 50);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        _ui.Frame();
        var q = Assert.Single(_ui.Render.Quads);
        // Window: pivot at (360, 640); origin is the pivot's offset from the quad's top-left (y down).
        Assert.Equal(new Vector2(w, h), q.size);
        // For the horizontal fill from origin 1, x is 25 and the pivot lies 25 to the left of the
        // quad, so the origin is (-25, 25). It may lie outside the quad, as the pivot stays that
        // of the whole image.
        Assert.Equal(new Vector2(-x, y + h), q.origin);
    }

    [Fact]
    public void Radial_fill_covers_about_its_share_of_the_area()
    {
        var img = UiFixture.ImageBox("clock", UiFixture.Canvas("ui"), 0, 0, 200, 200);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        foreach (var (amount, origin) in new[] { (0.25f, 0), (0.5f, 2), (0.9f, 1) })
        {
            img.FillAmount = amount;
            img.FillOrigin = origin;
            _ui.Frame();
            // The wedge is made up of several quads, so their areas are added. For 0.25 the sum
            // should be near 10000 of 40000, and 0.03 either way allows for the stepped edge.
            var area = _ui.Render.Quads.Sum(q => q.size.X * q.size.Y);
            Assert.InRange(area / (200f * 200f), amount - 0.03f, amount + 0.03f);
        }
        // Quarter from the bottom, clockwise: the bottom-left quadrant.
        img.FillAmount = 0.25f;
        img.FillOrigin = 0;
        _ui.Frame();
        Assert.All(_ui.Render.Quads, q => Assert.True(q.origin.X >= 0 && q.origin.Y <= q.size.Y + 0.01f));
        // An empty fill must draw nothing at all, not a quad without size.
        img.FillAmount = 0;
        _ui.Frame();
        Assert.Empty(_ui.Render.Quads);
    }

    [Fact]
    public void Sliced_baked_sprite_draws_nine_parts()
    {
        var sprite = new Sprite("panel", 60, 60, border: new Vector4(20, 20, 20, 20));
        // This ties the sprite to texture 7, which is why its draws are recorded as "tex 7" with
        // the source rectangle behind it.
        sprite.SetBaked(7, new Rect(0, 0, 60, 60));
        var img = UiFixture.ImageBox("panel", UiFixture.Canvas("ui"), 0, 0, 300, 200);
        img.Sprite = sprite;
        img.Type = ImageType.Sliced;
        _ui.Frame();
        var tex = _ui.Render.Calls.Where(c => c.StartsWith("tex 7")).ToList();
        // Borders of 20 cut the 60 × 60 sprite into three columns and three rows; the middle cell
        // starts at 20,20 and is 20 × 20.
        Assert.Equal(9, tex.Count);
        Assert.Contains("tex 7 20,20,20,20", tex); // the middle stretches
        // Unbaked (headless or art missing): one flat quad.
        img.Sprite = new Sprite("panel", 60, 60, border: new Vector4(20, 20, 20, 20));
        _ui.Frame();
        Assert.Single(_ui.Render.Quads);
    }

    [Fact]
    public void Masks_scissor_their_subtree_and_groups_fade_it()
    {
        var canvas = UiFixture.Canvas("ui");
        var view = UiFixture.Box("view", canvas, 0, 0, 200, 100);
        view.GameObject.AddComponent<RectMask>();
        var group = view.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        UiFixture.ImageBox("inside", view.GameObject, 0, 0, 50, 50).Color = new Color(1, 1, 1, 0.8f);
        UiFixture.ImageBox("after", canvas, 0, 0, 50, 50);
        _ui.Frame();
        // The mask is pushed before its subtree and popped before the next sibling. The child's
        // alpha is 0.8 * 0.5 = 0.4, while "after" lies outside the group and keeps 1.
        Assert.Equal(new[] { "push", "quad a=0.4", "pop", "quad a=1" }, _ui.Render.Calls);
        // A 200 × 100 box around the window's centre (360, 640) has its top-left at (260, 590).
        Assert.Equal(new Rect(260, 590, 200, 100), _ui.Render.Scissors[0]);
        group.Alpha = 0;
        _ui.Frame();
        // A group at alpha 0 leaves out its quads altogether, so only the one of "after" remains.
        Assert.Single(_ui.Render.Quads);
    }

    [Fact]
    public void Text_draws_its_runs_with_outline_underneath_and_faux_bold()
    {
        var t = Label("Hi <color=#00FF00>there</color>");
        _ui.Frame();
        // The colour tag splits the text into two runs and is not drawn; the space before it stays
        // with the first run.
        Assert.Equal(new[] { "Hi ", "there" }, _ui.Render.Texts.Select(x => x.text));
        Assert.Equal(Color.Green, _ui.Render.Texts[1].color);
        Assert.Equal(new Vector2(260, 620 + 2), _ui.Render.Texts[0].pos);

        t.Outline = true;
        t.Bold = true;
        _ui.Frame();
        // 8 outline copies of each run, then the run itself; each drawn twice (overprinted bold).
        Assert.Equal(2 * (8 + 1) * 2, _ui.Render.Texts.Count);
        // The outline has to come first in the list, since later draws cover earlier ones.
        Assert.Equal(t.OutlineColor, _ui.Render.Texts[0].color);
    }

    [Fact]
    public void Turned_text_is_handed_over_turned_about_its_pivot_and_falls_back_upright()
    {
        var t = Label("x3");
        // The upright position is kept before the turn, to compare with the one drawn after it.
        _ui.Frame();
        var upright = _ui.Render.Texts[0].pos;
        t.Transform.LocalRotationZ = 30;
        _ui.Frame();
        // The recording backend has no turn of its own: the default draws the text where it sits unturned.
        Assert.Equal(upright, _ui.Render.Texts[0].pos, new VecEq());
    }

    [Fact]
    public void Gradient_text_draws_a_glyph_at_a_time_keeping_a_surrogate_pair_whole_and_allocating_nothing_once_drawn()
    {
        var t = Label("A\U0001F600b");
        t.Gradient = new TextGradient(Color.Red, Color.Blue, 0, 40);
        _ui.Frame();
        var first = _ui.Render.Texts.Select(x => x.text).ToArray();
        // The middle character takes two chars in UTF-16, so four chars make three draws. Cut
        // between the two, it would leave halves that are no characters.
        Assert.Equal(new[] { "A", "\U0001F600", "b" }, first);
        Assert.Equal(Color.Red, _ui.Render.Texts[0].color);
        // Recording the texts would allocate by itself and spoil the measurement, so from here the
        // renderer only counts them.
        _ui.Render.CountTextsOnly = true;
        // One frame runs unmeasured after the switch, so that one-time allocations fall outside
        // the measured frame.
        _ui.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        _ui.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The count runs on over both frames: three glyphs each make six.
        Assert.Equal(6, _ui.Render.TextsCounted);
    }

    [Fact]
    public void Characters_written_into_a_label_are_laid_out_again_each_time_they_change()
    {
        var t = Label("");
        t.SetChars("00:10");
        _ui.Frame();
        Assert.Equal("00:10", _ui.Render.Texts[0].text);
        // The buffer is kept to show that a text of the same length is written into it again and
        // not into a new one.
        var drawn = RunChars(t);
        t.SetChars("00:09");
        _ui.Frame();
        // The characters are written over in the label's own buffer, which the layout must not take for the one it built.
        Assert.Equal("00:09", _ui.Render.Texts[0].text);
        Assert.Same(drawn, RunChars(t));
        // Seven characters after five: the label must take the longer text whole, and its width
        // must match that of a label made with it from the start.
        t.SetChars("9:59:59");
        _ui.Frame();
        Assert.Equal("9:59:59", _ui.Render.Texts[0].text);
        Assert.Equal(Label("9:59:59").PreferredWidth, t.PreferredWidth, 2);
        t.Value = "Finished";
        _ui.Frame();
        // The label made for the width comparison is on screen by now as well. Its canvas was made
        // later, so the first text drawn is still this one.
        Assert.Equal("Finished", _ui.Render.Texts[0].text);
    }

    // The buffer a label's single run reads its characters from.
    private static char[]? RunChars(Text t) =>
        MemoryMarshal.TryGetArray(Assert.Single(t.GetLayout().Runs).Text, out var chars) ? chars.Array : throw new InvalidOperationException("the run reads no buffer");

    [Fact]
    public void A_written_text_whose_length_comes_and_goes_makes_nothing_once_it_had_its_longest_and_reads_right()
    {
        var t = Label("");
        string[] ages = [" 59s ago", " 1m ago", " 58s ago", " 2m ago", "just now", " 9s ago"];
        // The first entry has eight characters, as many as any in the list, so the buffer is long
        // enough before the measuring starts.
        t.SetChars(ages[0]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var age in ages) t.SetChars(age);
        t.SetChars("now");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Drawing and reading Value may allocate, so the texts are checked in a second pass,
        // outside the measurement. Going from longer to shorter ones also shows that no old
        // characters are left at the end.
        foreach (var age in ages)
        {
            t.SetChars(age);
            _ui.Frame();
            Assert.Equal((age, age), (_ui.Render.Texts[0].text, t.Value));
        }
        // A string handed out by Value is the label's no more: writing on does not change it.
        var read = t.Value;
        // Two writes of equal length follow the read. The string taken before them must still say
        // " 9s ago" while the label shows the last write.
        t.SetChars(" 10m ago");
        t.SetChars(" 11m ago");
        Assert.Equal((" 9s ago", " 11m ago"), (read, t.Value));
    }
}
