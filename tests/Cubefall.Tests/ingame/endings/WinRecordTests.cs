using Cubefall.Board;
using Cubefall.Core;
using Cubefall.InGame.Endings;

namespace Cubefall.Tests.InGame.Endings;

/// <summary>The win recorded when the board reports it is what the victory window shows after the bonus, with nothing reported twice.</summary>
public class WinRecordTests : EndingsFixture
{
    // Level 10 is a first-pass milestone; from the fifth level on the star chest takes the new stars.
    private const int Level = 9;

    public WinRecordTests() : base(currentLevel: Level) { }

    private int PlatformCalls(string name) => Services.PlatformLog.Lines.Count(l => l.Contains(name));

    /// <summary>Three reds in the top row make the goal: one tap wins, with moves left for the bonus.</summary>
    private void WinByOneTap()
    {
        Assert.True(Board.Load("RRR\nBGB\nGBG", targets: "cube,red,3\n", moves: 10));
        Assert.True(Host.RunUntil(() => Board.Game.Stage == GamePlay.StartStage.playing && Board.IsAtRest(), 10f), "the level never reached play");
        Assert.True(Board.Tap(0, 2));
        Assert.True(Host.RunUntil(() => Status.levelWon, 5f), "the level was not won");
    }

    [Fact]
    public void The_victory_window_after_the_bonus_shows_the_recorded_win_and_reports_nothing_twice()
    {
        WinByOneTap();
        Assert.Equal(1, PlatformCalls("SetLevel"));
        var tokens = PlatformCalls("SetAdjustEvent");
        Assert.InRange(tokens, 1, 3);

        // The bonus turns the moves left into rockets and fires them; their score can raise the stars.
        Assert.True(Host.RunUntil(() => IsShown(nameof(VictoryWindow)), 60f), "no victory window");
        var w = VictoryWindow.GetInstance()!;
        var stars = LevelWonBookkeeping.StarsFor(LevelWonBookkeeping.StarRatio(Status));
        Assert.Equal((stars, 0, stars), (w.Result!.Stars, w.Result.StarsBefore, w.Result.NewStars));
        Assert.Equal((Level, Level + 1), (w.Result.LevelBefore, w.Result.LevelAfter));
        Assert.Equal((stars, Status.score), (Progress.GetLevel(Level)!.stars, Progress.GetLevel(Level)!.bestScore));
        Assert.Equal(Level + 1, Progress.CurrentLevel);
        Assert.Equal(stars, Data.CollectStarNum);
        Assert.Equal((Level, Level + 1), (Status.mapFromLevel, Status.mapToLevel));
        Wait(2f);
        Assert.Equal(stars, w.StarsShown);

        Assert.Equal(1, PlatformCalls("SetLevel"));
        Assert.Equal(tokens, PlatformCalls("SetAdjustEvent"));
        Assert.Single(World.Events(LevelEndReport.Success));
    }
}
