/*
 * Supplies the bell ranking with its settings and the player's score, and keeps the id of the
 * notice shown before the event. The ranking logic sits in the base class;
 * ThanksgivingCollectManager loads this ranking, reads the player's place from it and clears it
 * when a leg closes. The notice manager mirrors its id in the preferences through the load, open
 * and close hooks.
 */
using Cubefall.Core;
using Cubefall.Events.Tournaments;

namespace Cubefall.Events.Thanksgiving;

/// <summary>The Thanksgiving bell ranking: rivals ahead of the player creep up between replies; rows 125 high.</summary>
public sealed class ThanksgivingCollectDataManager : RankingDataManager
{
    public const float RowHeight = 125f;

    public static ThanksgivingCollectDataManager GetInstance() => Services.Single(() => new ThanksgivingCollectDataManager());

    private ThanksgivingCollectDataManager() { }

    /// <summary>
    /// The first three strings name stored data, so renaming one leaves what was saved under the
    /// old name unread.
    /// </summary>
    private static readonly RankingDataSettings Table = new("/rq_RankingFileName_ThanksgivingCollectDataManager",
        "/rq_AinRankingFileName_ThanksgivingCollectDataManager", "rq_KeyReceiveDataTime_ThanksgivingCollectDataManager",
        RankingActivityType.collect_activity, RankingDisplayStep.advance, RowHeight: RowHeight);

    public override RankingDataSettings Settings => Table;

    /// <summary>
    /// Read live at each call, so bells of the level being played count only once
    /// CommitLevelProgress has added them.
    /// </summary>
    public override int OwnScore() => ThanksgivingCollectManager.GetInstance().Progress;
}

/// <summary>The two days before the first bell leg, when its notice announces it; retired with it.</summary>
public sealed class ThanksgivingCollectNoticeManager : LevelModes.DatedActivity
{
    /// <summary>
    /// Ends one second before the first leg starts on 20 November at 00:00:00; move both together.
    /// </summary>
    private static readonly EventPeriod[] Table =
    [
        new(new DateTime(2020, 11, 18, 0, 0, 0), new DateTime(2020, 11, 19, 23, 59, 59), "rq_Notice_ID_2020_11_18_to_11_19"),
    ];

    public string ActivityID { get; private set; } = "";

    public static ThanksgivingCollectNoticeManager GetInstance() => Services.Single(() => new ThanksgivingCollectNoticeManager());

    private ThanksgivingCollectNoticeManager() { }

    protected override string Name => nameof(ThanksgivingCollectNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.ThanksgivingCollect;
    protected override string KeyPrefix => "rq_Key";

    protected override void OnLoad() => ActivityID = Services.Prefs.GetString(KeyOf(nameof(ActivityID)));

    protected override void OnOpened(string id) => Services.Prefs.SetString(KeyOf(nameof(ActivityID)), ActivityID = id);

    /// <summary>
    /// Overwrites the stored id as well, so a later OnLoad does not bring back the closed notice.
    /// </summary>
    protected override void OnClosed() => Services.Prefs.SetString(KeyOf(nameof(ActivityID)), ActivityID = "");
}
