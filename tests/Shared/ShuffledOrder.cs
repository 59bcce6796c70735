using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cubefall.Testing;

/// <summary>
/// Runs the test classes, and the tests of each class, in an order shuffled by the seed in
/// <c>CUBEFALL_TEST_SEED</c>, so a test that leans on what an earlier one left shows up; the same seed gives
/// the same order. Without the variable the order is xunit's own.
/// </summary>
public sealed class ShuffledOrder : ITestCaseOrderer, ITestCollectionOrderer
{
    public const string SeedVariable = "CUBEFALL_TEST_SEED";

    private readonly DefaultTestCaseOrderer _cases;
    private readonly DefaultTestCollectionOrderer _collections = new();

    public ShuffledOrder(IMessageSink diagnostics) => _cases = new DefaultTestCaseOrderer(diagnostics);

    /// <summary>The seed asked for, or null for xunit's own order.</summary>
    public static int? Seed =>
        int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : null;

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
    {
        var ordered = _cases.OrderTestCases(testCases).ToList();
        if (Seed is not { } seed || ordered.Count == 0) return ordered;
        return Shuffle(ordered, seed, ordered[0].TestMethod.TestClass.Class.Name);
    }

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        if (Seed is not { } seed) return _collections.OrderTestCollections(testCollections);
        // A collection's id is new in every run; its name is not.
        var ordered = testCollections.OrderBy(c => c.DisplayName, StringComparer.Ordinal).ToList();
        return Shuffle(ordered, seed, "collections");
    }

    /// <summary>A Fisher–Yates shuffle from a start order that does not depend on the run, mixed per list.</summary>
    internal static List<T> Shuffle<T>(List<T> items, int seed, string list)
    {
        var random = new Random(seed ^ StableHash(list));
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
        return items;
    }

    // string.GetHashCode changes from process to process; the order must not.
    private static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) h = (h ^ c) * 16777619;
        return (int)h;
    }
}
