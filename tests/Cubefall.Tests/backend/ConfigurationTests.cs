/*
 * Pins how the SDK builds and refreshes its URL prefix and base label, how Init reports and stores
 * a configuration, and how a backend settings file overrides the shipped values. xUnit makes a new
 * instance for each test case, so each starts with its own BackendWorld. The configuration and the
 * log subscribers belong to the static ZarnitSdk, so a second world made inside a test acts on the
 * same SDK. The settings tests need no peer and work through temporary folders that they delete
 * afterwards.
 */
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Engine;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>The SDK's configuration: the URL prefix, the base label, set-up, the log switch and the backend settings file.</summary>
public sealed class ConfigurationTests : IDisposable
{
    private readonly BackendWorld _w = new();

    public ConfigurationTests() => _w.AnswerWith(Reply(200));

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_prefix_is_scheme_host_port_and_the_server_path_and_follows_the_scheme_at_once()
    {
        var config = new SdkConfig { hostName = "backend.example", port = 8080 };
        config.InitHttpsProtocol(false);
        Assert.Equal("http://backend.example:8080/zarnitServer/", config.requestUrl);
        config.InitHttpsProtocol(true);
        Assert.Equal("https://backend.example:8080/zarnitServer/", config.requestUrl);
        // Assigning the port alone leaves requestUrl as it was: 8080 stays until RefreshRequestUrl
        // runs, whereas InitHttpsProtocol rebuilds the prefix by itself. Port 443 is then written
        // out although it is the default for https.
        config.port = 443;
        Assert.Equal("https://backend.example:8080/zarnitServer/", config.requestUrl);
        config.RefreshRequestUrl();
        Assert.Equal("https://backend.example:443/zarnitServer/", config.requestUrl);
    }

    [Fact]
    public async Task A_new_port_is_used_only_after_the_prefix_is_refreshed()
    {
        _w.Config.port = ScriptedPeer.FreePort();
        await ZarnitSdk.TeamLeave("u");
        Assert.Single(_w.Peer.Requests);

        _w.Config.RefreshRequestUrl();
        // The refreshed prefix points at a port where the peer does not listen, so the call ends
        // in null rather than an exception and the peer's count stays at one.
        Assert.Null(await ZarnitSdk.TeamLeave("u"));
        Assert.Single(_w.Peer.Requests);
    }

    [Fact]
    public async Task A_new_country_reaches_the_next_request_at_once_and_the_base_label_only_when_refreshed()
    {
        Assert.Equal("""{"version":"1.2","platform":2,"userCategory":"uc","country":"it","origin":"o","campaign":"ca"}""", _w.Config.baseLabel);
        _w.Config.country = "fr";

        await ZarnitSdk.UserUidRegister();

        // The request takes the country when it is sent and upper-cases it, fr becoming FR, while
        // baseLabel is stored text that keeps "it" until refreshSdkConfig rebuilds it.
        Assert.Equal(Hex(Req("p", "FR", 2, 3, "1.2", "uc", "o", "ca")), Hex(_w.OnlyBody()));
        Assert.Contains("\"country\":\"it\"", _w.Config.baseLabel);
        ZarnitSdk.refreshSdkConfig();
        Assert.Contains("\"country\":\"fr\"", _w.Config.baseLabel);
    }

    [Fact]
    public void The_base_label_escapes_what_json_must()
    {
        var config = new SdkConfig { version = "1\"2", origin = "a\\b", campaign = "line\nnext", country = "été" };
        // Backslashes in the raw literal are real characters: the quote gains one, the backslash
        // is doubled and the line break turns into \n, while é stays as it is. The unset platform
        // appears as 0 and the unset userCategory as an empty text.
        Assert.Equal("""{"version":"1\"2","platform":0,"userCategory":"","country":"été","origin":"a\\b","campaign":"line\nnext"}""", config.getBaseData());
    }

    [Fact]
    public void Init_prints_the_configuration()
    {
        using var fresh = new BackendWorld(init: false);
        ZarnitSdk.Init(fresh.Config);
        Assert.Equal(
        [
            $"### Request url:http://127.0.0.1:{fresh.Peer.Port}/zarnitServer/",
            "### Project id:p",
            "### Game version:1.2",
            "### Language:EN",
            "### Res version:7",
            "### PlatformID:2;ChannelID:3;UserCategory:uc",
        ], fresh.Lines);
        Assert.True(ZarnitSdk.IsInit());
        Assert.Same(fresh.Config, ZarnitSdk.GetSDKConfig());
    }

    [Fact]
    public void With_the_log_switch_off_init_prints_nothing_and_raises_nothing()
    {
        using var fresh = new BackendWorld(init: false);
        ZarnitSdk.SetLogStatus(false);
        // The class's own world has already run Init, so the recent lines are emptied here to keep
        // older "### " lines out of the last check.
        Log.ClearRecent();

        ZarnitSdk.Init(fresh.Config);

        Assert.True(ZarnitSdk.IsInit());
        Assert.Empty(fresh.Lines);
        Assert.DoesNotContain(Log.RecentLines(), l => l.StartsWith("### ", StringComparison.Ordinal));
    }

    [Fact]
    public void Init_without_a_configuration_keeps_the_earlier_one()
    {
        ZarnitSdk.Init(null);
        Assert.Equal(["### SDK config is null.Please set the config first."], _w.Lines);
        Assert.True(ZarnitSdk.IsInit());
        Assert.Same(_w.Config, ZarnitSdk.GetSDKConfig());
    }

    [Fact]
    public void Subscribers_added_and_removed_from_many_threads_at_once_are_all_kept_or_gone()
    {
        var heard = new int[64];
        LogEventHandle[] handlers = Enumerable.Range(0, heard.Length).Select(i => (LogEventHandle)(_ => Interlocked.Increment(ref heard[i]))).ToArray();
        Parallel.For(0, handlers.Length, i => ZarnitSdk.OnLogEvent += handlers[i]);
        ZarnitSdk.Log("### one");
        // Removes the even indexes 0 to 62. Handler 4 has then heard only "### one" and counts 1,
        // while handler 5 heard both lines and counts 2; an add lost between threads would leave a
        // count too low.
        Parallel.For(0, handlers.Length / 2, i => ZarnitSdk.OnLogEvent -= handlers[i * 2]);
        ZarnitSdk.Log("### two");
        for (int i = 0; i < heard.Length; i++) Assert.Equal(i % 2 == 0 ? 1 : 2, heard[i]);
    }

    /// <summary>
    /// A mask of -1 marks a file without the member, for which the shipped value is expected; 0
    /// cannot be the mark because a file may set it. The unknown member "later" does not spoil the
    /// file.
    /// </summary>
    public static TheoryData<string, int> Overrides => new()
    {
        { "{ \"bodyMask\": 12 }", 12 },
        { "{ \"bodyMask\": 0, \"later\": true }", 0 },
        { "{ }", -1 },
    };

    [Theory]
    [MemberData(nameof(Overrides))]
    public void A_valid_override_in_the_data_folder_replaces_the_members_it_holds(string json, int mask)
    {
        var shipped = BackendSettings.Load(null).BodyMask;
        var folder = Directory.CreateTempSubdirectory("cubefall-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, BackendSettings.FileName), json);
            Assert.Equal(mask < 0 ? shipped : mask, BackendSettings.Load(folder).BodyMask);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Masks of 300 and -1 are refused although they are whole numbers, so the range is checked as
    /// well as the type. One bad member, even one other than the mask, must leave a single error
    /// line.
    /// </summary>
    [Theory]
    [InlineData("junk {")]
    [InlineData("{ \"bodyMask\": 300 }")]
    [InlineData("{ \"bodyMask\": -1 }")]
    [InlineData("{ \"bodyMask\": \"12\" }")]
    [InlineData("[12]")]
    [InlineData("{ \"productionPort\": 0 }")]
    [InlineData("{ \"productionHost\": 7 }")]
    [InlineData("{ \"testHosts\": [1] }")]
    public void A_broken_override_leaves_the_shipped_settings_with_one_error_line(string json)
    {
        var shipped = BackendSettings.Load(null).BodyMask;
        var folder = Directory.CreateTempSubdirectory("cubefall-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, BackendSettings.FileName), json);
            Log.ClearRecent();
            using (LoggedErrors.Expect("BackendSettings"))
                Assert.Equal(shipped, BackendSettings.Load(folder).BodyMask);
            Assert.Single(Log.RecentLines(), l => l.StartsWith("ERROR", StringComparison.Ordinal));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_server_hosts_are_empty_until_an_override_names_them()
    {
        var shipped = BackendSettings.Load(null);
        Assert.Equal(("", 4523), (shipped.ProductionHost, shipped.ProductionPort));
        Assert.Equal(new[] { "", "", "" }, shipped.TestHosts);
        var folder = Directory.CreateTempSubdirectory("cubefall-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, BackendSettings.FileName),
                """{ "productionHost": " api.example.org ", "productionPort": 443, "testHosts": ["t1"] }""");
            var s = BackendSettings.Load(folder);
            // The spaces around the host are trimmed, and bodyMask, absent from the file, keeps
            // its shipped value.
            Assert.Equal(("api.example.org", 443, shipped.BodyMask), (s.ProductionHost, s.ProductionPort, s.BodyMask));
            // The one host given fills the first of three places and the other two stay empty, so
            // the array keeps its length.
            Assert.Equal(new[] { "t1", "", "" }, s.TestHosts);
        }
        finally { Directory.Delete(folder, true); }
    }
}
