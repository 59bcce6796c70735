/*
 * Pins the byte layout of guide files and how GuideFile treats short ones, then the lookups on
 * GuideText. Sample supplies a step with two cells and a different text per language, which the
 * tests write, read back or edit. A file holds the tip position, a cell count, the cells and then
 * the texts, each behind a two-byte length.
 */
using Cubefall.Core.Texts;
using Cubefall.Level;

namespace Cubefall.Tests.Level;

public class GuideFileTests
{
    private static GuideStep Sample()
    {
        var step = new GuideStep { tipX = -12, tipY = 300 };
        step.cells.Add(new GridPos(50, 84));
        step.cells.Add(new GridPos(50, 85));
        // The number makes swapped languages visible, and the final character takes three UTF-8
        // bytes, so a length counted in characters would be wrong.
        for (int i = 0; i < GuideText.LanguageCount; i++) step.guideText.texts[i] = "text " + i + " 点";
        return step;
    }

    [Fact]
    public void A_written_guide_reads_back_and_has_the_layout()
    {
        var bytes = GuideFile.Write(Sample());
        // Five little-endian ints: -12 is F4 FF FF FF, 300 is 2C 01 00 00, then the count 2 and
        // the first cell, 50 (32) and 84 (54).
        Assert.Equal("F4 FF FF FF 2C 01 00 00 02 00 00 00 32 00 00 00 54 00 00 00", BitConverter.ToString(bytes, 0, 20).Replace('-', ' '));
        var back = GuideFile.Read(bytes);
        Assert.Equal((-12, 300), (back.tipX, back.tipY));
        Assert.Equal(new[] { new GridPos(50, 84), new GridPos(50, 85) }, back.cells);
        Assert.Equal("text 1 点", back.guideText.GetText(1));
        Assert.Equal(bytes, GuideFile.Write(back));
    }

    [Fact]
    public void No_cells_puts_the_texts_right_after_the_count()
    {
        var step = Sample();
        step.cells.Clear();
        var bytes = GuideFile.Write(step);
        // 12 covers the two tip values and the count; 10 * 2 covers the length before each text.
        Assert.Equal(12 + 10 * 2 + Enumerable.Range(0, 10).Sum(i => System.Text.Encoding.UTF8.GetByteCount("text " + i + " 点")), bytes.Length);
        Assert.Empty(GuideFile.Read(bytes).cells);
    }

    [Fact]
    public void A_file_that_ends_early_reads_to_the_end_of_the_layout()
    {
        var buf = new ByteBuffer();
        buf.InitWrite(64);
        buf.WriteInt(5);
        buf.WriteInt(6);
        // The count promises three cells but only one follows; the other two read as (0, 0) and
        // the texts come out empty.
        buf.WriteInt(3);
        buf.WriteInt(49); buf.WriteInt(48);
        var step = GuideFile.Read(buf.ToArray());
        Assert.Equal(new[] { new GridPos(49, 48), new GridPos(0, 0), new GridPos(0, 0) }, step.cells);
        Assert.True(step.guideText.HasMissingText());

        var tipOnly = new byte[] { 7, 0, 0, 0 };
        var s2 = GuideFile.Read(tipOnly);
        // The missing tipY reads as 0, not as the 270 that a new step has.
        Assert.Equal((7, 0), (s2.tipX, s2.tipY));
    }

    [Fact]
    public void Texts_answer_by_language_number()
    {
        var text = Sample().guideText;
        Assert.False(text.HasMissingText());
        Assert.Equal("text 8 点", text.GetText((int)LanguageType.Japanese));
        Assert.Equal("", text.GetText(10));
        Assert.Equal("", text.GetText(-1));
        text.texts[4] = "";
        Assert.True(text.HasMissingText());
        text.texts[0] = "a\r\nb\nc";
        text.RemoveLineBreaks();
        Assert.Equal("abc", text.GetText(0));
    }

    [Fact]
    public void A_new_step_has_its_defaults()
    {
        var step = new GuideStep();
        Assert.Equal((0, 270), (step.tipX, step.tipY));
        Assert.Equal(GuideText.LanguageCount, step.guideText.texts.Length);
    }
}
