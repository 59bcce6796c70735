using Cubefall.Core;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>
/// The weekly cube party: from level 28 a week opens at the first map start while none runs and ends on Sunday
/// night (local wall clock). Cubes of the week's colour cleared on the frontier level count three times on a hard
/// level and five times on a very hard one; the count ("TempNum") is kept in the store until the map commits it
/// after a win, where each reached stage pays its prize and the surplus carries on. A lost or left level drops it.
/// </summary>
public sealed class CubePartyManager : StagedCollectEvent<CubePartyCollectKind>
{
    public const string ManagerName = nameof(CubePartyManager);
    public const string KeyTargetNum = "mo_KeyTargetNum_CubePartyManager";
    public const string KeyPeriodNum = "mo_KeyPeriodNum_CubePartyManager";
    public const string KeyTempNum = "_KeyTempNum_CubePartyManager";
    /// <summary>Set in the save that adds "TempNum" to the stage; cleared with it.</summary>
    public const string KeyTempNumCommitted = "_KeyTempNumCommitted_CubePartyManager";
    public const int DefaultTarget = (int)CubePartyCollectKind.surplus_moves;

    private static readonly EventPolicy CubePartyPolicy = EventPolicy.Template with
    {
        PendingPersisted = true,
        CarrySurplus = true,
        UnpaidHoldsOpen = false,
        Double = DoubleTimeSource.doublePrizeManager,
        ExpiryAtEnd = true,
        LoadChecksExpiry = false,
        Report = PrizeReport.resourceChange,
        Reason = ResourceChangeReason.CubeParty,
        RewardsEvent = true,
    };

    private static readonly IReadOnlyDictionary<string, string> Keys = new Dictionary<string, string>
    {
        ["TempNum"] = KeyTempNum,
    };

    public static CubePartyManager GetInstance() => Services.Single(() => new CubePartyManager());

    private CubePartyManager() { }

    /// <summary>The week's target kind (a <see cref="CubePartyCollectKind"/> number).</summary>
    public int TargetNum { get; private set; } = DefaultTarget;
    /// <summary>Which stage set the week uses (see <see cref="CubePartyTables"/>).</summary>
    public int PeriodNum { get; private set; }

    public override string Name => ManagerName;
    public override int UnlockLevel => FeatureLevels.CubeParty;
    public override EventPolicy Policy => CubePartyPolicy;
    protected override IReadOnlyList<EventPeriod> Periods => [];
    protected override string OpenToken => "";
    protected override IReadOnlyDictionary<string, string> KeyExceptions => Keys;

    /// <summary>The count of the level being played (or just won and not yet claimed).</summary>
    public int TempNum => PendingCount;

    /// <summary>Whether the gate lets the player in (the current level, or a lifted gate).</summary>
    public bool Unlocked => GateOpen;

    protected override void BeforeLoad()
    {
        var prefs = Services.Prefs;
        TargetNum = prefs.HasKey(KeyTargetNum) ? prefs.GetInt(KeyTargetNum) : DefaultTarget;
        if (TargetNum is < 1 or > 15)
        {
            prefs.SetInt(KeyTargetNum, TargetNum = DefaultTarget);
            prefs.Save();
        }
        PeriodNum = prefs.GetInt(KeyPeriodNum);
    }

    protected override void FillStages(List<EventStage<CubePartyCollectKind>> stages) =>
        CubePartyTables.FillStages(stages, PeriodNum, TargetNum, ProgressManager.GetInstance().CurrentLevel);

    protected override void FillPrizes(List<EventStagePrize> prizes) => CubePartyTables.FillPrizes(prizes, PeriodNum);

    /// <summary>A week opens at any map start while none runs; it ends less than a minute before Sunday 23:59:59.</summary>
    protected override bool FindOpening(out DateTime end, out string? id)
    {
        end = WeekEnd(Now);
        id = null;
        return true;
    }

    /// <summary>The end of a week opened at <paramref name="now"/>: the whole minutes to 23:59:59, plus a day per day to Sunday.</summary>
    public static DateTime WeekEnd(DateTime now)
    {
        var minutes = (int)(now.Date.AddDays(1).AddSeconds(-1) - now).TotalMinutes;
        var daysToSunday = ((int)DayOfWeek.Sunday - (int)now.DayOfWeek + 7) % 7;
        return now.AddMinutes(minutes + 1440 * daysToSunday);
    }

    protected override void OnOpened()
    {
        PendingCount = 0;
        Services.Prefs.DeleteKey(KeyTempNumCommitted);
        var prefs = Services.Prefs;
        prefs.SetInt(KeyPeriodNum, PeriodNum = CubePartyTables.SetA);
        var r = Services.Random.Range(0, 400);
        prefs.SetInt(KeyTargetNum, TargetNum = r < 100 ? 1 : r < 200 ? 2 : r < 300 ? 3 : 4);
        RebuildTables();
    }

    protected override void OnExpired()
    {
        PendingCount = 0;
        Services.Prefs.DeleteKey(KeyTempNumCommitted);
    }

    protected override int CollectFactor() => PlayContext.Level?.difficulty switch
    {
        LevelDifficulty.hard => 3,
        LevelDifficulty.veryHard => 5,
        _ => 1,
    };

    protected override bool PendingCommitted => Services.Prefs.GetInt(KeyTempNumCommitted) == 1;

    protected override void MarkPendingCommitted() => Services.Prefs.SetInt(KeyTempNumCommitted, 1);

    /// <summary>Sets and keeps the level's count; 0 also clears its commit mark.</summary>
    public void SetTempNum(int value)
    {
        PendingCount = value;
        if (value == 0) Services.Prefs.DeleteKey(KeyTempNumCommitted);
        Services.Prefs.Save();
    }

    /// <summary>The time left: the clock form under a day, else "2d 5h" or "2d".</summary>
    public string GetTimeLeftText() => GameTools.FormatDaysOrClock(GetSecondsLeft());

    /// <summary>A week runs and has a stage left.</summary>
    public bool HasStageLeft => IsValid == 1 && !IsAllStagesComplete();

    protected override CubePartyCollectKind? CollectKindOf(EItemType kind, EColorType color) => kind switch
    {
        EItemType.rocket => CubePartyCollectKind.rocket,
        EItemType.bomb => CubePartyCollectKind.bomb,
        EItemType.colorBall => CubePartyCollectKind.colorBall,
        EItemType.cube => color switch
        {
            EColorType.yellow => CubePartyCollectKind.cube_yellow,
            EColorType.red => CubePartyCollectKind.cube_red,
            EColorType.blue => CubePartyCollectKind.cube_blue,
            EColorType.green => CubePartyCollectKind.cube_green,
            _ => null,
        },
        _ => null,
    };

    protected override AchievementType TipOf(CubePartyCollectKind kind) => kind switch
    {
        CubePartyCollectKind.cube_yellow => AchievementType.cube_yellow,
        CubePartyCollectKind.cube_red => AchievementType.cube_red,
        CubePartyCollectKind.cube_blue => AchievementType.cube_blue,
        CubePartyCollectKind.cube_green => AchievementType.cube_green,
        CubePartyCollectKind.rocket => AchievementType.rocket,
        CubePartyCollectKind.bomb => AchievementType.bomb,
        CubePartyCollectKind.colorBall => AchievementType.colorBall,
        CubePartyCollectKind.rocket_bomb => AchievementType.rocket_Bomb,
        CubePartyCollectKind.bomb_bomb => AchievementType.bomb_Bomb,
        CubePartyCollectKind.colorBall_rocket => AchievementType.colorBall_Rocket,
        CubePartyCollectKind.colorBall_bomb => AchievementType.colorBall_Bomb,
        CubePartyCollectKind.colorBall_colorBall => AchievementType.doubleBall,
        CubePartyCollectKind.rocket_rocket => AchievementType.rocket_Rocket,
        _ => AchievementType.none,
    };
}
