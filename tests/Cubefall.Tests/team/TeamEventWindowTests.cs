/*
 * Tests the battle and treasure windows, and the two windows that invite a player to join, over a
 * headless map. TeamEventWindowScene sets the clock and the account, passes event data straight to
 * the account helper and opens windows through PanelHelper; the test classes hold one scene per
 * test and dispose of it. A test opens an event inside its period, supplies data, moves the clock
 * where needed, opens the window, then calls its handlers and reads its widgets. Data has to be in
 * place before a window opens, or be announced to it afterwards.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using Cubefall.Tests.Map;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>
/// The battle and treasure windows over the map of a player at level 26 in the team "own", with no backend: the
/// account holds the event data as if a query had brought it.
/// </summary>
internal sealed class TeamEventWindowScene : IDisposable
{
    public MapTestScene Scene { get; }

    /// <summary>
    /// The managers are shared instances, so they are loaded last, once this scene's clock, player
    /// and team are set.
    /// </summary>
    public TeamEventWindowScene(string utc = "2023-09-08T09:00:00")
    {
        Scene = new MapTestScene(Enumerable.Repeat(1, 26).ToArray());
        At(utc);
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        account.TeamId = "own";
        TeamDataManager.GetInstance().SetHasJoinedTeam(1);
        TeamBattleManager.GetInstance().Load();
        TeamTreasureManager.GetInstance().Load();
    }

    public HeadlessHost Host => Scene.Host;

    /// <summary>
    /// The text carries no time zone, and with these settings its digits are taken as they stand:
    /// 09:00 stays 09:00 whatever the zone or culture of the machine.
    /// </summary>
    public void At(string utc) => Scene.World.Clock.SetUtc(DateTime.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

    /// <summary>
    /// Both counters get the same points, so one helper serves the members of either event.
    /// </summary>
    private static ZarnitData Data(string name, int points) => new() { Name = name, BattleCnt = points, TeamTreasureCnt = points };

    /// <summary>
    /// Members are known by a hashed id. "me" gets the account's own hash, so its row counts as the
    /// player's; for the others a distinct text is enough.
    /// </summary>
    private static string Md5(string id) => id == "me" ? ZarnitHelper.GetInstance().UserIdMD5 : id;

    /// <summary>
    /// Contributions fall from 1000 by one per team, so the order built here is also the ranking.
    /// ownPlace counts from 0: Battle(25, 12) puts "own" thirteenth with 988 points. An ownPlace
    /// outside the range would leave the own team out.
    /// </summary>
    public void Battle(int teams, int ownPlace, params (string Id, int Points, bool Barred)[] members) =>
        ZarnitHelper.GetInstance()._onGetTeamBattleInfo("B1", 0,
            members.Select(m => new TeamBattleMemberData { userIdMd5 = Md5(m.Id), userData = Data(m.Id, m.Points), isBan = m.Barred }).ToList(),
            Enumerable.Range(0, teams).Select(i => new TeamBattleTeamData
            {
                teamId = i == ownPlace ? "own" : "t" + i.ToString("00", CultureInfo.InvariantCulture), name = "T" + i, logo = "1", contribution = 1000 - i,
            }).ToList());

    public void Treasure(int level, int score, params (string Id, int Points, bool Barred)[] members) =>
        ZarnitHelper.GetInstance()._onGetTeamTreasureInfo("T1", 0, level, score,
            members.Select(m => new TeamTreasureMemberData { userIdMd5 = Md5(m.Id), userData = Data(m.Id, m.Points), isBan = m.Barred }).ToList());

    /// <summary>
    /// The window arrives through a callback, where setup runs before the test sees it. The three
    /// frames give the opening time to finish; a callback that has not come by then would leave the
    /// result null.
    /// </summary>
    public T Open<T>(Template? template, Action<T>? setup = null) where T : class
    {
        T? window = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template, w =>
        {
            window = w;
            if (w != null) setup?.Invoke(w);
        });
        Host.RunFrames(3);
        return window!;
    }

    public TeamBattleWindow OpenBattle(Action? close = null) => Open<TeamBattleWindow>(UIRefManager.GetInstance()!.Window<TeamBattleWindow>(), w => w.SetOnClose(close));

    public TeamTreasureWindow OpenTreasure(Action? close = null) => Open<TeamTreasureWindow>(UIRefManager.GetInstance()!.Window<TeamTreasureWindow>(), w => w.SetOnClose(close));

    public void Hide<T>() where T : class => PanelHelper.GetInstance()!.HideWindow<T>();

    public void Dispose() => Scene.Dispose();
}

public sealed class TeamBattleWindowTests : IDisposable
{
    private readonly TeamEventWindowScene _s = new();

    /// <summary>
    /// xUnit builds a new object for each test, and the scene field is set before this body runs,
    /// so TryOpen meets the scene's Friday clock, inside the battle weekend.
    /// </summary>
    public TeamBattleWindowTests() => TeamBattleManager.GetInstance().TryOpen();

    public void Dispose() => _s.Dispose();

    private static float Y(Component c) => c.Transform.LocalPosition.Y;

    [Fact]
    public void Twenty_five_teams_show_twenty_rows_and_the_members_stand_in_their_sections()
    {
        _s.Battle(25, 3, ("a", 9, false), ("b", 5, false), ("me", 2, false), ("c", 0, false), ("d", 0, false));
        var w = _s.OpenBattle();
        Assert.Equal(20, w.TeamRowPool.Count(r => r.GameObject.ActiveSelf));
        // Twenty rows of 120 and 25 units more make 2425; the five teams beyond them take no room.
        Assert.Equal(2425f, w.mContent_Team!.SizeDelta.Y);

        w.OnMyTeamTabButton();
        var shown = w.MemberRowPool.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal([0f, -120, -240, -430, -550], shown.Select(Y));
        Assert.Equal((true, -360f), (w.mNo_Contribution!.GameObject.ActiveSelf, Y(w.mNo_Contribution)));
        Assert.False(w.mNo_Join!.GameObject.ActiveSelf);
        // Five rows of 120, one heading of 70 and the same 25 make 695. The heading stands at -360
        // under three contributors, which puts the next row at -430.
        Assert.Equal(695f, w.mContent_Member!.SizeDelta.Y);
        // A later fill places the rows at once; the first one after showing slides them in from the right.
        Assert.Equal(0f, shown[1].mBg!.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_own_team_below_the_shown_rows_is_pinned_and_the_list_rises_by_30()
    {
        _s.Battle(25, 12, ("me", 2, false));
        var w = _s.OpenBattle();
        var list = (RectTransform)w.mScrollRect_Team!.Transform;
        // The arguments are row offset, scroll position and view height: a row at 1440 lies below
        // a view of 600, one at 360 does not.
        Assert.True(TeamEventUi.PinShows(12 * 120, 0, 600));
        Assert.False(TeamEventUi.PinShows(3 * 120, 0, 600));
        Assert.Equal(1440f, TeamBattleManager.GetInstance().OwnTeamOffset);
        Assert.True(w.mMyTeamElement!.mBg!.ActiveSelf);
        Assert.Equal(30f, w.ViewportLift);
        Assert.Equal(TeamBattleWindow.ListBottom + 30, list.OffsetMin.Y);
        // Scrolled so that the own row shows, the pinned copy goes.
        w.mContent_Team!.AnchoredPosition = new Vector2(0, 1440);
        // The handler is called by hand after the position is set. With the scroll at 1440 the own
        // row stands at the top of the view, so the copy and the lift both go.
        w.OnTeamScroll();
        Assert.Equal((false, 0f), (w.mMyTeamElement.mBg.ActiveSelf, w.ViewportLift));
    }

    [Fact]
    public void Two_openings_within_30_seconds_ask_once_and_a_team_join_lets_the_next_ask_at_once()
    {
        // The same w is read after the later openings, so the test relies on the window, or at
        // least its Clock, being kept while hidden.
        var w = _s.OpenBattle();
        var asked = w.Clock.LastQueryTime;
        _s.Hide<TeamBattleWindow>();
        _s.Host.RunFrames(60);
        _s.OpenBattle();
        Assert.Equal(asked, w.Clock.LastQueryTime);
        _s.Hide<TeamBattleWindow>();
        // Far fewer than 30 seconds have passed, so the newer query time below can come from
        // nothing but the team change lifting the limit.
        TeamEventHooks.OnTeamChanged(joined: true);
        _s.OpenBattle();
        Assert.True(w.Clock.LastQueryTime > asked);
    }

    [Theory]
    [InlineData(false, true)]  // ended, nothing to claim
    [InlineData(true, false)]  // a prize, but the clock was not confirmed
    public void An_ended_battle_offers_no_claim_without_a_prize_or_a_confirmed_clock(bool prize, bool timeValid)
    {
        // Sixth without points takes nothing; first with points takes both prizes.
        _s.Battle(6, prize ? 0 : 5, ("me", prize ? 4 : 0, false));
        _s.At("2023-09-11T09:00:00");
        var w = _s.OpenBattle();
        // Takes the place of the reply that confirms the clock, so both outcomes can be tested
        // without a backend.
        w.OnTimeValidated(timeValid);
        // Showing the ended battle counts as having seen its end, one of the conditions CheckEnd
        // needs to close it.
        Assert.Equal(1, TeamBattleManager.GetInstance().EndPop);
        Assert.Equal((true, false, false), (w.mButtonClose!.ActiveSelf, w.mBottomGroup!.GameObject.ActiveSelf, w.mButtonDetail!.ActiveSelf));
        Assert.Equal("Finished", w.mTextCountDown!.Value);
    }

    /// <summary>
    /// With a prize waiting there is no close button and the back key does nothing. The counter
    /// proves the order: it is still 0 when the gold has been paid, and turns 1 after the reward
    /// window is tapped away.
    /// </summary>
    [Fact]
    public void With_a_prize_and_a_confirmed_clock_only_the_claim_leads_out_and_the_close_action_follows_the_reward()
    {
        _s.Battle(3, 0, ("me", 4, false));
        _s.At("2023-09-11T09:00:00");
        var closed = 0;
        var w = _s.OpenBattle(() => closed++);
        w.OnTimeValidated(true);
        Assert.Equal((false, true), (w.mButtonClose!.ActiveSelf, w.mBottomGroup!.GameObject.ActiveSelf));
        w.OnBackKey();
        Assert.True(w.GameObject.ActiveSelf);
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        w.OnClaimButton();
        _s.Host.RunFrames(3);
        Assert.Equal(gold + 600, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.Equal(0, closed);
        MultiItemGetWindow.GetInstance()!.TapClose();
        Assert.True(_s.Host.RunUntil(() => closed == 1, 5f));
    }
}

public sealed class TeamTreasureWindowTests : IDisposable
{
    /// <summary>
    /// A Tuesday, inside the treasure's period; on the scene's default Friday the TryOpen below
    /// would open nothing.
    /// </summary>
    private readonly TeamEventWindowScene _s = new("2023-09-12T10:00:00");

    public TeamTreasureWindowTests() => TeamTreasureManager.GetInstance().TryOpen();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_boxes_stand_at_their_targets_and_open_once_each_as_the_count_passes_them()
    {
        _s.Treasure(1, 200, ("me", 200, false));
        var w = _s.OpenTreasure();
        Assert.Equal([187.5f, 375f], w.mBoxList.Take(2).Select(b => ((RectTransform)b.Transform).AnchoredPosition.X));
        Assert.Equal(200, w.StageList.ShownProgress);

        // The window has already drawn 200, so the change to 600 passes the box targets before its
        // eyes. The data goes in first, RefreshStatus works from it, and the window is told last;
        // the 90 frames let the bar finish moving.
        _s.Treasure(1, 600, ("me", 600, false));
        TeamTreasureManager.GetInstance().RefreshStatus();
        w.OnTreasureDataReceived();
        _s.Host.RunFrames(90);
        Assert.Equal([0, 1], w.CollectEffects);
        Assert.Equal("600/800", w.mTextProgress!.Value);
        Assert.Equal((true, true, false), (w.mBoxList[0].ShowsOpen, w.mBoxList[1].ShowsOpen, w.mBoxList[2].ShowsOpen));
    }

    [Fact]
    public void After_the_end_with_the_place_prize_left_only_the_claim_shows_and_the_next_pop_up_follows_the_reward()
    {
        _s.Treasure(1, 100, ("me", 100, false), ("x", 0, false));
        // One hour after the treasure's end. "me" leads the members with 100 points against 0,
        // which earns the place prize claimed below.
        _s.At("2023-09-15T09:00:00");
        var next = 0;
        var w = _s.OpenTreasure(() => next++);
        w.OnTimeValidated(true);
        Assert.Equal((false, false, true), (w.mButtonClose!.ActiveSelf, w.mButtonDetail!.ActiveSelf, w.mBottomGroup!.GameObject.ActiveSelf));
        w.OnClaimButton();
        _s.Host.RunFrames(3);
        Assert.Equal(1, TeamTreasureManager.GetInstance().HasReceivePrize);
        MultiItemGetWindow.GetInstance()!.TapClose();
        Assert.True(_s.Host.RunUntil(() => next == 1, 5f));
    }

    [Fact]
    public void A_player_not_taking_part_sees_the_bar_grey_and_cannot_open_a_box()
    {
        _s.Treasure(1, 600, ("x", 600, false), ("me", 0, true));
        var w = _s.OpenTreasure();
        w.OnTimeValidated(true);
        Assert.All(w.mImageList, i => Assert.NotEqual(Color.White, i.Color));
        // The same score shows the first box open for a member taking part, so here being barred
        // is what stops the claim and keeps the three marks at 0.
        w.ClaimStage(0);
        Assert.Equal([0, 0, 0], TeamTreasureManager.GetInstance().StagePrizeStatus);
    }
}

public sealed class TeamEventJoinWindowTests : IDisposable
{
    private readonly TeamEventWindowScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Without_a_team_only_join_shows_closing_runs_nothing_and_a_team_joined_meanwhile_gives_play()
    {
        TeamBattleManager.GetInstance().TryOpen();
        TeamDataManager.GetInstance().SetHasJoinedTeam(0);
        var ran = new List<string>();
        // With the callbacks null, closing must still hide the window.
        var w = _s.Open<TeamBattleJoinWindow>(UIRefManager.GetInstance()!.Window<TeamBattleJoinWindow>(), j => j.SetCallbacks(null, null, null));
        Assert.Equal((false, true), (w.ShowsPlay, w.mButtonJoin!.ActiveSelf));
        w.OnCloseButton();
        _s.Host.RunFrames(60);
        Assert.False(w.GameObject.ActiveSelf);

        TeamDataManager.GetInstance().SetHasJoinedTeam(1);
        // The returned window is dropped and w is read again, because the second opening reuses
        // the hidden one. The first of the three callbacks belongs to play.
        _s.Open<TeamBattleJoinWindow>(UIRefManager.GetInstance()!.Window<TeamBattleJoinWindow>(), j => j.SetCallbacks(() => ran.Add("play"), null, null));
        Assert.True(w.ShowsPlay);
        w.OnPlayButton();
        Assert.Equal(["play"], ran);
    }

    [Fact]
    public void After_the_weekend_the_countdown_reads_finished()
    {
        TeamBattleManager.GetInstance().TryOpen();
        _s.At("2023-09-11T09:00:00");
        var w = _s.Open<TeamTreasureJoinWindow>(UIRefManager.GetInstance()!.Window<TeamTreasureJoinWindow>(), j => j.SetCallbacks(null, null, null));
        var b = _s.Open<TeamBattleJoinWindow>(UIRefManager.GetInstance()!.Window<TeamBattleJoinWindow>(), j => j.SetCallbacks(null, null, null));
        // 70 frames are just over one second, so a countdown refreshed once a second has had its
        // turn. The treasure was not opened in this test, and its window must still read
        // "Finished" instead of a time.
        _s.Host.RunFrames(70);
        Assert.Equal("Finished", b.mTextCountDown!.Value);
        Assert.Equal("Finished", w.mTextCountDown!.Value);
    }
}
