/*
 * Tests the rating window on a map scene: how tapping stars changes its layout, where Rate leads,
 * and what dismissing leaves behind. Open() shows the window and empties the platform log, so
 * lines found later come from the test's own actions. The tests then call Star, Rate or Dismiss on
 * the window and compare the log, the stored HasRate flag and the window's state.
 */
using Cubefall.Analytics;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Tests.Map;

namespace Cubefall.Tests.Home;

public sealed class RatingWindowTests : IDisposable
{
    private readonly MapTestScene _s = new(3);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The window arrives through the callback, so it must have been called within these 30 frames
    /// for the result to be non-null.
    /// </summary>
    private RatingWindow Open()
    {
        RatingWindow? window = null;
        PanelHelper.GetInstance()!.OpenWindow<RatingWindow>(UIRefManager.GetInstance()!.RatingWindow, w => window = w);
        _s.Host.RunFrames(30);
        Services.PlatformLog.Clear();
        return window!;
    }

    /// <summary>
    /// The pattern is false both for a window that is not found and for one that is found but
    /// inactive.
    /// </summary>
    private bool IsOpen => PanelHelper.GetInstance()!.FindWindow(nameof(RatingWindow)) is { ActiveSelf: true };

    private static int HasRate => PlayerDataManager.GetInstance().GetData().HasRate;

    [Fact]
    public void It_opens_with_no_star_lit_the_hint_shown_and_no_rate_button_and_a_star_lights_up_to_it()
    {
        var w = Open();
        Assert.Equal(5, w.mStarBgList.Count);
        Assert.Equal(0, w.LitStars);
        Assert.True(w.mText_2!.GameObject.ActiveSelf);
        Assert.False(w.mButtonRate!.ActiveSelf);
        // Later alone stands in the middle; with Rate beside it, the two share the row.
        float LaterX() => ((Cubefall.Engine.RectTransform)w.mButtonLater!.Transform).AnchoredPosition.X;
        Assert.Equal(0, LaterX());
        // The list starts at index 0, so index 2 is the third star and lights three.
        w.Star(w.mStarBgList[2]);
        Assert.Equal(3, w.LitStars);
        Assert.False(w.mText_2.GameObject.ActiveSelf);
        Assert.True(w.mButtonRate.ActiveSelf);
        // The two buttons mirror each other about the middle: with Rate at x, Later sits at -x.
        Assert.Equal(-((Cubefall.Engine.RectTransform)w.mButtonRate.Transform).AnchoredPosition.X, LaterX());
        Assert.True(LaterX() < 0);
    }

    // stars tapped in turn → whether the store page opens (else the feedback mail)
    [Theory]
    [InlineData(new[] { 5, 2 }, false)]
    [InlineData(new[] { 4 }, true)]
    [InlineData(new[] { 1 }, false)]
    public void Rating_opens_the_store_from_four_stars_and_the_mail_below_and_always_stores_the_flag(int[] taps, bool store)
    {
        var w = Open();
        // Taps are numbered from 1. A later tap replaces the earlier one, even downwards: 5 then 2
        // leaves two stars lit and leads to the mail.
        foreach (var t in taps) w.Star(w.mStarBgList[t - 1]);
        Assert.Equal(taps[^1], w.LitStars);
        w.Rate();
        var lines = Services.PlatformLog.Lines;
        var token = MobileAnalyticsManager.GetInstance().TokenOf(RatingWindow.StoreRatingEvent);
        // Makes sure the event has a token of its own, so the log check below cannot be met by the
        // plain event name.
        Assert.NotEqual(RatingWindow.StoreRatingEvent, token);
        Assert.Equal(store, lines.Contains("native on_Rate"));
        Assert.Equal(!store, lines.Contains("native onSendMail"));
        Assert.Equal(store, lines.Contains($"native SetAdjustEvent(\"{token}\")"));
        Assert.Equal(1, HasRate);
        Assert.False(IsOpen);
    }

    [Fact]
    public void Dismissing_by_later_close_or_back_stores_nothing_and_runs_the_close_action_once()
    {
        var w = Open();
        var closed = 0;
        w.SetCloseCallback(() => closed++);
        // Five stars are lit on purpose: without Rate, even the best rating must send and store
        // nothing.
        w.Star(w.mStarBgList[4]);
        w.mAc_ESC!(null);
        // A second dismissal on top of the back key, which must not run the close action again.
        w.Dismiss();
        _s.Host.RunFrames(60);
        Assert.False(IsOpen);
        Assert.Equal(1, closed);
        Assert.Equal(0, HasRate);
        Assert.DoesNotContain(Services.PlatformLog.Lines, l => l.Contains("on_Rate") || l.Contains("onSendMail"));
    }
}
