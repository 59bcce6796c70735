using Cubefall.Core;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>The space mission's stages, in the order they are flown.</summary>
public enum SpaceMissionDestination { moon = 0, mars = 1, saturn = 2 }

/// <summary>The stage prize of the space mission: the layout of the sky race's place prizes.</summary>
public sealed class SpaceMissionPrize : SkyRacePrize;

/// <summary>
/// The space mission: the sky race's sister for the odd-week weekends (Friday 08:00 to Monday 08:00 UTC) in a
/// backend group of category 2 of the same stage. Each first win of a level adds to the player's streak, a lost or
/// abandoned level resets it below the stage's target (3 on the moon, 5 on mars, 7 on saturn), and only the first
/// member of the group to reach the target takes the stage prize; after the claim the mission opens again at the
/// next stage in the same weekend.
/// </summary>
public sealed partial class SpaceMissionManager : GroupRaceManager<SpaceMissionMember, SpaceMissionPrize>
{
    public const int Category = 2;
    private const string Name = nameof(SpaceMissionManager);
    private static readonly EventPrefs Saved = new(Name);

    public static SpaceMissionManager GetInstance() => Services.Single(() => new SpaceMissionManager());

    private SpaceMissionManager() : base(Saved, TimedEventMarks.MoveOn) { }

    /// <summary>The group's first finisher, the only one with a prize.</summary>
    public string _1st_UserId { get; private set; } = "";
    /// <summary>1 once the current stage's prize was claimed, so the next opening in the same weekend moves on.</summary>
    public int LevelAdd => Flag(TimedEventMarks.MoveOn);
    /// <summary>The current stage, a <see cref="SpaceMissionDestination"/>; a stored value outside 0 to 2 is kept as it is.</summary>
    public int Level { get; private set; }
    public IReadOnlyList<SpaceMissionPrize> StagePrizes { get; private set; } = Array.Empty<SpaceMissionPrize>();

    public static string KeyOf(string field) => Saved.KeyOf(field);

    protected override void LoadOwnFields()
    {
        Level = Saved.Int(nameof(Level));
        _1st_UserId = Saved.String(nameof(_1st_UserId));
        StagePrizes = BuildStagePrizes(Level);
    }

    protected override void PutOwnFields()
    {
        Saved.Put(nameof(Level), Level);
        Saved.Put(nameof(_1st_UserId), _1st_UserId);
    }

    /// <summary>The one-entry prize list of a stage: the first finisher's prize. Any stage but mars and saturn pays the moon's.</summary>
    public static IReadOnlyList<SpaceMissionPrize> BuildStagePrizes(int level) => new[]
    {
        level switch
        {
            (int)SpaceMissionDestination.mars => new SpaceMissionPrize
            {
                InfiniteLifeMinutes = 30, Hammer = 1, CrossRocket = 1, TimedRocketMinutes = 30, TimedBombMinutes = 30, TimedBallMinutes = 30,
            },
            (int)SpaceMissionDestination.saturn => new SpaceMissionPrize
            {
                InfiniteLifeMinutes = 30, RandomRocket = 1, RandomBomb = 1, RandomBall = 1, Hammer = 1, CrossRocket = 1, FerrisWheel = 1,
            },
            _ => new SpaceMissionPrize { InfiniteLifeMinutes = 15, Hammer = 1, FerrisWheel = 1, TimedRocketMinutes = 15 },
        },
    };

    /// <summary>Wins in a row a stage asks for: 3, 5 and 7 for the moon, mars and saturn; 7 for any other stage.</summary>
    public static int GetStageTarget(int level) => level is >= 0 and <= 2 ? 3 + 2 * level : 7;

    public int GetStageTarget() => GetStageTarget(Level);

    public void SetLevelAdd(int v) => Mark(TimedEventMarks.MoveOn, v);
    public void SetFirstUserId(string v) => _1st_UserId = Saved.Store(nameof(_1st_UserId), v ?? "");

    public void SetLevel(int v)
    {
        Level = Saved.Store(nameof(Level), v);
        StagePrizes = BuildStagePrizes(v);
    }

    // ---- what the mission says ----

    protected override int GroupCategory => Category;
    protected override string LogName => "space mission";
    protected override string ReportName => "spacemission";
    protected override int? ReportStage => Level;
    protected override bool OddWeeks => true;
    protected override bool RivalOpen => SkyRaceManager.GetInstance().IsValid == 1;
    protected override int GoalNow => GetStageTarget();
    protected override RaceFields Fields => new(d => d.SpaceMissionCnt, d => d.SpaceMissionTime, GetStageTarget());
    protected override ResourceChangeReason PrizeReason => ResourceChangeReason.SpaceMission;
    // The stored finisher takes the first place's bonus of 3.
    protected override IReadOnlyList<string> Finishers => new[] { _1st_UserId, "", "" };

    public bool HasFinisher() => _1st_UserId.Length > 0;

    protected override bool IsDecided() => HasFinisher();

    protected override void TakeFinishers()
    {
        if (Members.FirstOrDefault(m => m.place == 0 && m.progress >= GetStageTarget()) is { } first) SetFirstUserId(first.userId);
    }

    protected override bool Wins(SpaceMissionMember self) => self.progress >= GetStageTarget() && self.place == 0;

    // The stage, the move-on mark and the last place stay.
    protected override void ClearFinishers()
    {
        _1st_UserId = "";
        Saved.Clear([], [nameof(_1st_UserId)]);
    }

    /// <summary>A new weekend starts at the moon; a claimed stage moves on to the next in the same weekend.</summary>
    protected override void Opening(DateTime start)
    {
        if (StartTime != start)
        {
            SetLevel((int)SpaceMissionDestination.moon);
            SetLevelAdd(0);
        }
        else if (LevelAdd == 1)
        {
            SetLevelAdd(0);
            if (Level is (int)SpaceMissionDestination.moon or (int)SpaceMissionDestination.mars) SetLevel(Level + 1);
        }
    }

    protected override void MarkPrizeTaken()
    {
        SetHasReceivePrize(1);
        SetLevelAdd(1);
    }

    public static SkyRacePeriod GetPeriod(DateTime utc) => RaceWeek.GetPeriod(utc);

    /// <summary>The stage prize for place 0; a new placeholder flagged empty for any other place.</summary>
    public override SpaceMissionPrize GetPrizeByPlace(int place) =>
        place == 0 && StagePrizes.Count > 0 ? StagePrizes[0] : new SpaceMissionPrize { IsEmpty = true };

    public static List<SpaceMissionPrizeItem> GetPrizeItems(SkyRacePrize prize) =>
        RacePrizes.GetPrizeItems(prize).Select(i => new SpaceMissionPrizeItem(i.spriteName, i.countText)).ToList();

    /// <summary>A lost or abandoned level: a streak below the target starts again from 0.</summary>
    public void OnLevelFailed()
    {
        if (Progress < GetStageTarget()) SetProgress(0);
    }

    /// <summary>The streak a lost level would cost: the streak below the target, else 0.</summary>
    public int GetProgressAtRisk() => Progress < GetStageTarget() ? Progress : 0;

    /// <summary>The mission runs for the player: open, unlocked, not ended and joined (the warnings and the win count ask this).</summary>
    public bool TakesPart() => Unlocked && State.Runs(Now) && HasJoinedGroup();
}
