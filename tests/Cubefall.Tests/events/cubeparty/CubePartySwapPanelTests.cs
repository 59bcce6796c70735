/*
 * Checks the prize swap panel frame by frame on a headless host. Its old prize shrinks away, and
 * its new prize pops in, waits and flies along a curve to its place; Play chains such steps and
 * calls back when they are done. Time is simulated, so durations are counted in host frames times
 * the fixed step and do not depend on the machine. One test steps PrizeCurveFlight directly,
 * without the panel.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.Tests.Events.CubeParty;

/// <summary>The prize swap panel's timing: the curve flights, the pause and the incoming prize.</summary>
public class CubePartySwapPanelTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// The host shares the world's clock. Art and texts are registered before a test instantiates
    /// the panel, whose prizes use sprite names.
    /// </summary>
    public CubePartySwapPanelTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        CubePartyManager.GetInstance().Load();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The three points are the start, the bend and the end. After 0.2 s the prize is under way; a
    /// further 0.5 s makes 0.7 of 0.5 s, so it is held at the end point instead of overshooting.
    /// That step still returns false, and the next one returns true, which leaves a frame with the
    /// prize drawn at its end.
    /// </summary>
    [Fact]
    public void A_frame_of_half_a_second_puts_the_prize_on_its_end_point_and_the_end_runs_the_next_frame()
    {
        var t = new GameObject("Prize").Transform;
        var flight = new PrizeCurveFlight { duration = 0.5f };
        flight.points.AddRange([Vector3.Zero, new Vector3(-240, 60, 0), new Vector3(0, 160, 0)]);
        Assert.False(flight.Step(t, 0.2f));
        Assert.NotEqual(flight.points[2], t.LocalPosition);
        Assert.False(flight.Step(t, 0.5f));
        Assert.Equal(flight.points[2], t.LocalPosition);
        Assert.True(flight.Step(t, 0.016f));
    }

    /// <summary>
    /// Doubling adds 0.8 s to the run. With 60 steps a second, six frames of tolerance are 0.1 s,
    /// so the plain run must take between 2.299 and 2.4 s.
    /// </summary>
    [Theory]
    [InlineData(false, 2.3f)]
    [InlineData(true, 3.1f)]
    public void A_run_lasts_its_steps_and_two_frames(bool doubled, float seconds)
    {
        var panel = EngineObject.Instantiate(CubePartyPrizeSwapPanel.Template).GetComponent<CubePartyPrizeSwapPanel>()!;
        var item = new RewardItem(0, RewardKind.gold, 25, SpriteNames.qm_coin2, "25");
        var double25 = new RewardItem(0, RewardKind.gold, 50, SpriteNames.qm_coin2, "50");
        var done = false;
        var start = _host.FramesRun;
        panel.Play([item], [double25], doubled, () => done = true);
        Assert.True(_host.RunUntil(() => done, 10f));
        var took = (_host.FramesRun - start) * HeadlessHost.FixedStep;
        // Each flight's first step counts the frame it starts in, and its end runs a frame after its end point: the
        // two end frames make up for the two start frames when the run starts between frames.
        Assert.InRange(took, seconds - 0.001f, seconds + 6 * HeadlessHost.FixedStep);
        // The finished panel hides itself, with the incoming prize at normal scale on its last
        // position.
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 1, 1), panel.mNewPrize!.Transform.LocalScale);
        Assert.Equal(panel.mNewPrize.mPosList[2].LocalPosition, panel.mNewPrize.Transform.LocalPosition);
    }

    [Fact]
    public void The_incoming_prize_waits_at_its_start_at_scale_3_until_it_flies()
    {
        var panel = EngineObject.Instantiate(CubePartyPrizeSwapPanel.Template).GetComponent<CubePartyPrizeSwapPanel>()!;
        var newPrize = panel.mNewPrize!;
        newPrize.GameObject.SetActive(true);
        newPrize.Show(new RewardItem(0, RewardKind.gold, 25, SpriteNames.qm_coin2, "25"), null);
        _host.RunFrames(30); // 0.5 s: the pop-in is over, the flight has not begun
        Assert.Equal(newPrize.mPosList[0].LocalPosition, newPrize.Transform.LocalPosition);
        Assert.Equal(3f, newPrize.Transform.LocalScale.X, 3);
        // Twelve more frames make 0.7 s in all, by which time the flight must have left the start
        // point.
        _host.RunFrames(12);
        Assert.NotEqual(newPrize.mPosList[0].LocalPosition, newPrize.Transform.LocalPosition);
    }

    /// <summary>
    /// The callback is optional: a null one must not throw when the shrink ends, and the scale
    /// still reaches 0 within 20 frames.
    /// </summary>
    [Fact]
    public void A_shrink_without_an_action_ends_quietly()
    {
        var panel = EngineObject.Instantiate(CubePartyPrizeSwapPanel.Template).GetComponent<CubePartyPrizeSwapPanel>()!;
        panel.mOldPrize!.GameObject.SetActive(true);
        panel.mOldPrize.Shrink(null);
        _host.RunFrames(20);
        Assert.Equal(0f, panel.mOldPrize.Transform.LocalScale.X, 3);
    }
}
