/*
 * Checks ClassSplit on made-up class weights: completeness, balance, repeatability, the effect of
 * a seed, and the case of fewer classes than groups.
 */
namespace Cubefall.Tests.Testing;

/// <summary>How a split run shares the test classes out among its processes.</summary>
public class ClassSplitTests
{
    // Classes of very different sizes, as the suite has: a few of many tests, many of a few.
    private static Dictionary<string, int> Classes() =>
        Enumerable.Range(0, 120).ToDictionary(i => $"Cubefall.Tests.Class{i:000}", i => i % 17 == 0 ? 60 + i : 1 + i % 9);

    [Theory]
    [InlineData(1, null)]
    [InlineData(4, null)]
    [InlineData(4, 7)]
    [InlineData(6, 123456)]
    public void Every_class_runs_once_in_groups_of_about_equal_weight(int groups, int? seed)
    {
        var classes = Classes();
        var split = ClassSplit.Split(classes, groups, seed);

        Assert.Equal(groups, split.Count);
        // Comparing sorted names catches a lost class as well as one placed twice.
        Assert.Equal(classes.Keys.Order(), split.SelectMany(g => g).Order());
        var weights = split.Select(g => g.Sum(c => classes[c])).ToList();
        // Each class goes to the lightest group, so the gap between groups cannot exceed the
        // heaviest class, here 60 + 119 = 179.
        Assert.True(weights.Max() - weights.Min() <= classes.Values.Max(), string.Join(", ", weights));
        Assert.Equal(split, ClassSplit.Split(classes, groups, seed));
    }

    [Fact]
    public void A_seed_changes_which_classes_meet_and_fewer_classes_than_groups_leave_no_empty_group()
    {
        var classes = Classes();
        // Compares only the first group for five seeds; two differing results are enough.
        var seeds = Enumerable.Range(1, 5).Select(seed => ClassSplit.Split(classes, 4, seed)[0]).ToList();
        Assert.True(seeds.Distinct(new ListComparer()).Count() > 1, "every seed put the same classes together");

        // A goes to the first group and B to the still empty second; the other two of the four get
        // nothing and are dropped.
        var two = new Dictionary<string, int> { ["A"] = 3, ["B"] = 1 };
        Assert.Equal(new[] { new[] { "A" }, new[] { "B" } }, ClassSplit.Split(two, 4, null).Select(g => g.ToArray()));
    }

    /// <summary>
    /// Lists compare by reference by default, which would make all five distinct whatever they
    /// hold, so this compares contents in order.
    /// </summary>
    private sealed class ListComparer : IEqualityComparer<List<string>>
    {
        public bool Equals(List<string>? a, List<string>? b) => a!.SequenceEqual(b!);
        /// <summary>
        /// Equal lists have equal counts, as a hash needs; lists of the same length merely collide
        /// and go on to Equals.
        /// </summary>
        public int GetHashCode(List<string> list) => list.Count;
    }
}
