using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The game's own backend client against a fresh stand-in, operation by operation.</summary>
public class ClientRoundTripTests
{
    private sealed class Rig : IAsyncDisposable
    {
        public TestWorld World { get; } = new();
        public StandInHost Host { get; private init; } = null!;
        public SdkConfig Config { get; private init; } = null!;

        public static async Task<Rig> Start()
        {
            var host = await StandInHost.Start();
            // The stand-in keeps the events and save files of the game's own project only.
            var config = BackendWorld.StandardConfig(host.Server.Port);
            config.projectId = StandInWire.Project;
            var rig = new Rig { Host = host, Config = config };
            ZarnitSdk.Init(config);
            return rig;
        }

        /// <summary>
        /// Logs in by device id and returns the user id. The country is changed on the config
        /// object already given to Init, and the client must pick it up for this login: the local
        /// ranking test depends on it.
        /// </summary>
        public async Task<string> Login(string uid, string country = "it")
        {
            Config.country = country;
            var res = await ZarnitSdk.UserUidLogin(uid, Constants.Uid_Category_Device);
            return res!.serverUserInfo!.userId!;
        }

        public async ValueTask DisposeAsync()
        {
            await Host.DisposeAsync();
            World.Dispose();
        }
    }

    [Fact]
    public async Task Logins_saves_and_binds_round_trip_through_the_client()
    {
        await using var rig = await Rig.Start();
        var first = await ZarnitSdk.UserUidLogin("device-1", Constants.Uid_Category_Device);
        Assert.Equal(200, first!.code);
        Assert.True(Guid.TryParse(first.serverUserInfo!.userId, out _));
        // A new account has an empty string as its data, not null and not an empty JSON object.
        Assert.Equal("", first.serverUserInfo.data);
        var id = first.serverUserInfo.userId!;

        Assert.Equal(200, (await ZarnitSdk.UserSaveData(id, """{"userData":{"CurLevel":5,"Name":"Ann"}}"""))!.code);
        // This save names only Coin. The later login must still return CurLevel and Name, so a
        // save merges into the stored document and does not replace it.
        Assert.Equal(200, (await ZarnitSdk.UserSaveData(id, """{"userData":{"Coin":7}}"""))!.code);
        var again = await ZarnitSdk.UserUidLogin("device-1", Constants.Uid_Category_Device);
        Assert.Equal(id, again!.serverUserInfo!.userId);
        Assert.Equal("""{"userData":{"CurLevel":5,"Name":"Ann","Coin":7}}""", again.serverUserInfo.data);

        var other = await rig.Login("device-2");
        // The first bind of an outside id succeeds and returns no user info. When a second account
        // tries the same id, the reply is code 100 with the info of the account that already owns
        // it.
        var free = await ZarnitSdk.UserUidBind(id, Constants.Uid_Category_Facebook, "fb-9:token-of-the-account-fb-9");
        Assert.Equal(200, free!.code);
        Assert.Null(free.serverUserInfo);
        var taken = await ZarnitSdk.UserUidBind(other, Constants.Uid_Category_Facebook, "fb-9:token-of-the-account-fb-9");
        Assert.Equal(100, taken!.code);
        Assert.Equal(id, taken.serverUserInfo!.userId);
    }

    [Fact]
    public async Task Rankings_groups_mails_and_the_server_time_round_trip_through_the_client()
    {
        await using var rig = await Rig.Start();
        var ids = new Dictionary<int, string>();
        // Levels are saved in the order 10, 50, 30, so a ranking in order of arrival would fail.
        // Globally the order is 50, 30, 10; the local list for the "it" player is 30, 10, without
        // the "de" player.
        foreach (var (level, country) in new[] { (10, "it"), (50, "de"), (30, "it") })
        {
            ids[level] = await rig.Login("p" + level, country);
            await ZarnitSdk.UserSaveData(ids[level], "{\"userData\":{\"CurLevel\":" + level + "}}");
        }
        var top = await ZarnitSdk.QueryTopInfo(ids[10], new List<int> { Constants.top_category_global, Constants.top_category_local });
        // Rankings identify players by the MD5 of the user id, so the expected ids are hashed
        // before comparing. Key 1 holds the global list and key 2 the local one.
        Assert.Equal(new[] { ids[50], ids[30], ids[10] }.Select(Documents.Md5), top!.topInfoDictionary[1].Select(r => r.encryptUserId));
        Assert.Equal(new[] { ids[30], ids[10] }.Select(Documents.Md5), top.topInfoDictionary[2].Select(r => r.encryptUserId));
        Assert.Equal(new DateTimeOffset(rig.Host.Time.Now).ToUnixTimeMilliseconds(), top.curServerTime);

        var (start, end) = rig.Host.RaceWindow(2);
        // The window comes from the host's own clock, and category 2 has to be repeated in the
        // later save and query of this group.
        var join = new JoinGroupParams { userId = ids[10], startTime = start, endTime = end, data = "{}", category = 2, level = 2 };
        var group = await ZarnitSdk.GroupJoin(join);
        Assert.Equal(200, group!.code);
        Assert.Equal(2, group.level);
        Assert.Equal(200, (await ZarnitSdk.GroupSaveData(ids[10], group.groupId, """{"SpaceMissionCnt":2}""", 2))!.code);
        var queried = await ZarnitSdk.GroupQuery(group.groupId, 2);
        Assert.Equal("""{"SpaceMissionCnt":2}""", queried!.memberInfoDict![Documents.Md5(ids[10])]);
        // The player of level 30 never joined this group, so the save must be refused although the
        // account exists.
        Assert.NotEqual(200, (await ZarnitSdk.GroupSaveData(ids[30], group.groupId, "{}", 2))!.code);
        Assert.NotEqual(200, (await ZarnitSdk.GroupQuery("no-such-group", 2))!.code);

        // The mail is put straight into the store, as the test only follows how the client lists
        // and completes it.
        rig.Host.Server.Store.AddMail(ids[10], new MailRow("m1", Constants.email_category_system, "hello", 0, 1));
        Assert.Equal("m1", Assert.Single((await ZarnitSdk.EmailQuery(ids[10]))!.userEmailsList!).id);
        Assert.Equal(200, (await ZarnitSdk.EmailComplete(ids[10], "m1", ""))!.code);
        // With its one mail completed, the list comes back as null and not as an empty list, so
        // callers must check for null.
        Assert.Null((await ZarnitSdk.EmailQuery(ids[10]))!.userEmailsList);
        Assert.Equal(StandInCodes.UnknownUser, (await ZarnitSdk.EmailQuery("nobody"))!.code);

        Assert.Equal(new DateTimeOffset(rig.Host.Time.Now).ToUnixTimeMilliseconds(), (await ZarnitSdk.QueryServerTime())!.curServerTime);
        // An endpoint the game never calls answers 404, which the client reads as no reply.
        Assert.Null(await ZarnitSdk.UserLogin(ids[10]));
    }

    [Fact]
    public async Task Three_data_events_make_one_batch_and_a_flush_sends_what_is_queued()
    {
        await using var rig = await Rig.Start();
        var id = await rig.Login("d");
        // The last argument asks for an immediate flush. With false, events wait in the client:
        // two stay queued and the store has none, then the third empties the queue.
        ZarnitSdk.AddDataEvent(id, "a", false);
        ZarnitSdk.AddDataEvent(id, "b", false);
        Assert.Equal(2, ZarnitSdk.QueuedDataEvents());
        Assert.Equal(0, rig.Host.Server.Store.EventCount());
        ZarnitSdk.AddDataEvent(id, "c", false);
        Assert.Equal(0, ZarnitSdk.QueuedDataEvents());
        // The queue is empty before the batch has arrived, so the store is polled instead of read
        // once.
        Assert.True(ScriptedPeer.Eventually(() => rig.Host.Server.Store.EventCount() == 3));
        // A single event with the flush flag goes out without waiting for two more, which brings
        // the store from 3 to 4.
        ZarnitSdk.AddDataEvent(id, "d", true);
        Assert.True(ScriptedPeer.Eventually(() => rig.Host.Server.Store.EventCount() == 4));
    }

    [Fact]
    public async Task An_archive_uploads_and_downloads_whole_and_replaces_the_file_it_lands_on()
    {
        await using var rig = await Rig.Start();
        var id = await rig.Login("arc");
        Directory.CreateDirectory(rig.World.Folder);
        // The directory ends in a separator because the path is formed by plain joining with the
        // file name, as the lines below do.
        var dir = rig.World.Folder + Path.DirectorySeparatorChar;
        // The cast wraps at 256, so i = 37 gives 259 and is stored as 3. As 7 shares no factor
        // with 256, every byte value occurs, including zero and those that are not valid text.
        var bytes = Enumerable.Range(0, 10_000).Select(i => (byte)(i * 7)).ToArray();
        await File.WriteAllBytesAsync(dir + "save.bin", bytes);
        var up = await ZarnitSdk.UploadArchive(id, dir, "save.bin", "");
        Assert.Equal(200, up.code);
        Assert.False(string.IsNullOrEmpty(up.uploadCode));

        // The target already exists, so a download that appended to it would fail the byte
        // comparison.
        await File.WriteAllTextAsync(dir + "back.bin", "old bytes that must not stay in front");
        var down = await ZarnitSdk.DownloadArchive(id, dir, "back.bin");
        Assert.Equal(200, down.code);
        Assert.Equal(up.uploadCode, down.uploadCode);
        Assert.Equal(bytes, await File.ReadAllBytesAsync(dir + "back.bin"));

        // This account logged in but never uploaded: the answer is 404, and no empty or partial
        // file may be left behind.
        var none = await ZarnitSdk.DownloadArchive(await rig.Login("nobody-saved"), dir, "none.bin");
        Assert.Equal(404, none.code);
        Assert.False(File.Exists(dir + "none.bin"));
        // A missing local file surfaces as an exception, not as a result code, so callers have to
        // handle both kinds of failure.
        await Assert.ThrowsAsync<FileNotFoundException>(() => ZarnitSdk.UploadArchive(id, dir, "missing.bin", ""));
    }
}
