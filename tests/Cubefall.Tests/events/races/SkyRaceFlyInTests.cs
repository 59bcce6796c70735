/*
 * Drives the ticket fly-in widget frame by frame on a headless host and checks what it shows at
 * chosen moments. The constructor builds a bare canvas with the widget on it, each test starts
 * PlayCollect, and RunSeconds moves time on, so the checks depend on the sum of the frames run so
 * far. The hint test also reads the race manager's progress, which has to be set before the
 * tickets start.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Races;

/// <summary>The ticket fly-in on its own (no home tab): the tickets' stagger, the "+n" label, the hint and the one done action.</summary>
public sealed class SkyRaceFlyInTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly HeadlessHost _host;
    private readonly SkyRaceCollectWidget _widget;

    /// <summary>
    /// The host is put into the world before the managers load and the widget is built, and the one
    /// frame at the end lets the widget start before a test plays it.
    /// </summary>
    public SkyRaceFlyInTests()
    {
        _host = new HeadlessHost(_world.Clock);
        _world.UseHost(_host);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        SkyRaceManager.GetInstance().Load();
        var root = Ui.Canvas("Root").Stretch().Build();
        _widget = SkyRaceWidgets.CollectWidget("Fly").Build(root.Transform).GetComponent<SkyRaceCollectWidget>()!;
        _host.RunFrames(1);
    }

    public void Dispose() => _world.Dispose();

    private int Tickets => _widget.GameObject.GetComponentsInChildren<SkyRaceCollectElement>().Count;

    /// <summary>
    /// Rounds to whole frames at 60 a second: 0.22 s is 13.2 and runs 13 frames, 0.06 s is 3.6 and
    /// runs 4.
    /// </summary>
    private void RunSeconds(float seconds) => _host.RunFrames((int)MathF.Round(seconds * 60));

    [Fact]
    public void Four_tickets_leave_a_fifth_of_a_second_apart_with_a_label_and_the_done_action_runs_once()
    {
        var done = 0;
        _widget.PlayCollect(4, () => done++);
        _host.RunFrames(1);
        Assert.Equal(1, Tickets);
        var label = _widget.mTextNum!;
        Assert.Equal("+4", label.Value);
        var y = label.Transform.LocalPosition.Y;
        RunSeconds(0.22f);
        Assert.Equal(2, Tickets);
        Assert.Equal(0f, label.Transform.LocalScale.X, 2); // the label grows from 0.28 s
        RunSeconds(0.2f);
        Assert.Equal(3, Tickets);
        RunSeconds(0.06f);                                  // 0.48 s: grown, about to shrink
        Assert.InRange(label.Transform.LocalScale.X, 1.1f, 1.19f);
        RunSeconds(0.14f);
        Assert.Equal(4, Tickets);
        RunSeconds(0.2f);                                   // 0.83 s: back to 1, rising from now
        Assert.Equal(1f, label.Transform.LocalScale.X, 2);
        Assert.Equal(y, label.Transform.LocalPosition.Y, 0);
        Assert.Equal(0, done);
        RunSeconds(0.7f);
        Assert.Equal(1, done);
        Assert.Equal(0, Tickets);
        Assert.Equal(4, _widget.Arrived);
        // A further second shows that the done action is not called again after the last ticket.
        RunSeconds(1f);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(13, 2)]
    [InlineData(11, 0)]
    [InlineData(15, 0)]
    public void The_hint_shows_the_wins_left_half_a_second_on_for_two_seconds(int progress, int left)
    {
        // With 15 wins to finish, 13 leaves 2 and shows the hint; 11 is 4 short and 15 has none
        // left, so both give 0 and the group stays hidden.
        SkyRaceManager.GetInstance().SetProgress(progress);
        _widget.PlayCollect(1, null);
        RunSeconds(0.4f);
        Assert.False(_widget.mTipTextGroup!.ActiveSelf);
        RunSeconds(0.2f);
        Assert.Equal(left > 0, _widget.mTipTextGroup.ActiveSelf);
        Assert.Equal(left, _widget.HintShown);
        if (left > 0) Assert.Contains(left.ToString(System.Globalization.CultureInfo.InvariantCulture), _widget.mText_TipText!.Value, StringComparison.Ordinal);
        RunSeconds(2.1f);
        Assert.False(_widget.mTipTextGroup.ActiveSelf);
    }
}
