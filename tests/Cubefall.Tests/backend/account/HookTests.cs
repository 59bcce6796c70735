using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The game's answers to the account's settings hooks, and the result hooks that act on this build.</summary>
public class HookTests
{
    /// <summary>
    /// Each step adds a source that wins over the one before it: no address gives null, the
    /// embedded server gives a test entry, a URL gives a normal entry with its own port, and a
    /// configured production host comes first of all.
    /// </summary>
    [Fact]
    public void The_server_entry_is_the_configured_host_the_named_server_the_embedded_stand_in_or_none_offline()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        Assert.Null(rig.Account.getInitData());

        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", 5080, Task.FromResult(true));
        var standIn = rig.Account.getInitData()!;
        Assert.Equal(("127.0.0.1", 5080, true), (standIn.HostName, standIn.Port, standIn.Test));

        BackendAddress.Current = BackendAddress.FromUrl("https://play.example.org:9443");
        var named = rig.Account.getInitData()!;
        Assert.Equal(("play.example.org", 9443, false), (named.HostName, named.Port, named.Test));

        File.WriteAllText(rig.World.File("BackendSettings.json"), """{"productionHost":"api.example.org"}""");
        // The file is written first, then the services are reset, then the entry is asked for. It
        // now comes from the file, with port 4523, although BackendAddress.Current still names
        // play.example.org.
        Services.Reset(Services.Current);
        var configured = rig.Account.getInitData()!;
        Assert.Equal(("api.example.org", 4523, false), (configured.HostName, configured.Port, configured.Test));
        Assert.Equal(5, ZarnitHelper.ServerList.Count);
        Assert.Null(ZarnitHelper.ServerList[0]);
        // Every entry from index 2 on is a test server on port 8080; index 0 is empty.
        Assert.All(ZarnitHelper.ServerList.Skip(2), e => Assert.Equal((8080, true), (e!.Port, e.Test)));
    }

    [Fact]
    public void The_account_asks_for_the_servers_start_when_a_request_goes_not_when_it_starts()
    {
        using var rig = new AccountRig(AccountRig.Backend.StandIn);
        int asked = 0;
        // The start is passed as a function, so each call to it can be counted. Interlocked and
        // Volatile keep the count right whichever thread asks.
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", rig.Server!.Server.Port, () =>
        {
            Interlocked.Increment(ref asked);
            return Task.FromResult(true);
        });
        var account = rig.NewAccount();
        // Building the account must not ask for the server's start; only the login below may.
        Assert.Equal(0, Volatile.Read(ref asked));

        rig.OnFrame(() => account.Login(LoginType.Device, false));
        rig.Until(() => account.HasLogin, "no login");
        Assert.True(Volatile.Read(ref asked) > 0);
    }

    [Fact]
    public void A_test_entry_on_another_host_is_still_reached_over_https()
    {
        var entry = new InitData { HostName = "10.0.0.5", Port = 8080, Test = true };
        Assert.True(ZarnitBase.UsesHttps(entry));
        Assert.False(ZarnitBase.UsesHttps(new InitData { HostName = "127.0.0.1", Port = 8080, Test = true }));
        Assert.True(ZarnitBase.UsesHttps(new InitData { HostName = "127.0.0.1", Port = 8080, Test = false }));
    }

    [Fact]
    public void The_version_is_the_version_code_in_decimal()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        Assert.Equal("100", rig.Account.getVersionName());
        Assert.NotEqual("", rig.Account.getCountryCode());
    }

    /// <summary>A device that reports no country.</summary>
    private sealed class NoCountry(Cubefall.Platform.INativeLayer inner) : Cubefall.Platform.INativeLayer
    {
        public void CallStatic(string method, params object[] args) => inner.CallStatic(method, args);
        /// <summary>
        /// Only getCountry is answered here, with an empty text; other calls go on to the wrapped
        /// layer, so the rest of the device behaves as before.
        /// </summary>
        public string CallStaticString(string method) => method == "getCountry" ? "" : inner.CallStaticString(method);
        public int CallStaticInt(string method) => inner.CallStaticInt(method);
    }

    [Fact]
    public void A_device_that_reports_no_country_is_from_unknown()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var s = Cubefall.Core.Services.Current;
        // Builds a set from the current services and swaps only the native layer, so the rig's
        // clock, preferences and folder stay in use.
        Cubefall.Core.Services.Reset(new Cubefall.Core.ServiceSet
        {
            DataFolder = s.DataFolder, Clock = s.Clock, Prefs = s.Prefs, Random = s.Random, PlatformLog = s.PlatformLog,
            Native = new NoCountry(s.Native), NativeMessages = s.NativeMessages, AnalyticsLog = s.AnalyticsLog,
            BehaviourAnalytics = s.BehaviourAnalytics, MobileAnalytics = s.MobileAnalytics, AdSdk = s.AdSdk,
        });
        Assert.Equal("unknown", rig.Account.getCountryCode());
    }

    /// <summary>
    /// Only a team the player made costs gold: 120 becomes 70, 50 becomes 0, and 40 also ends at 0
    /// instead of -10. With made false the 50 stays, whatever the change.
    /// </summary>
    [Theory]
    [InlineData(ZarnitHelper.TeamChange.Create, true, 50, 0)]
    [InlineData(ZarnitHelper.TeamChange.Create, true, 40, 0)]
    [InlineData(ZarnitHelper.TeamChange.Create, true, 120, 70)]
    [InlineData(ZarnitHelper.TeamChange.Create, false, 50, 50)]
    [InlineData(ZarnitHelper.TeamChange.Join, false, 50, 50)]
    [InlineData(ZarnitHelper.TeamChange.Leave, false, 50, 50)]
    public void A_new_team_costs_50_gold_never_below_nothing_and_an_adopted_one_nothing(ZarnitHelper.TeamChange change, bool made, int gold, int after)
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var data = PlayerDataManager.GetInstance().GetData();
        data.SetGold(gold);
        // Both ids are filled first, so the empty texts at the end prove that every kind of change
        // clears them.
        rig.Account.TeamBattleId = "b";
        rig.Account.TeamTreasureId = "t";

        rig.OnFrame(() => rig.Account.OnTeamChanged(change, made));

        Assert.Equal(after, PlayerDataManager.GetInstance().GetData().Gold);
        Assert.Equal(("", ""), (rig.Account.TeamBattleId, rig.Account.TeamTreasureId));
    }

    [Fact]
    public void Made_up_players_get_levels_from_1_to_199_and_battle_teams_sort_by_contribution_then_team_id()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var levels = new HashSet<int>();
        // With an even draw over 199 levels, 2000 tries miss one of the two ends only about once
        // in 12,000 runs, so the smallest and largest level can be checked exactly.
        for (var i = 0; i < 2000; i++)
        {
            var data = new ZarnitData();
            rig.Account.onSetFakeData(data);
            levels.Add(data.CurLevel);
            Assert.Equal((0, 3), (data.PortraitId, data.Life));
        }
        Assert.Equal((1, 199), (levels.Min(), levels.Max()));

        var teams = new List<TeamBattleTeamData>
        {
            new() { teamId = "b", contribution = 5 }, new() { teamId = "a", contribution = 5 }, new() { teamId = "c", contribution = 9 },
        };
        // Sorts the list in place: c leads with 9, then a comes before b because both have 5 and
        // the team id decides.
        rig.Account.reSortTeamBattleTeam(teams);
        Assert.Equal(new[] { "c", "a", "b" }, teams.Select(t => t.teamId));
    }

    [Fact]
    public void The_team_data_routine_ends_at_once_without_a_team()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        var routine = rig.Account.QueryUserTeamDataRoutine(false);
        // The routine is stepped by hand, without a host; the first step already returns false, so
        // it never waits for a frame or a reply.
        Assert.False(routine.MoveNext());
        Assert.Empty(rig.Peer!.Requests);
    }
}
