/*
 * Drives the season pass window frame by frame: what it claims by itself on opening, how its count
 * from the shown tickets to the held ones moves the rows, what a tap on a row does, and how chest
 * bubbles and the prize fly-out are laid out. A test sets tickets in PassManager, and calls
 * SyncShownProgress when they should count as already shown, before it opens the window. Frames
 * must then run, since rows, fades and counts advance with them. The layout tests call static
 * methods and need no open window.
 */
using System.Numerics;
using Cubefall.Core.Windows;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The pass window: its automatic claims, its progress steps, its rows' taps, the fly-out and the back key.</summary>
public class PassWindowTests : EndingsFixture
{
    public PassWindowTests()
    {
        Host.Clock.SetUtc(new DateTime(2023, 5, 10, 10, 0, 0, DateTimeKind.Utc));
        Pass.Load();
        Pass.TryOpenSeason();
        // Marks the guide as shown, since a guide that is up holds the back key and has the first
        // row built early. Tests about the guide set the preference to 0 and load the pass again.
        Pass.SetFirstGuideShown(1);
    }

    private static PassManager Pass => PassManager.GetInstance();
    private void Run(float seconds) => Host.RunFrames((int)(seconds * 60));
    private bool IsOpen(string name) => Panels.FindWindow(name) is { ActiveSelf: true };

    private PassWindow OpenPass()
    {
        var w = Open<PassWindow>();
        // The opening frame shows no rows yet; those in view come with the next one, and the rest
        // over the following frames.
        Host.RunFrames(2);
        return w;
    }

    [Fact]
    public void Shown_tickets_equal_to_the_held_ones_play_nothing_and_the_back_key_closes()
    {
        var closed = 0;
        Pass.SetTickets(3);
        Pass.SyncShownProgress();
        var w = OpenPass();
        w.SetCloseCallback(() => closed++);
        Assert.False(w.Busy);
        // Builds the outstanding rows without waiting for their frames, so that row 30 can be
        // measured. Row i lies at -120 - 220 × i, which puts row 30 at -6720.
        w.EnsureRows();
        Assert.Equal(new Vector3(0, -120 - 220 * 30, 0), w.rowViews[30].Transform.LocalPosition);
        w.OnBackKey();
        Run(0.5f);
        Assert.Equal(1, closed);
        Assert.False(IsOpen(nameof(PassWindow)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(20, false)]
    [InlineData(30, false)]
    [InlineData(20, true)]
    public void The_rows_seen_at_the_shown_stage_are_built_at_the_opening_and_the_others_over_the_next_frames(int stage, bool guide)
    {
        // Finds the lowest count that stands in the wanted stage: 0 for stage 1, 190 (1 + 2 + ...
        // + 19) for stage 20, 435 for stage 30.
        var tickets = 0;
        while (Pass.GetStageOfTickets(tickets).Stage < stage) tickets++;
        Pass.SetTickets(tickets);
        Pass.SyncShownProgress();
        if (guide)
        {
            Cubefall.Core.Services.Prefs.SetInt(PassManager.KeyFirstGuide, 0);
            Pass.Load();
        }
        var w = Open<PassWindow>();
        var scroll = w.mContent!.AnchoredPosition;
        // The window fades in from clear: its opening frame shows no row (but the guide's), the next one those seen.
        Assert.Equal(guide ? [0] : [], Enumerable.Range(0, PassManager.StageCount).Where(w.IsRowBuilt));
        Host.RunFrames(1);
        Assert.InRange(w.mCanvasGroup!.Alpha, 0.01f, 0.15f);
        var builtAtOpen = Enumerable.Range(0, PassManager.StageCount).Where(w.IsRowBuilt).ToArray();
        Assert.True(w.rowViews[stage].Data!.isCurrent);
        Assert.Equal(guide, w.GuideUp);

        Host.RunFrames(PassManager.StageCount / PassWindow.RowsPerFrame + 1);
        Assert.True(w.RowsBuilt);
        Assert.Equal(scroll, w.mContent.AnchoredPosition);
        // The rows the list shows at its scroll were there at the opening (the guide's first row too), and no others.
        var seen = Enumerable.Range(0, PassManager.StageCount).Where(i =>
        {
            // Rows run downwards with negative Y, and their position marks the middle, so half a
            // step back gives the top. A row counts as seen when it overlaps the stretch from
            // scroll.Y to scroll.Y + ListHeight, even in part.
            var top = -w.rowViews[i].Transform.LocalPosition.Y - PassWindow.RowStep / 2;
            return top < scroll.Y + PassWindow.ListHeight && top + PassWindow.RowStep > scroll.Y;
        }).ToArray();
        Assert.Contains(stage, seen);
        // Row 0 is added without a check for duplicates; this works because the guided case stands
        // at stage 20, where row 0 is out of view.
        Assert.Equal(seen.Concat(guide ? [0] : []).Order(), builtAtOpen);
        // In stage order before the bank, each bound to its stage and shown.
        Assert.Equal(Enumerable.Range(0, PassManager.StageCount).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("BonusBank"),
            w.mContent.Children.Select(c => c.GameObject.Name));
        Assert.All(Enumerable.Range(0, PassManager.StageCount), i => Assert.Equal((i, true), (w.rowViews[i].Data!.index, w.rowViews[i].GameObject.ActiveSelf)));
        Assert.Equal(new Vector3(0, -120 - 220 * 30, 0), w.rowViews[30].Transform.LocalPosition);
    }

    [Fact]
    public void One_ticket_inside_a_stage_waits_then_counts_and_a_completed_stage_advances_the_rows()
    {
        Pass.SetTickets(3);
        Pass.SyncShownProgress();
        // 3 tickets are 0 of 3 in stage 3, and the fourth makes 1 of 3, so the stage does not
        // change. The shown count stays at 3 until the window plays the difference.
        Pass.AddTickets(1);
        var w = OpenPass();
        Assert.True(w.Busy);
        w.OnBackKey(); // ignored while the count runs
        // A close is finished within half a second, so a window still open after 0.8 s shows that
        // the key was ignored.
        Run(0.8f);
        Assert.True(IsOpen(nameof(PassWindow)));
        Run(0.5f);
        Assert.False(w.Busy);
        Assert.Equal(Pass.GetTickets(), Pass.ShownTickets);

        // Two more complete stage 3: the rows move on to stage 4.
        Pass.AddTickets(2);
        // The 6 tickets now held are 0 of 4 in stage 4. The window is closed and opened again so
        // that a new opening plays the count from 4 to 6.
        w.Close();
        Run(0.5f);
        w = OpenPass();
        Run(6f);
        Assert.False(w.Busy);
        Assert.Equal(4, Pass.ShownStage);
        Assert.True(w.rowData[3].isReached);
        Assert.True(w.rowData[4].isCurrent);
    }

    [Fact]
    public void A_season_over_claims_everything_in_one_list_and_the_buy_button_says_it_ended()
    {
        Pass.SetTickets(10);
        Pass.SyncShownProgress();
        Host.Clock.SetUtc(Pass.EndTime.AddSeconds(5));
        var gold = Data.GetGold();
        var w = OpenPass();
        Assert.True(IsOpen("MultiItemGetWindow"));
        // 10 tickets are exactly the needs of stages 1 to 4 (1 + 2 + 3 + 4), so the current stage
        // is 5 and prizes 0 to 4 can be taken.
        Assert.True(Pass.GetFreeClaimFlags().Take(5).All(f => f == 1));
        Assert.True(Data.GetGold() > gold);
        // An ended season says so rather than show a clock standing at nought.
        Assert.Equal("Finished", w.mTextCountDown!.Value);
        // Nothing is sold any more: the golden pass's button stays, and its press says the season is over instead of opening the purchase.
        Assert.True(w.mButtonBuy!.ActiveSelf);
        w.OnBuyClicked();
        Host.RunFrames(3);
        Assert.False(IsOpen(nameof(PassBuyWindow)));
        Assert.True(IsOpen(nameof(SimpleInfoTipWindow)));
    }

    [Fact]
    public void A_claim_rebinds_only_its_row_and_the_current_stage_keeps_its_back_without_a_new_fade()
    {
        Pass.SetTickets(10);
        Pass.SyncShownProgress();
        var w = OpenPass();
        Run(1f);
        var current = Pass.ShownStage;
        var back = w.rowViews[current].mImage_Back!;
        Assert.Equal(1f, back.Color.A, 3);
        // Keeps each row's bound data object. Binding a row gives it a new one, so comparing
        // references tells which rows were bound again, even where the contents are equal.
        var bound = w.rowViews.Select(r => r.Data).ToArray();

        w.ClaimFreePrize(1, new List<Vector2>());
        var rebound = Enumerable.Range(0, w.rowViews.Count).Where(i => !ReferenceEquals(bound[i], w.rowViews[i].Data)).ToArray();
        Assert.Equal([1], rebound);
        Assert.True(w.rowViews[1].mHasGet_Free!.ActiveSelf);
        Assert.False(Cubefall.Engine.Tween.IsTweening(back));
        Assert.Equal(1f, back.Color.A, 3);

        // A purchase changes every row: all are bound again.
        w.RefreshAll();
        Assert.All(Enumerable.Range(0, w.rowViews.Count), i => Assert.NotSame(bound[i], w.rowViews[i].Data));
    }

    [Fact]
    public void A_bought_pass_without_the_eight_lives_takes_them_on_opening()
    {
        // Buys the pass without claiming paid stage 0, the prize that holds the eight lives; the
        // window then grants them on opening and lists them in the item window.
        Pass.BuyPass();
        OpenPass();
        Assert.Equal(1, Pass.HasReceivedMaxLivesReward);
        Assert.True(IsOpen("MultiItemGetWindow"));
        Assert.Equal(8, PlayerDataManager.GetMaxLives());
    }

    [Fact]
    public void The_guide_shows_once_holds_the_back_key_and_lifts_with_the_first_claim()
    {
        Cubefall.Core.Services.Prefs.SetInt(PassManager.KeyFirstGuide, 0);
        Pass.Load();
        var w = OpenPass();
        Assert.True(w.GuideUp);
        w.OnBackKey();
        Run(0.5f);
        Assert.True(IsOpen(nameof(PassWindow)));
        var bombs = Data.GetRandomBombCount();
        // The tap claims stage 0, which is reached with no tickets, and takes the guide down in
        // the same call, before another frame runs.
        w.rowViews[0].OnFreeClicked();
        Assert.False(w.GuideUp);
        Assert.Equal(bombs + 1, Data.GetRandomBombCount());
        // One item flies from the middle slot.
        Assert.Equal(1, w.mGetPrizeWidget!.Flown);
        Assert.Equal(1, Pass.HasShownFirstGuide);
    }

    [Theory]
    [InlineData(0, false, true, null)]                   // reached, not claimed: the free prize is claimed
    [InlineData(5, false, true, "detail")]               // a chest before it is reached: its detail
    [InlineData(4, false, true, "CollectMoreTicket")]    // one item before it is reached
    [InlineData(1, true, true, "BuyPassTip")]            // the paid side without the pass
    [InlineData(0, true, true, "buy")]                   // paid stage 0 without the pass: the purchase
    [InlineData(3, true, false, "CollectMoreTicket2")]   // the dark index of a stage not reached
    public void A_row_tap_claims_tips_or_sells(int stage, bool cash, bool side, string? shows)
    {
        // One ticket makes stage 2 the current one, so prizes 0 and 1 are reached and 3, 4 and 5
        // are not. cash picks the half of the row to tap, while a false side taps the row's index
        // instead.
        Pass.SetTickets(1);
        Pass.SyncShownProgress();
        var w = OpenPass();
        var row = w.rowViews[stage];
        var bombs = Data.GetRandomBombCount();
        if (!side) row.OnIndexClicked();
        else if (cash) row.OnCashClicked();
        else row.OnFreeClicked();
        Host.RunFrames(3);
        switch (shows)
        {
            case null: Assert.Equal(bombs + 1, Data.GetRandomBombCount()); break;
            case "detail": Assert.True(row.DetailShown); break;
            case "buy": Assert.True(IsOpen(nameof(PassBuyWindow))); break;
            default: Assert.Equal(shows, row.ShownTip); break;
        }
        // A second tap on the same tip leaves it up.
        if (shows is "CollectMoreTicket" or "BuyPassTip")
        {
            if (cash) row.OnCashClicked(); else row.OnFreeClicked();
            Assert.Equal(shows, row.ShownTip);
        }
    }

    // The bubble of a chest row by side (free, paid, or the same on both), upper or lower, and item count: the
    // background's size and place, the slot rows' heights and how many plus signs show.
    [Theory]
    [InlineData("both", true, 2, 232, 140, 0, 110, 21, 21, 1)]
    [InlineData("both", false, 2, 232, 145, 0, -130, -7, -7, 1)]
    [InlineData("free", true, 3, 350, 140, 55, 110, 21, 21, 2)]
    [InlineData("cash", true, 3, 350, 140, -62, 110, 21, 21, 2)]
    [InlineData("free", false, 4, 470, 145, 117, -130, -7, -7, 3)]
    [InlineData("cash", false, 4, 470, 145, -122, -130, -7, -7, 3)]
    [InlineData("free", true, 5, 470, 220, 117, 152, 63, -20, 3)]
    [InlineData("cash", false, 5, 470, 230, -122, -170, 35, -48, 3)]
    [InlineData("free", false, 8, 470, 230, 117, -170, 35, -48, 6)]
    [InlineData("cash", true, 8, 470, 220, -122, 152, 63, -20, 6)]
    public void A_chest_bubble_lays_its_items_out_by_side_and_count(string side, bool upper, int count,
        float width, float height, float x, float y, float firstRowY, float lastSlotY, int signs)
    {
        // Two items sit centred at 0 on either side, so one case can try both panels. Three are
        // shifted by the panel's X3 (55 free, -62 paid), four or more by its X4 (117 and -122).
        foreach (var panel in side switch
                 {
                     "free" => new PassPrizeDetailBG[] { Panel<PassPrizeDetailBG_Free>() },
                     "cash" => new PassPrizeDetailBG[] { Panel<PassPrizeDetailBG_Cash>() },
                     _ => new PassPrizeDetailBG[] { Panel<PassPrizeDetailBG_Free>(), Panel<PassPrizeDetailBG_Cash>() },
                 })
        {
            var l = PassPrizeDetailBG.LayoutOf(count, upper, panel.X3, panel.X4)!.Value;
            Assert.Equal((new Vector2(width, height), new Vector2(x, y)), (l.Size, l.At));
            Assert.Equal(count, l.Slots.Length);
            Assert.Equal((firstRowY, lastSlotY), (l.Slots[0].Y, l.Slots[^1].Y));
            // Plus signs are counted per row of up to four items: 4 items have 3, 5 items still
            // have 3 because the fifth stands alone, and 8 have 3 + 3 = 6.
            Assert.Equal(signs, l.Signs.Length);
        }
    }

    private static T Panel<T>() where T : PassPrizeDetailBG, new() => new Cubefall.Engine.GameObject("panel").AddComponent<T>();

    [Theory]
    [InlineData(2, new[] { -60f, 60f }, new[] { 0f })]
    [InlineData(3, new[] { -120f, 0f, 120f }, new[] { -60f, 60f })]
    [InlineData(5, new[] { -180f, -60f, 60f, 180f, -180f }, new[] { -120f, 0f, 120f })]
    [InlineData(8, new[] { -180f, -60f, 60f, 180f, -180f, -60f, 60f, 180f }, new[] { -120f, 0f, 120f, -120f, 0f, 120f })]
    public void A_chest_bubble_puts_a_plus_between_neighbours_in_one_or_two_rows(int count, float[] slots, float[] signs)
    {
        // Slots are 120 apart and each sign sits halfway between two neighbours. A fifth item
        // starts the second row at the left end, -180, and is not centred.
        var layout = PassPrizeDetailBG.LayoutOf(count, upper: true, 55, 117)!.Value;
        Assert.Equal(slots, layout.Slots.Select(s => s.X));
        Assert.Equal(signs, layout.Signs.Select(s => s.X));
        // One item and nine both lie outside the layouts and answer null, so a caller has to check
        // before it reads Value.
        Assert.Null(PassPrizeDetailBG.LayoutOf(1, upper: true, 55, 117));
        Assert.Null(PassPrizeDetailBG.LayoutOf(9, upper: false, 55, 117));
    }

    [Fact]
    public void A_chest_tapped_low_in_the_list_opens_its_sides_panel_with_the_upper_bubble_filled_with_its_items()
    {
        Pass.SetTickets(0);
        Pass.SyncShownProgress();
        var w = OpenPass();
        // Takes the first row with a chest on both sides, so that the free panel staying closed
        // follows from the side tapped and not from a missing chest.
        var row = w.rowViews.First(r => r.Data!.freeBoxIndex >= 0 && r.Data.paidBoxIndex >= 0);
        row.OnCashClicked();
        Host.RunFrames(3);
        var cash = row.mPrize_Cash!;
        Assert.True(cash.GameObject.ActiveSelf);
        Assert.False(row.mPrize_Free!.GameObject.ActiveSelf);
        Assert.Equal((true, false), (cash.mBG_Up!.GameObject.ActiveSelf, cash.mBG_Down!.GameObject.ActiveSelf));
        var items = row.Data!.GetPaidPrizeItems();
        Assert.Equal(items.Count, cash.mPrizeDetail_List_Up.Count(e => e.GameObject.ActiveSelf));
        Assert.Equal(items.Count, cash.mPrizeDetail_List_Down.Count(e => e.GameObject.ActiveSelf));
        Assert.Equal(items[0].amountText, cash.mPrizeDetail_List_Up[0].mTextDesc!.Value);
    }

    [Fact]
    public void The_fly_out_puts_one_item_in_the_middle_and_two_on_the_outer_slots()
    {
        var slots = new List<Vector2> { new(-70, 0), new(0, 0), new(70, 0) };
        var one = new List<PassPrizeItem> { new("a", "×1") };
        // Place writes the position into the items themselves. Slots run from left to right, so a
        // single item takes slot 1, and a pair takes 0 and 2 and leaves the middle empty.
        PassGetPrizeWidget.Place(one, slots);
        Assert.Equal(slots[1], one[0].position);
        var two = new List<PassPrizeItem> { new("a", "×1"), new("b", "×1") };
        PassGetPrizeWidget.Place(two, slots);
        Assert.Equal((slots[0], slots[2]), (two[0].position, two[1].position));
    }

    [Fact]
    public void All_stages_done_show_the_gold_icon_and_the_bank_counts_whole_bonus_stages()
    {
        // 474 is 9 past 465, short of a whole ten; 475 completes one and gives 10. From 1465 on
        // the bank stays at 1000, even for 2000 tickets.
        Assert.Equal((0, 10, 1000, 1000), (PassManager.BankGoldOf(474), PassManager.BankGoldOf(475), PassManager.BankGoldOf(1465), PassManager.BankGoldOf(2000)));
        Pass.SetTickets(470);
        Pass.SyncShownProgress();
        var w = OpenPass();
        Assert.True(w.mGoldIcon!.ActiveSelf);
        Assert.Equal("×10", w.mTextGoldNum!.Value);
        Assert.All(w.rowData, r => Assert.True(r.isReached));
        Assert.DoesNotContain(w.rowData, r => r.isCurrent);
        // 470 is only 5 into the first bonus stage, so nothing is banked yet although the rows are
        // all reached.
        Assert.Equal("0/1000", w.mBonusBankElement!.mTextGoldNum!.Value);
    }
}
