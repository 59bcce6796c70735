using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events.Thanksgiving;

/// <summary>
/// The retired Thanksgiving series of November 2020: five wins in a row a day from the 16th to the 29th for 100 gold
/// and 30 minutes of infinite lives. Its gate stays closed, so it never opens; a stored day still loads and closes.
/// </summary>
public sealed class ThanksgivingSeriesManager : SeriesPushLvEvent
{
    public const string Dates = "11.16~11.29";
    private static readonly EventPeriod[] Table = Days(new DateTime(2020, 11, 16), 14, "rq");

    public static ThanksgivingSeriesManager GetInstance() => Services.Single(() => new ThanksgivingSeriesManager());

    private ThanksgivingSeriesManager() { }

    public override string Name => nameof(ThanksgivingSeriesManager);
    public override string DateLabel => Dates;
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.ThanksgivingSeries;
    protected override SeriesPushLvPrize DayPrize => new(gold: 100, infiniteLifeMinutes: 30);
    protected override bool CountsCompletions => false;
    protected override string FirstShowEvent => "tg0shw";
    protected override IReadOnlyList<string> StepEvents => ["tg1win", "tg2win", "tg3win", "tg4win", "tg5win"];

    public override string KeyOf(string field) =>
        field == nameof(OpenStatus) ? "rq_KeyOpenStatus_" + Name + "_20201026" : "rq_Key" + field + "_" + Name;

    /// <summary>Whether today's prize waits to be claimed.</summary>
    public bool CanClaimPrize() => HasPrizeToClaim();
}

/// <summary>The week before the Thanksgiving series, when its notice announces it; retired with it.</summary>
public sealed class ThanksgivingSeriesNoticeManager : DatedActivity
{
    private static readonly EventPeriod[] Table =
    [
        new(new DateTime(2020, 11, 9, 0, 0, 0), new DateTime(2020, 11, 15, 23, 59, 59), "rq_SeriesPushLvNotice_ID_2020_11_9_to_11_15"),
    ];

    public static ThanksgivingSeriesNoticeManager GetInstance() => Services.Single(() => new ThanksgivingSeriesNoticeManager());

    private ThanksgivingSeriesNoticeManager() { }

    protected override string Name => nameof(ThanksgivingSeriesNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.ThanksgivingSeries;
    protected override string KeyPrefix => "rq_Key";
}
