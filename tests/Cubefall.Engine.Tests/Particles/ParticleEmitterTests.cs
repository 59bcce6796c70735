/*
 * Runs particle emitters through whole frames and checks how many particles live, when they end
 * and how often they are drawn. A test sets the emitter's fields first and then advances the
 * fixture, whose recorded render calls show a drawn particle as "circle". The random source is
 * seeded anew before each test, so a run repeats exactly.
 */
using System.Numerics;
using Cubefall.Engine.Tests.UI;

namespace Cubefall.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private readonly UiFixture _ui = new();

    public ParticleEmitterTests() => RandomGen.Source = new SeededRandom(7);

    [Fact]
    public void Burst_flies_falls_fades_and_is_gone_after_its_lifetime()
    {
        var go = new GameObject("blast");
        var e = go.AddComponent<ParticleEmitter>();
        e.Burst = 8;
        e.Lifetime = new Vector2(0.5f, 0.5f);
        e.Speed = new Vector2(2, 2);
        e.Angle = 90;
        e.Spread = 0;
        e.Gravity = new Vector2(0, -10);
        e.DestroyWhenDone = true;
        new GameObject("cam").AddComponent<Camera>();

        _ui.Frame();
        Assert.Equal(8, e.ParticleCount);
        Assert.Equal(8, _ui.Render.Calls.Count(c => c == "circle"));
        // Half a second is 30 frames at 60 a second: all 8 still live after 29 frames and are gone
        // after 32.
        _ui.Frames(28);
        Assert.Equal(8, e.ParticleCount);
        _ui.Frames(3);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
        _ui.Frame();
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Rate_emits_over_the_duration_and_loops_repeat()
    {
        var e = new GameObject("sparkle").AddComponent<ParticleEmitter>();
        e.Burst = 0;
        e.Rate = 30;
        e.Duration = 1;
        // Ten seconds outlasts the test's 210 frames, so the count is everything emitted so far.
        e.Lifetime = new Vector2(10, 10);
        e.MaxParticles = 500;
        _ui.Frames(60);
        Assert.InRange(e.ParticleCount, 29, 31);
        _ui.Frames(30);
        Assert.InRange(e.ParticleCount, 29, 31);
        Assert.False(e.IsEmitting);
        e.Loop = true;
        e.Play();
        // Two looped seconds at 30 a second add 60 to the 30 still alive, about 90.
        _ui.Frames(120);
        Assert.InRange(e.ParticleCount, 88, 92);
    }

    [Fact]
    public void Under_a_canvas_it_draws_with_the_canvas_not_the_world()
    {
        new GameObject("cam").AddComponent<Camera>();
        var canvas = UiFixture.Canvas("ui");
        var e = UiFixture.Box("fx", canvas, 0, 0, 10, 10).GameObject.AddComponent<ParticleEmitter>();
        e.Burst = 3;
        e.Gravity = Vector2.Zero;
        e.Speed = Vector2.Zero;
        e.StartSize = new Vector2(20, 20);
        canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;
        _ui.Frame();
        Assert.True(e.InCanvas);
        // With a world camera present too, a count of 3 shows that no particle is drawn by both.
        Assert.Equal(3, _ui.Render.Calls.Count(c => c == "circle"));
    }
}
