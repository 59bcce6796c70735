using System.Net.Http;
using System.Text;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>No reply of the stand-in hands one player another player's login uid, nor anything it can be worked back from.</summary>
public class CredentialTests
{
    /// <summary>
    /// One client serves all Form calls; HttpClient allows concurrent posts and reuses its
    /// connections, so it is not made anew for each request.
    /// </summary>
    private static readonly HttpClient Http = new();

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task The_rankings_show_neither_a_stored_login_uid_nor_a_user_id(string store)
    {
        // Runs once for each entry of StandInHost.Stores, because a store may keep and return the
        // saved record in its own way.
        await using var host = await StandInHost.Start(store: store);
        var victim = await host.Login("victim-device");
        // A record saved by an older game carries the device id in "FbId".
        await host.Save(victim, """{"userData":{"CurLevel":3675,"Name":"Vic","FbId":"victim-device"}}""");
        var stranger = await host.Login("stranger-device");

        var reply = await host.Top(stranger, 1, 2);
        // MessagePack writes strings as plain UTF-8, so packing the decoded reply again gives one
        // text in which nested strings can be searched without walking the structure.
        var shown = System.Text.Encoding.UTF8.GetString(MessagePack.MessagePackSerializer.Serialize(reply));
        // The name proves that the victim's row is in the reply. Without it the two checks below
        // would also pass on an empty ranking.
        Assert.Contains("Vic", shown);
        Assert.DoesNotContain("victim-device", shown);
        Assert.DoesNotContain(victim, shown);
    }

    /// <summary>
    /// A social login uid is SocialId and Token joined by a colon, as in
    /// "4711:the-victims-own-access-token"; a device login uid is the bare device id.
    /// </summary>
    private const string SocialId = "4711", Device = "victim-device-1", LoneDevice = "lone-device-2";
    private const string Token = "the-victims-own-access-token";

    /// <summary>
    /// The victim plays everywhere a second account can see it: a team with the stranger (the board, a life given,
    /// the team events), the rankings, a group, the tournament and the cups under the social id; a second victim
    /// without a social account shows by its device id alone. Each route's reply to the stranger is read whole.
    /// </summary>
    public static TheoryData<string> Routes => new()
    {
        "team", "board", "rankings 1", "rankings 2", "rankings 4", "rankings 5", "group", "team battle", "team treasure", "tournament pull",
        "cups pull", "mails",
    };

    /// <summary>
    /// The whole setup runs again for each route, so a failure names the one reply that carried the
    /// digest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Routes))]
    public async Task No_reply_to_a_second_account_carries_a_digest_of_the_firsts_social_id_or_device_id(string route)
    {
        await using var host = await StandInHost.Start();
        // The clock is set before the first login, so the race window and the ranking posts share
        // one moment; the rankId further down begins with the same day, 20260306.
        host.Time.Now = new DateTime(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc);
        var victim = await host.Login(Device);
        Assert.Equal(200, (await host.Call("v1/userBind", victim, "facebook", SocialId + ":" + Token, "1.0", 2, 1)).Code());
        await host.Save(victim, """{"userData":{"CurLevel":3000,"Name":"Vic","FbId":"4711"}}""");
        var stranger = await host.Login("stranger-device");
        await host.Save(stranger, """{"userData":{"CurLevel":3000,"Name":"Stan"}}""");
        var team = (string)(await host.CreateTeam(victim, "Owls"))[1]!;
        Assert.Equal(200, (await host.JoinTeam(stranger, team)).Code());
        Assert.Equal(200, (await host.Call("v1/chatInTeam", victim, "hello")).Code());
        // Item 2 of the reply is a list of entries that are arrays themselves. The first item of
        // the first entry is what givingLifeInTeam needs to name the request.
        var help = (object?[])((object?[])(await host.Call("v1/applyHelpInTeam", stranger))[2]!)[0]!;
        await host.Call("v1/givingLifeInTeam", victim, (string)help[0]!);
        // Both players join with the same window, category and level, the conditions for sharing a
        // group. The "group" route then reads the victim's group.
        var (start, end) = host.RaceWindow(1);
        var group = (string)(await host.Join(victim, start, end, 1, 0, """{"Name":"Vic"}"""))[1]!;
        await host.Join(stranger, start, end, 1, 0, """{"Name":"Stan"}""");
        const string rank = "activeType=collectbell&rankId=2026030600&project=2&ostype=android";
        // The victim posts its social id and device id together, while the second one posts an
        // empty fbid and can be told apart by its device id only.
        await Form(host, "Server_ActiveRankID.uploadUserInfo", $"fbid={SocialId}&devicesid={Device}&expiry=x&FbName=Vic&progress=90&{rank}");
        await Form(host, "Server_ActiveRankID.uploadUserInfo", $"fbid=&devicesid={LoneDevice}&expiry=x&FbName=Lone&progress=80&{rank}");
        await Form(host, "Server_Cups.uploadUserInfo", $"fbid={SocialId}&devicesid={Device}&FbName=Vic&progress=9&project=2&ostype=android");
        await Form(host, "Server_Cups.uploadUserInfo", $"fbid=&devicesid={LoneDevice}&FbName=Lone&progress=8&project=2&ostype=android");

        // Just one reply is read per case. For the rankings the last character of the route is the
        // number asked for, so "rankings 5" sends an array holding 5.
        var reply = route switch
        {
            "team" => await Bytes(host, "v2/queryTeamInfo", 2, team),
            "board" => await Bytes(host, "v1/queryTeamMsg", stranger),
            "rankings 1" or "rankings 2" or "rankings 4" or "rankings 5" => await Bytes(host, "v4/queryTopInfo", stranger, 2, new[] { int.Parse(route[^1..]) }),
            "group" => await Bytes(host, "v3/queryGroup", 2, group, 1),
            "team battle" => await Bytes(host, "v1/queryTeamBattleInfo", stranger),
            "team treasure" => await Bytes(host, "v1/queryTeamTreasureInfo", stranger),
            "tournament pull" => await Form(host, "Server_ActiveRankID.pullActiveRank", $"fbid=&devicesid=stranger-device&{rank}"),
            "cups pull" => await Form(host, "Server_Cups.pullCpusRank", "fbid=&devicesid=stranger-device&project=2&ostype=android"),
            "mails" => await Bytes(host, "v2/queryUserEmail", stranger, "en"),
            _ => throw new ArgumentException(route),
        };

        // These routes must show the victim's name, which proves that the reply really covers the
        // victim before the absence checks count for anything.
        if (route is "team" or "board" or "group" or "tournament pull" or "cups pull" or "mails") Assert.Contains("Vic", reply);
        foreach (var secret in new[] { SocialId, Device, LoneDevice, SocialId + ":" + Token, Token })
        {
            // MD5 is searched for in full, SHA-256 by its first eight hex digits, so a digest cut
            // down to that length is found as well.
            Assert.DoesNotContain(Documents.Md5(secret), reply);
            Assert.DoesNotContain(Sha256(secret)[..8], reply);
        }
        // SocialId is not in this list: four digits can turn up inside an unrelated number. The
        // next check looks for it as a quoted fbid value instead.
        foreach (var secret in new[] { Device, LoneDevice, Token }) Assert.DoesNotContain(secret, reply);
        Assert.DoesNotContain("\"fbid\":\"4711\"", reply);
    }

    [Fact]
    public async Task A_social_login_is_let_in_only_with_the_token_its_account_was_made_with()
    {
        await using var host = await StandInHost.Start();
        // This first login makes the social account and ties it to the token; the later checks
        // compare with its user id.
        var owner = await host.Login(SocialId + ":" + Token, category: "facebook");
        var device = await host.Login("another-device");

        // Posts the request directly because a refusal has to be read as a code, while host.Login
        // hands back a user id.
        async Task<int> Login(string uid) => StandInHost.Read((await host.Post("v1/userUidLogin",
            StandInHost.Body(StandInWire.Project, "IT", 2, 1, "1.0", uid, "A", "default", "campaign_1", "facebook"))).reply).Code();
        async Task<object?[]> Bind(string uid) => await host.Call("v1/userBind", device, "facebook", uid, "1.0", 2, 1);

        Assert.Equal(owner, await host.Login(SocialId + ":" + Token, category: "facebook"));
        // The cases are no colon, an empty token, a short token, a different token, and a token
        // with no social id before it.
        foreach (var uid in new[] { SocialId, SocialId + ":", SocialId + ":short", SocialId + ":an-access-token-of-someone-else", ":" + Token })
        {
            Assert.Equal(StandInCodes.Unproven, await Login(uid));
            var bind = await Bind(uid);
            Assert.Equal(StandInCodes.Unproven, bind.Code());
            // A refused bind must not reveal which user the social id belongs to.
            Assert.DoesNotContain(owner, Encoding.UTF8.GetString(MessagePack.MessagePackSerializer.Serialize(bind)));
        }
        // The owner's token still binds and logs in; a new social account takes the token its first login brings.
        Assert.Equal(StandInCodes.AlreadyBound, (await Bind(SocialId + ":" + Token)).Code());
        // Must come before the next check: this login creates account 5000 with its own token, so
        // a token that is valid for 4711 is then refused for 5000.
        Assert.Equal(200, await Login("5000:a-token-of-the-new-account"));
        Assert.Equal(StandInCodes.Unproven, await Login("5000:" + Token));
        Assert.Contains(host.Log, l => l.Contains("refused (4120)", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_social_uid_bound_before_tokens_takes_the_token_of_its_next_login_and_keeps_it()
    {
        await using var host = await StandInHost.Start();
        var owner = await host.Login("old-device");
        // A store of an older server keeps the uid with no proof.
        host.Server.Store.Bind(owner, "facebook", SocialId);

        // The first login with a token lands on the existing user and not on a new one. The
        // different token below is then refused, which shows that the first was kept.
        Assert.Equal(owner, await host.Login(SocialId + ":" + Token, category: "facebook"));
        var other = StandInHost.Read((await host.Post("v1/userUidLogin", StandInHost.Body(StandInWire.Project, "IT", 2, 1, "1.0",
            SocialId + ":a-token-made-by-someone-else", "A", "default", "campaign_1", "facebook"))).reply);
        Assert.Equal(StandInCodes.Unproven, other.Code());
    }

    [Fact]
    public async Task The_key_the_log_and_the_store_are_readable_by_their_owner_alone_and_the_log_names_nobody()
    {
        // File.GetUnixFileMode is not supported on Windows, so the test ends there without
        // checking anything.
        if (OperatingSystem.IsWindows()) return;
        await using var host = await StandInHost.Start();
        var id = await host.Login("1234");
        await host.Save(id, """{"userData":{"CurLevel":3}}""");
        await Form(host, "Server_ActiveRankID.pullActiveRank", "fbid=4711&devicesid=1234&activeType=collectbell&rankId=2026030100&project=2&ostype=android");
        // The server is shut down before its files are read, so the log is no longer being
        // written.
        await host.Server.DisposeAsync();

        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        foreach (var file in new[] { ServerSecret.FileName, RequestLog.FileName, SqliteStore.FileName })
            Assert.Equal(owner, File.GetUnixFileMode(Path.Combine(host.Folder, file)));
        var log = File.ReadAllText(Path.Combine(host.Folder, RequestLog.FileName));
        // Neither the device id, the social id nor the user id may appear as the start of a plain
        // digest, which anyone could compute from a guessed id.
        foreach (var secret in new[] { "1234", "4711", id })
        {
            Assert.DoesNotContain(Sha256(secret)[..8], log);
            Assert.DoesNotContain(Documents.Md5(secret)[..8], log);
        }
        // The caller is still traceable in the log, but by a tag that comes from this server's own
        // secret.
        Assert.Contains(" user " + host.Server.Secret.LogTag("4711"), log);
        await host.Restart();
        // The key is kept: a restart tags a caller as before.
        Assert.Equal(64, File.ReadAllText(Path.Combine(host.Folder, ServerSecret.FileName)).Length);
    }

    /// <summary>
    /// Gives 64 lower-case hex digits; callers cut off the first eight.
    /// </summary>
    private static string Sha256(string text) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A backend reply as the UTF-8 of its bytes: every text in it stands as it was sent.</summary>
    private static async Task<string> Bytes(StandInHost host, string endpoint, params object[] values)
    {
        // The project goes in front of the given values. The reply bytes are not unpacked: those
        // that are not valid UTF-8 become replacement characters, and the strings between them
        // stay searchable.
        var (_, reply) = await host.Post(endpoint, StandInHost.Body([StandInWire.Project, .. values]));
        return Encoding.UTF8.GetString(reply);
    }

    /// <summary>A ranking-service form, posted as the game posts it; the reply text.</summary>
    public static async Task<string> Form(StandInHost host, string method, string form)
    {
        // The method name travels in the query and the form in the body exactly as given, so
        // callers must pass text that is already form-encoded.
        using var reply = await Http.PostAsync($"http://127.0.0.1:{host.Server.Port}/zarnit/public/?s={method}",
            new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"));
        return await reply.Content.ReadAsStringAsync();
    }
}
