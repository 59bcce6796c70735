using Cubefall.InGame.Endings;

namespace Cubefall.Tests.InGame.Endings;

public class LuckDrawWidgetTests
{
    [Theory]
    [InlineData(2, 5)]  // moved on to the third stage: the second was completed
    [InlineData(1, 3)]
    [InlineData(0, 8)]  // started over: the last stage was completed, never one before the first
    [InlineData(9, 8)]  // an index past the stages reads the last
    public void The_ticket_gain_fills_to_the_stage_the_win_completed(int current, int full) =>
        Assert.Equal(full, VictoryLuckDrawWidget.CompletedStageTarget(new[] { 3, 5, 8 }, current, 1));

    [Fact]
    public void Without_stages_the_current_target_is_used() =>
        Assert.Equal(4, VictoryLuckDrawWidget.CompletedStageTarget(Array.Empty<int>(), 0, 4));
}
