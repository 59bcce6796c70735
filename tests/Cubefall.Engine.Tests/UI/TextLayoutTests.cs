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
            lines[r.Y] = (lines.TryGetValue(r.Y, out var l) ? l : "") + r.Text;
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

    // A chat line shown in a kept row is laid out again: its lines take the strings of the lines before by length.
    [Fact]
    public void A_text_laid_out_again_writes_its_lines_over_the_strings_of_the_lines_before_and_each_line_reads_its_own()
    {
        var s = new TextSettings(Plain(), 20, 50, 1000);
        Assert.Equal(new[] { "abcde", "fgh", "ijklm" }, Lines("abcde fgh ijklm", s));
        Assert.Equal(new[] { "nopqr", "stu", "vwxyz" }, Lines("nopqr stu vwxyz", s));
        var before = GC.GetAllocatedBytesForCurrentThread();
        _layout.Build(_render, "edcba hgf mlkji", s);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "edcba", "hgf", "mlkji" }, _layout.Runs.Select(r => r.Text));
        // Lines of other lengths make strings of their own; a single-line text is its own string.
        Assert.Equal(new[] { "ab", "cdefgh" }, Lines("ab cdefgh", new TextSettings(Plain(), 20, 60, 1000)));
        Assert.Same("one two", Lines("one two", s with { Width = 200 })[0]);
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
        Assert.Equal(new[] { "Get ", "3", " stars" }, _layout.Runs.Select(r => r.Text));
        Assert.True(_layout.Runs[1].HasColor);
        Assert.Equal(Color.Red, _layout.Runs[1].Color);
        Assert.False(_layout.Runs[2].HasColor);
        Assert.Equal("Get 3 stars", _layout.PlainText);
        // The run after the tag starts where the tagged one ended: no width for the tag.
        Assert.Equal(50, _layout.Runs[2].X, 3);
        // Plain text mode shows tags as they are; a broken tag is kept as text.
        _layout.Build(_render, "<color=#FF0000>x", new TextSettings(font, 20, 1000, 100, RichText: false));
        Assert.Equal("<color=#FF0000>x", _layout.Runs[0].Text);
        _layout.Build(_render, "a < b", new TextSettings(font, 20, 1000, 100));
        Assert.Equal("a < b", _layout.Runs[0].Text);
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

        Assert.Equal(new[] { ("Level ", 1), ("关卡", 3), (" 1", 1) }, _layout.Runs.Select(r => (r.Text, r.Face)));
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
