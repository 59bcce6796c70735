/*
 * Checks that the board warm-up's target list still fits the code, by building the warm-up plan
 * and searching it for each named namespace.
 */
using System.Reflection;
using Cubefall.App;
using Cubefall.Engine.Warmup;
using Cubefall.Level;

namespace Cubefall.Tests.App;

public class BoardWarmupTests
{
    /// <summary>
    /// A target type stands for its whole namespace within its own assembly.
    /// </summary>
    private static bool From(MethodBase m, Type named) =>
        m.DeclaringType is { } t && t.Namespace == named.Namespace && t.Assembly == named.Assembly;

    [Fact]
    public void Every_namespace_the_board_warm_up_names_has_code_to_warm_and_its_calls_reach_generic_code_over_board_values()
    {
        var targets = BoardWarmup.Targets;
        var plan = JitWarmup.Plan(targets);

        // Compile targets must own planned methods, while follow-call targets need only appear
        // among the callers; the names left over go into the failure message.
        var empty = targets.Compile.Where(t => !plan.Own.Any(m => From(m, t)))
            .Concat(targets.FollowCalls.Where(t => !plan.Callers.Any(m => From(m, t))))
            .Select(t => t.Namespace).ToList();
        Assert.True(empty.Count == 0, "nothing to warm in " + string.Join(", ", empty));
        // A list of grid positions is what a blast collects its cells in.
        Assert.Contains(plan.GenericCode(), m => m.DeclaringType is { IsGenericType: true } d && d.GetGenericArguments().Contains(typeof(GridPos)));
    }
}
