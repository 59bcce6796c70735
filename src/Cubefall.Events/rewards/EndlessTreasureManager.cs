using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The endless treasure: a five-day run of fifteen stages claimed one by one; three of them are sold as products,
/// and a paid stage blocks the free ones after it until it is bought. The next run opens at the first map start
/// after the five days of the last one.
/// </summary>
public sealed class EndlessTreasureManager
{
    public const string KeyIsValid = "qm_KeyIsValid_EndlessTreasureManager", KeyStartTime = "qm_KeyStartTime_EndlessTreasureManager",
        KeyProgress = "qm_KeyProgress_EndlessTreasureManager", KeyPopCount = "qm_KeyPopCount_EndlessTreasureManager",
        KeyPayCashNum = "qm_KeyPayCashNum_EndlessTreasureManager";
    public const int DurationMinutes = 7200;
    public const int UnlockLevel = FeatureLevels.EndlessTreasure;
    public const string TokenRunStart = "1_endless_treasure_start_act", TokenStageClaimed = "1_endless_treasure_claim_act";
    public static readonly int[] Commodities = { 64, 65, 66 };

    public int IsValid { get; private set; }
    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    public int Progress { get; private set; }
    public int PopCount { get; private set; }
    public float PayCashNum { get; private set; }

    private List<EndlessTreasureStage> _stages = EndlessTreasureStage.BuildTable();

    public static EndlessTreasureManager GetInstance() => Services.Single(() => new EndlessTreasureManager());

    private static DateTime Now => Services.Clock.LocalNow;
    private static PrefStore Prefs => Services.Prefs;
    private static int CurrentLevel => ProgressManager.GetInstance().CurrentLevel;
    private static bool Unlocked => EventGates.IsOpen(nameof(EndlessTreasureManager), UnlockLevel);
    private DateTime EndTime => StartTime == DateTime.MinValue ? DateTime.MinValue : StartTime.AddMinutes(DurationMinutes);

    public int GetDurationMinutes() => DurationMinutes;
    public IReadOnlyList<EndlessTreasureStage> GetStages() => _stages;
    public int StageCount => _stages.Count;
    /// <summary>The stages of one run of the event.</summary>
    public const int StageTotal = 15;

    public void Load()
    {
        _stages = EndlessTreasureStage.BuildTable();
        var p = Prefs;
        IsValid = p.GetInt(KeyIsValid);
        StartTime = TimeText.GetLocal(p, KeyStartTime) ?? DateTime.MinValue;
        // A progress beyond the table reads as a finished run.
        Progress = Math.Clamp(p.GetInt(KeyProgress), 0, _stages.Count);
        PopCount = p.GetInt(KeyPopCount);
        PayCashNum = p.GetFloat(KeyPayCashNum);
        CheckExpiry();
    }

    public bool IsPreviousRunOver() => StartTime == DateTime.MinValue || Now > EndTime;

    public void TryOpen()
    {
        if (!Unlocked || IsValid == 1 || !IsPreviousRunOver()) return;
        var p = Prefs;
        p.SetInt(KeyIsValid, IsValid = 1);
        p.SetInt(KeyProgress, Progress = 0);
        TimeText.Set(p, KeyStartTime, StartTime = Now);
        p.SetInt(KeyPopCount, PopCount = 0);
        p.SetFloat(KeyPayCashNum, PayCashNum = 0);
        // An opening is made again the same way at the next start when a game ended at once loses it: saved on the worker.
        p.SaveSoon();
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(TokenRunStart));
    }

    /// <summary>The run closes after its five days or its last stage; the start stays, so the next run waits.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || (Now < EndTime && Progress < _stages.Count)) return;
        Prefs.SetInt(KeyIsValid, IsValid = 0);
        Prefs.SetFloat(KeyPayCashNum, PayCashNum = 0);
        Prefs.Save();
    }

    public bool ShouldPopUp() => Unlocked && IsValid == 1 && PopCount < 1;

    public void AddPopCount() { Prefs.SetInt(KeyPopCount, ++PopCount); Prefs.Save(); }

    public bool CanClaim() => Unlocked && IsValid == 1 && Progress < _stages.Count;

    /// <summary>Seconds to the run's end; −1 when no run is open or it has ended.</summary>
    public int GetRemainingSeconds()
    {
        var now = Now;
        if (!Unlocked || IsValid != 1 || now >= EndTime) return -1;
        return (int)(EndTime - now).TotalSeconds;
    }

    /// <summary>The day of the run, 1 on its first day; 0 when none runs.</summary>
    public int GetDayNumber() => !Unlocked || IsValid != 1 ? 0 : (int)(Now - StartTime).TotalDays + 1;

    /// <summary>How many free stages follow in a row from the current one.</summary>
    public int CountFreeStagesAhead()
    {
        var n = 0;
        for (int i = Progress; i < _stages.Count && _stages[i].IsFree; i++) n++;
        return n;
    }

    /// <summary>The stage to claim next, or null when the run is done.</summary>
    public EndlessTreasureStage? CurrentStage => Progress < _stages.Count ? _stages[Progress] : null;

    /// <summary>The paid amount as the reports give it: to the nearest whole number, halves to the even one.</summary>
    public int PayAmountReported => (int)Math.Round(PayCashNum, MidpointRounding.ToEven);

    public void SetProgress(int value) { Prefs.SetInt(KeyProgress, Progress = value); Prefs.Save(); }
    public float GetPayCashNum() => PayCashNum;
    public void SetPayCashNum(float value) { Prefs.SetFloat(KeyPayCashNum, PayCashNum = value); Prefs.Save(); }

    /// <summary>
    /// Takes the current stage: its prizes and the raised progress reach the file in one save. An empty stage
    /// when nothing can be taken.
    /// </summary>
    public EndlessTreasureStage ClaimCurrentStage() => HeldSave.Run(() =>
    {
        if (!CanClaim()) return EndlessTreasureStage.Empty;
        var stage = _stages[Progress];
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        var delta = new ResourceDelta
        {
            goldDelta = stage.Gold, randomRocketDelta = stage.Rockets, randomBombDelta = stage.Bombs, randomBallDelta = stage.Balls,
            hammerDelta = stage.Hammers, crossRocketDelta = stage.CrossRockets, ferrisWheelDelta = stage.FerrisWheels,
            livesBefore = data.Live, infiniteMinutesBefore = players.GetInfiniteLivesMinutesLeft(),
            infiniteMinutesDelta = stage.InfiniteLifeMinutes,
        };
        if (stage.Gold > 0) RewardGrant.AddStock(data, RewardKind.gold, stage.Gold, CoinSource.activity);
        RewardGrant.AddStock(data, RewardKind.prop_RandomPosRocket, stage.Rockets, CoinSource.activity);
        RewardGrant.AddStock(data, RewardKind.prop_RandomPosBomb, stage.Bombs, CoinSource.activity);
        RewardGrant.AddStock(data, RewardKind.prop_RandomPosBall, stage.Balls, CoinSource.activity);
        RewardGrant.AddStock(data, RewardKind.prop_hammer, stage.Hammers, CoinSource.activity);
        RewardGrant.AddStock(data, RewardKind.prop_rocket_cross, stage.CrossRockets, CoinSource.activity);
        RewardGrant.AddStock(data, RewardKind.prop_ferrisWheel, stage.FerrisWheels, CoinSource.activity);
        players.SetData(data);
        players.mAc_RefreshGold?.Invoke(data.GetGold());
        if (stage.InfiniteLifeMinutes > 0) players.AddInfiniteLivesHours(stage.InfiniteLifeMinutes / 60f);
        var timed = ReturnRewardManager.GetInstance();
        if (stage.TimedRocketMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosRocket, stage.TimedRocketMinutes);
        if (stage.TimedBombMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosBomb, stage.TimedBombMinutes);
        if (stage.TimedBallMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosBall, stage.TimedBallMinutes);
        Prefs.SetInt(KeyProgress, ++Progress);
        CheckExpiry();
        PlayerData.LogResourceChange(delta, ResourceChangeReason.EndlessTreasure);
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(TokenStageClaimed));
        return stage;
    });

    /// <summary>
    /// The delivery of a stage's product: the price joins the paid total and, when it is the stage to take now,
    /// the stage is claimed at once (inside the purchase's save). The claimed stage, or null.
    /// </summary>
    public EndlessTreasureStage? DeliverStage(int commodityId, float price)
    {
        SetPayCashNum(PayCashNum + price);
        var current = CurrentStage;
        if (current == null || current.IsFree || current.CommodityId != commodityId || !CanClaim()) return null;
        return ClaimCurrentStage();
    }
}
