using System.Collections;
using System.Globalization;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.DevTools;
using Cubefall.Engine;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

/// <summary>
/// The game's backend account: which server to use and the other settings, the result hooks into the game's
/// managers and windows, and the routines of the team events. One per process (per service set), made on first use.
/// </summary>
public partial class ZarnitHelper : ZarnitBase
{
    private sealed class Holder
    {
        public readonly object Gate = new();
        public volatile ZarnitHelper? Instance;
        // The helper its builder's thread is setting up: a call back into the helper from its own set-up gets it.
        public ZarnitHelper? Building;
    }

    /// <summary>The known servers: none, the production server and three test servers that are never chosen.</summary>
    public static IReadOnlyList<InitData?> ServerList =>
        Services.Single(() => new ServerListHolder(BuildServerList(BackendSettings.Load(Services.Current.DataFolder)))).List;

    private sealed record ServerListHolder(List<InitData?> List);

    protected ZarnitHelper() { }

    public static ZarnitHelper GetInstance()
    {
        var holder = Services.Single(() => new Holder());
        return holder.Instance ?? Build(holder);
    }

    /// <summary>
    /// Makes the helper once, under the holder's lock: the start-up builds it on a worker (<c>BackendWarmup</c>), and a
    /// first use that comes while that build runs waits for it rather than making a second one.
    /// </summary>
    private static ZarnitHelper Build(Holder holder)
    {
        lock (holder.Gate)
        {
            if ((holder.Instance ?? holder.Building) is { } made) return made;
            var helper = new ZarnitHelper();
            holder.Building = helper;
            try { helper.Init(); }
            finally
            {
                holder.Building = null;
                holder.Instance = helper;
            }
            return helper;
        }
    }

    /// <summary>The helper when it was made; null before its first use.</summary>
    public static ZarnitHelper? Existing() => Services.Existing<Holder>()?.Instance;

    private static List<InitData?> BuildServerList(BackendSettings settings) => new()
    {
        null,
        new InitData { Desc = "正式服", HostName = settings.ProductionHost, Port = settings.ProductionPort, Test = false },
        new InitData { Desc = "外网测试服", HostName = settings.TestHosts[0], Port = ZarnitConfig.TestPort, Test = true },
        new InitData { Desc = "内网测试服", HostName = settings.TestHosts[1], Port = ZarnitConfig.TestPort, Test = true },
        new InitData { Desc = "内网测试服2", HostName = settings.TestHosts[2], Port = ZarnitConfig.TestPort, Test = true },
    };

    public override bool enableLog() => true;

    /// <summary>
    /// The production entry when its host is configured or the launch named a server; else the stand-in the game
    /// started on loopback (plain HTTP); offline, none.
    /// </summary>
    public override InitData? getInitData()
    {
        var address = BackendAddress.Current;
        if (address == null) return null;
        var list = ServerList;
        if (list.Count < 2 || list[1] is not { } production) return null;
        if (production.HostName.Length > 0) return production;
        if (address.Https)
            return new InitData { Desc = production.Desc, HostName = address.Host, Port = address.Port, Test = false };
        return new InitData { Desc = "stand-in", HostName = address.Host, Port = address.Port, Test = true };
    }

    public override string getCountryCode()
    {
        var country = NativeBridge.GetCountry();
        return string.IsNullOrEmpty(country) ? "unknown" : country;
    }

    public override string getVersionName() => NativeBridge.GetAppVersionCode().ToString(CultureInfo.InvariantCulture);

    // A tester's test value makes the device a new backend user.
    public override string getDeviceId() => NativeBridge.GetUniqueId() + TestUserManager.GetInstance().DeviceIdSuffix();

    public override string getFacebookId() => NativeBridge.GetFacebookUser(out _, out var id) ? id : "";

    public override string getFacebookToken() => NativeBridge.GetFacebookToken();

    public override string getAppleId() => AccountLink.Current.SocialUserId?.Invoke() ?? "";

    public override string getName() => UserNameManager.GetInstance().GetUserName();

    public override DateTime getNow() => GameTools.GetNow();

    public override DateTime getUtcNow() => GameTools.GetUtcNow();

    public override void showWaiting(bool show) { }

    // A background save's task runs to its end by itself; its waiting routine is not needed.
    public override void excuteCoroutine(IEnumerator routine) { }

    public override void log(LogType logType, string info)
    {
        var line = "[ZarnitHelper]" + info;
        switch (logType)
        {
            case LogType.Log: Log.Dev(line); break;
            case LogType.Warning: Log.Warn(line); break;
            default: Log.Error(line); break;
        }
    }

    public override bool enableSaveData() => TestUserManager.GetInstance().IsSaveDataAllowed();

    public override bool enableTimeValid() => AdConfig.IsValidateTimeEnabled() == 1;
}
