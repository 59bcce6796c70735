using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The dated jackpot draw: an unbroken run of first wins earns tickets, and a ticket, a video or 100 gold spins the
/// ten-sector wheel. Each ticket spin raises the jackpot one prize level until the jackpot is won. A spin keeps its
/// drawn sector with its payment and pays when the wheel stops, or at the next start.
/// </summary>
public sealed class LuckDrawManager
{
    public const string Name = nameof(LuckDrawManager);
    public const string KeyIsValid = "rq_KeyIsValid_LuckDrawManager", KeyEndTime = "rq_KeyEndTime_LuckDrawManager",
        KeyOpenStatus = "rq_KeyOpenStatus_LuckDrawManager", KeyPopCount = "rq_KeyPopCount_LuckDrawManager",
        KeyProgress = "rq_KeyProgress_LuckDrawManager", KeyStageNum = "qm_KeyStageNum_LuckDrawManager",
        KeyTicketNum = "rq_KeyTicketNum_LuckDrawManager", KeyPrizeLevel = "qm_KeyPrizeLevel_LuckDrawManager",
        KeyAdsCount = "rq_KeyAdsCount_LuckDrawManager", KeyLastResetAdsCountTime = "rq_KeyLastResetAdsCountTime_LuckDrawManager",
        KeyLastAdsTime = "rq_KeyLastAdsTime_LuckDrawManager", KeyLastResetTime = "qm_KeyLastResetTime_LuckDrawManager";
    public const int GoldCost = 100;
    public const string AdPlacement = "tryagain";

    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public string OpenStatus { get; private set; } = "";
    public int PopCount { get; private set; }
    public int Progress { get; private set; }
    public int StageNum { get; private set; }
    public int TicketNum { get; private set; }
    public int PrizeLevel { get; private set; }
    public int AdsCount { get; private set; }
    public DateTime LastResetAdsCountTime { get; private set; } = DateTime.MinValue;
    public DateTime LastAdsTime { get; private set; } = DateTime.MinValue;
    public DateTime LastResetTime { get; private set; } = DateTime.MinValue;

    private List<LuckDrawPrize> _prizes = LuckDrawTables.Prizes(0);
    private int[] _weights = [];
    private readonly List<LuckDrawStage> _stages = new();
    private List<LuckDrawTip> _tips = new();
    private readonly PendingSpin _pending = new(Name);

    public static LuckDrawManager GetInstance() => Services.Single(() => new LuckDrawManager());

    private static DateTime Now => Services.Clock.LocalNow;
    private static PrefStore Prefs => Services.Prefs;
    private static bool Unlocked => EventGates.IsOpen(Name, FeatureLevels.LuckDraw);

    public bool IsOpen => IsValid == 1;
    /// <summary>The weights' total; 1000 before the first build.</summary>
    public int TotalWeight => _weights.Length > 0 ? _weights[^1] : 1000;
    public IReadOnlyList<int> Weights => _weights;

    public void Load()
    {
        var p = Prefs;
        IsValid = p.GetInt(KeyIsValid);
        EndTime = TimeText.GetLocal(p, KeyEndTime) ?? DateTime.MinValue;
        OpenStatus = p.GetString(KeyOpenStatus);
        PopCount = p.GetInt(KeyPopCount);
        Progress = p.GetInt(KeyProgress);
        StageNum = p.GetInt(KeyStageNum);
        TicketNum = p.GetInt(KeyTicketNum);
        PrizeLevel = p.GetInt(KeyPrizeLevel);
        AdsCount = p.GetInt(KeyAdsCount);
        LastResetAdsCountTime = TimeText.GetLocal(p, KeyLastResetAdsCountTime) ?? DateTime.MinValue;
        LastAdsTime = TimeText.GetLocal(p, KeyLastAdsTime) ?? DateTime.MinValue;
        LastResetTime = TimeText.GetLocal(p, KeyLastResetTime) ?? DateTime.MinValue;
        BuildPrizes();
        _tips = LuckDrawTables.Tips();
        _stages.Clear();
        _stages.Add(LuckDrawTables.StageFor(ProgressManager.GetInstance().CurrentLevel));
        // A spin the last run left turning pays in its own start-up row, once the player record is read.
        CheckExpiry();
    }

    private void BuildPrizes()
    {
        _prizes = LuckDrawTables.Prizes(PrizeLevel);
        _weights = LuckDrawTables.Weights(PrizeLevel);
    }

    public void TryOpen()
    {
        if (!Unlocked) return;
        if (!EventPeriod.Find(LuckDrawTables.Periods, Now, out var end, out var id)) return;
        if (OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        var p = Prefs;
        p.SetInt(KeyIsValid, IsValid = 1);
        TimeText.Set(p, KeyEndTime, EndTime = end);
        p.SetString(KeyOpenStatus, OpenStatus = OpenStatus + id + ",");
        p.SetInt(KeyPopCount, PopCount = 0);
        p.SetInt(KeyProgress, Progress = 0);
        p.SetInt(KeyStageNum, StageNum = 0);
        p.Save();
    }

    /// <summary>After the end the draw closes: progress and the tickets left are gone, the prize level stays.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || Now <= EndTime) return;
        var p = Prefs;
        p.SetInt(KeyIsValid, IsValid = 0);
        p.SetInt(KeyProgress, Progress = 0);
        p.SetInt(KeyTicketNum, TicketNum = 0);
        p.Save();
    }

    public void ResetDailyAdCount()
    {
        if (!Unlocked || IsValid != 1) return;
        if (Now.Date == LastResetAdsCountTime.Date) return;
        TimeText.Set(Prefs, KeyLastResetAdsCountTime, LastResetAdsCountTime = Now);
        Prefs.SetInt(KeyAdsCount, AdsCount = 0);
        Prefs.Save();
    }

    public void RefreshDaily() { }

    /// <summary>
    /// A first win while the draw runs: one step of progress, and a ticket when the stage's wins are reached.
    /// Written with the win's own save; true when tickets were granted.
    /// </summary>
    public bool OnLevelWon()
    {
        if (IsValid != 1) return false;
        var granted = false;
        var progress = Progress + 1;
        var stage = GetStage(StageNum);
        if (progress >= stage.WinsNeeded)
        {
            progress -= stage.WinsNeeded;
            Prefs.SetInt(KeyTicketNum, TicketNum += stage.Tickets);
            AnalyticsSdk.TrackEvent("jackpot_getticket");
            Prefs.SetInt(KeyStageNum, ++StageNum);
            granted = true;
        }
        Prefs.SetInt(KeyProgress, Progress = progress);
        Prefs.Save();
        return granted;
    }

    /// <summary>A lost or quit level breaks the run of first wins.</summary>
    public void ResetWinProgress()
    {
        if (Progress == 0 && Prefs.HasKey(KeyProgress)) return;
        Prefs.SetInt(KeyProgress, Progress = 0);
        Prefs.Save();
    }

    /// <summary>Whether the start-up read the draw (its stage comes from the current level then).</summary>
    public bool IsLoaded => _stages.Count > 0;

    public LuckDrawStage GetStage(int index)
    {
        if (_stages.Count == 0) throw new InvalidOperationException("luck draw: the stage table is empty (not loaded)");
        return _stages[Math.Clamp(index, 0, _stages.Count - 1)];
    }

    public LuckDrawStage GetCurrentStage() => GetStage(StageNum);
    public static int GetCurrentStageTarget() => GetInstance().GetCurrentStage().WinsNeeded;

    public void SetTicketNum(int value) { Prefs.SetInt(KeyTicketNum, TicketNum = value); Prefs.Save(); }
    public void SetStageNum(int value) { Prefs.SetInt(KeyStageNum, StageNum = value); Prefs.Save(); }

    public void SetPrizeLevel(int value)
    {
        Prefs.SetInt(KeyPrizeLevel, PrizeLevel = value);
        Prefs.Save();
        BuildPrizes();
    }

    /// <summary>The pack's tickets join the held ones while the draw runs (inside the purchase's save).</summary>
    public void AddPackTickets(int tickets)
    {
        if (tickets > 0 && IsValid == 1) SetTicketNum(TicketNum + tickets);
    }

    public IReadOnlyList<LuckDrawPrize> GetPrizes() => _prizes;
    public LuckDrawPrize? GetPrize(int id) => _prizes.Find(p => p.Id == id);
    public int JackpotAmount => LuckDrawTables.JackpotAmount(PrizeLevel);

    /// <summary>A prize id drawn by weight; the total itself is never drawn.</summary>
    public int DrawPrizeIndex()
    {
        var r = Services.Random.Range(1, TotalWeight);
        for (int i = 0; i < _weights.Length; i++)
            if (_weights[i] >= r) return i;
        return 0;
    }

    public bool CanSpinByAd() =>
        CanSpinByAdToday() && NativeBridge.IsRewardedVideoReady(AdPlacement);

    /// <summary>The allowance without the video's readiness: three a day, half an hour apart.</summary>
    public bool CanSpinByAdToday() =>
        Unlocked && IsValid == 1 && AdsCount <= 2
        && (Now - LastAdsTime).TotalMinutes > 30;

    public void CountAdSpin()
    {
        Prefs.SetInt(KeyAdsCount, ++AdsCount);
        TimeText.Set(Prefs, KeyLastAdsTime, LastAdsTime = Now);
        Prefs.Save();
    }

    /// <summary>
    /// Takes a spin's payment (a ticket, 100 gold, or a counted video), draws its sector and keeps it as the
    /// pending spin, in one save. Answers the sector, or −1 when the ticket or the gold is missing.
    /// </summary>
    public int BeginSpin(LuckDrawSpinKind kind) => HeldSave.Run(() =>
    {
        switch (kind)
        {
            case LuckDrawSpinKind.ticket:
                if (TicketNum <= 0) return -1;
                SetTicketNum(TicketNum - 1);
                break;
            case LuckDrawSpinKind.gold:
                var players = PlayerDataManager.GetInstance();
                var data = players.GetData();
                if (data.GetGold() < GoldCost) return -1;
                data.SetGold(data.GetGold() - GoldCost);
                players.SetData(data);
                PlayerData.LogCoinCost(CoinUseType.activity, GoldCost);
                PlayerData.LogResourceChange(new ResourceDelta { goldDelta = -GoldCost }, ResourceChangeReason.LuckDraw);
                break;
            case LuckDrawSpinKind.ads:
                CountAdSpin();
                break;
        }
        var sector = DrawPrizeIndex();
        _pending.Store(sector, (int)kind);
        return sector;
    });

    public bool HasPendingSpin => _pending.Has;

    /// <summary>Grants the pending spin and clears it in one save; the prize as drawn, or null.</summary>
    public LuckDrawPrize? FinishSpin() => _pending.Finish(GetPrize, (sector, kind) => ClaimPrize(sector, (LuckDrawSpinKind)kind));

    /// <summary>Pays a drawn prize: a ticket spin raises the jackpot, the jackpot drops it back to the first level.</summary>
    public void ClaimPrize(int id, LuckDrawSpinKind kind) => HeldSave.Run(() =>
    {
        var prize = GetPrize(id);
        if (prize == null) return;
        if (kind == LuckDrawSpinKind.ticket) SetPrizeLevel(PrizeLevel + 1);
        if (id == 0) SetPrizeLevel(0);
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        var delta = new ResourceDelta { livesBefore = data.Live, infiniteMinutesBefore = players.GetInfiniteLivesMinutesLeft() };
        Add(delta, prize);
        if (prize.Kind == RewardKind.live) data.Live = Math.Min(data.Live + prize.Count, PlayerDataManager.GetMaxLives());
        else RewardGrant.AddStock(data, prize.Kind, prize.Count, CoinSource.wheel);
        players.SetData(data);
        if (prize.Kind == RewardKind.live_Infinite) players.AddInfiniteLivesHours(prize.Count / 60f);
        PlayerData.LogResourceChange(delta, ResourceChangeReason.LuckDraw);
        AnalyticsSdk.TrackEvent("jackpot_act", new Dictionary<string, object>
        {
            ["ticket_use"] = kind == LuckDrawSpinKind.ticket ? 1 : 0,
            ["coin_use"] = kind == LuckDrawSpinKind.gold ? 1 : 0,
            ["video_use"] = kind == LuckDrawSpinKind.ads ? 1 : 0,
            ["get_bigrewards"] = prize.Kind == RewardKind.gold ? prize.Count : 0,
            ["bigreward_num"] = JackpotAmount,
        });
    });

    private static void Add(ResourceDelta delta, LuckDrawPrize prize)
    {
        switch (prize.Kind)
        {
            case RewardKind.gold: delta.goldDelta += prize.Count; break;
            case RewardKind.prop_hammer: delta.hammerDelta += prize.Count; break;
            case RewardKind.prop_RandomPosBall: delta.randomBallDelta += prize.Count; break;
            case RewardKind.prop_RandomPosBomb: delta.randomBombDelta += prize.Count; break;
            case RewardKind.prop_RandomPosRocket: delta.randomRocketDelta += prize.Count; break;
            case RewardKind.prop_rocket_cross: delta.crossRocketDelta += prize.Count; break;
            case RewardKind.prop_ferrisWheel: delta.ferrisWheelDelta += prize.Count; break;
            case RewardKind.live_Infinite: delta.infiniteMinutesDelta += prize.Count; break;
        }
    }

    /// <summary>The tips whose time has come, in table order, their marks turned to colour.</summary>
    public List<string> GetVisibleTips()
    {
        var now = Now;
        var texts = new List<string>();
        foreach (var tip in _tips)
        {
            if (tip.ShowTime >= now) continue;
            var text = LanguageTexts.Get(tip.Key, "");
            if (text.Length > 0) texts.Add(LuckDrawTables.Colour(text));
        }
        return texts;
    }

    public void AddPopCount() { Prefs.SetInt(KeyPopCount, ++PopCount); Prefs.Save(); }

    public bool ShouldPopUp() => Unlocked && IsValid == 1 && PopCount < 1;

    public int GetRemainingSeconds()
    {
        var now = Now;
        if (!Unlocked || IsValid != 1 || now >= EndTime) return -1;
        return (int)(EndTime - now).TotalSeconds;
    }
}
