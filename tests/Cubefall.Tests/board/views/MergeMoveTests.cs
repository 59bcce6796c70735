/*
 * Plays a MergeMove and the equivalent tween sequence on two transforms from one behaviour, and
 * compares them after each frame. Both are begun by the same call, from the same place and scale.
 * The cases differ in the phase of the frame where that call comes, an update, a routine, a tween
 * callback or a late update, since the phase can decide whether that frame's delta already counts.
 * Position, scale and the frame of completion must all agree.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Board.Elements;
using Cubefall.Engine;

namespace Cubefall.Tests.Board.Views;

/// <summary>An element's merge, played by its view, moves and scales it frame by frame as the sequence of joined tweens it stands for, and ends in the frame that sequence completed.</summary>
public class MergeMoveTests
{
    private static readonly Vector3 Back = new(1.4f, -0.3f, -1), Goal = new(0.76f, 0.76f, -1);

    // Steps the merge in its update, as an element view does, and begins it (with the tweened one beside it) where the case says.
    private sealed class Merger : Behaviour
    {
        public MergeMove Merge;
        public Transform Merged = null!, Tweened = null!;
        public string? BeginIn;
        /// <summary>
        /// Frame numbers of completion; -1 means not ended yet.
        /// </summary>
        public int MergedEnded = -1, TweenedEnded = -1;

        protected override void Update()
        {
            // Step answers true in the frame the merge ends. It comes before the switch, so a
            // merge begun in this update gets its first delta in the next one.
            if (Merge.Running && Merge.Step(Time.DeltaTime)) MergedEnded = Time.FrameCount;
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
                // Returns with BeginIn still set, so that LateUpdate finds it and clears it; a
                // break would drop the request here.
                case "late update":
                    return;
            }
            BeginIn = null;
        }

        protected override void LateUpdate()
        {
            if (BeginIn != "late update") return;
            Begin();
            BeginIn = null;
        }

        private IEnumerator BeginNextStep()
        {
            // Puts Begin off to the routine's next step, outside the update that started it.
            yield return null;
            Begin();
        }

        private void Begin()
        {
            // The start scale of 0.97 is not the rest scale, so both sides must scale from where
            // the view is. Each has two legs of 0.2 s, the scale joined to the move.
            Merged.LocalPosition = Tweened.LocalPosition = new Vector3(1.2f, 0.1f, 0);
            Merged.LocalScale = Tweened.LocalScale = new Vector3(0.97f, 0.97f, 1);
            Merge.Begin(Merged, Back, Goal);
            var t = Tweened;
            Tween.Sequence()
                .Append(t.DoLocalMove(Back, 0.2f).SetEase(Ease.OutQuad))
                .Join(t.DoScale(1.05f, 0.2f).SetEase(Ease.OutQuad))
                .Append(t.DoLocalMove(Goal, 0.2f).SetEase(Ease.InQuad))
                .Join(t.DoScale(1f, 0.2f).SetEase(Ease.InQuad))
                .OnComplete(() => TweenedEnded = Time.FrameCount);
        }
    }

    [Theory]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("tween callback")]
    [InlineData("late update")]
    public void The_merge_moves_and_scales_the_view_as_the_tweens_did_and_ends_in_their_frame(string beginIn)
    {
        var host = new HeadlessHost();
        var merger = new GameObject("merger").AddComponent<Merger>();
        merger.Merged = new GameObject("merged").Transform;
        merger.Tweened = new GameObject("tweened").Transform;
        host.Step();
        merger.BeginIn = beginIn;
        bool began = false;
        // Frame 6 comes about 0.1 s in and lasts 0.25 s, so it jumps over the end of the first leg
        // to about 0.35 s. The time left over has to be carried into the second leg.
        for (int frame = 0; frame < 50; frame++)
        {
            // Even frames with a few slow ones, one longer than a part.
            host.Frame(frame % 11 == 6 ? 0.25f : 1f / 60);
            // Collected over the frames, because Running is false again by the end.
            began |= merger.Merge.Running;
            var (m, t) = (merger.Merged, merger.Tweened);
            // The comparison is exact, with no tolerance, so the merge must do the same arithmetic
            // as the tweens.
            Assert.True(m.LocalPosition == t.LocalPosition && m.LocalScale == t.LocalScale,
                $"frame {frame}: {t.LocalPosition} {t.LocalScale} against {m.LocalPosition} {m.LocalScale}");
        }
        Assert.True(began);
        Assert.False(merger.Merge.Running);
        // Without this, two sides that never ended would agree at -1.
        Assert.NotEqual(-1, merger.TweenedEnded);
        Assert.True(merger.TweenedEnded == merger.MergedEnded, $"tweened ended {merger.TweenedEnded}, merged {merger.MergedEnded}");
    }
}
