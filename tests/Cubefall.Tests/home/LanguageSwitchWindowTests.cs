/*
 * Drives the language window through clicks on the settings tab and checks what a choice changes:
 * texts and fonts on both windows, the selection mark, the stored preference and the analytics
 * record. `Open` builds the scene and returns it with both windows; `Choose` clicks one language
 * row. The close test then checks how long a close callback lives across two openings.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Tests.Map;

namespace Cubefall.Tests.Home;

public class LanguageSwitchWindowTests
{
    private const string Window = "UIRoot/" + nameof(LanguageSwitchWindow);

    private static (MapTestScene s, MainGroup_Config tab, LanguageSwitchWindow w) Open()
    {
        var s = new MapTestScene(3);
        // The font checks read `FontManager.GetInstance()`, so the component has to exist before
        // the tab is shown and styled.
        new GameObject("FontManager").AddComponent<FontManager>();
        s.Host.RunFrames(2);
        var tab = MainGroupWindow.GetInstance()!.mConfig!;
        tab.Show();
        s.Host.RunFrames(2);
        Assert.True(s.Host.Click("UIRoot/MainGroupWindow/mContent/Slot_config/mConfig/Body/Rows/Row_mButtonLanguage/mButtonLanguage"));
        s.Host.RunFrames(30);
        var go = PanelHelper.GetInstance()!.FindWindow(nameof(LanguageSwitchWindow));
        Assert.True(go is { ActiveSelf: true });
        return (s, tab, go!.GetComponent<LanguageSwitchWindow>()!);
    }

    private static void Choose(MapTestScene s, LanguageType language)
    {
        // Rows are named by the enum's number, so French, which is 3, is clicked at Element3/mBG.
        Assert.True(s.Host.Click($"{Window}/mUI/Element{(int)language}/mBG"));
        s.Host.RunFrames(2);
    }

    [Fact]
    public void French_re_texts_the_window_and_the_tab_behind_it_and_is_stored_and_reported_once()
    {
        var (s, tab, w) = Open();
        using var _ = s;
        Assert.Equal(10, w.mElementList.Count);
        Assert.Equal("pусский", w.mElementList[5].mText!.Value);
        Assert.True(w.mElementList[0].mSelect!.ActiveSelf);

        Choose(s, LanguageType.French);
        Assert.True(w.GameObject.ActiveSelf);
        Assert.Equal("Langue", w.mTextTitle!.Value);
        Assert.True(w.mElementList[3].mSelect!.ActiveSelf);
        Assert.False(w.mElementList[0].mSelect!.ActiveSelf);
        Assert.Equal("Son", tab.mTextSound!.Value);
        Assert.Equal("Réglages", tab.mTextTitle!.Value);
        Assert.True(tab.mTextSound.Bold);
        Assert.Same(LanguageManager.GetInstance().GetFont(), tab.mTextSound.Font);
        Assert.Equal("Français", tab.mImageLanguage!.Value);
        Assert.Equal(3, Services.Prefs.GetInt(LanguageManager.KeyCurrentLanguageType, -1));
        // With a predicate, `Assert.Single` counts only matching records; the later call without
        // one counts the whole list, so choosing French a second time must add nothing.
        Assert.Single(s.World.UserSets("language"), e => e.Data["language"]?.ToString() == "French");

        Choose(s, LanguageType.French);
        Assert.Single(s.World.UserSets("language"));

        // Japanese swaps in the CJK font, and going back to English must restore both the Latin
        // font and the non-bold style that French had changed.
        Choose(s, LanguageType.Japanese);
        Assert.Same(FontManager.GetInstance()!.mARIAL_CJK, tab.mTextSound.Font);
        Assert.Equal("日本語", tab.mImageLanguage.Value);

        Choose(s, LanguageType.English);
        Assert.Equal("Sound", tab.mTextSound.Value);
        Assert.False(tab.mTextSound.Bold);
        Assert.Same(FontManager.GetInstance()!.mPoet, tab.mTextSound.Font);
    }

    [Fact]
    public void Closing_runs_the_close_action_once_and_leaves_the_tab_as_it_was()
    {
        var (s, tab, w) = Open();
        using var _ = s;
        int closes = 0;
        w.SetCloseCallback(() => closes++);
        // Taken before closing, so the comparison shows that closing without a choice leaves the
        // tab's text alone.
        var title = tab.mTextTitle!.Value;
        Assert.True(s.Host.Click($"{Window}/mUI/mButtonClose"));
        s.Host.RunFrames(60);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(1, closes);
        Assert.True(tab.IsShown);
        Assert.Equal(title, tab.mTextTitle.Value);

        // The same window object is shown again, so `w` stays valid for the second round.
        tab.OnLanguage();
        s.Host.RunFrames(30);
        Assert.True(w.GameObject.ActiveSelf);
        s.Host.PressBack();
        s.Host.RunFrames(60);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(1, closes); // the settings tab's own close action replaced the cleared one
    }
}
