using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The monthly season pass: a season opens at a map start from level 33 on and runs to 00:00 UTC on the first of
/// the next month. First wins earn golden tickets that fill 31 stages (stage i needs i tickets) and then bonus
/// stages of 10, whose gold (the bonus bank, at most 1000) is paid to a buyer of the pass at the season's end.
/// Every stage has a free prize and a paid one, which only a buyer claims.
/// </summary>
public sealed partial class PassManager
{
    public const string KeyIsValid = "adv_KeyIsValid_PassManager", KeyEndTime = "adv_KeyEndTime_PassManager",
        KeyTickets = "adv_KeyStarNum_PassManager", KeyHasBuy = "adv_KeyHasBuy_PassManager",
        KeyMaxLives = "_KeyHasReceive_Live_8_PassManager", KeyFirstGuide = "_KeyHasFirstGuide_PassManager",
        KeyOpenCount = "adv_KeyOpenMonthSignUICount_PassManager",
        KeyFreeClaimed = "adv_KeyGetPrize_Free_PassManager", KeyCashClaimed = "adv_KeyGetPrize_Cash_PassManager";

    public const int StageCount = PassTracks.StageCount;
    public const int TotalStageTickets = 465;
    public const int BonusStageNeed = 10;
    public const int BonusStages = 101;
    public const int BankMax = 1000;
    public const int TicketCap = TotalStageTickets + BankMax;
    /// <summary>A buyer's bank pays from this many tickets on (one bonus stage).</summary>
    public const int BankPaysFrom = TotalStageTickets + BonusStageNeed;
    public const int MaxLivesWithPass = 8;

    public const int UnlockLevel = FeatureLevels.SeasonPass;

    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public int HasBuy { get; private set; }
    public int HasReceivedMaxLivesReward { get; private set; }
    public int HasShownFirstGuide { get; private set; }
    public int OpenCount { get; private set; }

    /// <summary>The stage last shown to the player: the baseline of the pass window's animations (not stored).</summary>
    public int ShownStage { get; set; }
    /// <summary>The ticket count last shown to the player (not stored).</summary>
    public int ShownTickets { get; set; }

    private int _tickets;
    private readonly int[] _freeClaimed = new int[StageCount];
    private readonly int[] _cashClaimed = new int[StageCount];
    private List<int> _stageNeeds = new();
    private List<PassStage> _stageTable = new();
    private List<PassStagePrize> _free = new();
    private List<PassStagePrize> _cash = new();

    /// <summary>The pass of the running services; read from the store when first asked for, and again by the start-up.</summary>
    public static PassManager GetInstance() => Services.Single(() =>
    {
        var pass = new PassManager();
        pass.Load();
        return pass;
    });

    private static PrefStore Prefs => Services.Prefs;
    private static DateTime UtcNow => Services.Clock.UtcNow;
    private static bool Unlocked => EventGates.IsOpen(nameof(PassManager), UnlockLevel);

    public void Load()
    {
        BuildStageTable();
        _free = PassTracks.BuildFree();
        _cash = PassTracks.BuildCash();
        ReadState();
    }

    // Everything the store holds; a claim that fails reads it back.
    private void ReadState()
    {
        var p = Prefs;
        ReadFlags(p.GetString(KeyFreeClaimed), _freeClaimed, KeyFreeClaimed);
        ReadFlags(p.GetString(KeyCashClaimed), _cashClaimed, KeyCashClaimed);
        IsValid = p.GetInt(KeyIsValid);
        // An end time that does not read counts as long past, so a stored open season reads as over.
        var endText = p.GetString(KeyEndTime);
        EndTime = DateTime.MinValue;
        if (!string.IsNullOrEmpty(endText))
        {
            if (TimeText.TryParseUtc(endText, out var end)) EndTime = end;
            else Log.Warn($"{KeyEndTime}: \"{endText}\" is no time; the season reads as over");
        }
        _tickets = p.GetInt(KeyTickets);
        SyncShownProgress();
        HasBuy = p.GetInt(KeyHasBuy);
        HasReceivedMaxLivesReward = p.GetInt(KeyMaxLives);
        HasShownFirstGuide = p.GetInt(KeyFirstGuide);
        OpenCount = p.GetInt(KeyOpenCount);
    }

    private void BuildStageTable()
    {
        _stageNeeds = Enumerable.Range(0, StageCount).ToList();
        var needs = _stageNeeds.Concat(Enumerable.Repeat(BonusStageNeed, BonusStages));
        _stageTable = new List<PassStage>(TotalStageTickets + BonusStages * BonusStageNeed);
        var s = 0;
        foreach (var need in needs)
        {
            for (var b = 0; b < need; b++)
                _stageTable.Add(new PassStage { heldInStage = b, stageNeed = need, stageIndex = s, fillRatio = b / (float)need });
            s++;
        }
    }

    // "0,1,0," holds the flags in order; a missing or empty piece is 0, a piece that is no number 0 with a line.
    private static void ReadFlags(string? text, int[] flags, string key)
    {
        Array.Clear(flags);
        if (string.IsNullOrEmpty(text)) return;
        var pieces = text.Split(',');
        for (var i = 0; i < flags.Length && i < pieces.Length; i++)
        {
            if (pieces[i].Length == 0) continue;
            if (int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) flags[i] = v;
            else Log.Warn($"{key}: flag {i} \"{pieces[i]}\" is no number; read as 0");
        }
    }

    private static string WriteFlags(int[] flags)
    {
        var sb = new System.Text.StringBuilder(flags.Length * 2);
        foreach (var f in flags) sb.Append(f.ToString(CultureInfo.InvariantCulture)).Append(',');
        return sb.ToString();
    }

    // ---- the season ----

    /// <summary>00:00 UTC on the first day of the month after today's UTC date.</summary>
    public DateTime ComputeSeasonEndTime()
    {
        var now = UtcNow;
        return new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1);
    }

    public bool IsSeasonOver() => UtcNow >= EndTime;

    /// <summary>Opens a season once the player stands at level 33 and none is open.</summary>
    public void TryOpenSeason()
    {
        if (!Unlocked || IsValid == 1) return;
        var p = Prefs;
        p.SetInt(KeyIsValid, IsValid = 1);
        EndTime = ComputeSeasonEndTime();
        TimeText.Set(p, KeyEndTime, EndTime);
        Array.Clear(_freeClaimed);
        Array.Clear(_cashClaimed);
        p.SetString(KeyFreeClaimed, "");
        p.SetString(KeyCashClaimed, "");
        p.SetInt(KeyTickets, _tickets = 0);
        ShownStage = 1;
        ShownTickets = 0;
        p.SetInt(KeyHasBuy, HasBuy = 0);
        p.SetInt(KeyMaxLives, HasReceivedMaxLivesReward = 0);
        // An opening is made again the same way at the next start when a game ended at once loses it: saved on the worker.
        p.SaveSoon();
    }

    /// <summary>An ended season closes once nothing is left to claim; the flags and the purchase wait for the next one.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || !IsSeasonOver() || HasAnythingToClaim()) return;
        var p = Prefs;
        p.SetInt(KeyIsValid, IsValid = 0);
        p.SetInt(KeyTickets, _tickets = 0);
        p.SetInt(KeyMaxLives, HasReceivedMaxLivesReward = 0);
        p.Save();
    }

    /// <summary>Whole seconds to the season's end; −1 below level 33, without a season or after its end.</summary>
    public int GetRemainingSeconds() => EventPeriod.SecondsLeft(Unlocked && IsValid == 1, UtcNow, EndTime);

    /// <summary>"3d 5h", "3d", or the countdown clock under a day ("00:00" once over).</summary>
    public string GetRemainingTimeText() => GameTools.FormatDaysOrClock(GetRemainingSeconds());

    /// <summary>The season's end while a bought pass runs in it, else the minimum time: the golden frame's end.</summary>
    public DateTime GetBoughtPassEndTime() => IsValid == 1 && HasBuy == 1 ? EndTime : DateTime.MinValue;

    /// <summary>The season's end while a bought pass runs in it, as the golden portrait's field.</summary>
    public bool ShowsGoldFrame() => GetBoughtPassEndTime() > UtcNow;

    // ---- tickets ----

    public int GetTickets() => _tickets;

    public void AddTickets(int n)
    {
        Prefs.SetInt(KeyTickets, _tickets = Math.Min(_tickets + n, TicketCap));
        Prefs.Save();
    }

    /// <summary>The developer's ticket count, without the cap.</summary>
    public void SetTickets(int n)
    {
        Prefs.SetInt(KeyTickets, _tickets = n);
        Prefs.Save();
    }

    public bool IsTicketCountFull() => _tickets >= TicketCap;

    public int GetTotalStageTickets() => TotalStageTickets;

    /// <summary>
    /// What a first win of a level of <paramref name="baseValue"/> (1, 3 or 5) earns: twice as many in double-prize
    /// time, none while no season runs or the tickets are full.
    /// </summary>
    public int TicketsForFirstWin(int baseValue)
    {
        if (IsValid != 1 || IsTicketCountFull()) return 0;
        return DoublePrizeManager.GetInstance().GetSecondsLeft() >= 1 ? baseValue * 2 : baseValue;
    }

    /// <summary>A level won for the first time still earns tickets: a season runs and its tickets are not full.</summary>
    public bool EarnsTickets() => IsValid == 1 && !IsTicketCountFull();

    /// <summary>
    /// The stages reached by <paramref name="count"/> tickets, the tickets inside the next one and its need: 0 give
    /// (1, 0, 1), 3 give (3, 0, 3); from 465 on (31, count − 435, 30).
    /// </summary>
    public (int Stage, int Inside, int Need) GetStageOfTickets(int count)
    {
        var result = (Stage: 0, Inside: 0, Need: 1);
        var needs = _stageNeeds.Count == StageCount ? _stageNeeds : Enumerable.Range(0, StageCount).ToList();
        for (var i = 0; i < needs.Count; i++)
        {
            if (count < needs[i]) return (i, count, needs[i]);
            result = (i + 1, count, needs[i]);
            count -= needs[i];
        }
        return result;
    }

    public (int Stage, int Inside, int Need) GetCurrentStage() => GetStageOfTickets(_tickets);

    public int GetCurrentStageIndex() => GetCurrentStage().Stage;

    /// <summary>The stage being filled at <paramref name="count"/> tickets; the default entry outside the table.</summary>
    public PassStage GetStageRecord(int count) =>
        count >= 0 && count < _stageTable.Count ? _stageTable[count] : new PassStage();

    public int StageTableSize => _stageTable.Count;

    public void SyncShownProgress()
    {
        ShownTickets = _tickets;
        ShownStage = GetStageOfTickets(_tickets).Stage;
    }

    /// <summary>A stage was completed since the pass window last showed the tickets.</summary>
    public bool HasUnshownStage() =>
        ShownTickets != _tickets && GetStageRecord(ShownTickets).stageIndex < GetStageRecord(_tickets).stageIndex;

    /// <summary>The bank's gold at <paramref name="tickets"/>: the completed bonus stages, 10 each, at most 1000.</summary>
    public static int BankGoldOf(int tickets) => Math.Clamp(tickets - TotalStageTickets, 0, BankMax) / BonusStageNeed * BonusStageNeed;

    // ---- flags ----

    public void SetMaxLivesRewardReceived(int v)
    {
        Prefs.SetInt(KeyMaxLives, HasReceivedMaxLivesReward = v);
        Prefs.Save();
    }

    public void SetFirstGuideShown(int v)
    {
        // Set as the pass window opens: the save runs on the worker, not in the opening frame.
        Prefs.SetInt(KeyFirstGuide, HasShownFirstGuide = v);
        Prefs.SaveSoon();
    }

    public void IncrementOpenCount()
    {
        Prefs.SetInt(KeyOpenCount, ++OpenCount);
        Prefs.Save();
    }

    /// <summary>The pass was bought: the paid track opens and the golden portrait's end goes up to the backend.</summary>
    public void BuyPass()
    {
        Prefs.SetInt(KeyHasBuy, HasBuy = 1);
        Prefs.Save();
        ProfileUpload.Send(ProfileField.Time("GoldPortrait", GetBoughtPassEndTime()));
    }
}
