/*
 * Checks the windows with the zoo look. The first class opens the marathon's window and notice
 * over a marathon put into the store before the map is entered; the second opens two skins that
 * show the collect activity's bell ranking instead. Both open windows through PanelHelper, run a
 * few frames so that they start, call the click handlers directly and run frames again where a
 * window needs time to close. The ranking is seeded before the window opens, and the clock is
 * moved past the end where an ended marathon is needed.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Tournaments;

/// <summary>The zoo-look windows and the marathon's notice on the map, over a marathon stored as an earlier release left it.</summary>
public sealed class ZooWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public ZooWindowTests()
    {
        // A Wednesday in a week no dated event runs.
        _f.World.Clock.SetUtc(new DateTime(2024, 1, 10, 10, 0, 0));
        _f.ReachLevel(60);
        // Stored and loaded before the map is entered, so the map start finds an open marathon. It
        // ends two days after the test clock's start, and progress 30 is too low for a personal
        // step, which leaves the rank prize as the one thing to claim.
        EventTestWorld.Store(ZooMarathonManager.KeyOf, ("IsValid", 1), ("EndTime", new DateTime(2024, 1, 12, 10, 0, 0)), ("Progress", 30));
        Zoo.Load();
        _f.EnterMap();
        _f.Host.RunUntil(() => _f.Root.PopupsDone, 5f);
    }

    public void Dispose() => _f.Dispose();

    private static ZooMarathonManager Zoo => ZooMarathonManager.GetInstance();
    private static ZooMarathonDataManager Ranking => ZooMarathonDataManager.GetInstance();

    private T Open<T>(Func<UIRefManager, Template?> template) where T : Component
    {
        T? opened = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template(UIRefManager.GetInstance()!), w => opened = w);
        _f.Host.RunFrames(2);
        return opened ?? throw new InvalidOperationException("not opened");
    }

    private StarCollectZooWindow Main(Action? play = null)
    {
        var w = Open<StarCollectZooWindow>(t => t.Window<StarCollectZooWindow>());
        w.SetCallbacks(play, null);
        return w;
    }

    // `ahead` rivals above the player's 30 and two below.
    private static void Rows(int ahead)
    {
        // Rivals get 1000, 990, 980 and so on, which stays above the player's 30 for the counts
        // used here, so the own zero-based place equals ahead. With the player and the two low
        // rows, Rows(5) makes 8 rows.
        var list = Enumerable.Range(0, ahead).Select(i => new RankField("r" + i, "R" + i, 1000 - 10 * i, 0))
            .Concat([new RankField("low1", "L1", 5, 0), new RankField("low2", "L2", 1, 0)]).ToList();
        Ranking.MergeServerRanking(list, ahead);
    }

    private static bool On(GameObject? go) => go!.ActiveSelf;

    private static RankingRow Row(string id, int score) => new() { Id = id, Score = score, DisplayScore = score };

    /// <summary>
    /// A fraction is (score - last) / (first - last): for 40 between 10 and 50 that is 30 / 40 =
    /// 0.75, and equal scores share a position. When all scores are equal the span is 0 and every
    /// runner stands at 0 instead of dividing by it. No rows give no fractions.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 40, 40, 30, 20, 10 }, new[] { 1f, 0.75f, 0.75f, 0.5f, 0.25f, 0f })]
    [InlineData(new[] { 7, 7, 7 }, new[] { 0f, 0f, 0f })]
    [InlineData(new[] { 11, 10 }, new[] { 1f, 0f })]
    [InlineData(new int[0], new float[0])]
    public void Runners_stand_at_their_scores_fraction_between_the_last_and_the_first(int[] scores, float[] fractions)
    {
        var rows = scores.Select((s, i) => Row("p" + i, s)).ToList();
        Assert.Equal(fractions, ZooTrack.Fractions(rows));
    }

    /// <summary>
    /// An own place from 0 to 4 fits on the first page, so there is no paging and the end line
    /// shows. From place 5 on, a second page shows the player between the two neighbours, here
    /// places 4, 5 and 6. With no ranking, that page is empty.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, 6, true)]
    [InlineData(5, 1, true, 3, false)]
    [InlineData(-1, 1, true, 0, false)]
    public void The_own_place_picks_the_page_its_buttons_and_the_runners(int own, int page, bool buttons, int runners, bool line)
    {
        if (own >= 0) Rows(own);
        var w = Main();
        // With paging, Next is called twice and the page still ends at 1. Without it, the direct
        // call shows that the handler itself refuses, not just the hidden button.
        if (buttons) w.OnNextClicked();
        w.OnNextClicked();
        Assert.Equal(page, w.TrackPage);
        Assert.Equal((buttons, buttons, line), (On(w.mButtonLast), On(w.mButtonNext), On(w.mEndLine)));
        // Copied to a list before the page changes again, so the checks below see this page's
        // lanes.
        var lanes = w.ShownLanes.ToList();
        Assert.Equal(runners, lanes.Count);
        if (own == 5) Assert.Equal([4, 5, 6], lanes.Select(l => l.Row!.Place));
        w.OnPreviousClicked();
        Assert.Equal(own >= 0 && own <= 4 ? 6 : Math.Min(6, Ranking.Rows.Count), w.ShownLanes.Count());
    }

    [Fact]
    public void A_runner_stays_inside_its_lane_and_keeps_its_animal()
    {
        Rows(3);
        var lane = Main().mAnimalElementList[0];
        float X(Transform? t) => t!.LocalPosition.X;
        // Fractions outside 0 to 1 are held at the lane's ends: -0.5 stands at the left mark and
        // 1.7 at the right.
        lane.SetRunner(Row("a", 1), -0.5f);
        Assert.Equal(X(lane.mLeft), X(lane.mAnimal));
        lane.SetRunner(Row("a", 1), 1.7f);
        Assert.Equal(X(lane.mRight), X(lane.mAnimal));
        // The animal follows from the id's hash, not from the place: 2272 divided by 5 animals
        // leaves 2, so the one at index 2 is on. An empty id gives the first animal.
        Assert.Equal(2272, CupRankingDataManager.GetIdHash("a"));
        Assert.Equal([false, false, true, false, false], lane.mAnimal_List.Select(On));
        lane.SetRunner(Row("", 1), 0f);
        Assert.True(On(lane.mAnimal_List[0]));
        Assert.Equal(ZooRunWayElement.AnimalOf("r7", 5), ZooRunWayElement.AnimalOf("r7", 5));
    }

    [Fact]
    public void The_zoo_list_shows_each_places_prize()
    {
        Rows(12);
        var list = (ZooRankingWidget)Main().List!;
        var view = list.mWarpContent!.LiveItems[0].GameObject.GetComponent<ZooListElement>()!;
        list.FillRow(view.GameObject, 3);
        Assert.Equal(("qm_shopItem_Hammer", "×3", "4"), (view.PrizeSprite, view.mTextPrizeNum!.Value, view.mTextRanking!.Value));
        // The same view showed the hammer prize a moment ago. Place 10 has no prize, so both the
        // picture and the number must be cleared, or a reused row would show the old prize.
        list.FillRow(view.GameObject, 10);
        Assert.Equal(("qm_nullPic", ""), (view.PrizeSprite, view.mTextPrizeNum.Value));
        Assert.False(view.mTextName!.RichText);
    }

    [Fact]
    public void A_claimable_rank_prize_locks_every_way_out_until_the_claim_which_shows_one_item_and_closes_the_marathon()
    {
        Rows(5);
        // An hour past the end, so the rank prize can be claimed. Five rivals put the player at
        // place 5, which pays 3 hammers.
        _f.World.Clock.SetUtc(new DateTime(2024, 1, 12, 11, 0, 0));
        Assert.True(Zoo.CanClaimRankPrize());
        var hammers = PlayerDataManager.GetInstance().GetData().GetHammerCount();
        var w = Main(() => { });
        w.mLoading!.SetActive(true);
        _f.Host.RunFrames(2);
        Assert.False(On(w.mButtonClaim) || On(w.mButtonClose) || On(w.mButtonPlay) || On(w.mButtonContinue));
        w.OnBackKey();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(StarCollectZooWindow)));
        Assert.True(_f.Host.RunUntil(() => On(w.mButtonClaim), 7f));

        w.OnClaimClicked();
        _f.Host.RunFrames(2);
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        Assert.Single(MultiItemGetWindow.GetInstance()!.Slots, s => s.GameObject.ActiveSelf);
        Assert.Equal(hammers + 3, PlayerDataManager.GetInstance().GetData().GetHammerCount());
        // The claim closes the marathon but keeps its progress of 30.
        Assert.Equal((0, 30), (Zoo.IsValid, Zoo.Progress));
    }

    [Fact]
    public void Closing_an_ended_marathon_with_nothing_to_claim_closes_it()
    {
        // Place 20 has no prize and progress 30 reaches no personal step, so closing the window
        // also ends the marathon, sets its progress to 0 and empties the ranking.
        Rows(20);
        _f.World.Clock.SetUtc(new DateTime(2024, 1, 12, 11, 0, 0));
        var w = Main();
        Assert.Equal((true, true), (On(w.mButtonClose), On(w.mButtonContinue)));
        w.OnCloseClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(StarCollectZooWindow)), 3f));
        Assert.Equal((0, 0), (Zoo.IsValid, Zoo.Progress));
        Assert.Empty(Ranking.Rows);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. Below an hour the hours part is left out,
    /// and 0 as well as the -1 of a marathon that is not running read as finished.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(59, "00:59")]
    [InlineData(0, "Finished")]
    [InlineData(-1, "Finished")]
    public void The_notice_counts_down_in_hours_only_when_needed(int seconds, string text) =>
        Assert.Equal(text, ZooMarathonNoticeWindow.TimeText(seconds));

    [Fact]
    public void The_notice_counts_a_showing_shows_finished_below_the_unlock_level_and_closes_on_the_back_key()
    {
        var pops = Zoo.PopCount;
        var notice = Open<ZooMarathonNoticeWindow>(t => t.Window<ZooMarathonNoticeWindow>());
        Assert.Equal(pops + 1, Zoo.PopCount);
        Assert.Equal(GameTools.FormatCountdown(Zoo.GetRemainingSeconds()), notice.mTextTime!.Value);
        // Below level 50 the remaining time is -1 although the end is still ahead, so the text
        // changes once the notice refreshes within the 80 frames.
        ProgressManager.GetInstance().CurrentLevel = 49;
        _f.Host.RunFrames(80);
        Assert.Equal("Finished", notice.mTextTime.Value);
        notice.mAc_ESC!(null);
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(ZooMarathonNoticeWindow)), 3f));
    }
}

/// <summary>The zoo look's two skins over the collect activity's bell ranking, with the leg open.</summary>
public sealed class BellZooWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public BellZooWindowTests()
    {
        // A date inside a leg of the collect activity; the assert at the end confirms that the map
        // start opened it.
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 8, 12, 0, 0));
        _f.ReachLevel(60);
        _f.EnterMap();
        _f.Host.RunUntil(() => _f.Root.PopupsDone, 5f);
        Assert.Equal(1, CollectActivityManager.GetInstance().IsValid);
    }

    public void Dispose() => _f.Dispose();

    private T Open<T>(Func<UIRefManager, Template?> template) where T : BellZooWindow
    {
        T? opened = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template(UIRefManager.GetInstance()!), w => opened = w);
        _f.Host.RunFrames(2);
        return opened ?? throw new InvalidOperationException("not opened");
    }

    private static bool On(GameObject? go) => go!.ActiveSelf;

    [Fact]
    public void The_christmas_skin_reports_its_showing_shows_the_pack_badge_of_the_offer_and_keeps_the_coins()
    {
        // Set before the window opens, so that it finds this pack on offer and lights the second
        // badge instead of the first.
        Cubefall.Events.HolidayPackLink.L.FatherDay.OfferedId = () => BellZooWindow.SecondBadgePack;
        var w = Open<ChrismasZooWindow>(t => t.Window<ChrismasZooWindow>());
        Assert.Single(_f.World.Events("marathon_act"));
        Assert.Equal("Zoo Marathon", w.mTextTitle!.Value);
        Assert.True(On(w.mButtonPack));
        Assert.Equal([false, true], w.mDiscountList.Select(On));
        Assert.False(MultiItemGetWindow.CoinsMayFly());
        w.OnCloseClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(ChrismasZooWindow)), 3f));
    }

    [Fact]
    public void The_new_year_skin_hides_its_pack_outside_its_leg_and_ignores_the_back_key()
    {
        var w = Open<NewYear2023ZooWindow>(t => t.Window<NewYear2023ZooWindow>());
        Assert.Single(_f.World.Events("marathon_act"));
        Assert.False(On(w.mButtonPack));
        // No back key handler is set, so the key has nothing to call in this skin.
        Assert.Null(w.mAc_ESC);
        Assert.False(MultiItemGetWindow.CoinsMayFly());
        // The pack window is asked for without testing its offer (which, without one, closes it at once).
        w.OnPackClicked();
        _f.Host.RunFrames(3);
        Assert.Contains("MotherDayPackWindow", PanelHelper.GetInstance()!.OpenWindowNames);
    }

    [Fact]
    public void The_christmas_skin_and_the_collect_window_ask_for_the_holiday_pack_window()
    {
        var zoo = Open<ChrismasZooWindow>(t => t.Window<ChrismasZooWindow>());
        zoo.OnPackClicked();
        _f.Host.RunFrames(3);
        Assert.Contains("FatherDayPackWindow", PanelHelper.GetInstance()!.OpenWindowNames);
        // The pack window is hidden first, so the last assert can pass only if the collect window
        // asks for it again.
        PanelHelper.GetInstance()!.HideWindow(typeof(Cubefall.Shop.FatherDayPackWindow));
        _f.Host.RunFrames(3);

        PanelHelper.GetInstance()!.OpenWindow<CollectActivityWindow>(UIRefManager.GetInstance()!.Window<CollectActivityWindow>(), w => w?.SetCallbacks(null, null));
        _f.Host.RunFrames(3);
        CollectActivityWindow.GetInstance()!.OnPackClicked();
        _f.Host.RunFrames(3);
        Assert.Contains("FatherDayPackWindow", PanelHelper.GetInstance()!.OpenWindowNames);
    }
}
