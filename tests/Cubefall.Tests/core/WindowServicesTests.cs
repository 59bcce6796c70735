/*
 * Checks the loading mask and the info tip on simulated time, so that frame counts and not real
 * delays decide the results. The constructor builds a fresh scene for each test: a host on the
 * test world's clock, English texts, a font manager, a UI root with the window manager, and a mask
 * under that root. A test then shows a mask or a tip, advances frames through Wait or
 * WaitUntilMaskDown, and reads the state back. The last test combines both with a real button and
 * a language switch.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>A scene as the game lays one out: the window manager and template table on the UI root, the loading mask, the font manager.</summary>
public class WindowServicesTests : LanguageTestBase
{
    private readonly HeadlessHost _host;
    private readonly PanelHelper _panels;
    private readonly LoadingMask _mask;

    /// <summary>
    /// The root has to exist before the mask, which is instantiated under it. The closing frame
    /// lets the new components run once before a test touches them.
    /// </summary>
    public WindowServicesTests()
    {
        _host = new HeadlessHost(World.Clock);
        World.UseHost(_host);
        Start("en-US");
        CreateFontManager();
        var root = new GameObject("UIRoot");
        root.AddComponent<UIRefManager>();
        _panels = root.AddComponent<PanelHelper>();
        _mask = LoadingMask.Template.Instantiate(root.Transform).GetComponent<LoadingMask>()!;
        _host.RunFrames(1);
    }

    /// <summary>
    /// Looks the window up right after Show, with no frame in between, so callers can read the
    /// tip's starting pose before any animation has moved it.
    /// </summary>
    private SimpleInfoTipWindow OpenTip(string text)
    {
        SimpleInfoTipWindow.Show(text);
        return _panels.FindWindow(nameof(SimpleInfoTipWindow))!.GetComponent<SimpleInfoTipWindow>()!;
    }

    /// <summary>
    /// Turns seconds into frames at 60 per second: 0.2 s is 12 frames. Rounding keeps a float error
    /// from costing a frame.
    /// </summary>
    private void Wait(float seconds) => _host.RunFrames((int)MathF.Round(seconds * 60));

    /// <summary>
    /// Fails the test if the mask is still up after maxSeconds; otherwise returns the simulated
    /// seconds that passed since the call, not since the mask was shown.
    /// </summary>
    private float WaitUntilMaskDown(float maxSeconds)
    {
        var from = Time.TotalTime;
        Assert.True(_host.RunUntil(() => !_mask.IsShowing, maxSeconds));
        return Time.TotalTime - from;
    }

    [Fact]
    public void A_mask_nobody_hides_goes_down_on_the_first_check_after_three_seconds()
    {
        Wait(0.3f);
        _mask.Show();
        Assert.True(_mask.IsShowing);
        Assert.InRange(WaitUntilMaskDown(5f), 3f, 4f);
    }

    [Fact]
    public void Showing_again_restarts_the_allowance_and_a_hide_without_a_show_only_hides()
    {
        _mask.Hide();
        Assert.False(_mask.IsShowing);
        Wait(0.2f);
        _mask.Show();
        Wait(0.5f);
        _mask.Hide();
        Wait(0.5f);
        // This show comes 1 s after the first one, so an allowance still counted from the first
        // would run out only 2 to 3 s into the wait.
        _mask.Show();
        // Counted from the first show the mask would be down within 4 s; from the second it lasts past that.
        Assert.InRange(WaitUntilMaskDown(5f), 3f, 4f);
    }

    [Fact]
    public void A_tip_pops_rises_and_hides_while_its_window_stays_open()
    {
        var tip = OpenTip("Hello");
        var t = tip.mTextTip!.Transform;
        Assert.True(tip.IsShowing);
        Assert.Equal("Hello", tip.mTextTip.Value);
        // No frame has run yet, so the small scale and low position are set by Show itself and not
        // by the first animation step.
        Assert.Equal((0.1f, -60f), (t.LocalScale.X, t.LocalPosition.Y));

        Wait(0.2f);
        Assert.Equal(1f, t.LocalScale.X, 3);
        // The rise is 80 units per second: 0.2 s lifts the text 16 units from -60 to -44, and
        // after 1.2 s it has risen 96 units to 36.
        Assert.Equal(-44f, t.LocalPosition.Y, 1);
        // The bubble rides along with the text, a little larger than it.
        Assert.Equal((t.LocalPosition, t.LocalScale), (tip.mBubble!.LocalPosition, tip.mBubble.LocalScale));
        Assert.True(tip.mBubble.Size.X > ((RectTransform)t).Size.X);
        Wait(1f);
        Assert.Equal(36f, t.LocalPosition.Y, 1);
        Wait(0.9f);
        // 2.1 s have passed here and 2.3 s at the next check, so the tip's end must fall between
        // the two.
        Assert.True(tip.IsShowing);
        Wait(0.2f);
        Assert.False(tip.IsShowing);
        Assert.False(tip.mBubble.GameObject.ActiveSelf);
        Assert.True(tip.GameObject.ActiveSelf);
        Assert.Same(tip, OpenTip("Again"));
    }

    [Fact]
    public void A_second_tip_replaces_the_first_at_once_and_runs_its_full_time()
    {
        var tip = OpenTip("First");
        // The first tip would end 2.1 to 2.3 s after it opened, which is 0.6 to 0.8 s into the
        // second one.
        Wait(1.5f);
        OpenTip("Second");
        var t = tip.mTextTip!.Transform;
        Assert.Equal(("Second", 0.1f, -60f), (tip.mTextTip.Value, t.LocalScale.X, t.LocalPosition.Y));

        // The first tip's end falls in here; it must not hide the second.
        Wait(1.5f);
        Assert.True(tip.IsShowing);
        Wait(0.8f);
        Assert.False(tip.IsShowing);
    }

    [Fact]
    public void A_tip_whose_window_closes_mid_way_leaves_nothing_behind()
    {
        var tip = OpenTip("Bye");
        Wait(0.5f);
        _panels.HideWindow<SimpleInfoTipWindow>();
        var t = tip.mTextTip!.Transform;
        // Three seconds outlast a whole tip, so an unchanged pose shows that closing the window
        // stopped the animation instead of letting it run on while hidden.
        var held = (t.LocalScale, t.LocalPosition);
        Wait(3f);
        Assert.Equal(held, (t.LocalScale, t.LocalPosition));

        // Reactivating the window object directly must not revive the old tip; only a new Show may
        // do that.
        tip.GameObject.SetActive(true);
        Assert.False(tip.IsShowing);
    }

    [Fact]
    public void A_locked_level_shows_the_locked_text_and_nothing_when_the_key_is_missing()
    {
        SimpleInfoTipWindow.ShowLocked();
        var tip = _panels.FindWindow(nameof(SimpleInfoTipWindow))!.GetComponent<SimpleInfoTipWindow>()!;
        Assert.Equal(LanguageManager.GetInstance().GetString(SimpleInfoTipWindow.LockedKey), tip.mTextTip!.Value);
        Assert.NotEqual("", tip.mTextTip.Value);

        // The window is destroyed first, so that finding none at the end proves the failed call
        // opened nothing. The replacement table has a single unrelated row, which leaves the
        // locked key without a text.
        _panels.DestroyWindow(nameof(SimpleInfoTipWindow));
        LanguageManager.GetInstance().LoadTable(Row("Other", "x"));
        using (LoggedErrors.Expect("找不到文字：Locked"))
            SimpleInfoTipWindow.ShowLocked();
        Assert.Null(_panels.FindWindow(nameof(SimpleInfoTipWindow)));
    }

    /// <summary>A window with one button, as a player meets it.</summary>
    private sealed class ShopLikeWindow : BaseWindow
    {
        public int Buys;
        protected override void Awake() =>
            UIClickListener.Get(Transform.Find("mBuyBtn")!.GameObject).onClick = _ => Buys++;
    }

    /// <summary>
    /// The blocker comes before the button among the children, so the button lies on top of it and
    /// can be tapped.
    /// </summary>
    private static readonly Template ShopLike = GameUi.Template(nameof(ShopLikeWindow), () =>
        GameUi.Window(nameof(ShopLikeWindow), 10).Controller<ShopLikeWindow>().Children(
            Ui.Blocker("mBG", 0.5f),
            Ui.Button("mBuyBtn").Size(240, 100)));

    [Fact]
    public void A_window_under_the_mask_takes_no_taps_until_the_mask_goes_and_tips_follow_a_language_switch()
    {
        ShopLikeWindow? shop = null;
        _panels.OpenWindow(ShopLike, go => shop = go.GetComponent<ShopLikeWindow>());
        _host.RunFrames(2);
        Assert.True(_host.Click("UIRoot/ShopLikeWindow/mBuyBtn"));
        Assert.Equal(1, shop!.Buys);

        _mask.Show();
        // Click returns true here although the button gets nothing, because the mask takes the
        // tap. Only the unchanged count shows who received it.
        Assert.True(_host.Click("UIRoot/ShopLikeWindow/mBuyBtn"));
        Assert.Equal(1, shop.Buys);
        WaitUntilMaskDown(5f);
        _host.Click("UIRoot/ShopLikeWindow/mBuyBtn");
        Assert.Equal(2, shop.Buys);

        // The tip lets taps through to the window below it.
        OpenTip("Bought");
        _host.Click("UIRoot/ShopLikeWindow/mBuyBtn");
        Assert.Equal(3, shop.Buys);

        // Keeps the text component itself, because the same one is reused by later tips; its font
        // and weight can then be compared before and after the language switch.
        var english = OpenTip("x").mTextTip!;
        var englishFont = english.Font;
        Assert.False(english.Bold);
        LanguageManager.GetInstance().SetLanguage(LanguageType.Japanese);
        SimpleInfoTipWindow.ShowLocked();
        Assert.True(english.Bold);
        Assert.Same(FontManager.GetInstance()!.GetFontFor(LanguageType.Japanese), english.Font);
        Assert.NotSame(englishFont, english.Font);
        Assert.Equal(LanguageManager.GetInstance().GetString("Locked"), english.Value);
        // Kana and kanji have codes above 0x3000 and Latin letters lie far below, so one such
        // character shows the text is not the English one.
        Assert.Contains(english.Value, c => c > 0x3000);

        // The mask's text follows the language the next time it shows.
        _mask.Show();
        var loading = _mask.mGroup!.GetComponent<LoadingSpinner>()!.mTextLoading!;
        Assert.Equal(LanguageManager.GetInstance().GetString(LoadingSpinner.TextKey), loading.Value);
        Assert.True(loading.Bold);
    }
}
