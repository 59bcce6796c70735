using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;
using Microsoft.Data.Sqlite;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// A window's simulated members are written with its first group and shown by its groups in the seats no real
/// player holds, so a join writes its own row only; stores made before that keep their groups.
/// </summary>
public class GroupWindowTests
{
    private static readonly StandInSettings CupRace = new() { Groups = new Dictionary<int, GroupSize> { [0] = new GroupSize(30, 1) } };

    private static IDictionary<object, object> Members(object?[] reply) => (IDictionary<object, object>)reply[2]!;

    /// <summary>Every row of every table of the store's file.</summary>
    private static long Rows(StandInHost host)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(host.Folder, SqliteStore.FileName), Pooling = false }.ToString());
        c.Open();
        var tables = new List<string>();
        using (var list = c.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
            using var r = list.ExecuteReader();
            while (r.Read()) tables.Add(r.GetString(0));
        }
        long rows = 0;
        foreach (var table in tables)
        {
            using var count = c.CreateCommand();
            count.CommandText = $"SELECT COUNT(*) FROM \"{table}\"";
            rows += (long)count.ExecuteScalar()!;
        }
        return rows;
    }

    [Fact]
    public async Task Real_players_of_a_window_share_its_group_each_taking_a_simulated_members_seat_and_writing_its_own_row()
    {
        await using var host = await StandInHost.Start(simulation: true, settings: CupRace);
        var (ann, bob, cid) = (await host.Login("ann"), await host.Login("bob"), await host.Login("cid"));
        var first = await host.JoinRace(ann, 0);
        var before = Rows(host);

        var second = await host.JoinRace(bob, 0);
        Assert.InRange(Rows(host) - before, 1, 3);
        var third = await host.JoinRace(cid, 0);

        Assert.Single(new[] { first, second, third }.Select(j => (string)j[1]!).Distinct());
        // A lone player races a full field; each player after takes the seat of the last simulated member.
        Assert.Equal(new[] { 30, 30, 30 }, new[] { first, second, third }.Select(j => Members(j).Count));
        var sims = new[] { first, second, third }.Select(j => Members(j).Keys.Cast<string>().Except(new[] { ann, bob, cid }.Select(Documents.Md5)).ToList()).ToList();
        Assert.Equal(new[] { 29, 28, 27 }, sims.Select(s => s.Count));
        Assert.Equal(sims[0].Take(27), sims[2]);
        var asked = Members(await host.QueryGroup((string)second[1]!)).Keys.Cast<string>().ToList();
        Assert.Equal(30, asked.Count);
        Assert.Equal(new[] { ann, bob, cid }.Select(Documents.Md5), asked.TakeLast(3));
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_group_takes_real_players_until_it_is_full_and_the_seats_kept_for_them_stay_empty_of_simulated_ones(string store)
    {
        var settings = new StandInSettings { Groups = new Dictionary<int, GroupSize> { [1] = new GroupSize(5, 3) } };
        await using var host = await StandInHost.Start(simulation: true, settings: settings, store: store);
        var groups = new List<string>();
        for (int i = 0; i < 7; i++) groups.Add((string)(await host.JoinRace(await host.Login("p" + i), 1))[1]!);

        // Two simulated members while real players hold at most three seats, then fewer: 5 real players and 2.
        Assert.Equal(new[] { 5, 2 }, groups.GroupBy(g => g).Select(g => g.Count()));
        Assert.Equal(new[] { 5, 4 }, groups.Distinct().Select(g => host.Server.Store.FindGroup(g)!.Members.Count));
        // A player already in the open group is put in a new one.
        var again = (string)(await host.JoinRace(await host.Login("p6"), 1))[1]!;
        Assert.DoesNotContain(again, groups);
    }

    [Fact]
    public async Task A_store_whose_groups_hold_their_simulated_members_keeps_them_and_takes_new_joins()
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-standin-").FullName;
        // The space mission's weekend that runs at the host's clock (Sunday, 2026-03-01).
        var (start, end) = RaceCalendar.WindowAt(2, new DateTimeOffset(new StandInHost.Clock().Now).ToUnixTimeMilliseconds())!.Value;
        using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, SqliteStore.FileName), Pooling = false }.ToString()))
        {
            c.Open();
            using var old = c.CreateCommand();
            // The group tables as they were: a group's simulated members among its own rows, no room kept.
            old.CommandText =
                "CREATE TABLE rank_groups (group_id TEXT PRIMARY KEY, category BIGINT NOT NULL, start_time BIGINT NOT NULL, end_time BIGINT NOT NULL, " +
                "level BIGINT NOT NULL, size BIGINT NOT NULL, ordinal BIGINT NOT NULL, created BIGINT NOT NULL);" +
                "CREATE TABLE group_members (group_id TEXT NOT NULL, user_id TEXT NOT NULL, data TEXT NOT NULL, joined BIGINT NOT NULL, seq BIGINT NOT NULL, " +
                "PRIMARY KEY (group_id, user_id));" +
                $"INSERT INTO rank_groups VALUES ('old-full', 2, {start}, {end}, 0, 3, 0, 1), ('old-open', 2, {start}, {end}, 0, 3, 1, 1);" +
                "INSERT INTO group_members VALUES ('old-full', 'sim-a', '{}', 1, 0), ('old-full', 'sim-b', '{}', 1, 1), ('old-full', 'real-a', '{}', 1, 2), " +
                "('old-open', 'sim-c', '{}', 1, 0), ('old-open', 'real-b', '{}', 1, 1);";
            old.ExecuteNonQuery();
        }
        var settings = new StandInSettings { Groups = new Dictionary<int, GroupSize> { [2] = new GroupSize(3, 1) } };
        await using var host = await StandInHost.Start(folder: folder, settings: settings);

        Assert.Equal(new[] { "sim-a", "sim-b", "real-a" }, host.Server.Store.FindGroup("old-full")!.Members.Select(m => m.UserId));
        var me = await host.Login("me");
        Assert.Equal("old-open", (string)(await host.Join(me, start, end, 2, 0))[1]!);
        Assert.Equal(new[] { "sim-c", "real-b", me }, host.Server.Store.FindGroup("old-open")!.Members.Select(m => m.UserId));
        // Both are full now: the next join makes the window's third group.
        var next = (string)(await host.Join(await host.Login("you"), start, end, 2, 0))[1]!;
        Assert.DoesNotContain(next, new[] { "old-full", "old-open" });
        Assert.Single(host.Server.Store.FindGroup(next)!.Members);
        lock (host.Log) Assert.DoesNotContain(host.Log, l => l.Contains("failed", StringComparison.Ordinal));
    }
}
