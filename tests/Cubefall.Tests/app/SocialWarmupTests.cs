using System.Reflection;
using Cubefall.App;
using Cubefall.Engine.Warmup;

namespace Cubefall.Tests.App;

public class SocialWarmupTests
{
    [Fact]
    public void Every_namespace_the_social_warm_up_follows_has_code_and_the_sample_group_ranks_as_a_race_ranks()
    {
        var targets = SocialWarmup.Targets;
        var plan = JitWarmup.Plan(targets);
        static bool From(MethodBase m, Type named) => m.DeclaringType is { } t && t.Namespace == named.Namespace && t.Assembly == named.Assembly;
        var empty = targets.FollowCalls.Where(t => !plan.Callers.Any(m => From(m, t))).Select(t => t.Namespace).ToList();
        Assert.True(empty.Count == 0, "nothing to follow in " + string.Join(", ", empty));

        // One win ahead of two without: the winner first, the two others in the group's order.
        var ranked = SocialWarmup.RankSampleGroup();
        Assert.Equal(new[] { "sample1", "sample0", "sample2" }, ranked.Select(m => m.userId));
    }
}
