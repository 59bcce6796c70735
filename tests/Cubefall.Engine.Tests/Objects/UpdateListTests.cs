using Cubefall.Engine;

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
    public void AddedEnabledActivatedMovedAndDestroyedBehavioursShowFromTheNextPass()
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
    public void ABehaviourAddedDuringUpdateStartsOnTheNextFrameAndThenTicks()
    {
        new GameObject("s").AddComponent<Spawner>();
        // The spawner starts and spawns; its child wakes now and starts with the next frame.
        Assert.Equal("", Frame());
        Assert.Equal("spawned spawned'", Frame());
        Assert.Equal("spawned spawned'", Frame());
    }
}
