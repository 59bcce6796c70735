using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The Easter push levels of 2021: three steps, shorter for players who opened it from level 1400 on.</summary>
public sealed class EasterPushLvManager : HolidayPushLvEvent
{
    public const int ShortStepsFromLevel = 1400;
    // Attribution tokens of the first, second and third claim.
    public static readonly IReadOnlyList<string> ClaimTokens = ["ep1clm", "ep2clm", "ep3clm"];

    private static readonly EventPeriod[] Table =
    {
        new(new DateTime(2021, 3, 29, 0, 0, 0), new DateTime(2021, 4, 11, 23, 59, 59), "vopMap_EasterPushLv_2021_3_29_to_4_11"),
    };

    public int Step_1 = 25;
    public int Step_2 = 50;
    public int Step_3 = 100;

    public static EasterPushLvManager GetInstance() => Services.Single(() => new EasterPushLvManager());

    public override string Name => nameof(EasterPushLvManager);
    protected override string KeyPrefix => "vopMap_";
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.EasterPushLevels;

    protected override List<PushLvStepPrize> BuildPrizes() => PushLvStepPrize.Numbered(
        Each(200, 1, 180), Each(500, 2, 1440), Each(1000, 5, 2880));

    private static PushLvStepPrize Each(int gold, int boosters, int minutes) =>
        new(0, gold, boosters, boosters, boosters, boosters, boosters, boosters, minutes);

    public override void Load()
    {
        base.Load();
        var prefs = Services.Prefs;
        Step_1 = prefs.GetInt(KeyOf(nameof(Step_1)), 25);
        Step_2 = prefs.GetInt(KeyOf(nameof(Step_2)), 50);
        Step_3 = prefs.GetInt(KeyOf(nameof(Step_3)), 100);
    }

    // The steps follow the level the player opened the event at.
    protected override void OnOpened()
    {
        var shortSteps = StartLv >= ShortStepsFromLevel;
        Write(nameof(Step_1), Step_1 = shortSteps ? 10 : 25);
        Write(nameof(Step_2), Step_2 = shortSteps ? 20 : 50);
        Write(nameof(Step_3), Step_3 = shortSteps ? 40 : 100);
    }

    public int StepSize(int index) => index switch { 0 => Step_1, 1 => Step_2, _ => Step_3 };

    // The current level counts from 0: standing on the target level is one below it.
    protected override int NeededLevel(int index) => StartLv + StepSize(index) - 1;

    public override bool HasPrizeToClaim() => GetPrizeCount <= 2 && base.HasPrizeToClaim();

    /// <summary>Whether step <paramref name="index"/> is reached and not yet claimed.</summary>
    public bool IsStepReached(int index) =>
        GateOpen && IsValid == 1 && GetPrizeCount <= 2 && index >= GetPrizeCount && CurrentLevel >= NeededLevel(index);

    /// <summary>The level number the window shows for step 1, 2 or 3.</summary>
    public int GetStepTargetLevel(int step) => StartLv + StepSize(step - 1);

    protected override void AfterClaimSaved()
    {
        if (GetPrizeCount is >= 1 and <= 3) NativeBridge.SetAdjustEvent(ClaimTokens[GetPrizeCount - 1]);
    }
}
