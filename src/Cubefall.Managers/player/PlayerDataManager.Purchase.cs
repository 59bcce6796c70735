using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Player;

// A bought commodity arrives here. What it gives is the shop's to say: it fills the steps at start-up.
public sealed partial class PlayerDataManager
{
    private sealed class PurchaseHooks { public Func<int, bool>? Steps; }

    private static PurchaseHooks PH => Services.Single(() => new PurchaseHooks());

    /// <summary>The delivery of one commodity id; answers false when nothing could deliver it.</summary>
    public static Func<int, bool>? PurchaseSteps { get => PH.Steps; set => PH.Steps = value; }

    /// <summary>Grants what a bought commodity gives; answers whether it was delivered.</summary>
    public bool DeliverPurchase(int id)
    {
        var steps = PurchaseSteps;
        if (steps != null) return steps(id);
        Log.Warn($"purchase {id}: nothing delivers purchases on this build");
        return false;
    }

    /// <summary>Reads the record and the infinite-lives times back from the preferences (after a delivery was undone).</summary>
    public void ReloadRecord()
    {
        var prefs = Services.Prefs;
        PlayerDataStore.Read(_data, prefs);
        var startText = prefs.GetString(KeyLiveInfiniteStartTime);
        _infiniteStart = !string.IsNullOrEmpty(startText) && TimeText.TryParseUtc(startText, out var s) ? s : DateTime.MinValue;
        var endText = prefs.GetString(KeyLiveInfiniteTime);
        _infiniteEnd = !string.IsNullOrEmpty(endText) && TimeText.TryParseUtc(endText, out var e) ? e : Now.AddSeconds(-1);
        OnDataChanged();
    }

    /// <summary>Moves the infinite-lives end: to now when it passed, then by hours while it lies before 2060.</summary>
    public void PushInfiniteLivesEnd(float hours, bool toNowFirst)
    {
        var now = Now;
        if (toNowFirst && GetInfiniteLivesEndTime() < now) _infiniteEnd = now;
        if (_infiniteEnd.Year <= 2059) _infiniteEnd = _infiniteEnd.AddHours(hours);
    }

    public void MarkInfiniteLivesStart()
    {
        _infiniteStart = Now;
        TimeText.Set(Services.Prefs, KeyLiveInfiniteStartTime, _infiniteStart);
    }

    public void WriteInfiniteLivesEnd()
    {
        TimeText.Set(Services.Prefs, KeyLiveInfiniteTime, _infiniteEnd);
        NativeBridge.UploadLifeTime(TimeText.Format(_infiniteEnd));
    }
}
