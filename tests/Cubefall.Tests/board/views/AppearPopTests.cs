using System.Collections;
using System.Numerics;
using Cubefall.Board.Elements;
using Cubefall.Engine;

namespace Cubefall.Tests.Board.Views;

/// <summary>A new element's pop, played by its view, scales its sprites frame by frame as the sequence of tweens it stands for, wherever it is begun.</summary>
public class AppearPopTests
{
    // Steps the pop in its update, as an element view does, and begins it (with the tweened one beside it) where the case says.
    private sealed class Popper : Behaviour
    {
        public AppearPop Pop;
        public Transform Popped = null!, Tweened = null!;
        public string? BeginIn;

        protected override void Update()
        {
            Pop.Step(Time.DeltaTime);
            switch (BeginIn)
            {
                case "update":
                    Begin();
                    break;
                case "routine":
                    StartRoutine(BeginNextStep());
                    break;
                case "tween callback":
                    Tween.DelayedCall(0f, Begin);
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

        private void Begin()
        {
            Popped.LocalScale = Tweened.LocalScale = new Vector3(0, 0, 1);
            Pop.Begin(Popped);
            Tween.Sequence()
                .Append(Tweened.DoScale(new Vector3(1.05f, 1.05f, 1), 0.1f))
                .Append(Tweened.DoScale(new Vector3(0.9f, 0.9f, 1), 0.1f))
                .Append(Tweened.DoScale(new Vector3(1.05f, 1.05f, 1), 0.1f))
                .Append(Tweened.DoScale(Vector3.One, 0.1f));
        }
    }

    [Theory]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("tween callback")]
    [InlineData("late update")]
    public void The_pop_scales_the_sprites_as_the_tweens_did(string beginIn)
    {
        var host = new HeadlessHost();
        var popper = new GameObject("popper").AddComponent<Popper>();
        popper.Popped = new GameObject("popped").Transform;
        popper.Tweened = new GameObject("tweened").Transform;
        host.Step();
        popper.BeginIn = beginIn;
        bool began = false;
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            began |= popper.Pop.Running;
            Assert.True(Vector3.Distance(popper.Tweened.LocalScale, popper.Popped.LocalScale) < 1e-5f,
                $"frame {frame}: {popper.Tweened.LocalScale} against {popper.Popped.LocalScale}");
        }
        Assert.True(began);
        Assert.False(popper.Pop.Running);
        Assert.Equal(Vector3.One, popper.Popped.LocalScale);
    }
}
