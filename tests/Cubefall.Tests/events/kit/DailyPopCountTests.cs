/*
 * Checks one daily-counter rule against many event managers by running the same test over a table
 * of cases. Each case holds the stored key names and the delegates that load, reset and read one
 * manager. StoredRunning writes a running event into the preferences, restarts the world and loads
 * the manager; the test then calls the reset and compares both the manager and the stored keys. It
 * does so twice, first with a reset stamp from the same day and then with one from the day before.
 */
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Events.Thanksgiving;
using Cubefall.Events.Tournaments;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Kit;

/// <summary>
/// The daily pop-up count of the events that keep one, read from the keys an earlier release wrote: the count loads,
/// the first map start of a new day puts it back to 0 under the same keys, and a second one that day leaves it.
/// </summary>
public sealed class DailyPopCountTests : IDisposable
{
    /// <summary>
    /// The start time must equal Now below, since the last check expects the stamp written by the
    /// reset to be exactly Now.
    /// </summary>
    private readonly EventTestWorld _w = new("2023-03-10T09:00:00");

    // Most of these events are retired in this build: their gates are lifted as a developer would.
    public DailyPopCountTests() => LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [EventGates.All] };

    /// <summary>
    /// The launch options are static and outlive this class, so the lifted gates have to be put
    /// back or later tests would run with them.
    /// </summary>
    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    /// <summary>
    /// Only 13 hours before Now, but on the previous calendar day: a reset that waited for 24 full
    /// hours would leave the count at 2 and fail.
    /// </summary>
    private static readonly DateTime Yesterday = new(2023, 3, 9, 20, 0, 0);
    private static readonly DateTime Now = new(2023, 3, 10, 9, 0, 0);
    /// <summary>
    /// Far enough ahead that a loaded event does not count as ended while its counter is being
    /// tested.
    /// </summary>
    private static readonly DateTime FarEnd = new(2030, 1, 1, 0, 0, 0);

    /// <summary>An event: its stored count and reset keys as written before, the keys of its other fields, and how the start-up reaches it.</summary>
    public sealed record Case(string Name, string CountKey, string ResetKey, Func<string, string> KeyOf,
        Action Load, Action Reset, Func<int> Count, Func<DateTime> ResetTime)
    {
        /// <summary>
        /// Labels the case by its name alone; the text a record makes by itself would list every
        /// member, delegates included.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Builds the key of a field from its name: Keys("qm_Key", "PlantTreeManager") turns "EndTime"
    /// into "qm_KeyEndTime_PlantTreeManager".
    /// </summary>
    private static Func<string, string> Keys(string prefix, string name) => f => prefix + f + "_" + name;

    /// <summary>
    /// The count and reset keys are spelled out in full because they do not follow one pattern:
    /// CollectActivityManager keeps its count under "vopMap_" and its reset time under "qm_", and
    /// SnowmanManager calls the stamp "LastPopResetTime". Changing one of these strings cuts the
    /// test off from saves that already hold it. The delegates ask for the instance each time they
    /// run, so after a restart they reach the one that is then current. SevenDayPrize gives
    /// DateTime.MinValue in place of a reset time, which tells the test to skip that check.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("CollectActivityManager", "vopMap_KeyPopCount_CollectActivityManager", "qm_KeyPopCountResetTime_CollectActivityManager",
            Keys("vopMap_Key", "CollectActivityManager"), () => CollectActivityManager.GetInstance().Load(),
            () => CollectActivityManager.GetInstance().ResetDailyPopCount(), () => CollectActivityManager.GetInstance().PopCount,
            () => CollectActivityManager.GetInstance().PopCountResetTime),
        new("ZooMarathonManager", "vopMap_KeyPopCount_ZooMarathonManager", "qm_KeyPopCountResetTime_ZooMarathonManager",
            Keys("vopMap_Key", "ZooMarathonManager"), () => ZooMarathonManager.GetInstance().Load(),
            () => ZooMarathonManager.GetInstance().ResetDailyPopCount(), () => ZooMarathonManager.GetInstance().PopCount,
            () => ZooMarathonManager.GetInstance().PopCountResetTime),
        new("ThanksgivingCollectManager", "rq_KeyPopCount_ThanksgivingCollectManager", "rq_KeyPopCountResetTime_ThanksgivingCollectManager",
            Keys("rq_Key", "ThanksgivingCollectManager"), () => ThanksgivingCollectManager.GetInstance().Load(),
            () => ThanksgivingCollectManager.GetInstance().ResetDailyPopCount(), () => ThanksgivingCollectManager.GetInstance().PopCount,
            () => ThanksgivingCollectManager.GetInstance().PopCountResetTime),
        new("CollectActivityNoticeManager", "vopMap_KeyPopCount_CollectActivityNoticeManager", "qm_KeyPopCountResetTime_CollectActivityNoticeManager",
            Keys("vopMap_Key", "CollectActivityNoticeManager"), () => CollectActivityNoticeManager.GetInstance().Load(),
            () => CollectActivityNoticeManager.GetInstance().ResetDailyPopCount(), () => CollectActivityNoticeManager.GetInstance().PopCount,
            () => CollectActivityNoticeManager.GetInstance().PopCountResetTime),
        new("SeriesPushLvManager", "vopMap_KeyPopCount_SeriesPushLvManager", "qm_KeyPopCountResetTime_SeriesPushLvManager",
            Keys("vopMap_Key", "SeriesPushLvManager"), () => SeriesPushLvManager.GetInstance().Load(),
            () => SeriesPushLvManager.GetInstance().ResetDailyPopCount(), () => SeriesPushLvManager.GetInstance().PopCount,
            () => SeriesPushLvManager.GetInstance().PopCountResetTime),
        new("SeriesPushLvNoticeManager", "qm_KeyPopCount_SeriesPushLvNoticeManager", "qm_KeyPopCountResetTime_SeriesPushLvNoticeManager",
            Keys("qm_Key", "SeriesPushLvNoticeManager"), () => SeriesPushLvNoticeManager.GetInstance().Load(),
            () => SeriesPushLvNoticeManager.GetInstance().ResetDailyPopCount(), () => SeriesPushLvNoticeManager.GetInstance().PopCount,
            () => SeriesPushLvNoticeManager.GetInstance().PopCountResetTime),
        new("MotherDayPushLvManager", "qm_KeyPopCount_MotherDayPushLvManager", "qm_KeyPopCountResetTime_MotherDayPushLvManager",
            Keys("qm_Key", "MotherDayPushLvManager"), () => MotherDayPushLvManager.GetInstance().Load(),
            () => MotherDayPushLvManager.GetInstance().ResetDailyPopCount(), () => MotherDayPushLvManager.GetInstance().PopCount,
            () => MotherDayPushLvManager.GetInstance().PopCountResetTime),
        new("MotherDayCopyManager", "qm_KeyPopCount_MotherDayCopyManager", "qm_KeyPopCountResetTime_MotherDayCopyManager",
            Keys("qm_Key", "MotherDayCopyManager"), () => MotherDayCopyManager.GetInstance().Load(),
            () => MotherDayCopyManager.GetInstance().ResetDailyPopCount(), () => MotherDayCopyManager.GetInstance().PopCount,
            () => MotherDayCopyManager.GetInstance().PopCountResetTime),
        new("SnowmanManager", "vopMap_KeyPopCount_SnowmanManager", "vopMap_KeyLastPopResetTime_SnowmanManager",
            Keys("vopMap_Key", "SnowmanManager"), () => SnowmanManager.GetInstance().Load(),
            () => SnowmanManager.GetInstance().ResetDailyPopCount(), () => SnowmanManager.GetInstance().PopCount,
            () => SnowmanManager.GetInstance().LastPopResetTime),
        new("Anniversary2022Manager", "qm_KeyPopCount_Anniversary2022Manager", "qm_KeyLastPopResetTime_Anniversary2022Manager",
            Keys("qm_Key", "Anniversary2022Manager"), () => Anniversary2022Manager.GetInstance().Load(),
            () => Anniversary2022Manager.GetInstance().ResetDailyPopCount(), () => Anniversary2022Manager.GetInstance().PopCount,
            () => Anniversary2022Manager.GetInstance().LastPopResetTime),
        new("PlantTreeManager", "qm_KeyPopCount_PlantTreeManager", "qm_KeyPopCountResetTime_PlantTreeManager",
            Keys("qm_Key", "PlantTreeManager"), () => PlantTreeManager.GetInstance().Load(),
            () => PlantTreeManager.GetInstance().ResetDailyCounters(), () => PlantTreeManager.GetInstance().PopCount,
            () => PlantTreeManager.GetInstance().PopCountResetTime),
        new("SevenDayPrize", "vopMap_KeyPopCount_SevenDayPrize", "vopMap_KeyPopCountResetTime_SevenDayPrize",
            Keys("vopMap_Key", "SevenDayPrize"), () => SevenDayPrize.GetInstance().Load(),
            () => SevenDayPrize.GetInstance().ResetDailyPopCount(), () => SevenDayPrize.GetInstance().GetPopCount(),
            () => DateTime.MinValue),
    ];

    // A running event as an earlier release left it: valid, ending far ahead, popped `count` times by the reset time.
    private void StoredRunning(Case c, int count, DateTime reset)
    {
        // Validity and end time go under keys made by KeyOf, the count and its stamp under the
        // case's own two keys, so a manager that reads any other key does not see the prepared
        // state.
        var prefs = Services.Prefs;
        prefs.SetInt(c.KeyOf("IsValid"), 1);
        TimeText.Set(prefs, c.KeyOf("EndTime"), FarEnd);
        prefs.SetInt(c.CountKey, count);
        TimeText.Set(prefs, c.ResetKey, reset);
        // Save has to come before Restart, because the restarted world reads the preferences from
        // what was saved.
        prefs.Save();
        _w.Restart();
        // Set after the restart and before Load, so a manager that looks at the level while
        // loading sees 1000.
        ProgressManager.GetInstance().CurrentLevel = 1000;
        c.Load();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_count_loads_and_goes_back_to_0_once_a_day_under_its_own_keys(Case c)
    {
        // Popped twice today: a later map start the same day leaves the count.
        StoredRunning(c, 2, Now.AddHours(-1));
        // The stamp lies at 08:00 and the clock at 09:00 of the same day, so the reset must change
        // neither the count nor the stamp.
        c.Reset();
        Assert.Equal(2, c.Count());
        Assert.Equal(2, Services.Prefs.GetInt(c.CountKey, -1));
        // MinValue means the case has no reset time to read, so only the count is compared for it.
        if (c.ResetTime() != DateTime.MinValue) Assert.Equal(Now.AddHours(-1), c.ResetTime());

        // Popped twice the day before: the first map start of today puts it back, under the same two keys.
        StoredRunning(c, 2, Yesterday);
        // StoredRunning has written all four keys again and restarted, so nothing of the first
        // half carries over into this reset.
        c.Reset();
        Assert.Equal(0, c.Count());
        // The default of -1 tells a stored 0 from a missing key: a reset that deleted the key
        // would read -1 here and fail.
        Assert.Equal(0, Services.Prefs.GetInt(c.CountKey, -1));
        // The stamp has moved from the day before to Now, which is what keeps a second map start
        // of the same day from resetting again. DateTime equality compares ticks and ignores the
        // kind, so a local and an unspecified time can match.
        Assert.Equal(Now, TimeText.GetLocal(Services.Prefs, c.ResetKey));
    }
}
