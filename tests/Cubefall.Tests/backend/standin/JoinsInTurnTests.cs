using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>Joins of one window wait for the one at work and then take their places together.</summary>
public class JoinsInTurnTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(30);

    private static GroupJoin Join(string user, int category = 0) =>
        new(user, category, 1000, 2000, 0, "{}", 30, 0, () => [], o => "g" + o);

    /// <summary>A store's place-taking: records each transaction's players; the first waits until the test lets it go.</summary>
    private sealed class FakePlaces
    {
        public readonly List<string[]> Transactions = new();
        public readonly ManualResetEventSlim FirstStarted = new(), LetFirstGo = new();
        public string? Failing;

        public string[] Take(IReadOnlyList<(GroupJoin join, long now)> joins)
        {
            bool first;
            lock (Transactions)
            {
                first = Transactions.Count == 0;
                Transactions.Add(joins.Select(j => j.join.UserId).ToArray());
            }
            if (first)
            {
                FirstStarted.Set();
                Assert.True(LetFirstGo.Wait(Generous));
            }
            if (joins.Any(j => j.join.UserId == Failing)) throw new InvalidOperationException("this player's place cannot be taken");
            return joins.Select(j => "group-of-" + j.join.UserId).ToArray();
        }
    }

    private static async Task<List<Task<string>>> WhileTheFirstIsAtWork(FakePlaces places, JoinsInTurn turns, params string[] others)
    {
        var first = Task.Run(() => turns.Take(Join("p0"), 5));
        Assert.True(places.FirstStarted.Wait(Generous));
        var rest = others.Select(u => Task.Run(() => turns.Take(Join(u), 5))).ToList();
        // The others are queued behind the first before it is let go: each has started and none can finish yet.
        var deadline = DateTime.UtcNow + Generous;
        while (rest.Any(t => t.Status < TaskStatus.Running) && DateTime.UtcNow < deadline) await Task.Delay(10);
        await Task.Delay(100);
        Assert.All(rest, t => Assert.False(t.IsCompleted));
        places.LetFirstGo.Set();
        return [first, .. rest];
    }

    [Fact]
    public async Task Joins_that_wait_for_the_one_at_work_take_their_places_in_one_transaction()
    {
        var places = new FakePlaces();
        var turns = new JoinsInTurn(places.Take);
        var all = await WhileTheFirstIsAtWork(places, turns, "p1", "p2", "p3", "p4");
        var groups = await Task.WhenAll(all).WaitAsync(Generous);

        Assert.Equal(["group-of-p0", "group-of-p1", "group-of-p2", "group-of-p3", "group-of-p4"], groups);
        Assert.Equal(2, places.Transactions.Count);
        Assert.Equal(["p1", "p2", "p3", "p4"], places.Transactions[1].Order());
    }

    [Fact]
    public async Task A_join_that_fails_costs_the_others_of_its_transaction_nothing()
    {
        var places = new FakePlaces { Failing = "p2" };
        var turns = new JoinsInTurn(places.Take);
        var all = await WhileTheFirstIsAtWork(places, turns, "p1", "p2", "p3");
        await Task.WhenAny(Task.WhenAll(all), Task.Delay(Generous));

        Assert.Equal("group-of-p1", await all[1]);
        Assert.Equal("group-of-p3", await all[3]);
        var e = await Assert.ThrowsAsync<InvalidOperationException>(() => all[2]);
        Assert.Contains("cannot be taken", e.Message);
        // The shared transaction failed, then each of its joins ran alone.
        Assert.Equal(3 + 2, places.Transactions.Count);
    }

    [Fact]
    public async Task Joins_of_different_windows_do_not_wait_for_each_other()
    {
        var places = new FakePlaces();
        var turns = new JoinsInTurn(places.Take);
        var first = Task.Run(() => turns.Take(Join("p0", category: 0), 5));
        Assert.True(places.FirstStarted.Wait(Generous));
        // The first is held at work: a join of another window is answered meanwhile.
        Assert.Equal("group-of-q1", await Task.Run(() => turns.Take(Join("q1", category: 1), 5)).WaitAsync(Generous));
        places.LetFirstGo.Set();
        Assert.Equal("group-of-p0", await first.WaitAsync(Generous));
    }
}
