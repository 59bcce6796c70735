using Cubefall.App;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;

namespace Cubefall.Tests.App;

public sealed class BackendWarmupTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public async Task Only_a_switch_to_the_map_sets_up_the_backend_client_and_only_once()
    {
        // Nothing else in the test process allows it, so nothing before this test started it.
        Assert.Null(BackendWarmup.Running);
        BackendWarmup.Allow();

        foreach (var scene in new[] { SceneIndex.level_GamePlay, SceneIndex.level_Editor, SceneIndex.level_SmallGame })
            CoreEnvironment.Current.SwitchStarted(scene);
        Assert.Null(BackendWarmup.Running);

        CoreEnvironment.Current.SwitchStarted(SceneIndex.level_Main);
        var running = BackendWarmup.Running;
        Assert.NotNull(running);
        // A worker's work: a generous real-time limit, for a machine whose cores are all busy.
        await running.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.False(BackendWarmup.Begin());
        Assert.Same(running, BackendWarmup.Running);
    }
}
