/*
 * Checks an object pool keyed by template, through the static PoolTools calls and directly on
 * ObjectPool components. The usual path is to register _blast with CreatePool, take copies with
 * Spawn, return them with Recycle, and compare the counts of idle and handed-out copies. Each test
 * starts from a reset engine with the build counter at zero. Frame steps the engine once where
 * start-up or destruction has to run its course.
 */
using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class ObjectPoolTests
{
    /// <summary>Counts how often effects wake and sleep, to see reuse rather than rebuilds.</summary>
    private sealed class Effect : Behaviour
    {
        public int Enables, Disables;
        /// <summary>
        /// Static, so it counts wake-ups across all copies, whereas Enables belongs to one copy. It
        /// outlives a single test, which is why the constructor sets it back to zero.
        /// </summary>
        public static int Built;
        protected override void Awake() => Built++;
        protected override void OnEnable() => Enables++;
        protected override void OnDisable() => Disables++;
    }

    private readonly Template _blast = new("BlastEffect", root => root.AddComponent<Effect>());

    public ObjectPoolTests()
    {
        EngineRuntime.Reset();
        Effect.Built = 0;
    }

    private static void Frame() => EngineRuntime.Current.Step(1f / 60f);

    [Fact]
    public void Spawn_reuses_the_oldest_idle_instance()
    {
        var board = new GameObject("board");
        PoolTools.CreatePool(_blast);
        var a = PoolTools.Spawn(_blast, board.Transform, new Vector3(1, 2, 0));
        var b = PoolTools.Spawn(_blast, board.Transform, Vector3.Zero);
        Assert.Equal(2, PoolTools.CountSpawned(_blast));
        // Returning b before a makes b the oldest idle copy. The next Spawn must therefore give b
        // and the one after it a; a pool that took the latest return first would fail here.
        PoolTools.Recycle(b);
        PoolTools.Recycle(a);
        Assert.Equal(2, PoolTools.CountPooled(_blast));
        Assert.False(b.ActiveSelf);
        Assert.Same(ObjectPool.Instance.Transform, b.Transform.Parent);

        var first = PoolTools.Spawn(_blast, board.Transform, new Vector3(5, 6, 0));
        var second = PoolTools.Spawn(_blast, board.Transform, Vector3.Zero);
        var third = PoolTools.Spawn(_blast, board.Transform, Vector3.Zero);
        Assert.Same(b, first);
        Assert.Same(a, second);
        Assert.NotSame(a, third);
        // Two copies were built at the start and the third only when nothing was idle, so reuse
        // added no build.
        Assert.Equal(3, Effect.Built);
        Assert.True(first.ActiveSelf);
        Assert.Same(board.Transform, first.Transform.Parent);
        Assert.Equal(new Vector3(5, 6, 0), first.Transform.LocalPosition);
        // Once for the first spawn and once for the reuse: a returned copy is enabled again
        // without being woken again.
        Assert.Equal(2, first.GetComponent<Effect>()!.Enables);
        Assert.Equal(3, PoolTools.CountSpawned(_blast));
        Assert.Equal(0, PoolTools.CountPooled(_blast));
    }

    [Fact]
    public void Giving_back_every_copy_at_once_allocates_nothing_even_past_the_filled_ones()
    {
        var pool = ObjectPool.Create(new GameObject("content").Transform);
        pool.Fill(_blast, 8);
        var board = new GameObject("board").Transform;
        // All eight filled ahead are out, and twenty more built while none was idle.
        var out_ = new List<GameObject>();
        for (int i = 0; i < 28; i++) out_.Add(pool.Take(_blast, board, Vector3.Zero));
        Frame();
        // The first copy back runs the code of a return once; the others are measured.
        pool.Release(out_[0]);
        // The counter covers only the current thread, so work on other threads cannot disturb the
        // result. For the difference to be zero, room for all 28 idle copies must exist before the
        // loop starts, including the twenty beyond the initial fill.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < 28; i++) pool.Release(out_[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(28, pool.IdleCount(_blast));
    }

    [Fact]
    public void Recycling_what_did_not_come_from_the_pool_destroys_it()
    {
        // Never registered: spawned untracked, so recycling destroys it.
        var loose = PoolTools.Spawn(_blast);
        Assert.False(PoolTools.IsSpawned(loose));
        PoolTools.Recycle(loose);
        Assert.False(loose.IsAlive());
        // Recycling a copy of an unregistered template must not register it on the way, so nothing
        // is idle.
        Assert.Equal(0, PoolTools.CountPooled(_blast));

        // Registered, but this object was made elsewhere.
        PoolTools.CreatePool(_blast, 1);
        // This copy comes from the same template as the pool's own, so only the record of what was
        // handed out can tell them apart.
        var stranger = _blast.Instantiate();
        PoolTools.Recycle(stranger);
        Assert.False(stranger.IsAlive());
        Assert.Equal(1, PoolTools.CountPooled(_blast));

        // Recycled twice: the second time it is no longer out, so it goes.
        var once = PoolTools.Spawn(_blast);
        PoolTools.Recycle(once);
        PoolTools.Recycle(once);
        Assert.False(once.IsAlive());
        Frame();
        // The first return had put the copy among the idle ones. Once the second has destroyed it,
        // the count must fall to 0 and not go on including a dead object.
        Assert.Equal(0, PoolTools.CountPooled(_blast));
    }

    [Fact]
    public void Create_pool_fills_inactive_copies_once_without_waking_them()
    {
        PoolTools.CreatePool(_blast, 3);
        // The template is already registered, so the request for 5 is ignored and the count stays
        // at 3.
        PoolTools.CreatePool(_blast, 5);
        Assert.Equal(3, PoolTools.CountPooled(_blast));
        // The copies are made inactive, so Awake has not run on any of them yet.
        Assert.Equal(0, Effect.Built);
        var idle = PoolTools.GetPooled(_blast);
        Assert.All(idle, go => Assert.False(go.ActiveSelf));
        Assert.All(idle, go => Assert.Same(ObjectPool.Instance.Transform, go.Transform.Parent));
        // A null template is ignored, and the total remains the 3 from above.
        PoolTools.CreatePool(null, 3);
        Assert.Equal(3, PoolTools.CountAllPooled());
    }

    [Fact]
    public void Idle_instance_destroyed_from_outside_is_skipped()
    {
        PoolTools.CreatePool(_blast, 2);
        // This list is indexed again after the pool has changed, so the test relies on it keeping
        // both entries.
        var idle = PoolTools.GetPooled(_blast);
        EngineObject.Destroy(idle[0]);
        Frame();
        Assert.Equal(1, PoolTools.CountPooled(_blast));
        Assert.Same(idle[1], PoolTools.Spawn(_blast));
        // One copy is destroyed and the other is out, so no live copy should be idle.
        // FirstOrDefault copes with an empty list, and the next Spawn has to build a new copy.
        EngineObject.Destroy(PoolTools.GetPooled(_blast).FirstOrDefault());
        var fresh = PoolTools.Spawn(_blast);
        Assert.True(fresh.IsAlive());
        Assert.True(PoolTools.IsSpawned(fresh));
        Assert.Equal(2, PoolTools.CountSpawned(_blast));
        EngineObject.Destroy(fresh);
        // The count drops from 2 to 1 without a frame in between: a destroyed copy stops counting
        // as handed out at once.
        Assert.Equal(1, PoolTools.CountSpawned(_blast));
        Assert.Equal(new[] { idle[1] }, PoolTools.GetSpawned(_blast));
    }

    [Fact]
    public void Destroy_pooled_leaves_handed_out_copies_and_the_registration()
    {
        PoolTools.CreatePool(_blast, 2);
        var out1 = PoolTools.Spawn(_blast);
        PoolTools.DestroyAll(_blast);
        Frame();
        Assert.True(out1.IsAlive());
        Assert.Equal(0, PoolTools.CountPooled(_blast));
        PoolTools.Recycle(out1);
        Assert.True(out1.IsAlive());
        // This return also proves that the registration survived DestroyAll; without it, Recycle
        // would have destroyed out1.
        Assert.Equal(1, PoolTools.CountPooled(_blast));
    }

    [Theory]
    [InlineData(StartupPoolMode.WhenCreated, 2, 2)]
    [InlineData(StartupPoolMode.WhenStarted, 0, 2)]
    [InlineData(StartupPoolMode.CallManually, 0, 0)]
    public void Startup_pools_fill_at_their_moment(StartupPoolMode mode, int afterCreate, int afterFirstFrame)
    {
        var go = new GameObject("pools");
        // The settings are in place before AddComponent, because in WhenCreated mode the pool must
        // already be filled when that call returns.
        go.AddComponent(new ObjectPool { startupPoolMode = mode, startupPools = new[] { new StartupPool { template = _blast, poolSize = 2 } } });
        Assert.Equal(afterCreate, PoolTools.CountPooled(_blast));
        Frame();
        Assert.Equal(afterFirstFrame, PoolTools.CountPooled(_blast));
        PoolTools.CreateStartupPools();
        // The second call must add nothing. The total is 2 in each mode, whether the copies came
        // from waking, the first frame or the first manual call.
        PoolTools.CreateStartupPools();
        Assert.Equal(2, PoolTools.CountPooled(_blast));
    }

    [Fact]
    public void Instance_is_the_last_to_wake_then_one_found_in_the_scene_then_a_made_one()
    {
        var first = new GameObject("first").AddComponent<ObjectPool>();
        var second = new GameObject("second", new GameObject("holder").Transform).AddComponent<ObjectPool>();
        Assert.Same(second, ObjectPool.Instance);
        // Destroyed immediately, so the next read of Instance has to fall back on the remaining
        // component without a frame passing.
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Same(first, ObjectPool.Instance);
        EngineObject.DestroyImmediate(first.GameObject);
        var made = ObjectPool.Instance;
        Assert.Equal("ObjectPool", made.GameObject.Name);
        Assert.Same(made, ObjectPool.Instance);
        // Two reads of Instance left a single root of this name, so the made pool is kept rather
        // than built again.
        Assert.Single(EngineRuntime.Current.Scenes.ActiveScene.Roots, r => r.Name == "ObjectPool");
    }
}
