/*
 * Plays the cup fly-in on a bare canvas and checks its timing by counting frames. The constructor
 * builds the host, art, texts and widget in the order they depend on, then runs one frame before a
 * test calls PlayCollect. The tests step the host and read the live cups, the label and the
 * Arrived count. With no home tab present, they also show that the flight ends without a target
 * button.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Races;

/// <summary>The cups' fly-in on its own, with no home tab to land on: their stagger, their ring starts, the "+n" label and the done action.</summary>
public sealed class CupRaceFlyInTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly HeadlessHost _host;
    private readonly CupRaceCollectWidget _widget;

    public CupRaceFlyInTests()
    {
        _host = new HeadlessHost(_world.Clock);
        _world.UseHost(_host);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        Cubefall.Events.CircleBrush.GetInstance().Build();
        var root = Ui.Canvas("Root").Stretch().Build();
        _widget = CupRaceCollectWidget.Layout("Fly").Build(root.Transform).GetComponent<CupRaceCollectWidget>()!;
        _host.RunFrames(1);
    }

    public void Dispose() => _world.Dispose();

    private List<CupRaceCollectElement> Cups => _widget.GameObject.GetComponentsInChildren<CupRaceCollectElement>();

    /// <summary>
    /// Turns seconds into whole frames at 60 a second, so 0.33 s becomes 20 frames and 0.22 s
    /// becomes 13.
    /// </summary>
    private void RunSeconds(float seconds) => _host.RunFrames((int)MathF.Round(seconds * 60));

    [Fact]
    public void Five_cups_leave_a_fifth_of_a_second_apart_from_distinct_ring_places_under_a_growing_then_rising_label()
    {
        var starts = new Dictionary<CupRaceCollectElement, Vector3>();
        var leaving = new List<int>();
        _widget.PlayCollect(5, null);
        for (var frame = 0; frame < 60; frame++)
        {
            _host.RunFrames(1);
            // A cup is recorded in the first frame it is seen, so its position is still close to
            // its ring start and the frame number gives its leaving time.
            foreach (var cup in Cups.Where(c => !starts.ContainsKey(c)))
            {
                starts[cup] = cup.Transform.LocalPosition;
                leaving.Add(frame);
            }
        }
        Assert.Equal(5, starts.Count);
        Assert.Equal(5, starts.Values.Distinct().Count());
        // Rounds to the nearest multiple of 12 frames, or 0.2 s, so a cup seen in frame 13 still
        // counts as 12.
        Assert.Equal([0, 12, 24, 36, 48], leaving.Select(f => (int)MathF.Round(f / 12f) * 12));

        var label = _widget.mTextNum!;
        Assert.Equal("+5", label.Value);
        // Plays again to restart the label's timeline from zero. The checks below then fall at
        // about 0.33, 0.55, 0.88 and 1.08 s.
        _widget.PlayCollect(5, null);
        var y = label.Transform.LocalPosition.Y;
        RunSeconds(0.33f);
        Assert.Equal(0f, label.Transform.LocalScale.X, 2);  // grows from 0.35 s
        RunSeconds(0.22f);
        Assert.InRange(label.Transform.LocalScale.X, 1.1f, 1.19f); // shrinks from 0.55 s
        RunSeconds(0.33f);
        Assert.Equal(1f, label.Transform.LocalScale.X, 2);
        Assert.Equal(y, label.Transform.LocalPosition.Y, 0); // rises from 0.9 s
        RunSeconds(0.2f);
        Assert.True(label.Transform.LocalPosition.Y > y + 1);
    }

    [Fact]
    public void Three_cups_end_with_one_done_action_after_the_third_lands_though_no_home_tab_is_there()
    {
        var done = 0;
        _widget.PlayCollect(3, () => done++);
        Assert.False(_widget.mTextNum!.GameObject.ActiveSelf); // three or fewer: no label
        // The third cup leaves at 2 × 0.2 = 0.4 s and lands ArrivalSeconds later. The test looks
        // 0.08 s before that moment and, after 0.16 s more, 0.08 s behind it.
        RunSeconds(0.4f + CupRaceCollectElement.ArrivalSeconds - 0.08f);
        Assert.Equal(0, done);
        Assert.Equal(2, _widget.Arrived);
        RunSeconds(0.16f);
        Assert.Equal(1, done);
        Assert.Empty(Cups);
        RunSeconds(1f);
        Assert.Equal(1, done);
    }
}
