/*
 * Checks the space mission's main window and its detail window from the player's side. The first
 * class taps the planet, a rank badge and the buttons, then reads which prize pop-up or text
 * shows; the second opens the detail window at a chosen stage and claim state and reads its ticks,
 * bar and boxes. Both take Group, Open, Mission and the host from the shared fixture. Stage, group
 * and progress are set before a window opens, and stages count from zero: moon, mars, saturn.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;

namespace Cubefall.Tests.Events.Races;

/// <summary>The mission window's prize pop-ups, its stage buttons, its detail button and the rest of its description table.</summary>
public sealed class SpaceMissionPrizePopupTests : SpaceMissionWindowFixture
{
    /// <summary>
    /// Invokes the click handler directly, with no pointer or hit test. An object without a handler
    /// is passed over silently, so the asserts after a tap are what show it worked.
    /// </summary>
    private static void Tap(GameObject go) => UIClickListener.Get(go).onClick?.Invoke(go);

    private static int Shown(IEnumerable<SpaceMissionPrizeDetailElement> lines) => lines.Count(l => l.GameObject.ActiveSelf);

    [Fact]
    public void The_planet_opens_the_middle_pop_up_below_it_with_the_stage_prize_and_a_press_on_the_sky_closes_it()
    {
        Group(1, ("a", 1), ("me", 0));
        var w = Open();
        Tap(w.mButtonMars!);
        // The pop-ups of all three stages are pooled, so the single one found also proves that the
        // other stages and variants stay hidden.
        var shown = w.mPrizeDetail_Mars.Concat(w.mPrizeDetail_Moon).Concat(w.mPrizeDetail_Saturn).Where(d => d.GameObject.ActiveSelf).ToList();
        var pop = Assert.Single(shown);
        Assert.Same(w.mPrizeDetail_Mars[1], pop);
        Assert.True(pop.mBG_Down!.ActiveSelf);
        Assert.False(pop.mBG_Up!.ActiveSelf);
        // Mars pays 30 minutes of lives, a hammer, a cross rocket and three timed boosters.
        var lines = SpaceMissionManager.GetPrizeItems(SpaceMissionManager.BuildStagePrizes(1)[0]);
        Assert.Equal(6, lines.Count);
        Assert.Equal(6, Shown(pop.mPrizeDetail_List_Down));
        // Lines are filled from the front of the list in prize order, so the first six must match
        // text for text.
        Assert.Equal(lines.Select(l => l.countText), pop.mPrizeDetail_List_Down.Take(6).Select(l => l.mTextDesc!.Value));
        Assert.True(pop.Transform.LocalPosition.Y > 0, "the pop-up hangs from the planet in the upper half");

        // The sky reacts to the press itself, onDown, so Tap, which invokes onClick, would not do
        // here.
        UIClickListener.Get(w.mBG!).onDown?.Invoke(w.mBG!);
        Assert.False(pop.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_rightmost_column_badge_opens_the_left_reaching_pop_up_and_a_second_opening_replaces_the_first()
    {
        // Two wins are below the moon's target of 3 but lead the group, and that is enough for
        // place 0 and its badge.
        Group(0, ("a", 0), ("b", 0), ("c", 0), ("d", 0), ("me", 2));
        Mission.SetProgress(2);
        var w = Open();
        var me = w.mElementList.Single(r => r.CurrentMember.isSelf);
        Assert.Equal(0, me.CurrentMember.place);
        Assert.True(me.mRanking_1!.ActiveSelf);
        var column = w.mElementList.IndexOf(me);
        Tap(me.mRanking_1);
        // The column decides which way a badge's pop-up reaches, so the expected variant is looked
        // up by the row's index.
        var variant = SpaceMissionWindow.StageLayout(0).Variants[column];
        Assert.True(w.mPrizeDetail_Moon[variant].GameObject.ActiveSelf);
        Assert.True(w.mPrizeDetail_Moon[variant].mBG_Down!.ActiveSelf);

        Tap(w.mButtonMoon!);
        // The planet uses the middle variant, index 1; the badge's pop-up must be gone although
        // both belong to the same stage.
        Assert.Equal([false, true, false], w.mPrizeDetail_Moon.Select(d => d.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_reward_window_after_a_moon_claim_lists_the_timed_rocket_by_its_minutes()
    {
        var lines = RacePrizes.RewardItems(SpaceMissionManager.BuildStagePrizes(0)[0]);
        // Counted items come first and timed ones last, so the rocket is the final line and reads
        // 15m instead of a count.
        Assert.Equal(["1", "1", "15m", "15m"], lines.Select(l => l.amountText));
        Assert.Equal(Cubefall.Core.RewardKind.prop_RandomPosRocket, lines[^1].rewardKind);
    }

    [Fact]
    public void A_stage_outside_the_three_has_no_pop_ups()
    {
        Group(5, ("a", 1), ("me", 0));
        var w = Open();
        Assert.Null(w.StageDetails());
        // With no pop-ups for stage 5 the call must return quietly and show nothing.
        w.ShowPrizeDetail(1, System.Numerics.Vector2.Zero, upper: false);
        Assert.DoesNotContain(w.mPrizeDetail_Moon.Concat(w.mPrizeDetail_Mars).Concat(w.mPrizeDetail_Saturn), d => d.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_detail_button_opens_the_detail_window()
    {
        Group(0, ("a", 1), ("me", 0));
        var w = Open();
        Assert.True(w.mButtonDetail!.ActiveSelf);
        Tap(w.mButtonDetail);
        _host.RunFrames(2);
        Assert.True(PanelHelper.GetInstance()!.FindWindow(nameof(SpaceMissionDetailWindow))?.ActiveSelf);
    }

    [Fact]
    public void The_own_first_finish_reads_complete_and_marks_the_end_pop()
    {
        Group(0, ("a", 1), ("me", 3));
        // The group row and the player's own progress are separate values, so both are put at the
        // target of 3.
        Mission.SetProgress(3);
        var w = Open();
        Assert.Equal(LanguageTexts.Get("SpaceMissionCompleteDesc"), w.mTextDesc!.Value);
        Assert.Equal(1, Mission.EndPop);
    }

    [Fact]
    public void A_weekend_ended_without_a_finisher_reads_over()
    {
        Group(0, ("a", 1), ("me", 2));
        Mission.SetProgress(2);
        // Monday 08:00 ends the weekend.
        _host.Clock.SetUtc(new DateTime(2023, 9, 18, 8, 0, 1, DateTimeKind.Utc));
        var w = Open();
        // The best streak is 2 of 3, so nobody finished; the end is still marked as shown, just as
        // after a win.
        Assert.False(Mission.HasFinisher());
        Assert.Equal(LanguageTexts.Get("SpaceMissionOverDesc"), w.mTextDesc!.Value);
        Assert.Equal(1, Mission.EndPop);
    }
}

/// <summary>The detail window: every stage's prize behind its box, the ticks and the bar by stage and claim.</summary>
public sealed class SpaceMissionDetailWindowTests : SpaceMissionWindowFixture
{
    private SpaceMissionDetailWindow OpenDetail() => Open<SpaceMissionDetailWindow>(UIRefManager.GetInstance()!.Window<SpaceMissionDetailWindow>());

    /// <summary>
    /// The ticked stages are the current stage plus one if its prize is taken: mars claimed gives 1
    /// + 1 = 2, and the bar stands at 0.666. The bar is compared to three decimals, so an exact two
    /// thirds, rounding to 0.667, would not match. Stage 5 ticks nothing, claimed or not.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0f)]
    [InlineData(0, true, 1, 0.333f)]
    [InlineData(1, false, 1, 0.333f)]
    [InlineData(1, true, 2, 0.666f)]
    [InlineData(2, false, 2, 0.666f)]
    [InlineData(2, true, 3, 1f)]
    [InlineData(5, true, 0, 0f)]
    public void Ticks_and_bar_follow_the_stage_and_its_claim(int level, bool received, int stagesTicked, float fill)
    {
        Mission.TryOpen();
        // Follows TryOpen, because opening starts the mission at the moon and would replace a
        // stage set earlier.
        Mission.SetLevel(level);
        Mission.SetHasReceivePrize(received ? 1 : 0);
        var w = OpenDetail();
        // Each stage has two tick objects, and both must agree.
        GameObject?[][] ticks = [[w.mTick_Moon_1, w.mTick_Moon_2], [w.mTick_Mars_1, w.mTick_Mars_2], [w.mTick_Saturn_1, w.mTick_Saturn_2]];
        for (var stage = 0; stage < 3; stage++)
            Assert.All(ticks[stage], t => Assert.Equal(stage < stagesTicked, t!.ActiveSelf));
        Assert.Equal(fill, w.mImageProgress!.FillAmount, 3);
    }

    [Fact]
    public void Every_stage_box_holds_its_own_prize_and_opening_one_replaces_the_other_and_the_pop_in_runs_in_turn()
    {
        Mission.TryOpen();
        var w = OpenDetail();
        // Right after opening, the second object is still at scale zero, waiting its turn.
        Assert.Equal(0, w.mObj_List[1].LocalScale.X, 2);
        // The condition never holds, so this simply runs frames up to the 1.5 limit, by which time
        // each object has grown to full size.
        _host.RunUntil(() => false, 1.5f);
        Assert.All(w.mObj_List, t => Assert.Equal(1f, t.LocalScale.X, 2));

        // At the moon the window still shows saturn's seven lines.
        Assert.Equal(7, w.mPrizeDetail_Saturn!.mPrizeDetail_List_Down.Count(l => l.GameObject.ActiveSelf));
        Assert.Equal(4, w.mPrizeDetail_Moon!.mPrizeDetail_List_Down.Count(l => l.GameObject.ActiveSelf));
        w.OnStageBox(0);
        Assert.True(w.mPrizeDetail_Moon.GameObject.ActiveSelf);
        // Mars is opened through its click handler and the moon through OnStageBox, so both ways
        // in are covered.
        UIClickListener.Get(w.mButtonBox_Mars!).onClick?.Invoke(w.mButtonBox_Mars!);
        Assert.False(w.mPrizeDetail_Moon.GameObject.ActiveSelf);
        Assert.True(w.mPrizeDetail_Mars!.GameObject.ActiveSelf);
        Assert.Equal(LanguageTexts.Get("SpaceMissionInfoDesc1"), w.mText_1!.Value);

        w.OnCloseButton();
        Assert.False(w.GameObject.ActiveSelf);
        // The mars pop-up was still open, so closing the window has to hide it too.
        Assert.False(w.mPrizeDetail_Mars.GameObject.ActiveSelf);
    }
}
