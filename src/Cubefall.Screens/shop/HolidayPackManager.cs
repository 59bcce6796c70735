using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>One dated period of a holiday pack: it runs strictly after its start and strictly before its end.</summary>
public sealed record HolidayPackPeriod(DateTime From, DateTime To, string Id);

/// <summary>
/// The shared design of the dated holiday packs: an offer that opens once per period for an eligible player, offers
/// one bundle to players who never paid and a richer one to those who did, pops up once a day on the map, and
/// closes when its period ends. Each pack gives its own gate, periods, offers and rival pack.
/// </summary>
public abstract class HolidayPackManager
{
    public static readonly DateTime FirstInstallCut = new(2020, 10, 19, 0, 0, 0, DateTimeKind.Local);
    public const float PaidOfferFrom = 0.1f;

    private readonly List<ShopCommodity> _commodities = new();
    private DateTime _end = DateTime.MinValue, _popReset = DateTime.MinValue;
    private string _openRecord = "";
    private int _valid, _popCount;

    protected HolidayPackManager(string name, string prefix = "qm", string openRecordSuffix = "_210608")
    {
        KeyIsValid = prefix + "_KeyIsValid_" + name;
        KeyEndTime = prefix + "_KeyEndTime_" + name;
        KeyPopCountResetTime = prefix + "_KeyPopCountResetTime_" + name;
        KeyOpenRecord = prefix + "_KeyOpenRecord_" + name + openRecordSuffix;
        KeyPopCount = prefix + "_KeyPopCount_" + name;
    }

    public string KeyIsValid { get; }
    public string KeyEndTime { get; }
    public string KeyPopCountResetTime { get; }
    public string KeyOpenRecord { get; }
    public string KeyPopCount { get; }

    protected static DateTime Now => Services.Clock.LocalNow;
    protected static int Level => ProgressManager.GetInstance().CurrentLevel;
    private static PrefStore Prefs => Services.Prefs;

    /// <summary>Whether the player's level lets this pack open.</summary>
    protected abstract bool Gate { get; }

    /// <summary>The dated periods of this pack, in order (built each time they are asked).</summary>
    public abstract IReadOnlyList<HolidayPackPeriod> GetPeriods();

    /// <summary>The other pack: while it is open this one does not open (none: nothing holds it back).</summary>
    protected abstract HolidayPackManager? Rival { get; }

    /// <summary>A player whose first run came after this cut counts as new while at level 9 or below and opened once.</summary>
    protected virtual DateTime InstallCut => FirstInstallCut;

    /// <summary>This pack's offers, in list order: the first for players who never paid, the second for the others.</summary>
    protected abstract IEnumerable<ShopCommodity> BuildOffers();

    public bool IsValid => _valid != 0;
    public DateTime EndTime => _end;
    public DateTime PopCountResetTime => _popReset;
    public string OpenRecord => _openRecord;
    public int GetPopCount() => _popCount;
    public IReadOnlyList<ShopCommodity> GetCommodities() => _commodities;

    public void Load()
    {
        var p = Prefs;
        _valid = p.GetInt(KeyIsValid);
        _end = TimeText.GetLocal(p, KeyEndTime) ?? DateTime.MinValue;
        _popReset = TimeText.GetLocal(p, KeyPopCountResetTime) ?? DateTime.MinValue;
        _openRecord = p.GetString(KeyOpenRecord);
        _popCount = p.GetInt(KeyPopCount);
        _commodities.Clear();
        _commodities.AddRange(BuildOffers());
        CheckExpiry();
    }

    /// <summary>An open offer whose end has come closes.</summary>
    public void CheckExpiry()
    {
        if (_valid == 0 || Now < _end) return;
        _valid = 0;
        Prefs.SetInt(KeyIsValid, 0);
        Prefs.Save();
    }

    /// <summary>Opens the offer once per period for an eligible player, while the other pack is closed.</summary>
    public void TryOpen()
    {
        if (!Gate || Rival is { IsValid: true }) return;
        if (AppOpenCountManager.GetInstance().GetFirstRunTime() > InstallCut && Level <= 9 && AppOpenCountManager.GetInstance().GetOpenCount() < 2) return;
        if (!GetActivePeriod(out var end, out var id)) return;
        if (_openRecord.Contains(id, StringComparison.Ordinal) || _valid != 0) return;
        _valid = 1;
        _end = end;
        _popCount = 0;
        _openRecord += id + ",";
        var p = Prefs;
        p.SetInt(KeyIsValid, 1);
        TimeText.Set(p, KeyEndTime, _end);
        p.SetInt(KeyPopCount, 0);
        p.SetString(KeyOpenRecord, _openRecord);
        p.Save();
    }

    /// <summary>The period running now (strictly inside its bounds): its end and id.</summary>
    public bool GetActivePeriod(out DateTime end, out string id)
    {
        var now = Now;
        foreach (var period in GetPeriods())
        {
            if (now <= period.From || now >= period.To) continue;
            end = period.To;
            id = period.Id;
            return true;
        }
        end = now;
        id = "";
        return false;
    }

    /// <summary>The first map start of a new day gives the open offer its daily pop-up again.</summary>
    public void ResetDailyPopCount()
    {
        if (!Gate || _valid == 0) return;
        var now = Now;
        if (now.Date == _popReset.Date) return;
        _popReset = now;
        _popCount = 0;
        TimeText.Set(Prefs, KeyPopCountResetTime, now);
        Prefs.SetInt(KeyPopCount, 0);
        Prefs.Save();
    }

    public bool ShouldPopUp() => Gate && _valid != 0 && _popCount < 1;

    public void AddPopCount()
    {
        _popCount++;
        Prefs.SetInt(KeyPopCount, _popCount);
        Prefs.Save();
    }

    public int GetRemainingSeconds()
    {
        var now = Now;
        if (!Gate || _valid == 0 || now >= _end) return -1;
        return (int)Math.Floor((_end - now).TotalSeconds);
    }

    /// <summary>The bundle for a player who never paid, else the richer one; null while the pack has no offers.</summary>
    public virtual ShopCommodity? GetOfferCommodity()
    {
        if (_commodities.Count == 0) return null;
        var paid = PlayerDataManager.GetInstance().GetData().GetTotalCash() >= PaidOfferFrom;
        return _commodities[Math.Min(paid ? 1 : 0, _commodities.Count - 1)];
    }

    public ShopCommodity? FindCommodity(int id) => _commodities.FirstOrDefault(c => c.Id == id);

    public static bool IsAfterFirstInstallDate() => AppOpenCountManager.GetInstance().GetFirstRunTime() > FirstInstallCut;

    protected static DateTime Local(int year, int month, int day, int hour = 0, int minute = 0, int second = 0) =>
        new(year, month, day, hour, minute, second, DateTimeKind.Local);
}
