using Cubefall.App;

namespace Cubefall.Tests.App;

public class SocialWarmupTests
{
    [Fact]
    public void The_warm_ups_sample_group_ranks_as_a_race_ranks_its_members()
    {
        // One win ahead of two without: the winner first, the two others in the group's order.
        var ranked = SocialWarmup.RankSampleGroup();
        Assert.Equal(new[] { "sample1", "sample0", "sample2" }, ranked.Select(m => m.userId));
    }
}
