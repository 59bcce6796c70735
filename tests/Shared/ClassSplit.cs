namespace Cubefall.Testing;

/// <summary>How a split run shares the test classes out among its processes.</summary>
public static class ClassSplit
{
    /// <summary>
    /// Shares the classes (by name, each weighed by its number of test cases) out in <paramref name="groups"/>
    /// groups of about equal weight: the heaviest first, each to the lightest group so far. The same classes and
    /// seed give the same groups; a seed also changes which classes meet in a process (among classes of about the
    /// same weight), so a test that leans on what another class left shows up under some seed.
    /// </summary>
    public static List<List<string>> Split(IReadOnlyDictionary<string, int> weights, int groups, int? seed)
    {
        var names = weights.Keys.OrderBy(n => n, StringComparer.Ordinal).ToList();
        if (seed is { } s) names = ShuffledOrder.Shuffle(names, s, "classes");
        // A stable sort: within a band of weights, the (shuffled) name order stands.
        var ordered = names.OrderByDescending(n => Band(weights[n])).ToList();
        var shares = Enumerable.Range(0, Math.Max(1, groups)).Select(_ => (Weight: 0L, Classes: new List<string>())).ToList();
        foreach (var name in ordered)
        {
            var lightest = 0;
            for (var i = 1; i < shares.Count; i++)
                if (shares[i].Weight < shares[lightest].Weight) lightest = i;
            shares[lightest].Classes.Add(name);
            shares[lightest] = (shares[lightest].Weight + Math.Max(1, weights[name]), shares[lightest].Classes);
        }
        return shares.Where(g => g.Classes.Count > 0).Select(g => g.Classes).ToList();
    }

    // Weights a half of each other apart fall in one band.
    private static int Band(int weight) => (int)Math.Floor(Math.Log2(Math.Max(1, weight)) * 2);
}
