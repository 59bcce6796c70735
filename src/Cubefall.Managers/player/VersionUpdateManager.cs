using System.Text.Json;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Player;

/// <summary>Decides whether the update notice shows, keeps the announced prize and pays it once.</summary>
public sealed class VersionUpdateManager
{
    public const string KeyMaxVersionCode = "adv_KeyMaxVersionCode_VersionUpdateManager";
    public const string KeyPrizeInfo = "adv_KeyPrizeInfo_VersionUpdateManager";

    private int _maxVersionSeen;
    private int _runningVersion;
    private VersionUpdateInfo _announced = new();
    private VersionUpdateInfo _prize = new();

    public static VersionUpdateManager GetInstance() => Services.Single(() => new VersionUpdateManager());

    /// <summary>Whether <see cref="Load"/> ran in this process (a developer's lone window may come before any start-up).</summary>
    public bool IsLoaded { get; private set; }

    public void Load()
    {
        IsLoaded = true;
        var prefs = Services.Prefs;
        _maxVersionSeen = prefs.GetInt(KeyMaxVersionCode, 0);
        _runningVersion = NativeBridge.GetAppVersionCode();
        if (_maxVersionSeen < _runningVersion)
        {
            // The running version is the highest seen from now on, in this run too.
            prefs.SetInt(KeyMaxVersionCode, _maxVersionSeen = _runningVersion);
            prefs.SaveSoon();
        }

        _prize = new VersionUpdateInfo();
        var stored = prefs.GetString(KeyPrizeInfo);
        if (stored.Length > 0)
        {
            try { _prize = VersionUpdateInfo.Parse(stored) ?? new VersionUpdateInfo(); }
            catch (JsonException e) { Log.Error("VersionUpdate mPrizeData：" + e.Message); }
        }

        _announced = new VersionUpdateInfo();
        var remote = NativeBridge.GetRemoteConfigString("version_update", false);
        // A developer build may announce a test update from a text resource.
        if (Log.DevEnabled && ResourceCache.GetInstance().Get("VersionTestJson") is { } test) remote = test;
        if (remote.Length > 0)
        {
            try { _announced = VersionUpdateInfo.Parse(remote) ?? new VersionUpdateInfo(); }
            catch (JsonException e) { Log.Error("VersionUpdateManager：" + e.Message); }
        }
    }

    public bool ShouldShowUpdate()
    {
        var a = _announced;
        if (_runningVersion >= a.version_code || _maxVersionSeen >= a.version_code || a.status is not (1 or 2))
            return false;
        _prize = a.Copy();
        StorePrize();
        return true;
    }

    public bool HasUpdatePrize() => _runningVersion >= _prize.version_code && _prize.HasAnyPrize();

    /// <summary>Pays the stored prize and answers what was paid; a second claim pays nothing.</summary>
    public VersionUpdateInfo ClaimPrize()
    {
        var p = _prize;
        var manager = PlayerDataManager.GetInstance();
        var d = manager.GetData();
        if (p.goldNum != 0)
        {
            d.SetGold(d.Gold + p.goldNum);
            PlayerData.LogCoinGain(CoinSource.other, p.goldNum);
        }
        d.SetRandomRocketCount(d.RandomPosRocket + p.rocketNum);
        d.SetRandomBombCount(d.RandomPosBomb + p.bombNum);
        d.SetRandomBallCount(d.RandomPosBall + p.colorBallNum);
        d.SetHammerCount(d.HammerNum + p.hammerNum);
        d.SetCrossRocketCount(d.CrossRocketNum + p.crossRocketNum);
        d.SetFerrisWheelCount(d.FerrisWheelNum + p.ferrisWheelNum);
        manager.SetData(d);
        if (p.live_Infinite_Time > 0) manager.AddInfiniteLivesHours(p.live_Infinite_Time / 60f);

        var paid = p.Copy();
        _prize.ClearCounts();
        Services.Prefs.SetString(KeyPrizeInfo, "");
        Services.Prefs.Save();
        return paid;
    }

    /// <summary>The highest app version code this device has run.</summary>
    public int GetMaxVersionCode() => _maxVersionSeen;

    /// <summary>The update the remote configuration announces (an empty record when none).</summary>
    public VersionUpdateInfo GetAnnouncedUpdate() => _announced;

    public string PrizeInfoToJson() => _prize.ToJson();
    public string UpdateInfoToJson() => _announced.ToJson();

    private void StorePrize()
    {
        Services.Prefs.SetString(KeyPrizeInfo, _prize.ToJson());
        Services.Prefs.Save();
    }
}
