/*
 * Drives the developer window and its test user panel the way a tester would, then checks the
 * managers, preferences and platform log behind them. The constructor prepares a host, loaded
 * level progress and a UI root with the window manager; Open shows the window, and Edit or Click
 * operates a control. Much of what the controls change lives in singletons or static fields, so
 * the managers a test reads are loaded first and some values are reset afterwards. The last tests
 * cover runs without developer mode and the device id given to the backend.
 */
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.DevTools;
using Cubefall.DevTools.Panels;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using static Cubefall.Tests.DevTools.DebugSwitchesTests;

namespace Cubefall.Tests.DevTools;

public class DeveloperWindowTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;
    private readonly PanelHelper _panels;
    /// <summary>
    /// Set to null by the tests that end the developer run themselves, so that Dispose skips it.
    /// </summary>
    private DevRun? _dev = DevRun.Start();

    public DeveloperWindowTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        ProgressManager.GetInstance().Load();
        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        _panels = root.AddComponent<PanelHelper>();
    }

    public void Dispose()
    {
        _dev?.Dispose();
        _w.Dispose();
        // One test switches the level set to 2 through the window; going back to 1 keeps that
        // choice from reaching later tests.
        LevelSetConfig.GetInstance().SetConfigType(1);
    }

    /// <summary>
    /// Needs a developer run. Without one no window is shown, and the lookup after the step fails.
    /// </summary>
    private DeveloperDebuggingWindow Open()
    {
        DeveloperDebuggingWindow.Open();
        _host.Step();
        return _panels.FindWindow(nameof(DeveloperDebuggingWindow))!.GetComponent<DeveloperDebuggingWindow>()!;
    }

    /// <summary>
    /// Goes through focus, change and loss of focus as a user would, so handlers that wait for the
    /// end of editing run too.
    /// </summary>
    private static void Edit(InputField? field, string text)
    {
        field!.OnSelect();
        field.Value = text;
        field.OnDeselect();
    }

    [Fact]
    public void The_copy_fields_give_a_star_and_the_region_button_cycles_the_summer_flag()
    {
        Cubefall.Events.LevelModes.MotherDayCopyManager.GetInstance().Load();
        Cubefall.Events.LevelModes.SummerDayCopyManager.GetInstance().Load();
        var w = Open();
        Edit(w.mInputField_MotherCopy, "3");
        Edit(w.mInputField_Summer, "1");
        // The field counts levels from 1 and the manager from 0, so typing 3 gives the star to
        // index 2. In the summer field, typing 1 moves the current index to 1.
        Assert.Equal(1, Cubefall.Events.LevelModes.MotherDayCopyManager.GetInstance().GetLevel(2)!.stars);
        Assert.Equal(1, Cubefall.Events.LevelModes.SummerDayCopyManager.GetInstance().CurrentIndex);
        // The region starts with no override. The first press forces the US and the second forces
        // anywhere else.
        Assert.Equal("无效", w.mTextSummerStatus!.Value);
        try
        {
            w.OnSummerStatus();
            Assert.Equal(("美国", true), (w.mTextSummerStatus.Value, Cubefall.Events.LevelModes.SummerDayActivityManager.IsUSA()));
            w.OnSummerStatus();
            Assert.Equal(("非美国", false), (w.mTextSummerStatus.Value, Cubefall.Events.LevelModes.SummerDayActivityManager.IsUSA()));
        }
        finally { Cubefall.Events.LevelModes.SummerDayActivityManager.RegionOverride = 0; }
    }

    [Fact]
    public void The_event_stage_field_sets_the_current_stage_of_both_anniversary_events_and_an_empty_one_zero()
    {
        var events = new Cubefall.Events.AnniversaryCollectEvent[]
            { Cubefall.Events.Anniversary2022Manager.GetInstance(), Cubefall.Events.Anniversary2022_NewYear_2023.GetInstance() };
        foreach (var e in events) e.Load();
        var w = Open();
        Edit(w.mInputField_SnowMan, "12");
        Assert.All(events, e => Assert.Equal(12, e.ProgressInCurStage));
        // Loading again replaces the values in memory, so the second check proves the 12 was saved
        // and not merely set.
        foreach (var e in events) e.Load();
        Assert.All(events, e => Assert.Equal(12, e.ProgressInCurStage));
        Edit(w.mInputField_SnowMan, "");
        Assert.Equal("0", w.mInputField_SnowMan!.Value);
        Assert.All(events, e => Assert.Equal(0, e.ProgressInCurStage));
    }

    [Fact]
    public void The_piggy_bank_field_sets_the_coins_saved_and_shown()
    {
        var bank = Cubefall.Shop.PiggyBankManager.GetInstance();
        bank.Load();
        var w = Open();
        Edit(w.mInputField_PiggyBank, "640");
        Assert.Equal((640, 640), (bank.SavedCoins, bank.ShownCoins));
        Assert.Equal(640, Services.Prefs.GetInt(Cubefall.Shop.PiggyBankManager.KeyProgress));
        // Unlike the event stage field, an empty entry here is ignored and the 640 coins stay.
        Edit(w.mInputField_PiggyBank, "");
        Assert.Equal(640, bank.SavedCoins);
    }

    [Fact]
    public void Each_control_sets_what_it_drives()
    {
        var w = Open();
        Assert.Equal("订单数量：0", w.mTextOrder!.Value);
        var status = GamePlay.mGameStatus;
        var progress = ProgressManager.GetInstance();

        Edit(w.mInputField_LevelStar, "1");
        Assert.Equal(1, progress.GetLevel(0)!.stars);
        Assert.Equal((0, 0), (status.mapFromLevel, status.mapToLevel));

        // Both ends of the map move are set to 4 so that a change would show. An empty entry
        // becomes "0" and must neither touch them nor give the next level a star.
        status.mapFromLevel = status.mapToLevel = 4;
        Edit(w.mInputField_LevelStar, "");
        Assert.Equal("0", w.mInputField_LevelStar!.Value);
        Assert.Equal((4, 4), (status.mapFromLevel, status.mapToLevel));
        Assert.Equal(0, progress.GetLevel(1)!.stars);

        var refreshed = 0;
        PlayerDataManager.GetInstance().mAc_Refresh += () => refreshed++;
        // The typed position counts from 1 and the stored one from 0, so 10 becomes 9. The counter
        // shows the player data was refreshed exactly once.
        Edit(w.mInputField_Pos, "10");
        Assert.Equal((9, 9, 1), (status.mapFromLevel, status.mapToLevel, refreshed));

        Assert.Equal(InputContentType.IntegerNumber, w.mInputField_ABTest!.ContentType);
        Edit(w.mInputField_ABTest, "2");
        Assert.Equal(2, LevelSetConfig.GetInstance().GetConfigType());
        Assert.Contains("native SetAbTestConfigType(2)", _w.Set.PlatformLog.Lines);
        Assert.Equal("B", AnalyticsSdk.AbTestValue());

        // The state is remembered so that two clicks can be shown to return to it. After the
        // second, the FPS window is still found but inactive: it is hidden, not destroyed.
        var fpsShown = FPSManager.GetInstance().IsShowFps();
        DebugSwitchesTests.Click(w.mButtonFPS);
        Assert.NotEqual(fpsShown, FPSManager.GetInstance().IsShowFps());
        Assert.True(_panels.FindWindow(nameof(FPSWindow))!.ActiveSelf);
        Assert.True(w.mSignFPS!.ActiveSelf);
        DebugSwitchesTests.Click(w.mButtonFPS);
        Assert.Equal(fpsShown, FPSManager.GetInstance().IsShowFps());
        Assert.False(_panels.FindWindow(nameof(FPSWindow))!.ActiveSelf);
        Assert.False(w.mSignFPS.ActiveSelf);

        Assert.Equal(1, AdConfig.IsValidateTimeEnabled());
        DebugSwitchesTests.Click(w.mButtonValidateTime);
        Assert.Equal((0, false), (AdConfig.IsValidateTimeEnabled(), w.mSign_ValidateTime!.ActiveSelf));
        DebugSwitchesTests.Click(w.mButtonValidateTime);
        Assert.Equal((1, true), (AdConfig.IsValidateTimeEnabled(), w.mSign_ValidateTime.ActiveSelf));

        foreach (var campaign in new[] { "a-iap-us", "" })
        {
            Edit(w.mInputField_PlayerCampaignInfo, campaign);
            // The default "unset" separates a stored empty campaign from a missing key; clearing
            // the field must store the empty text.
            Assert.Equal(campaign, Services.Prefs.GetString(OnlineParamDebugManager.KeyPlayerCampaignInfo, "unset"));
        }

        DebugSwitchesTests.Click(w.mButtonMediationDebugger);
        Assert.Contains("ads ShowMediationDebugger", _w.Set.PlatformLog.Lines);

        // Makes sure there is something to delete, or the zero below would prove nothing. Deleting
        // comes last because it also wipes what the earlier controls stored.
        Assert.True(Services.Prefs.Count > 0);
        DebugSwitchesTests.Click(w.mButtonDeleteData);
        Assert.Equal(0, Services.Prefs.Count);
    }

    [Fact]
    public void The_panel_buttons_show_their_panels_and_the_back_key_closes_the_window()
    {
        var w = Open();
        // The cast on the first pair gives the array one common element type for the different
        // widgets. Each panel must start hidden, appear on its button and go away on its own close
        // button.
        foreach (var (button, panel) in new[] { (w.mButton_TestUser, (Behaviour?)w.mTestUserWidget), (w.mButtonOnlineParam, w.mOnlineParamWidget),
                     (w.mButtonOnLineActive, w.mOnLineActiveWidget), (w.mButtonDifficultyDebug, w.mDifficultyDebugWidget),
                     (w.mButtonVersionInfo, w.mVersionInfoWidget) })
        {
            Assert.False(panel!.GameObject.ActiveSelf);
            DebugSwitchesTests.Click(button);
            Assert.True(panel.GameObject.ActiveSelf);
            DebugSwitchesTests.Click(((PanelBase)panel).mButtonClose);
            Assert.False(panel.GameObject.ActiveSelf);
        }
        w.OnEscape();
        // Gives the window up to a second of frames to finish closing before its state is read.
        _host.RunFrames(60);
        Assert.False(w.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_dev_the_window_does_not_open()
    {
        _dev!.Dispose();
        _dev = null;
        DeveloperDebuggingWindow.Open();
        // Tries the second way in, asking the window manager directly for the template, so the
        // refusal cannot depend on the static Open alone. No window at all and an inactive one
        // both pass.
        _panels.OpenWindow(UIRefManager.GetInstance()!.DeveloperDebuggingWindow, static _ => { });
        _host.Step();
        Assert.False(_panels.FindWindow(nameof(DeveloperDebuggingWindow))?.ActiveSelf ?? false);
    }

    [Fact]
    public void The_test_user_panel_flips_the_cloud_save_and_makes_a_new_user()
    {
        var users = TestUserManager.GetInstance();
        users.Load();
        var panel = BuildPanel<TestUserWidget>(TestUserWidget.Layout());
        Assert.Equal(NativeBridge.GetUniqueId(), panel.mInputField_DeviceId!.Value);
        Assert.True(panel.mSign_SaveData!.ActiveSelf);
        Click(panel.mButton_SaveData);
        Assert.Equal((0, false), (users.GetSaveDataEnabled(), panel.mSign_SaveData.ActiveSelf));
        Click(panel.mButton_SaveData);
        Assert.Equal(1, users.GetSaveDataEnabled());

        foreach (var typed in new[] { "tester-7", "" })
        {
            // Leaves some progress behind for the new user to wipe. Afterwards the test value must
            // be the only key left, and it is stored even when empty.
            Services.Prefs.SetInt("qm_some_progress", 5);
            // Puts the text in without raising a change event, so only the button can apply it.
            panel.mInputField_TestValue!.SetTextWithoutNotify(typed);
            Click(panel.mButtonNewUser);
            Assert.Equal(new[] { TestUserManager.KeyTestValue }, Services.Prefs.Keys);
            Assert.Equal(typed, users.GetTestValue());
        }
        _w.Restart();
        TestUserManager.GetInstance().Load();
        Assert.Equal("", TestUserManager.GetInstance().GetTestValue());
    }

    [Fact]
    public void The_backend_sees_the_test_value_after_the_device_id_and_saves_only_while_allowed()
    {
        var users = TestUserManager.GetInstance();
        var zarnit = Cubefall.Backend.Account.ZarnitHelper.GetInstance();
        var plain = NativeBridge.GetUniqueId();
        users.SetTestValue("-t2");
        users.SetSaveDataEnabled(0);
        // The test value is appended to the plain device id, and the disabled switch makes the
        // backend refuse to save.
        Assert.Equal((plain + "-t2", false), (zarnit.getDeviceId(), zarnit.enableSaveData()));
        // A player's run is not a test user, whatever a developer run left stored.
        _dev!.Dispose();
        _dev = null;
        Assert.Equal((plain, true), (zarnit.getDeviceId(), zarnit.enableSaveData()));
    }
}
