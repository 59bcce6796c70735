/*
 * Drives LevelManager's scene switch on a headless host at 60 frames a second. The call to
 * LoadScene clears the old screen's callbacks and takes the banner down at once; the frames after
 * it bring in the loading overlay, replace the old scene with the target under it, open the
 * curtain and unload the overlay. The constructor registers the scenes and starts in level_Main,
 * and each test steps the host and looks at the loaded scenes, the banner or the window. While
 * IsSwitching holds, further switches are refused.
 */
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Core;

public class SceneSwitchTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;
    private readonly LevelManager _manager;
    private readonly List<string> _escapes = new();

    public SceneSwitchTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        // A switch loads the overlay as a scene of its own, so it has to be registered beside the
        // two below.
        LoadingScene.Register();
        // Two plain scenes, each with a window manager and a window whose back handler records its scene.
        foreach (var index in new[] { SceneIndex.level_Main, SceneIndex.level_GamePlay })
            SceneManager.Register((int)index, index.ToString(), _ =>
            {
                var panels = new GameObject("UIRoot").AddComponent<PanelHelper>();
                panels.OpenWindow(new Template("Window" + index, w =>
                {
                    w.AddComponent<Canvas>();
                    // Each pass of the foreach has its own index, so a handler built later, when
                    // its scene loads, still writes the name of its own scene.
                    w.AddComponent<BaseWindow>().mAc_ESC = _ => _escapes.Add(index.ToString());
                }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p)), _ => { });
            });
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        _manager = LevelManager.Ensure();
        _host.RunFrames(2);
    }

    public void Dispose()
    {
        // Static, so a test that ends in the middle of a switch, as the banner test does, would
        // leave it set for the next one.
        LoadingWindow.mIsLoading = false;
        _w.Dispose();
    }

    private bool Loaded(SceneIndex i) => SceneManager.GetSceneByBuildIndex((int)i) != null;

    [Theory]
    [InlineData(SceneIndex.level_Main, SceneIndex.level_GamePlay)]
    [InlineData(SceneIndex.level_GamePlay, SceneIndex.level_Main)]
    public void A_switch_covers_the_screen_for_its_fixed_time_and_releases_assets_once(SceneIndex from, SceneIndex to)
    {
        // The constructor starts in level_Main, so the other case first has to load its own
        // starting scene.
        if (from != SceneIndex.level_Main)
        {
            SceneManager.LoadScene((int)from);
            _host.RunFrames(2);
        }
        // The count is not reset for each switch, so the test compares it before and after.
        var releases = SceneManager.ReleaseCount;
        Assert.True(_manager.LoadScene(from, to));
        Assert.Equal(from, _manager.mPreviousScene);
        Assert.Equal(to, _manager.mTargetScene);

        // Counts over both waits, so that divided by 60 it gives the game time since the call. At
        // 3.45 s the lower bound is 207 frames, and the 0.1 s of slack allows 6 more.
        var frames = 0;
        Assert.True(_host.RunUntil(() => { frames++; return Loaded(SceneIndex.level_Loading); }, 1f));
        Assert.True(LoadingWindow.mIsLoading);
        Assert.True(_host.RunUntil(() => { frames++; return !Loaded(SceneIndex.level_Loading); }, 5f));

        // 3.45 s of game time from the call to the overlay leaving, give or take the frames the loads take.
        Assert.InRange(frames / 60f, LevelManager.SwitchSeconds, LevelManager.SwitchSeconds + 0.1f);
        Assert.False(LoadingWindow.mIsLoading);
        Assert.False(_manager.IsSwitching);
        Assert.True(Loaded(to));
        Assert.False(Loaded(from));
        Assert.Equal((int)to, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal(releases + 1, SceneManager.ReleaseCount);
    }

    [Fact]
    public void A_second_switch_while_one_runs_is_ignored()
    {
        Assert.True(_manager.LoadScene(SceneIndex.level_Main, SceneIndex.level_GamePlay));
        // Half a second is well inside the 3.45 s of a switch, so both calls below meet a running
        // one. The second asks for the opposite direction and must not turn the target round
        // either.
        _host.RunFrames(30);
        Assert.False(_manager.LoadScene(SceneIndex.level_Main, SceneIndex.level_GamePlay));
        Assert.False(_manager.LoadScene(SceneIndex.level_GamePlay, SceneIndex.level_Main));
        Assert.Equal(SceneIndex.level_GamePlay, _manager.mTargetScene);

        _host.RunUntil(() => !_manager.IsSwitching, 5f);
        _host.RunFrames(5);
        // A switch taken twice could leave two copies of the target, so the loaded scenes are
        // counted by build index.
        Assert.Single(Enumerable.Range(0, SceneManager.SceneCount).Select(SceneManager.GetSceneAt), s => s.BuildIndex == (int)SceneIndex.level_GamePlay);
        Assert.True(Loaded(SceneIndex.level_GamePlay));
        Assert.False(Loaded(SceneIndex.level_Main));
        // Once it is over, the next switch is taken.
        Assert.True(_manager.LoadScene(SceneIndex.level_GamePlay, SceneIndex.level_Main));
    }

    [Fact]
    public void A_switch_to_a_scene_the_build_does_not_have_is_refused_and_the_player_stays()
    {
        using (LoggedErrors.Expect("scene switch to level_SmallGame refused: the scene is not in this build"))
            Assert.False(_manager.LoadScene(SceneIndex.level_Main, SceneIndex.level_SmallGame));
        Assert.False(_manager.IsSwitching);
        // 240 frames are 4 s, longer than a whole switch, so one that went on despite the refusal
        // would show by now.
        _host.RunFrames(240);
        Assert.True(Loaded(SceneIndex.level_Main));
        Assert.False(Loaded(SceneIndex.level_Loading));
    }

    [Fact]
    public void The_old_scenes_screen_callbacks_are_gone_after_the_switch_and_the_map_waits_a_second()
    {
        // One counter serves all four callbacks. No frame is run between the switch and the
        // asserts, so the callbacks have to be gone when LoadScene returns.
        var calls = 0;
        LanguageManager.GetInstance().LanguageChanged += () => calls++;
        var data = PlayerDataManager.GetInstance();
        data.mAc_Refresh += () => calls++;
        data.mAc_Banner += () => calls++;
        data.mAc_RefreshGold += _ => calls++;
        // Set to 0 so that the 1 read at the end can only come from the switch.
        LongMapLoaded.mWaitTime = 0;

        _manager.LoadScene(SceneIndex.level_Main, SceneIndex.level_GamePlay);

        Assert.Null(data.mAc_Refresh);
        Assert.Null(data.mAc_Banner);
        Assert.Null(data.mAc_RefreshGold);
        // LanguageChanged is tested by raising it: a real change of language must reach no handler
        // from before the switch.
        LanguageManager.GetInstance().SetLanguage(LanguageType.French);
        Assert.Equal(0, calls);
        Assert.Equal(1f, LongMapLoaded.mWaitTime);
    }

    [Fact]
    public void The_banner_stays_down_until_the_target_scene_is_loading()
    {
        _manager.LoadScene(SceneIndex.level_Main, SceneIndex.level_GamePlay);
        Assert.Equal(-10, NativeBridge.BannerStatus);
        // Turns the overlay's time into frames and goes two past it, so the banner is seen to stay
        // down under the overlay as well.
        _host.RunFrames((int)(LevelManager.OverlayInSeconds * 60) + 2);
        Assert.Equal(-10, NativeBridge.BannerStatus);
        _host.RunUntil(() => Loaded(SceneIndex.level_GamePlay), 1f);
        Assert.Equal(0, NativeBridge.BannerStatus);
    }

    [Fact]
    public void The_back_key_reaches_no_window_under_the_curtain()
    {
        _host.RunFrames(30);
        // Shows that the key does reach a window outside a switch; without this the silence below
        // would prove nothing.
        _host.PressBack();
        Assert.Equal(new[] { "level_Main" }, _escapes);

        _manager.LoadScene(SceneIndex.level_Main, SceneIndex.level_GamePlay);
        // A press every 20 frames, about eleven over the switch, tries the key at the start, under
        // the closed curtain and while it opens.
        while (_manager.IsSwitching)
        {
            _host.PressBack();
            _host.RunFrames(20);
        }
        Assert.Equal(new[] { "level_Main" }, _escapes);

        _host.RunFrames(30);
        _host.PressBack();
        Assert.Equal(new[] { "level_Main", "level_GamePlay" }, _escapes);
    }

    [Fact]
    public void The_overlay_shows_one_picture_and_opens_its_curtain_when_the_new_scene_is_in()
    {
        _manager.LoadScene(SceneIndex.level_Main, SceneIndex.level_GamePlay);
        _host.RunUntil(() => LoadingWindow.GetInstance() != null, 1f);
        var window = LoadingWindow.GetInstance()!;
        _host.Step();
        Assert.True(window.ChosenAnimation!.IsClosed);
        // Another 45 frames are 0.75 s, during which the curtain is still closed and has its
        // picture and text up.
        _host.RunFrames(45);
        Assert.Single(window.mImageList, p => p.ActiveSelf);
        Assert.Equal("Loading...", window.mTextLoading!.Value);

        // When the opening starts, the text and the picture are already gone and the target is
        // loaded, so the curtain uncovers the new scene and nothing left over from the wait.
        _host.RunUntil(() => window.ChosenAnimation!.Current == "open", 2.5f);
        Assert.Equal("", window.mTextLoading!.Value);
        Assert.DoesNotContain(window.mImageList, p => p.ActiveSelf);
        Assert.True(Loaded(SceneIndex.level_GamePlay));
    }
}
