/*
 * Covers the path from daily opens and play data to active strategies. Feature templates give a
 * range for a player value, strategy templates list the features they require, and
 * EvaluateStrategies matches the two, reports new matches and stores a difficulty.
 * TakeDifficultyForLevelStart then hands that difficulty to a level start. Counters, reported ids,
 * the difficulty and the cached tables are kept in the preferences, so NewProcess shows what
 * survives a restart. Tests either load the default tables or set small ones of their own.
 */
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Testing;

namespace Cubefall.Tests.Analytics;

/// <summary>The strategy manager on its own: daily opens, the feature and strategy tables, the difficulty of a level start.</summary>
public class FeatureAndStrategyTests : IDisposable
{
    private readonly TestWorld _w = new();

    public FeatureAndStrategyTests() => NewProcess();

    public void Dispose() => _w.Dispose();

    /// <summary>A new process on the same data folder and clock, started as the game starts it.</summary>
    private FeatureAndStrategyManager NewProcess()
    {
        _w.UseHost(new HeadlessHost(_w.Clock));
        // The remote tables these tests write are those of players outside the USA.
        PlayerRegion.Override = 2;
        AppOpenCountManager.GetInstance().CountAppOpen();
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        StepStatistics.GetInstance().Build();
        return FeatureAndStrategyManager.Ensure();
    }

    /// <summary>
    /// Asks for the instance on each use, so after NewProcess it means the new manager. It relies
    /// on Ensure having run, which the constructor sees to.
    /// </summary>
    private static FeatureAndStrategyManager M => FeatureAndStrategyManager.GetInstance()!;

    /// <summary>
    /// Puts the test's own tables in place without the remote values. Both texts must parse, so a
    /// typing error in a test fails here and not as a missing match.
    /// </summary>
    private static void Tables(string features, string strategies)
    {
        Assert.True(FeatureStrategyJson.TryParseArray<FeatureMo>(features, out var f, out _));
        Assert.True(FeatureStrategyJson.TryParseArray<StrategiesMo>(strategies, out var s, out _));
        M.SetFeatureTemplates(f);
        M.SetStrategyTemplates(s);
    }

    private static void DefaultTables()
    {
        M.LoadTemplates();
        Assert.Equal((61, 55), (M.FeatureTemplates.Count, M.StrategyTemplates.Count));
    }

    /// <summary>
    /// Starts from zero, so the streak is exactly the number asked for, whatever the test did
    /// before.
    /// </summary>
    private static void Streak(int wins)
    {
        M.ResetWinStreak();
        for (var i = 0; i < wins; i++) M.CountWin();
    }

    /// <summary>
    /// Leaves out events sent through other services, so a test can tell which way a report went.
    /// </summary>
    private List<string> MobileEvents() =>
        _w.Entries.Where(e => e.Service == "mobile" && e.Kind == "event").Select(e => e.Name).ToList();

    [Fact]
    public void The_first_start_ever_counts_one_open_and_tells_analytics()
    {
        // The constructor has already started the game once, and that start is the one counted
        // here.
        Assert.Equal(1, M.UserInfo[UserCounter.SeriesOpens]);
        Assert.Equal(1, M.UserInfo[UserCounter.TotalOpens]);
        Assert.Equal("1", Assert.Single(_w.UserSets("total_login")).Text("total_login"));
        // The map entry counts again on the same day: nothing moves.
        M.CountAppOpen();
        Assert.Single(_w.UserSets("total_login"));
    }

    [Theory]
    [InlineData(2, 1, 1, 3)]    // same day: nothing changes
    [InlineData(23, 2, 2, 0)]   // 09:00 to 08:00 the next day: a series, the win streak starts over
    [InlineData(25, 1, 2, 0)]   // more than a day since the last open: the series starts over
    [InlineData(49, 1, 2, 0)]
    public void A_later_start_counts_by_calendar_day(int hoursLater, int series, int total, int winStreak)
    {
        DefaultTables();
        M.EvaluateStrategies();
        // Copied to a list, so that later changes in the manager do not change what is compared at
        // the end.
        var reported = M.ReportedToday.ToList();
        Assert.Contains(2, reported); // a new player's first day
        Streak(3);

        _w.Clock.Advance(TimeSpan.FromHours(hoursLater));
        var m = NewProcess();

        Assert.Equal((series, total, winStreak), (m.UserInfo[UserCounter.SeriesOpens], m.UserInfo[UserCounter.TotalOpens], m.UserInfo[UserCounter.WinStreak]));
        // The clock starts at 09:00, so fewer than 15 hours stay within the same day and keep the
        // reported list. Any later start is on a new day and begins with an empty one.
        Assert.Equal(hoursLater < 15 ? reported : new List<int>(), m.ReportedToday.ToList());
    }

    [Fact]
    public void A_clock_set_back_and_forward_again_gives_the_return_reward_once()
    {
        // The return reward as the next start reads it.
        static ReturnRewardManager Reward()
        {
            var r = ReturnRewardManager.GetInstance();
            r.Load();
            return r;
        }

        // Ten days away: the reward waits, and the player takes it.
        _w.Clock.Advance(TimeSpan.FromDays(10));
        NewProcess();
        Assert.True(Reward().ClaimReward(1));

        // The clock goes back fifteen days, then forward again to two hours after the claim.
        _w.Clock.Advance(TimeSpan.FromDays(-15));
        NewProcess();
        Assert.Equal(0, Reward().GetCanGetPrize());
        _w.Clock.Advance(TimeSpan.FromDays(15) + TimeSpan.FromHours(2));
        NewProcess();
        // The latest open seen is still the one ten days in, just two hours ago, so there is no
        // absence. Had the start with the clock set back replaced it, this would look like fifteen
        // days away and pay a second time.
        Assert.False(Reward().ClaimReward(1));

        // A real absence from the latest open seen still counts.
        _w.Clock.Advance(TimeSpan.FromDays(4));
        NewProcess();
        Assert.Equal(1, Reward().GetCanGetPrize());
    }

    [Fact]
    public void A_stored_list_with_damaged_entries_keeps_its_numbers_and_an_unreadable_last_open_counts_as_long_ago()
    {
        Services.Prefs.SetString(FeatureAndStrategyManager.KeyMessageHasSend, "3,x,,7,");
        Services.Prefs.SetString(FeatureAndStrategyManager.KeyLastOpenTime, "yesterday");
        // A start that continued the series would make this 6, so the 1 checked below proves that
        // the series began again.
        Services.Prefs.SetInt(UserBehaviourInfo.KeyOf(UserCounter.SeriesOpens), 5);
        Services.Prefs.Save();
        var m = NewProcess();
        // The unreadable time is long ago: a new day, a new series.
        Assert.Equal(1, m.UserInfo[UserCounter.SeriesOpens]);
        // The new day also clears the list of reported templates, so neither 3 nor 7 is left in
        // it.
        Assert.Empty(m.ReportedToday);
    }

    /// <summary>
    /// The columns are the feature table, the strategy table, the template ids that should match
    /// and the strategy ids that should be active. The rows run with a win streak of 3, which is
    /// the value that features of type 16 are compared with. In the second row 3 is below the min
    /// of 4, and in the third it equals the max, which is outside the range.
    /// </summary>
    public static TheoryData<string, string, int[], int[]> MatchCases => new()
    {
        // A win streak of 3 is the template's min (it holds); 5 is its max (it does not).
        { "[{\"id\":16001,\"featureType\":16,\"min\":3,\"max\":5}]", "[{\"id\":1,\"require\":[[16001]],\"strategies_id_list\":[4]}]", new[] { 1 }, new[] { 4 } },
        { "[{\"id\":16001,\"featureType\":16,\"min\":4,\"max\":5}]", "[{\"id\":1,\"require\":[[16001]],\"strategies_id_list\":[4]}]", new int[0], new int[0] },
        { "[{\"id\":16001,\"featureType\":16,\"min\":1,\"max\":3}]", "[{\"id\":1,\"require\":[[16001]],\"strategies_id_list\":[4]}]", new int[0], new int[0] },
        // An empty require list always holds; duplicate ids keep their first order.
        { "[]", "[{\"id\":1,\"require\":[[]],\"strategies_id_list\":[5,3]},{\"id\":2,\"require\":[[]],\"strategies_id_list\":[3,7,5]}]", new[] { 1, 2 }, new[] { 5, 3, 7 } },
        // A missing, null or empty-outer require never matches, nor a null inner list; a missing strategy list activates nothing.
        { "[]", "[{\"id\":1,\"strategies_id_list\":[4]},{\"id\":2,\"require\":null,\"strategies_id_list\":[4]},{\"id\":3,\"require\":[],\"strategies_id_list\":[4]},{\"id\":4,\"require\":[null],\"strategies_id_list\":[4]},{\"id\":5,\"require\":[[]]}]", new[] { 5 }, new int[0] },
        // The second of two require lists matches when the first does not; the template is matched once.
        { "[{\"id\":16001,\"featureType\":16,\"min\":3,\"max\":5}]", "[{\"id\":9,\"require\":[[99],[16001],[]],\"strategies_id_list\":[1]}]", new[] { 9 }, new[] { 1 } },
        // A type outside the table is skipped.
        { "[{\"id\":21001,\"featureType\":21,\"min\":-1000,\"max\":1000}]", "[{\"id\":1,\"require\":[[21001]],\"strategies_id_list\":[4]}]", new int[0], new int[0] },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void Strategies_match_by_their_require_lists(string features, string strategies, int[] templates, int[] active)
    {
        // The streak must be set before the evaluation, which reads it as the value of type 16.
        Streak(3);
        Tables(features, strategies);
        M.EvaluateStrategies();
        Assert.Equal(templates, M.GetMatchedTemplateIds());
        Assert.Equal(active, M.GetMatchedStrategyIds());
    }

    [Fact]
    public void A_template_is_reported_once_a_day_to_mobile_analytics_only()
    {
        // Empty inner require lists make both templates match at once, so the test is about
        // reporting alone.
        Tables("[]", "[{\"id\":1,\"require\":[[]],\"adjust\":\"1_new_user_act\"},{\"id\":2,\"require\":[[]],\"adjust\":\"\"}]");
        M.EvaluateStrategies();
        // The second evaluation on the same day matches the same templates but must not report
        // them again.
        M.EvaluateStrategies();
        Assert.Equal(new[] { 1, 2 }, M.ReportedToday);
        // The ids are stored with a comma after each one, the last included, and the same text is
        // sent as user_category.
        Assert.Equal("1,2,", Services.Prefs.GetString(FeatureAndStrategyManager.KeyMessageHasSend));
        Assert.Equal(new[] { "1_new_user_act" }, MobileEvents().Where(n => n.Contains("user_act")));
        // The event must not also go through the native bridge, or it would be counted twice.
        Assert.DoesNotContain(Services.PlatformLog.Lines, l => l.Contains("SetAdjustEvent") && l.Contains("user_act"));
        Assert.Equal("1,2,", _w.UserSets("user_category").Last().Text("user_category"));

        _w.Clock.Advance(TimeSpan.FromDays(1));
        // The count notices the new day and clears the reported list. Without it the evaluation
        // below would send nothing, and the total would stay at 1.
        M.CountAppOpen();
        M.EvaluateStrategies();
        Assert.Equal(2, MobileEvents().Count(n => n == "1_new_user_act"));
    }

    [Fact]
    public void The_shipped_tables_parse_and_the_campaign_list_repeats_the_first_templates()
    {
        var d = MobileAnalyticsManager.RemoteDefaults();
        Assert.True(FeatureStrategyJson.TryParseArray<FeatureMo>(d["global_featureInfo"], out var features, out _));
        Assert.True(FeatureStrategyJson.TryParseArray<StrategiesMo>(d["global_strategiesInfo"], out var strategies, out _));
        Assert.True(FeatureStrategyJson.TryParseArray<FeatureStrategyInfo>(d["user_source"], out var sources, out _));
        Assert.Equal((61, 55), (features.Count, strategies.Count));
        var source = Assert.Single(sources);
        Assert.Equal("Anonymous", source.key_word);
        Assert.Equal(73, source.strategiesInfo!.Count);
        // The lists are compared as written JSON, which covers the written fields of the templates
        // in order. Present turns the nullable list from the campaign entry into one that can be
        // written.
        Assert.Equal(FeatureStrategyJson.Write(features), FeatureStrategyJson.Write(FeatureStrategyJson.Present(source.featureInfo)));
        // The campaign list has 73 templates and the default one 55, and the first 22 are required
        // to be the same.
        Assert.Equal(FeatureStrategyJson.Write(strategies.Take(22)), FeatureStrategyJson.Write(FeatureStrategyJson.Present(source.strategiesInfo).Take(22)));
        Assert.Equal((d["global_featureInfo"], d["global_strategiesInfo"]), (d["us_featureInfo"], d["us_strategiesInfo"]));
        // The min keeps its fraction, so prices such as 0.99 can be used as limits.
        Assert.Equal(0.99, features.Single(f => f.id == 13002).min);
    }

    [Fact]
    public void A_player_at_level_120_on_a_ten_win_streak_gets_a_harder_level_end()
    {
        DefaultTables();
        ProgressManager.GetInstance().CurrentLevel = 120;
        Streak(10);
        M.EvaluateStrategies();
        // Assert.Subset takes the larger set first: the four ids must be among the features that
        // hold, and others may hold as well.
        Assert.Subset(M.EvaluateFeatures().ToHashSet(), new HashSet<int> { 8002, 8007, 16004, 16007 });
        // The filter leaves out the lower template ids, which may match too. From 23 upwards a
        // streak of ten at this level fits 26 alone.
        Assert.Equal(new[] { 26 }, M.GetMatchedTemplateIds().Where(t => t >= 23));
        Assert.True(M.IsStrategyActive(StrategyId.Increase_Difficulty_1));
        // The active increase strategy is also stored as the difficulty for coming level starts.
        Assert.Equal(1501, M.GetStoredDifficultyId());

        // With a shorter streak on the same tables and level, template 21 matches and brings the
        // gift pack strategy.
        Streak(3);
        M.EvaluateStrategies();
        Assert.Contains(21, M.GetMatchedTemplateIds());
        Assert.True(M.IsStrategyActive(StrategyId.showGiftPackWhileFail));
    }

    [Fact]
    public void A_player_who_paid_40_gets_the_gift_packs_and_shop_without_an_event()
    {
        DefaultTables();
        var data = PlayerDataManager.GetInstance().GetData();
        data.SetTotalCash(40);
        M.EvaluateStrategies();
        Assert.Contains(22, M.GetMatchedTemplateIds());
        Assert.True(new[] { StrategyId.gift_package_5, StrategyId.gift_package_6, StrategyId.shop_3 }.All(M.IsStrategyActive));
        // The expected events come from the matched templates' own adjust texts, in matching
        // order. A template without such a text must therefore match without sending anything.
        var named = M.GetMatchedTemplateIds().Select(id => M.FindStrategy(id)!.adjust).Where(a => !string.IsNullOrEmpty(a)).ToList();
        Assert.Equal(named, MobileEvents().Where(n => n.EndsWith("_act", StringComparison.Ordinal)));
    }

    [Fact]
    public void Reduce_strategies_come_first_and_a_missing_strategy_resets_only_a_reduce_id()
    {
        // 1411 stands behind 1503 in the list but is a reduce strategy, so it is the one stored.
        Tables("[]", "[{\"id\":1,\"require\":[[]],\"strategies_id_list\":[1503,1411]}]");
        M.EvaluateStrategies();
        Assert.Equal(1411, M.GetStoredDifficultyId());

        // With no templates left nothing is active. The stored reduce id goes back to 0, whereas
        // the increase id 1502 below stays.
        Tables("[]", "[]");
        M.EvaluateStrategies();
        Assert.Equal(0, M.GetStoredDifficultyId());

        Tables("[]", "[{\"id\":1,\"require\":[[]],\"strategies_id_list\":[1502]}]");
        M.EvaluateStrategies();
        Tables("[]", "[]");
        M.EvaluateStrategies();
        Assert.Equal(1502, M.GetStoredDifficultyId());
    }

    /// <summary>
    /// The interval follows the level: 3 at level 120, 4 at 500 and 5 at 1000. With 3, a reduce id
    /// is given at starts 1, 4 and 7 and the starts between get 0. The increase id 1501 ignores the
    /// interval.
    /// </summary>
    [Theory]
    [InlineData(1401, 120, new[] { 1401, 0, 0, 1401, 0, 0, 1401 })]
    [InlineData(1402, 500, new[] { 1402, 0, 0, 0, 1402, 0, 0 })]
    [InlineData(1403, 1000, new[] { 1403, 0, 0, 0, 0, 1403, 0 })]
    [InlineData(1501, 120, new[] { 1501, 1501, 1501, 1501, 1501, 1501, 1501 })]
    public void A_reduce_id_helps_one_start_in_an_interval_and_an_increase_id_every_start(int strategy, int level, int[] starts)
    {
        ProgressManager.GetInstance().CurrentLevel = level;
        Tables("[]", $"[{{\"id\":1,\"require\":[[]],\"strategies_id_list\":[{strategy}]}}]");
        // Makes one call per expected start, in order, since each call moves the interval on.
        // There is no EvaluateStrategies before it, so the call finds the active strategy by
        // itself.
        var taken = starts.Select(_ => (int)M.TakeDifficultyForLevelStart()).ToArray();
        Assert.Equal(starts, taken);
    }

    /// <summary>
    /// The steps lie at 500 and 1000, and both levels already belong to the longer interval.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(499, 3)]
    [InlineData(500, 4)]
    [InlineData(999, 4)]
    [InlineData(1000, 5)]
    public void The_interval_grows_with_the_level(int level, int interval)
    {
        ProgressManager.GetInstance().CurrentLevel = level;
        Assert.Equal(interval, FeatureAndStrategyManager.GetIntervalForLevel());
    }

    [Fact]
    public void The_difficulty_survives_a_restart()
    {
        Tables("[]", "[{\"id\":1,\"require\":[[]],\"strategies_id_list\":[1401]}]");
        // This first start takes the strategy and sets the interval of 3 for a new player's level,
        // and both must be found again by the next process.
        M.TakeDifficultyForLevelStart();
        var m = NewProcess();
        Assert.Equal((1401, 3), (m.GetStoredDifficultyId(), m.GetDifficultyInterval()));
    }

    [Fact]
    public void Templates_load_once_and_a_bad_text_keeps_the_lists_and_the_cached_copy()
    {
        DefaultTables();
        // A successful load also writes the text to the preferences. This copy is compared after
        // the failed load below.
        var cached = Services.Prefs.GetString(FeatureAndStrategyManager.KeyStrategiesInfo);
        Assert.StartsWith("[", cached);
        // Filled lists are kept: the tables are read once a process.
        M.SetStrategyTemplates(new[] { new StrategiesMo { id = 500 } });
        M.LoadTemplates();
        Assert.Equal(500, Assert.Single(M.StrategyTemplates).id);

        // A new process whose remote table does not parse keeps the copy of the last one that did.
        File.WriteAllText(_w.File("remote_config.json"), "{\"global_strategiesInfo\": \"[{\\\"id\\\": oops\"}");
        var m = NewProcess();
        using (LoggedErrors.Expect("FeatureAndStrategyManager："))
            m.LoadTemplates();
        // The two tables load independently: the broken strategy text leaves its list empty, while
        // the 61 features arrive as usual.
        Assert.Empty(m.StrategyTemplates);
        Assert.Equal(61, m.FeatureTemplates.Count);
        // The broken text must not overwrite the copy, since a later start may depend on it.
        Assert.Equal(cached, Services.Prefs.GetString(FeatureAndStrategyManager.KeyStrategiesInfo));

        // An empty remote text falls back to the cached copy.
        File.WriteAllText(_w.File("remote_config.json"), "{\"global_strategiesInfo\": \"\", \"global_featureInfo\": \"\"}");
        m = NewProcess();
        m.LoadTemplates();
        Assert.Equal((61, 55), (m.FeatureTemplates.Count, m.StrategyTemplates.Count));
    }

    [Theory]
    [InlineData(1, 900)]
    [InlineData(2, 800)]
    public void A_player_in_the_USA_reads_the_USA_tables(int region, int id)
    {
        // The tables are given here as plain JSON arrays rather than as text, and one id in each
        // is enough to see which was read.
        File.WriteAllText(_w.File("remote_config.json"),
            "{\"global_strategiesInfo\": [{\"id\": 800}], \"us_strategiesInfo\": [{\"id\": 900}]}");
        var m = NewProcess();
        // Set after NewProcess, which puts the region to 2 itself, and before LoadTemplates, which
        // chooses the table by it. Region 1 reads the USA table and 2 the global one.
        PlayerRegion.Override = region;
        m.LoadTemplates();
        Assert.Equal(id, Assert.Single(m.StrategyTemplates).id);
    }

    [Fact]
    public void The_play_time_loop_counts_whole_minutes()
    {
        // The test keeps its own host, because it has to run the host's time forward itself.
        var host = new HeadlessHost(_w.Clock);
        _w.UseHost(host);
        var m = FeatureAndStrategyManager.Ensure();
        var before = m.UserInfo[UserCounter.PlayMinutesTotal];
        // The condition is never true, so the host runs the full 125 seconds. That is two whole
        // minutes, and the five seconds left over must not count.
        host.RunUntil(() => false, 125f);
        Assert.Equal(before + 2, m.UserInfo[UserCounter.PlayMinutesTotal]);
        Assert.Equal(2, m.UserInfo[UserCounter.PlayMinutesToday]);
    }
}
