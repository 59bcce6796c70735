using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Player;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The star tournament: from the current level 50 the player is always in a period that ends shortly before
/// midnight of the next Tuesday, Thursday or Sunday of the device's clock. Newly earned stars of won levels count and
/// are uploaded as the player's score in the star ranking; after the end places 1 to 10 claim their prize once and
/// places 1 to 3 also win cups, whose all-time total goes to the cup ranking. Closing a period opens the next at once.
/// Every field is kept in its preference key the moment it changes.
/// </summary>
public sealed class StarCollectActivityManager
{
    public static StarCollectActivityManager GetInstance() => Services.Single(() => new StarCollectActivityManager());

    private StarCollectActivityManager() => BuildPrizeTable();

    public const string Name = nameof(StarCollectActivityManager);
    public const int PrizeCount = 51;

    public int CupNum { get; private set; }
    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public int PopCount { get; private set; }
    public int RuleContinue { get; private set; }
    public int ShowRuleCount { get; private set; }
    public int Progress { get; private set; }

    /// <summary>The prize by 0-based place; the last of the 51 is empty and stands for every place outside the table.</summary>
    public List<CollectActivityPrize> RankPrizes { get; } = new();

    /// <summary>The attribution tokens of the claimed places 1, 2, 3, 4-5 and 6-10.</summary>
    public static readonly string[] Tokens = ["s1rk1a", "s2rk2b", "s3rk3c", "s4rk4e", "s5rk6j"];

    /// <summary>Runs inside a claim's hold after the grant and before the marks (a check that makes a claim fail).</summary>
    internal Action? ClaimFault { get; set; }

    private static readonly EventPolicy PayPolicy = new() { Report = PrizeReport.resourceChange, Reason = ResourceChangeReason.StarCollect };

    public static string KeyOf(string field) =>
        (field == nameof(CupNum) ? "qm_Key" : "vopMap_Key") + field + "_" + Name;

    private static DateTime Now => Services.Clock.LocalNow;
    private static bool GateOpen => EventGates.IsOpen(Name, FeatureLevels.StarCollect);

    public void BuildPrizeTable()
    {
        RankPrizes.Clear();
        RankPrizes.AddRange([new(500), new(250), new(100), new() { Hammer = 3 }, new() { Hammer = 3 }]);
        while (RankPrizes.Count < 10) RankPrizes.Add(new() { Hammer = 1 });
        while (RankPrizes.Count < PrizeCount) RankPrizes.Add(new());
    }

    public void Load()
    {
        BuildPrizeTable();
        LoadFields();
        if (Progress <= 0) CheckExpiry();
        StarRankingDataManager.GetInstance().Load();
        CupRankingDataManager.GetInstance().Load();
    }

    /// <summary>Reads every stored field again; an end that does not read is the minimum, so a valid period reads as ended.</summary>
    public void LoadFields()
    {
        var p = Services.Prefs;
        IsValid = p.GetInt(KeyOf(nameof(IsValid)));
        CupNum = p.GetInt(KeyOf(nameof(CupNum)));
        EndTime = TimeText.TryParseLocal(p.GetString(KeyOf(nameof(EndTime))), out var t) ? t : DateTime.MinValue;
        PopCount = p.GetInt(KeyOf(nameof(PopCount)));
        RuleContinue = p.GetInt(KeyOf(nameof(RuleContinue)));
        ShowRuleCount = p.GetInt(KeyOf(nameof(ShowRuleCount)));
        Progress = p.GetInt(KeyOf(nameof(Progress)));
    }

    private static void Write(string field, int value) => Services.Prefs.SetInt(KeyOf(field), value);
    private static void Save() => Services.Prefs.Save();

    // ---- the period ----

    /// <summary>Whole minutes from now to 23:59:59 of today, plus the days to the next Tuesday, Thursday or Sunday.</summary>
    public static int GetPeriodMinutes(DateTime now)
    {
        var m = (int)(now.Date.AddHours(23).AddMinutes(59).AddSeconds(59) - now).TotalMinutes;
        return now.DayOfWeek switch
        {
            DayOfWeek.Monday or DayOfWeek.Wednesday or DayOfWeek.Saturday => m + 1440,
            DayOfWeek.Friday => m + 2880,
            _ => m,
        };
    }

    /// <summary>The other events that keep a new period from opening while one of them is valid.</summary>
    public static bool OtherTournamentValid() =>
        CollectActivityManager.GetInstance().IsValid == 1 || CollectActivity_NewYear2023.GetInstance().IsValid == 1
        || ZooMarathonManager.GetInstance().IsValid == 1 || Thanksgiving.ThanksgivingCollectManager.GetInstance().IsValid == 1;

    /// <summary>Opens a new period when none is valid and the player may take part.</summary>
    public void RefreshPeriod()
    {
        if (!GateOpen || MotherDay2023ThemeFlag.GetInstance().IsOn || OtherTournamentValid()) return;
        if (CloudData.SocialId().Length == 0 && CloudData.DeviceId().Length == 0) return;
        if (IsValid == 1) return;
        var now = Now;
        Write(nameof(IsValid), IsValid = 1);
        // Whole minutes on the wall clock: the end stays in the last minute of that day's local time.
        EndTime = now.AddMinutes(GetPeriodMinutes(now));
        TimeText.Set(Services.Prefs, KeyOf(nameof(EndTime)), EndTime);
        Write(nameof(PopCount), PopCount = 0);
        Write(nameof(RuleContinue), RuleContinue = 0);
        Write(nameof(ShowRuleCount), ShowRuleCount = 0);
        Write(nameof(Progress), Progress = 0);
        Save();
    }

    public bool HasEnded() => Now >= EndTime;

    /// <summary>Whole seconds to the period's end; −1 below the unlock level, when not valid or after the end.</summary>
    public int GetRemainingSeconds() => EventPeriod.SecondsLeft(GateOpen && IsValid != 0, Now, EndTime);

    /// <summary>Closes an ended period that has no prize to claim.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || Now < EndTime || HasPrizeToClaim()) return;
        Write(nameof(IsValid), IsValid = 0);
        Write(nameof(Progress), Progress = 0);
        Save();
        CloseRanking();
    }

    private static void CloseRanking()
    {
        CloudData.ClearRankId(RankingActivityType.star);
        StarRankingDataManager.GetInstance().ClearData();
    }

    // ---- stars ----

    /// <summary>A won level raised its star record by <paramref name="count"/>: counted and the total uploaded, also after the end until the period is closed.</summary>
    public void OnLevelWon(int count, int levelIndex)
    {
        if (IsValid != 1) return;
        Write(nameof(Progress), Progress += Math.Max(0, count));
        Save();
        if (Progress > 0) CloudData.GetInstance()?.UploadActivityProgress(Progress, levelIndex, RankingActivityType.star);
    }

    // ---- the prize ----

    public CollectActivityPrize GetRankPrize(out int place)
    {
        place = StarRankingDataManager.GetInstance().GetOwnPlace();
        return place >= 0 && place < PrizeCount ? RankPrizes[place] : RankPrizes[^1];
    }

    public bool HasPrizeToClaim() => GateOpen && IsValid == 1 && Now >= EndTime && !GetRankPrize(out _).IsEmpty;

    /// <summary>The cups a claimed place adds: 3, 2 and 1 for the first three.</summary>
    public static int CupsOf(int place) => place switch { 0 => 3, 1 => 2, 2 => 1, _ => 0 };

    /// <summary>Pays the final place's prize and its cups, closes the period and opens the next; else an empty prize and no change.</summary>
    public CollectActivityPrize ClaimPrize()
    {
        if (!HasPrizeToClaim()) return new();
        var p = GetRankPrize(out var place);
        TournamentClaim.Pay(p, PayPolicy, () =>
        {
            Write(nameof(IsValid), IsValid = 0);
            Write(nameof(Progress), Progress = 0);
            Write(nameof(CupNum), CupNum += CupsOf(place));
        }, LoadFields, ClaimFault);
        CloseRanking();
        if (place <= 9) NativeBridge.SetAdjustEvent(Tokens[place switch { 0 => 0, 1 => 1, 2 => 2, <= 4 => 3, _ => 4 }]);
        CloudData.GetInstance()?.UploadCups(CupNum);
        RefreshPeriod();
        return p;
    }

    /// <summary>The sprite and count a ranking row of <paramref name="place"/> shows; empty and 0 outside the table.</summary>
    public void GetPrizeDisplay(int place, out string sprite, out int count) =>
        (sprite, count) = place >= 0 && place < PrizeCount ? RankPrizes[place].RowIcon() : ("", 0);

    public void SetCupNum(int cups)
    {
        Write(nameof(CupNum), CupNum = cups);
        Save();
    }

    public void AddPopCount()
    {
        Write(nameof(PopCount), ++PopCount);
        Save();
    }

    public void AddRuleContinue()
    {
        Write(nameof(RuleContinue), ++RuleContinue);
        Save();
    }

    public void AddShowRuleCount()
    {
        Write(nameof(ShowRuleCount), ++ShowRuleCount);
        Save();
    }

    public bool ShouldPopUp() => GateOpen && IsValid == 1 && PopCount < 1;
}
