/*
 * Drives the event windows through the handlers their buttons would call and reads back which
 * objects are active and what the labels say. The constructor opens the December series, and each
 * test then writes wins, stored values or manager flags before it opens a window. Managers are
 * singletons that read Services.Prefs in Load, so a value written to the store counts only after
 * the matching Load. Windows need frames to open, animate and close, so a RunFrames call stands
 * between most actions and their asserts.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.LevelModes;

/// <summary>The series window, the holiday windows and the lost-streak panel, on the map with the gate open.</summary>
public class PushLvWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    /// <summary>
    /// The clock and the level have to be set before TryOpen, because the series opens only on its
    /// own days and not at a low level. int.MaxValue stands above any level bound, and 18 December
    /// 2022 is one of the series' days.
    /// </summary>
    public PushLvWindowTests()
    {
        _f.EnterMap();
        _f.World.Clock.SetUtc(new DateTime(2022, 12, 18, 10, 0, 0));
        ProgressManager.GetInstance().CurrentLevel = int.MaxValue;
        Series.Load();
        Series.TryOpen();
    }

    public void Dispose() => _f.Dispose();

    private static SeriesPushLvManager Series => SeriesPushLvManager.GetInstance();

    /// <summary>
    /// The window is caught in the open callback, which also hands over the close action before any
    /// frame runs. The 20 frames let the opening finish, so callers can read buttons and labels
    /// straight away.
    /// </summary>
    private SeriesPushLvWindow Open(Action? close = null)
    {
        SeriesPushLvWindow? window = null;
        PanelHelper.GetInstance()!.OpenWindow(UIRefManager.GetInstance()!.Window<SeriesPushLvWindow>(), go =>
        {
            window = go.GetComponent<SeriesPushLvWindow>();
            window!.SetCallbacks(null, close);
        });
        _f.Host.RunFrames(20);
        return window!;
    }

    /// <summary>
    /// Looks at the object's own flag only, so an object under an inactive parent still counts as
    /// shown, and null counts as hidden.
    /// </summary>
    private static bool Shown(Cubefall.Engine.GameObject? go) => go is { ActiveSelf: true };

    [Fact]
    public void With_a_prize_due_Claim_stands_alone_the_back_key_does_nothing_and_the_claim_pays_and_shows_it()
    {
        // Five wins complete the series, which is what makes a prize due.
        for (int i = 0; i < 5; i++) Series.AddWinProgress();
        var closed = 0;
        var w = Open(() => closed++);
        Assert.Equal((true, false, false, false), (Shown(w.mButtonClaim), Shown(w.mButtonPlay), Shown(w.mButtonContinue), Shown(w.mButtonClose)));
        // The 30 frames after the back key give a close animation time to finish, so a window
        // still open then has really ignored the key.
        w.OnEscape();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(SeriesPushLvWindow)));
        Assert.Equal(1, Series.PopCount);
        Assert.Single(_f.World.Events("without_fail_act_show"));

        w.OnClaimClicked();
        _f.Host.RunFrames(10);
        Assert.False(_f.IsOpen(nameof(SeriesPushLvWindow)));
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        Assert.Equal(1, Series.HasGetPrizeCount);

        // Opened again: the claimed mark, the success text, Continue and Close, a full bar.
        PanelHelper.GetInstance()!.FindWindow("MultiItemGetWindow")!.SetActive(false);
        // The reward window was hidden first, so the second opening stands alone. HasGetPrizeCount
        // is now 1, and that moves the window from Claim to its claimed state.
        w = Open();
        Assert.Equal((false, true, true, true), (Shown(w.mButtonClaim), Shown(w.mButtonContinue), Shown(w.mButtonClose), Shown(w.mHasGet)));
        Assert.True(Shown(w.mTextYouDoIt!.GameObject));
        Assert.False(Shown(w.mText_1!.GameObject));
        Assert.Equal(1f, w.mImageProgress!.FillAmount);
    }

    /// <summary>
    /// Three wins of five fill 0.544 of the bar and not 0.6, so the fill is not a plain fifth per
    /// win. Seven wins check the upper bound: the bar stops at 1 and the pieces at five.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0.544f)]
    [InlineData(7, 1f)]
    public void The_bar_and_the_pieces_follow_the_progress(int progress, float fill)
    {
        // Progress goes straight into the store and is read back by Load, which allows values such
        // as 7 without playing wins. A prize count of 1 marks the prize as already taken, so Claim
        // is not what this window is about.
        Services.Prefs.SetInt(Series.KeyOf("Progress"), progress);
        Services.Prefs.SetInt(Series.KeyOf("HasGetPrizeCount"), 1);
        Services.Prefs.Save();
        Series.Load();
        var w = Open();
        Assert.Equal(fill, w.mImageProgress!.FillAmount, 3);
        Assert.Equal(5, w.mHallowElementList.Count);
        // The list holds five pieces whatever the progress, and only the lit ones are counted: 0,
        // 3 and, for a progress of 7, Math.Min gives 5.
        Assert.Equal(Math.Min(progress, 5), w.mHallowElementList.Count(e => Shown(e.mLighting)));
        Assert.Equal(Math.Min(progress, 5), w.mProgressElementList.Count(e => Shown(e.mNormal_List[0])));
    }

    [Fact]
    public void A_claim_with_nothing_due_opens_no_reward_window_and_runs_the_close_action_once()
    {
        // No win was added, so the claim pays nothing and acts as a plain close. The counter would
        // show a close action that ran twice.
        var closed = 0;
        var w = Open(() => closed++);
        w.OnClaimClicked();
        _f.Host.RunFrames(10);
        Assert.Equal(1, closed);
        Assert.False(_f.IsOpen("MultiItemGetWindow"));
    }

    [Fact]
    public void The_countdown_reads_00_00_when_the_series_is_not_running()
    {
        // The series opened by the constructor ended with its own day, so CheckExpiry closes it
        // here. TryOpen is not called again, and the window opens over a series that is not
        // running.
        _f.World.Clock.SetUtc(new DateTime(2022, 12, 27, 10, 0, 0));
        Series.CheckExpiry();
        var w = Open();
        Assert.Equal("00:00", w.mTextCountDown!.Value);
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(0, 0, false)]
    public void The_fail_panel_counts_the_lost_crowns_down(int atStart, int now, bool animates)
    {
        // The panel compares two sources: crownLevel in the game status holds the streak when the
        // level began, and the stored win count holds what is left after the loss.
        ProgressManager.GetInstance().CurrentLevel = 30;
        Services.Prefs.SetInt(PushLevelStreakManager.KeyWinCount, now);
        PushLevelStreakManager.GetInstance().Load();
        GamePlay.mGameStatus.crownLevel = atStart;
        // Built inactive so the component can be fetched first; the text is then read right after
        // activation, before a frame can move the countdown.
        var go = PushLevelLose.Layout().ToTemplate().InstantiateInactive(PanelHelper.GetInstance()!.Transform);
        var panel = go.GetComponent<PushLevelLose>()!;
        go.SetActive(true);
        Assert.Equal(PushLevelWidget.ProgressText(atStart), panel.mTextProgress!.Value);
        _f.Host.RunFrames(60);
        Assert.Equal("0/3", panel.mTextProgress.Value);
        // From 3 crowns the bar runs down to 0. From 0 there is nothing to lose, so the fill must
        // still equal GetFill(0) after 60 frames.
        Assert.Equal(animates ? 0f : PushLevelWidget.GetFill(atStart), panel.mProgressFG!.FillAmount, 3);
        Assert.True(panel.mPicList[0].ActiveSelf);
    }

    [Fact]
    public void The_holiday_windows_read_their_managers()
    {
        _f.World.Clock.SetUtc(new DateTime(2021, 4, 1, 10, 0, 0));
        var easter = EasterPushLvManager.GetInstance();
        // With a start level of 100 the three steps expected below are 100 + 25, 100 + 50 and 100
        // + 100. The current level is still int.MaxValue from the constructor, past all three.
        Services.Prefs.SetInt(easter.KeyOf("StartLv"), 100);
        Services.Prefs.SetInt(easter.KeyOf("IsValid"), 1);
        Cubefall.Core.Texts.TimeText.Set(Services.Prefs, easter.KeyOf("EndTime"), new DateTime(2021, 4, 11, 23, 59, 59));
        Services.Prefs.Save();
        easter.Load();
        EasterPushLvWindow? w = null;
        PanelHelper.GetInstance()!.OpenWindow(UIRefManager.GetInstance()!.Window<EasterPushLvWindow>(), go => (w = go.GetComponent<EasterPushLvWindow>())!.SetCallbacks(null, null));
        _f.Host.RunFrames(10);
        Assert.Equal(["Level 125", "Level 150", "Level 200"], w!.mTextStepList.Select(t => t.Value));
        Assert.True(Shown(w.mButtonClaim));
        // From 1 April 10:00:00 to 11 April 23:59:59 is 10 days, 13 hours, 59 minutes and 59
        // seconds; the label drops the minutes and does not round up.
        Assert.Equal("10d 13h", w.mTextCountDown!.Value);
        // The argument is the prize's index as text: "1" fills and shows entry 1 of the detail
        // list and leaves entry 0 hidden.
        w.OnPrizeClicked("1");
        var detail = w.mPrizeDetail_List[1].GetComponent<EasterPushLvPrizeElement>()!;
        Assert.Equal(("×500", "×1d"), (detail.mTextGold!.Value, detail.mText_Live!.Value));
        Assert.False(Shown(w.mPrizeDetail_List[0]));
    }

    [Fact]
    public void The_older_home_window_opens_the_autumn_notice_then_the_window_whose_Play_goes_to_the_current_level()
    {
        ProgressManager.GetInstance().CurrentLevel = 12;
        PanelHelper.GetInstance()!.OpenWindow(Cubefall.Home.MainWindow.Template, _ => { });
        _f.Host.RunFrames(2);
        var home = Cubefall.Home.MainWindow.GetInstance()!;
        // The same button is pressed three times with different flags. With neither manager valid
        // it must not open the notice.
        home.OnMotherDayPushLvButton();
        _f.Host.RunFrames(5);
        Assert.False(_f.IsOpen(nameof(MotherDayPushLvNoticeWindow)));

        MotherDayPushLvNoticeManager.GetInstance().IsValid = 1;
        home.OnMotherDayPushLvButton();
        _f.Host.RunFrames(5);
        Assert.True(_f.IsOpen(nameof(MotherDayPushLvNoticeWindow)));
        PanelHelper.GetInstance()!.FindWindow(nameof(MotherDayPushLvNoticeWindow))!.SetActive(false);

        // The notice's flag is still 1, so this press shows that a running event leads to its own
        // window even while the notice is valid.
        MotherDayPushLvManager.GetInstance().IsValid = 1;
        home.OnMotherDayPushLvButton();
        _f.Host.RunFrames(5);
        var w = PanelHelper.GetInstance()!.FindWindow(nameof(MotherDayPushLvWindow))!.GetComponent<MotherDayPushLvWindow>()!;
        Assert.True(Shown(w.mButtonPlay));
        w.OnPlayClicked();
        // Play closes this window and opens the level preview, and 40 frames cover both.
        _f.Host.RunFrames(40);
        Assert.False(_f.IsOpen(nameof(MotherDayPushLvWindow)));
        Assert.True(_f.IsOpen("LevelPreviewWindow"));
    }
}
