/*
 * Checks a widget that scales its panel from 0.2 past full size and back to exactly 1, and that
 * styles its texts for the current language. NewPanel builds the panel, Run steps the engine by
 * hand, and the asserts read the scale between steps. The language is started before the panel is
 * activated, because the style is read straight after that.
 */
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class PopInWidgetTests : LanguageTestBase
{
    private static void Run(int frames)
    {
        for (int i = 0; i < frames; i++) EngineRuntime.Current.Step(1f / 40f);
    }

    private static (PopInWidget widget, Text text) NewPanel(bool active = true)
    {
        var panel = new GameObject("detail");
        // Inactive while it is put together, so the text is in mTextNum_List before the panel
        // first becomes active.
        panel.SetActive(false);
        var text = new GameObject("num", panel.Transform).AddComponent<Text>();
        var widget = panel.AddComponent<PopInWidget>();
        widget.mTextNum_List.Add(text);
        panel.SetActive(active);
        return (widget, text);
    }

    [Theory]
    [InlineData("en-US", false)]
    [InlineData("ru-RU", true)]
    public void Shown_panel_pops_from_a_fifth_past_full_size_and_settles_with_the_language_style(string culture, bool bold)
    {
        var fonts = CreateFontManager();
        Start(culture);
        var (widget, text) = NewPanel();
        Assert.Equal(0.2f, widget.Transform.LocalScale.X);
        Assert.Equal(bold, text.Bold);
        Assert.Same(fonts.mPoet, text.Font);
        var peak = 0f;
        // Nine steps of 1/40 s make 0.225 s, by which the pop must have ended.
        for (int i = 0; i < 9; i++)
        {
            Run(1);
            peak = MathF.Max(peak, widget.Transform.LocalScale.X);
        }
        Assert.True(peak > 1f);
        Assert.Equal(1f, widget.Transform.LocalScale.X);
    }

    [Fact]
    public void Hidden_mid_way_the_pop_stops_and_shown_again_it_starts_over()
    {
        Start("en-US");
        var (widget, _) = NewPanel();
        Run(3);
        widget.GameObject.SetActive(false);
        var held = widget.Transform.LocalScale;
        // Ten frames would outlast a whole pop, so an unchanged scale means it really stopped.
        Run(10);
        Assert.Equal(held, widget.Transform.LocalScale);
        widget.GameObject.SetActive(true);
        Assert.Equal(0.2f, widget.Transform.LocalScale.X);
        Run(9);
        Assert.Equal(1f, widget.Transform.LocalScale.X);
    }
}
