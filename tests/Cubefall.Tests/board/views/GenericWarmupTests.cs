/*
 * Runs GenericWarmup.Find on one sample method and checks the names of the generic methods it
 * returns, then checks that Prepare handles at least one of them. The sample is handed over by
 * reflection, and the test does not call it itself.
 */
using System.Reflection;
using Cubefall.Board;
using Cubefall.Board.Views;

namespace Cubefall.Tests.Board.Views;

public class GenericWarmupTests
{
    private static class Caller
    {
        public static int Positions()
        {
            var list = new List<GridPos> { new(1, 2) };
            list.Sort((a, b) => a.x.CompareTo(b.x));
            // The negative case: instantiations over reference types share code, so no String one
            // may turn up.
            var names = new List<string> { "a" };
            return list.Count + names.Count;
        }
    }

    [Fact]
    public void FindsTheValueTypeGenericsACallerUsesAndWhatTheyCallButNotSharedReferenceTypeCode()
    {
        // Formats each method as type<first argument>.method, so a constructor reads
        // List`1<GridPos>..ctor, with two dots.
        var found = GenericWarmup.Find(new[] { typeof(Caller).GetMethod(nameof(Caller.Positions))! })
            .Select(m => $"{m.DeclaringType!.Name}<{m.DeclaringType.GetGenericArguments().FirstOrDefault()?.Name}>.{m.Name}")
            .ToList();
        Assert.Contains("List`1<GridPos>..ctor", found);
        Assert.Contains("List`1<GridPos>.Add", found);
        Assert.Contains("List`1<GridPos>.Sort", found);
        // Reached through Add and Sort, not called by the caller itself.
        Assert.Contains("List`1<GridPos>.AddWithResize", found);
        Assert.Contains(found, f => f.StartsWith("ArraySortHelper`1<GridPos>.", StringComparison.Ordinal));
        Assert.DoesNotContain(found, f => f.Contains("<String>", StringComparison.Ordinal));
        Assert.True(GenericWarmup.Prepare(GenericWarmup.Find(new[] { typeof(Caller).GetMethod(nameof(Caller.Positions))! })) > 0);
    }
}
