using System.Net;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

public class StandInServerTests
{
    /// <summary>
    /// Rankings and group replies name a player by this digest and not by the account id, so
    /// expected ids are converted before they are compared.
    /// </summary>
    private static string Md5(string id) => Documents.Md5(id);

    /// <summary>
    /// Item 1 of a login reply holds the account id and then the document text, which is empty
    /// until the first save.
    /// </summary>
    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_new_uid_gets_a_guid_account_and_the_same_uid_gets_it_back_with_its_saved_document(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var first = await host.LoginReply("device-1");
        Assert.Equal(200, first.Code());
        var info = (object?[])first[1]!;
        Assert.True(Guid.TryParse((string)info[0]!, out _));
        Assert.Equal("", info[1]);

        var id = (string)info[0]!;
        Assert.Equal(200, (await host.Save(id, """{"userData":{"CurLevel":12,"Name":"Ann"}}""")).Code());
        Assert.Equal(200, (await host.Save(id, """{"userData":{"Coin":90,"CurLevel":13}}""")).Code());
        var again = (object?[])(await host.LoginReply("device-1"))[1]!;
        Assert.Equal(id, again[0]);
        // Saves merge member by member: CurLevel is replaced where it stood, Name stays although
        // the second save left it out, and Coin is appended. The comparison is of exact text, so
        // this order matters.
        Assert.Equal("""{"userData":{"CurLevel":13,"Name":"Ann","Coin":90}}""", again[1]);
    }

    /// <summary>
    /// Both accounts send the same uid, and the first to bind it keeps it. The second gets code 100
    /// with the holder's account id, which lets the caller find the account already bound.
    /// </summary>
    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_bind_takes_a_free_uid_and_names_the_account_that_holds_a_taken_one(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var a = await host.Login("device-a");
        var b = await host.Login("device-b");
        const string uid = "fb-1:token-of-the-account-fb-1";
        var free = StandInHost.Read((await host.Post("v1/userBind", StandInHost.Body(StandInWire.Project, a, "facebook", uid, "1.0", 2, 1))).reply);
        Assert.Equal(200, free.Code());
        Assert.Null(free[1]);
        var taken = StandInHost.Read((await host.Post("v1/userBind", StandInHost.Body(StandInWire.Project, b, "facebook", uid, "1.0", 2, 1))).reply);
        Assert.Equal(100, taken.Code());
        Assert.Equal(a, ((object?[])taken[1]!)[0]);
        // The login uses the same category as the binds. It still leads to the first account, so
        // the refused bind moved nothing.
        Assert.Equal(a, await host.Login(uid, category: "facebook"));
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Rankings_come_highest_first_by_md5_id_and_the_local_one_keeps_to_the_callers_country(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var ids = new Dictionary<int, string>();
        // The levels are entered as 10, 50, 30, so neither the order of entry nor its reverse
        // gives the expected 50, 30, 10.
        foreach (var (level, country) in new[] { (10, "IT"), (50, "DE"), (30, "IT") })
        {
            ids[level] = await host.Login("d" + level, country);
            await host.Save(ids[level], "{\"userData\":{\"CurLevel\":" + level + "}}");
        }
        var reply = await host.Top(ids[10], 1, 2, 4);
        Assert.Equal(200, reply.Code());
        var map = (IDictionary<object, object>)reply[2]!;
        // The MessagePack reader gives small integers as bytes, and a boxed byte never equals a
        // boxed int, so a lookup without the cast would miss the key.
        string[] Rows(int category) => ((object[])map[(byte)category]).Select(r => (string)((object[])r)[0]).ToArray();
        Assert.Equal(new[] { Md5(ids[50]), Md5(ids[30]), Md5(ids[10]) }, Rows(1));
        // The caller is the Italian player at level 10, so the German at level 50 drops out of
        // this list.
        Assert.Equal(new[] { Md5(ids[30]), Md5(ids[10]) }, Rows(2));
        // The category must still be present with an empty list, as the lookup throws on a missing
        // key.
        Assert.Empty(Rows(4));
        var top = (object[])((object[])map[(byte)1])[0];
        Assert.Contains("\"CurLevel\":50", (string)top[3]);
        // The reply ends with the host's own clock, not the machine's. Convert.ToInt64 accepts
        // whichever integer type the reader chose.
        Assert.Equal(new DateTimeOffset(host.Time.Now).ToUnixTimeMilliseconds(), Convert.ToInt64(reply[3]));
    }

    /// <summary>
    /// Two players who join the same window and level share a group. Each case then changes one
    /// thing and must land somewhere other than that first group.
    /// </summary>
    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_join_lands_in_the_group_of_its_window_and_level_and_a_second_join_of_one_player_opens_a_new_group(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var a = await host.Login("a");
        var b = await host.Login("b");
        var first = await host.JoinRace(a, 2);
        var second = await host.JoinRace(b, 2);
        Assert.Equal(first[1], second[1]);
        Assert.Equal(2, ((IDictionary<object, object>)second[2]!).Count);

        // The cases run in order on one host and the clock is never set back, so the case of a
        // later week has to come last. The others need the first window to be still open.
        var cases = new (string who, int weeks, int level, string why)[]
        {
            (a, 0, 0, "the same player joining the window again"),
            (b, 0, 1, "another level"),
            (b, 2, 0, "the window of a later week"),
        };
        foreach (var (who, weeks, level, why) in cases)
        {
            host.Time.Now = host.Time.Now.AddDays(7 * weeks);
            var reply = await host.JoinRace(who, 2, level);
            Assert.True(!Equals(reply[1], first[1]), why);
            Assert.Equal(level, Convert.ToInt32(reply[3]));
        }
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_group_save_merges_into_the_members_row_and_strangers_and_unknown_groups_are_refused(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var a = await host.Login("a");
        var stranger = await host.Login("s");
        var group = (string)(await host.JoinRace(a, 0, data: """{"Name":"Ann","CupCount":1}"""))[1]!;
        // Only CupCount is sent. Name survives in the text checked below because the save is
        // merged into the row and does not replace it.
        Assert.Equal(200, (await host.SaveToGroup(a, group, """{"CupCount":4}""")).Code());
        var members = (IDictionary<object, object>)(await host.QueryGroup(group))[2]!;
        Assert.Equal("""{"Name":"Ann","CupCount":4}""", members[Md5(a)]);
        // The stranger has a real account and sends a valid empty object, so membership is the one
        // thing that can be refused.
        Assert.Equal(StandInCodes.NotInGroup, (await host.SaveToGroup(stranger, group, "{}")).Code());
        Assert.Equal(StandInCodes.UnknownGroup, (await host.QueryGroup("nope")).Code());
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_completed_mail_is_no_longer_listed_and_unknown_users_are_refused(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var a = await host.Login("a");
        // The mail with the later time is added first, so the expected m1, m2 cannot be the order
        // of insertion.
        host.Server.Store.AddMail(a, new MailRow("m2", 1, "later", 0, 2000));
        host.Server.Store.AddMail(a, new MailRow("m1", 1, "first", 0, 1000));
        var mails = (object[])(await host.Mails(a))[1]!;
        Assert.Equal(new[] { "m1", "m2" }, mails.Select(m => (string)((object[])m)[0]));
        // Another player's completion of the mail is refused as an unknown mail and leaves it open for its owner.
        var stranger = await host.Login("s");
        var theirs = StandInHost.Read((await host.Post("v1/completeUserEmail", StandInHost.Body(StandInWire.Project, stranger, "m1", ""))).reply);
        Assert.Equal(StandInCodes.UnknownMail, theirs.Code());
        Assert.Equal(2, ((object[])(await host.Mails(a))[1]!).Length);
        var done = StandInHost.Read((await host.Post("v1/completeUserEmail", StandInHost.Body(StandInWire.Project, a, "m1", ""))).reply);
        Assert.Equal(200, done.Code());
        Assert.Single((object[])(await host.Mails(a))[1]!);
        Assert.Equal(StandInCodes.UnknownUser, (await host.Mails("no-such-user")).Code());
        // The body is a valid save with no members, which leaves the unknown user as the only
        // ground for refusal.
        Assert.Equal(StandInCodes.UnknownUser, (await host.Save("no-such-user", "{\"userData\":{}}")).Code());
    }

    [Fact]
    public async Task Bad_requests_get_their_status_and_the_server_goes_on()
    {
        await using var host = await StandInHost.Start();
        // The cases fail at different stages: two unknown routes, a byte MessagePack never uses
        // (0xc1), wrong numbers of items, and a body over the size cap. The single item "x" is a
        // valid body for queryServerTime, as the last request shows, so the 5 after it is what
        // makes the fourth case fail.
        var cases = new (string endpoint, byte[] body, HttpStatusCode status)[]
        {
            ("v5/launch", StandInHost.Body("x"), HttpStatusCode.NotFound),
            ("v1/userRegister", StandInHost.Body("x"), HttpStatusCode.NotFound),
            ("v1/queryServerTime", new byte[] { 0xc1, 0x00 }, HttpStatusCode.BadRequest),
            ("v1/queryServerTime", StandInHost.Body("x", 5), HttpStatusCode.BadRequest),
            ("v2/userSaveData", StandInHost.Body("x", "only two"), HttpStatusCode.BadRequest),
            ("v1/queryServerTime", new byte[5 * 1024 * 1024], HttpStatusCode.RequestEntityTooLarge),
        };
        foreach (var (endpoint, body, status) in cases)
            Assert.Equal(status, (await host.Post(endpoint, body)).status);
        var time = StandInHost.Read((await host.Post("v1/queryServerTime", StandInHost.Body("x"))).reply);
        Assert.Equal(200, time.Code());
    }

    [Fact]
    public async Task A_route_matches_without_regard_to_case_or_a_trailing_slash_and_answers_only_posts()
    {
        await using var host = await StandInHost.Start();
        var cases = new (string endpoint, HttpStatusCode status)[]
        {
            ("v1/queryServerTime", HttpStatusCode.OK),
            ("V1/QUERYSERVERTIME", HttpStatusCode.OK),
            ("v1/queryServerTime/", HttpStatusCode.OK),
            ("v1/queryServerTime/more", HttpStatusCode.NotFound),
            ("v1", HttpStatusCode.NotFound),
            ("", HttpStatusCode.NotFound),
        };
        foreach (var (endpoint, status) in cases)
            Assert.True(status == (await host.Post(endpoint, StandInHost.Body("x"))).status, endpoint);

        // StandInHost.Post can send nothing but posts, so the GET goes through a plain client.
        using var client = new HttpClient();
        using var get = await client.GetAsync(host.Server.Url + "v1/queryServerTime");
        Assert.Equal(HttpStatusCode.MethodNotAllowed, get.StatusCode);
        // In .NET the Allow header is kept with the content's headers and not with the response's
        // own.
        Assert.Equal("POST", string.Join(",", get.Content.Headers.Allow));
    }

    /// <summary>
    /// Writes one of each kind of record, restarts the server and reads them back through the
    /// routes. The account id and group id from before the restart must still be good afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Accounts_saves_mails_and_groups_survive_a_restart_on_the_same_folder(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var a = await host.Login("a");
        await host.Save(a, """{"userData":{"CurLevel":3}}""");
        host.Server.Store.AddMail(a, new MailRow("m", 1, "c", 0, 1));
        var group = (string)(await host.JoinRace(a, 0))[1]!;
        await host.Restart();
        var back = (object?[])(await host.LoginReply("a"))[1]!;
        Assert.Equal(a, back[0]);
        Assert.Contains("\"CurLevel\":3", (string)back[1]!);
        Assert.Single((object[])(await host.Mails(a))[1]!);
        Assert.Equal(200, (await host.QueryGroup(group)).Code());
    }

    [Fact]
    public async Task A_lost_account_answers_4101_and_its_device_logs_in_afresh_and_a_document_that_does_not_read_is_answered_as_none()
    {
        await using var host = await StandInHost.Start();
        var (a, b) = (await host.Login("a"), await host.Login("b"));
        await host.Save(b, """{"userData":{"CurLevel":3}}""");
        await host.Restart();
        // Pooling is off so that disposing the connection really closes it. The enclosing block
        // does so before the next request, and the edit then holds no handle on the file the
        // server is using.
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(host.Folder, SqliteStore.FileName)};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // A store that lost one account and holds the other's document cut short.
            cmd.CommandText = $"DELETE FROM accounts WHERE user_id = '{a}'; UPDATE accounts SET document = '{{\"userData\":{{\"CurLe' WHERE user_id = '{b}'";
            cmd.ExecuteNonQuery();
        }

        // The old id no longer works even for a valid save, but a login from the same device gets
        // a new account under a different id.
        Assert.Equal(StandInCodes.UnknownUser, (await host.Save(a, """{"userData":{"CurLevel":4}}""")).Code());
        var again = await host.LoginReply("a");
        Assert.Equal(200, again.Code());
        Assert.NotEqual(a, (string)((object?[])again[1]!)[0]!);
        var broken = (object?[])(await host.LoginReply("b"))[1]!;
        // The account with the cut document keeps its id and is answered as if it had no document,
        // so the player can still log in.
        Assert.Equal((b, ""), ((string)broken[0]!, (string)broken[1]!));
        await host.LoginReply("b");
        // Two logins met the same broken document, yet the warning is logged once.
        lock (host.Log) Assert.Single(host.Log, l => l.Contains("does not read", StringComparison.Ordinal));
        // A new save is accepted over the broken text, so the account recovers without outside
        // help.
        Assert.Equal(200, (await host.Save(b, """{"userData":{"CurLevel":5}}""")).Code());
    }

    /// <summary>
    /// Passes only when a Postgres server is set, and runs no store test itself.
    /// </summary>
    [PostgresFact]
    public void The_store_tests_run_on_postgres_too() => Assert.NotNull(StandInHost.PostgresServer);

    [Fact]
    public async Task A_store_file_of_junk_is_set_aside_and_a_new_store_is_made()
    {
        // The folder and its junk file are made before the host starts, so the server meets the
        // file when it first opens its store.
        var folder = Directory.CreateTempSubdirectory("cubefall-standin-").FullName;
        await File.WriteAllTextAsync(Path.Combine(folder, SqliteStore.FileName), "this is not a database, not at all, not even close to one");
        await using var host = await StandInHost.Start(folder: folder);
        // The name of the set-aside file ends in a part that varies, hence the pattern. Exactly
        // one match shows that the junk was kept and moved only once.
        Assert.Single(Directory.GetFiles(folder, SqliteStore.FileName + ".broken-*"));
        Assert.Contains(host.Log, l => l.Contains("set aside"));
        Assert.Equal(200, (await host.LoginReply("a")).Code());
    }
}
