using System.Collections;
using System.Globalization;
using Cubefall.Backend;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Backend.Wire;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The one client of the ranking web service: the player's user record, the activity rankings and the cup ranking.
/// Each request is a form posted on a worker; its reply is handled on the main thread, by request kind. A request
/// with no service to go to fails at once and changes nothing. Lives on an object kept across scene switches.
/// </summary>
public sealed partial class CloudData : Behaviour
{
    public const string ObjectName = "CloudData";
    public const string KeyActivityRankId = "ActivityRankId";
    public const string KeyStarRankId = "StarRankId";
    public const string KeyActivityExpiry = "ActivityExpiry";
    public const string KeyStarActivityExpiry = "StarActivityExpiry";
    public const string KeyFirstAddUserState = "FirstAddUserState";
    public const string OsType = "android";
    /// <summary>The service's form of the upload expiry: a 12-hour clock without its marker.</summary>
    public const string ExpiryFormat = "yyyy-MM-dd hh:mm:ss";

    private static readonly LiveInstance<CloudData> Live = new();

    /// <summary>First-add attempts re-sent in this process.</summary>
    public int FirstAddRetryCount;

    /// <summary>Requests sent and not yet answered.</summary>
    public int InFlight { get; private set; }

    public static CloudData? GetInstance() => Live.Value;

    /// <summary>Makes the client object, kept across scene switches.</summary>
    public static CloudData Create()
    {
        var go = new GameObject(ObjectName);
        EngineRuntime.Current.Scenes.Keep(go);
        return go.AddComponent<CloudData>();
    }

    protected override void Awake()
    {
        if (GetInstance() is { } first && first != this)
        {
            Destroy(GameObject);
            return;
        }
        Live.Set(this);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    // ---- the player's user record ----

    public void FirstAddUser(string data)
    {
        if (SocialId() is { Length: > 0 } id) Post(RankingServiceMethods.FirstAddUser, CloudRequestType.FirstAddUser, RankingActivityType.none, id, OsType, data ?? "");
    }

    public void UpdateUser(string data)
    {
        if (SocialId() is { Length: > 0 } id) Post(RankingServiceMethods.UpdateUser, CloudRequestType.UpdateUser, RankingActivityType.none, id, OsType, data ?? "");
    }

    public void ReadUser()
    {
        if (SocialId() is { Length: > 0 } id) Post(RankingServiceMethods.ReadUser, CloudRequestType.ReadUser, RankingActivityType.none, id, OsType);
    }

    public void ReadRankList()
    {
        if (SocialId() is { Length: > 0 } id) Post(RankingServiceMethods.ReadRankList, CloudRequestType.ReadRank, RankingActivityType.none, id, OsType, "50");
    }

    // ---- activity rankings ----

    /// <summary>Uploads the player's score in an activity's ranking, under its rank id and expiry.</summary>
    public void UploadActivityProgress(int progress, int level, RankingActivityType activity)
    {
        var rankId = RankIdFor(level, activity);
        var expiry = ExpiryFor(activity);
        Post(RankingServiceMethods.UploadActivity, CloudRequestType.UploadActivityData, activity, SocialId(), DeviceId(), OsType,
            ActiveType(activity), expiry, SocialName(), Inv(progress), Inv(rankId), "2");
        Services.Prefs.Save();
    }

    /// <summary>Pulls an activity's ranking; the reply goes to its ranking data manager.</summary>
    public void PullActivityRanking(int level, RankingActivityType activity)
    {
        var rankId = RankIdFor(level, activity);
        Post(RankingServiceMethods.PullActivity, CloudRequestType.PullActivityData, activity, SocialId(), DeviceId(), OsType,
            ActiveType(activity), Inv(rankId), "2");
        Services.Prefs.Save();
    }

    // ---- cups ----

    public void UploadCups(int cups)
    {
        var device = DeviceId();
        if (device.Length == 0) return;
        Post(RankingServiceMethods.UploadCups, CloudRequestType.UploadCupsData, RankingActivityType.none, SocialId(), device, OsType,
            SocialName(), Inv(cups), "2");
    }

    public void PullCupsRanking() =>
        Post(RankingServiceMethods.PullCups, CloudRequestType.PullCupsData, RankingActivityType.none, SocialId(), DeviceId(), OsType, "2");

    /// <summary>Forgets an activity's rank id and expiry: the next upload or pull starts a new server ranking.</summary>
    public static void ClearRankId(RankingActivityType activity)
    {
        var prefs = Services.Prefs;
        prefs.DeleteKey(activity == RankingActivityType.star ? KeyStarRankId : KeyActivityRankId);
        prefs.DeleteKey(activity == RankingActivityType.star ? KeyStarActivityExpiry : KeyActivityExpiry);
        prefs.Save();
    }

    /// <summary>The activity's stored rank id, or a new one made of today and the level's bracket (0 to 5), stored.</summary>
    public static int RankIdFor(int level, RankingActivityType activity)
    {
        var key = activity == RankingActivityType.star ? KeyStarRankId : KeyActivityRankId;
        var prefs = Services.Prefs;
        var id = prefs.GetInt(key);
        if (id != 0) return id;
        var today = Services.Clock.LocalNow;
        var bracket = Math.Min(Math.Max(level, 0), 1000) / 200;
        id = today.Year * 1000000 + today.Month * 10000 + today.Day * 100 + bracket;
        prefs.SetInt(key, id);
        return id;
    }

    /// <summary>The activity's stored expiry text, or now plus 15 days, stored.</summary>
    public static string ExpiryFor(RankingActivityType activity)
    {
        var key = activity == RankingActivityType.star ? KeyStarActivityExpiry : KeyActivityExpiry;
        var prefs = Services.Prefs;
        var text = prefs.GetString(key);
        if (text.Length > 0) return text;
        text = Services.Clock.LocalNow.AddDays(15).ToString(ExpiryFormat, CultureInfo.InvariantCulture);
        prefs.SetString(key, text);
        return text;
    }

    public static string ActiveType(RankingActivityType activity) => activity == RankingActivityType.star ? "collectstar" : "collectbell";

    /// <summary>The signed-in social account's id, or empty.</summary>
    public static string SocialId() => NativeBridge.GetFacebookUser(out _, out var id) ? id : "";

    public static string SocialName() => NativeBridge.GetFacebookUser(out var name, out _) ? name : "";

    /// <summary>The device id; "null" counts as none.</summary>
    public static string DeviceId()
    {
        var id = NativeBridge.GetUniqueId() ?? "";
        return id == "null" ? "" : id;
    }

    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a ranking service is there to post to (the embedded stand-in comes up a moment after the start).</summary>
    public static bool HasService => ServiceAddress() != null;

    /// <summary>Runs <paramref name="pull"/> once a ranking service is there (for the developer's looks at a window alone).</summary>
    public static IEnumerator WhenServed(Action pull)
    {
        yield return Wait.Until(() => HasService);
        pull();
    }

    // ---- the exchange ----

    private void Post(RankingServiceMethod method, CloudRequestType kind, RankingActivityType activity, params string[] values)
    {
        var form = RankingServiceMethods.Form(method, values);
        if (ServiceAddress() is not { } address)
        {
            Log.Dev($"ranking service: {method.Name} dropped (no service)");
            return;
        }
        StartRoutine(PostForm(RankingServiceMethods.Url(address.Base, method), form, kind, activity, address.Ready));
    }

    /// <summary>Sends the form, reads its reply on a worker and hands it on on the main thread; a failed request changes nothing.</summary>
    private IEnumerator PostForm(string url, string form, CloudRequestType kind, RankingActivityType activity, Task<bool> ready)
    {
        InFlight++;
        try
        {
            yield return Wait.Task(ready);
            if (ready.Status != TaskStatus.RanToCompletion || !ready.Result) yield break;
            var exchange = RankingExchange.PostAsync(url, form);
            yield return Wait.Task(exchange);
            if (exchange.Status != TaskStatus.RanToCompletion || exchange.Result is not { } reply) yield break;
            // A long list is read on a worker; the frame only hands the rows on.
            var read = Task.Run(() => RankingReplies.ReadFor(kind, reply));
            yield return Wait.Task(read);
            Dispatch(kind, activity, reply, read.Status == TaskStatus.RanToCompletion ? read.Result : null);
        }
        finally
        {
            InFlight--;
        }
    }

    private sealed record Address(string Base, Task<bool> Ready);

    // The configured service, else the embedded stand-in while it runs; none when neither is there.
    private static Address? ServiceAddress()
    {
        var configured = RankingSettings.Current.RankingServiceAddress;
        if (configured.Length > 0) return BackendSettings.IsRankingAddress(configured) ? new Address(configured, Task.FromResult(true)) : null;
        if (BackendAddress.Current is not { Https: false, Host: "127.0.0.1" } standIn) return null;
        return new Address(standIn.ToString(), standIn.Ready);
    }

    private sealed class RankingSettings
    {
        public static BackendSettings Current => Services.Single(() => new RankingSettings()).Settings;
        public BackendSettings Settings { get; } = BackendSettings.Load(Services.Current.DataFolder);
    }
}
