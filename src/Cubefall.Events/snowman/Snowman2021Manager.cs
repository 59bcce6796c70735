using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>What one stage of the snowman 2021 event asks for.</summary>
public enum Snowman2021Target { none, cube_green, bomb, cube_red, rocket, cube_yellow }

/// <summary>One stage's target on the board: the item kind, its colour and the goal (goal 0 for no stage).</summary>
public readonly record struct Snowman2021StageTarget(EItemType kind, EColorType color, int goal);

/// <summary>A snowman 2021 stage prize: the shared counts and a bonus gold, which the claim pays with the gold and a doubling does not.</summary>
public sealed class Snowman2021StagePrize : EventStagePrize
{
    public int bonusGold;

    public override int PaidGold => gold + bonusGold;
    public override bool IsEmpty => base.IsEmpty && bonusGold <= 0;

    /// <summary>The same prize without its bonus gold, as a doubling pays it.</summary>
    public EventStagePrize WithoutBonus() => new()
    {
        gold = gold, randomPosRocket = randomPosRocket, randomPosBomb = randomPosBomb, randomPosBall = randomPosBall,
        hammer = hammer, crossRocket = crossRocket, ferrisWheel = ferrisWheel, infiniteLifeMinutes = infiniteLifeMinutes,
        timedRocketMinutes = timedRocketMinutes, timedBombMinutes = timedBombMinutes, timedBallMinutes = timedBallMinutes,
    };
}

/// <summary>
/// The snowman's staged collect event, in its spring cherry-blossom skin from level 30: five stages, each one board
/// target (green cubes, bombs, red cubes, rockets, yellow cubes). A stage's prize is paid once in the window, which
/// opens the next stage only on a later calendar day; a video may pay the prize again without its bonus gold. The
/// current run keeps its stage and paid flag under the "Sakura20220302" keys; the earlier run's two stay readable
/// for the map's finished snowman.
/// </summary>
public sealed class Snowman2021Manager : StagedCollectEvent<Snowman2021Target>
{
    public const int LastStage = 4;
    /// <summary>The last stage of the earlier snowman run.</summary>
    public const int LastStageOfEarlierRun = 3;
    public const string PeriodText = "4.7~4.23";
    public const string PeriodId = "qm_Snowman_2023_4_7_To_4_23";

    public static Snowman2021Manager GetInstance() => Services.Single(() => new Snowman2021Manager());

    private Snowman2021Manager() { }

    private static readonly EventPeriod[] Table =
    [
        new(new DateTime(2023, 4, 7, 0, 0, 0), new DateTime(2023, 4, 23, 23, 59, 59), PeriodId),
    ];

    private static readonly Snowman2021StageTarget[] Targets =
    [
        new(EItemType.cube, EColorType.green, 400),
        new(EItemType.bomb, EColorType.none, 50),
        new(EItemType.cube, EColorType.red, 500),
        new(EItemType.rocket, EColorType.none, 80),
        new(EItemType.cube, EColorType.yellow, 800),
    ];

    private static readonly EventPolicy SnowmanPolicy = EventPolicy.Template with
    {
        Double = DoubleTimeSource.none,
        AdvanceInClaim = false,
    };

    private IReadOnlyDictionary<string, string>? _exceptions;

    public override string Name => nameof(Snowman2021Manager);
    public override int UnlockLevel => FeatureLevels.Snowman2021;
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override string OpenToken => MobileAnalyticsManager.GetInstance().TokenOf(AnniversaryCollectEvent.OpenTokenName);
    public override EventPolicy Policy => SnowmanPolicy;

    // The current run's stage and paid flag; the keys under the manager's name belong to the earlier run.
    protected override IReadOnlyDictionary<string, string> KeyExceptions => _exceptions ??= new Dictionary<string, string>
    {
        [nameof(CurStage)] = "qm_KeyCurStage_Sakura20220302",
        [nameof(CurStageReceivePrize)] = "qm_KeyCurStageReceivePrize_Sakura20220302",
    };

    /// <summary>The stage the earlier snowman run reached; read, never written.</summary>
    public int Snowman2021Stage { get; private set; }
    /// <summary>Whether the earlier run paid its last prize; read, never written.</summary>
    public int Snowman2021PrizeReceived { get; private set; }

    protected override void LoadOwnFields(PrefStore prefs)
    {
        Snowman2021Stage = prefs.GetInt("qm_KeyCurStage_" + Name);
        Snowman2021PrizeReceived = prefs.GetInt("qm_KeyCurStageReceivePrize_" + Name);
    }

    protected override int CheckedStage(int stored) => CheckedPrefs.Clamp(KeyOf(nameof(CurStage)), stored, 0, LastStage);

    /// <summary>The target of stage <paramref name="index"/>; no kind and goal 0 outside the five stages.</summary>
    public static Snowman2021StageTarget TargetOf(int index) =>
        index >= 0 && index < Targets.Length ? Targets[index] : new(EItemType.none, EColorType.none, 0);

    public Snowman2021StageTarget GetStageTarget() => TargetOf(CurStage);

    protected override void FillStages(List<EventStage<Snowman2021Target>> stages)
    {
        for (int i = 0; i < Targets.Length; i++) stages.Add(new EventStage<Snowman2021Target>((Snowman2021Target)(i + 1), Targets[i].goal));
    }

    protected override void FillPrizes(List<EventStagePrize> prizes)
    {
        for (int i = 0; i <= LastStage; i++) prizes.Add(PrizeOf(i));
    }

    /// <summary>A new record of stage <paramref name="index"/>'s prize; an empty prize outside the five stages.</summary>
    public static Snowman2021StagePrize PrizeOf(int index) => index switch
    {
        0 => new() { infiniteLifeMinutes = 30, timedRocketMinutes = 15 },
        1 => new() { infiniteLifeMinutes = 30, timedBallMinutes = 15 },
        2 => new() { infiniteLifeMinutes = 30, timedBombMinutes = 15 },
        3 => new() { infiniteLifeMinutes = 30, timedBombMinutes = 15, timedBallMinutes = 15 },
        4 => new() { bonusGold = 1000, infiniteLifeMinutes = 30, timedRocketMinutes = 15, timedBombMinutes = 15, timedBallMinutes = 15 },
        _ => new(),
    };

    protected override Snowman2021Target? CollectKindOf(EItemType kind, EColorType color)
    {
        for (int i = 0; i < Targets.Length; i++)
            if (Targets[i].kind == kind && Targets[i].color == color) return (Snowman2021Target)(i + 1);
        return null;
    }

    protected override AchievementType TipOf(Snowman2021Target kind)
    {
        var target = TargetOf((int)kind - 1);
        return target.kind switch
        {
            EItemType.cube when target.color is >= EColorType.yellow and <= EColorType.orange => (AchievementType)((int)target.color + 14),
            EItemType.rocket => AchievementType.rocket,
            EItemType.bomb => AchievementType.bomb,
            _ => AchievementType.none,
        };
    }

    /// <summary>The prize of the current stage (empty outside the stages).</summary>
    public Snowman2021StagePrize GetCurrentPrize() => GetStagePrize(CurStage) as Snowman2021StagePrize ?? new Snowman2021StagePrize();

    /// <summary>Pays the current stage's prize once; the stage stays until the window advances it on a later day.</summary>
    public new Snowman2021StagePrize ClaimStagePrize() =>
        base.ClaimStagePrize() as Snowman2021StagePrize ?? new Snowman2021StagePrize();

    /// <summary>The video's doubling: the current stage's prize again, without the bonus gold and without touching a flag.</summary>
    public void GrantStagePrizeAgain()
    {
        if (!GateOpen || IsValid != 1) return;
        StagePrizePayer.Pay(GetCurrentPrize().WithoutBonus(), Policy, static _ => { });
        Services.Prefs.Save();
    }

    /// <summary>A paid stage before the last opens the next one from the calendar day after its completion.</summary>
    public override bool CanAdvanceStage()
    {
        if (!base.CanAdvanceStage() || CurStage >= LastStage) return false;
        var now = Now;
        return now > CompletedTime && now.Date != CompletedTime.Date;
    }

    protected override bool LastPrizePaid => CurStage >= LastStage && CurStageReceivePrize == 1;

    protected override void ReportStageFinished(DateTime now) =>
        AnalyticsSdk.TrackEvent("sakura_finish", new Dictionary<string, object>
        {
            ["sakura_stage"] = CurStage + 1,
            ["sakura_finish_time"] = (int)(now - StartTime).TotalDays + 1,
        });

    // The stage claims carry no attribution token in this skin, and there is no "winLevel_rewards".
    protected override void ReportClaim() { }
}
