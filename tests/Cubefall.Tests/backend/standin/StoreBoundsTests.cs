using System.Text;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>What a player who repeats a request can make the store keep: the figures of the limits, and no more.</summary>
public class StoreBoundsTests
{
    private static readonly HttpClient Http = new();

    private static async Task<string> RankingForm(StandInHost host, string method, string form)
    {
        using var reply = await Http.PostAsync($"http://127.0.0.1:{host.Server.Port}{RankingServiceMethods.PathPrefix}?s={method}",
            new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"));
        return await reply.Content.ReadAsStringAsync();
    }

    private static async Task<string> UploadArchive(StandInHost host, string userId, string projectId, int bytes)
    {
        using var form = new MultipartFormDataContent { { new StringContent(userId), "userId" }, { new StringContent(projectId), "projectId" },
            { new ByteArrayContent(new byte[bytes]), "file", "archive" } };
        using var reply = await Http.PostAsync(host.Server.Url + ArchiveRoutes.Upload, form);
        return await reply.Content.ReadAsStringAsync();
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Made_up_windows_rank_ids_accounts_and_projects_leave_the_store_within_its_figures(string store)
    {
        await using var host = await StandInHost.Start(simulation: true, store: store);
        var me = await host.Login("me");
        var (start, end) = host.RaceWindow(1);
        var rankId = long.Parse(host.Time.Now.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture) + "00", System.Globalization.CultureInfo.InvariantCulture);
        var refused = 0;
        for (int i = 0; i < 2000; i++)
        {
            // A window one millisecond on each time, as an attacker's loop sends it, and its own race's once in a while.
            var join = i % 500 == 0 ? await host.Join(me, start, end, 1, 0) : await host.Join(me, start + i, end + i, 1, 0);
            refused += join.Code() == StandInCodes.OutOfBounds ? 1 : 0;
            await RankingForm(host, "Server_ActiveRankID.pullActiveRank", $"fbid=&devicesid=d{i % 7}&ostype=android&activeType=collectbell&rankId={rankId + 100L * 1000 * i + (i == 0 ? 0 : 1)}&project=2");
        }
        Assert.Equal(1996, refused);
        // 2,000 events in batches of the most a test body holds (15), each under another made-up user id.
        for (int i = 0; i < 134; i++)
            Assert.Equal(StandInCodes.UnknownUser, StandInHost.Read((await host.Post("v1/dataEvent", StandInLimitsTests.Events(15, "no-account-" + i))).reply).Code());
        for (int i = 0; i < 20; i++)
            Assert.Equal(StandInCodes.OutOfBounds.ToString(System.Globalization.CultureInfo.InvariantCulture), await UploadArchive(host, me, "project-" + i, 3 << 20));

        var db = host.Server.Store;
        var limits = host.Server.Settings.Limits;
        Assert.InRange(db.Count("rank_windows"), 1, RaceCalendar.MostWindowsWithin(limits.WindowKeptDays));
        Assert.InRange(db.Count("window_members"), 1, RaceCalendar.MostWindowsWithin(limits.WindowKeptDays) * 30);
        // The one rank id the calendar names (today's) and no other.
        Assert.Equal(1, db.Count("ranking_seeds"));
        Assert.InRange(db.Count("ranking_scores"), 30, 50);
        Assert.Equal(0, db.Count("data_events"));
        Assert.Equal(0, db.Count("archives"));
        lock (host.Log) Assert.DoesNotContain(host.Log, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Windows_rankings_and_events_past_keeping_are_pruned_and_the_cups_ranking_stays()
    {
        await using var host = await StandInHost.Start(simulation: true);
        var me = await host.Login("me");
        var group = (string)(await host.JoinRace(me, 1))[1]!;
        var day = host.Time.Now.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture);
        await RankingForm(host, "Server_ActiveRankID.pullActiveRank", $"fbid=&devicesid=d1&ostype=android&activeType=collectstar&rankId={day}03&project=2");
        await RankingForm(host, "Server_Cups.pullCpusRank", "fbid=&devicesid=d1&ostype=android&project=2");
        Assert.Equal(200, StandInHost.Read((await host.Post("v1/dataEvent", StandInLimitsTests.Events(3, me))).reply).Code());
        var db = host.Server.Store;
        Assert.Equal((1, 2, 3), (db.Count("rank_groups"), db.Count("ranking_seeds"), db.Count("data_events")));

        // A week on, the events are gone and the rest is kept; a month on, the window and the tournament ranking too.
        host.Time.Now = host.Time.Now.AddDays(7).AddHours(1);
        host.Server.PruneNow();
        Assert.Equal((1, 2, 0), (db.Count("rank_groups"), db.Count("ranking_seeds"), db.Count("data_events")));
        Assert.Equal(200, (await host.QueryGroup(group)).Code());
        host.Time.Now = host.Time.Now.AddDays(24);
        host.Server.PruneNow();
        Assert.Equal((0L, 0L, 0L, 1L), (db.Count("rank_groups"), db.Count("group_members"), db.Count("window_members"), db.Count("ranking_seeds")));
        Assert.Equal(StandInCodes.UnknownGroup, (await host.QueryGroup(group)).Code());
        lock (host.Log) Assert.Contains(host.Log, l => l.Contains("pruned 1 group windows", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Completed_mails_past_keeping_are_pruned_and_open_ones_stay(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var db = host.Server.Store;
        var now = new DateTimeOffset(host.Time.Now).ToUnixTimeMilliseconds();
        var day = 86_400_000L;
        var kept = host.Server.Settings.Limits.MailKeptDays;
        // (id, days ago, completed): an old completed mail goes; an old open one and a recent completed one stay.
        foreach (var (id, ago, done) in new[] { ("old-done", kept + 1, true), ("old-open", kept + 1, false), ("new-done", 1, true) })
        {
            db.AddMail("me", new MailRow(id, 1, "{}", 0, now - ago * day));
            if (done) Assert.True(db.CompleteMail("me", id, "{}"));
        }
        host.Server.PruneNow();
        Assert.Equal(2, db.Count("mails"));
        Assert.Equal(["old-open"], db.OpenMails("me").Select(m => m.Id));
        Assert.False(db.CompleteMail("me", "old-done", "{}")); // a pruned mail is not opened again
        lock (host.Log) Assert.Contains(host.Log, l => l.Contains("1 completed mails", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_write_ahead_log_is_cut_back_while_readers_keep_reading()
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-wal-").FullName;
        try
        {
            using var store = SqliteStore.Open(folder, _ => { });
            store.WalMaxBytes = 1 << 20;
            var ids = Enumerable.Range(0, 20).Select(i => store.LoginOrCreate("deviceId", "wal-" + i, "IT", "user-" + i, 1).UserId).ToList();
            using var stop = new CancellationTokenSource();
            // Readers that nearly always hold a snapshot of the log, as a loaded server's requests do.
            var readers = Enumerable.Range(0, 4).Select(r => Task.Run(() =>
            {
                while (!stop.IsCancellationRequested) store.FindAccount(ids[r]);
            })).ToList();
            var pad = new string('p', 50_000);
            // On a busy machine the saves take long enough for the store's timer to cut the log back while they
            // run: the log must have outgrown its size at some point, not at the end.
            long peak = 0;
            for (int round = 0; round < 200; round++)
            {
                store.SaveDocument(ids[round % ids.Count], _ => ("{\"userData\":{\"CurLevel\":" + round + ",\"Pad\":\"" + pad + "\"}}", round));
                peak = Math.Max(peak, store.WalBytes());
            }
            Assert.True(peak > store.WalMaxBytes, "the saves wrote less than the log's size");
            var cutBack = SpinWait.SpinUntil(() => store.WalBytes() <= store.WalMaxBytes, TimeSpan.FromSeconds(60));
            stop.Cancel();
            await Task.WhenAll(readers);
            Assert.True(cutBack, $"the log stayed at {store.WalBytes()} bytes");
            Assert.Contains("\"CurLevel\":199", store.FindAccount(ids[199 % ids.Count])!.Document);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }
}
