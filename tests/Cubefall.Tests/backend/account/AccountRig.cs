using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Engine;
using Cubefall.Tests.Backend.StandIn;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The game's account helper with its hooks written down, so a test can see what was reported.</summary>
public sealed class RecordingHelper : ZarnitHelper
{
    public List<string> Calls { get; } = new();
    public string FacebookId { get; set; } = "";
    public bool SavingOn { get; set; } = true;

    public override string getFacebookId() => FacebookId;
    public override bool enableSaveData() => SavingOn;
    public override void onLoginOver(bool success) => Calls.Add($"login {success}");
    public override void onSaveDataOver(string fieldName, bool success) => Calls.Add($"saved {fieldName} {success}");
    public override void onQueryGroupOver(int category, bool success) => Calls.Add($"group {category} {success}");

    public override bool onSync(ZarnitDefine.LoginType type, ZarnitDefine.UserInfo info)
    {
        Calls.Add($"sync {type} {info.userData?.CurLevel}");
        return base.onSync(type, info);
    }
}

/// <summary>
/// A test world in the headless host whose backend is a fresh stand-in (or a scripted peer, or none), and an
/// account helper of its own on it. Calls into the account run inside a frame, as the game makes them.
/// </summary>
public sealed class AccountRig : IDisposable
{
    public enum Backend { StandIn, Peer, Off }

    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }
    public StandInHost? Server { get; }
    public ScriptedPeer? Peer { get; }
    public RecordingHelper Account { get; private set; } = null!;

    public AccountRig(Backend backend = Backend.StandIn)
    {
        Host = new HeadlessHost(World.Clock);
        World.UseHost(Host);
        switch (backend)
        {
            case Backend.StandIn:
                Server = StandInHost.Start().GetAwaiter().GetResult();
                // The server's clock is the device's, as for the embedded stand-in.
                Server.Time.Now = World.Clock.UtcNow;
                BackendAddress.Current = new BackendAddress(false, "127.0.0.1", Server.Server.Port, Task.FromResult(true));
                break;
            case Backend.Peer:
                Peer = new ScriptedPeer();
                BackendAddress.Current = new BackendAddress(false, "127.0.0.1", Peer.Port, Task.FromResult(true));
                break;
            default:
                BackendAddress.Current = null;
                break;
        }
        NewAccount();
    }

    /// <summary>A new helper (a new process's), on the address set now.</summary>
    public RecordingHelper NewAccount()
    {
        Account = new RecordingHelper();
        OnFrame(Account.Init);
        return Account;
    }

    /// <summary>Runs <paramref name="action"/> in the next frame, on the main thread with its context current.</summary>
    public void OnFrame(Action action)
    {
        Host.Runtime.MainThread.Post(action);
        Host.Step();
    }

    private sealed class Runner : Behaviour { }

    /// <summary>Starts <paramref name="routine"/> on a behaviour of its own; <paramref name="done"/> runs when it ends.</summary>
    public void Run(System.Collections.IEnumerator routine, Action done)
    {
        var runner = new GameObject("account-runner").AddComponent<Runner>();
        runner.StartRoutine(Then(routine, done));
    }

    private static System.Collections.IEnumerator Then(System.Collections.IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    /// <summary>Runs frames paced in real time until the condition holds; fails the test after a generous real-time limit.</summary>
    public void Until(Func<bool> condition, string what) => Assert.True(Host.RunUntilReal(condition), what);

    /// <summary>The player's document as the stand-in holds it.</summary>
    public string Document(string userId) => Server!.Server.Store.FindAccount(userId)?.Document ?? "";

    /// <summary>How many accounts the stand-in's "backend.db" holds.</summary>
    public int Accounts
    {
        get
        {
            using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(Server!.Folder, "backend.db")};Pooling=False");
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT COUNT(*) FROM accounts";
            return Convert.ToInt32(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Dispose()
    {
        BackendAddress.Current = null;
        Peer?.Dispose();
        // A test may have stopped the server already; stopping it twice is harmless.
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        World.Dispose();
    }
}
