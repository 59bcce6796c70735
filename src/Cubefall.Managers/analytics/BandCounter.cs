using Cubefall.Core;

namespace Cubefall.Analytics;

/// <summary>
/// An amount added up over a window (or for ever) that sends the band it has reached, each band once per window:
/// the shape of the money and gold counters.
/// </summary>
public abstract class BandCounter
{
    private readonly CounterWindow? _window;
    private readonly string _amountKey;
    private readonly bool _whole;
    private readonly SentOnceList _sent;
    private readonly Func<double, string?> _band;

    /// <param name="startKey">The window's start key; null for an amount that never resets.</param>
    private protected BandCounter(string? startKey, TimeSpan window, string amountKey, bool whole, string sentKey, Func<double, string?> band)
    {
        _window = startKey == null ? null : new CounterWindow(startKey, window);
        _amountKey = amountKey;
        _whole = whole;
        _sent = new SentOnceList(sentKey);
        _band = band;
    }

    public double Amount { get; private set; }

    /// <summary>The readable names sent in this window.</summary>
    public IReadOnlyList<string> Sent => _sent.Sent;

    public void Load()
    {
        _window?.Load();
        _sent.Load();
        Amount = _whole ? Services.Prefs.GetInt(_amountKey, 0) : Services.Prefs.GetFloat(_amountKey, 0f);
        CheckWindow();
    }

    private void CheckWindow() => _window?.CloseIfOver(() =>
    {
        Amount = 0;
        WriteAmount();
        _sent.Clear();
    });

    private protected void Add(double amount)
    {
        CheckWindow();
        Amount = _whole ? (int)Amount + (int)amount : (float)((float)Amount + (float)amount);
        WriteAmount();
        Services.Prefs.Save();
        _sent.SendOnce(_band(Amount));
    }

    private protected void SendOnce(string readableName) => _sent.SendOnce(readableName);

    private void WriteAmount()
    {
        if (_whole) Services.Prefs.SetInt(_amountKey, (int)Amount);
        else Services.Prefs.SetFloat(_amountKey, (float)Amount);
    }
}

/// <summary>Money paid in the current seven days: tens up to 100, and "paid at all" once per window.</summary>
public sealed class CashNumInSevenDay : BandCounter
{
    public static CashNumInSevenDay GetInstance() => Services.Single(() => new CashNumInSevenDay());

    private CashNumInSevenDay() : base("vopMap_KeyStartTime_CashNumInSevenDay", TimeSpan.FromHours(168), "vopMap_KeyCashNum_CashNumInSevenDay",
        whole: false, "vopMap_KeyMessageHasSend_CashNumInSevenDay", a => AttributionBands.Steps(a, 10, 100, "1_within7days_pay{0}_iap")) { }

    /// <summary>The price of a delivered purchase, in money units (4.99).</summary>
    public void AddCash(float price)
    {
        Add(price);
        SendOnce("1_within7days_all_iap");
    }
}

/// <summary>Money paid in all; each band once ever.</summary>
public sealed class TotalCashNumManager : BandCounter
{
    public static TotalCashNumManager GetInstance() => Services.Single(() => new TotalCashNumManager());

    private TotalCashNumManager() : base(null, TimeSpan.Zero, "vopMap_KeyCashNum_TotalCashNumManager", whole: false,
        "vopMap_KeyMessageHasSend_TotalCashNumManager", AttributionBands.TotalPaid) { }

    public void AddCash(float price) => Add(price);
}

/// <summary>Gold earned in the current seven days, in bands of 100.</summary>
public sealed class GoldGetInSevenDay : BandCounter
{
    public static GoldGetInSevenDay GetInstance() => Services.Single(() => new GoldGetInSevenDay());

    private GoldGetInSevenDay() : base("vopMap_KeyStartTime_GoldGetInSevenDay", TimeSpan.FromHours(168), "vopMap_KeyGoldNum_GoldGetInSevenDay",
        whole: true, "vopMap_KeyMessageHasSend_GoldGetInSevenDay", a => AttributionBands.Steps(a, 100, 1000, "1_within7days_collect_{0}coins_act")) { }

    public void AddGold(int gold) => Add(gold);
}

/// <summary>Gold spent in the current seven days, in bands of 100.</summary>
public sealed class GoldPayInSevenDay : BandCounter
{
    public static GoldPayInSevenDay GetInstance() => Services.Single(() => new GoldPayInSevenDay());

    private GoldPayInSevenDay() : base("vopMap_KeyStartTime_GoldPayInSevenDay", TimeSpan.FromHours(168), "vopMap_KeyGoldNum_GoldPayInSevenDay",
        whole: true, "vopMap_KeyMessageHasSend_GoldPayInSevenDay", a => AttributionBands.Steps(a, 100, 1000, "1_within7days_use_{0}coins_act")) { }

    public void AddGold(int gold) => Add(gold);
}
