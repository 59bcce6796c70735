using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Bench;

/// <summary>
/// Headless frames over a scene of nested live objects, each with an updating behaviour. Measured once at
/// rest, then with half the objects busy: a quarter running routines, a quarter running looped tweens; then
/// with the hierarchy changing every frame, as in a combination: small trees made and destroyed, an object
/// switched off and on.
/// </summary>
public static class FramesBenchmark
{
    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    private sealed class Busy : Behaviour
    {
        // Made once per routine, before measuring: a routine that reuses its wait allocates nothing per frame.
        private readonly WaitInstruction _pause = Wait.Frames(2);
        public int Steps;

        public IEnumerator Loop()
        {
            while (true)
            {
                Steps++;
                yield return null;
                Transform.LocalRotationZ += 1f;
                yield return _pause;
            }
        }
    }

    /// <summary>Each frame makes a small tree of tickers, destroys the oldest it made, and switches an object off or on.</summary>
    private sealed class Churner : Behaviour
    {
        public List<GameObject> Scene = new();
        private readonly Queue<GameObject> _made = new();
        private int _frame;

        protected override void Update()
        {
            _frame++;
            var parent = Scene[(_frame * 7919) % Scene.Count].Transform;
            var tree = new GameObject("made", parent);
            tree.AddComponent<Ticker>();
            for (int i = 0; i < 2; i++) new GameObject("part", tree.Transform).AddComponent<Ticker>();
            _made.Enqueue(tree);
            if (_made.Count > 30) Destroy(_made.Dequeue());
            // Off one frame, on again the next, so as many objects tick as before.
            var switched = Scene[(_frame / 2 * 104729) % Scene.Count];
            switched.SetActive(_frame % 2 == 0);
        }
    }

    public static int Run(string[] args)
    {
        int objects = BenchArgs.Int(args, "objects", 2000);
        int warmup = BenchArgs.Int(args, "warmup", 600);
        int frames = BenchArgs.Int(args, "frames", 1200);

        var host = new HeadlessHost();
        var all = BuildScene(objects);

        // Long enough for tiered compilation to settle and lists to reach their working size.
        host.RunFrames(warmup);
        var rest = new FrameSampler(frames);
        rest.Run(host.Step);

        int routines = 0, tweens = 0;
        for (int i = 0; i < all.Count; i += 2)
        {
            var go = all[i];
            if ((i / 2) % 2 == 0)
            {
                var b = go.AddComponent<Busy>();
                b.StartRoutine(b.Loop());
                routines++;
            }
            else
            {
                var t = go.Transform;
                t.DoLocalMoveX(t.LocalPosition.X + 0.5f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
                t.DoScale(1.2f, 0.7f).SetLoops(-1, LoopType.Restart);
                tweens++;
            }
        }
        host.RunFrames(warmup);
        var busy = new FrameSampler(frames);
        busy.Run(host.Step);

        new GameObject("churner").AddComponent<Churner>().Scene = all;
        host.RunFrames(warmup);
        var churn = new FrameSampler(frames);
        churn.Run(host.Step);

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"at rest: median {rest.Percentile(0.5):0.0} us, p99 {rest.Percentile(0.99):0.0} us, {rest.BytesPerFrame:0.##} B/frame"));
        Console.WriteLine(string.Create(inv, $"busy ({routines} routines, {tweens} objects with 2 tweens): median {busy.Percentile(0.5):0.0} us, p99 {busy.Percentile(0.99):0.0} us, {busy.BytesPerFrame:0.##} B/frame"));
        Console.WriteLine(string.Create(inv, $"changing (3 objects made, 3 destroyed, 1 switched a frame): median {churn.Percentile(0.5):0.0} us, p99 {churn.Percentile(0.99):0.0} us"));
        Console.WriteLine(string.Create(inv,
            $"frames: objects={all.Count} update_us_median={busy.Percentile(0.5):0.0} update_us_p99={busy.Percentile(0.99):0.0} bytes_per_frame={busy.BytesPerFrame:0.##} rest_update_us_median={rest.Percentile(0.5):0.0} rest_bytes_per_frame={rest.BytesPerFrame:0.##} routines={routines} tween_objects={tweens} frames={frames} churn_update_us_median={churn.Percentile(0.5):0.0} churn_update_us_p99={churn.Percentile(0.99):0.0}"));
        return 0;
    }

    /// <summary>Trees of ten: a root, three children, two grandchildren under each child.</summary>
    private static List<GameObject> BuildScene(int objects)
    {
        var all = new List<GameObject>(objects);
        int n = 0;
        GameObject Add(string name, Transform? parent)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = new Vector3(n % 7, n % 11, 0) * 0.1f;
            go.AddComponent<Ticker>();
            all.Add(go);
            n++;
            return go;
        }
        while (n < objects)
        {
            var root = Add("root", null);
            for (int c = 0; c < 3 && n < objects; c++)
            {
                var child = Add("child", root.Transform);
                for (int g = 0; g < 2 && n < objects; g++) Add("leaf", child.Transform);
            }
        }
        return all;
    }
}
