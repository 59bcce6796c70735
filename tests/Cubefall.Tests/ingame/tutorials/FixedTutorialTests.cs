/*
 * Exercises tutorial windows that TutorialFixture.Show opens from their templates, along with the
 * pointing hand and the texts' response to a language change. A test sets up a board with Play or
 * Picture, shows a window, drives it by a tap, GuideNext or OnNextClicked, and then checks which
 * cells are lit and tappable. Most fixtures put the player at level 40 and start a lower level, so
 * the level flow opens no tutorial of its own beside the one under test. The language tests act on
 * the LanguageManager singleton, which windows subscribe to.
 */
using Cubefall.Board;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame.Tutorials;
using Cubefall.Level;

namespace Cubefall.Tests.InGame.Tutorials;

/// <summary>The tutorial windows the level flow does not open, shown from their templates; the hand; the languages.</summary>
public class FixedTutorialTests
{
    [Fact]
    public void The_first_tutorial_runs_its_four_steps_and_a_quick_second_Next_changes_nothing()
    {
        using var t = new TutorialFixture(40);
        t.Play(0);
        var w = t.Show<Guide_1_Window>(nameof(Guide_1_Window));
        Assert.Equal(new[] { new GridPos(50, 84), new GridPos(50, 85) }, w.TappableCells);
        Assert.True(w.mHand!.ActiveSelf);
        Assert.True(t.F.H.Tap(50, 85));
        Assert.Equal(1, w.mStep);
        Assert.Equal(0, t.TappableCount());
        // Step 1 takes no taps and passes by itself after about a second; the wait goes just
        // beyond that.
        t.F.Seconds(1.05f);
        Assert.Equal(2, w.mStep);
        Assert.True(w.mNext!.ActiveInHierarchy && w.mTip_2!.ActiveInHierarchy);
        // Alpha is forced to 1 on the copy, so only the red, green and blue parts are compared.
        Assert.Equal(Color.White, t.F.Hud!.mTargetElementList[0].GetComponentInChildren<Image>()!.Color with { A = 1 });
        w.OnNextClicked();
        // The window is still closing when this second click arrives, and it must not start
        // another step.
        w.OnNextClicked();
        t.F.Seconds(0.15f);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(t.G.cellObjects.Count(v => v != null), t.TappableCount());
        Assert.True(t.F.Hud.PauseTappable);
    }

    [Fact]
    public void The_rocket_tutorial_lights_both_rockets_and_points_at_the_first()
    {
        using var t = new TutorialFixture(40);
        // The lower-left cell is (48, 83), so the top row is y 85: the h rocket sits at (49, 85)
        // and the v rocket at (50, 84).
        t.Picture("RhRB\nBGvB\nBGYR", 1);
        var w = t.Show<Guide_2_Window>(nameof(Guide_2_Window));
        // Setting the step by hand lets GuideNext enter the rocket step without playing the one
        // before it.
        w.mStep = 1;
        w.GuideNext();
        var rockets = t.G.GetElementsOfType(EItemType.rocket, true, false, false).Select(e => new GridPos(e.x, e.y)).ToList();
        Assert.Equal(2, rockets.Count);
        Assert.Equal(rockets, w.TappableCells);
        Assert.All(rockets, r => Assert.Equal(Color.White, t.ElementTint(r.x, r.y)));
        var hand = ((RectTransform)w.mHand!.Transform).AnchoredPosition;
        // Placing the hand on the first rocket must not move it, which proves that it was already
        // there.
        w.PlaceHand(rockets[0]);
        Assert.Equal(hand, ((RectTransform)w.mHand.Transform).AnchoredPosition);
    }

    [Fact]
    public void The_rocket_tutorial_without_a_rocket_ends_rather_than_lock_the_board()
    {
        using var t = new TutorialFixture(40);
        t.Picture("RRB\nBGY", 1);
        var w = t.Show<Guide_2_Window>(nameof(Guide_2_Window));
        w.mStep = 1;
        // Only rockets would be tappable in this step, so with none on the board the window has to
        // close and free the cells.
        w.GuideNext();
        t.F.H.Host.Step();
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(t.G.cellObjects.Count(v => v != null), t.TappableCount());
    }

    [Fact]
    public void The_bear_tutorial_on_a_board_without_bears_dims_everything_and_ends_with_Next()
    {
        using var t = new TutorialFixture(40);
        t.Picture("RRB\nBGY", 14);
        var w = t.Show<GuideWindow_Bear>(nameof(GuideWindow_Bear));
        Assert.All(t.G.elementObjects.OfType<HeadlessElementView>(), v => Assert.Equal(GameTools.DimColor, v.TintColor));
        // This cell has a red neighbour, so the tap is a valid move and only the tutorial refuses
        // it; the same tap succeeds after Next.
        Assert.False(t.F.H.Tap(48, 84));
        w.OnNextClicked();
        t.F.Seconds(0.15f);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.True(t.F.H.Tap(48, 84));
    }

    [Fact]
    public void The_balloon_tutorial_lights_its_three_cells_over_plain_cubes_and_a_tap_ends_it()
    {
        using var t = new TutorialFixture(40);
        t.Picture("RRRB\nBGYB\nGBRY", 8);
        var w = t.Show<GuideWindow_Balloon>(nameof(GuideWindow_Balloon));
        Assert.Equal(new[] { new GridPos(49, 85), new GridPos(50, 85), new GridPos(51, 85) }, w.TappableCells);
        Assert.True(t.F.H.Tap(49, 85));
        // No time is advanced after the tap, so the window must close within it.
        Assert.False(w.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_language_change_re_texts_a_fixed_tutorial_at_once_and_the_guide_keeps_its_own()
    {
        using var t = new TutorialFixture(1);
        t.Play(1);
        var guide = GuideWindow_Simple.GetInstance()!;
        var english = guide.mText_Tip_1!.Value;
        var w = t.Show<Guide_5_Window>(nameof(Guide_5_Window));
        LanguageManager.GetInstance().SetLanguage(LanguageType.French);
        Assert.Equal(LanguageManager.GetInstance().GetString("guide_5"), w.mText_Tip_1!.Value);
        // The literal text guards against GetString itself falling back to another language, which
        // the comparison above would not notice.
        Assert.Equal("Touche une pièce spéciale pour la déclencher !", w.mText_Tip_1.Value);
        // The guide's text comes from its level's step data and not from a language key, so it
        // stays as it was.
        Assert.Equal(english, guide.mText_Tip_1.Value);
    }

    [Fact]
    public void A_tutorial_window_that_is_destroyed_stops_following_the_language()
    {
        using var t = new TutorialFixture(40);
        t.Picture("RRB\nBGY", 4);
        int before = LanguageHandlers();
        var w = t.Show<Guide_5_Window>(nameof(Guide_5_Window));
        Assert.Equal(before + 1, LanguageHandlers());
        EngineObject.Destroy(w.GameObject);
        t.F.H.Host.Step();
        Assert.Equal(before, LanguageHandlers());
        // Nothing is asserted here: the change must simply not throw now that the window is gone.
        LanguageManager.GetInstance().SetLanguage(LanguageType.Korean);
    }

    private static int LanguageHandlers()
    {
        // An event declared without its own accessors keeps its handlers in a private field of the
        // same name. That field is null while nobody listens, which counts as 0. Giving the event
        // custom accessors would break this lookup.
        var field = typeof(LanguageManager).GetField(nameof(LanguageManager.LanguageChanged),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        return (field!.GetValue(LanguageManager.GetInstance()) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void A_guide_text_empty_in_the_players_language_shows_the_English_one()
    {
        using var t = new TutorialFixture(30);
        t.Picture("RRB\nBBY", 30);
        LanguageManager.GetInstance().SetLanguage(LanguageType.German);
        var step = new GuideStep();
        // Only entry 0 is filled, so the German text is empty and the window has to fall back.
        step.guideText.texts[0] = "Tap!";
        var guide = t.Show<GuideWindow_Simple>(nameof(GuideWindow_Simple));
        guide.ShowStep(step);
        Assert.Equal("Tap!", guide.mText_Tip_1!.Value);
    }

    [Fact]
    public void A_hand_whose_marks_coincide_sits_on_its_mark_and_restarts_every_fifth_of_a_second()
    {
        using var t = new TutorialFixture(40);
        // The hand is built inactive so that its marks can be assigned before activation starts
        // the tween. Both marks are at (30, 30), which makes the slide zero long.
        var root = Ui.Panel("Hand").Active(false).Children(Ui.Panel("Start").At(30, 30), Ui.Panel("End").At(30, 30), Ui.Panel("Finger")).Build();
        var hand = root.AddComponent<GuideHand>();
        hand.mStartPos = root.Transform.Find("Start");
        hand.mEndPos = root.Transform.Find("End");
        hand.mHand = root.Transform.Find("Finger");
        root.SetActive(true);
        var tween = hand.mTween!;
        // Three looks 0.1 seconds apart cover more than one restart, and the same tween object
        // must survive them.
        for (int i = 0; i < 3; i++)
        {
            t.F.Seconds(0.1f);
            Assert.Equal(hand.mStartPos!.LocalPosition, hand.mHand!.LocalPosition);
        }
        Assert.Same(tween, hand.mTween);
        Assert.True(tween.IsActive);
        // Deactivating the hand must both stop the tween and clear the field, or it would go on
        // moving a hidden object.
        root.SetActive(false);
        Assert.Null(hand.mTween);
        Assert.False(tween.IsActive);
    }
}
