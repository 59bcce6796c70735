/*
 * Drives the star tournament's windows on a simulated map and checks what they show and change.
 * xUnit builds a new instance per test, so each test starts from a fresh home fixture with an open
 * star period. A test seeds stars and rivals, may push the clock past the end, opens a window
 * through Open or Main, calls its handlers directly and runs host frames until the result shows.
 * The period, the rankings and the player data live in singletons, so they must be set before the
 * window that reads them opens.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Tournaments;

/// <summary>The star tournament's windows on the map: the main window with its claim, rules and login panels, the notice and the ranking window's tabs.</summary>
public sealed class StarWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    /// <summary>
    /// Clock and level are set before the map is entered, so the map start already sees them. The
    /// closing assert stops a test here if no period is open.
    /// </summary>
    public StarWindowTests()
    {
        // A Monday in a week no dated event runs: the period ends on Tuesday at 23:59:30.
        _f.World.Clock.SetUtc(new DateTime(2024, 1, 8, 10, 0, 30));
        _f.ReachLevel(60);
        _f.EnterMap();
        _f.Host.RunUntil(() => _f.Root.PopupsDone, 5f);
        Assert.Equal(1, Star.IsValid);
    }

    public void Dispose()
    {
        // The sign-in test puts an account into this static state; without the reset a later test
        // could start signed in and find its login panel hidden.
        NativeBridge.State.SocialAccount = null;
        _f.Dispose();
    }

    private static StarCollectActivityManager Star => StarCollectActivityManager.GetInstance();
    private static StarRankingDataManager Stars => StarRankingDataManager.GetInstance();
    private static CupRankingDataManager Cups => CupRankingDataManager.GetInstance();

    private T Open<T>(Func<UIRefManager, Template?> template) where T : Component
    {
        T? opened = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template(UIRefManager.GetInstance()!), w => opened = w);
        _f.Host.RunFrames(2);
        return opened ?? throw new InvalidOperationException("not opened");
    }

    /// <summary>
    /// The callbacks arrive after the window has already run two frames. Tests read the Play and
    /// Continue buttons straight afterwards, so SetCallbacks itself has to bring them up to date.
    /// </summary>
    private StarCollectActivityWindow Main(Action? play = null)
    {
        var w = Open<StarCollectActivityWindow>(t => t.Window<StarCollectActivityWindow>());
        w.SetCallbacks(play, null);
        return w;
    }

    /// <summary><paramref name="rivals"/> rivals with 1000 down to 1000 − n + 1 stars, or with fewer stars than the player when <paramref name="ahead"/> is false.</summary>
    private static void Rows(int rivals, int stars, bool ahead = true)
    {
        if (stars > 0) Star.OnLevelWon(stars, 60);
        // Four rivals ahead get 1000, 999, 998 and 997, far above the few stars won here, so the
        // own zero-based place equals the number of rivals. With ahead false they all get 0 and
        // the player leads.
        var list = Enumerable.Range(0, rivals).Select(i => new RankField("r" + i, "R" + i, ahead ? 1000 - i : 0, 0)).ToList();
        Stars.MergeServerRanking(list, ahead ? rivals : 0);
    }

    /// <summary>
    /// Moves the clock and nothing else: the ended period keeps its stars and end time until a
    /// claim or a close starts the next one.
    /// </summary>
    private void PastTheEnd() => _f.World.Clock.SetUtc(Star.EndTime.AddMinutes(1));

    private static bool On(GameObject? go) => go!.ActiveSelf;

    [Fact]
    public void An_ended_period_at_the_first_place_offers_only_the_claim_once_loaded_and_pays_500_gold_with_the_next_period_running()
    {
        Rows(4, stars: 7, ahead: false);
        Assert.Equal(0, Stars.GetOwnPlace());
        PastTheEnd();
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        var w = Main(() => { });
        w.mLoading!.SetActive(true);
        _f.Host.RunFrames(2);
        Assert.False(On(w.mButtonClaim) || On(w.mButtonClose) || On(w.mButtonPlay) || On(w.mButtonContinue));
        // The back key must not lose the prize; 30 frames give a closing window time to go, yet it
        // stays.
        w.OnBackKey();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(StarCollectActivityWindow)));
        Assert.True(_f.Host.RunUntil(() => On(w.mButtonClaim), 7f));
        Assert.False(On(w.mLoading));

        w.OnClaimClicked();
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        Assert.False(_f.IsOpen(nameof(StarCollectActivityWindow)));
        Assert.Equal(gold + 500, PlayerDataManager.GetInstance().GetData().GetGold());
        // The item window holds the gold total from before the payment, while the player data
        // already includes the 500.
        Assert.Equal(gold, MultiItemGetWindow.GetInstance()!.GoldBefore);
        // The next period is open, its stars are back at 0, and place 0 in the ended one gave 3
        // cups.
        Assert.Equal((1, 0, 3), (Star.IsValid, Star.Progress, Star.CupNum));
        Assert.True(Star.EndTime > Services.Clock.LocalNow);
    }

    [Fact]
    public void An_ended_period_without_a_prize_has_no_claim_and_its_close_opens_the_next_period_at_once()
    {
        Rows(15, stars: 3);
        Assert.Equal(15, Stars.GetOwnPlace());
        PastTheEnd();
        var ended = Star.EndTime;
        var w = Main();
        Assert.Equal((false, true, false, true), (On(w.mButtonClaim), On(w.mButtonClose), On(w.mButtonPlay), On(w.mButtonContinue)));
        // With a prize the claim button turns up late, so 400 frames are run to show that none
        // follows here.
        _f.Host.RunFrames(400);
        Assert.False(On(w.mButtonClaim));
        Assert.Equal("Finished", w.mTextCountDown!.Value);
        w.OnCloseClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(StarCollectActivityWindow)), 3f));
        Assert.Equal((1, 0), (Star.IsValid, Star.Progress));
        Assert.True(Star.EndTime > ended);
    }

    [Fact]
    public void Play_shows_with_a_play_action_else_continue_and_each_runs_its_action_once()
    {
        var played = 0;
        var w = Main(() => played++);
        Assert.Equal((true, false), (On(w.mButtonPlay), On(w.mButtonContinue)));
        w.OnPlayClicked();
        // The window is still closing at this second click, so it has to swallow the click itself
        // for played to stay at 1.
        w.OnPlayClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(StarCollectActivityWindow)), 3f));
        Assert.Equal(1, played);
        w = Main();
        Assert.Equal((false, true), (On(w.mButtonPlay), On(w.mButtonContinue)));
        w.OnBackKey();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(StarCollectActivityWindow)), 3f));
    }

    [Fact]
    public void The_list_shows_prizes_and_me_and_pins_the_own_row_while_it_lies_below_the_view()
    {
        Rows(12, stars: 2);
        var w = Main();
        var list = (StarCollectRankingWidget)w.List!;
        // One live row view serves both checks: FillRow writes the given zero-based place into it,
        // so no scrolling is needed and place 3 reads as "4".
        var view = list.mWarpContent!.LiveItems[0].GameObject.GetComponent<StarCollectRankingElement>()!;
        list.FillRow(view.GameObject, 0);
        Assert.Equal(("qm_coin2", "×500", true, true), (view.PrizeSprite, view.mTextPrizeNum!.Value, On(view.mRanking_1), On(view.mCup_3)));
        list.FillRow(view.GameObject, 3);
        Assert.Equal(("qm_shopItem_Hammer", "×3", "4"), (view.PrizeSprite, view.mTextPrizeNum.Value, view.mTextRanking!.Value));

        // Twelve rivals stand above the player, so the own row has place 12, shown as 13, and lies
        // below the visible part. The pinned row stands in for it, and the scroll area's lower
        // edge moves up by PinnedInset to make room.
        Assert.True(list.PinnedShown);
        Assert.Equal(RankingScrollList.PinnedInset, ((RectTransform)list.mScrollRect!.Transform).OffsetMin.Y);
        var pinned = list.mSelfElement_HasLogIn!;
        Assert.Equal(("Me", "2", "13"), (pinned.mTextName!.Value, pinned.mTextNum!.Value, pinned.mTextRanking!.Value));
        Assert.True(On(pinned.mBG_Ain));
        // Moving the content up by 1300 brings the own row into view; the direct call then applies
        // the change without waiting for a frame.
        list.mScrollRect.Content!.AnchoredPosition = new(0, 1300);
        list.UpdatePinnedOwnRow();
        Assert.False(list.PinnedShown);
        Assert.Equal(0, ((RectTransform)list.mScrollRect.Transform).OffsetMin.Y);
    }

    [Fact]
    public void The_rules_show_until_dismissed_in_the_period_and_the_login_panel_while_not_signed_in()
    {
        Star.OnLevelWon(4, 60);
        var w = Main();
        var rules = w.GetComponentInChildren<StarTournamentRulePanel>()!;
        var login = w.GetComponentInChildren<StarTournamentLoginPanel>()!;
        Assert.True(rules.Shown);
        Assert.True(login.Shown);
        Assert.Equal("4", login.mTextStarNum!.Value);
        Assert.StartsWith("Rules:\r\n1. ", rules.mTextRule!.Value);
        rules.OnContinue();
        // The dismissal is kept in the manager, not in the panel, so the rules stay hidden when
        // the window opens again below.
        Assert.Equal((1, false), (Star.RuleContinue, rules.Shown));
        w.OnCloseClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(StarCollectActivityWindow)), 3f));

        var account = new RankingWorld.Account();
        NativeBridge.State.SocialAccount = account;
        login.OnLogIn();
        Assert.True(account.In);
        w = Main();
        _f.Host.RunFrames(70);
        Assert.False(rules.Shown);
        Assert.False(login.Shown);
        login.OnLogIn();
        Assert.True(account.In);
    }

    [Fact]
    public void The_rules_text_has_a_line_per_present_key_with_a_colon_after_the_first()
    {
        string? All(string key) => key;
        Assert.Equal("ActivityRules:\r\nActivityRules_Star_1\r\nActivityRules_Star_2\r\nActivityRules_33\r\nActivityRules_44\r\n",
            StarTournamentRulePanel.RulesText(All));
        // The title key has no text here. Missing keys leave no blank line, and the colon belongs
        // to the title, not to whichever line comes first.
        Assert.Equal("ActivityRules_Star_1\r\nActivityRules_33\r\n",
            StarTournamentRulePanel.RulesText(k => k is "ActivityRules_Star_1" or "ActivityRules_33" ? k : null));
    }

    [Fact]
    public void The_notice_counts_a_pop_up_and_its_back_key_closes_it_once()
    {
        var pops = Star.PopCount;
        var closed = 0;
        var notice = Open<StarCollectNoticeWindow>(t => t.Window<StarCollectNoticeWindow>());
        notice.SetCloseCallback(() => closed++);
        Assert.Equal(pops + 1, Star.PopCount);
        Assert.Equal("Collect Stars", notice.mTextTitle!.Value);
        notice.mAc_ESC!(null);
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(StarCollectNoticeWindow)), 3f));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_ranking_window_opens_on_the_star_tab_pulls_each_ranking_once_and_keeps_its_tab_until_destroyed()
    {
        int starPulls = 0, cupPulls = 0;
        Stars.Pulling += () => starPulls++;
        Cups.Pulling += () => cupPulls++;
        Rows(3, stars: 2);
        Cups.BuildRows([new CupElementInfo("c0", "", "C0", 9), new CupElementInfo("c1", "", "C1", 4)], 0, 2);
        // Must be set before the window opens, because the opening already pulls the star ranking.
        Stars.RequestAllowed = Cups.RequestAllowed = true;
        var w = Open<StarRankingWindow>(t => t.Window<StarRankingWindow>());
        var countdown = w.mTextCountDown!.Transform.Parent!.GameObject;
        // The button of the tab in view is hidden and the other one shown. The cup ranking is not
        // pulled until its tab is first shown.
        Assert.Equal((StarRankingTab.star, true, false, true, false, true), (w.Tab, On(w.mStarWidget), On(w.mCupWidget), On(w.mButtonCup), On(w.mButtonStar), countdown.ActiveSelf));
        Assert.Equal((1, 0), (starPulls, cupPulls));
        _f.Host.RunFrames(65);
        Assert.NotEqual("", w.mTextCountDown.Value);
        Assert.NotEqual("Finished", w.mTextCountDown.Value);

        w.SwitchTo(StarRankingTab.cup);
        Assert.Equal((false, true, true, false, false), (On(w.mStarWidget), On(w.mCupWidget), On(w.mButtonStar), On(w.mButtonCup), countdown.ActiveSelf));
        w.SwitchTo(StarRankingTab.star);
        w.SwitchTo(StarRankingTab.cup);
        Assert.Equal((1, 1), (starPulls, cupPulls));
        var cupRow = w.CupList!.mWarpContent!.LiveItems.Select(i => i.GameObject.GetComponent<StarRankingCupElement>()!).First(e => e.Row!.Place == 0);
        Assert.Equal(("9", "C0", true), (cupRow.mTextNum!.Value, cupRow.mTextName!.Value, On(cupRow.mRanking_1)));

        w.OnCloseClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(StarRankingWindow)), 3f));
        w = Open<StarRankingWindow>(t => t.Window<StarRankingWindow>());
        Assert.Equal((StarRankingTab.cup, true), (w.Tab, On(w.mCupWidget)));
        // Closing leaves the chosen tab in place, destroying the window drops it. Two frames let
        // the destruction take effect before the next opening.
        EngineObject.Destroy(w.GameObject);
        _f.Host.RunFrames(2);
        w = Open<StarRankingWindow>(t => t.Window<StarRankingWindow>());
        Assert.Equal((StarRankingTab.star, true), (w.Tab, On(w.mStarWidget)));
        var starRow = w.StarList!.mWarpContent!.LiveItems.Select(i => i.GameObject.GetComponent<StarCollectRankingElement>()!).First(e => e.Row!.Place == 0);
        Assert.Equal(starRow.Row!.DisplayScore.ToString(System.Globalization.CultureInfo.InvariantCulture), starRow.mTextNum!.Value);
    }
}
