using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Bench;

/// <summary>
/// What the window benchmarks share: a fresh data folder, a headless host on a fixed clock, the game's services and
/// art, the player's records loaded and a window manager to open windows in. Disposing it removes the folder.
/// </summary>
public sealed class WindowBenchWorld : IDisposable
{
    private readonly string _folder;

    public HeadlessHost Host { get; }

    public WindowBenchWorld(string name, DateTime utc)
    {
        _folder = Path.Combine(Path.GetTempPath(), "cubefall-bench-" + name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var clock = new FakeClock(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
        var host = new HeadlessHost(clock);
        Host = host;
        Services.Reset(ServiceSet.Desktop(_folder, clock, new SeededRandom(7), a => host.Runtime.MainThread.Post(a)));
        ServiceWiring.Wire();
        Cubefall.Analytics.AnalyticsSdk.MarkInitialized();
        Cubefall.Analytics.MobileAnalyticsManager.GetInstance().Init();
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
    }

    /// <summary>Loads the player's record (after the progress is set as the benchmark wants) and builds the window manager.</summary>
    public PanelHelper LoadPlayerAndPanels()
    {
        PlayerDataManager.GetInstance().Load();
        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        return root.AddComponent<PanelHelper>();
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
