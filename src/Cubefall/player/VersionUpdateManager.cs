/*
 * Carries an update prize from the moment the update is announced until the new version runs. Load
 * reads the highest version seen, the stored prize and the remote announcement. ShouldShowUpdate
 * copies an announcement of a newer version into the stored prize, which survives the restart that
 * the update brings. Then HasUpdatePrize sees that the running version has reached the prize's
 * version, and ClaimPrize pays it and clears it.
 */
using System.Text.Json.Serialization;
using System.Text.Json;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Player;

/// <summary>An announced app version and the prize for updating to it.</summary>
public sealed class VersionUpdateInfo
{
    /// <summary>
    /// These names serve both the remote announcement and the prize saved on the device, so
    /// renaming one makes already stored prizes lose that value.
    /// </summary>
    [JsonPropertyName("version_code")] public int version_code { get; set; }
    [JsonPropertyName("status")] public int status { get; set; }
    [JsonPropertyName("goldNum")] public int goldNum { get; set; }
    [JsonPropertyName("rocketNum")] public int rocketNum { get; set; }
    [JsonPropertyName("bombNum")] public int bombNum { get; set; }
    [JsonPropertyName("colorBallNum")] public int colorBallNum { get; set; }
    [JsonPropertyName("hammerNum")] public int hammerNum { get; set; }
    [JsonPropertyName("crossRocketNum")] public int crossRocketNum { get; set; }
    [JsonPropertyName("ferrisWheelNum")] public int ferrisWheelNum { get; set; }
    /// <summary>
    /// Counted in minutes: ClaimPrize divides it by 60 to get hours, so 90 gives 1.5 hours.
    /// </summary>
    [JsonPropertyName("live_Infinite_Time")] public int live_Infinite_Time { get; set; }

    public bool HasAnyPrize() =>
        goldNum > 0 || rocketNum > 0 || bombNum > 0 || colorBallNum > 0 || hammerNum > 0 ||
        crossRocketNum > 0 || ferrisWheelNum > 0 || live_Infinite_Time > 0;

    /// <summary>
    /// A shallow copy is enough, since the fields are all plain numbers; clearing the source later
    /// leaves the copy intact.
    /// </summary>
    public VersionUpdateInfo Copy() => (VersionUpdateInfo)MemberwiseClone();

    /// <summary>
    /// Leaves version_code and status as they are; only the amounts go to zero.
    /// </summary>
    public void ClearCounts()
    {
        goldNum = rocketNum = bombNum = colorBallNum = hammerNum = crossRocketNum = ferrisWheelNum = live_Infinite_Time = 0;
    }

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>
    /// Malformed text throws JsonException and the JSON text "null" gives null, so callers have to
    /// handle both.
    /// </summary>
    public static VersionUpdateInfo? Parse(string json) => JsonSerializer.Deserialize<VersionUpdateInfo>(json);
}

/// <summary>Decides whether the update notice shows, keeps the announced prize and pays it once.</summary>
public sealed class VersionUpdateManager
{
    public const string KeyMaxVersionCode = "adv_KeyMaxVersionCode_VersionUpdateManager";
    public const string KeyPrizeInfo = "adv_KeyPrizeInfo_VersionUpdateManager";

    /// <summary>
    /// Keeps the value read at the start of Load, even when Load then stores a higher one.
    /// </summary>
    private int _maxVersionSeen;
    private int _runningVersion;
    private VersionUpdateInfo _announced = new();
    private VersionUpdateInfo _prize = new();

    public static VersionUpdateManager GetInstance() => Services.Single(() => new VersionUpdateManager());

    public void Load()
    {
        var prefs = Services.Prefs;
        _maxVersionSeen = prefs.GetInt(KeyMaxVersionCode, 0);
        _runningVersion = NativeBridge.GetAppVersionCode();
        // The stored number only rises, so running an older version later does not lower it.
        if (_maxVersionSeen < _runningVersion)
        {
            prefs.SetInt(KeyMaxVersionCode, _runningVersion);
            prefs.Save();
        }

        // Starting from an empty record means that missing or unreadable text leaves no prize
        // instead of null or the previous one.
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
        if (Log.DevEnabled && Resources.LoadText("VersionTestJson") is { } test) remote = test;
        if (remote.Length > 0)
        {
            try { _announced = VersionUpdateInfo.Parse(remote) ?? new VersionUpdateInfo(); }
            catch (JsonException e) { Log.Error("VersionUpdateManager：" + e.Message); }
        }
    }

    /// <summary>
    /// More than a question: a true answer replaces the stored prize with the announced one. With
    /// version 10 running, 10 seen and 12 announced with status 1, it answers true. If 12 was
    /// already seen, or the status is neither 1 nor 2, it answers false and the stored prize stays.
    /// </summary>
    public bool ShouldShowUpdate()
    {
        var a = _announced;
        if (_runningVersion >= a.version_code || _maxVersionSeen >= a.version_code || a.status is not (1 or 2))
            return false;
        _prize = a.Copy();
        StorePrize();
        return true;
    }

    /// <summary>
    /// The empty record has version 0, which any running version reaches, so the check for amounts
    /// is what rules it out, as it does after a claim.
    /// </summary>
    public bool HasUpdatePrize() => _runningVersion >= _prize.version_code && _prize.HasAnyPrize();

    /// <summary>Pays the stored prize and answers what was paid; a second claim pays nothing.</summary>
    public VersionUpdateInfo ClaimPrize()
    {
        // The version is not checked here, so HasUpdatePrize has to be asked first.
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

        // p and _prize are the same object, so the copy must be taken before the amounts are
        // cleared, or the caller would be told that nothing was paid.
        var paid = p.Copy();
        _prize.ClearCounts();
        Services.Prefs.SetString(KeyPrizeInfo, "");
        Services.Prefs.Save();
        return paid;
    }

    public string PrizeInfoToJson() => _prize.ToJson();
    public string UpdateInfoToJson() => _announced.ToJson();

    private void StorePrize()
    {
        Services.Prefs.SetString(KeyPrizeInfo, _prize.ToJson());
        Services.Prefs.Save();
    }
}
