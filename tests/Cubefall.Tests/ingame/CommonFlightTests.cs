using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.InGame;

namespace Cubefall.Tests.InGame;

/// <summary>A goal icon's common and gold flights, played by its own step, moves and scales it frame by frame as the routine and the sequence it stands for.</summary>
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

        // The gold flight as it was written: eased out along a curve at a speed, a sequence of two scale tweens.
        public void LaunchGold(Vector3 goal, int i, float minY, float peak, float end)
        {
            var c = Transform.LocalPosition;
            _p0 = c;
            _p1 = new Vector3(c.X + (goal.X - c.X) * 0.25f, MathF.Max(goal.Y, minY) + 25 * i, c.Z);
            _p2 = goal;
            _duration = MathF.Max((Vector3.Distance(c, _p1) + Vector3.Distance(_p1, goal)) / 1400f, 0.01f);
            _eased = true;
            Transform.LocalScale = new Vector3(GamePlay.mGameStatus.boardScale);
            var seq = Tween.Sequence();
            seq.Append(Transform.DoScale(peak * end, _duration / 2).SetEase(Ease.OutQuad))
               .Append(Transform.DoScale(peak, _duration / 2).SetEase(Ease.InQuad));
            seq.SetTarget(Transform);
            StartRoutine(Fly());
        }

        private bool _eased;

        private IEnumerator Fly()
        {
            while (true)
            {
                _time = MathF.Min(_duration, _time + Time.DeltaTime);
                float u = _time / _duration;
                if (_eased) u = 1 - (1 - u) * (1 - u);
                Transform.LocalPosition = BezierTools.GetQuadraticPoint(u, _p0, _p1, _p2);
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

    private static string Trace(bool tweened, bool late, bool gold = false)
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
                var (peak, end) = Shapes[i];
                if (tweened && gold) go.AddComponent<Tweened>().LaunchGold(goal, i, -50, peak, end);
                else if (tweened) go.AddComponent<Tweened>().Launch(goal, i, -50, peak, end);
                else if (gold) go.AddComponent<CollectFlyer>().LaunchGold(goal, i, -50, peak, end);
                else go.AddComponent<CollectFlyer>().LaunchCommon(goal, i, -50, peak, end);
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
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_common_and_gold_flights_move_scale_and_land_in_the_frames_of_their_routine_and_sequence(bool launchedLate, bool gold)
    {
        var expected = Trace(tweened: true, launchedLate, gold).Split('\n');
        var actual = Trace(tweened: false, launchedLate, gold).Split('\n');
        Assert.Contains("landed", expected[^2]);
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i] == actual[i], $"frame {i}:\nexpected {expected[i]}\nactual   {actual[i]}");
    }

    private static string F(float v) => MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";
}

/// <summary>What a goal icon's flight allocates from its launch to just before it lands, once its code has run.</summary>
public class FlightAllocationTests
{
    private static long Flight(string path)
    {
        var host = new HeadlessHost();
        var goal = new Vector3(120, 400, 0);
        long Fly()
        {
            var go = new GameObject("icon");
            go.Transform.LocalPosition = new Vector3(0, -200, 0);
            var flyer = go.AddComponent<CollectFlyer>();
            host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            switch (path)
            {
                case "common": flyer.LaunchCommon(goal, 0, -50, 1.3f, 0.6f); break;
                case "gold": flyer.LaunchGold(goal, 0, -50, 1.3f, 0.6f); break;
                case "panda": flyer.LaunchPanda(new BearSlot(0, new Vector3(60, 100, 0)), goal, 0, -50, 1.3f, 0.6f); break;
                default: flyer.LaunchHop(goal, 0, HopFlight.Tower); break;
            }
            // Short of every landing: the shortest flight here lasts over a third of a second.
            for (int i = 0; i < 15; i++) host.Frame(1f / 60);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(go.IsAlive(), "the icon landed within the measured frames");
            return made;
        }
        Fly();
        // The first icon lands and goes before the second is measured.
        for (int i = 0; i < 240; i++) host.Frame(1f / 60);
        return Fly();
    }

    [Theory]
    [InlineData("common")]
    [InlineData("gold")]
    public void A_flight_played_by_its_icon_makes_nothing_on_its_way(string path) => Assert.Equal(0, Flight(path));
}
