/*
 * Builds a headless world for the cup race and tests the ranking window in it. CupRaceWindowRig
 * sets the clock, loads the managers, creates the UI root and plays the server by handing group
 * rows straight to the account helper. The tests then open the window, move the clock or the
 * scroll position and call the window's handlers directly. Order matters: the heat has to be
 * opened, which Group does, before the clock is moved past its end. The managers are shared
 * instances, so each test disposes its rig.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Events.Races;

/// <summary>A headless window host at race level on a Monday of a heat, with the cup race loaded and a group to fill.</summary>
public sealed class CupRaceWindowRig : IDisposable
{
    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }

    public CupRaceWindowRig(string utc = "2023-09-11T10:00:00")
    {
        // The host is built on the world's own clock, so moving Host.Clock moves the time for the
        // managers too. The time and level are set before Race.Load.
        Host = new HeadlessHost(World.Clock);
        World.UseHost(Host);
        At(utc);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        ProgressManager.GetInstance().CurrentLevel = CupRaceManager.UnlockLevel;
        PlayerDataManager.GetInstance().Load();
        ReturnRewardManager.GetInstance().Load();
        Race.Load();
        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        root.AddComponent<PanelHelper>();
        // One frame lets the added components start, so that UIRefManager and PanelHelper can be
        // reached through GetInstance.
        Host.RunFrames(1);
    }

    public static CupRaceManager Race => CupRaceManager.GetInstance();

    /// <summary>
    /// A text without a zone is taken as written and not shifted by the machine's own zone, so the
    /// tests read the same everywhere.
    /// </summary>
    public void At(string utc) => Host.Clock.SetUtc(DateTime.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

    /// <summary>The heat open and joined to group "g1" whose rows are (id, cups), delivered in this order; "me" is the player.</summary>
    public void Group(params (string Id, int Cups)[] rows) => Group(rows.Select(r => (r.Id, r.Cups, "")).ToArray());

    /// <summary>
    /// Opens the race only if it is not open yet, so a second call in a test just replaces the
    /// rows. The player's row is keyed by UserIdMD5, the others by their plain id, and a repeated
    /// id would throw in ToDictionary.
    /// </summary>
    public void Group(params (string Id, int Cups, string Gold)[] rows)
    {
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        if (Race.IsValid != 1) Race.TryOpen();
        account.GroupId[CupRaceManager.Category] = "g1";
        // With two dollar signs, single braces are literal JSON and double braces hold values. The
        // values go in unescaped, so an id containing a quote would break the reply.
        account._onGetGroupMemberData(CupRaceManager.Category, rows.ToDictionary(r => r.Id == "me" ? account.UserIdMD5 : r.Id,
            r => (string?)$$"""{"Name":"{{r.Id}}","CupCount":{{r.Cups}},"GoldPortrait":"{{r.Gold}}"}"""));
    }

    /// <summary>Members m0, m1, ... with falling cups and the player at the 0-based place <paramref name="own"/>.</summary>
    public void GroupOf(int count, int own) =>
        Group(Enumerable.Range(0, count).Select(i => (i == own ? "me" : "m" + i, 500 - i)).ToArray());

    /// <summary>
    /// The setup runs inside the open callback, before the two frames that follow, so callbacks are
    /// in place when the window first updates. If the panel helper hands over null, the setup is
    /// skipped and the result is null despite the non-nullable return type.
    /// </summary>
    public T Open<T>(Template? template, Action<T>? setup = null) where T : class
    {
        T? window = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template, w =>
        {
            window = w;
            if (w != null) setup?.Invoke(w);
        });
        Host.RunFrames(2);
        return window!;
    }

    public CupRaceWindow OpenWindow(Action? close = null) =>
        Open<CupRaceWindow>(UIRefManager.GetInstance()!.Window<CupRaceWindow>(), w => w.SetCloseCallback(close));

    /// <summary>
    /// Counts 60 frames to a second, so 0.2 seconds is 12 frames.
    /// </summary>
    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60));

    public void Dispose() => World.Dispose();
}

/// <summary>The ranking window over small groups: its rows, the pinned own row, the bubbles and the claim.</summary>
public sealed class CupRaceWindowTests : IDisposable
{
    private readonly CupRaceWindowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static CupRaceManager Race => CupRaceWindowRig.Race;

    [Fact]
    public void Twelve_members_fill_twelve_rows_120_apart_and_a_fresh_reply_refills_the_same_rows()
    {
        _rig.GroupOf(12, own: 4);
        var w = _rig.OpenWindow();
        var rows = w.RowElements.ToArray();
        Assert.Equal(CupRaceWindow.RowCount, rows.Length);
        for (var i = 0; i < 12; i++)
        {
            Assert.True(rows[i].GameObject.ActiveSelf);
            Assert.Equal(-120f * i, ((RectTransform)rows[i].Transform).AnchoredPosition.Y);
            Assert.Equal(i, rows[i].Entry.place);
        }
        Assert.All(rows.Skip(12), r => Assert.False(r.GameObject.ActiveSelf));
        // The content is 120 high per member plus 25: 12 × 120 + 25 = 1465, and 2 × 120 + 25 = 265
        // after the smaller reply.
        Assert.Equal(1465f, w.mContent!.SizeDelta.Y);
        Assert.False(w.mLoading!.ActiveSelf);
        Assert.True(w.mAinElement!.Entry.isSelf);

        _rig.Group(("me", 900), ("a", 3));
        // Group only stores the new rows. This call tells the open window that a reply has come,
        // and the window refills from it.
        RaceGroupHooks.OnGroupQueried(CupRaceManager.Category, true);
        // The same row objects are kept in the same order, with the surplus ones hidden rather
        // than removed.
        Assert.Equal(rows, w.RowElements);
        Assert.Equal(2, rows.Count(r => r.GameObject.ActiveSelf));
        Assert.True(rows[0].Entry.isSelf);
        Assert.Equal(265f, w.mContent.SizeDelta.Y);
    }

    [Fact]
    public void Before_the_group_answers_the_loading_mark_shows_and_no_own_row_is_pinned()
    {
        // The race is opened without Group, so there is no member data yet.
        Race.TryOpen();
        var w = _rig.OpenWindow();
        Assert.True(w.mLoading!.ActiveSelf);
        Assert.False(w.mAinElement!.GameObject.ActiveSelf);
        Assert.All(w.RowElements, r => Assert.False(r.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_own_row_is_pinned_until_the_list_is_scrolled_to_it_and_a_flick_closes_the_bubbles()
    {
        _rig.GroupOf(30, own: 29);
        var w = _rig.OpenWindow();
        Assert.True(w.OwnRowPinned);
        Assert.Equal(CupRaceWindow.PinnedInset, w.mViewport!.OffsetMin.Y);

        var height = ((RectTransform)w.mScrollRect!.Transform).Rect.Height;
        // This is the scroll offset at which the bottom edge of the player's row meets the bottom
        // of the visible area. With rows 120 apart it is 30 × 120 = 3600 less the visible height.
        // One unit before it the row is still pinned, and one unit after it is not.
        var reach = 29 * CupRaceWindow.RowHeight - height + CupRaceWindow.RowHeight;
        w.mContent!.AnchoredPosition = new Vector2(0, reach - 1);
        w.OnScroll();
        Assert.True(w.OwnRowPinned);
        w.mContent.AnchoredPosition = new Vector2(0, reach + 1);
        w.OnScroll();
        Assert.False(w.OwnRowPinned);
        // While the own row is pinned, the viewport's lower edge is raised to leave room for it.
        // Unpinning must give that room back.
        Assert.Equal(0f, w.mViewport.OffsetMin.Y);

        w.RowElements[5].OnBoxTapped();
        Assert.True(w.RowElements[5].mPrize_Detail!.IsOpen);
        // A slow drift of 0.5 leaves the bubble open, while a speed of 400 in either sense of a
        // flick closes it; here it is negative, so the size counts and not the sign.
        w.mScrollRect.Velocity = new Vector2(0, 0.5f);
        w.OnScroll();
        Assert.True(w.RowElements[5].mPrize_Detail!.IsOpen);
        w.mScrollRect.Velocity = new Vector2(0, -400);
        w.OnScroll();
        Assert.False(w.RowElements[5].mPrize_Detail!.IsOpen);
    }

    [Fact]
    public void After_the_heat_a_prize_place_claims_once_the_clock_passed_and_the_reward_window_closes_to_the_callback()
    {
        _rig.Group(("a", 9), ("me", 7), ("b", 1));
        // The heat ends at 08:00 on this day, so the race is an hour over. It had to be joined
        // before this jump.
        _rig.At("2023-09-13T09:00:00");
        var closed = 0;
        var w = _rig.OpenWindow(() => closed++);
        Assert.Equal(1, Race.EndPop);
        Assert.True(Race.CanClaimPrize());
        // Browsing while the clock check is pending: no claim, and the detail button is gone once the heat is over.
        Assert.False(w.mBottomGroup!.GameObject.ActiveSelf);
        Assert.True(w.mButtonClose!.ActiveSelf);
        Assert.False(w.mButtonDetail!.ActiveSelf);

        w.OnTimeValidated(true);
        _rig.Host.RunFrames(1);
        Assert.True(w.mBottomGroup.GameObject.ActiveSelf);
        Assert.True(w.mPrizeWidget!.GameObject.ActiveSelf);
        Assert.False(w.mButtonClose.ActiveSelf);
        Assert.False(w.mButtonDetail.ActiveSelf);
        Assert.Equal("#2", w.mPrizeWidget.mTextRanking!.Value);

        // The prize of second place includes unlimited lives, so their end time is read first to
        // have something to compare with.
        var lives = PlayerDataManager.GetInstance().GetInfiniteLivesEndTime();
        w.ClaimOwnPrize();
        Assert.Equal(1, Race.HasReceivePrize);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.True(PlayerDataManager.GetInstance().GetInfiniteLivesEndTime() > lives);
        // The claim hides the ranking window at once and brings up the reward window. The close
        // callback is checked only after that second window has been tapped shut.
        _rig.Host.RunFrames(2);
        MultiItemGetWindow.GetInstance()!.TapClose();
        _rig.Host.RunFrames(3);
        Assert.Equal(1, closed);
        Assert.False(Race.CanClaimPrize());
    }

    [Fact]
    public void After_the_heat_without_a_prize_place_only_close_shows_and_an_unconfirmed_clock_claims_nothing()
    {
        // Index 10 is the eleventh place, the first one without a prize.
        _rig.GroupOf(12, own: 10);
        _rig.At("2023-09-13T09:00:00");
        var w = _rig.OpenWindow();
        w.OnTimeValidated(true);
        Assert.False(w.mBottomGroup!.GameObject.ActiveSelf);
        Assert.False(w.mPrizeWidget!.GameObject.ActiveSelf);
        Assert.True(w.mButtonClose!.ActiveSelf);
        Assert.False(w.mButtonDetail!.ActiveSelf);
        Assert.False(w.RowElements[10].mButtonBox!.ActiveSelf);

        // The player now holds first place, so the place no longer stands in the way of a claim.
        // Only the unconfirmed clock does.
        _rig.Group(("me", 600), ("a", 1));
        w.OnTimeValidated(false);
        w.ClaimOwnPrize();
        Assert.Equal(0, Race.HasReceivePrize);
        Assert.True(w.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("2023-09-11T03:00:00", "2d 5h")]
    [InlineData("2023-09-13T06:00:00", "02:00:00")]
    [InlineData("2023-09-13T08:00:00", "Finished")]
    public void The_countdown_reads_days_and_hours_from_a_day_on_then_the_clock(string now, string text)
    {
        // The race is opened at the rig's own time and the clock is set afterwards. The heat ends
        // on 13 September at 08:00, which leaves 2 days 5 hours, 2 hours and exactly zero in the
        // three cases; zero already reads as finished.
        _rig.Group(("me", 1));
        // Running frames must not move the clock here, or the two-hour text would be off by the
        // time spent.
        _rig.Host.ClockFollowsFrames = false;
        _rig.At(now);
        var w = _rig.OpenWindow();
        _rig.Host.RunFrames(2);
        Assert.Equal(text, w.mTextCountDown!.Value);
        var d = _rig.Open<CupRaceDetailWindow>(UIRefManager.GetInstance()!.Window<CupRaceDetailWindow>(), x => x.SetCallbacks(null, null));
        _rig.Host.RunFrames(2);
        Assert.Equal(text, d.mTextCountDown!.Value);
    }

    [Fact]
    public void A_new_showing_asks_the_group_only_when_30_seconds_passed_since_the_last_ask()
    {
        _rig.GroupOf(3, own: 1);
        var w = _rig.OpenWindow();
        var asked = w.Clock.LastQueryTime;
        PanelHelper.GetInstance()!.HideWindow<CupRaceWindow>();
        _rig.RunSeconds(20);
        _rig.OpenWindow();
        Assert.Equal(asked, w.Clock.LastQueryTime);
        PanelHelper.GetInstance()!.HideWindow<CupRaceWindow>();
        // 20 + 15 seconds makes 35 since the last ask. The showing in between did not ask, so it
        // must not have restarted the count either.
        _rig.RunSeconds(15);
        _rig.OpenWindow();
        Assert.True(w.Clock.LastQueryTime > asked);
    }
}
