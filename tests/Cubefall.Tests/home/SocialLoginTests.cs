/*
 * Follows a social login from a tap through the desktop social SDK to a backend server running on
 * this machine, and back to the labels, windows and player progress. InitializeAsync starts the
 * server, points the backend address at it and only then builds the map scene, whose entry logs
 * the device in. Tests choose how the login ends by setting the SDK's developer account or its
 * sign-in folder, or by leaving both unset. Waits for a server answer go through Until, while
 * timed behaviour is checked by running a counted number of frames at 60 to the second.
 */
using Cubefall.App;
using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Tests.Backend;
using Cubefall.Tests.Backend.StandIn;
using Cubefall.Tests.Map;

namespace Cubefall.Tests.Home;

/// <summary>The social login from the settings tab to the backend account, with the developer's social account.</summary>
public sealed class SocialLoginTests : IAsyncLifetime
{
    private const string SocialId = "1001";
    private StandInHost _server = null!;
    private MapTestScene _s = null!;

    public async Task InitializeAsync()
    {
        _server = await StandInHost.Start();
        // The address must be in place before the scene is built, because entering the map sends
        // the device login straight away.
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", _server.Server.Port, Task.FromResult(true));
        _s = new MapTestScene(3, 3, 3);
        // The server takes over the scene's clock time, so both sides start from the same moment.
        _server.Time.Now = _s.World.Clock.UtcNow;
    }

    public async Task DisposeAsync()
    {
        // The shared address is cleared first and the server stopped last, so the scene is gone
        // before the server it talks to.
        BackendAddress.Current = null;
        _s.Dispose();
        await _server.DisposeAsync();
    }

    private static DesktopSocialSdk Social => (DesktopSocialSdk)Services.Social;

    private MainGroup_Config Tab()
    {
        var tab = MainGroupWindow.GetInstance()!.mConfig!;
        tab.Show();
        _s.Host.RunFrames(2);
        return tab;
    }

    /// <summary>
    /// Clicks by the button's path in the UI tree, so the tap goes through the host's input and not
    /// straight to a handler.
    /// </summary>
    private bool Tap(GameObject button) => _s.Host.Click(LongMapTests.PathOf(button));

    private bool IsOpen(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveSelf: true };

    /// <summary>
    /// Server answers take no fixed number of frames, so this runs the host until the condition
    /// holds and fails with the given text if it does not.
    /// </summary>
    private void Until(Func<bool> condition, string what) => Assert.True(_s.Host.RunUntilReal(condition), what);

    [Fact]
    public async Task Connect_binds_the_social_account_and_brings_back_the_game_it_holds()
    {
        // Another device played to level 40 under this social account.
        var holder = (await ZarnitSdk.UserUidLogin("other-device", "deviceId"))!.serverUserInfo!.userId!;
        await ZarnitSdk.UserSaveData(holder, """{"userData":{"CurLevel":40,"TotalStarNum":60}}""");
        // The binding uses the same social id and token that the SDK will present at the tap,
        // which is how the backend finds this holder again.
        await ZarnitSdk.UserUidBind(holder, "facebook", ZarnitBase.SocialUid(SocialId, Social.TokenFor(SocialId)));
        Social.DeveloperAccount = new SocialProfile(SocialId, "Robin");
        // The device login has to be finished first, so that the UserId found later comes from the
        // social login and not from a late device answer.
        Until(() => ZarnitHelper.GetInstance().UserId.Length > 0, "the map entry's device login did not answer");
        var tab = Tab();
        Assert.Equal("Connect", tab.mTextFaceBook!.Value);

        Assert.True(Tap(tab.mButtonFaceBook!));
        Until(() => IsOpen(nameof(RefreshUserDataWindow)), "no saved game came back");

        Assert.Equal(holder, ZarnitHelper.GetInstance().UserId);
        Assert.Equal(SocialId, ZarnitHelper.GetInstance().getFacebookId());
        var current = ProgressManager.GetInstance().CurrentLevel;
        Assert.True(current >= 39, $"current level {current}");
        // From and to must be the same level, so the loaded game leaves no move between two levels
        // behind.
        Assert.Equal(current, BoardLink.Status.mapToLevel);
        Assert.Equal(current, BoardLink.Status.mapFromLevel);
        // The label is refreshed once a second, so 70 frames cover at least one refresh.
        _s.Host.RunFrames(70);
        Assert.Equal("Log out", tab.mTextFaceBook.Value);

        // A logout turns the label back within a second and keeps the held account.
        Assert.True(Tap(tab.mButtonFaceBook!));
        _s.Host.RunFrames(62);
        Assert.Equal("Connect", tab.mTextFaceBook.Value);
        // The name and id outlive the logout. Being logged in is therefore a separate question
        // from having a known user.
        Assert.True(NativeBridge.GetFacebookUser(out var name, out var id));
        Assert.Equal(("Robin", SocialId), (name, id));
    }

    [Fact]
    public void The_overlay_ignores_the_back_key_and_hides_itself_after_five_point_six_seconds()
    {
        GameInterfaceManager.OpenRefreshUserDataWindow();
        _s.Host.RunFrames(1);
        Assert.True(IsOpen(nameof(RefreshUserDataWindow)));
        var overlay = PanelHelper.GetInstance()!.FindWindow(nameof(RefreshUserDataWindow))!.GetComponent<RefreshUserDataWindow>()!;
        PanelHelper.GetInstance()!.CheckBackKey();
        _s.Host.RunFrames(60);
        Assert.True(IsOpen(nameof(RefreshUserDataWindow)));
        Assert.NotEqual("", overlay.mTextLoading!.Value);
        // This runs 260 frames, 321 since the opening with the 1 and 60 before, or about 5.35
        // seconds: the overlay is still up. The 30 frames after it make 351, about 5.85 seconds,
        // which is past the limit of 5.6.
        _s.Host.RunFrames(5 * 60 - 60 + 20);
        Assert.True(IsOpen(nameof(RefreshUserDataWindow)));
        _s.Host.RunFrames(30);
        Assert.False(IsOpen(nameof(RefreshUserDataWindow)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_overlay_opens_after_a_record_from_the_ranking_service_only_when_it_applied(bool applied)
    {
        // The record is a list of fields divided by bars. The second one breaks off after three
        // fields with a word where a number stands in the good record, so RefreshProgress returns
        // false and no overlay opens.
        var record = applied ? "100|1|1|1|1|1|1|0|0|12|5|0|2000-01-01 00:00:00|" : "100|1|bad";
        Assert.Equal(applied, GameInterfaceManager.GetInstance()!.RefreshProgress(record));
        _s.Host.RunFrames(2);
        Assert.Equal(applied, IsOpen(nameof(RefreshUserDataWindow)));
    }

    [Fact]
    public void A_login_reported_failed_offers_another_try_and_sends_nothing_to_the_backend()
    {
        // Signed in once: the logout keeps a name and id that a login would bind.
        Social.DeveloperAccount = new SocialProfile(SocialId, "Robin");
        using var peer = new ScriptedPeer();
        // The scripted peer replaces the usual server because it keeps the requests it receives,
        // so the test can show that none was sent.
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", peer.Port, Task.FromResult(true));
        var manager = FBSDKManager.GetInstance();
        manager.SetUserName("Robin");
        manager.SetUserId(SocialId);

        GameInterfaceManager.GetInstance()!.UserLogInSuccess("false");
        _s.Host.RunFrames(30);

        Assert.True(IsOpen(nameof(LogInFailWindow)));
        var fail = LogInFailWindow.GetInstance()!;
        Assert.Equal(LogInFailWindow.LoginKind.facebook, fail.Kind);
        Assert.True(fail.mButtonFaceBook!.ActiveSelf);
        Assert.False(fail.mButtonIOS!.ActiveSelf);
        Assert.Empty(peer.Requests);

        // Its button tries the social login again.
        Services.PlatformLog.Clear();
        Assert.True(Tap(fail.mButtonFaceBook));
        _s.Host.RunFrames(40);
        Assert.False(IsOpen(nameof(LogInFailWindow)));
        Assert.Contains(Services.PlatformLog.Lines, l => l.Contains("social LogInWithReadPermissions(public_profile)"));
    }

    [Fact]
    public void A_kind_that_names_no_platform_leaves_the_fail_windows_buttons_as_they_were()
    {
        // The window starts as the ios kind, so the two buttons differ and a change by the unknown
        // kind would show.
        PanelHelper.GetInstance()!.OpenWindow<LogInFailWindow>(UIRefManager.GetInstance()!.LogInFailWindow, w => w!.SetLoginKind(LogInFailWindow.LoginKind.ios));
        _s.Host.RunFrames(2);
        var fail = LogInFailWindow.GetInstance()!;
        // The value 5 is cast in from outside the kinds the window handles; it must leave the
        // buttons and the sign alone.
        fail.SetLoginKind((LogInFailWindow.LoginKind)5);
        Assert.False(fail.mButtonFaceBook!.ActiveSelf);
        Assert.True(fail.mButtonIOS!.ActiveSelf);
        Assert.True(fail.mSignIOS!.ActiveSelf);
    }

    [Fact]
    public void The_login_window_follows_the_login_once_a_second()
    {
        Social.DeveloperAccount = new SocialProfile(SocialId, "Robin");
        PanelHelper.GetInstance()!.OpenWindow(UIRefManager.GetInstance()!.LogInWindow, static _ => { });
        _s.Host.RunFrames(2);
        var login = LogInWindow.GetInstance()!;
        Assert.Equal("Log in", login.mTextFaceBook!.Value);
        Assert.False(login.mButtonIOS!.Transform.Parent!.GameObject.ActiveSelf);

        Assert.True(Tap(login.mButtonFaceBook!));
        // The first 60 frames let the login itself finish, the other 62 cover the window's next
        // refresh. The logout below needs only the refresh.
        _s.Host.RunFrames(60 + 62);
        Assert.Equal("Log out", login.mTextFaceBook.Value);

        Assert.True(Tap(login.mButtonFaceBook!));
        _s.Host.RunFrames(62);
        Assert.Equal("Log in", login.mTextFaceBook.Value);
    }

    [Fact]
    public void Without_a_developer_account_a_login_is_cancelled_and_goes_no_further()
    {
        var tab = Tab();
        Services.PlatformLog.Clear();
        Assert.True(Tap(tab.mButtonFaceBook!));
        _s.Host.RunFrames(120);
        // GraphGet is the profile request that follows a successful login, so its absence shows
        // that the login stopped at the cancel.
        Assert.DoesNotContain(Services.PlatformLog.Lines, l => l.Contains("social GraphGet"));
        Assert.Equal("Connect", tab.mTextFaceBook!.Value);
        Assert.False(NativeBridge.IsFacebookLoggedIn());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_window_a_login_asks_in_the_networks_sign_in_window_for_the_desktops_own_account(bool signIn)
    {
        // With a sign-in folder set, the login asks in a window of its own and keeps the desktop's
        // account in that folder.
        Social.SignInFolder = Services.Current.DataFolder;
        Until(() => ZarnitHelper.GetInstance().UserId.Length > 0, "the map entry's device login did not answer");
        var tab = Tab();
        Assert.True(Tap(tab.mButtonFaceBook!));
        _s.Host.RunFrames(2);
        Assert.NotNull(Social.SignIn);
        Assert.True(_s.Host.Click(SocialSignInWindow.ObjectName + "/Frame/Panel/" + (signIn ? "SignIn" : "Cancel")));
        Assert.Null(Social.SignIn);
        // The id is the first comma-separated field of the account file. The file is there after
        // Cancel as well, so the account is made before the player answers.
        var kept = File.ReadAllText(Path.Combine(Services.Current.DataFolder, DesktopSocialSdk.AccountFile)).Split(',')[0];
        Assert.Matches("^[0-9]{32}$", kept);
        if (signIn)
        {
            Until(() => ZarnitHelper.GetInstance().getFacebookId() == kept, "the desktop account was not bound");
            Assert.True(NativeBridge.IsFacebookLoggedIn());
        }
        else
        {
            // Two seconds are enough for a login to complete and the label to refresh, so finding
            // no change means the cancel held.
            _s.Host.RunFrames(120);
            Assert.False(NativeBridge.IsFacebookLoggedIn());
            Assert.Equal("Connect", tab.mTextFaceBook!.Value);
        }
        // The same account is asked for the next time.
        Assert.Equal(kept, Social.DesktopAccount(Services.Current.DataFolder)!.UserId);
    }

    [Fact]
    public void A_profile_that_arrives_after_a_logout_changes_nothing()
    {
        Social.DeveloperAccount = new SocialProfile(SocialId, "Robin");
        var manager = FBSDKManager.GetInstance();
        manager.LogIn();
        // After 61 frames the token has arrived but the profile has not. Running longer here would
        // let the profile in and miss the case under test.
        _s.Host.RunFrames(61);
        // The token is there and "/me" was asked; the player logs out before it answers.
        Assert.True(Social.IsLoggedIn);
        manager.LogOut();
        // Gives the pending profile answer time to arrive; the manager must drop it and not fill
        // in the name and id again.
        _s.Host.RunFrames(3);
        Assert.Equal("", manager.UserId);
        Assert.Equal("", manager.UserName);
    }
}
