using Cubefall.Board.Harness;
using Cubefall.Analytics;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Platform;

namespace Cubefall.Tests;

/// <summary>
/// A fresh data folder, a fake clock and the desktop stand-ins installed as the game's services.
/// <see cref="Restart"/> starts a new process on the same folder: what was not saved is gone.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "cubefall-test-" + Guid.NewGuid().ToString("N"));
    public FakeClock Clock { get; } = new(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
    /// <summary>Actions the stand-ins post to the next frame.</summary>
    public MainThreadQueue NextFrame { get; } = new();
    public List<string> Fragments { get; } = new();
    public int AppVersion { get; set; }
    public ServiceSet Set { get; private set; } = null!;
    /// <summary>The random source of the next start; a seeded one when unset.</summary>
    public IRandomSource? Random { get; set; }

    public TestWorld(int appVersion = 100, bool analyticsOn = true)
    {
        AppVersion = appVersion;
        // The map's entry wait is process-wide; a test world starts like a fresh process.
        Cubefall.Map.LongMapLoaded.mWaitTime = 0;
        // A fresh process knows no scenes until it registers them; an earlier test's stand-ins are gone.
        SceneManager.ClearRegistry();
        // Nor a sound device an earlier test put in the host's place, nor a booster tutorial's hold on the booster bar.
        AudioOutput.Use(null);
        Cubefall.InGame.PropElement.mCurCanUseProp = RewardKind.autoMax;
        Directory.CreateDirectory(Folder);
        Start(analyticsOn);
    }

    public void Start(bool analyticsOn = true)
    {
        Set = ServiceSet.Desktop(Folder, Clock, Random ?? new SeededRandom(7), NextFrame.Post, AppVersion);
        Services.Reset(Set);
        ServiceWiring.Wire();
        NativeBridge.State.CloudUpdateUser = Fragments.Add;
        if (analyticsOn) StartAnalytics();
    }

    // As the game's start does: both analytics services up before any screen reports to them.
    private static void StartAnalytics()
    {
        AnalyticsSdk.MarkInitialized();
        MobileAnalyticsManager.GetInstance().Init();
    }

    public void Restart(bool analyticsOn = true) => Start(analyticsOn);

    /// <summary>Restarts with the stand-ins posting to the host's frame loop and the host's clock.</summary>
    public void UseHost(HeadlessHost host, bool analyticsOn = true)
    {
        Set = ServiceSet.Desktop(Folder, host.Clock, new SeededRandom(7), a => host.Runtime.MainThread.Post(a), AppVersion);
        Services.Reset(Set);
        ServiceWiring.Wire();
        NativeBridge.State.CloudUpdateUser = Fragments.Add;
        if (analyticsOn) StartAnalytics();
    }

    /// <summary>A board harness whose host runs this world's services (installed before the board is made).</summary>
    public BoardHarness NewBoard(int seed = 1, int currentLevel = 50) => new(seed, currentLevel, host => UseHost(host));

    public IReadOnlyList<AnalyticsEntry> Entries => Set.AnalyticsLog.Entries;

    public List<AnalyticsEntry> Events(string name) =>
        Entries.Where(e => e.Kind == "event" && e.Name == name).ToList();

    public List<AnalyticsEntry> UserSets(string key) =>
        Entries.Where(e => e.Kind == "UserSet" && e.Data.ContainsKey(key)).ToList();

    public string File(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
