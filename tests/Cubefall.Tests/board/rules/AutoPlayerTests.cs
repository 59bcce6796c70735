using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class AutoPlayerTests
{
    // A spread of shipped levels, one from each stretch of kinds; the full set is the levels benchmark's.
    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(233)]
    [InlineData(412)]
    [InlineData(737)]
    [InlineData(1105)]
    [InlineData(2390)]
    [InlineData(3675)]
    public void Shipped_level_plays_to_its_end_with_every_counter_down(int level)
    {
        var player = new AutoPlayer(new BoardHarness(level, currentLevel: level - 1));
        var r = player.Play(LevelInfo.MainLine(level - 1));
        Assert.True(r.fault == null, r.fault);
        Assert.Contains(r.end, new[] { AutoPlayEnd.won, AutoPlayEnd.lost });
        var s = player.Harness.Status;
        Assert.True(s.levelEnded || s.levelWon);
        Assert.Equal(r.end == AutoPlayEnd.won ? 1 : 0, player.Game.Outcomes.Opened.Count(n => n == "EndRocketWindow"));
        Assert.Equal(r.end == AutoPlayEnd.lost ? 1 : 0, player.Game.Outcomes.LivesLost);
    }

    [Theory]
    // A rocket whose row holds two goal boxes fires before any group; one that reaches no goal waits.
    [InlineData("box,none,2\n", 2, 0)]
    [InlineData("cube,green,99\n", 0, 2)]
    public void PlayerFiresASpecialWhenItsLineReachesTheGoals(string targets, int x, int y)
    {
        var h = RulesBoard.Load("BBGYG\nYGYGY\nRwhwB", targets: targets, drop: RulesBoard.OrangeDrop);
        var tap = new AutoPlayer(h).PickTap();
        Assert.Equal(new GridPos(x, y), tap);
    }
}
