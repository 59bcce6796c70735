/*
 * Tests the settings window as opened over the map: the hidden developer entry, the login and
 * privacy entries, the trip to the language window, and which rows are visible. Open() enters the
 * map and shows the window, and Reopen() hides and shows that same instance again.
 * LaunchOptions.Current is static and read by the developer entry, so the fixture remembers it on
 * construction and puts it back in Dispose.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Home;

namespace Cubefall.Tests.Home;

public class SettingWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private readonly LaunchOptions _before = LaunchOptions.Current;

    public void Dispose()
    {
        LaunchOptions.Current = _before;
        _f.Dispose();
    }

    private SettingWindow Open()
    {
        _f.EnterMap();
        PanelHelper.GetInstance()!.OpenWindow(SettingWindow.Template, _ => { });
        _f.Host.RunFrames(2);
        return SettingWindow.GetInstance() ?? throw new InvalidOperationException("no settings window");
    }

    /// <summary>
    /// Runs 40 frames and asserts the window is inactive before opening it again, so callers can
    /// rely on a real hide having happened in between.
    /// </summary>
    private void Reopen(SettingWindow w)
    {
        w.Close();
        _f.Host.RunFrames(40);
        Assert.False(w.GameObject.ActiveSelf);
        PanelHelper.GetInstance()!.OpenWindow(SettingWindow.Template, _ => { });
        _f.Host.RunFrames(2);
    }

    [Fact]
    public void Eight_taps_in_a_row_open_the_developer_panel_only_with_dev_and_a_hide_starts_the_count_again()
    {
        LaunchOptions.Current = new LaunchOptions { Dev = true };
        var w = Open();
        // Seven taps, a hide and one more make eight in total but must not open the panel. The
        // seven that follow complete eight since the reopening, and the panel opens with the count
        // back at 0.
        for (int i = 0; i < 7; i++) w.OnDebugTap();
        Reopen(w);
        w.OnDebugTap();
        Assert.False(_f.IsOpen("DeveloperDebuggingWindow"));
        for (int i = 0; i < 7; i++) w.OnDebugTap();
        Assert.True(_f.IsOpen("DeveloperDebuggingWindow"));
        Assert.Equal(0, w.DebugTaps);

        // The panel is removed first; otherwise the last check would find the one opened above.
        PanelHelper.GetInstance()!.DestroyWindow("DeveloperDebuggingWindow");
        LaunchOptions.Current = new LaunchOptions();
        Reopen(w);
        for (int i = 0; i < 8; i++) w.OnDebugTap();
        Assert.False(_f.IsOpen("DeveloperDebuggingWindow"));
    }

    [Fact]
    public void The_social_and_privacy_entries_start_the_login_and_open_the_privacy_page()
    {
        var w = Open();
        // Creates the login manager before the log is cleared, so anything logged at its creation
        // stays out of the lines checked below.
        Cubefall.Backend.Account.FBSDKManager.GetInstance();
        Cubefall.Core.Services.PlatformLog.Clear();
        w.OnSocialLogin();
        w.OnPrivacy();
        var lines = Cubefall.Core.Services.PlatformLog.Lines;
        Assert.Contains("social LogInWithReadPermissions(public_profile)", lines);
        Assert.Contains($"browser Open(\"{Cubefall.Core.Platform.WebPages.PrivacyPolicy}\")", lines);
    }

    [Fact]
    public void The_language_entry_hides_the_window_and_it_comes_back_in_the_new_language()
    {
        var w = Open();
        w.OnLanguage();
        _f.Host.RunFrames(40);
        Assert.False(w.GameObject.ActiveSelf);
        var language = PanelHelper.GetInstance()!.FindWindow(nameof(LanguageSwitchWindow))!.GetComponent<LanguageSwitchWindow>()!;
        language.SelectLanguage(LanguageType.French);
        // Closing the language window is what brings the settings back: the test does not open
        // them again itself.
        language.Close();
        _f.Host.RunFrames(40);
        Assert.True(w.GameObject.ActiveSelf);
        Assert.Equal("Réglages", w.mTextTitle!.Value);
        Assert.Equal("Son", w.mTextSound!.Value);
        Assert.Equal("Musique", w.mTextBGM!.Value);
        Assert.Equal(LanguageSwitchWindow.ShownName(LanguageType.French), w.mImageLanguage!.Value);
    }

    [Fact]
    public void Restore_purchase_never_shows_and_rate_always_does()
    {
        var w = Open();
        // The parent is checked because the whole row is switched, not the button in it.
        // ActiveSelf is that row's own flag, independent of the objects above it.
        Assert.False(w.mButtonRestore!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(w.mButtonRate!.Transform.Parent!.GameObject.ActiveSelf);
    }
}
