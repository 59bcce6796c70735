/*
 * Follows the booster tutorials from the level start to their end. A fixture puts the player on a
 * level and starts it, the window first allows one booster slot, a click there moves it on to one
 * target cell, and a tap on that cell uses the booster and closes the window.
 * PropElement.mCurCanUseProp is static and decides which slots are live: none after the slot
 * click, autoMax once they are free again. The tests reach the end by use, by a board without
 * cubes and by destroying the window, and expect autoMax after each.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.InGame.Tutorials;
using Cubefall.Level;

namespace Cubefall.Tests.InGame.Tutorials;

/// <summary>The hammer, cross-rocket and ferris-wheel tutorials: the slot, then the cell, for free, and never a lock.</summary>
public class BoosterTutorialTests
{
    /// <summary>
    /// The gift only fills an empty stock: 0 becomes 1, while 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 1)]
    [InlineData(9, 3, 3)]
    [InlineData(11, 0, 1)]
    [InlineData(15, 3, 3)]
    public void The_tutorial_gives_one_booster_to_a_player_without_and_its_use_is_free(int level, int before, int after)
    {
        using var t = new TutorialFixture(level);
        var slot = Array.FindIndex(GameWindow.BoosterSlots, s => s.tutorialLevel == level);
        var kind = GameWindow.BoosterSlots[slot].kind;
        // The count has to be set before Play, since the tutorial hands out its booster while the
        // level starts.
        SetCount(t, kind, before);
        t.Play(level);
        var w = (BoosterGuideWindow)t.Open!;
        Assert.Equal(after, PropElement.CountOf(kind));
        t.F.H.Host.Step();

        // Step 0: only the lit slot takes taps; no cell does.
        var slots = t.F.Hud!.mPropElementList;
        for (int i = 0; i < slots.Count; i++) Assert.Equal(i == slot, slots[i].TakesTaps);
        Assert.Equal(0, t.TappableCount());
        Assert.False(t.F.Hud.PauseTappable);

        // Step 1: no slot, only the target cell.
        t.F.Hud.OnBoosterSlotClicked(kind);
        t.F.H.Host.Step();
        var target = w.Target!.Value;
        Assert.Equal(level == 15 ? new GridPos(50, 85) : level == 9 ? new GridPos(50, 84) : new GridPos(50, 86), target);
        Assert.All(slots, s => Assert.False(s.TakesTaps));
        Assert.Equal(new[] { target }, w.TappableCells);
        Assert.Equal(1, t.TappableCount());

        // The use ends it: everything lit and live again, the booster still owned.
        t.F.H.Tap(target.x, target.y);
        t.F.Seconds(0.3f);
        Assert.Null(t.Open);
        Assert.Equal(RewardKind.autoMax, PropElement.mCurCanUseProp);
        // The same number as before the tap: a player who began with 0 was given 1 and still has
        // it after the use.
        Assert.Equal(after, PropElement.CountOf(kind));
        // The list can hold empty entries, so the tappable views are compared with the non-null
        // ones and not with its length.
        Assert.Equal(t.G.cellObjects.Count(v => v != null), t.TappableCount());
    }

    [Theory]
    [InlineData(15, "RRBB\nmGYB\nBGGR")]   // a metal box on (50, 85): a random cube
    [InlineData(9, "RRBB\nBGYB")]          // the table's cell is off the board
    public void Without_a_usable_table_cell_the_tutorial_takes_a_random_cube(int level, string picture)
    {
        using var t = new TutorialFixture(level);
        t.Picture(picture, level);
        var w = (BoosterGuideWindow)t.Open!;
        // Moves from the slot step to the cell step directly, without a click on the slot.
        w.GuideNext();
        // Which cube is picked cannot be foretold, so the test asks only that the target be a cube
        // and take taps.
        Assert.True(w.Target is { } c && t.G.ElementAt(c.x, c.y)?.itemType == EItemType.cube, $"target {w.Target}");
        Assert.True(t.Tappable(w.Target!.Value.x, w.Target.Value.y));
    }

    [Fact]
    public void A_board_without_a_cube_ends_the_tutorial_lit_with_every_slot_live()
    {
        using var t = new TutorialFixture(15);
        t.Picture("mmm\nmmm", 15);
        var w = (BoosterGuideWindow)t.Open!;
        // With no cube to aim at, the cell step must close the window; staying open would leave a
        // board on which nothing can be tapped.
        w.GuideNext();
        t.F.Seconds(0.2f);
        Assert.Null(t.Open);
        Assert.Equal(RewardKind.autoMax, PropElement.mCurCanUseProp);
        Assert.Equal(t.G.cellObjects.Count(v => v != null), t.TappableCount());
        Assert.True(t.F.Hud!.PauseTappable);
    }

    [Fact]
    public void With_banners_allowed_the_bubble_and_arrow_sit_higher_by_the_banner_height()
    {
        // The banner's height is read in the fixture's world: outside it, the bridge is an earlier test's.
        float bannerHeight = 0;
        // Each call builds and disposes its own fixture, so the two arrow heights differ only by
        // the banner flag. The flag is set before Play because the window is laid out while the
        // level starts.
        float TipY(bool banner)
        {
            using var t = new TutorialFixture(9);
            NativeBridge.State.BannerAllowed = banner;
            bannerHeight = NativeBridge.BannerHeightOffset;
            t.Play(9);
            var w = t.Open!;
            var arrow = ((RectTransform)w.GetComponent<GuideWindow_Hammer>()!.mArrow!.Transform).AnchoredPosition.Y;
            // Bubble and arrow must be shifted by the same amount from their layout heights, or
            // the arrow would part from the bubble.
            Assert.Equal(((RectTransform)w.mTip_1!.Transform).AnchoredPosition.Y - BoosterGuideLayout.BubbleY, arrow - BoosterGuideLayout.ArrowY, 3);
            return arrow;
        }
        var lift = TipY(true) - TipY(false);
        Assert.Equal(bannerHeight, lift, 3);
    }

    [Fact]
    public void A_tutorial_that_goes_with_its_scene_leaves_every_slot_live()
    {
        using var t = new TutorialFixture(9);
        t.Play(9);
        t.F.Hud!.OnBoosterSlotClicked(RewardKind.prop_hammer);
        // No slot is usable at this point, so a window that vanished without restoring the value
        // would block the boosters in later levels too.
        Assert.Equal(RewardKind.none, PropElement.mCurCanUseProp);
        Engine.EngineObject.Destroy(t.Open!.GameObject);
        t.F.H.Host.Step();
        Assert.Equal(RewardKind.autoMax, PropElement.mCurCanUseProp);
    }

    [Fact]
    public void Replaying_the_hammer_level_after_it_was_won_shows_no_tutorial()
    {
        // The player is already at level 10, and a booster tutorial opens only when the level
        // played is the current one.
        using var t = new TutorialFixture(10);
        t.Play(9);
        Assert.Null(t.Open);
        Assert.Equal(RewardKind.autoMax, PropElement.mCurCanUseProp);
    }

    private static void SetCount(TutorialFixture t, RewardKind kind, int n)
    {
        var d = t.F.Data;
        if (kind == RewardKind.prop_hammer) d.SetHammerCountPlain(n);
        else if (kind == RewardKind.prop_rocket_cross) d.SetCrossRocketCountPlain(n);
        else d.SetFerrisWheelCountPlain(n);
    }
}
