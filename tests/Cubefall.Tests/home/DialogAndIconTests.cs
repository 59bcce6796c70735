/*
 * Tests the sprite registry and the dialogs that ask or tell the player something. The registry
 * tests need only a world and a host, and check lookup, replacement with its freeing of sprites,
 * and the portrait cache. The dialog tests run on a map scene: they open a tip or cue dialog, run
 * frames until it is ready, then click by object path or press back and look at which actions ran
 * and what is still visible.
 */
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Tests.Map;
using Cubefall.Widgets;

namespace Cubefall.Tests.Home;

public class IconContainerTests
{
    [Fact]
    public void Lookups_answer_the_later_sprite_of_a_name_and_null_for_anything_unknown()
    {
        using var w = new TestWorld();
        _ = new HeadlessHost(w.Clock);
        var a = new Sprite("qm_coin", 8, 8);
        var b = new Sprite("qm_coin", 16, 16);
        var icons = IconContainer.Create(new[] { a, new Sprite("qm_heart", 8, 8), b });
        // Two sprites share the name qm_coin, and the one later in the array wins.
        Assert.Same(b, icons.GetSprite("qm_coin"));
        Assert.Null(icons.GetSprite(""));
        Assert.Null(icons.GetSprite(null));
        Assert.Null(icons.GetSprite("qm_nothing"));
        // Create also registers its result as the shared instance.
        Assert.Same(icons, IconContainer.GetInstance());
    }

    [Fact]
    public void Replacing_frees_only_what_the_registry_was_given_and_a_null_sprite_clears_the_name()
    {
        using var w = new TestWorld();
        _ = new HeadlessHost(w.Clock);
        var freed = new List<Sprite>();
        // The hook is static and outlives the test, so it is saved here and put back in the
        // finally block even when an assertion fails. Meanwhile it only records the sprites it is
        // given.
        var previous = IconContainer.DestroyTexture;
        IconContainer.DestroyTexture = freed.Add;
        try
        {
            var asset = new Sprite("puzzle_1", 8, 8);
            var icons = IconContainer.Create(new[] { asset });
            var first = new Sprite("puzzle_1", 512, 512);
            // The sprite being replaced came in through Create, so it is not freed.
            icons.ReplaceSprite("puzzle_1", first);
            Assert.Empty(freed);
            // The sprite being replaced now came in through ReplaceSprite, so the registry frees
            // it, exactly once.
            icons.ReplaceSprite("puzzle_1", new Sprite("puzzle_1", 512, 512));
            Assert.Equal(new[] { first }, freed);
            icons.ReplaceSprite("puzzle_1", null);
            Assert.Null(icons.GetSprite("puzzle_1"));
            icons.ReplaceSprite("", first);
            // The count of two is the first replacement plus the second, which was freed when null
            // cleared the name. The call with an empty name adds nothing.
            Assert.Equal(2, freed.Count);
        }
        finally { IconContainer.DestroyTexture = previous; }
    }

    [Fact]
    public void A_portrait_is_cached_under_its_address_and_a_failed_one_is_not()
    {
        using var w = new TestWorld();
        _ = new HeadlessHost(w.Clock);
        var icons = IconContainer.Create(Array.Empty<Sprite>());
        // A null portrait leaves no entry that blocks a later one: the same address accepts a real
        // sprite afterwards.
        icons.CachePortrait("https://pictures.example/1", null);
        Assert.Null(icons.GetCachedPortrait("https://pictures.example/1"));
        var p = new Sprite("portrait", 64, 64);
        icons.CachePortrait("https://pictures.example/1", p);
        Assert.Same(p, icons.GetCachedPortrait("https://pictures.example/1"));
        Assert.Null(icons.GetCachedPortrait(""));
    }
}

public class TipDialogTests
{
    /// <summary>
    /// Opens the tip and returns the window caught in the open callback. That callback must have
    /// run within the 40 frames, or the result is null despite the return type.
    /// </summary>
    private static InfoTipWindow OpenTip(MapTestScene s, InfoTipButtonLayout layout, Action? confirm, Action? cancel)
    {
        InfoTipWindow? tip = null;
        PanelHelper.GetInstance()!.OpenWindow<InfoTipWindow>(UIRefManager.GetInstance()!.InfoTipWindow, w =>
        {
            tip = w;
            w!.Setup(layout, confirm, cancel, "Exit", "Something to read", "Confirm", "Cancel");
        });
        s.Host.RunFrames(40);
        return tip!;
    }

    [Fact]
    public void The_back_key_cancels_the_two_button_tip_and_leaves_the_one_button_tip_alone()
    {
        using var s = new MapTestScene(3);
        var cancelled = 0;
        var tip = OpenTip(s, InfoTipButtonLayout.one_button, null, () => cancelled++);
        // With one button, cancel is hidden and confirm moves to the middle anchor; with two, they
        // take the left and right anchors.
        Assert.False(tip.mButtonCancel!.ActiveSelf);
        Assert.Equal(tip.mMid!.LocalPosition, tip.mButtonConfirm!.Transform.LocalPosition);
        Assert.Equal("Exit", tip.mTextTitle!.Value);
        Assert.Equal("Something to read", tip.mTextDesc!.Value);
        s.Host.PressBack();
        // Back neither closes the one-button tip nor runs its cancel action, even though one was
        // supplied.
        Assert.True(tip.GameObject.ActiveSelf);
        Assert.Equal(0, cancelled);

        tip = OpenTip(s, InfoTipButtonLayout.two_button, null, () => cancelled++);
        Assert.Equal(tip.mLeft!.LocalPosition, tip.mButtonConfirm!.Transform.LocalPosition);
        Assert.Equal(tip.mRight!.LocalPosition, tip.mButtonCancel!.Transform.LocalPosition);
        s.Host.PressBack();
        Assert.False(tip.GameObject.ActiveSelf);
        // The counter is shared by both tips, so 1 means that only the two-button tip's cancel
        // ran.
        Assert.Equal(1, cancelled);
    }

    [Fact]
    public void Confirm_hides_the_tip_then_runs_its_action_and_empty_actions_only_hide()
    {
        using var s = new MapTestScene(3);
        var order = new List<string>();
        InfoTipWindow? tip = null;
        // The action records whether the window is still active when it runs, so "hidden" proves
        // the hide comes first. It may capture tip before the assignment because it runs only on
        // the click.
        tip = OpenTip(s, InfoTipButtonLayout.two_button, () => order.Add(tip!.GameObject.ActiveSelf ? "shown" : "hidden"), null);
        Assert.True(s.Host.Click("UIRoot/InfoTipWindow/mUI/mButtonConfirm"));
        Assert.Equal(new[] { "hidden" }, order);

        tip = OpenTip(s, InfoTipButtonLayout.two_button, null, null);
        Assert.True(s.Host.Click("UIRoot/InfoTipWindow/mUI/mButtonCancel"));
        Assert.False(tip.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_prompt_leaves_the_first_and_toasts_rise_one_each()
    {
        using var s = new MapTestScene(3);
        var cue = CueDialog.Create();
        s.Host.Step();
        var confirmed = new List<string>();
        CueDialog.ShowPrompt("first", CueButtonLayout.TwoButton, () => confirmed.Add("first"), null, "Yes", "No", "One");
        CueDialog.ShowPrompt("second", CueButtonLayout.OneButton, () => confirmed.Add("second"), null, "OK", "", "Two");
        // The second prompt is dropped while the first is up: text and cancel button still belong
        // to the first, and confirming runs only its action and closes the window, with nothing
        // queued behind it.
        Assert.Equal("first", cue.mTextContent!.Value);
        Assert.True(cue.mButtonCancel!.ActiveSelf);
        s.Host.RunFrames(2);
        Assert.True(s.Host.Click("CueDialog/mWindow/mUI/mButtonConfirm"));
        Assert.Equal(new[] { "first" }, confirmed);
        Assert.False(cue.mWindow!.ActiveSelf);

        // Empty and null texts make no toast, while three equal texts make three separate ones,
        // hence the count of 3.
        CueDialog.ShowToast("");
        CueDialog.ShowToast(null);
        for (int i = 0; i < 3; i++) CueDialog.ShowToast("saved qm_level_0001");
        var toasts = cue.GameObject.GetComponentsInChildren<RisingToast>();
        Assert.Equal(3, toasts.Count);
        s.Host.RunFrames(60);
        // Each toast has risen to 100, rounded to a whole unit, after 60 frames, and after 130 in
        // total none is left under the dialog.
        Assert.All(toasts, t => Assert.Equal(100f, t.Transform.LocalPosition.Y, 0));
        s.Host.RunFrames(70);
        Assert.Empty(cue.GameObject.GetComponentsInChildren<RisingToast>());
    }
}
