using Cubefall.Engine.Tests.UI;

namespace Cubefall.Engine.Tests.Rendering;

public class FontWidthTests
{
    public FontWidthTests()
    {
        EngineRuntime.Reset();
        GlyphRegistry.Reset();
    }

    // New glyphs reload the font, which forgets its widths: the moves counter's next digit is measured again, and
    // must take its glyph's kept string rather than make one on the frame it changes.
    [Fact]
    public void Digits_measured_again_after_the_glyphs_grow_make_no_string_and_keep_their_widths()
    {
        var render = new RecordingRender();
        var layout = new TextLayout();
        var s = new TextSettings(new Font("test") { Spacing = 0 }, 20, 400, 40);
        layout.Build(render, "0123456789", s);
        var width = layout.PreferredWidth;
        GlyphRegistry.AddText("Étape");
        layout.Build(render, "Étape", s);
        var before = GC.GetAllocatedBytesForCurrentThread();
        layout.Build(render, "0123456789", s);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(width, layout.PreferredWidth);
    }
}
