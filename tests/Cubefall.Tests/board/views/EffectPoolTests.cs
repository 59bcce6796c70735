using System.Globalization;
using System.Numerics;
using System.Text;
using Cubefall.Art;
using Cubefall.Board.Effects;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Core.Pools;

namespace Cubefall.Tests.Board.Views;

public class ObjectPoolTests
{
    private static readonly Vector3 At = new(1.5f, 2.5f, 0);

    /// <summary>A behaviour an effect adds to a copy it took (as the effects add their controllers).</summary>
    private sealed class AddedLater : Behaviour
    {
    }

    private sealed class World
    {
        public readonly HeadlessHost Host = new();
        public readonly Transform Content;
        public readonly ObjectPool Pool;

        public World()
        {
            GameArt.RegisterAll();
            Content = new GameObject("content").Transform;
            Pool = ObjectPool.Create(Content);
            Host.Step();
        }
    }

    // How a picture is taken from the pool, and the template a fresh copy of the same picture is built from (a break
    // is taken with no pool, as a board without one takes it).
    private static readonly Dictionary<string, (Func<ObjectPool?, Transform, GameObject> take, Template fresh)> Pictures = new()
    {
        ["red break"] = ((p, c) => EffectPictures.TakeBreak(p, EColorType.red, c, At), EffectPictures.CubeRed),
        ["plain break"] = ((p, c) => EffectPictures.TakeBreak(p, EColorType.none, c, At), EffectPictures.Plain),
        ["green ray"] = ((p, c) => Placed(EffectPictures.TakeRay(p, EColorType.green, c)), EffectPictures.Rays[3]),
        ["rocket head"] = ((p, c) => p!.Take(EffectPictures.RocketHead, c, At), EffectPictures.RocketHead),
        ["bomb blast"] = ((p, c) => p!.Take(EffectPictures.BombBlast, c, At), EffectPictures.BombBlast),
        ["big bomb ignition"] = ((p, c) => p!.Take(EffectPictures.BigBombIgnite, c, At), EffectPictures.BigBombIgnite),
        ["double ball"] = ((p, c) => p!.Take(EffectPictures.DoubleBall, c, At), EffectPictures.DoubleBall),
        ["wave"] = ((p, c) => p!.Take(EffectPictures.Wave, c, At), EffectPictures.Wave),
        ["bomb holder"] = ((p, c) => p!.Take(EffectPictures.BombHolder, c, At), EffectPictures.BombHolder),
        ["special's birth flash"] = ((p, c) => p!.Take(EffectPictures.Synthetise, c, At), EffectPictures.Synthetise),
    };

    private static GameObject Placed(GameObject go)
    {
        go.Transform.LocalPosition = At;
        return go;
    }

    public static TheoryData<string> PictureNames => new(Pictures.Keys);

    [Theory]
    [MemberData(nameof(PictureNames))]
    public void A_reused_picture_looks_and_plays_like_a_fresh_one(string name)
    {
        var w = new World();
        var (take, fresh) = Pictures[name];
        var first = take(w.Pool, w.Content);
        // Its first trip changes everything an effect can change: place, scale, parts shown, a tween that
        // still runs, a behaviour and a picture put on it, particles and fades under way.
        first.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1);
        first.Transform.LocalRotationZ = 40;
        first.Transform.DoLocalMove(new Vector3(4, 4, 0), 5f);
        if (first.Transform.ChildCount > 0)
        {
            var part = first.Transform.GetChild(0).GameObject;
            part.SetActive(!part.ActiveSelf);
        }
        first.AddComponent<AddedLater>();
        var nested = w.Pool.Take(EffectPictures.RayEnd, first.Transform, Vector3.Zero);
        w.Host.RunFrames(12);
        if (first.ActiveInHierarchy) w.Pool.Release(first);
        Assert.Equal(0, w.Pool.OutCount);
        Assert.False(nested.ActiveSelf);

        var again = take(w.Pool, w.Content);
        Assert.Same(first, again);
        var reference = name.EndsWith("break", StringComparison.Ordinal) ? take(null, w.Content) : fresh.Instantiate(w.Content, At);
        for (int frame = 0; frame < 75; frame++)
        {
            // Particle lives are random: how many are alive is the same only until the first ones may go.
            Assert.Equal(Describe(reference, frame < 2), Describe(again, frame < 2));
            w.Host.Step();
        }
        Assert.Equal(0, w.Pool.Dropped);
    }

    [Fact]
    public void A_break_goes_back_about_when_a_destroy_three_seconds_from_its_start_would_have_removed_it()
    {
        var w = new World();
        w.Host.RunFrames(7);
        var pooled = EffectPictures.TakeBreak(w.Pool, EColorType.blue, w.Content, At);
        var timed = new GameObject("timed", w.Content);
        timed.AddComponent<DestroyAfterFromStart>().Seconds = DelayRunner.EffectSeconds;
        int pooledGone = -1, timedGone = -1;
        for (int frame = 1; frame <= 240 && (pooledGone < 0 || timedGone < 0); frame++)
        {
            w.Host.Step();
            if (pooledGone < 0 && !pooled.ActiveInHierarchy) pooledGone = frame;
            if (timedGone < 0 && !timed.IsAlive()) timedGone = frame;
        }
        Assert.InRange(timedGone, 175, 185);
        Assert.InRange(pooledGone, timedGone - 2, timedGone + 2);
        Assert.Equal(1, w.Pool.IdleCount(EffectPictures.Plain));
    }

    [Fact]
    public void A_break_put_back_early_waits_its_own_three_seconds_on_its_next_trip_and_takes_no_memory()
    {
        var w = new World();
        var first = EffectPictures.TakeBreak(w.Pool, EColorType.blue, w.Content, At);
        w.Host.RunFrames(120);
        w.Pool.ReleaseAll();
        var again = EffectPictures.TakeBreak(w.Pool, EColorType.red, w.Content, At);
        Assert.Same(first, again);
        // Past the end of the first trip's wait, a second short of its own.
        w.Host.RunFrames(120);
        Assert.True(again.ActiveInHierarchy);
        w.Host.RunFrames(62);
        Assert.False(again.ActiveInHierarchy);
        Assert.Equal(0, w.Pool.OutCount);

        // A break a big combination takes from the pool, played until it goes back, is no garbage.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var third = EffectPictures.TakeBreak(w.Pool, EColorType.green, w.Content, At);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, third);
        Assert.Equal(0, spent);
    }

    private sealed class DestroyAfterFromStart : Behaviour
    {
        public float Seconds;
        protected override void Start() => Destroy(GameObject, Seconds);
    }

    [Fact]
    public void A_timed_release_of_an_earlier_trip_leaves_the_copy_alone_on_its_next_trip()
    {
        var w = new World();
        var go = w.Pool.Take(EffectPictures.BombBlast, w.Content, At);
        w.Pool.ReleaseAfter(go, 0.5f);
        w.Pool.Release(go);
        var again = w.Pool.Take(EffectPictures.BombBlast, w.Content, At);
        Assert.Same(go, again);
        w.Host.RunFrames(60);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(1, w.Pool.OutCount);
        w.Pool.ReleaseAfter(again, 0.25f);
        w.Host.RunFrames(16);
        Assert.False(again.ActiveInHierarchy);
        Assert.Equal(0, w.Pool.OutCount);
    }

    [Fact]
    public void Something_the_pool_did_not_make_is_destroyed_on_release()
    {
        var w = new World();
        var stranger = EffectPictures.BombBlast.Instantiate(w.Content, At);
        w.Pool.Release(stranger);
        Assert.False(stranger.IsAlive());
        // A copy whose built part someone destroyed cannot look fresh again: it goes and is not handed out.
        var copy = w.Pool.Take(EffectPictures.BombBlast, w.Content, At);
        EngineObject.Destroy(copy.Transform.GetChild(0).GameObject);
        w.Host.Step();
        w.Pool.Release(copy);
        Assert.Equal(1, w.Pool.Dropped);
        w.Host.Step();
        Assert.False(copy.IsAlive());
        Assert.NotSame(copy, w.Pool.Take(EffectPictures.BombBlast, w.Content, At));
    }

    // Specials side by side in the middle of a 9 × 5 board (row 2, cells 4 and 5); rows from the top.
    private static string Board(char a, char b) => $"YBGYBGYBG\nGYBGYBYGB\nBGYB{a}{b}BGY\nYBGYBGYBG\nGYBGYBYGB";

    public static TheoryData<char, char> Pairs => new()
    {
        { '*', '*' }, { 'h', 'v' }, { '@', '*' }, { '@', '@' }, { 'h', '*' }, { '@', 'h' }, { 'h', 'h' },
    };

    [Fact]
    public void Combination_after_combination_takes_everything_back_and_builds_nothing_new_after_the_first_round()
    {
        var f = new EffectFixture(Board('*', '*'));
        int builtAfterFirst = 0;
        for (int round = 0; round < 3; round++)
        {
            foreach (var (a, b) in PairList())
            {
                f.H.Game.ClearBoard();
                Assert.True(f.H.Load(BoardPicture.Parse(Board(a, b), null, targets: "cube,red,999\n", drop: "cube,orange,1,100\n", moves: 99)));
                f.Tap(4, 2);
                Assert.True(f.H.RunUntilSettled(2400), $"{a}{b} round {round}: {f.CountersText}");
                f.Run(1f / 60, 3.5f);
                Assert.True(f.Counters0, $"{a}{b} round {round}: {f.CountersText}");
                // Every copy ever built is back, waiting; none was lost on the way.
                Assert.Equal(0, f.Fx.Pool.OutCount);
                Assert.Equal(f.Fx.Pool.Built, f.Fx.Pool.IdleTotal);
                Assert.Empty(AliveChildren(f.Fx.Content));
            }
            if (round == 0) builtAfterFirst = f.Fx.Pool.Built;
        }
        // The same combinations again need no new copies (a colour ball's rockets are left out: how many
        // heads fly at once depends on the random turns of the rockets it makes).
        Assert.Equal(builtAfterFirst, f.Fx.Pool.Built);
        Assert.Equal(0, f.Fx.Pool.Dropped);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Stopping_mid_combination_takes_back_every_picture_and_nothing_hits_after(char a, char b)
    {
        var f = new EffectFixture(Board(a, b));
        f.Tap(4, 2);
        f.Run(1f / 60, 0.9f);
        Assert.NotEmpty(AliveChildren(f.Fx.Content));
        f.H.Game.ClearBoard();
        Assert.Equal(0, f.Fx.Pool.OutCount);
        int hits = f.Hits.Count;
        f.Run(1f / 60, 4f);
        Assert.Equal(hits, f.Hits.Count);
        Assert.Empty(AliveChildren(f.Fx.Content));
        // Nothing of the stopped effects runs on: no controller is left but the bombs', the colour balls', the two balls' and the rays' own, idle on their copies, no copy is awake.
        var pool = f.Fx.Pool.GameObject;
        Assert.All(pool.GetComponentsInChildren<BoardEffectBase>(true), fx => Assert.True(
            fx is BombEffect { IsPlaying: false, mHeld.Count: 0 }
                or ColorBallEffect { mKind: Cubefall.Level.EItemType.none, mTargets.Count: 0, mRayTargets.Count: 0, mCreated.Count: 0, mCells.Count: 0 }
                or DoubleColorBallEffect { IsPlaying: false },
            fx.GetType().Name));
        Assert.All(pool.GetComponentsInChildren<ColorBallRay>(true), ray => Assert.True(ray is { IsFlying: false, Owner: null }));
        for (int i = 0; i < pool.Transform.ChildCount; i++) Assert.False(pool.Transform.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal(0, f.Fx.Pool.Dropped);
    }

    private static IEnumerable<(char, char)> PairList()
    {
        foreach (var row in Pairs)
            if ((char)row[0] != '@' || (char)row[1] != 'h') yield return ((char)row[0], (char)row[1]);
    }

    private static List<GameObject> AliveChildren(Transform t)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.IsAlive()) list.Add(t.GetChild(i).GameObject);
        return list;
    }

    /// <summary>What a player could see of a picture and what drives it: every part with its place, switch, components, colours and particles.</summary>
    private static string Describe(GameObject go, bool particleCounts)
    {
        if (!go.IsAlive() || !go.ActiveInHierarchy) return "gone";
        var sb = new StringBuilder();
        Describe(go.Transform, sb, 0, particleCounts);
        return sb.ToString();
    }

    private static void Describe(Transform t, StringBuilder sb, int depth, bool particleCounts)
    {
        var go = t.GameObject;
        sb.Append(' ', depth * 2).Append(go.Name).Append(go.ActiveSelf ? " on" : " off")
          .Append(" p=").Append(V(t.LocalPosition)).Append(" r=").Append(F(t.LocalRotationZ)).Append(" s=").Append(V(t.LocalScale));
        var comps = new List<Component>();
        go.GetComponents(comps);
        foreach (var c in comps)
        {
            switch (c)
            {
                // What takes a copy home: the pool's mark on its own, the timer of a copy without a pool.
                case Transform or PooledCopy or DelayRunner: continue;
                case SpriteRenderer r:
                    sb.Append(" [sprite ").Append(r.Sprite?.Name ?? "-").Append(' ').Append(C(r.Color)).Append(" o=").Append(r.SortingOrder).Append(']');
                    break;
                case ParticleEmitter p:
                    sb.Append(" [particles ").Append(particleCounts ? p.ParticleCount.ToString(CultureInfo.InvariantCulture) : "?").Append(p.IsEmitting ? " emitting " : " idle ")
                      .Append(C(p.StartColor)).Append('>').Append(C(p.EndColor)).Append(" max=").Append(p.MaxParticles).Append(']');
                    break;
                default:
                    sb.Append(" [").Append(c.GetType().Name).Append(']');
                    break;
            }
        }
        sb.Append('\n');
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.IsAlive()) Describe(t.GetChild(i), sb, depth + 1, particleCounts);
    }

    private static string F(float v) => MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";
    private static string C(Color c) => $"{F(c.R)},{F(c.G)},{F(c.B)},{F(c.A)}";
}
