/*
 * Tests three parts of analytics against a TestWorld, which collects what was sent and also holds
 * the data folder and the clock. AnalyticsSdk adds common properties to events,
 * MobileAnalyticsManager translates tokens and answers remote values, and AppOpenCountManager
 * counts starts and days. The managers are singletons, so Restart stands for a new process on the
 * same data, after which they must be fetched and brought up again. The tests of the mobile
 * manager start with analytics off and call Init themselves.
 */
using System.Text.Json;
using Cubefall.Analytics;
using Cubefall.App;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Tests.Analytics;

public class AnalyticsSdkTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The common properties are read from progress and player data, so both are loaded before an
    /// event is sent.
    /// </summary>
    private static void LoadPlayer()
    {
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
    }

    [Fact]
    public void Events_carry_the_common_properties_the_caller_did_not_set()
    {
        LoadPlayer();
        ProgressManager.GetInstance().SetStars(0, 2);
        // The caller's current_gold of 7 wins over the player's own gold. The other properties are
        // filled in, and the stars on level index 0 make current_level 1.
        AnalyticsSdk.TrackEvent("level_start", new Dictionary<string, object> { ["current_gold"] = 7 });
        var e = Assert.Single(_w.Events("level_start"));
        Assert.Equal(("1", "7", "0", "A"), (e.Text("current_level"), e.Text("current_gold"), e.Text("current_start_times"), e.Text("ab_test_value")));
    }

    [Fact]
    public void The_level_being_played_is_reported_one_based()
    {
        LoadPlayer();
        // The index counts from zero, so 11 is sent as 12. With null the value comes from
        // progress, which is 0 for a new player.
        PlayContext.LevelIndex = 11;
        AnalyticsSdk.TrackEvent("x");
        PlayContext.LevelIndex = null;
        AnalyticsSdk.TrackEvent("y");
        Assert.Equal("12", _w.Events("x")[0].Text("current_level"));
        Assert.Equal("0", _w.Events("y")[0].Text("current_level"));
    }

    [Fact]
    public void User_properties_carry_exactly_the_callers_keys()
    {
        LoadPlayer();
        AnalyticsSdk.UserSetOnce(new Dictionary<string, object> { ["a"] = 1, ["b"] = "two" });
        // Single also proves that loading the player has sent nothing of its own.
        var e = Assert.Single(_w.Entries);
        Assert.Equal("UserSetOnce", e.Kind);
        Assert.Equal(new[] { "a", "b" }, e.Data.Select(kv => kv.Key));
    }

    [Fact]
    public void Nothing_is_sent_before_the_bridge_is_initialised()
    {
        // Restarting with analytics off leaves the bridge uninitialised, so both calls must leave
        // the log empty until MarkInitialized.
        _w.Restart(analyticsOn: false);
        LoadPlayer();
        AnalyticsSdk.TrackEvent("early");
        AnalyticsSdk.UserSet("k", 1);
        Assert.Empty(_w.Entries);
        AnalyticsSdk.MarkInitialized();
        AnalyticsSdk.TrackEvent("late");
        Assert.Single(_w.Events("late"));
    }

    [Fact]
    public void A_scripted_play_lands_in_the_log_file_in_order_as_json_lines()
    {
        // The order of these calls is the order expected in the file. The app open gives the
        // first-day event, the two Log calls give coin_gain and resource_change, buying lives
        // gives coin_cost, and the last call gives the level event. A step moved here must move in
        // the expected list too.
        NativeBridge.LoadAds();
        AppOpenCountManager.GetInstance().CountAppOpen();
        LoadPlayer();
        var m = PlayerDataManager.GetInstance();
        var d = m.GetData();
        d.SetGold(d.Gold + 30);
        PlayerData.LogCoinGain(CoinSource.dailybonus, 30);
        m.SetData(d);
        PlayerData.LogResourceChange(new ResourceDelta { goldDelta = 30 }, ResourceChangeReason.dailybonus);
        m.BuyLivesWithGold(20, 1);
        ProgressManager.GetInstance().SetStars(0, 3);
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("1_lv1_pass_lv"));

        var lines = File.ReadAllLines(_w.File("analytics.log"));
        var names = new List<string>();
        long lastSeq = 0;
        foreach (var line in lines)
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            // Numbers must rise strictly from line to line, so a repeated or reordered line fails,
            // while a gap would pass.
            Assert.True(root.GetProperty("seq").GetInt64() > lastSeq);
            lastSeq = root.GetProperty("seq").GetInt64();
            if (root.GetProperty("kind").GetString() == "event") names.Add(root.GetProperty("name").GetString()!);
        }
        // The list holds lines of kind "event" only, and push_setting is left out of the
        // comparison. User properties in the file still count towards the number of lines checked
        // next.
        Assert.Equal(new[] { "t_1_stargame_1day_ret", "coin_gain", "resource_change", "coin_cost", "t_1_lv1_pass_lv" },
            names.Where(n => n != "push_setting"));
        Assert.Equal(lines.Length, _w.Entries.Count);
    }
}

public class MobileAnalyticsManagerTests : IDisposable
{
    // The manager is brought up by each test that needs it.
    private readonly TestWorld _w = new(analyticsOn: false);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Init has to come before any logging, because events sent earlier are dropped.
    /// </summary>
    private static MobileAnalyticsManager Ready()
    {
        var m = MobileAnalyticsManager.GetInstance();
        m.Init();
        return m;
    }

    [Fact]
    public void The_alias_table_holds_597_distinct_six_character_tokens_and_names()
    {
        var m = MobileAnalyticsManager.GetInstance();
        Assert.Equal(MobileAnalyticsManager.AliasCount, m.Aliases.Count);
        // Tokens are the keys of the table and so cannot repeat. The names are the values, which
        // need their own check, or TokenOf would be ambiguous.
        Assert.Equal(m.Aliases.Count, m.Aliases.Values.Distinct().Count());
        Assert.All(m.Aliases.Keys, t => Assert.Matches("^[a-z0-9]{6}$", t));
        Assert.Contains("1_loadsuc_enter_lv", m.Aliases.Values);
        Assert.Contains("1_pass_lv300_act", m.Aliases.Values);
        Assert.Contains("1_copylevel_pass30_act", m.Aliases.Values);
        Assert.Contains("2_purchasesteps_iap_pay_0.99", m.Aliases.Values);
        Assert.Contains("2_commodity69_iap_pay", m.Aliases.Values);
        Assert.Equal("2_newdailygift_day21_pay", m.Aliases.Values.Last());
    }

    [Fact]
    public void Known_tokens_log_their_readable_name_and_others_log_as_they_are()
    {
        var m = Ready();
        // TokenOf turns the name into its token and LogEvent turns it back, marking it with "t_".
        // The second text is no known token and is logged unchanged.
        m.LogEvent(m.TokenOf("2_pause_button_click"));
        m.LogEvent("reduce_difficulty_1401");
        Assert.Equal(new[] { "t_2_pause_button_click", "reduce_difficulty_1401" }, _w.Entries.Select(e => e.Name));
    }

    [Fact]
    public void Events_before_init_are_dropped()
    {
        using (LoggedErrors.Expect("MobileAnalytics not initialised; event x dropped"))
            MobileAnalyticsManager.GetInstance().LogEvent("x");
        MobileAnalyticsManager.GetInstance().LogPurchase("a", "USD", 1, "t");
        Assert.Empty(_w.Entries);
        Assert.Equal("", MobileAnalyticsManager.GetInstance().GetRemoteString("no_ads"));
    }

    [Fact]
    public void Ad_revenue_is_logged_twice_with_the_format_as_a_missing_unit_name()
    {
        var gim = new GameInterfaceManager();
        Ready();
        // Split at the bars this gives six parts: max, net, REWARDED, an empty unit name, USD and
        // 0.0123. The empty fourth part is why the format appears as ad_unit_name.
        gim.TrackAdRevenue("max|net|REWARDED||USD|0.0123");
        gim.TrackAdRevenue("max|net|REWARDED|USD|0.5"); // five parts: ignored
        Assert.Equal(new[] { "ad_impression", "custom_ad_impression" }, _w.Entries.Select(e => e.Name));
        Assert.All(_w.Entries, e => Assert.Equal("REWARDED", e.Text("ad_unit_name")));
        Assert.Equal("0.0123", _w.Entries[0].Text("value"));
    }

    /// <summary>
    /// The number of fields decides whether a purchase is reported, not their content. Three or
    /// five fields send nothing, while four fields with the unreadable price "abc" still send an
    /// event, with the value 0.
    /// </summary>
    [Theory]
    [InlineData("gold_pack|USD|1.99|tx1", 1)]
    [InlineData("gold_pack|USD|abc|tx1", 1)]
    [InlineData("gold_pack|USD|1.99", 0)]
    [InlineData("a|b|c|d|e", 0)]
    [InlineData("", 0)]
    public void Purchase_reports_need_exactly_four_fields(string text, int events)
    {
        var gim = new GameInterfaceManager();
        Ready();
        gim.TrackInAppPurchaseEvent(text);
        Assert.Equal(events, _w.Events("purchase").Count);
        if (events == 1 && text.Contains("abc")) Assert.Equal("0", _w.Events("purchase")[0].Text("value"));
    }

    [Fact]
    public void Remote_values_answer_the_defaults_and_a_developer_file_overrides_them()
    {
        var m = Ready();
        Assert.Equal("false", m.GetRemoteString("no_ads"));
        Assert.Equal("1", m.GetRemoteString("Level_label"));
        Assert.Equal("", m.GetRemoteString("no_such_key"));
        // The value of this key is itself JSON text, here an array with two elements.
        using (var doc = JsonDocument.Parse(m.GetRemoteString("Order_Restore")))
            Assert.Equal(2, doc.RootElement.GetArrayLength());

        // One value is a JSON string and the other a number, and both must be answered as text.
        // Level_label is not in the file, so its default must survive the override.
        File.WriteAllText(_w.File("remote_config.json"), "{\"no_ads\": \"true\", \"IS_Interval_Time\": 90}");
        // The first manager already holds the defaults. A new process and a new Init are needed
        // before the file is read.
        _w.Restart();
        m = Ready();
        Assert.Equal("true", m.GetRemoteString("no_ads"));
        Assert.Equal("90", m.GetRemoteString("IS_Interval_Time"));
        Assert.Equal("1", m.GetRemoteString("Level_label"));
    }

    [Fact]
    public void A_damaged_override_file_leaves_the_defaults()
    {
        // The file is written before Ready, since Init reads it. The cut-off JSON must not stop
        // Init or lose the defaults.
        File.WriteAllText(_w.File("remote_config.json"), "{\"no_ads\": ");
        Assert.Equal("false", Ready().GetRemoteString("no_ads"));
    }
}

public class AppOpenCountManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Plays one app start: a new process on the same data, Init before the count so that its
    /// events are not dropped, then the count itself. The log begins again with the process, so a
    /// check after Open sees what the last start sent.
    /// </summary>
    private AppOpenCountManager Open()
    {
        _w.Restart();
        MobileAnalyticsManager.GetInstance().Init();
        var m = AppOpenCountManager.GetInstance();
        m.CountAppOpen();
        return m;
    }

    private List<string> DayEvents() => _w.Entries.Where(e => e.Name.StartsWith("t_1_stargame_", StringComparison.Ordinal)).Select(e => e.Name).ToList();

    [Fact]
    public void The_first_start_counts_one_open_and_one_day()
    {
        var m = Open();
        Assert.Equal((1, 1, true), (m.GetOpenCount(), m.GetDistinctDayCount(), m.IsFirstOpen()));
        Assert.Equal(new[] { "t_1_stargame_1day_ret" }, DayEvents());
        Assert.Equal(_w.Clock.LocalNow, m.GetFirstRunTime());
        Assert.Equal("1", _w.UserSets("tatal_play_times").Single().Text("tatal_play_times"));
        Assert.Empty(_w.Events("push_setting")); // the holiday dates are past
    }

    [Fact]
    public void A_second_start_the_same_day_counts_the_open_but_not_the_day()
    {
        Open();
        // Ten minutes later is still the same calendar day, so opens go to 2 and days stay at 1.
        _w.Clock.AdvanceSeconds(600);
        var m = Open();
        Assert.Equal((2, 1), (m.GetOpenCount(), m.GetDistinctDayCount()));
        Assert.Empty(DayEvents());
    }

    [Fact]
    public void Distinct_days_are_reported_within_the_first_week_only()
    {
        var sent = new List<string>();
        for (var day = 0; day < 9; day++)
        {
            Open();
            sent.AddRange(DayEvents());
            // Six steps of 86400 seconds put the first seven starts on seven days, which gives the
            // events 1 to 7. The later steps are 20000 seconds, so the last two starts fall on the
            // seventh day again and add nothing.
            _w.Clock.AdvanceSeconds(day < 6 ? 86400 : 20000);
        }
        Assert.Equal(Enumerable.Range(1, 7).Select(n => $"t_1_stargame_{n}day_ret"), sent);
        // The clock now stands at six days and 60000 seconds after the first start, under seven
        // full days but well over one.
        Assert.True(AppOpenCountManager.GetInstance().IsWithinFirstWeek());
        Assert.False(AppOpenCountManager.GetInstance().IsWithinFirstDay());
    }
}
