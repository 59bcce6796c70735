/*
 * Drives the collect window, its ranking list, the notice and the entry buttons on a simulated map
 * during the first September leg. The constructor brings the fixture to a settled map with that
 * leg open; Open and Window then create a window and hand back its component, and Rows fills the
 * ranking it shows. Tests call the click and key handlers directly and read the widgets, running
 * frames where a change takes time. The managers are shared singletons, so state set on Bell or
 * Ranking is what the windows display.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Tournaments;

/// <summary>The collect window, its ranking list and the notices, opened on the map while the September leg runs.</summary>
public sealed class CollectWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    /// <summary>
    /// The date and level must be in place before the map is entered, because the map start is what
    /// opens the leg. Waiting for the popups keeps them from mixing with the windows opened by a
    /// test, and the assertion stops a case whose setup failed.
    /// </summary>
    public CollectWindowTests()
    {
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 8, 12, 0, 0));
        _f.ReachLevel(60);
        _f.EnterMap();
        _f.Host.RunUntil(() => _f.Root.PopupsDone, 5f);
        Assert.Equal(1, Bell.IsValid);
    }

    public void Dispose() => _f.Dispose();

    private static CollectActivityManager Bell => CollectActivityManager.GetInstance();
    private static BellRankingDataManager Ranking => BellRankingDataManager.GetInstance();

    /// <summary>
    /// The window arrives through the open callback, not as a return value. If the callback never
    /// delivers one, this throws here and does not leave a null for later lines.
    /// </summary>
    private T Open<T>(Func<UIRefManager, Template?> template) where T : Component
    {
        T? opened = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template(UIRefManager.GetInstance()!), w => opened = w);
        _f.Host.RunFrames(2);
        return opened ?? throw new InvalidOperationException("not opened");
    }

    /// <summary>
    /// Without a play action the window offers Continue in place of Play.
    /// </summary>
    private CollectActivityWindow Window(Action? play = null)
    {
        var w = Open<CollectActivityWindow>(t => t.Window<CollectActivityWindow>());
        w.SetCallbacks(play, null);
        return w;
    }

    /// <summary>
    /// Creates count rivals scoring 1000, 999 and so on. The player's own row comes on top of these
    /// even with a score of 0, so Rows(2) makes a ranking of three.
    /// </summary>
    private static void Rows(int count, int own = 0)
    {
        Bell.SetProgress(own);
        Ranking.MergeServerRanking(Enumerable.Range(0, count).Select(i => new RankField("r" + i, "R" + i, 1000 - i, 0)).ToList(), count);
    }

    /// <summary>
    /// At exactly 600 the target is still shown; one more drops it and the bar stays full. The
    /// marks do not depend on progress: 39.2 and 195.8 are 50/600 and 250/600 of the bar's 470, and
    /// the last mark sits at its end.
    /// </summary>
    [Theory]
    [InlineData(600, "600/600", 1f)]
    [InlineData(601, "601", 1f)]
    [InlineData(0, "0/600", 0f)]
    public void The_progress_reads_against_the_last_target_and_the_marks_sit_along_the_bar(int progress, string text, float fill)
    {
        Bell.SetProgress(progress);
        var w = Window();
        Assert.Equal(text, w.mTextProgress!.Value);
        Assert.Equal(fill, w.mProgressFG!.FillAmount, 3);
        var xs = w.mPersonalPrizeElementList.Select(m => ((RectTransform)m.Transform).AnchoredPosition.X).ToArray();
        Assert.Equal([39.2f, 195.8f, 470f], xs.Select(x => MathF.Round(x, 1)));
    }

    /// <summary>
    /// Progress 60 leaves a prize to claim. While the loading sign is up no button shows and the
    /// back key does nothing, so the player cannot leave without claiming.
    /// </summary>
    [Fact]
    public void With_a_prize_to_claim_only_the_claim_leaves_and_it_waits_for_the_ranking_or_five_seconds()
    {
        Rows(5, own: 60);
        var w = Window(() => { });
        w.mLoading!.SetActive(true);
        w.RefreshButtons();
        _f.Host.RunFrames(2);
        Assert.False(w.mButtonClaim!.ActiveSelf || w.mButtonClose!.ActiveSelf || w.mButtonPlay!.ActiveSelf || w.mButtonContinue!.ActiveSelf);
        w.OnBackKey();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(CollectActivityWindow)));
        // The limit of 7 leaves room for the five-second wait to run out, after which Claim
        // appears and the loading sign goes.
        Assert.True(_f.Host.RunUntil(() => w.mButtonClaim.ActiveSelf, 7f));
        Assert.False(w.mLoading.ActiveSelf);
    }

    /// <summary>
    /// Play and Continue exclude each other, and SetCallbacks switches between them at once.
    /// Closing takes some frames, hence the wait at the end.
    /// </summary>
    [Fact]
    public void With_nothing_to_claim_play_or_continue_shows_beside_close_and_the_back_key_closes()
    {
        var w = Window(() => { });
        Assert.Equal((false, true, false, true), (w.mButtonClaim!.ActiveSelf, w.mButtonPlay!.ActiveSelf, w.mButtonContinue!.ActiveSelf, w.mButtonClose!.ActiveSelf));
        w.SetCallbacks(null, null);
        Assert.Equal((false, true), (w.mButtonPlay.ActiveSelf, w.mButtonContinue.ActiveSelf));
        w.OnBackKey();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(CollectActivityWindow)), 3f));
    }

    /// <summary>
    /// The pack is opened before the window, so the first layout already has Play moved aside for
    /// it.
    /// </summary>
    [Fact]
    public void The_holiday_pack_is_offered_beside_the_button_while_it_is_on_sale_and_without_it_the_button_stands_centred()
    {
        var pack = Cubefall.Shop.FatherDayPackManager.GetInstance();
        pack.TryOpen();
        Assert.True(pack.IsValid);
        var w = Window(() => { });
        var play = (RectTransform)w.mButtonPlay!.Transform;
        Assert.True(w.mButtonPack!.ActiveSelf);
        Assert.Equal(CollectActivityWindow.ButtonBesidePackX, play.AnchoredPosition.X);
        // The sale is over (its end passed and it was looked at): the pack goes, Play moves to the middle.
        _f.World.Clock.SetUtc(pack.EndTime.ToUniversalTime().AddMinutes(1));
        // Passing the end time is not enough: the pack stays valid until CheckExpiry looks at the
        // clock, and the window lays its buttons out again only in RefreshButtons.
        pack.CheckExpiry();
        Assert.False(pack.IsValid);
        w.RefreshButtons();
        Assert.False(w.mButtonPack.ActiveSelf);
        Assert.Equal(0f, play.AnchoredPosition.X);
    }

    /// <summary>
    /// One bubble at most is open. The block is active as long as one is, and clicking it closes
    /// the bubble and the block together.
    /// </summary>
    [Fact]
    public void A_second_prize_mark_closes_the_first_bubble_and_the_block_closes_all()
    {
        var w = Window();
        var (first, second) = (w.mPersonalPrizeElementList[0], w.mPersonalPrizeElementList[1]);
        first.OnBoxClicked();
        second.OnBoxClicked();
        Assert.Equal((false, true, true), (first.DetailShown, second.DetailShown, w.mBlock!.ActiveSelf));
        w.OnBlockClicked();
        Assert.False(second.DetailShown || w.mBlock.ActiveSelf);
    }

    /// <summary>
    /// Equal kinds are added up before listing: 30 and 30 minutes of infinite life become one 60m
    /// item, kept apart from the 30m of rocket.
    /// </summary>
    [Fact]
    public void One_claim_of_two_personal_prizes_and_a_rank_prize_lists_gold_first_and_minutes_last()
    {
        var p = CollectActivityPrize.Sum(CollectActivityPrize.Sum(new() { InfiniteLifeMinutes = 30 }, new() { InfiniteLifeMinutes = 30, TimedRocketMinutes = 30 }), new(1000));
        var items = Cubefall.Events.StagePrizeItems.Of(p);
        Assert.Equal(["1000", "60m", "30m"], items.Select(i => i.amountText));
    }

    /// <summary>
    /// Twelve rivals put the own row at place 12. Places count from 0 while the text counts from 1,
    /// so place 9 reads 10 and is the last with a prize. Place 0 shows its own ornament and leaves
    /// the number text empty.
    /// </summary>
    [Fact]
    public void Rows_show_their_place_their_prize_and_me_and_the_pinned_own_row_follows_the_scroll()
    {
        Rows(12);
        var w = Window();
        var list = w.mRankingListObj!.GetComponent<CollectActivityRankingWidget>()!;
        var views = list.mWarpContent!.LiveItems.Select(i => i.GameObject.GetComponent<CollectActivityRankingElement>()!).ToList();
        CollectActivityRankingElement Row(int place)
        {
            // Refills one live view with whichever place is asked for, so rows outside the visible
            // part can be checked without scrolling. Each result must be read before the next call
            // overwrites it.
            list.FillRow(views[0].GameObject, place);
            return views[0];
        }
        var ninth = Row(9);
        Assert.Equal(("10", "10", "qm_shopItem_Hammer", "×1"), (ninth.mTextRanking_1!.Value, ninth.mTextRanking_2!.Value, ninth.PrizeSprite, ninth.mTextPrizeNum!.Value));
        var eleventh = Row(10);
        Assert.Equal(("qm_nullPic", ""), (eleventh.PrizeSprite, eleventh.mTextPrizeNum!.Value));
        var first = Row(0);
        Assert.Equal(("", true, "qm_coin2", "×1000"), (first.mTextRanking_1!.Value, first.mRanking_1!.ActiveSelf, first.PrizeSprite, first.mTextPrizeNum!.Value));

        // The own row (place 12) lies below the view: it is pinned, and the list makes room for it.
        Assert.True(list.PinnedShown);
        Assert.Equal(CollectActivityRankingWidget.PinnedInset, ((RectTransform)list.mScrollRect!.Transform).OffsetMin.Y);
        Assert.Equal("Me", list.mSelfElement_HasLogIn!.mTextName_1!.Value);
        Assert.Equal(("qm_nullPic", ""), (list.mSelfElement_HasLogIn.PrizeSprite, list.mSelfElement_HasLogIn.mTextPrizeNum!.Value));
        // Scrolling by 1300 brings the own row into view. The pinned copy then hides, and the list
        // takes back the room it had given up at the bottom.
        list.mScrollRect.Content!.AnchoredPosition = new(0, 1300);
        list.UpdatePinnedOwnRow();
        Assert.False(list.PinnedShown);
        Assert.Equal(0, ((RectTransform)list.mScrollRect.Transform).OffsetMin.Y);
    }

    /// <summary>
    /// Short rankings are paid from the end of the prize table, so first of three gets one hammer
    /// and not the 1000 gold of a full ranking. The row is found by its place, as the order of the
    /// live items is not relied on.
    /// </summary>
    [Fact]
    public void With_three_rows_the_first_place_wins_a_hammer()
    {
        Rows(2);
        var w = Window();
        var first = w.mRankingListObj!.GetComponent<CollectActivityRankingWidget>()!.mWarpContent!.LiveItems
            .Select(i => i.GameObject.GetComponent<CollectActivityRankingElement>()!).Single(v => v.Row!.Place == 0);
        Assert.Equal(("qm_shopItem_Hammer", "×1"), (first.PrizeSprite, first.mTextPrizeNum!.Value));
    }

    /// <summary>
    /// The notice announces 9.8~9.17, which is longer than the first leg, ending on 9.10. With the
    /// clock in the second leg, closing the notice must both retire the first and open the one now
    /// running.
    /// </summary>
    [Fact]
    public void The_back_key_closes_a_notice_and_closing_after_the_end_opens_the_running_later_leg()
    {
        var notice = Open<CollectActivityNoticeWindow>(t => t.Window<CollectActivityNoticeWindow>());
        Assert.Equal("9.8~9.17", notice.mTextTime!.Value);
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 11, 0, 30, 0));
        notice.mAc_ESC!(null);
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(CollectActivityNoticeWindow)), 3f));
        Assert.Equal((1, new DateTime(2023, 9, 12, 23, 59, 59)), (Bell.IsValid, Bell.EndTime));
    }

    /// <summary>
    /// The flag follows the same exclusive start as the legs: closed at midnight on the 6th, open
    /// one second later. CheckEnd clears it at midnight on the 8th. Removing the player id in
    /// between shows that opening does not depend on it.
    /// </summary>
    [Fact]
    public void The_notice_flag_opens_on_its_two_days_without_any_player_id()
    {
        var notice = CollectActivityNoticeManager.GetInstance();
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 6, 0, 0, 0));
        notice.RefreshPeriod();
        Assert.Equal(0, notice.IsValid);
        Services.Prefs.SetString(Cubefall.Core.Platform.NativeBridge.KeyUniqueId, "null");
        Cubefall.Core.Platform.NativeBridge.Enabled = false;
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 6, 0, 0, 1));
        notice.RefreshPeriod();
        Assert.Equal(1, notice.IsValid);
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 8, 0, 0, 0));
        notice.CheckEnd();
        Assert.Equal(0, notice.IsValid);
    }

    /// <summary>
    /// The first bell decides which window an entry opens: none leads to the notice, one to the
    /// collect window, where the given action brings up Play.
    /// </summary>
    [Fact]
    public void The_entries_open_the_notice_until_a_bell_is_collected_then_the_window_and_count_down_while_the_leg_runs()
    {
        CollectActivityEntry.Open(Bell);
        _f.Host.RunFrames(3);
        Assert.True(_f.IsOpen(nameof(CollectActivityNoticeWindow)));
        Assert.False(_f.IsOpen(nameof(CollectActivityWindow)));
        Bell.SetProgress(1);
        CollectActivityEntry.Open(Bell, () => { });
        _f.Host.RunFrames(3);
        Assert.True(_f.IsOpen(nameof(CollectActivityWindow)));
        Assert.True(CollectActivityWindow.GetInstance()!.mButtonPlay!.ActiveSelf);

        Assert.Equal(GameTools.FormatDaysOrCountdown(Bell.GetRemainingSeconds()), CollectActivityEntry.Text(Bell, CollectActivityManager.Dates));
        Assert.Equal(CollectActivity_NewYear2023.Dates, CollectActivityEntry.Text(CollectActivity_NewYear2023.GetInstance(), CollectActivity_NewYear2023.Dates));
        // Midnight lies after the first leg's end at 23:59:59 and nothing has closed it yet, so
        // the entry reads Finished and neither a countdown nor the dates.
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 11, 0, 0, 0));
        Assert.Equal("Finished", CollectActivityEntry.Text(Bell, CollectActivityManager.Dates));
    }
}
