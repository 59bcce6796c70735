/*
 * Feeds collected cubes to the anniversary manager, then builds the collect widget and runs frames
 * until its show is over. The constructor's order matters: the clock is put inside the event's
 * dates and the gates are opened before both managers load, and only then do the map start and the
 * level begin.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events;

/// <summary>The anniversary collect fly-in as the victory window shows it, from the events' pending counts.</summary>
public class AnniversaryCollectWidgetTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public AnniversaryCollectWidgetTests()
    {
        _f.EnterMap();
        _f.World.Clock.SetUtc(new DateTime(2022, 12, 15, 10, 0, 0));
        EventTestWorld.OpenGates();
        Anniversary.Load();
        Anniversary2022_NewYear_2023.GetInstance().Load();
        EventTestWorld.MapStart();
        EventTestWorld.Playing();
    }

    public void Dispose() => _f.Dispose();

    private static Anniversary2022Manager Anniversary => Anniversary2022Manager.GetInstance();

    private Anniversary2022CollectWidget Show()
    {
        // Built inactive and then switched on, so the widget starts its show with the pending
        // count already in place.
        var go = Anniversary2022CollectWidget.Layout("Collect").Active(false).Build(PanelHelper.GetInstance()!.Transform);
        go.SetActive(true);
        return go.GetComponent<Anniversary2022CollectWidget>()!;
    }

    /// <summary>
    /// Doubling changes what flies, not the number shown: 12 collected read ×12, while 24 count for
    /// the flight. Copies match that count up to ten, so 3 give 3 and 35 give 10.
    /// </summary>
    [Theory]
    [InlineData(35, false, 35, 10, 1f)]
    [InlineData(3, false, 3, 3, 0.2f)]
    [InlineData(12, true, 24, 10, 1f)]
    [InlineData(1, false, 1, 1, 0.1f)]
    public void The_count_shows_then_runs_down_while_its_copies_fly(int pending, bool doubled, int flown, int copies, float countDown)
    {
        if (doubled)
        {
            EventTestWorld.Store(Anniversary, ("DoubleEndTime", new DateTime(2022, 12, 15, 11, 0, 0)));
            Anniversary.Load();
        }
        for (int i = 0; i < pending; i++) Anniversary.OnBoardItemCollected(EItemType.cube, EColorType.blue, 1, 0, 0);
        var w = Show();
        Assert.True(w.mGroup!.ActiveSelf);
        Assert.Equal("×" + pending, w.mTextNum!.Value);
        Assert.Equal(doubled, w.mDouble!.ActiveSelf);

        // The doubled show gets 40 more frames before the second wait.
        _f.Host.RunFrames(doubled ? 190 : 150);
        Assert.Equal(countDown, Anniversary2022CollectWidget.CountDownSeconds(flown), 3);
        Assert.Equal(copies, Anniversary2022CollectWidget.Copies(flown));
        _f.Host.RunFrames(150);
        Assert.Equal(copies, w.spawnedElements.Count);
        Assert.Equal("", w.mTextNum.Value);
        Assert.Equal(0, w.flyingCount);
        Assert.False(w.mDouble.ActiveSelf);
        Assert.Equal(0f, w.mImageBlack!.Color.A, 2);
    }

    [Fact]
    public void With_nothing_collected_in_either_event_nothing_shows()
    {
        var w = Show();
        _f.Host.RunFrames(200);
        Assert.False(w.mGroup!.ActiveSelf);
        Assert.Empty(w.spawnedElements);
    }

    [Fact]
    public void Hidden_it_takes_its_copies_away()
    {
        for (int i = 0; i < 5; i++) Anniversary.OnBoardItemCollected(EItemType.cube, EColorType.blue, 1, 0, 0);
        var w = Show();
        _f.Host.RunFrames(200);
        // Copies must exist first, or the empty list after hiding would prove nothing.
        Assert.NotEmpty(w.spawnedElements);
        w.GameObject.SetActive(false);
        Assert.Empty(w.spawnedElements);
    }
}
