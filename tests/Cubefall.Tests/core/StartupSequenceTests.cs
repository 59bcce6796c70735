/*
 * Boots the game on a headless host, from the init scene to the first real scene, and checks which
 * scene comes first, when it comes and what can hold it back. Boot loads the init scene and
 * returns its LoadScene controller; a test then runs frames until the controller's Step reaches 19
 * or a registered scene adds its index to _entered. The test world outlives NewProcess, so
 * preferences saved in one start are read by the next. Whatever a test wants the start to see,
 * such as a config file, an SDK mode or a native message, has to be in place before the frames
 * that read it.
 */
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Shop;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Scenes;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Platform;
using Cubefall.Player;

namespace Cubefall.Tests.Core;

public class StartupSequenceTests : IDisposable
{
    /// <summary>
    /// Version 120 is lower than the version_code 130 that the version update test writes, which
    /// makes that update due.
    /// </summary>
    private readonly TestWorld _w = new(appVersion: 120);
    private HeadlessHost _host = null!;
    private readonly List<int> _entered = new();

    public StartupSequenceTests() => NewProcess();

    public void Dispose()
    {
        // The flag is static, so a value left by one test would reach the next one's start; it
        // goes back to true here.
        LoadScene.mEnterFirstLvWhileZero = true;
        _w.Dispose();
    }

    /// <summary>A new process on the same data folder: host, services and the game's scenes (the first scenes only mark their entry).</summary>
    private void NewProcess()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        AnalyticsSdk.Enabled = true;
        GameArt.RegisterAll();
        InitScene.Register();
        LoadingScene.Register();
        foreach (var i in new[] { SceneIndex.level_Main, SceneIndex.level_GamePlay })
            SceneManager.Register((int)i, i.ToString(), _ => _entered.Add((int)i));
        // The level info is static and would carry the first start's level into the second, where
        // the returning player's test expects null.
        GamePlay.mLevelInfo = null;
        _entered.Clear();
    }

    private LoadScene Boot()
    {
        SceneManager.LoadScene((int)SceneIndex.level_Init);
        // The controller is read with no frame run since the load, so a test can still give it a
        // window before its first frame.
        return LoadScene.Instance!;
    }

    private void WinLevels(int count)
    {
        // A count of 3 writes "2,2,2", one entry for each won level, and the save lets the next
        // start read it.
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Repeat("2", count)));
        Services.Prefs.Save();
    }

    private void RunToFirstScene() => Assert.True(_host.RunUntil(() => _entered.Count > 0, 5f), "no first scene");

    [Fact]
    public void A_new_player_starts_on_the_board_at_level_one_and_a_returning_one_on_the_map()
    {
        var controller = Boot();
        RunToFirstScene();
        Assert.Equal(new[] { (int)SceneIndex.level_GamePlay }, _entered);
        // Level indexes count from zero, so level one is index 0.
        Assert.Equal(0, GamePlay.mLevelInfo!.index);
        Assert.Equal(SceneIndex.level_GamePlay, LevelManager.GetInstance()!.mTargetScene);
        Assert.Equal(SceneIndex.level_Init, LevelManager.GetInstance()!.mPreviousScene);
        Assert.Equal(19, controller.Step);

        // A single won level is enough to change the first scene from the board to the map.
        // NewProcess also clears _entered, so the check below sees the second start alone.
        WinLevels(1);
        NewProcess();
        Boot();
        RunToFirstScene();
        Assert.Equal(new[] { (int)SceneIndex.level_Main }, _entered);
        Assert.Null(GamePlay.mLevelInfo);
        Assert.Equal(1, GamePlay.mGameStatus.mapFromLevel);
        Assert.Equal(1, GamePlay.mGameStatus.mapToLevel);
    }

    [Fact]
    public void After_the_native_layer_asks_not_to_enter_level_one_a_new_player_starts_on_the_map()
    {
        // This player has no progress and would go to the board, so the message has to arrive
        // before Boot to turn the start to the map.
        GameInterfaceManager.Create().Receive("DontEnterFirstLv", "");
        Boot();
        RunToFirstScene();
        Assert.Equal(new[] { (int)SceneIndex.level_Main }, _entered);
    }

    [Fact]
    public void The_first_scene_activates_when_the_bar_is_full_and_a_moment_has_passed()
    {
        var controller = Boot();
        Assert.True(_host.RunUntil(() => controller.Step == 19, 1f));
        Assert.NotNull(controller.PendingLoad);
        // Counting begins once Step is 19, which leaves only the filling of the bar and the delay
        // in the measured time. Frames over 60 give seconds, and the 0.1 s of slack is six frames.
        var frames = 0;
        Assert.True(_host.RunUntil(() => { frames++; return _entered.Count > 0; }, 5f));
        Assert.InRange(frames / 60f, LoadScene.FillSeconds + LoadScene.ActivateDelaySeconds, LoadScene.FillSeconds + LoadScene.ActivateDelaySeconds + 0.1f);
    }

    [Fact]
    public void A_due_version_update_holds_the_managers_until_one_frame_after_its_window_closes()
    {
        // The value of version_update is itself JSON held in a string, hence the doubled escapes.
        File.WriteAllText(_w.File("remote_config.json"),
            "{\"version_update\": \"{\\\"version_code\\\":130,\\\"status\\\":1}\"}");
        var controller = Boot();
        // The window starts inactive, so finding it active later shows that the start opened it.
        var window = new GameObject("VersionUpdateWindow");
        window.SetActive(false);
        controller.mVersionUpdateWindow = window;

        Assert.True(_host.RunUntil(() => window.ActiveSelf, 1f));
        // Two seconds of frames with the window open must leave the step, the level list and the
        // bar where they were.
        _host.RunFrames(120);
        Assert.Equal(7, controller.Step);
        Assert.False(ProgressManager.GetInstance().GetLevels().Count > 0);
        Assert.Equal(0f, controller.mProgressFG!.FillAmount);

        // The player leaves the window between frames: the next frame starts loading the managers, not the one that
        // closed it, and the loading goes on over the frames after it.
        window.SetActive(false);
        Assert.Equal(7, controller.Step);
        _host.Step();
        // The range lets one frame pass through several steps; only leaving step 7 is required.
        Assert.InRange(controller.Step, 8, 19);
        Assert.True(_host.RunUntil(() => controller.Step == 19, 1f));
        Assert.Equal(ProgressManager.LevelCount, ProgressManager.GetInstance().GetLevels().Count);
    }

    [Fact]
    public void An_ad_sdk_that_never_reports_holds_the_start_for_ten_seconds_then_no_ad_shows_in_that_run()
    {
        var sdk = (DesktopAdMediationSdk)_w.Set.AdSdk;
        sdk.Mode = AdStandInMode.NoInit;
        var controller = Boot();
        // Nine seconds stay under the ten second limit, so the start still waits at step 3; the
        // 1.5 s allowed below reach past it.
        _host.RunFrames(9 * 60);
        Assert.Equal(3, controller.Step);
        Assert.Contains(_w.Set.PlatformLog.Lines, l => l == "ads Initialize");

        Assert.True(_host.RunUntil(() => controller.Step == 19, 1.5f));
        Assert.True(LoadScene.AdsOff);
        Assert.True(SelfMaxSDK.AdsOff);
        RunToFirstScene();

        // Nothing of the ads shows in this run: no video, no banner, no interstitial; a video offer keeps its placement.
        Assert.False(NativeBridge.IsRewardedVideoReady("tryagain"));
        Assert.Equal(0, NativeBridge.GetBannerHeightPixels());
        Assert.False(NativeBridge.IsBannerLoaded());
        VideoAds.Offer(VideoPlacement.failFreeProp, "tryagain");
        Assert.Equal(VideoPlacement.failFreeProp, VideoAds.CurrentPlacement);
        Assert.False(VideoAds.AwaitingResult);
        SelfMaxSDK.Current!.ShowInterstitial("pause");
        // An SDK that reports only after the start gave up on it must not bring ads back, so
        // IsInitialized stays false.
        SelfMaxSDK.Current.OnSdkInitialized(new AdSdkConfiguration(false));
        Assert.False(SelfMaxSDK.Current.IsInitialized);
        _host.RunFrames(5);
        Assert.DoesNotContain(_w.Set.PlatformLog.Lines, l => l.StartsWith("ads Show", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_load_is_reported_once_and_the_user_properties_are_set()
    {
        Boot();
        RunToFirstScene();
        var token = MobileAnalyticsManager.GetInstance().TokenOf(LoadScene.KeyLoadSuccess);
        // The platform log names the event by its token, so the token is looked up first and
        // exactly one line may hold it.
        Assert.Single(_w.Set.PlatformLog.Lines, l => l.Contains($"SetAdjustEvent(\"{token}\")"));
        Assert.Equal(1, Services.Prefs.GetInt(LoadScene.KeyLoadSuccess, 0));
        Assert.Contains(_w.UserSets("ab_test_value"), e => e.Data["ab_test_value"]?.ToString() == "A");
        Assert.Contains(_w.Entries, e => e.Kind == "UserSetOnce" && e.Data.ContainsKey("first_login_version"));

        // The saved KeyLoadSuccess of 1 carries over to this start and keeps the event from being
        // sent again. The log read below belongs to the new start, without the first one's line.
        NewProcess();
        Boot();
        RunToFirstScene();
        Assert.DoesNotContain(_w.Set.PlatformLog.Lines, l => l.Contains($"SetAdjustEvent(\"{token}\")"));
    }
}
