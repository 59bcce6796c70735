using System.Numerics;
using Cubefall.Board.Elements;
using Cubefall.Engine;

namespace Cubefall.Tests.Board.Views;

/// <summary>A special's endless pulse, played by its view, scales its part frame by frame as the looping yoyo tween it stands for.</summary>
public class YoyoScaleTests
{
    // Steps the pulse in its update, as a special's view does, and begins it (with the tweened one beside it) where the case says.
    private sealed class Pulser : Behaviour
    {
        public YoyoScale Pulse;
        public Transform Pulsed = null!, Tweened = null!;
        public string? BeginIn;
        public Vector3 From, To;
        public float Seconds;

        protected override void Update()
        {
            Pulse.Step(Time.DeltaTime);
            if (BeginIn != "update") return;
            Begin();
            BeginIn = null;
        }

        protected override void LateUpdate()
        {
            if (BeginIn != "late update") return;
            Begin();
            BeginIn = null;
        }

        private void Begin()
        {
            Pulsed.LocalScale = Tweened.LocalScale = From;
            Pulse.Begin(Pulsed, To, Seconds);
            Tweened.DoScale(To, Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    [Theory]
    // The halo's pulse and the group glow's.
    [InlineData("update", 0.92f, 1.06f, 0.7f)]
    [InlineData("late update", 0.92f, 1.06f, 0.7f)]
    [InlineData("update", 1.15f, 1.288f, 0.45f)]
    [InlineData("late update", 1.15f, 1.288f, 0.45f)]
    public void The_pulse_scales_the_part_as_the_looping_tween_did(string beginIn, float from, float to, float seconds)
    {
        var host = new HeadlessHost();
        var pulser = new GameObject("pulser").AddComponent<Pulser>();
        pulser.Pulsed = new GameObject("pulsed").Transform;
        pulser.Tweened = new GameObject("tweened").Transform;
        (pulser.From, pulser.To, pulser.Seconds) = (new Vector3(from, from, 1), new Vector3(to, to, 1), seconds);
        host.Step();
        pulser.BeginIn = beginIn;
        float low = float.MaxValue, high = float.MinValue;
        // Many loops, with even frames and a few slow ones, one of them longer than a loop.
        for (int frame = 0; frame < 400; frame++)
        {
            host.Frame(frame % 37 == 11 ? 0.8f : frame % 7 == 3 ? 0.05f : 1f / 60);
            Assert.True(pulser.Pulsed.LocalScale == pulser.Tweened.LocalScale,
                $"frame {frame}: {pulser.Tweened.LocalScale} against {pulser.Pulsed.LocalScale}");
            low = MathF.Min(low, pulser.Pulsed.LocalScale.X);
            high = MathF.Max(high, pulser.Pulsed.LocalScale.X);
        }
        Assert.True(pulser.Pulse.Running);
        Assert.True(low < from + 0.01f && high > to - 0.01f, $"{low}..{high}");
    }
}
