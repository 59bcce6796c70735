/*
 * Checks how JitWarmup.Plan sorts methods: Compile types put their namespace's methods, within
 * their assembly, into Own, while FollowCalls types put theirs into Callers.
 */
using Cubefall.Engine.Warmup;

namespace Cubefall.Engine.Tests.Hosting;

public class JitWarmupPlanTests
{
    [Fact]
    public void A_plan_compiles_the_namespaces_of_the_types_it_is_given_and_reads_the_calls_of_the_others()
    {
        var plan = JitWarmup.Plan(new WarmupTargets { Compile = new[] { typeof(Tween) }, FollowCalls = new[] { typeof(JitWarmupPlanTests) } });

        Assert.Contains(plan.Own, m => m.DeclaringType == typeof(Behaviour));
        Assert.DoesNotContain(plan.Own, m => m.DeclaringType!.Assembly != typeof(Tween).Assembly || m.DeclaringType.Namespace != typeof(Tween).Namespace);
        Assert.Contains(plan.Callers, m => m.DeclaringType == typeof(JitWarmupPlanTests));
        Assert.DoesNotContain(plan.Callers, m => m.DeclaringType!.Namespace != typeof(JitWarmupPlanTests).Namespace);
        // With no targets given, the plan is empty rather than falling back to a default.
        Assert.Empty(JitWarmup.Plan(new WarmupTargets()).Own);
    }
}
