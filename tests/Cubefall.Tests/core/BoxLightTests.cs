/*
 * Checks the timing of the decorations around a box: a lid that wiggles at intervals, a light that
 * pops in and out, and an emitter that keeps a pool of such lights going. Run advances the engine
 * runtime in fixed steps, and the tests look just before and just after the moment at which
 * something should change. The constructor resets the runtime and registers the art before any
 * object is made.
 */
using Cubefall.Art;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Map;

namespace Cubefall.Tests.Core;

public class BoxLightTests
{
    /// <summary>
    /// At 20 steps a second, 0.95 s is 19 steps, one short of a full second.
    /// </summary>
    private const float Step = 1f / 20f;

    public BoxLightTests()
    {
        EngineRuntime.Reset();
        GameArt.RegisterAll();
    }

    private static void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Step); i < n; i++) EngineRuntime.Current.Step(Step);
    }

    [Fact]
    public void Box_animation_wiggles_at_one_second_then_every_four_and_stands_upright_when_hidden()
    {
        var host = new GameObject("box");
        var box = new GameObject("lid", host.Transform).Transform;
        var anim = host.AddComponent<BoxAnimation>();
        anim.mBox = box;
        // Looks at 0.95 s, 1.15 s, 4.65 s and 5.15 s: the first wiggle is due at 1 s and the next
        // four seconds later, at 5 s.
        Run(0.95f);
        Assert.False(anim.IsWobbling);
        Run(0.2f);
        Assert.True(anim.IsWobbling);
        Run(3.5f);
        Assert.False(anim.IsWobbling);
        Run(0.5f);
        Assert.True(anim.IsWobbling);
        // Hiding in the middle of a wiggle sets the lid upright at once, and showing it starts the
        // count again from one second rather than four.
        host.SetActive(false);
        Assert.Equal(0f, box.LocalRotationZ);
        host.SetActive(true);
        Run(0.95f);
        Assert.False(anim.IsWobbling);
        Run(0.2f);
        Assert.True(anim.IsWobbling);
    }

    [Fact]
    public void Box_light_pops_in_and_out_in_a_second_turning_and_then_hides()
    {
        var go = LongMap.BoxLightTemplate.Instantiate(null, System.Numerics.Vector3.Zero);
        var light = go.GetComponent<BoxLightEffect>()!;
        Assert.InRange(light.mImageLight!.LocalRotationZ, -180f, 180f);
        // Half way through its second the light is at full size and turned by about -40 degrees.
        // It is still on at 0.95 s and off at 1.05 s.
        Run(0.5f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 2);
        Assert.Equal(-40f, go.Transform.LocalRotationZ, 0);
        Run(0.45f);
        Assert.True(go.ActiveSelf);
        Run(0.1f);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void Emitter_keeps_about_five_back_and_seven_front_lights_and_stops_when_hidden()
    {
        var box = GameObject.CreateWith<RectTransform>("box");
        var back = GameObject.CreateWith<RectTransform>("back", box.Transform);
        var holder = GameObject.CreateWith<RectTransform>("emitter", box.Transform);
        // Kept inactive while the emitter is added, so that mContent is set before the emitter
        // first runs.
        holder.SetActive(false);
        var emitter = holder.AddComponent<BoxLightEmitter>();
        emitter.mContent = back.Transform;
        holder.SetActive(true);
        Run(3f);
        int Lit(IReadOnlyList<GameObject> lights) => lights.Count(l => l.ActiveSelf);
        Assert.InRange(Lit(emitter.BackLights), 4, 6);
        Assert.InRange(Lit(emitter.FrontLights), 6, 8);
        // The pools only grow to what one second of lights needs.
        Assert.InRange(emitter.BackLights.Count, 5, 7);
        Assert.InRange(emitter.FrontLights.Count, 7, 9);
        Assert.All(emitter.BackLights, l => Assert.Same(back.Transform, l.Transform.Parent));
        Assert.All(emitter.FrontLights, l => Assert.Same(emitter.Transform, l.Transform.Parent));

        emitter.GameObject.SetActive(false);
        int made = emitter.BackLights.Count + emitter.FrontLights.Count;
        // Longer than a light's one second. The back lights hang under a parent that stays shown,
        // so they run out by themselves while no new ones are started.
        Run(1.2f);
        Assert.Equal(0, Lit(emitter.BackLights));
        emitter.GameObject.SetActive(true);
        Run(0.05f);
        // The spent lights are used again after the pause, so the total made does not grow.
        Assert.Equal(made, emitter.BackLights.Count + emitter.FrontLights.Count);
    }
}
