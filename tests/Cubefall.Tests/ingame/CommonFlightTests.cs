using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.InGame;

namespace Cubefall.Tests.InGame;

/// <summary>A goal icon's common, gold, panda and hop flights, played by its own step, move, scale and turn it frame by frame as the routines and the sequences they stand for, with the same random draws in the same order.</summary>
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

        // The panda's flight as it was written: eased out along a curve to its slot under one scale tween, a cheer of
        // two move tweens played twice, then a move and a scale to the goal.
        public void LaunchPanda(BearSlot slot, Vector3 goal, int i, float minY, float peak, float end)
        {
            var c = Transform.LocalPosition;
            _p0 = c;
            _p1 = new Vector3(c.X + (slot.position.X - c.X) * 0.25f, MathF.Max(slot.position.Y, minY) + 75 * i, c.Z);
            _p2 = slot.position;
            _duration = MathF.Max((Vector3.Distance(c, _p1) + Vector3.Distance(_p1, slot.position)) / 1500f, 0.01f);
            _eased = true;
            Transform.LocalScale = new Vector3(GamePlay.mGameStatus.boardScale);
            Transform.DoScale(peak * end, _duration).SetEase(Ease.OutQuad).SetTarget(Transform);
            _then = () => StartRoutine(CheerThenGo(slot, goal, peak));
            StartRoutine(Fly());
        }

        private IEnumerator CheerThenGo(BearSlot slot, Vector3 goal, float endScale)
        {
            var t = Transform;
            var cheer = Tween.Sequence();
            cheer.Append(t.DoLocalMoveY(t.LocalPosition.Y + 40, 0.25f).SetEase(Ease.OutQuad))
                 .Append(t.DoLocalMoveY(t.LocalPosition.Y, 0.25f).SetEase(Ease.InQuad)).SetLoops(2);
            cheer.SetTarget(t);
            yield return Wait.Seconds(CollectFlyer.PandaCheerSeconds);
            slot.occupants = Math.Max(0, slot.occupants - 1);
            float d = Vector3.Distance(t.LocalPosition, goal) / 1500f;
            var seq = Tween.Sequence();
            seq.Append(t.DoLocalMove(goal, d).SetEase(Ease.OutSine)).Join(t.DoScale(endScale, d).SetEase(Ease.InQuad));
            seq.SetTarget(t);
            seq.OnComplete(() =>
            {
                Tween.Kill(Transform);
                Destroy(GameObject);
            });
        }

        // The hop and dash of pencils and towers as it was written: one sequence of a hop along a curve with a shake,
        // then a move, a shake and a scale to the goal.
        public void LaunchHop(Vector3 goal, int i, HopFlight hop)
        {
            var t = Transform;
            if (hop.startScale > 0) t.LocalScale = new Vector3(hop.startScale * GamePlay.mGameStatus.boardScale);
            var c = t.LocalPosition;
            var rng = GamePlay.Instance?.Random ?? RandomGen.Source;
            float h = rng.Range(hop.sideMin, hop.sideMax) * (goal.X > c.X ? 1 : -1);
            var top = new Vector3(c.X + h, c.Y + rng.Range(0f, 20f), c.Z);
            var mid = new Vector3((c.X + top.X) / 2, (c.Y + top.Y) / 2 + hop.rise, c.Z);
            float hopSeconds = (Vector3.Distance(c, mid) + Vector3.Distance(mid, top)) / hop.hopSpeed;
            float dashSeconds = Vector3.Distance(top, goal) / hop.dashSpeed;
            var control = 2 * mid - (c + top) / 2;
            var seq = Tween.Sequence();
            seq.AppendInterval(0.1f * i)
               .Append(Tween.Float(0, 1, hopSeconds, u => t.LocalPosition = BezierTools.GetQuadraticPoint(u, c, control, top)).SetEase(Ease.Linear))
               .Join(t.DoShakeRotation(hopSeconds + 0.4f, 180f, 10, 90f))
               .Append(t.DoLocalMove(goal, dashSeconds).SetEase(Ease.OutSine))
               .Join(t.DoShakeRotation(dashSeconds, 90f, 10, 90f))
               .Join(t.DoScale(hop.endScale, dashSeconds))
               .OnComplete(() =>
               {
                   Tween.Kill(Transform);
                   Destroy(GameObject);
               });
            seq.SetTarget(t);
        }

        private bool _eased;
        private Action? _then;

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
            if (_then != null)
            {
                _then();
                yield break;
            }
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

    private static string Trace(bool tweened, bool late, string path)
    {
        var host = new HeadlessHost();
        // The hops draw their sides and their shakes from the shared source: the same draws in the same order give the same values.
        var random = new SeededRandom(11);
        // With no board in play the hops draw their sides from the shared source too.
        var shared = RandomGen.Source;
        var board = PlaySession.Current.Board;
        RandomGen.Source = random;
        PlaySession.Current.Board = null;
        try { return Frames(tweened, late, path, host, random); }
        finally
        {
            RandomGen.Source = shared;
            PlaySession.Current.Board = board;
        }
    }

    private static string Frames(bool tweened, bool late, string path, HeadlessHost host, SeededRandom random)
    {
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
                var slot = new BearSlot(i, new Vector3(60 - 20 * i, 100, 0));
                if (tweened)
                {
                    var flyer = go.AddComponent<Tweened>();
                    if (path == "gold") flyer.LaunchGold(goal, i, -50, peak, end);
                    else if (path == "panda") flyer.LaunchPanda(slot, goal, i, -50, peak, end);
                    else if (path == "pencil") flyer.LaunchHop(goal, i, HopFlight.Pencil);
                    else if (path == "tower") flyer.LaunchHop(goal, i, HopFlight.Tower);
                    else flyer.Launch(goal, i, -50, peak, end);
                }
                else
                {
                    var flyer = go.AddComponent<CollectFlyer>();
                    if (path == "gold") flyer.LaunchGold(goal, i, -50, peak, end);
                    else if (path == "panda") flyer.LaunchPanda(slot, goal, i, -50, peak, end);
                    else if (path == "pencil") flyer.LaunchHop(goal, i, HopFlight.Pencil);
                    else if (path == "tower") flyer.LaunchHop(goal, i, HopFlight.Tower);
                    else flyer.LaunchCommon(goal, i, -50, peak, end);
                }
                icons.Add(go.Transform);
            }
            if (path is not ("pencil" or "tower")) return;
            // A second goal's volley in the same frame: its first hop draws its wobble in the same frame as the first volley's.
            var hop = path == "pencil" ? HopFlight.Pencil : HopFlight.Tower;
            for (int i = 0; i < 2; i++)
            {
                var go = new GameObject("second volley " + i);
                go.Transform.LocalPosition = new Vector3(-40 + 15 * i, -150, 0);
                var goal = new Vector3(-100, 420, 0);
                if (tweened) go.AddComponent<Tweened>().LaunchHop(goal, i, hop);
                else go.AddComponent<CollectFlyer>().LaunchHop(goal, i, hop);
                icons.Add(go.Transform);
            }
        };
        if (late) launcher.InLateUpdate = launch;
        else launcher.InUpdate = launch;
        var sb = new StringBuilder();
        // Even frames with a few slow ones, past every landing.
        for (int frame = 0; frame < 200; frame++)
        {
            host.Frame(frame % 17 == 5 ? 0.1f : 1f / 60);
            foreach (var t in icons)
                sb.Append(t.IsAlive() ? $"{V(t.LocalPosition)} s={V(t.LocalScale)} r={F(t.LocalRotationZ)}" : "landed").Append(" | ");
            // The next value of the shared source tells how many draws were made by now.
            sb.Append("next=").Append(F(random.Copy().Value)).Append('\n');
        }
        return sb.ToString();
    }

    [Theory]
    [InlineData(false, "common")]
    [InlineData(true, "common")]
    [InlineData(false, "gold")]
    [InlineData(true, "gold")]
    [InlineData(false, "panda")]
    [InlineData(true, "panda")]
    [InlineData(false, "pencil")]
    [InlineData(true, "pencil")]
    [InlineData(false, "tower")]
    [InlineData(true, "tower")]
    public void A_flight_moves_scales_and_lands_in_the_frames_of_the_routines_and_tweens_it_stands_for(bool launchedLate, string path)
    {
        var expected = Trace(tweened: true, launchedLate, path).Split('\n');
        var actual = Trace(tweened: false, launchedLate, path).Split('\n');
        Assert.Contains("landed", expected[^2]);
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i] == actual[i], $"frame {i}:\nexpected {expected[i]}\nactual   {actual[i]}");
    }

    private static string F(float v) => MathF.Round(v, 5).ToString("0.####", CultureInfo.InvariantCulture);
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
            var slot = new BearSlot(0, new Vector3(60, 600, 0));
            host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            switch (path)
            {
                case "common": flyer.LaunchCommon(goal, 0, -50, 1.3f, 0.6f); break;
                case "gold": flyer.LaunchGold(goal, 0, -50, 1.3f, 0.6f); break;
                case "panda": flyer.LaunchPanda(slot, goal, 0, -50, 1.3f, 0.6f); break;
                case "pencil": flyer.LaunchHop(goal, 0, HopFlight.Pencil); break;
                default: flyer.LaunchHop(goal, 0, HopFlight.Tower); break;
            }
            // Short of every landing: the shortest flight here lasts over a third of a second; a panda's is measured
            // through its cheer and most of its dash (it lands after about 2.1 s), a hop through its hop, its wait and
            // the start of its dash (a tower's hop and wait last about 0.8 s, a pencil's 0.9 s).
            int frames = path switch { "panda" => 124, "pencil" or "tower" => 60, _ => 15 };
            for (int i = 0; i < frames; i++) host.Frame(1f / 60);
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
    [InlineData("panda")]
    [InlineData("pencil")]
    [InlineData("tower")]
    public void A_flight_played_by_its_icon_makes_nothing_on_its_way(string path) => Assert.Equal(0, Flight(path));
}
