using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.InGame;

namespace Cubefall.Tests.InGame;

/// <summary>A goal icon's common flight, played by its own step, moves and scales it frame by frame as the routine and the sequence it stands for.</summary>
public class CommonFlightTests
{
    // The flight as it was written: a routine along the curve and a sequence of two scale tweens.
    private sealed class Tweened : Behaviour
    {
        private Vector3 _p0, _p1, _p2;
        private float _duration, _time;

        public void Launch(Vector3 goal, int i, float minY, float peak, float end)
        {
            var c = Transform.LocalPosition;
            _p0 = c;
            _p1 = new Vector3(c.X + (goal.X - c.X) * 0.25f, MathF.Max(goal.Y, minY), c.Z);
            _p2 = goal;
            _duration = MathF.Max(1f + 0.1f * i, 0.01f);
            float a = MathF.Abs(peak - 1), part = a / MathF.Max(a + MathF.Abs(peak - end), 0.01f);
            var seq = Tween.Sequence();
            seq.Append(Transform.DoScale(GamePlay.mGameStatus.boardScale * peak, part * _duration).SetEase(Ease.Linear))
               .Append(Transform.DoScale(end, (1 - part) * _duration).SetEase(Ease.InCubic));
            seq.SetTarget(Transform);
            StartRoutine(Fly());
        }

        private IEnumerator Fly()
        {
            while (true)
            {
                _time = MathF.Min(_duration, _time + Time.DeltaTime);
                Transform.LocalPosition = BezierTools.GetQuadraticPoint(_time / _duration, _p0, _p1, _p2);
                if (_time >= _duration) break;
                yield return null;
            }
            Transform.LocalPosition = _p2;
            Tween.Kill(Transform);
            Destroy(GameObject);
        }
    }

    // Launches its flights in an update (before that frame's tweens move) or a late update (after).
    private sealed class Launcher : Behaviour
    {
        public Action? InUpdate, InLateUpdate;

        protected override void Update()
        {
            InUpdate?.Invoke();
            InUpdate = null;
        }

        protected override void LateUpdate()
        {
            InLateUpdate?.Invoke();
            InLateUpdate = null;
        }
    }

    private static readonly (float peak, float end)[] Shapes = { (1.3f, 0.6f), (1f, 0.5f), (0.8f, 0.8f) };

    private static string Trace(bool tweened, bool late)
    {
        var host = new HeadlessHost();
        var launcher = new GameObject("launcher").AddComponent<Launcher>();
        host.Step();
        var icons = new List<Transform>();
        Action launch = () =>
        {
            for (int i = 0; i < Shapes.Length; i++)
            {
                var go = new GameObject("icon " + i);
                go.Transform.LocalPosition = new Vector3(10 * i, -200, 0);
                var goal = new Vector3(120, 400, 0);
                if (tweened) go.AddComponent<Tweened>().Launch(goal, i, -50, Shapes[i].peak, Shapes[i].end);
                else go.AddComponent<CollectFlyer>().LaunchCommon(goal, i, -50, Shapes[i].peak, Shapes[i].end);
                icons.Add(go.Transform);
            }
        };
        if (late) launcher.InLateUpdate = launch;
        else launcher.InUpdate = launch;
        var sb = new StringBuilder();
        // Even frames with a few slow ones, past every landing.
        for (int frame = 0; frame < 110; frame++)
        {
            host.Frame(frame % 17 == 5 ? 0.1f : 1f / 60);
            foreach (var t in icons)
                sb.Append(t.IsAlive() ? $"{V(t.LocalPosition)} s={V(t.LocalScale)}" : "landed").Append(" | ");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_common_flight_moves_scales_and_lands_in_the_frames_of_its_routine_and_sequence(bool launchedLate)
    {
        var expected = Trace(tweened: true, launchedLate).Split('\n');
        var actual = Trace(tweened: false, launchedLate).Split('\n');
        Assert.Contains("landed", expected[^2]);
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i] == actual[i], $"frame {i}:\nexpected {expected[i]}\nactual   {actual[i]}");
    }

    private static string F(float v) => MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";
}
