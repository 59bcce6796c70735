using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class LiveInstanceTests
{
    private sealed class Probe : Behaviour;

    [Fact]
    public void The_instance_is_seen_only_while_it_lives_in_the_running_world()
    {
        EngineRuntime.Reset();
        var live = new LiveInstance<Probe>();
        var first = new GameObject("first").AddComponent<Probe>();
        live.Set(first);
        Assert.Same(first, live.Value);

        // A newer instance stays when the older one goes.
        var second = new GameObject("second").AddComponent<Probe>();
        live.Set(second);
        Assert.False(live.Clear(first));
        Assert.Same(second, live.Value);

        // Destroyed, it is gone at once, before the end of the frame removes it.
        EngineObject.Destroy(second.GameObject);
        Assert.Null(live.Value);

        // A new world leaves the old one's objects out of reach.
        var third = new GameObject("third").AddComponent<Probe>();
        live.Set(third);
        _ = new HeadlessHost();
        Assert.Null(live.Value);
    }
}
