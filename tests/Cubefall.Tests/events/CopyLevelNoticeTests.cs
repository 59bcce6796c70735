/*
 * Opens two windows directly through PanelHelper on a map whose pop-ups are done, then calls their
 * click handlers by hand. A handler is called twice in a row to show that its callback runs once,
 * even when the second click comes before the window has gone.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events;

/// <summary>The copy events' notice and entry windows, which no control opens: their texts and their actions run once.</summary>
public class CopyLevelNoticeTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The template is looked up after the map is entered and its pop-ups are done. The window
    /// arrives through a callback, so two frames are run before it is read, and a missing one
    /// throws.
    /// </summary>
    private T Open<T>(Func<UIRefManager, Template?> template) where T : class
    {
        _f.ReachLevel(12);
        _f.EnterMap();
        _f.Host.RunUntil(() => _f.Root.PopupsDone, 5f);
        T? opened = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template(UIRefManager.GetInstance()!), w => opened = w);
        _f.Host.RunFrames(2);
        return opened ?? throw new InvalidOperationException("not opened");
    }

    [Fact]
    public void The_mother_day_notice_names_its_dates_and_closes_once()
    {
        var w = Open<MotherDayCopyNoticeWindow>(t => t.Window<MotherDayCopyNoticeWindow>());
        Assert.Equal("5.8~5.21", w.mTextTime!.Value);
        int closed = 0;
        w.SetCloseCallback(() => closed++);
        w.OnCloseClicked();
        w.OnCloseClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(MotherDayCopyNoticeWindow)), 2f));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_father_day_entry_offers_go_with_a_play_action_and_continue_without()
    {
        var w = Open<FatherDayCopyEntryWindow>(t => t.Window<FatherDayCopyEntryWindow>());
        int played = 0;
        w.SetCallbacks(() => played++, null);
        Assert.True(w.mButtonPlay!.ActiveSelf);
        Assert.False(w.mButtonContinue!.ActiveSelf);
        Assert.Equal("00:00", w.mTextCountDown!.Value);
        w.OnPlayClicked();
        w.OnPlayClicked();
        Assert.Equal(1, played);
        // Without a play action the same window shows the continue button, so SetCallbacks can be
        // called again on an open window.
        w.SetCallbacks(null, null);
        Assert.True(w.mButtonContinue.ActiveSelf);
    }
}
