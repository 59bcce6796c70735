/*
 * Parses a JSON settings element over the default limits, checks either the figures that come back
 * or the FormatException, and then asks the parsed limits to judge two names.
 */
using Cubefall.Backend.StandIn;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The "limits" member of the settings moves a range's figure, and a figure outside its own bounds does not read.</summary>
public class StandInLimitsParseTests
{
    [Theory]
    [InlineData("""{"incrementMax":20,"cupCountMax":500,"rankingScoreMax":9,"socialNameMax":12}""", true)]
    [InlineData("""{"incrementMax":0}""", false)]
    [InlineData("""{"socialNameMax":1001}""", false)]
    [InlineData("""{"rankingScoreMax":-1}""", false)]
    public void The_settings_move_the_figures_within_their_bounds(string json, bool reads)
    {
        var e = System.Text.Json.JsonDocument.Parse(json).RootElement;
        if (!reads)
        {
            Assert.Throws<FormatException>(() => StandInLimits.Parse(e, new StandInLimits()));
            return;
        }
        var l = StandInLimits.Parse(e, new StandInLimits());
        Assert.Equal((20, 500, 9, 12), (l.IncrementMax, l.CupCountMax, l.RankingScoreMax, l.SocialNameMax));
        // SocialName returns null for a name it accepts, so with socialNameMax at 12 the
        // 13-character name gets a non-null result and the 12-character one gets null.
        Assert.NotNull(l.SocialName(new string('n', 13)));
        Assert.Null(l.SocialName(new string('n', 12)));
    }
}
