using System.Globalization;
using System.Numerics;
using System.Text;
using Cubefall.Engine;
using Cubefall.InGame;

namespace Cubefall.Tests.InGame;

/// <summary>A goal's bump, played by the goal itself, scales its icon frame by frame as the sequence of two scale tweens it stands for.</summary>
public class GoalBumpTests
{
    // The bump as it was written.
    private static void TweenedBump(Transform t)
    {
        t.DoKill();
        t.LocalScale = Vector3.One;
        var seq = Tween.Sequence();
        seq.Append(t.DoScale(1.2f, 0.08f).SetEase(Ease.OutQuad)).Append(t.DoScale(1f, 0.12f).SetEase(Ease.OutQuad));
        seq.SetTarget(t);
    }

    // Bumps in an update (before that frame's tweens move) or a late update (after), at the frames asked.
    private sealed class Bumper : Behaviour
    {
        public Action? Bump;
        public bool Late;
        public int[] At = Array.Empty<int>();
        private int _frame;

        protected override void Update()
        {
            if (!Late && Array.IndexOf(At, _frame) >= 0) Bump?.Invoke();
        }

        protected override void LateUpdate()
        {
            if (Late && Array.IndexOf(At, _frame) >= 0) Bump?.Invoke();
            _frame++;
        }
    }

    private static string Trace(bool tweened, bool late)
    {
        var host = new HeadlessHost();
        var goal = new GameObject("goal").AddComponent<TargetElement>();
        goal.mIcon = new GameObject("icon", goal.Transform).AddComponent<Image>();
        goal.mIconOutline = new GameObject("outline", goal.Transform).AddComponent<Image>();
        var icons = new[] { goal.mIcon.Transform, goal.mIconOutline.Transform };
        var bumper = new GameObject("bumper").AddComponent<Bumper>();
        bumper.Late = late;
        // A lone bump, one that comes while the last is still going, and one more after it ends.
        bumper.At = new[] { 2, 20, 26, 60 };
        bumper.Bump = tweened ? () => { foreach (var t in icons) TweenedBump(t); } : goal.Bump;
        var sb = new StringBuilder();
        for (int frame = 0; frame < 90; frame++)
        {
            // Even frames with a few slow ones, one of them longer than the bump's first part.
            host.Frame(frame % 13 == 7 ? 0.1f : 1f / 60);
            foreach (var t in icons) sb.Append(V(t.LocalScale)).Append(" | ");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bump_scales_the_icon_and_its_outline_in_the_frames_of_its_sequence(bool bumpedLate)
    {
        var expected = Trace(tweened: true, bumpedLate).Split('\n');
        var actual = Trace(tweened: false, bumpedLate).Split('\n');
        Assert.Contains(expected, line => line.StartsWith("1.1"));
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i] == actual[i], $"frame {i}:\nexpected {expected[i]}\nactual   {actual[i]}");
    }

    [Fact]
    public void A_bump_makes_no_tween()
    {
        var host = new HeadlessHost();
        var goal = new GameObject("goal").AddComponent<TargetElement>();
        goal.mIcon = new GameObject("icon", goal.Transform).AddComponent<Image>();
        host.Step();
        goal.Bump();
        host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        goal.Bump();
        for (int i = 0; i < 20; i++) host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Vector3.One, goal.mIcon.Transform.LocalScale);
    }

    private static string F(float v) => MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";
}

/// <summary>A star's pop on the HUD, played by the HUD, scales the star frame by frame as the sequence of two scale tweens it stands for.</summary>
public class StarPopTests
{
    private sealed class Popper : Behaviour
    {
        public GrowThenShrink Pop;
        public Transform Popped = null!, Tweened = null!;
        public bool Go;

        protected override void Update()
        {
            Pop.Step(Popped);
            if (!Go) return;
            Go = false;
            Popped.LocalScale = Tweened.LocalScale = Vector3.Zero;
            Pop.Begin(Popped, GameWindow.StarPeak, GameWindow.StarPart, Ease.OutSine, 1f, GameWindow.StarPart, Ease.OutSine);
            var seq = Tween.Sequence();
            seq.Append(Tweened.DoScale(2f, 0.1f).SetEase(Ease.OutSine)).Append(Tweened.DoScale(1f, 0.1f).SetEase(Ease.OutSine));
        }
    }

    [Fact]
    public void A_star_pops_in_the_frames_of_its_sequence()
    {
        var host = new HeadlessHost();
        var p = new GameObject("popper").AddComponent<Popper>();
        p.Popped = new GameObject("popped").Transform;
        p.Tweened = new GameObject("tweened").Transform;
        host.Step();
        p.Go = true;
        bool over = false;
        for (int frame = 0; frame < 30; frame++)
        {
            host.Frame(frame == 4 ? 0.15f : 1f / 60);
            Assert.True(p.Popped.LocalScale == p.Tweened.LocalScale, $"frame {frame}: {p.Tweened.LocalScale} against {p.Popped.LocalScale}");
            over |= p.Popped.LocalScale.X > 1.5f;
        }
        Assert.True(over);
        Assert.False(p.Pop.Running);
    }
}
