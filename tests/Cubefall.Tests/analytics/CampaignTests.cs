/*
 * A campaign text from the native layer, or from a file in the data folder, is split into keywords
 * that are stored and then compared with the campaign overrides. A matching override puts its own
 * feature and strategy tables into FeatureAndStrategyManager before the default ones load. Tests
 * write remote values and preferences first and then start a new process, because the singletons
 * keep what they have read.
 */
using Cubefall.Analytics;
using Cubefall.App;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Testing;

namespace Cubefall.Tests.Analytics;

/// <summary>The player's campaign: keywords, the campaign's own tables, and the developer's overrides.</summary>
public class CampaignTests : IDisposable
{
    private readonly TestWorld _w = new();

    public CampaignTests() => NewProcess();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Gives the singletons a fresh start on the same clock and data folder. Managers fetched
    /// before this call belong to the old process and must be fetched again.
    /// </summary>
    private FeatureAndStrategyManager NewProcess()
    {
        _w.UseHost(new HeadlessHost(_w.Clock));
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        return FeatureAndStrategyManager.Ensure();
    }

    private static DesktopNativeLayer Native => (DesktopNativeLayer)Services.Native;

    /// <summary>
    /// The value of user_source is JSON text within JSON, so the list is serialised once more to
    /// escape its quotes.
    /// </summary>
    private void RemoteUserSource(string json) =>
        File.WriteAllText(_w.File("remote_config.json"), "{\"user_source\": " + System.Text.Json.JsonSerializer.Serialize(json) + "}");

    [Fact]
    public void Keywords_are_stored_comma_terminated_and_told_once()
    {
        var data = FeatureStrategyDataManager.GetInstance();
        // Null keywords are reported to nobody, so the report for the real keywords below is the
        // first and single one.
        data.SetKeywords(null);
        Assert.DoesNotContain(_w.Entries, e => e.Kind == "UserSetOnce");
        data.SetKeywords(new[] { "fb", "iap" });
        Assert.Equal("fb,iap,", Services.Prefs.GetString(FeatureStrategyDataManager.KeyKeyWord));
        var told = Assert.Single(_w.Entries, e => e.Kind == "UserSetOnce" && e.Data.ContainsKey("user_campaign"));
        Assert.Equal("fb,iap,", told.Text("user_campaign"));

        // Stored keywords are read back; the native layer is not asked again.
        NewProcess();
        // If the native layer were asked again, the keywords would become "other" and "campaign".
        Native.CampaignInformation = "other-campaign";
        FeatureStrategyDataManager.GetInstance().LoadKeywords();
        Assert.Equal(new[] { "fb", "iap" }, FeatureStrategyDataManager.GetInstance().GetKeywords());
    }

    [Fact]
    public void A_campaign_text_becomes_keywords_and_makes_an_iap_player_in_a_normal_run()
    {
        // The value is 20 before a campaign is known and 60 once "iap" is among the keywords,
        // which are split at the hyphens and put in lower case.
        Assert.Equal(20, AdConfig.GetIapUserValueA());
        Native.CampaignInformation = "A-IAP-us";
        FeatureStrategyDataManager.GetInstance().LoadKeywords();
        Assert.Equal(new[] { "a", "iap", "us" }, FeatureStrategyDataManager.GetInstance().GetKeywords());
        Assert.False(LaunchOptions.Current.Dev);
        Assert.Equal(60, AdConfig.GetIapUserValueA());
    }

    [Fact]
    public void A_tester_plays_the_campaign_of_the_data_folders_campaign_file()
    {
        File.WriteAllText(_w.File(GameEntry.CampaignFile), "a-iap-us\n");
        // Must run before LoadKeywords, which takes the campaign from it. The line break at the
        // end of the file must not reach the last keyword.
        GameEntry.UseCampaignFile();
        FeatureStrategyDataManager.GetInstance().LoadKeywords();
        Assert.Equal("a,iap,us,", FeatureStrategyDataManager.GetInstance().GetKeywordText());
    }

    /// <summary>
    /// The comparison is exact, so "Anonymous" does not fit the keyword "anonymous". A null
    /// featureInfo does not hinder the strategies, and the last row finds its match behind an entry
    /// that does not fit.
    /// </summary>
    [Theory]
    [InlineData("[{\"key_word\":\"Anonymous\",\"featureInfo\":[],\"strategiesInfo\":[{\"id\":7,\"require\":[[]]}]}]", "fb,anonymous,", "", false)]
    [InlineData("[{\"key_word\":\"anonymous\",\"featureInfo\":null,\"strategiesInfo\":[{\"id\":7,\"require\":[[]]}]}]", "fb,anonymous,", "anonymous", true)]
    [InlineData("[{\"key_word\":\"\",\"strategiesInfo\":[{\"id\":7,\"require\":[[]]}]}]", "", "", true)]
    [InlineData("[{\"key_word\":\"x\"},{\"key_word\":\"fb\",\"strategiesInfo\":[{\"id\":7,\"require\":[[]]}]}]", "fb,", "fb", true)]
    public void A_campaign_override_needs_an_exact_keyword(string overrides, string keywords, string matched, bool applies)
    {
        RemoteUserSource(overrides);
        Services.Prefs.SetString(FeatureStrategyDataManager.KeyKeyWord, keywords);
        Services.Prefs.Save();
        var m = NewProcess();
        var data = FeatureStrategyDataManager.GetInstance();
        // Both the overrides and the keywords must be loaded before a match can be found, and the
        // match before the templates are applied.
        data.LoadOverrides();
        data.LoadKeywords();
        Assert.Equal(matched, data.GetMatchedKeyword());

        m.ApplyUserSourceTemplates();
        Assert.Equal(applies, m.StrategyTemplates.Count == 1 && m.StrategyTemplates[0].id == 7);
        int Sent() => Services.PlatformLog.Lines.Count(l => l.Contains(FeatureAndStrategyManager.SpecificSourceToken));
        Assert.Equal(applies ? 1 : 0, Sent());
        // Applying a second time must not send the source token again.
        m.ApplyUserSourceTemplates();
        Assert.Equal(applies ? 1 : 0, Sent());
    }

    [Fact]
    public void A_campaigns_full_tables_win_over_the_defaults()
    {
        // Feature 3001 covers the values 0 to 9 of type 3, strategy template 7 requires it, and
        // the template turns on strategy 1, auto_next_level.
        RemoteUserSource("[{\"key_word\":\"fb\",\"featureInfo\":[{\"id\":3001,\"featureType\":3,\"min\":0,\"max\":9}],\"strategiesInfo\":[{\"id\":7,\"require\":[[3001]],\"strategies_id_list\":[1]}]}]");
        var m = NewProcess();
        Native.CampaignInformation = "fb-spring";
        var data = FeatureStrategyDataManager.GetInstance();
        data.LoadOverrides();
        data.LoadKeywords();
        m.ApplyUserSourceTemplates();
        // The campaign's tables are already in place, so this load must leave them alone.
        // Otherwise the counts would be those of the default tables and not 1 and 1.
        m.LoadTemplates();
        m.EvaluateStrategies();
        Assert.Equal((1, 1), (m.FeatureTemplates.Count, m.StrategyTemplates.Count));
        Assert.True(m.IsStrategyActive(StrategyId.auto_next_level));
    }

    [Fact]
    public void The_shipped_campaign_list_matches_no_lower_cased_keyword()
    {
        // Both words become "anonymous" in lower case, while the shipped entry is spelt
        // "Anonymous", so the exact comparison finds nothing.
        Native.CampaignInformation = "anonymous-Anonymous";
        var data = FeatureStrategyDataManager.GetInstance();
        data.LoadOverrides();
        data.LoadKeywords();
        Assert.Equal("Anonymous", Assert.Single(data.GetOverrides()!).key_word);
        Assert.Equal("", data.GetMatchedKeyword());
    }

    [Fact]
    public void Overrides_load_once_and_a_bad_text_leaves_none()
    {
        // A number where the keyword text belongs makes the whole list unreadable.
        RemoteUserSource("[{\"key_word\": 5}]");
        NewProcess();
        var data = FeatureStrategyDataManager.GetInstance();
        using (LoggedErrors.Expect("FeatureStrategyDataManager："))
            data.LoadOverrides();
        Assert.Null(data.GetOverrides());
        // Repeated outside the expected-error block: the failed load leaves the list null here
        // too.
        data.LoadOverrides();
        Assert.Null(data.GetOverrides());
    }

    [Fact]
    public void Developer_overrides_act_only_in_a_developer_run()
    {
        // These settings are made before the developer run starts, which shows that they are
        // stored at once but act only inside it.
        var debug = OnlineParamDebugManager.GetInstance();
        debug.SetUseLocalData(1);
        debug.Entries.Single(e => e.Name == "no_ads").SetLocalValue("");
        debug.SetCampaignOverride("fb-iap");

        using (DevRun.Start())
        {
            Assert.Equal("", NativeBridge.GetRemoteConfigString("no_ads", true));
            Assert.Equal("", NativeBridge.GetRemoteConfigString("relive_ad", true));
            // With false as the second argument the local data is passed by, even in a developer
            // run.
            Assert.Equal("false", NativeBridge.GetRemoteConfigString("no_ads", false));
            Assert.True(AdConfig.IsIapUser());
        }

        // A player's run after it plays as a new player's game does.
        Assert.Equal("false", NativeBridge.GetRemoteConfigString("no_ads", true));
        Assert.StartsWith("br,mx", NativeBridge.GetRemoteConfigString("relive_ad", true));
        // Outside the developer run the getters answer neutral values, although both settings were
        // made above.
        Assert.Equal((0, ""), (debug.GetUseLocalData(), debug.GetCampaignOverride()));
        Assert.False(AdConfig.IsIapUser());
    }

    [Fact]
    public void Notifications_give_a_new_player_one_tip_and_a_returning_one_a_single_pair()
    {
        var pushes = PushMessageManager.GetInstance();
        pushes.Load();
        AppOpenCountManager.GetInstance().CountAppOpen();
        var tip = Assert.Single(pushes.Messages);
        Assert.Equal((MessageType.new_player_tip, _w.Clock.LocalNow.AddHours(24)), (tip.type, tip.time));

        // Both starts come within the first day, so the player's tip is still waiting while the
        // return messages are planned.
        for (var start = 0; start < 2; start++)
        {
            _w.Clock.Advance(TimeSpan.FromHours(1));
            NewProcess();
            PushMessageManager.GetInstance().Load();
            AppOpenCountManager.GetInstance().CountAppOpen();
        }
        var now = _w.Clock.LocalNow;
        var enter = PushMessageManager.GetInstance().Messages.Where(m => m.type == MessageType.user_enter_game).Select(m => m.time).ToList();
        // The second return replaces the pair of the first one: both times count from the latest
        // start, and there are two messages, not four.
        Assert.Equal(new[] { now.AddDays(3), now.AddDays(7) }, enter);
        Assert.Single(PushMessageManager.GetInstance().Messages, m => m.type == MessageType.new_player_tip);
    }
}
