using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>
/// A sign-in calendar with a free and a paid track: the player signs once per calendar day, each signed day
/// unlocks its free prize and, once the paid track is bought, its paid prize too. Prizes of signed days stay
/// claimable after the period; the calendar closes once nothing is left to claim.
/// </summary>
public abstract partial class SignCalendar
{
    private readonly string _name;
    private List<MonthSignPrize> _free = [];
    private List<MonthSignPrize> _paid = [];
    private int[] _freeFlags = [];
    private int[] _paidFlags = [];

    protected SignCalendar(string name) => _name = name;

    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public int SignProgress { get; private set; }
    public int HasBuy { get; private set; }
    public DateTime LastSignTime { get; private set; } = DateTime.MinValue;
    public int OpenUICount { get; private set; }

    public IReadOnlyList<MonthSignPrize> FreePrizes => _free;
    public IReadOnlyList<MonthSignPrize> PaidPrizes => _paid;
    public IReadOnlyList<int> FreeFlags => _freeFlags;
    public IReadOnlyList<int> PaidFlags => _paidFlags;
    public int DayCount => _free.Count;

    /// <summary>The store commodity that buys the paid track.</summary>
    public abstract int CommodityId { get; }
    /// <summary>Whether the calendar's level gate holds (opening, signing, claiming and the countdown need it).</summary>
    public abstract bool GateOpen { get; }
    /// <summary>What else an opening needs.</summary>
    protected abstract bool MayOpen(DateTime now);
    /// <summary>The end of a period opened at <paramref name="now"/>.</summary>
    public abstract DateTime GetPeriodEnd(DateTime now);
    protected abstract List<MonthSignPrize> BuildFree();
    protected abstract List<MonthSignPrize> BuildPaid();
    /// <summary>The readable name of the purchase event of a period signed <paramref name="progress"/> days.</summary>
    protected abstract string PurchaseEvent(int progress);
    protected virtual void OnOpened() { }

    protected static DateTime Now => Services.Clock.LocalNow;

    public string KeyOf(string field) => $"qm_Key{field}_{_name}";

    public void Load()
    {
        _free = BuildFree();
        _paid = BuildPaid();
        var prefs = Services.Prefs;
        IsValid = prefs.GetInt(KeyOf(nameof(IsValid)), 0) == 1 ? 1 : 0;
        EndTime = TimeText.GetLocal(prefs, KeyOf(nameof(EndTime))) ?? DateTime.MinValue;
        SignProgress = Math.Max(0, prefs.GetInt(KeyOf(nameof(SignProgress)), 0));
        HasBuy = prefs.GetInt(KeyOf(nameof(HasBuy)), 0);
        LastSignTime = TimeText.GetLocal(prefs, KeyOf(nameof(LastSignTime))) ?? DateTime.MinValue;
        OpenUICount = prefs.GetInt(KeyOf("OpenMonthSignUICount"), 0);
        _freeFlags = ReadFlags(prefs.GetString(KeyOf("GetPrize_Free")), "free");
        _paidFlags = ReadFlags(prefs.GetString(KeyOf("GetPrize_Cash")), "paid");
    }

    // One flag a day, all 0, then overwritten position by position; a value that is not 0 or 1 reads 0, logged.
    private int[] ReadFlags(string text, string track)
    {
        var flags = new int[_free.Count];
        var parts = text.Split(',');
        for (int i = 0; i < flags.Length && i < parts.Length; i++)
        {
            if (parts[i].Length == 0) continue;
            if (int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v is 0 or 1)
                flags[i] = v;
            else
                Log.Dev($"{_name}: {track} day {i} reads \"{parts[i]}\", taken as unclaimed");
        }
        return flags;
    }

    private static string FlagsText(int[] flags) =>
        string.Concat(flags.Select(f => f.ToString(CultureInfo.InvariantCulture) + ","));

    /// <summary>Opens a new period when the gate and the calendar's own condition allow and none is open.</summary>
    public void TryOpen()
    {
        var now = Now;
        if (!GateOpen || !MayOpen(now) || IsValid == 1) return;
        var prefs = Services.Prefs;
        IsValid = 1;
        EndTime = GetPeriodEnd(now);
        Array.Clear(_freeFlags);
        Array.Clear(_paidFlags);
        SignProgress = 0;
        HasBuy = 0;
        prefs.SetInt(KeyOf(nameof(IsValid)), 1);
        TimeText.Set(prefs, KeyOf(nameof(EndTime)), EndTime);
        prefs.SetString(KeyOf("GetPrize_Free"), "");
        prefs.SetString(KeyOf("GetPrize_Cash"), "");
        prefs.SetInt(KeyOf(nameof(SignProgress)), 0);
        prefs.SetInt(KeyOf(nameof(HasBuy)), 0);
        OnOpened();
        prefs.Save();
    }

    public bool IsPeriodOver() => Now >= EndTime;

    /// <summary>Signs today once, while the period runs; a clock set back before the last sign signs nothing.</summary>
    public void DailySign() => DailySign(Now);

    /// <summary>Signs as of <paramref name="now"/> (a developer's sample signs earlier days of the period with it).</summary>
    public void DailySign(DateTime now)
    {
        if (!GateOpen || IsPeriodOver() || IsValid != 1) return;
        if (now < LastSignTime)
        {
            Log.Dev($"{_name}: the clock reads {now:s}, before the last sign at {LastSignTime:s}; no sign");
            return;
        }
        if (now.Date == LastSignTime.Date) return;
        var prefs = Services.Prefs;
        LastSignTime = now;
        SignProgress++;
        OpenUICount = 0;
        TimeText.Set(prefs, KeyOf(nameof(LastSignTime)), now);
        prefs.SetInt(KeyOf(nameof(SignProgress)), SignProgress);
        prefs.SetInt(KeyOf("OpenMonthSignUICount"), 0);
        prefs.Save();
    }

    /// <summary>An open calendar whose period is over closes once nothing is left to claim.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || !IsPeriodOver() || HasClaimablePrize()) return;
        IsValid = 0;
        Services.Prefs.SetInt(KeyOf(nameof(IsValid)), 0);
        Services.Prefs.Save();
    }

    /// <summary>Whole seconds to the end of the period; −1 when closed, gated or over.</summary>
    public int GetRemainingSeconds()
    {
        if (!GateOpen || IsValid != 1) return -1;
        var now = Now;
        return now >= EndTime ? -1 : (int)(EndTime - now).TotalSeconds;
    }
}
