/*
 * Drives the endless treasure's window from the home button through claims, purchases, expiry and
 * closing, on the simulated home screen. Open reaches level 31, starts a run, enters the map and
 * presses the button; the tests then tap rows through UIClick and let frames pass. A claim moves
 * the manager's progress at once, while the list follows with an animation during which the window
 * reports Advancing. Tests therefore check the progress directly but wait for Advancing to end
 * before they look at the next row.
 */
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;
using Cubefall.Engine;
using System.Numerics;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The endless treasure's window from the home button: its rows, a free claim and a bought stage.</summary>
public class EndlessTreasureWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static EndlessTreasureManager Treasure => EndlessTreasureManager.GetInstance();

    /// <summary>
    /// The run is opened before the map is entered, so the button finds it valid. Only five frames
    /// pass afterwards, which leaves the window's fade still under way for the test that measures
    /// it.
    /// </summary>
    private EndlessTreasureWindow Open()
    {
        _f.ReachLevel(31);
        Treasure.Load();
        Treasure.TryOpen();
        _f.EnterMap();
        _f.Home.OnEndlessTreasureButton();
        _f.Host.RunFrames(5);
        return EndlessTreasureWindow.GetInstance() ?? throw new InvalidOperationException("no treasure window");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(12, 12)]
    [InlineData(14, 12)]
    [InlineData(15, 12)]
    public void The_list_moves_a_row_a_stage_and_stands_still_from_stage_twelve(int progress, int rows) =>
        Assert.Equal(rows * EndlessTreasureWindow.RowSpacing, EndlessTreasureWindow.GetContentOffset(progress));

    [Fact]
    public void A_home_button_opening_counts_and_a_free_row_claims_its_stage()
    {
        var window = Open();
        // Opening from the button counts as the run's pop-up, so the map does not pop the window
        // up again.
        Assert.Equal(1, Treasure.PopCount);
        Assert.False(Treasure.ShouldPopUp());
        var hammers = PlayerDataManager.GetInstance().GetData().GetHammerCount();
        // All fifteen stages are in the list; the one to take now and the two after it show.
        Assert.Equal(15, window.mElementList.Count);
        Assert.Equal(new[] { 0, 1, 2 }, window.mElementList.Where(r => r.mGroup!.ActiveSelf).Select(r => r.Stage!.Index));
        // The first background is opaque on the row to take now and clear on the waiting ones,
        // which show their second background instead.
        Assert.Equal(new[] { 1f, 0f, 0f }, new[] { window.mElementList[0].mBG_1!, window.mElementList[1].mBG_1!, window.mElementList[2].mBG_1! }.Select(b => b.Color.A));
        Assert.Equal(1f, window.mElementList[1].mBG_2!.Color.A);
        Assert.True(window.mElementList[0].Touchable);
        Assert.True(window.mElementList[1].mLock_Free!.ActiveSelf);
        Assert.False(window.mElementList[1].Touchable);
        // A tap on a locked row reaches its handler and must leave the progress at 0; only the
        // current row's tap moves it on and pays its hammer.
        UIClick(window.mElementList[1].mButtonFree!);
        Assert.Equal(0, Treasure.Progress);
        UIClick(window.mElementList[0].mButtonFree!);
        Assert.Equal(1, Treasure.Progress);
        Assert.Equal(hammers + 1, PlayerDataManager.GetInstance().GetData().GetHammerCount());
    }

    [Fact]
    public void A_run_whose_timer_runs_out_while_the_window_stands_open_stops_offering_its_stages()
    {
        var window = Open();
        var row = window.mElementList[0];
        Assert.True(row.mButtonFree!.ActiveInHierarchy);
        // Stops one second short of the end; the 150 frames, about two and a half seconds, carry
        // the open window across it, so the window has to notice the expiry by itself.
        _f.World.Clock.AdvanceSeconds(EndlessTreasureManager.DurationMinutes * 60 - 1);
        _f.Host.RunFrames(150);
        // The prizes stay in view; the button and the next rows' locks go, and a tap on the old spot claims nothing.
        Assert.False(row.mButtonFree.ActiveInHierarchy);
        Assert.False(window.mElementList[1].mLock_Free!.ActiveInHierarchy);
        Assert.True(row.mGroup!.ActiveInHierarchy);
        UIClick(row.mButtonFree);
        Assert.Equal(0, Treasure.Progress);
    }

    [Fact]
    public void The_window_fades_in_and_its_close_fades_out_before_it_hides_and_runs_the_close_action_once()
    {
        var window = Open();
        var fade = window.GameObject.GetComponent<CanvasGroup>()!;
        // A few frames after opening the fade must be strictly between clear and full, which rules
        // out an instant show.
        Assert.InRange(fade.Alpha, 0.05f, 0.95f);
        _f.Host.RunFrames(30);
        Assert.Equal(1f, fade.Alpha);
        var closed = 0;
        window.SetCloseCallback(() => closed++);
        // The second call comes during the fade-out and must not run the close action again. Six
        // frames later the window still stands and the action has not run: it waits for the
        // hiding.
        window.Close();
        window.Close();
        _f.Host.RunFrames(6);
        Assert.True(_f.IsOpen(nameof(EndlessTreasureWindow)));
        Assert.Equal(0, closed);
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(EndlessTreasureWindow)), 2f), "the window did not close");
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_stage_bought_while_the_window_is_open_is_claimed_once_and_shown()
    {
        var window = Open();
        // The progress is set behind the window's back, so Refresh is needed before row 3 shows
        // its cash button in place of the free one.
        Treasure.SetProgress(3);
        window.Refresh();
        Assert.True(window.mElementList[3].mButtonCash!.ActiveSelf);
        Assert.False(window.mElementList[3].mButtonFree!.ActiveSelf);
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        // The purchase arrives by delivery, not by a tap on the row. It claims stage 3 at once,
        // paying 300 gold and moving the progress to 4, before the list has moved.
        PurchaseDelivery.Deliver(64);
        Assert.Equal(4, Treasure.Progress);
        Assert.Equal(gold + 300, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.True(_f.Host.RunUntil(() => !window.Advancing, 4f), "the list never moved on");
        // The list moved on to the free stage after it, which now takes its tap.
        Assert.True(window.mElementList[4].Touchable);
        Assert.True(window.mElementList[4].mButtonFree!.ActiveSelf);
        Assert.Equal(4 * EndlessTreasureWindow.RowSpacing, window.mElementContent!.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_three_entry_prize_flies_from_its_three_slots_120_higher_a_tenth_apart()
    {
        // Stage 3 is used because its prize has three entries, one for each slot position below.
        var stage = EndlessTreasureStage.BuildTable()[3];
        var slots = new List<Vector2> { new(-72, 42), new(72, 42), new(-72, -42) };
        var list = EndlessTreasureWindow.FlyList(stage, slots);
        Assert.Equal(["qm_coin2:×300", "qm_shopItem_Bomb:×1", "qm_shopItem_Hammer:×1"], list.Select(f => f.Prize.Icon + ":" + f.Prize.Text));
        Assert.Equal(slots.Select(p => p + new Vector2(0, 120)), list.Select(f => f.Start));
        // Each entry holds the same 0.1, a gap of its own and not a running total of 0.1, 0.2,
        // 0.3.
        Assert.All(list, f => Assert.Equal(0.1f, f.Delay));
        // Without a slot to start from, an entry starts at the centre.
        Assert.Equal(Vector2.Zero, EndlessTreasureWindow.FlyList(stage, slots.Take(2).ToList())[2].Start);
    }

    [Fact]
    public void A_free_claim_flies_its_prizes_in_breaks_the_next_lock_and_moves_the_list_on()
    {
        var window = Open();
        var first = window.mElementList[0];
        var next = window.mElementList[1];
        Assert.True(first.mLights!.ActiveSelf);
        Assert.False(next.mLights!.ActiveSelf);
        Assert.Equal(0, window.mElementContent!.AnchoredPosition.Y);
        // The slots are read before the claim, because the list moves afterwards and the rows'
        // positions with it.
        var slots = first.GetPrizeSlotPositions();
        Assert.Single(slots);

        UIClick(first.mButtonFree!);
        // The claim has begun: the tapped button goes at once, but the next row's lock stays until
        // the prizes have flown.
        Assert.True(window.Advancing);
        Assert.False(first.mButtonFree!.ActiveSelf);
        _f.Host.RunFrames(2);
        var flown = Assert.Single(window.mGetPrizeWidget!.Spawned);
        Assert.Equal(slots[0] + new Vector2(0, 120), new Vector2(flown.Transform.LocalPosition.X, flown.Transform.LocalPosition.Y), new Vector2Comparer());
        Assert.True(next.mLock_Free!.ActiveSelf);
        // A second tap during the claim claims nothing more.
        UIClick(next.mButtonFree!);
        Assert.Equal(1, Treasure.Progress);

        // About a second more brings the moment the lock breaks: the claimed row gets its tick,
        // and the falling piece is a separate object.
        _f.Host.RunFrames(62);
        Assert.False(next.mLock_Free.ActiveSelf);
        Assert.True(first.mTick!.ActiveSelf);
        // Fetched while the lock still falls. The piece removes itself on landing, so the test
        // keeps this reference and asks it whether it is alive.
        var drop = window.GetComponentInChildren<EndlessTreasureLockDrop>();
        Assert.NotNull(drop);
        Assert.True(_f.Host.RunUntil(() => !window.Advancing, 3f));
        Assert.True(next.mLights.ActiveSelf);
        Assert.True(next.Touchable);
        Assert.Equal(1f, next.mBG_1!.Color.A, 2);
        // At stage 1 the rows in view are 1, 2 and 3, so row 3 must have appeared.
        Assert.True(window.mElementList[3].mGroup!.ActiveSelf, "the third stage ahead did not come into view");
        Assert.Equal(EndlessTreasureWindow.RowSpacing, window.mElementContent.AnchoredPosition.Y, 2);
        Assert.Equal(1, Treasure.Progress);
        Assert.True(_f.Host.RunUntil(() => !drop!.IsAlive(), 3f), "the lock never landed");
    }

    [Fact]
    public void The_broken_lock_falls_along_its_curve_turning_and_is_gone_when_it_lands()
    {
        var window = Open();
        var drop = EngineObject.Instantiate(EndlessTreasureLockDrop.Drop, window.Transform, new Vector3(10, 20, 0))
            .GetComponent<EndlessTreasureLockDrop>()!;
        // Disabled so that the engine's frames do not move it and only the Step calls below do.
        // The closing loop can end only when the piece removes itself.
        drop.Enabled = false;
        // The first step only prepares the piece; the flight begins with the second.
        drop.Step(0.016f);
        Assert.False(drop.Flying);
        drop.Step(0.1f);
        var f = drop.Flight;
        // From the start at (10, 20) the end lies 300 right and 1000 down, giving (310, -980), and
        // the control point 150 right and 400 up, giving (160, 420).
        Assert.Equal(new Vector3(310, -980, 0), f.End);
        Assert.Equal(new Vector3(160, 420, 0), f.Control);
        // The time is the length of the two straight legs through the control point, at 2000 units
        // a second.
        Assert.Equal((Vector3.Distance(f.Start, f.Control) + Vector3.Distance(f.Control, f.End)) / 2000f, f.Duration, 4);
        Assert.Equal(-12f, drop.mLockObj!.LocalRotationZ, 2);
        while (drop.IsAlive()) drop.Step(0.1f);
    }

    [Fact]
    public void The_lights_take_turns_every_half_second()
    {
        var window = Open();
        var lights = window.mElementList[0].mLights!.GetComponent<EndlessTreasureLightEffect>()!;
        // The starting state is read and not assumed; the test needs only that the two lights
        // differ and that both have switched after 31 frames, just over half a second.
        var first = lights.mLight_1!.ActiveSelf;
        Assert.NotEqual(first, lights.mLight_2!.ActiveSelf);
        _f.Host.RunFrames(31);
        Assert.Equal(!first, lights.mLight_1.ActiveSelf);
        Assert.Equal(first, lights.mLight_2.ActiveSelf);
    }

    [Fact]
    public void The_first_map_start_of_a_run_pops_the_treasure_once_and_its_close_goes_on_with_the_pop_ups()
    {
        // The other offers were shown before the run opened, so this map start opens it and pops it.
        _f.OffersShownBefore();
        _f.ReachLevel(31);
        Races.LavaRaceDone.ForToday();
        // Unlike in Open, the run is only loaded here and not opened, since the map start itself
        // has to open it.
        Treasure.Load();
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(EndlessTreasureWindow)), 20f), "the treasure did not pop up");
        Assert.Equal(1, Treasure.PopCount);
        EndlessTreasureWindow.GetInstance()!.Close();
        // Closing the treasure hands control back to the pop-up chain. The free reward window is
        // closed whenever it stands open, so that it cannot hold the chain up while the test waits
        // for its end.
        Assert.True(_f.Host.RunUntil(() =>
        {
            if (_f.IsOpen("FreeRewardWindow")) Cubefall.Core.Windows.PanelHelper.GetInstance()!.CloseTopWindow();
            return _f.Root.PopupsDone;
        }, 20f), "the pop-ups did not go on");
        Assert.False(Treasure.ShouldPopUp());
    }

    /// <summary>
    /// Positions pass through transforms and pick up rounding, so points closer than 0.01 count as
    /// equal. The constant hash fits this: near points count as equal, so they must share a hash.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>
    /// Calls the button's click handler directly, with no hit test or check for visibility, so a
    /// tap can also be tried on a hidden button. Without a handler nothing happens.
    /// </summary>
    private static void UIClick(Cubefall.Engine.GameObject button) =>
        Cubefall.Core.Widgets.UIClickListener.Get(button, true, 0.9f).onClick?.Invoke(button);
}
