using System.Runtime.InteropServices;
using Cubefall.Engine.Tests.Storage;

namespace Cubefall.Engine.Tests.UI;

/// <summary>The recording backend measures 0.5 em per character, so a 20-size text is 10 units per character.</summary>
public class TextLayoutTests
{
    private readonly RecordingRender _render = new();
    private readonly TextLayout _layout = new();

    public TextLayoutTests()
    {
        EngineRuntime.Reset();
        GlyphRegistry.Reset();
    }

    /// <summary>The built-in font without letter spacing, so widths are whole characters.</summary>
    private static Font Plain() => new("test") { Spacing = 0 };

    private string[] Lines(string text, TextSettings s)
    {
        _layout.Build(_render, text, s);
        var lines = new SortedDictionary<float, string>();
        foreach (var r in _layout.Runs)
            lines[r.Y] = (lines.TryGetValue(r.Y, out var l) ? l : "") + r.Text.ToString();
        return lines.Values.ToArray();
    }

    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        { "one two three", 200, new[] { "one two three" } },
        { "one two three", 80, new[] { "one two", "three" } },
        { "one two three", 50, new[] { "one", "two", "three" } },
        { "abcdefghij", 50, new[] { "abcde", "fghij" } },           // a word longer than the line breaks inside
        { "ab\ncd", 200, new[] { "ab", "cd" } },
        { "你好世界再见", 40, new[] { "你好世界", "再见" } },            // CJK breaks between any two characters
        { "Level 你好世界", 80, new[] { "Level 你好", "世界" } },
        { "你好世界！", 40, new[] { "你好世", "界！" } },                 // a closing mark takes the character before it along
        { "你好世界。再见", 40, new[] { "你好世", "界。再见" } },
        { "你好世界!", 40, new[] { "你好世", "界!" } },
        { "ab cd ! ef", 60, new[] { "ab", "cd !", "ef" } },             // the space French sets before ! is no break
        { "ab cd ?", 60, new[] { "ab", "cd ?" } },
        { "ab « cd »", 60, new[] { "ab", "« cd »" } },                  // nor are the spaces inside « »
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Wraps_at_spaces_and_between_cjk_characters(string text, float width, string[] expected)
    {
        var s = new TextSettings(Plain(), 20, width, 1000);
        Assert.Equal(expected, Lines(text, s));
    }

    // A chat line shown in a kept row is laid out again: once the layout has laid out a text as long, with as many
    // lines and the same glyphs, lines of lengths it never showed make nothing.
    public static TheoryData<string, string[]> LaidOutAgain => new()
    {
        { "abcdefghijklmnopqrstuvwxyz abcdefghijklmnopqrstuvwxyz", ["ab cdefgh ij", "a bcdefg hij klmno p", "abc"] },
        { "<color=red>abcdefghijklmnopqrstuvwxyz</color> <color=#00FF00>abcdefghijklmnopqrstuvwxyz</color>\tx\r\ny",
            ["ab <color=red>cdefgh</color> ij", "a <color=#00FF00>bcdefg hij</color> klmno p", "x\ty"] },
        { "\U0001F600abcdefghijklmnopqrstuvwxyz \U0001F600abcdefghijklmnopqrstuvwxyz", ["a\U0001F600 b\U0001F600\U0001F600cd", "xyz\U0001F600 abcdefghij", "\U0001F600"] },
    };

    [Theory]
    [MemberData(nameof(LaidOutAgain))]
    public void A_warm_layout_lays_out_lines_of_new_lengths_without_allocating_and_as_a_fresh_one_does(string warm, string[] again)
    {
        var s = new TextSettings(Plain(), 20, 50, 1000);
        _layout.Build(_render, warm, s);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in again) _layout.Build(_render, text, s);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        foreach (var text in again)
        {
            var fresh = new TextLayout();
            fresh.Build(_render, text, s);
            _layout.Build(_render, text, s);
            Assert.Equal(Runs(fresh), Runs(_layout));
        }
    }

    private static (string, int, float, float, float, bool, Color)[] Runs(TextLayout layout) =>
        layout.Runs.Select(r => (r.Text.ToString(), r.Face, r.X, r.Y, r.Width, r.HasColor, r.Color)).ToArray();

    [Fact]
    public void A_plain_text_s_runs_are_ranges_of_the_text_itself_and_other_runs_read_their_own_characters()
    {
        var text = "one two three";
        _layout.Build(_render, text, new TextSettings(Plain(), 20, 80, 1000));
        Assert.All(_layout.Runs, r => Assert.True(MemoryMarshal.TryGetString(r.Text, out var of, out _, out _) && ReferenceEquals(of, text)));
        // Runs that are not the text's own characters each read theirs, after every run of the build is written.
        Assert.Equal(new[] { "a", "b", "c d", "e\U0001F600f" }, LinesOfRuns("<color=red>a</color>b<color=blue>c\td</color>e\U0001F600f"));
    }

    private string[] LinesOfRuns(string text)
    {
        _layout.Build(_render, text, new TextSettings(Plain(), 20, 1000, 1000));
        return _layout.Runs.Select(r => r.Text.ToString()).ToArray();
    }

    [Fact]
    public void Without_wrap_long_lines_run_over_and_truncation_drops_lines_past_the_bottom()
    {
        var font = Plain();
        Assert.Equal(new[] { "one two three" }, Lines("one two three", new TextSettings(font, 20, 50, 1000, Wrap: false)));
        // Line height is 1.2 × 20 = 24: a 50-high box holds two lines.
        Assert.Equal(new[] { "one", "two" }, Lines("one two three", new TextSettings(font, 20, 50, 50, Truncate: true)));
        Assert.Equal(3, Lines("one two three", new TextSettings(font, 20, 50, 50, Truncate: false)).Length);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_the_box()
    {
        var font = Plain();
        // "hello world" at size k is 5.5k wide on one line, 1.2k high; above 20 it wraps to two lines, 2.4k > 30 high.
        _layout.Build(_render, "hello world", new TextSettings(font, 20, 110, 30, BestFit: true, MinSize: 8, MaxSize: 60));
        Assert.Equal(20, _layout.FontSize);
        _layout.Build(_render, "hello world", new TextSettings(font, 20, 1000, 1000, BestFit: true, MinSize: 8, MaxSize: 60));
        Assert.Equal(60, _layout.FontSize);
        _layout.Build(_render, "hello world", new TextSettings(font, 20, 10, 10, BestFit: true, MinSize: 8, MaxSize: 60));
        Assert.Equal(8, _layout.FontSize); // nothing fits: the smallest size
    }

    [Theory]
    // At size k a character is 0.5k wide and a line 1.2k high; the box is 100 × 60.
    [InlineData("Продолжить", 20, new[] { "Продолжить" })]          // a split at 24 would fit two lines: shrink instead
    [InlineData("Играть дальше", 25, new[] { "Играть", "дальше" })] // breaking between words is still fine
    [InlineData("Continue", 25, new[] { "Continue" })]
    public void BestFitShrinksRatherThanSplitAWord(string text, float size, string[] lines)
    {
        var s = new TextSettings(Plain(), 20, 100, 60, BestFit: true, MinSize: 8, MaxSize: 40);
        Assert.Equal(lines, Lines(text, s));
        Assert.Equal(size, _layout.FontSize);
    }

    [Fact]
    public void Alignment_places_lines_in_the_box()
    {
        var font = Plain();
        _layout.Build(_render, "ab", new TextSettings(font, 20, 100, 100, TextAnchor.MiddleCenter));
        var run = Assert.Single(_layout.Runs);
        Assert.Equal(40, run.X, 3);            // (100 - 20) / 2
        Assert.Equal((100 - 24) / 2f + 2, run.Y, 3); // line box centred, glyphs centred in the line
        _layout.Build(_render, "ab", new TextSettings(font, 20, 100, 100, TextAnchor.LowerRight));
        Assert.Equal(80, _layout.Runs[0].X, 3);
        Assert.Equal(100 - 24 + 2, _layout.Runs[0].Y, 3);
    }

    [Fact]
    public void Colour_tags_split_runs_and_are_not_shown()
    {
        var font = Plain();
        _layout.Build(_render, "Get <color=#FF0000>3</color> stars", new TextSettings(font, 20, 1000, 100));
        Assert.Equal(new[] { "Get ", "3", " stars" }, _layout.Runs.Select(r => r.Text.ToString()));
        Assert.True(_layout.Runs[1].HasColor);
        Assert.Equal(Color.Red, _layout.Runs[1].Color);
        Assert.False(_layout.Runs[2].HasColor);
        Assert.Equal("Get 3 stars", _layout.PlainText);
        // The run after the tag starts where the tagged one ended: no width for the tag.
        Assert.Equal(50, _layout.Runs[2].X, 3);
        // Plain text mode shows tags as they are; a broken tag is kept as text.
        _layout.Build(_render, "<color=#FF0000>x", new TextSettings(font, 20, 1000, 100, RichText: false));
        Assert.Equal("<color=#FF0000>x", _layout.Runs[0].Text.ToString());
        _layout.Build(_render, "a < b", new TextSettings(font, 20, 1000, 100));
        Assert.Equal("a < b", _layout.Runs[0].Text.ToString());
    }

    [Fact]
    public void Missing_glyphs_come_from_the_next_face_of_the_chain_which_loads_only_what_it_adds()
    {
        using var dir = new TempFolder();
        var latin = FakeFace.Write(dir.Path, "latin.ttf", (0x20, 0x7E), (0x400, 0x4FF));
        var cjk = FakeFace.Write(dir.Path, "cjk.ttf", (0x20, 0x7E), (0x4E00, 0x9FFF), (0xAC00, 0xD7AF));
        var font = new Font("game", latin, System.IO.Path.Combine(dir.Path, "missing.ttf"), cjk) { Spacing = 0 };
        GlyphRegistry.AddText("关卡");

        _layout.Build(_render, "Level 关卡 1", new TextSettings(font, 20, 1000, 100));

        Assert.Equal(new[] { ("Level ", 1), ("关卡", 3), (" 1", 1) }, _layout.Runs.Select(r => (r.Text.ToString(), r.Face)));
        Assert.Equal(new[] { "latin.ttf", "missing.ttf", "cjk.ttf" }, _render.LoadedPaths);
        Assert.Equal(95, _render.LoadedCodePoints[0].Length);
        Assert.Equal(new[] { 0x5173, 0x5361 }, _render.LoadedCodePoints[2]); // only the ideographs: ASCII came from the first face

        // An unchanged glyph set keeps the faces; new code points reload them once.
        _layout.Build(_render, "Level", new TextSettings(font, 20, 1000, 100));
        Assert.Equal(3, _render.LoadedPaths.Count);
        GlyphRegistry.AddText("한국");
        _layout.Build(_render, "한국", new TextSettings(font, 20, 1000, 100));
        Assert.Equal(6, _render.LoadedPaths.Count);
        Assert.Equal(6, Assert.Single(_layout.Runs).Face);
    }

    [Fact]
    public void Character_map_reader_finds_the_mapped_code_points_and_rejects_junk()
    {
        using var dir = new TempFolder();
        var cov = FontCoverage.FromFile(FakeFace.Write(dir.Path, "f.ttf", (0x41, 0x5A), (0x3041, 0x3096)))!;
        Assert.True(cov.Contains('A') && cov.Contains('Z') && cov.Contains(0x3042));
        Assert.False(cov.Contains('a') || cov.Contains(0xFFFF) || cov.Contains(0x1F600));
        Assert.Equal(26 + 0x56, cov.BmpCount);
        Assert.Null(FontCoverage.Read(new byte[] { 0, 1, 0, 0, 0, 9, 1, 2 }));
        Assert.Null(FontCoverage.FromFile(System.IO.Path.Combine(dir.Path, "none.ttf")));
    }

    [Fact]
    public void No_loadable_face_falls_back_to_the_built_in_font()
    {
        var font = new Font("game", "missing-a.ttf", "missing-b.ttf");
        _layout.Build(_render, "Play", new TextSettings(font, 20, 1000, 100));
        Assert.Equal(0, Assert.Single(_layout.Runs).Face);
    }
}
