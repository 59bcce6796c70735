using System.Text.Json;
using Cubefall.Backend.Account;
using Cubefall.Engine;
using Cubefall.Engine.Warmup;

namespace Cubefall.App;

/// <summary>
/// What the backend's first requests and answers would otherwise set up in the map's first frames: the HTTP client
/// and the wire records' layouts, the JSON readers of the account's record and result caches, the cloud save's
/// dates. It runs once, on a worker, when a scene that talks to the backend is on its way (the start-up's bar before
/// the map, a switch to the map); a run that never goes there never pays for it.
/// </summary>
public static class BackendWarmup
{
    private static int _allowed, _started;

    /// <summary>The warm-up once started, until it is done.</summary>
    public static Task? Running { get; private set; }

    /// <summary>
    /// Lets the warm-up start when a scene asks for it: the game's start-up does, so that a test process, which
    /// switches scenes without a window, sets nothing up on workers.
    /// </summary>
    public static void Allow() => Volatile.Write(ref _allowed, 1);

    /// <summary>Starts the warm-up on a worker; answers false when it is not allowed or had been started already.</summary>
    public static bool Begin()
    {
        if (Volatile.Read(ref _allowed) == 0 || Interlocked.Exchange(ref _started, 1) == 1) return false;
        Running = Task.Run(Run);
        return true;
    }

    private static int _accountStarted;

    /// <summary>The account's build on a worker once started, until it is done.</summary>
    public static Task? AccountBuilding { get; private set; }

    /// <summary>
    /// The start-up begins: where the warm-up is allowed, the backend account (its client's settings, its result caches
    /// read from their files) is made on a worker, once. Its first use comes in the managers' loading a few frames on
    /// (a new player's portrait upload, a race's load), which cost a frame 9 to 23 ms when it was made there; a use
    /// that comes before this build ends waits for it.
    /// </summary>
    public static bool BuildAccount()
    {
        if (Volatile.Read(ref _allowed) == 0 || Interlocked.Exchange(ref _accountStarted, 1) == 1) return false;
        AccountBuilding = Task.Run(() =>
        {
            try { _ = ZarnitHelper.GetInstance(); }
            catch (Exception e) { Log.Error($"backend: making the account failed: {e}"); }
        });
        return true;
    }

    /// <summary>How long after the map's first frame the social screens' warm-up starts: the map's own first frames go first.</summary>
    public static readonly TimeSpan SocialDelay = TimeSpan.FromSeconds(1.5);

    private static int _socialStarted;

    /// <summary>
    /// The map is entered: where the warm-up is allowed, the social screens' one (<see cref="SocialWarmup"/>) starts on
    /// a worker a moment later, once, well before a player can tap a race's Start.
    /// </summary>
    public static void MapEntered()
    {
        if (Volatile.Read(ref _allowed) == 0 || Interlocked.Exchange(ref _socialStarted, 1) == 1) return;
        _ = Task.Delay(SocialDelay).ContinueWith(_ => SocialWarmup.Run(), TaskScheduler.Default);
    }

    /// <summary>Whose async steps the warm-up compiles: the account's and the client's.</summary>
    public static readonly WarmupTargets Calls = new()
    {
        Name = "backend",
        FollowCalls = new[] { typeof(ZarnitBase), typeof(Backend.Sdk.ZarnitSdk) },
    };

    private static void Run()
    {
        try
        {
            Backend.Sdk.HttpTools.WarmUp();
            // The account's record, read from the login's answer: the reader of its types is built here, so the frame
            // that takes the answer only reads it.
            _ = JsonSerializer.Deserialize<ZarnitDefine.UserInfo>("{\"userData\":{}}", ZarnitData.Json);
            // A record written and read back whole: a group's or a ranking's rows set every member of it.
            _ = JsonSerializer.Deserialize<ZarnitData>(JsonSerializer.Serialize(new ZarnitData(), ZarnitData.Json), ZarnitData.Json);
            // The cloud save document the map uploads: JSON texts and dates of the account's own "en" culture, whose
            // data loads once.
            _ = DataFields.Serialize(Player.ProfileField.Time("t", DateTime.Now));
            ZarnitBase.WarmUpCacheRecords();
            // The account's and the client's async steps: their builders and boxes are library code made for each
            // step's own state machine, which the build cannot compile ahead; the map's first requests and replies
            // would compile them in their frames.
            JitWarmup.CompileAsyncSteps(Calls);
        }
        catch (Exception e) { Log.Dev($"backend: warming up the client failed: {e.Message}"); }
    }
}
