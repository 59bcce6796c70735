/*
 * Exercises the daily task's card and its collect flight on a simulated home screen. The
 * constructor fixes the date, lifts the task manager's gate, reaches level 8 and loads the tasks
 * before the map is entered, so a createRocket task is already running when a test begins. Tests
 * then store a progress through the preferences, open a window through PanelHelper and compare its
 * widgets, the player's gold and the manager's counts. The manager, the player data and the launch
 * options are reached through statics, so what one test sets must be undone or rebuilt before the
 * next.
 */
using System.Numerics;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The daily task's card and its collect flight, with the gate lifted on a Monday.</summary>
public class DailyTaskWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public DailyTaskWindowTests()
    {
        // The clock is set before Tasks.Load, since the task picked depends on the day.
        _f.Host.Clock.SetUtc(new DateTime(2026, 3, 2, 10, 0, 0)); // a Monday
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(EveryDayActivityManager)] };
        _f.ReachLevel(8);
        Tasks.Load();
        _f.EnterMap();
        // A guard for the tests below: their milestones, texts and target icon hold only for this
        // task, so a changed schedule fails here first.
        Assert.Equal(DailyTaskKind.createRocket, Tasks.GetCurrentTask()?.kind);
    }

    public void Dispose()
    {
        // The options are static and outlive this object; without the reset the lifted gate would
        // leak into other tests.
        LaunchOptions.Current = new LaunchOptions();
        _f.Dispose();
    }

    private static EveryDayActivityManager Tasks => EveryDayActivityManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Goes through the preferences and a reload instead of a setter, so the manager takes the
    /// progress the way it does at a start. Call it before Open, as the card draws what the manager
    /// holds at that time.
    /// </summary>
    private static void StoreProgress(int progress)
    {
        Services.Prefs.SetInt(EveryDayActivityManager.KeyCurrentProgress, progress);
        Services.Prefs.Save();
        Tasks.Load();
    }

    /// <summary>
    /// The window arrives through the callback, which also hands over the play and close actions
    /// before any frame runs. The 30 frames let the opening settle; had the callback brought null,
    /// the caller would fail at its first use of the result.
    /// </summary>
    private EveryDayActivityWindow Open(Action? play = null, Action? close = null)
    {
        EveryDayActivityWindow? w = null;
        PanelHelper.GetInstance()!.OpenWindow<EveryDayActivityWindow>(TemplateRegistry.Window(nameof(EveryDayActivityWindow)),
            got => { w = got; got?.SetCallbacks(play, close); });
        _f.Host.RunFrames(30);
        return w!;
    }

    [Fact]
    public void The_card_shows_the_task_its_marks_and_the_next_milestone_in_its_text()
    {
        StoreProgress(5);
        var w = Open();
        Assert.Equal("5/25", w.mTextProgress!.Value);
        Assert.Equal(5 / 25f, w.mProgressFG!.FillAmount, 3);
        Assert.Equal(["3", "10", "25"], w.mTargetNumList.Select(m => m.Transform.Find("Text")!.GameObject.GetComponent<Cubefall.Engine.Text>()!.Value));
        // Marks stand in proportion to the last milestone: 10 of 25 puts the second at 0.4 of the
        // bar's height.
        Assert.Equal(10 / 25f * EveryDayActivityWindow.BarHeight, ((Cubefall.Engine.RectTransform)w.mTargetNumList[1].Transform).AnchoredPosition.Y, 3);
        Assert.Equal(["+25", "+50", "+100"], w.mPrizeNumList.Select(t => t.Value));
        Assert.True(w.mTargetList[(int)DailyTaskKind.createRocket].ActiveSelf);
        Assert.Equal(1, w.mTargetList.Count(t => t.ActiveSelf));
        // Three reached and unpaid: the claim shows and the text congratulates.
        Assert.True(w.mButtonClaim!.ActiveSelf);
        Assert.False(w.mButtonPlay!.ActiveSelf);
        Assert.DoesNotContain("55", w.mTextDesc!.Value);

        // Pays the milestone at 3, the only one that a progress of 5 has reached. The manager is
        // called directly, so the open card must then be told to redraw both its state and its
        // texts; the text moves on to 10.
        Assert.True(Tasks.ClaimMilestone(out _));
        w.Refresh();
        w.RefreshTexts();
        Assert.Equal("Make 10 rockets in new levels.", w.mTextDesc.Value);
        Assert.False(w.mButtonClaim.ActiveSelf);
        Assert.True(w.mHasGetList[0].ActiveSelf);
        Assert.False(w.mHasGetList[1].ActiveSelf);
    }

    [Fact]
    public void A_description_without_the_placeholder_reads_as_it_stands()
    {
        // The with expression makes a changed copy, so the manager's own task keeps its
        // description key.
        var task = Tasks.GetCurrentTask()! with { descKey = "Congratulations" };
        Assert.Equal("Congratulations! Claim your reward.", EveryDayActivityWindow.Description(task, canClaim: false));
    }

    [Fact]
    public void Claim_takes_both_reached_milestones_at_once_and_shows_their_gold_in_the_reward_window()
    {
        StoreProgress(12);
        var closed = 0;
        var w = Open(close: () => closed++);
        var gold = Data.GetGold();
        w.OnClaimClicked();
        // A progress of 12 has passed 3 and 10 but not 25, so one tap pays 25 + 50 = 75.
        Assert.Equal(75, w.ClaimedGold);
        Assert.Equal(gold + 75, Data.GetGold());
        _f.Host.RunFrames(5);
        Assert.False(_f.IsOpen(nameof(EveryDayActivityWindow)));
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        Assert.Equal(2, Tasks.PaidCount);
    }

    [Fact]
    public void The_video_adds_twenty_gold_and_declining_closes_without_a_reward_window()
    {
        StoreProgress(3);
        var closed = 0;
        var w = Open(close: () => closed++);
        var gold = Data.GetGold();
        // The milestone's 25 is paid through the manager, not by the card's button. The player's
        // gold therefore grows by both sums, while the card's ClaimedGold holds the video's part
        // alone.
        Tasks.ClaimAllMilestones(out _);
        w.OnAdRewarded();
        Assert.Equal(gold + 25 + EveryDayActivityWindow.VideoGold, Data.GetGold());
        Assert.Equal(EveryDayActivityWindow.VideoGold, w.ClaimedGold);

        var w2 = Open(close: () => closed++);
        w2.OnDeclineAd();
        _f.Host.RunFrames(5);
        // Both openings share this counter, so a total of 1 means that declining ran its close
        // action and the video road had run none.
        Assert.Equal(1, closed);
        Assert.False(_f.IsOpen(nameof(EveryDayActivityWindow)));
    }

    [Fact]
    public void The_back_key_closes_the_card_only_while_its_close_button_shows_and_play_runs_its_action_once()
    {
        // With 3 reached and unpaid the claim is on offer, and the back key must leave the card
        // standing. HideWindow then puts it away so the second half starts from a fresh opening.
        StoreProgress(3);
        Open();
        _f.Host.PressBack();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(EveryDayActivityWindow)));
        PanelHelper.GetInstance()!.HideWindow<EveryDayActivityWindow>();

        StoreProgress(0);
        var played = 0;
        var w = Open(play: () => played++);
        w.OnPlayClicked();
        _f.Host.RunFrames(30);
        Assert.Equal(1, played);
        Assert.False(_f.IsOpen(nameof(EveryDayActivityWindow)));
    }

    [Fact]
    public void A_collect_flight_marks_the_progress_shown_when_it_lands_and_ends_once()
    {
        // Two rockets of a won new level wait to be shown on the home bar.
        Cubefall.Board.GamePlay.mLevelInfo = new Cubefall.Level.LevelInfo { index = ProgressManager.GetInstance().CurrentLevel };
        // The order matters: the level's counters are cleared, the two rockets are added, and only
        // the commit turns them into progress waiting to be shown. The level info set above has to
        // be in place meanwhile, and is cleared afterwards because it is static.
        Tasks.ResetLevelCounters();
        Tasks.AddTaskProgress(DailyTaskKind.createRocket, 2, 1, 1);
        Tasks.CommitLevelProgress();
        Cubefall.Board.GamePlay.mLevelInfo = null;
        Assert.True(Tasks.GetPendingProgress(out _, out var delta));
        Assert.Equal(2, delta);
        EveryDayCollectWindow? w = null;
        PanelHelper.GetInstance()!.OpenWindow<EveryDayCollectWindow>(TemplateRegistry.Window(nameof(EveryDayCollectWindow)), got => w = got);
        var ended = 0;
        Vector2[] points = [new(100, 500), new(300, 300), new(400, 100)];
        // A kind other than the running task's is refused. Its end action raises the same counter,
        // so the final count of 1 also proves that the refused call never ran it.
        Assert.False(w!.PlayCollect(DailyTaskKind.autoMax, 1, points, () => ended++));
        Assert.True(w.PlayCollect(DailyTaskKind.createRocket, 2, points, () => ended++));
        Assert.True(w.mBlock!.ActiveSelf);
        // Enough frames for the flight to land. Landing is what clears the pending progress, runs
        // the end action and closes the window, so these are checked together.
        _f.Host.RunFrames(120);
        Assert.Equal(0, w.PendingCount);
        Assert.Equal(1, ended);
        Assert.False(Tasks.GetPendingProgress(out _, out _));
        Assert.False(_f.IsOpen(nameof(EveryDayCollectWindow)));
    }
}
