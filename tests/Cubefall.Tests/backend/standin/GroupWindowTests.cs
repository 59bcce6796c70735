using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Store;
using Microsoft.Data.Sqlite;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// A window's simulated members are written with its first group and shown by every later one, so a join that makes
/// a new group writes its own rows only; stores made before that keep their groups.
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
    public async Task A_new_group_of_a_window_writes_its_own_rows_only_and_shows_the_windows_simulated_members()
    {
        await using var host = await StandInHost.Start(simulation: true, settings: CupRace);
        var (ann, bob, cid) = (await host.Login("ann"), await host.Login("bob"), await host.Login("cid"));
        var (start, end) = (host.At(0), host.At(86_400_000));
        var first = await host.Join(ann, start, end, 0, 0);
        var before = Rows(host);

        // A group of 30 with one place kept is full with its first player: each join makes a group.
        var second = await host.Join(bob, start, end, 0, 0);
        Assert.InRange(Rows(host) - before, 1, 3);
        var third = await host.Join(cid, start, end, 0, 0);

        Assert.Equal(3, new[] { first, second, third }.Select(j => (string)j[1]!).Distinct().Count());
        var rivals = new[] { (first, ann), (second, bob), (third, cid) }
            .Select(j => Members(j.Item1).Keys.Cast<string>().Where(k => k != Documents.Md5(j.Item2)).Order().ToList()).ToList();
        Assert.All(rivals, r => Assert.Equal(29, r.Count));
        Assert.All(rivals, r => Assert.Equal(rivals[0], r));
        // A group answered later shows the same members as at its join, and each group holds its own player alone.
        var asked = Members(await host.QueryGroup((string)second[1]!)).Keys.Cast<string>().ToList();
        Assert.Equal(30, asked.Count);
        Assert.Contains(Documents.Md5(bob), asked);
        Assert.DoesNotContain(Documents.Md5(ann), asked);
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Groups_with_room_take_the_next_players_and_a_full_one_takes_none(string store)
    {
        var settings = new StandInSettings { Groups = new Dictionary<int, GroupSize> { [1] = new GroupSize(5, 3) } };
        await using var host = await StandInHost.Start(simulation: true, settings: settings, store: store);
        var (start, end) = (host.At(0), host.At(86_400_000));
        var groups = new List<string>();
        for (int i = 0; i < 7; i++) groups.Add((string)(await host.Join(await host.Login("p" + i), start, end, 1, 0))[1]!);

        // Two simulated members and three places in each group: 3, 3 and 1.
        Assert.Equal(new[] { 3, 3, 1 }, groups.GroupBy(g => g).Select(g => g.Count()));
        Assert.All(groups.Distinct(), g => Assert.InRange(host.Server.Store.FindGroup(g)!.Members.Count, 3, 5));
        // A player already in the open group is put in a new one.
        var again = (string)(await host.Join(await host.Login("p6"), start, end, 1, 0))[1]!;
        Assert.DoesNotContain(again, groups);
    }

    [Fact]
    public async Task A_store_whose_groups_hold_their_simulated_members_keeps_them_and_takes_new_joins()
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-standin-").FullName;
        var (start, end) = (new DateTimeOffset(new StandInHost.Clock().Now).ToUnixTimeMilliseconds(), 0L);
        end = start + 86_400_000;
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
                $"INSERT INTO rank_groups VALUES ('old-full', 1, {start}, {end}, 0, 3, 0, 1), ('old-open', 1, {start}, {end}, 0, 3, 1, 1);" +
                "INSERT INTO group_members VALUES ('old-full', 'sim-a', '{}', 1, 0), ('old-full', 'sim-b', '{}', 1, 1), ('old-full', 'real-a', '{}', 1, 2), " +
                "('old-open', 'sim-c', '{}', 1, 0), ('old-open', 'real-b', '{}', 1, 1);";
            old.ExecuteNonQuery();
        }
        var settings = new StandInSettings { Groups = new Dictionary<int, GroupSize> { [1] = new GroupSize(3, 1) } };
        await using var host = await StandInHost.Start(folder: folder, settings: settings);

        Assert.Equal(new[] { "sim-a", "sim-b", "real-a" }, host.Server.Store.FindGroup("old-full")!.Members.Select(m => m.UserId));
        var me = await host.Login("me");
        Assert.Equal("old-open", (string)(await host.Join(me, start, end, 1, 0))[1]!);
        Assert.Equal(new[] { "sim-c", "real-b", me }, host.Server.Store.FindGroup("old-open")!.Members.Select(m => m.UserId));
        // Both are full now: the next join makes the window's third group.
        var next = (string)(await host.Join(await host.Login("you"), start, end, 1, 0))[1]!;
        Assert.DoesNotContain(next, new[] { "old-full", "old-open" });
        Assert.Single(host.Server.Store.FindGroup(next)!.Members);
        lock (host.Log) Assert.DoesNotContain(host.Log, l => l.Contains("failed", StringComparison.Ordinal));
    }
}
