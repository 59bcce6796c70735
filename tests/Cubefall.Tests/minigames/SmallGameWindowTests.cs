/*
 * Drives the windows, entry widget and name tip around the small games through the real window
 * manager of a TimeLimitedFixture, with stub scenes in place of the real ones. Each test sets the
 * shared managers first (current game, undone list, previous scene), opens a window by its type
 * name and then calls the handler a button would call. Results are read from saved player data and
 * from the scenes LevelManager records for a switch, seldom from the switch itself. As those
 * managers are singletons, state must be in place before a window opens, because opening already
 * reads it and may pay gold.
 */
using Cubefall.Widgets;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.MiniGames;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;

namespace Cubefall.Tests.MiniGames;

public class SmallGameWindowTests : IDisposable
{
    private readonly TimeLimitedFixture _f = new();
    private readonly LevelManager _scenes;

    /// <summary>
    /// Holds no yellow cube while the goal used with it is five yellow, so the level is still
    /// unfinished when a test leaves it.
    /// </summary>
    private const string Board = "RRBBR\nBBRRB\nRRBBR";

    public SmallGameWindowTests()
    {
        // The fixture field is built before this body runs and resets the engine, so the stubs
        // must be registered here, after that reset. Every SceneIndex gets one, so a switch to any
        // of them finds a scene to load.
        foreach (var scene in Enum.GetValues<SceneIndex>())
            SceneManager.Register((int)scene, scene.ToString(), _ => new GameObject(scene + "StandIn"));
        _scenes = LevelManager.Ensure();
    }

    public void Dispose() => _f.Dispose();

    private static SmallGameManager Games => SmallGameManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Uses the type name both to open the window and to find it again, so it works only for
    /// windows whose template is named after their component class.
    /// </summary>
    private T Open<T>() where T : Component
    {
        Assert.True(WindowKit.Open(typeof(T).Name));
        return _f.Window<T>(typeof(T).Name);
    }

    /// <summary>
    /// mPreviousScene plays two parts: before OnGet it tells how the game was entered, afterwards
    /// it holds the scene being left. Game 0 entered from level_GamePlay goes on to level_GamePlay,
    /// while the same game entered from level_Main returns there, as do games 1 and 2 even after a
    /// won level.
    /// </summary>
    [Theory]
    [InlineData(0, SceneIndex.level_GamePlay, SceneIndex.level_SmallGame, SceneIndex.level_GamePlay)]
    [InlineData(1, SceneIndex.level_GamePlay, SceneIndex.level_SmallGame, SceneIndex.level_Main)]
    [InlineData(2, SceneIndex.level_GamePlay, SceneIndex.level_SmallGame, SceneIndex.level_Main)]
    [InlineData(0, SceneIndex.level_Main, SceneIndex.level_SmallGame, SceneIndex.level_Main)]
    [InlineData(3, SceneIndex.level_Main, SceneIndex.level_GamePlay, SceneIndex.level_Main)]
    public void Get_leads_on_to_the_next_level_only_after_the_first_stick_game_entered_from_a_won_level(int id, SceneIndex enteredFrom, SceneIndex from, SceneIndex to)
    {
        Games.currentGameId = id;
        _scenes.mPreviousScene = enteredFrom;
        // Cleared so that any level info found after OnGet was put there by OnGet.
        GamePlay.mLevelInfo = null;
        var win = Open<SmallGameWinWindow>();
        win.OnGet();
        Assert.Equal((from, to), (_scenes.mPreviousScene, _scenes.mTargetScene));
        var next = GamePlay.mLevelInfo;
        if (to == SceneIndex.level_GamePlay) Assert.Equal(ProgressManager.GetInstance().CurrentLevel, next?.index);
        else Assert.Null(next);
    }

    [Fact]
    public void The_win_pays_once_and_a_watched_video_doubles_it_with_get_moving_to_the_middle()
    {
        // Has to be set before the window opens, since the button layout checked right after
        // opening depends on it.
        Games.DoubleVideoReady = static () => true;
        Games.currentGameId = 3;
        // Read before opening, because opening the window is what pays the first 50.
        int gold = Data.GetGold();
        var win = Open<SmallGameWinWindow>();
        Assert.Equal(gold + 50, Data.GetGold());
        Assert.Equal(win.mLeft!.LocalPosition, win.mButtonGet!.Transform.LocalPosition);
        Assert.True(win.mButtonAds!.ActiveSelf);
        Assert.Equal(win.mRight!.LocalPosition, win.mButtonAds.Transform.LocalPosition);
        Assert.Equal("50", win.mTextPrizeNum!.Value);

        // The video adds another 50, so the label goes from 50 to 100 and the purse ends 100 above
        // its start. The 1.1 seconds (66 frames) let the label and the Get button reach their
        // final state.
        win.GrantDoubledReward();
        _f.Seconds(1.1f);
        Assert.Equal("100", win.mTextPrizeNum.Value);
        Assert.Equal(win.mMid!.LocalPosition, win.mButtonGet.Transform.LocalPosition);
        Assert.False(win.mButtonAds.ActiveSelf);
        Assert.Equal(gold + 100, Data.GetGold());
        // A repeated grant must leave the purse at +100, not +150.
        win.GrantDoubledReward();
        Assert.Equal(gold + 100, Data.GetGold());

        // Shown again for the same game (a second win after the overlay's reset), it pays nothing more.
        win.GameObject.SetActive(false);
        win.GameObject.SetActive(true);
        Assert.Equal(gold + 100, Data.GetGold());
        // Game 3 may stand in the done list just once, although the window was shown twice.
        Assert.Equal(new[] { 3 }, Games.hasDoneList.Where(i => i == 3));
    }

    [Fact]
    public void Without_a_video_get_stands_alone_in_the_middle()
    {
        Games.currentGameId = 4;
        var win = Open<SmallGameWinWindow>();
        Assert.Equal(win.mMid!.LocalPosition, win.mButtonGet!.Transform.LocalPosition);
        Assert.False(win.mButtonAds!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_preview_quits_the_fail_window_and_is_ignored_by_the_win_window()
    {
        Games.currentGameId = 3;
        Open<SmallGameWinWindow>();
        _f.Seconds(0.5f);
        _f.Panels.CloseTopWindow();
        _f.Seconds(0.5f);
        Assert.True(_f.IsOpen(nameof(SmallGameWinWindow)));
        Assert.False(_scenes.IsSwitching);
        // The back key left this window open, so it is hidden by hand; otherwise it would still be
        // open when the next window is tested.
        _f.Panels.FindWindow(nameof(SmallGameWinWindow))!.SetActive(false);

        Open<SmallGamePreviewWindow>();
        _f.Seconds(0.5f);
        // Closing the preview takes time, so it is checked 48 frames later. For the fail window
        // below, the target scene is already set when the call returns.
        _f.Panels.CloseTopWindow();
        _f.Seconds(0.8f);
        Assert.False(_f.IsOpen(nameof(SmallGamePreviewWindow)));

        Open<SmallGameFailWindow>();
        _f.Seconds(0.5f);
        _f.Panels.CloseTopWindow();
        Assert.Equal(SceneIndex.level_Main, _scenes.mTargetScene);
        _f.H.Host.Step();
        _f.H.Host.Step();
        Assert.False(_f.IsOpen(nameof(SmallGameFailWindow)));
    }

    [Fact]
    public void The_preview_shows_the_first_undone_game_and_without_one_play_does_nothing()
    {
        TimeLimitedLevelManager.GetInstance().Load();
        // The saved form is a list of ids with a comma after each one; Load turns it into
        // unDoneList, whose first entry the preview shows.
        Services.Prefs.SetString(SmallGameManager.KeyUnDone, "3,4,");
        ProgressManager.GetInstance().CurrentLevel = 1;
        Games.Load();
        var preview = Open<SmallGamePreviewWindow>();
        Assert.Equal(3, preview.shownGame?.id);
        Assert.True(preview.mPicList[3].ActiveSelf);
        Assert.False(preview.mPicList[0].ActiveSelf);

        // The list is emptied without a Refresh, so the press must go by the list as it now
        // stands, not by game 3 picked on opening.
        Games.unDoneList.Clear();
        GamePlay.mLevelInfo = null;
        preview.OnPlay();
        Assert.Null(GamePlay.mLevelInfo);
        Assert.False(_scenes.IsSwitching);

        Games.unDoneList.Add(4);
        // Needed after changing the list so that the preview picks up game 4, whose level has a 90
        // second limit.
        preview.Refresh();
        preview.OnPlay();
        Assert.Equal(("qm_level_21002", 90), (GamePlay.mLevelInfo?.fileName, GamePlay.mLevelInfo?.timeLimit));
        Assert.Equal(4, Games.currentGameId);
        Assert.Equal(SceneIndex.level_GamePlay, _scenes.mTargetScene);
    }

    [Fact]
    public void Play_on_the_preview_makes_a_stick_game_current_and_leaves_the_map_for_its_scene()
    {
        Services.Prefs.SetString(SmallGameManager.KeyUnDone, "0,");
        ProgressManager.GetInstance().CurrentLevel = 3;
        Games.Load();
        var preview = Open<SmallGamePreviewWindow>();
        preview.OnPlay();
        Assert.Equal(0, Games.currentGameId);
        Assert.False(_f.IsOpen(nameof(SmallGamePreviewWindow)));
        Assert.Equal((SceneIndex.level_Main, SceneIndex.level_SmallGame), (_scenes.mPreviousScene, _scenes.mTargetScene));
    }

    /// <summary>
    /// Starting the level sets the in-game flag in the prefs. The restart and Load act as the next
    /// start, where a flag left behind by one of the exits would show up as a lost life.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("back key")]
    [InlineData("quit")]
    [InlineData("get")]
    public void Every_way_out_of_a_time_limited_level_costs_no_life_at_the_next_start(string exit)
    {
        _f.Start(Board, "cube,yellow,5\n", seconds: 30);
        Assert.Equal(1, Services.Prefs.GetInt(PlayerDataManager.KeyPlayerIsInGame));
        int lives = Data.Live;
        switch (exit)
        {
            case "close": _f.Overlay.OnCloseClicked(); break;
            case "back key": Cubefall.Core.Windows.PanelHelper.GetInstance()!.CloseTopWindow(); break;
            case "quit": Open<SmallGameFailWindow>().OnQuit(); break;
            default: Open<SmallGameWinWindow>().OnGet(); break;
        }
        Assert.Equal(SceneIndex.level_Main, _scenes.mTargetScene);
        _f.World.Restart();
        PlayerDataManager.GetInstance().Load();
        Assert.Equal(lives, PlayerDataManager.GetInstance().GetData().Live);
    }

    [Fact]
    public void The_entry_widget_hides_while_a_holiday_pack_holds_its_place_and_the_name_tip_goes_after_two_seconds()
    {
        Services.Prefs.SetString(SmallGameManager.KeyUnDone, "1,");
        Games.Load();
        var root = _f.Panels.Transform;
        var entry = SmallGameEntryWidget.Layout("Entry").Build(root).GetComponent<SmallGameEntryWidget>()!;
        _f.Seconds(0.1f);
        Assert.True(entry.mGroup!.ActiveSelf);
        Services.Prefs.SetInt(SmallGameEntryWidget.HidingFlags[^1], 1);
        // The widget is not told about the flag; it has to notice the change by itself within 66
        // frames.
        _f.Seconds(1.1f);
        Assert.False(entry.mGroup.ActiveSelf);

        var tip = SmallGameNameTip.Layout("Tip").Build(root).GetComponent<SmallGameNameTip>()!;
        int called = 0;
        tip.Show(() => called++);
        Assert.Contains("3", tip.mTextDesc!.Value);
        Assert.DoesNotContain("55", tip.mTextDesc.Value);
        // Still visible after 144 frames and gone 12 frames later, which pins the whole showing to
        // between 2.4 and 2.6 seconds. The callback must have run once by then.
        _f.Seconds(2.4f);
        Assert.True(tip.GameObject.ActiveSelf);
        _f.Seconds(0.2f);
        Assert.False(tip.GameObject.ActiveSelf);
        Assert.Equal(1, called);
    }
}
