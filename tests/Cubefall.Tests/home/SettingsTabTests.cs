/*
 * Drives the home screen's settings tab in a headless map scene and checks its rows, layout,
 * switches, labels and buttons. A test creates its own MapTestScene, then calls Tab, which waits
 * for the main window, shows the tab and lets it settle. From there the tests read the tab's
 * widgets directly or click them by their full path in the UI tree. Results are read from the
 * widgets and from shared services such as the stored preferences, the platform log and the
 * recorded events.
 */
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Tests.Map;
using Cubefall.Widgets;

namespace Cubefall.Tests.Home;

public class SettingsTabTests
{
    /// <summary>
    /// Two frames run before the lookup because the window and its mConfig are dereferenced without
    /// a null check. Two more follow Show so that the tab has settled before a test reads it. The
    /// call itself counts as one showing, which matters to tests that count show events.
    /// </summary>
    private static MainGroup_Config Tab(MapTestScene s)
    {
        s.Host.RunFrames(2);
        var tab = MainGroupWindow.GetInstance()!.mConfig!;
        tab.Show();
        s.Host.RunFrames(2);
        return tab;
    }

    /// <summary>
    /// Counts the recorded ui_show events whose ui_type is this tab's, so showings of other windows
    /// do not disturb the count.
    /// </summary>
    private static int TabShows(MapTestScene s) =>
        s.World.Events("ui_show").Count(e => e.Data["ui_type"]?.ToString() == MainGroup_Config.UiType);

    [Fact]
    public void The_tab_is_the_fifth_slot_and_shows_the_rows_of_this_platform()
    {
        using var s = new MapTestScene(3);
        var tab = Tab(s);
        Assert.Same(tab, MainGroupWindow.GetInstance()!.mSubUI_Base[(int)MainGroupTab.config]);
        // The flag is the expected RowShown result, not a value to set. Restore, save data and
        // assist are expected to be hidden here, the other ten to be shown.
        var rows = new (GameObject? button, bool shown)[]
        {
            (tab.mSoundSwitch!.GameObject, true), (tab.mMusicSwitch!.GameObject, true), (tab.mText_UserName!.GameObject, true),
            (tab.mButtonPortrait, true), (tab.mButtonFaceBook, true), (tab.mButtonContactUs, true), (tab.mButtonLanguage, true),
            (tab.mButtonPrivacy, true), (tab.mButtonRate, true), (tab.mButtonOrder, true),
            (tab.mButtonRestore, false), (tab.mButtonSaveData, false), (tab.mButtonAssist, false),
        };
        foreach (var (button, shown) in rows) Assert.True(shown == MainGroup_Config.RowShown(button), button?.Name);
        Assert.Equal("Connect", tab.mTextFaceBook!.Value);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 7)]
    public void The_rows_shown_end_inside_the_card(bool restoreRow, int shownRows)
    {
        using var s = new MapTestScene(3);
        var tab = Tab(s);
        if (restoreRow)
        {
            // the row a device with a restore button adds
            tab.mButtonRestore!.Transform.Parent!.GameObject.SetActive(true);
            // The row was switched on behind the tab's back while it was showing, so the tab is
            // hidden and shown again before its layout is measured.
            tab.Hide();
            tab.Show();
        }
        s.Host.RunFrames(2);
        var body = tab.Transform.Find("Body")!;
        var rows = body.Find("Rows")!;
        // Hidden rows remain children of Rows, so ActiveSelf decides which ones count: six
        // normally, seven with the restore row.
        var shown = Enumerable.Range(0, rows.ChildCount).Select(i => (RectTransform)rows.GetChild(i)).Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(shownRows, shown.Count);
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        ((RectTransform)body.Find("Card")!).GetWorldCorners(c);
        // GetWorldCorners fills the span with the bottom left corner at 0 and the top left at 1,
        // so c[1].Y - c[0].Y is a height. The span is reused for the next rectangle, so the card's
        // numbers must be copied out first.
        float cardBottom = c[0].Y, cardHeight = c[1].Y - c[0].Y;
        ((RectTransform)body.Find("Row_mMusicSwitch")!).GetWorldCorners(c);
        // The running upper limit for the next row. It starts at the bottom edge of the music
        // switch and moves down to the bottom of the row just checked, so the loop catches
        // overlaps between neighbours too. This relies on the children being ordered from top to
        // bottom.
        float above = c[0].Y;
        // The margin is a share of the card's measured height, so the check holds at any canvas
        // scale. A card 450 units high needs a margin of 10 and rows at least 30 high.
        const float rim = 20f / 900f;
        foreach (var row in shown)
        {
            row.GetWorldCorners(c);
            Assert.True(c[0].Y >= cardBottom + rim * cardHeight, row.Name + " hangs over the card's rim");
            Assert.True(c[1].Y <= above, row.Name + " covers the music switch");
            Assert.True(c[1].Y - c[0].Y >= 60f / 900f * cardHeight, row.Name + " is too low to read");
            above = c[0].Y;
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_card_and_its_rows_end_above_the_tab_bar_with_the_banner_or_without(bool banner, bool restoreRow)
    {
        using var s = new MapTestScene(3);
        s.Host.RunFrames(2);
        var main = MainGroupWindow.GetInstance()!;
        if (banner)
        {
            // the banner shows under the tab bar, which stands above it
            NativeBridge.State.BannerShown = true;
            NativeBridge.BannerHeightOffset = 100;
            // The test raises the bar itself, and does so before Tab shows the settings, so the
            // tab is shown with the bar already in its raised place.
            main.mBottom!.AnchoredPosition += new System.Numerics.Vector2(0, NativeBridge.BannerHeightOffset);
        }
        var tab = Tab(s);
        if (restoreRow)
        {
            tab.mButtonRestore!.Transform.Parent!.GameObject.SetActive(true);
            tab.Hide();
            tab.Show();
        }
        s.Host.RunFrames(2);
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        ((RectTransform)main.mBottom!.Find("Bar")!).GetWorldCorners(c);
        // The top edge of the bar is the lowest point that the card and its shown rows may reach.
        float barTop = c[1].Y;
        var body = tab.Transform.Find("Body")!;
        ((RectTransform)body.Find("Card")!).GetWorldCorners(c);
        Assert.True(c[0].Y >= barTop, "the card's rim is under the tab bar");
        float cardHeight = c[1].Y - c[0].Y;
        var rows = body.Find("Rows")!;
        for (int i = 0; i < rows.ChildCount; i++)
        {
            var row = (RectTransform)rows.GetChild(i);
            if (!row.GameObject.ActiveSelf) continue;
            row.GetWorldCorners(c);
            Assert.True(c[0].Y >= barTop, row.Name + " is under the tab bar");
            // The minimum here is 50/900 of the card height, less than the 60/900 of the test
            // without a banner. For a card 450 high that is 25 instead of 30.
            Assert.True(c[1].Y - c[0].Y >= 50f / 900f * cardHeight, row.Name + " is too low to read");
        }
    }

    [Fact]
    public void Sound_turned_off_stays_off_after_the_tab_is_hidden_and_shown_and_after_the_settings_are_read_again()
    {
        using var s = new MapTestScene(3);
        // The audio manager is created before the tab is shown, as the switches mirror its
        // settings and the test later reads them through GetInstance.
        AudioManager.CreateForStartScene();
        var tab = Tab(s);
        // A switch's State is true when sound is on, the reverse of the soundMute flag checked
        // below.
        Assert.True(tab.mSoundSwitch!.State);
        Assert.True(s.Host.Click("UIRoot/MainGroupWindow/mContent/Slot_config/mConfig/Body/Row_mSoundSwitch/mSoundSwitch"));
        s.Host.RunFrames(2);
        Assert.False(tab.mSoundSwitch.State);
        Assert.True(tab.mSoundSwitch.mBGClose!.ActiveSelf);
        Assert.False(tab.mSoundSwitch.mBGOpen!.ActiveSelf);
        var audio = AudioManager.GetInstance()!;
        Assert.True(audio.GetVolumeSettings().soundMute);
        Assert.False(audio.GetVolumeSettings().musicMute);

        tab.Hide();
        audio.GetVolumeSettings().soundMute = false; // a stale record in memory; the stored flag wins on the next read
        audio.LoadVolumeSettings();
        tab.Show();
        Assert.False(tab.mSoundSwitch.State);
        Assert.True(tab.mMusicSwitch!.State);
        // The stored flag is the text "True", meaning muted. Finding it after the reload shows
        // that the altered record in memory did not overwrite the player's choice.
        Assert.Equal("True", Services.Prefs.GetString(AudioManager.SoundMuteKey, ""));
    }

    [Fact]
    public void Ten_showings_leave_one_label_refresh_while_shown_and_report_one_show_each()
    {
        using var s = new MapTestScene(3);
        var tab = Tab(s);
        tab.Hide();
        // Taken after Tab has already shown the settings once, so that only the ten showings of
        // the loop are added to it.
        int before = TabShows(s);
        for (int i = 0; i < 10; i++)
        {
            tab.Show();
            s.Host.RunFrames(1);
            Assert.True(tab.IsRefreshingLoginLabel);
            tab.Hide();
            Assert.False(tab.IsRefreshingLoginLabel);
        }
        Assert.Equal(before + 10, TabShows(s));
        // An emptied label serves as a marker: a refresh still running would write text into it.
        // The 90 frames are one and a half seconds, longer than the one second between refreshes.
        tab.mTextFaceBook!.Value = "";
        s.Host.RunFrames(90);
        Assert.Equal("", tab.mTextFaceBook.Value); // no refresh left running while hidden
    }

    [Fact]
    public void The_name_label_asks_for_a_name_until_one_is_stored_and_the_rename_button_goes_after_one_change()
    {
        using var s = new MapTestScene(3);
        var names = UserNameManager.GetInstance();
        // The name is emptied before the tab is first shown, so that the showing itself has to
        // produce the prompt.
        names.SetUserName("");
        var tab = Tab(s);
        Assert.Equal(LanguageManager.GetInstance().GetString("PleaseEnterYourName"), tab.mText_UserName!.Value);
        Assert.True(tab.mButtonUserName!.ActiveSelf);

        names.SetUserName("Mira");
        names.SetChangeNameTimes(1);
        // The tab is already showing when the name changes, so the refresh is asked for by hand.
        // One recorded change is enough to take the rename button away.
        tab.RefreshName();
        Assert.Equal("Mira", tab.mText_UserName.Value);
        Assert.False(tab.mButtonUserName.ActiveSelf);
    }

    [Fact]
    public void Rating_from_the_tab_sets_the_has_rated_flag_and_calls_the_store_page()
    {
        using var s = new MapTestScene(3);
        var tab = Tab(s);
        // Checked before the click so that the 1 found afterwards can only come from the rating
        // button.
        Assert.Equal(0, PlayerDataManager.GetInstance().GetData().HasRate);
        Assert.True(s.Host.Click("UIRoot/MainGroupWindow/mContent/Slot_config/mConfig/Body/Rows/Row_mButtonRate/mButtonRate"));
        s.Host.RunFrames(2);
        Assert.Equal(1, PlayerDataManager.GetInstance().GetData().HasRate);
        Assert.Contains(Services.PlatformLog.Lines, l => l.Contains("on_Rate"));
    }

    [Fact]
    public void The_order_row_opens_the_order_inquiry_window()
    {
        using var s = new MapTestScene(3);
        Tab(s);
        Assert.True(s.Host.Click("UIRoot/MainGroupWindow/mContent/Slot_config/mConfig/Body/Rows/Row_mButtonOrder/mButtonOrder"));
        s.Host.RunFrames(10);
        Assert.True(PanelHelper.GetInstance()!.FindWindow("OrderWindow") is { ActiveInHierarchy: true });
    }
}
