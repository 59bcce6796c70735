/*
 * Checks what LevelStartReports.Send leaves behind when a level starts: lines in the platform log,
 * a stored preference and a level_enter event. Send reads the level and the brought boosters from
 * static GamePlay fields, so each test fills those before calling it. A fresh TestWorld and board
 * are made for each test case, and disposing the world ends it.
 */
using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;
using Cubefall.MiniGames;

namespace Cubefall.Tests.App;

public class LevelStartReportsTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly BoardHarness _board;

    public LevelStartReportsTests() => _board = _w.NewBoard();

    public void Dispose() => _w.Dispose();

    private List<string> Tokens() =>
        Services.PlatformLog.Lines.Where(l => l.StartsWith("native SetAdjustEvent", StringComparison.Ordinal)).ToList();

    private void Send(LevelInfo info, params PropChoice[] boosters)
    {
        // Both statics must be set before the call; a new GameStatus each time keeps the boosters
        // of an earlier send out of this one.
        GamePlay.mLevelInfo = info;
        GamePlay.mGameStatus = new GameStatus { startBoosters = boosters.ToList() };
        LevelStartReports.Send(_board.Game, false);
    }

    [Fact]
    public void A_start_reaches_the_native_layer_and_a_restart_in_place_a_second_time_marked_as_one()
    {
        GamePlay.mLevelInfo = new LevelInfo { index = 4 };
        GamePlay.mGameStatus = new GameStatus();
        LevelStartReports.Send(_board.Game, false);
        LevelStartReports.Send(_board.Game, true);
        // Index 4 is reported as level 5, since indexes count from 0. The two calls give three
        // lines, and only the last carries the restart mark 1.
        Assert.Equal(new[] { "native ReportLevelStart(5, 0)", "native ReportLevelStart(5, 0)", "native ReportLevelStart(5, 1)" },
            Services.PlatformLog.Lines.Where(l => l.StartsWith("native ReportLevelStart", StringComparison.Ordinal)));
    }

    [Fact]
    public void Only_a_main_line_level_takes_the_first_start_attribution_of_its_number()
    {
        // A small game's first level and a copy level count from 0 in their own lists: neither is level 1.
        Send(TimeLimitedLevelManager.Record(0));
        Send(new LevelInfo { index = 0, levelKind = LevelKind.mother_day_level });
        Assert.Empty(Tokens());
        Assert.Equal(0, Services.Prefs.GetInt("1_lv1_start_lv", 0));
        var enter = _w.Events("level_enter");
        Assert.Equal(new[] { "time_limited_level", "mother_day_level" }, enter.Select(e => e.Text("level_sort")));

        Send(new LevelInfo { index = 0 });
        // The second start of the same level must add neither a token line nor to the stored
        // count, which stays 1.
        Send(new LevelInfo { index = 0 });
        Assert.Single(Tokens(), t => t.Contains(LevelStartReports.FirstStartTokens[0], StringComparison.Ordinal));
        Assert.Equal(1, Services.Prefs.GetInt("1_lv1_start_lv", 0));
    }

    /// <summary>
    /// Digits stand for rocket, bomb, ball and video. In the last row the plain rocket sets the
    /// first digit, the video ball only the fourth, and the streak bomb none, giving 1001.
    /// </summary>
    [Theory]
    [InlineData("", "0000")]
    [InlineData("rocket", "1000")]
    [InlineData("bomb ball", "0110")]
    [InlineData("video:bomb", "0001")]
    [InlineData("streak:ball streak:rocket", "0000")]
    [InlineData("rocket video:ball streak:bomb", "1001")]
    public void The_start_boosters_the_player_brought_are_reported(string boosters, string rocketBombBallVideo)
    {
        var choices = boosters.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b =>
        {
            var kind = b.Split(':')[^1] switch
            {
                "rocket" => RewardKind.prop_RandomPosRocket,
                "bomb" => RewardKind.prop_RandomPosBomb,
                _ => RewardKind.prop_RandomPosBall,
            };
            // Either prefix makes the booster free, but only "streak:" marks it as a streak's.
            return new PropChoice(kind, isFree: b.Contains(':'), fromStreak: b.StartsWith("streak:", StringComparison.Ordinal));
        }).ToArray();
        Send(new LevelInfo { index = 30 }, choices);
        var e = _w.Events("level_enter").Single();
        Assert.Equal(rocketBombBallVideo,
            string.Concat(new[] { "use_rocket_pre", "use_bomb_pre", "use_compass_pre", "is_video_reward" }.Select(e.Text)));
    }
}
