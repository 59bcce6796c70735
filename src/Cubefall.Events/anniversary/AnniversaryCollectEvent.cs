/*
 * Turns the generic StagedCollectEvent into an anniversary event by overriding its hooks: the
 * stage and prize tables, the unlock level, the opening token, and the translations from board
 * items to collect kinds and from kinds to tips. The subclasses add what differs between the two
 * events: name, period, cube colour and the check on the twin. Goals and prizes are parallel
 * lists, matched by position. Combinations of two specials have a translation of their own,
 * KindOfCombination, because CollectKindOf knows only single items and cubes.
 */
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Events;

/// <summary>
/// What the two anniversary staged collect events share: 22 stages of one cube colour, their prizes (gold, boosters,
/// infinite lives, timed boosters and double-prize time), the board kinds they count and the tips they show. Both
/// are retired: their gate wants the largest current level, so they only load and close a saved state.
/// </summary>
public abstract class AnniversaryCollectEvent : StagedCollectEvent<AnniversaryCollectKind>
{
    public const int LockLevel = FeatureLevels.Anniversary2022;
    /// <summary>The readable name of the opening token, shared with the snowman's staged collect event.</summary>
    public const string OpenTokenName = "2_stagecollect_open_act";

    /// <summary>
    /// One goal per stage, in playing order. The count must equal the number of prizes in
    /// FillPrizes, 22 each, since a stage and its prize share an index.
    /// </summary>
    private static readonly int[] Goals = [60, 80, 80, 300, 60, 60, 80, 80, 600, 200, 200, 80, 80, 900, 200, 80, 300, 80, 80, 1500, 80, 3000];

    /// <summary>
    /// Built on first use and kept per instance, not static, because the key holds the subclass's
    /// Name: for the blue event it is "zvh_KeyDoubleEndTime_Anniversary2022Manager". A shared
    /// dictionary would give both events the same key.
    /// </summary>
    private IReadOnlyDictionary<string, string>? _exceptions;

    public override int UnlockLevel => LockLevel;

    // The double time's key alone stands under "zvh".
    protected override IReadOnlyDictionary<string, string> KeyExceptions =>
        _exceptions ??= new Dictionary<string, string> { [nameof(DoubleEndTime)] = "zvh_KeyDoubleEndTime_" + Name };
    /// <summary>
    /// Looked up by its readable name on each read; nothing is cached here.
    /// </summary>
    protected override string OpenToken => MobileAnalyticsManager.GetInstance().TokenOf(OpenTokenName);

    /// <summary>The cube colour every stage collects.</summary>
    protected abstract AnniversaryCollectKind StageKind { get; }

    protected override void FillStages(List<EventStage<AnniversaryCollectKind>> stages)
    {
        // Appends without clearing, so the list must come in empty for stage indexes to match the
        // prizes.
        foreach (var goal in Goals) stages.Add(new AnniversaryStage(StageKind, goal));
    }

    protected override void FillPrizes(List<EventStagePrize> prizes)
    {
        // The order is the stage order. Gold falls on the stages with the largest goals and is a
        // third of the goal: stage 4 asks 300 and pays 100, stage 9 asks 600 and pays 200, stage
        // 22 asks 3000 and pays 1000. Inserting or removing a row shifts every later prize to
        // another stage.
        prizes.AddRange(
        [
            new AnniversaryStagePrize { hammer = 1 },
            new AnniversaryStagePrize { infiniteLifeMinutes = 60 },
            new AnniversaryStagePrize { doubleMinutes = 30 },
            new AnniversaryStagePrize { gold = 100 },
            new AnniversaryStagePrize { crossRocket = 1 },
            new AnniversaryStagePrize { ferrisWheel = 1 },
            new AnniversaryStagePrize { timedBombMinutes = 60 },
            new AnniversaryStagePrize { doubleMinutes = 30 },
            new AnniversaryStagePrize { gold = 200 },
            new AnniversaryStagePrize { hammer = 2 },
            new AnniversaryStagePrize { crossRocket = 2 },
            new AnniversaryStagePrize { infiniteLifeMinutes = 60 },
            new AnniversaryStagePrize { doubleMinutes = 30 },
            new AnniversaryStagePrize { gold = 300 },
            new AnniversaryStagePrize { ferrisWheel = 2 },
            new AnniversaryStagePrize { timedRocketMinutes = 60 },
            new AnniversaryStagePrize { hammer = 3 },
            new AnniversaryStagePrize { infiniteLifeMinutes = 60 },
            new AnniversaryStagePrize { doubleMinutes = 60 },
            new AnniversaryStagePrize { gold = 500 },
            new AnniversaryStagePrize { infiniteLifeMinutes = 60 },
            new AnniversaryStagePrize { gold = 1000 },
        ]);
    }

    /// <summary>
    /// Colour matters for cubes alone: a red cube gives cube_red, while a rocket gives rocket
    /// whatever its colour. Other items and colours give null, meaning no kind at all, which is
    /// distinct from the enum member none.
    /// </summary>
    protected override AnniversaryCollectKind? CollectKindOf(EItemType kind, EColorType color) => kind switch
    {
        EItemType.rocket => AnniversaryCollectKind.rocket,
        EItemType.bomb => AnniversaryCollectKind.bomb,
        EItemType.colorBall => AnniversaryCollectKind.colorBall,
        EItemType.cube => color switch
        {
            EColorType.yellow => AnniversaryCollectKind.cube_yellow,
            EColorType.red => AnniversaryCollectKind.cube_red,
            EColorType.blue => AnniversaryCollectKind.cube_blue,
            EColorType.green => AnniversaryCollectKind.cube_green,
            _ => null,
        },
        _ => null,
    };

    /// <summary>
    /// Matched member by member because the two enums are separate types with their own names, such
    /// as colorBall_colorBall against doubleBall. Kinds without a tip here, such as star and
    /// surplus_moves, fall to none.
    /// </summary>
    protected override AchievementType TipOf(AnniversaryCollectKind kind) => kind switch
    {
        AnniversaryCollectKind.cube_yellow => AchievementType.cube_yellow,
        AnniversaryCollectKind.cube_red => AchievementType.cube_red,
        AnniversaryCollectKind.cube_blue => AchievementType.cube_blue,
        AnniversaryCollectKind.cube_green => AchievementType.cube_green,
        AnniversaryCollectKind.rocket => AchievementType.rocket,
        AnniversaryCollectKind.bomb => AchievementType.bomb,
        AnniversaryCollectKind.colorBall => AchievementType.colorBall,
        AnniversaryCollectKind.rocket_bomb => AchievementType.rocket_Bomb,
        AnniversaryCollectKind.bomb_bomb => AchievementType.bomb_Bomb,
        AnniversaryCollectKind.colorBall_rocket => AchievementType.colorBall_Rocket,
        AnniversaryCollectKind.colorBall_bomb => AchievementType.colorBall_Bomb,
        AnniversaryCollectKind.colorBall_colorBall => AchievementType.doubleBall,
        _ => AchievementType.none,
    };

    /// <summary>The anniversary kind of a combination of two specials; none for two rockets and single specials.</summary>
    public static AnniversaryCollectKind KindOfCombination(EItemType combination) => combination switch
    {
        EItemType.rocket_bomb => AnniversaryCollectKind.rocket_bomb,
        EItemType.bomb_2 => AnniversaryCollectKind.bomb_bomb,
        EItemType.colorBall_rocket => AnniversaryCollectKind.colorBall_rocket,
        EItemType.colorBall_bomb => AnniversaryCollectKind.colorBall_bomb,
        EItemType.colorBall_2 => AnniversaryCollectKind.colorBall_colorBall,
        _ => AnniversaryCollectKind.none,
    };
}
