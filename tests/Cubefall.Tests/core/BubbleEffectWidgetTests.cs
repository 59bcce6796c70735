/*
 * Checks the life of the rising bubbles: parked above the top, started in a small cluster under
 * the bottom, carried up at a steady speed and stopped past the top. The widget chooses which
 * bubbles to start, and each bubble moves on its own, which is why those under way finish their
 * rise after the widget is hidden. The random source is seeded so that a run repeats, yet the
 * checks use ranges instead of exact draws.
 */
using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public sealed class BubbleEffectWidgetTests : IDisposable
{
    private const float Top = 500, Parked = 900;
    private readonly IRandomSource _random = RandomGen.Source;

    /// <summary>
    /// The source is static, so the one found at the start is put back for the tests that follow.
    /// </summary>
    public void Dispose() => RandomGen.Source = _random;

    [Fact]
    public void A_few_parked_bubbles_start_under_the_bottom_together_rise_past_the_top_and_none_start_once_it_is_hidden()
    {
        var host = new HeadlessHost();
        RandomGen.Source = new SeededRandom(3);
        var go = new GameObject("bubbles");
        // Inactive until the markers and the bubble list are filled in, so the widget first runs
        // with everything in place.
        go.SetActive(false);
        var widget = go.AddComponent<BubbleEffectWidget>();
        widget.mTop = new GameObject("top", go.Transform).Transform;
        widget.mTop.LocalPosition = new Vector3(0, Top, 0);
        widget.mBottom = new GameObject("bottom", go.Transform).Transform;
        widget.mBottom.LocalPosition = new Vector3(0, -500, 0);
        // The pictures lie on a layer of their own, so they go on rising once the widget is hidden.
        var layer = new GameObject("layer");
        for (int i = 0; i < 12; i++)
        {
            var b = new GameObject("bubble", layer.Transform).AddComponent<BubbleEffectElement>();
            b.mRoot = widget;
            b.Transform.LocalPosition = new Vector3(0, Parked, 0);
            widget.mElementList.Add(b);
        }
        go.SetActive(true);
        host.Frame(0.01f);

        // Parked bubbles wait at 900, above the top at 500, so a height below the top marks one
        // that has started.
        var started = widget.mElementList.Where(b => b.Transform.LocalPosition.Y < Top).ToList();
        Assert.InRange(started.Count, 2, 9);
        Assert.All(started, b => Assert.InRange(b.Transform.LocalPosition.Y, -700f, -520f));
        Assert.All(started, b => Assert.InRange(b.Transform.LocalScale.X, 0.1f, 0.3f));
        Assert.InRange(started.Max(b => b.Transform.LocalPosition.X) - started.Min(b => b.Transform.LocalPosition.X), 0f, 20f);
        // The ones left parked stay where they are.
        Assert.All(widget.mElementList.Except(started), b => Assert.Equal(Parked, b.Transform.LocalPosition.Y));

        var first = started[0];
        float y0 = first.Transform.LocalPosition.Y;
        // Fifty frames of 0.02 s make one second, so the bubble rises 200 units a second.
        for (int i = 0; i < 50; i++) host.Frame(0.02f);
        Assert.Equal(y0 + 200f, first.Transform.LocalPosition.Y, 1);

        go.SetActive(false);
        var parked = widget.mElementList.Where(b => b.Transform.LocalPosition.Y == Parked).ToList();
        // Eight seconds at 200 units a second is 1600 units, enough to bring even a bubble at -700
        // to the stop at 800. One frame moves it 4 units, hence the small overshoot allowed below.
        for (int i = 0; i < 400; i++) host.Frame(0.02f);
        Assert.NotEmpty(parked);
        Assert.All(parked, b => Assert.Equal(Parked, b.Transform.LocalPosition.Y));
        // The rest have risen and stopped a little past the top.
        Assert.All(widget.mElementList.Except(parked), b => Assert.InRange(b.Transform.LocalPosition.Y, Top + 300f, Top + 305f));
    }
}
