using System.Collections;
using System.Numerics;
using Cubefall.Board.Elements;
using Cubefall.Engine;

namespace Cubefall.Tests.Board.Views;

/// <summary>An element's tap wobble, played by its view, turns and squeezes its sprites frame by frame as the sequence of tweens it stands for, wherever it is begun.</summary>
public class TapWobbleTests
{
    // Steps the wobble in its update, as an element view does, and begins it (with the tweened one beside it) where the case says.
    private sealed class Wobbler : Behaviour
    {
        public TapWobble Wobble;
        public Transform Played = null!, Tweened = null!;
        public string? BeginIn;
        public Sequence? Tween;

        protected override void Update()
        {
            Wobble.Step(Time.DeltaTime);
            switch (BeginIn)
            {
                case "update":
                    Begin();
                    break;
                case "routine":
                    StartRoutine(BeginNextStep());
                    break;
                case "tween callback":
                    Cubefall.Engine.Tween.DelayedCall(0f, Begin);
                    break;
            }
            if (BeginIn != "late update") BeginIn = null;
        }

        // After this frame's tweens, as a colour ball's ray lands.
        protected override void LateUpdate()
        {
            if (BeginIn != "late update") return;
            BeginIn = null;
            Begin();
        }

        private IEnumerator BeginNextStep()
        {
            yield return null;
            Begin();
        }

        // Begun again over one still playing, as a second tap does.
        public void Begin()
        {
            Wobble.Begin(Played);
            Tween?.Kill();
            Tween = BoardElement.Wobble(Tweened, true);
        }
    }

    [Theory]
    [InlineData("update", 0f)]
    [InlineData("routine", 0f)]
    [InlineData("tween callback", 0f)]
    [InlineData("late update", 0f)]
    [InlineData("update", 350f)]
    public void The_wobble_turns_and_squeezes_the_sprites_as_the_tweens_did_and_a_second_tap_restarts_it(string beginIn, float standingAt)
    {
        var host = new HeadlessHost();
        var wobbler = new GameObject("wobbler").AddComponent<Wobbler>();
        wobbler.Played = new GameObject("played").Transform;
        wobbler.Tweened = new GameObject("tweened").Transform;
        wobbler.Played.LocalRotationZ = wobbler.Tweened.LocalRotationZ = standingAt;
        host.Step();
        wobbler.BeginIn = beginIn;
        bool began = false;
        for (int frame = 0; frame < 40; frame++)
        {
            if (frame == 9) wobbler.BeginIn = beginIn;
            host.Step();
            began |= wobbler.Wobble.Running;
            var (a, b) = (wobbler.Tweened, wobbler.Played);
            Assert.True(MathF.Abs(a.LocalRotationZ - b.LocalRotationZ) < 1e-3f, $"frame {frame}: turned {a.LocalRotationZ} against {b.LocalRotationZ}");
            Assert.True(Vector3.Distance(a.LocalScale, b.LocalScale) < 1e-5f, $"frame {frame}: {a.LocalScale} against {b.LocalScale}");
        }
        Assert.True(began);
        Assert.False(wobbler.Wobble.Running);
        Assert.Equal(Vector3.One, wobbler.Played.LocalScale);
    }
}
