namespace Cubefall.Engine.Tests.Objects;

/// <summary>The frame's update list is kept between frames; every change that adds to it or reorders it must show.</summary>
public class UpdateListTests
{
    private sealed class Ticker : Behaviour
    {
        public static readonly List<string> Ticks = new();
        protected internal override void Update() => Ticks.Add(GameObject.Name);
        protected internal override void LateUpdate() => Ticks.Add(GameObject.Name + "'");
    }

    public UpdateListTests()
    {
        EngineRuntime.Reset();
        Ticker.Ticks.Clear();
    }

    private static string Frame()
    {
        Ticker.Ticks.Clear();
        EngineRuntime.Current.Step(1f / 60f);
        return string.Join(" ", Ticker.Ticks);
    }

    private static GameObject Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Ticker>();
        return go;
    }

    [Fact]
    public void Added_enabled_activated_moved_and_destroyed_behaviours_show_from_the_next_pass()
    {
        var a = Make("a");
        var b = Make("b");
        Frame();
        Assert.Equal("a b a' b'", Frame());

        // Reordered roots and a new child.
        b.Transform.SetAsFirstSibling();
        var c = Make("c", a.Transform);
        Frame();
        Assert.Equal("b a c b' a' c'", Frame());

        // Disabled, then enabled again; a deactivated parent takes its child along.
        a.GetComponent<Ticker>()!.Enabled = false;
        Assert.Equal("b c b' c'", Frame());
        a.GetComponent<Ticker>()!.Enabled = true;
        a.SetActive(false);
        Assert.Equal("b b'", Frame());
        a.SetActive(true);
        Assert.Equal("b a c b' a' c'", Frame());

        // Moved under another parent, and destroyed.
        c.Transform.SetParent(b.Transform);
        Assert.Equal("b c a b' c' a'", Frame());
        EngineObject.Destroy(b);
        Assert.Equal("a a'", Frame());
    }

    private sealed class Spawner : Behaviour
    {
        protected internal override void Update()
        {
            if (GameObject.Transform.ChildCount == 0) Make("spawned", GameObject.Transform);
        }
    }

    [Fact]
    public void A_behaviour_added_during_update_starts_on_the_next_frame_and_then_ticks()
    {
        new GameObject("s").AddComponent<Spawner>();
        // The spawner starts and spawns; its child wakes now and starts with the next frame.
        Assert.Equal("", Frame());
        Assert.Equal("spawned spawned'", Frame());
        Assert.Equal("spawned spawned'", Frame());
    }

    /// <summary>Runs one change of the world in its next Update, after logging itself.</summary>
    private sealed class Driver : Behaviour
    {
        public Action? Next;
        protected internal override void Update()
        {
            Ticker.Ticks.Add(GameObject.Name);
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }

    [Fact]
    public void Changes_made_during_the_pass_show_from_the_next_pass_on()
    {
        var driver = new GameObject("d").AddComponent<Driver>();
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        var e = Make("e");
        var f = Make("f");
        var at = a.GetComponent<Ticker>()!;
        var bt = b.GetComponent<Ticker>()!;
        Frame();
        bt.Enabled = false;
        Assert.Equal("d a c e f a' c' e' f'", Frame());

        // Enabled late runs from the late pass; off and on again runs on; moved runs where it stood; destroyed stops.
        driver.Next = () =>
        {
            bt.Enabled = true;
            at.Enabled = false;
            at.Enabled = true;
            c.Transform.SetSiblingIndex(1);
            EngineObject.Destroy(e);
            EngineObject.DestroyImmediate(f);
        };
        Assert.Equal("d a c c' a' b'", Frame());
        Assert.Equal("d c a b c' a' b'", Frame());

        // A started subtree moved under an inactive parent stops at once, and runs in its new place when that wakes.
        var sleeper = new GameObject("z");
        sleeper.SetActive(false);
        driver.Next = () => a.Transform.SetParent(sleeper.Transform);
        Assert.Equal("d c b c' b'", Frame());
        sleeper.Transform.SetAsFirstSibling();
        sleeper.SetActive(true);
        Assert.Equal("a d c b a' c' b'", Frame());
    }

    [Fact]
    public void Switched_off_between_passes_and_on_again_early_in_the_next_it_runs_from_the_pass_after()
    {
        var driver = new GameObject("d").AddComponent<Driver>();
        var b = Make("b");
        var bt = b.GetComponent<Ticker>()!;
        Frame();
        Assert.Equal("d b b'", Frame());
        bt.Enabled = false;
        driver.Next = () => bt.Enabled = true;
        Assert.Equal("d b'", Frame());
        Assert.Equal("d b b'", Frame());
    }

    /// <summary>Runs one change of the world in its next LateUpdate.</summary>
    private sealed class LateDriver : Behaviour
    {
        public Action? Next;
        protected internal override void LateUpdate()
        {
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }

    [Theory]
    [InlineData("its own enabled")]
    [InlineData("its object")]
    [InlineData("the holder of the destroyed one")]
    public void Moved_under_an_object_on_its_way_out_it_stops_though_switched_off_and_on_again(string flicker)
    {
        var driver = new GameObject("d").AddComponent<Driver>();
        var lateDriver = new GameObject("l").AddComponent<LateDriver>();
        var holder = new GameObject("h");
        var doomed = Make("q", holder.Transform);
        var b = Make("b");
        Frame();
        Assert.Equal("d q b q' b'", Frame());

        // It moves in the middle of the update pass and still runs there; the late pass began with it below a
        // destroyed object, so switching it off and on again in that pass does not bring it back.
        driver.Next = () =>
        {
            EngineObject.Destroy(doomed);
            b.Transform.SetParent(doomed.Transform);
        };
        lateDriver.Next = () =>
        {
            var switched = flicker == "its object" ? b : holder;
            if (flicker == "its own enabled")
            {
                b.GetComponent<Ticker>()!.Enabled = false;
                b.GetComponent<Ticker>()!.Enabled = true;
            }
            else
            {
                switched.SetActive(false);
                switched.SetActive(true);
            }
        };
        Assert.Equal("d b", Frame());
        Assert.Equal("d", Frame());
    }

    [Fact]
    public void A_pooled_object_runs_wherever_it_is_handed_out_and_never_while_idle()
    {
        var pool = new GameObject("pool");
        pool.SetActive(false);
        var x = Make("x");
        var y = Make("y");
        var fx = Make("fx", x.Transform);
        Frame();
        Assert.Equal("x fx y x' fx' y'", Frame());
        fx.Transform.SetParent(pool.Transform);
        Assert.Equal("x y x' y'", Frame());
        fx.Transform.SetParent(y.Transform);
        Assert.Equal("x y fx x' y' fx'", Frame());
        fx.Transform.SetParent(pool.Transform);
        fx.Transform.SetParent(null);
        fx.Transform.SetAsFirstSibling();
        Assert.Equal("fx x y fx' x' y'", Frame());
    }

    private sealed class LeavesOneBehind : Behaviour
    {
        public static GameObject? Left;
        protected internal override void OnDestroy()
        {
            Left = new GameObject("left");
            Left.AddComponent<Ticker>().Enabled = false;
        }
    }

    [Fact]
    public void An_object_left_in_an_unloaded_scene_is_never_updated()
    {
        var runtime = EngineRuntime.Current;
        Make("stays");
        var level = runtime.Scenes.Add("level", 1);
        runtime.Scenes.SetActive(level);
        new GameObject("dies").AddComponent<LeavesOneBehind>();
        Make("level object");
        Frame();
        Assert.Equal("stays level object stays' level object'", Frame());

        // Made while the scene's objects are destroyed, so it stays behind in the scene when that leaves.
        runtime.DestroySceneObjects(level);
        runtime.Scenes.Remove(level);
        Assert.Equal("stays stays'", Frame());
        LeavesOneBehind.Left!.GetComponent<Ticker>()!.Enabled = true;
        Frame();
        Assert.Equal("stays stays'", Frame());
    }

    [Fact]
    public void What_a_scene_put_aside_still_holds_is_no_longer_updated()
    {
        var runtime = EngineRuntime.Current;
        Make("stays");
        var level = runtime.Scenes.Add("level", 1);
        runtime.Scenes.SetActive(level);
        Make("level object");
        Frame();
        Assert.Equal("stays level object stays' level object'", Frame());
        runtime.Scenes.Remove(level);
        Assert.Equal("stays stays'", Frame());
    }
}
