using System.Globalization;
using System.Reflection;
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// The native layer on the desktop: real, safe answers (a unique id made once and kept in the data
/// folder, the region of the operating system, the app's version code) and a log line for every call.
/// </summary>
public sealed class DesktopNativeLayer : INativeLayer
{
    public const string UniqueIdFile = "unique_id";
    public const string PackageName = "com.cubefall.desktop";

    private readonly string _dataFolder;
    private readonly PlatformLog _log;

    public DesktopNativeLayer(string dataFolder, PlatformLog log, int? appVersionCode = null)
    {
        _dataFolder = dataFolder;
        _log = log;
        AppVersionCode = appVersionCode ?? VersionCodeOf(Assembly.GetEntryAssembly() ?? typeof(DesktopNativeLayer).Assembly);
    }

    public int AppVersionCode { get; set; }

    /// <summary>The stand-in store that takes the purchases; without one a purchase is only logged.</summary>
    public DesktopStore? Store { get; set; }

    /// <summary>The social SDK that answers a follow of the game's page; without one the follow is only logged.</summary>
    public DesktopSocialSdk? Social { get; set; }

    /// <summary>Where the feedback mail goes and the page a rating opens (the app's store page on a phone).</summary>
    public const string SupportMail = "support@cubefall.example", FeedbackSubject = "Cubefall feedback";
    public const string StorePage = "https://cubefall.example/rate";

    /// <summary>The desktop's browser and mail client, which the feedback mail and the rating open; without one they are only logged.</summary>
    public WebBrowser? Browser { get; set; }

    /// <summary>The A/B configuration type; the desktop has none (0).</summary>
    public int AbTestConfigType { get; set; }

    /// <summary>The attribution campaign text; the desktop has none.</summary>
    public string CampaignInformation { get; set; } = "";

    /// <summary>Version a.b.c becomes a*10000 + b*100 + c.</summary>
    public static int VersionCodeOf(Assembly assembly)
    {
        var v = assembly.GetName().Version;
        if (v == null) return 1;
        var code = v.Major * 10000 + v.Minor * 100 + Math.Max(0, v.Build);
        return code > 0 ? code : 1;
    }

    public void CallStatic(string method, params object[] args)
    {
        _log.Add(args.Length == 0 ? $"native {method}" : $"native {method}({string.Join(", ", args.Select(Show))})");
        if (method == "BuyCoins" && Store != null && args.Length >= 1 && args[0] is int id)
            Store.BuyCoins(id, args.Length > 1 ? args[1] as string ?? "" : "");
        if (method == "FinishPurchase" && Store != null && args.Length == 1 && args[0] is string tx
            && long.TryParse(tx, NumberStyles.Integer, CultureInfo.InvariantCulture, out var transaction))
            Store.Finish(transaction);
        if (method == "followUsOnFacebook") Social?.FollowPage();
        if (method == "onSendMail") Browser?.OpenMail(SupportMail, FeedbackSubject);
        if (method == "on_Rate") Browser?.Open(StorePage);
        // The chosen level set is answered back to "GetAbTestConfigType", so the analytics report it.
        if (method == "SetAbTestConfigType" && args.Length == 1 && args[0] is int type) AbTestConfigType = type;
    }

    public string CallStaticString(string method)
    {
        var answer = method switch
        {
            "getUniqueId" => UniqueId(),
            "getCountry" => Country(),
            "GetPlayerCampaignInformation" => CampaignInformation,
            "GetPackageName" => PackageName,
            "getIapJson" => Store?.GetIapJson() ?? "[]",
            "getOpenPurchases" => Store?.OpenPurchasesText() ?? "",
            _ => "null",
        };
        // The device id logs its player in: the log shows its first four characters.
        _log.Add($"native {method} -> {(method == "getUniqueId" && answer.Length > 4 ? answer[..4] + "…" : answer)}");
        return answer;
    }

    public int CallStaticInt(string method)
    {
        var answer = method switch
        {
            "GetAppVersionCode" => AppVersionCode,
            "GetAbTestConfigType" => AbTestConfigType,
            _ => 0,
        };
        _log.Add($"native {method} -> {answer}");
        return answer;
    }

    private static string Show(object a) => a switch
    {
        string s => "\"" + s + "\"",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => a.ToString() ?? "",
    };

    private string UniqueId()
    {
        var path = Path.Combine(_dataFolder, UniqueIdFile);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(stored, "N", out _)) return stored;
                Log.Warn("native: stored unique id unreadable; making a new one");
            }
            // 128 random bits: the id logs this device's player in, so it must not be guessable.
            var id = SecureRandom.Hex(32);
            Directory.CreateDirectory(_dataFolder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"native: cannot keep the unique id in {path}: {e.Message}");
            return "null";
        }
    }

    /// <summary>The culture whose region is the device's country; the operating system's by default.</summary>
    public Func<CultureInfo> Culture { get; set; } = static () => CultureInfo.CurrentCulture;

    private string Country() => CountryOf(Culture());

    /// <summary>
    /// The lower-case two-letter country a culture names; empty when it names none (the invariant culture, which a
    /// locale without a region such as "C" gives, or a language alone), so no region is made up for the player.
    /// </summary>
    public static string CountryOf(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Name.Length == 0) return "";
        try
        {
            var region = new RegionInfo(culture.Name).TwoLetterISORegionName;
            // The invariant region answers "IV", which is no country.
            return region.Length == 2 && region != "IV" ? region.ToLowerInvariant() : "";
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}
