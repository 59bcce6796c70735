/*
 * Drives the HUD's three booster slots and its gift box on small boards, and checks what a tap
 * does to the armed mode, the booster counts and the slot widgets. xUnit builds the class anew for
 * each test case, so the constructor's fixture and board are fresh every time; the tests that need
 * caged cubes build a second fixture of their own. A booster follows one path: its count is set, a
 * click on its slot arms it in Status.propMode, and a tap on a cell spends and disarms it.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.InGame;
using Cubefall.Widgets;

namespace Cubefall.Tests.InGame;

public class BoosterBarTests : IDisposable
{
    /// <summary>
    /// Level 20 is past the hammer's opening at level nine, and the other two boosters can be armed
    /// at it as well, so no slot is locked unless a test lowers the level.
    /// </summary>
    private readonly InGameFixture _f = new(currentLevel: 20);

    public BoosterBarTests()
    {
        _f.Load("RRBB\nBGGR\nRRBB");
        _f.H.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    private GameWindow Hud => _f.Hud!;
    private PropElement Slot(int i) => Hud.mPropElementList[i];

    [Theory]
    [InlineData(RewardKind.prop_hammer, PropMode.hammer)]
    [InlineData(RewardKind.prop_rocket_cross, PropMode.rocket_cross)]
    [InlineData(RewardKind.prop_ferrisWheel, PropMode.ferrisWheel)]
    public void Tapping_a_slot_arms_its_booster_and_tapping_again_disarms(RewardKind kind, PropMode mode)
    {
        // The counts come first, because a click on a slot with none left goes to the shop instead
        // of arming.
        _f.Data.SetHammerCountPlain(2);
        _f.Data.SetCrossRocketCountPlain(2);
        _f.Data.SetFerrisWheelCountPlain(2);
        Hud.OnBoosterSlotClicked(kind);
        Assert.Equal(mode, _f.Status.propMode);
        Assert.False(Hud.PauseTappable);
        _f.H.Host.Step();
        // The slot widgets stand in the order of BoosterSlots, so the index found there also picks
        // the widget.
        int armed = Array.FindIndex(GameWindow.BoosterSlots, b => b.kind == kind);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == armed, Slot(i).TakesTaps);
            Assert.Equal(i == armed, Slot(i).IsSelected);
        }
        // Another slot while one is armed does nothing.
        Hud.OnBoosterSlotClicked(kind == RewardKind.prop_hammer ? RewardKind.prop_ferrisWheel : RewardKind.prop_hammer);
        Assert.Equal(mode, _f.Status.propMode);
        Hud.OnBoosterSlotClicked(kind);
        Assert.Equal(PropMode.none, _f.Status.propMode);
        Assert.True(Hud.PauseTappable);
    }

    [Fact]
    public void With_none_left_the_shop_is_asked_and_a_bought_booster_arms_at_once()
    {
        _f.Data.SetHammerCountPlain(0);
        // The fake sits on a window already open under the shop's name, and the template below
        // builds nothing, so the kind asserted further down shows that the HUD's request reached
        // this fake.
        var shop = _f.OpenNamed("BuyPropWindow").AddComponent<FakeShop>();
        _f.Refs.BuyPropWindow = new Engine.Template("BuyPropWindow", _ => { });
        Hud.OnBoosterSlotClicked(RewardKind.prop_hammer);
        Assert.Equal(PropMode.none, _f.Status.propMode);
        Assert.Equal(RewardKind.prop_hammer, shop.Kind);
        _f.Data.SetHammerCountPlain(3);
        // Running the kept callback plays the end of a purchase. The count is raised before it,
        // and the hammer arms without another click on the slot.
        shop.Bought!(RewardKind.prop_hammer);
        Assert.Equal(PropMode.hammer, _f.Status.propMode);
    }

    private sealed class FakeShop : Engine.Behaviour, IBoosterPurchase
    {
        public RewardKind Kind;
        public Action<RewardKind>? Bought;

        public void Setup(RewardKind kind, Cubefall.Level.LevelDifficulty difficulty, Action<RewardKind> onBought)
        {
            Kind = kind;
            Bought = onBought;
        }
    }

    [Fact]
    public void Hammer_on_a_cell_takes_one_strikes_later_and_disarms()
    {
        _f.Data.SetHammerCountPlain(2);
        Hud.OnBoosterSlotClicked(RewardKind.prop_hammer);
        var before = _f.H.Game.ElementAt(3, 1);
        // Cell (3, 1) is a red with no red beside it, so only the hammer can remove it. The tap
        // returns false, and movesUsed is still 0 at the end: a booster costs no move.
        Assert.False(_f.H.Tap(3, 1));
        Assert.Equal(PropMode.none, _f.Status.propMode);
        Assert.Equal(1, _f.Data.GetHammerCount());
        // The hammer is paid for and disarmed at once, but the cube stays until the strike. The
        // block is up in the meantime and is gone by 1.6 seconds after the tap.
        Assert.True(Hud.mBlock!.ActiveSelf);
        Assert.Same(before, _f.H.Game.ElementAt(3, 1));
        _f.Seconds(0.9f);
        Assert.NotSame(before, _f.H.Game.ElementAt(3, 1));
        _f.Seconds(0.7f);
        Assert.False(Hud.mBlock.ActiveSelf);
        Assert.Equal(0, _f.Status.movesUsed);
        // The back key does nothing but click while one is armed; unarmed it asks to quit.
        Hud.OnBoosterSlotClicked(RewardKind.prop_hammer);
        Hud.OnBackKey();
        Assert.Null(_f.Panels.FindWindow("QuitConfirmWindow"));
        Hud.OnBoosterSlotClicked(RewardKind.prop_hammer);
        Hud.OnBackKey();
        Assert.NotNull(_f.Panels.FindWindow("QuitConfirmWindow"));
    }

    [Fact]
    public void Cross_rocket_and_ferris_wheel_are_used_on_their_cells()
    {
        _f.Data.SetCrossRocketCountPlain(1);
        _f.Data.SetFerrisWheelCountPlain(1);
        Hud.OnBoosterSlotClicked(RewardKind.prop_rocket_cross);
        Assert.False(_f.H.Tap(1, 1));
        Assert.Equal(0, _f.Data.GetCrossRocketCount());
        Assert.Equal(PropMode.none, _f.Status.propMode);
        // The rocket's effects have to play out first, so that the wheel is used on a board at
        // rest.
        Assert.True(_f.H.RunUntilSettled());
        Hud.OnBoosterSlotClicked(RewardKind.prop_ferrisWheel);
        Assert.Equal(PropMode.ferrisWheel, _f.Status.propMode);
        Assert.False(_f.H.Tap(0, 0));
        Assert.Equal(0, _f.Data.GetFerrisWheelCount());
        // The wheel is spent at the tap while its effect is still running, which the busy count
        // shows.
        Assert.True(_f.Status.comboBusyCount > 0);
        Assert.Equal(0, _f.Status.movesUsed);
    }

    [Fact]
    public void Ferris_wheel_waits_for_a_free_cube()
    {
        var f = new InGameFixture(currentLevel: 20);
        try
        {
            // Rows are written from the top down, so the cage lies on cell (0, 1), the one tapped
            // below. The refused tap leaves the wheel armed and its count at 1.
            f.Load("RRBB\nBGGR", covers: "c...\n....");
            f.H.Host.Step();
            f.Data.SetFerrisWheelCountPlain(1);
            f.Hud!.OnBoosterSlotClicked(RewardKind.prop_ferrisWheel);
            f.H.Tap(0, 1);
            Assert.Equal(PropMode.ferrisWheel, f.Status.propMode);
            Assert.Equal(1, f.Data.GetFerrisWheelCount());
        }
        finally { f.Dispose(); }
    }

    [Theory]
    [InlineData(9, 9, true, 0)]
    [InlineData(9, 9, false, 1)]
    [InlineData(9, 12, true, 1)]
    [InlineData(20, 20, true, 1)]
    public void The_hammer_is_free_only_in_its_tutorial(int current, int played, bool tutorialShown, int cost)
    {
        // Three things must hold together for a cost of 0: the player's level is 9, the level
        // played is 9 and the guide window is open. The other rows break one or more of them; 20
        // and 20 shows that matching levels are not enough.
        Cubefall.Player.ProgressManager.GetInstance().CurrentLevel = current;
        GamePlay.mLevelInfo!.index = played;
        if (tutorialShown) _f.OpenNamed("GuideWindow_Hammer");
        Assert.Equal(cost, GameWindow.GetBoosterUseCost(RewardKind.prop_hammer));
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_hammer_slot_opens_at_level_nine(int current, bool open)
    {
        // With a count of zero an open slot still takes taps, since a tap then leads to the shop.
        // At level 8 the lock shows instead of the badge.
        _f.Data.SetHammerCountPlain(0);
        Cubefall.Player.ProgressManager.GetInstance().CurrentLevel = current;
        _f.H.Host.Step();
        Assert.Equal(open, Slot(0).TakesTaps);
        Assert.Equal(!open, Slot(0).mIsLock!.ActiveSelf);
        // A player with none sees the red badge without a number.
        Assert.Equal(open, Slot(0).mNumBG_Red!.ActiveSelf);
        Assert.Equal("", Slot(0).mTextNum!.Value);
    }

    [Fact]
    public void During_a_tutorial_only_its_booster_takes_taps()
    {
        // The field is static, so one value limits all three slots: slots 1 and 2 refuse taps
        // although level 20 has them open.
        PropElement.mCurCanUseProp = RewardKind.prop_hammer;
        _f.H.Host.Step();
        Assert.True(Slot(0).TakesTaps);
        Assert.False(Slot(1).TakesTaps);
        Assert.False(Slot(2).TakesTaps);
    }

    [Fact]
    public void Gift_box_with_no_free_cube_stays_until_one_is_there()
    {
        var f = new InGameFixture(currentLevel: 20);
        try
        {
            // All four cubes are caged, so the gift has nowhere to land.
            f.Load("RR\nBB", covers: "cc\ncc");
            f.H.Host.Step();
            var hud = f.Hud!;
            hud.ShowGiftBox(0, 0);
            f.Seconds(2f);
            Assert.True(hud.mButtonGift!.ActiveSelf);
            // Opening finds no free cube: a second later the box is still shown and no flight has
            // started.
            hud.OpenGiftBox();
            f.Seconds(1f);
            Assert.True(hud.IsGiftBoxShown);
            Assert.Empty(hud.GameObject.GetComponentsInChildren<GiftBoxBoosterFlight>());
            // Free the cubes: the box opens and its piece lands on one of them.
            foreach (var c in f.H.Game.cells) if (c != null) c.cage = 0;
            // OpenGiftBox is not called again; the box notices the freed cubes by itself within
            // this time.
            f.Seconds(0.3f);
            Assert.False(hud.IsGiftBoxShown);
            f.Seconds(1f);
            // The board was loaded with plain cubes only, so the one special counted here came
            // from the gift.
            int specials = f.H.Game.elements.Count(e => e != null && GamePlay.IsSpecialType(e.itemType));
            Assert.Equal(1, specials);
            Assert.True(f.Status.videoGiftPlayed);
        }
        finally { f.Dispose(); }
    }

    [Fact]
    public void Gift_button_asks_once()
    {
        Hud.ShowGiftBox(1, 1);
        _f.Seconds(2f);
        Hud.OnGiftButton();
        Hud.OnGiftButton();
        Assert.Equal(1, Hud.GiftVideoRequests);
        // A new box takes a new request.
        Hud.HideGiftBox();
        // Hiding and showing the box clears the earlier request, and the button works at once,
        // without the two seconds given to the first box.
        Hud.ShowGiftBox(1, 1);
        Hud.OnGiftButton();
        Assert.Equal(2, Hud.GiftVideoRequests);
    }
}
