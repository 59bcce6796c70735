/*
 * Plays levels on a board wired like the game and checks how each way of ending one moves the win
 * streak and the bombs it earns. Board stores a win count, builds up progress to the wanted level,
 * loads the managers and connects the game's environment and outcomes. The tests then end a level,
 * restart the world and load again, so that both the live count and the stored one are compared.
 * Loading follows a fixed order, with progress before the streak, because the streak's load
 * depends on the current level.
 */
using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.Events.LevelModes;

/// <summary>The win streak as the game's wiring drives it: wins, losses, quits and a game killed inside a level.</summary>
public class PushLevelStreakTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    public enum Act { WonCurrent, WonOld, LostCurrent, LostOld, Quit, Killed }

    private BoardHarness Board(int currentLevel, int wins)
    {
        var h = _w.NewBoard();
        Services.Prefs.SetInt(PushLevelStreakManager.KeyWinCount, wins);
        var progress = ProgressManager.GetInstance();
        progress.Load();
        // Three stars on levels 0 to currentLevel - 1 make currentLevel the next one to play.
        for (var i = 0; i < currentLevel; i++) progress.SetStars(i, 3);
        PushLevelStreakManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        // Keeps the game's environment but looks in the harness files first, falling back to the
        // real resources for any other name.
        h.Game.Env = BoardWiring.Environment() with
        {
            LoadResource = name => h.Files.TryGetValue(name, out var b) ? b : Resources.LoadBytes(name),
        };
        h.Game.Outcomes = BoardWiring.Outcomes();
        return h;
    }

    /// <summary>
    /// The streak only counts from level 20, so a win at 19 leaves 0. Winning an old level changes
    /// nothing, but losing one clears the streak just as a loss of the current level does. Crowns
    /// stop at 3, so 4 wins start with 3.
    /// </summary>
    [Theory]
    [InlineData(19, 0, Act.WonCurrent, 0, 0)]
    [InlineData(20, 0, Act.WonCurrent, 0, 1)]
    [InlineData(25, 4, Act.WonCurrent, 3, 5)]
    [InlineData(25, 2, Act.WonOld, 2, 2)]
    [InlineData(25, 2, Act.LostCurrent, 2, 0)]
    [InlineData(25, 2, Act.LostOld, 2, 0)]
    [InlineData(25, 2, Act.Quit, 2, 0)]
    [InlineData(25, 3, Act.Killed, 3, 0)]
    public void A_play_moves_the_streak(int current, int wins, Act act, int crownsAtStart, int winsAfter)
    {
        var h = Board(current, wins);
        var info = h.NewLevelInfo();
        // Index 3 lies below every current level in the table and so stands for a replay of an old
        // level.
        info.index = act is Act.WonOld or Act.LostOld ? 3 : current;
        Assert.True(h.Load(BoardPicture.Parse("RRB"), info));
        Assert.Equal(wins, h.Status.crownLevel);
        Assert.Equal(crownsAtStart, PushLevelStreakManager.CrownsOf(h.Status.crownLevel));
        var lives = PlayerDataManager.GetInstance().GetData().Live;

        switch (act)
        {
            case Act.WonCurrent or Act.WonOld:
                h.Game.OnLevelWon();
                break;
            case Act.LostCurrent or Act.LostOld:
                h.Game.RunFailFlow();
                break;
            case Act.Quit:
                new GameObject("quit").AddComponent<QuitConfirmWindow>().Quit();
                // Quitting costs a life as well as the streak.
                Assert.Equal(lives - 1, PlayerDataManager.GetInstance().GetData().Live);
                break;
            case Act.Killed:
                // The process ends inside the level; the next start finds the in-level flag.
                _w.Restart();
                ProgressManager.GetInstance().Load();
                PushLevelStreakManager.GetInstance().Load();
                // The streak's own load still gives the old count; it is cleared only when the
                // player data loads next and finds the level unfinished.
                Assert.Equal(wins, PushLevelStreakManager.GetInstance().GetWinCount());
                PlayerDataManager.GetInstance().Load();
                break;
        }

        Assert.Equal(winsAfter, PushLevelStreakManager.GetInstance().GetWinCount());
        // A second restart shows that the new count was stored and not just held in memory.
        _w.Restart();
        ProgressManager.GetInstance().Load();
        PushLevelStreakManager.GetInstance().Load();
        Assert.Equal(winsAfter, PushLevelStreakManager.GetInstance().GetWinCount());
    }

    [Fact]
    public void A_streak_kept_below_level_20_is_cleared_at_load_and_an_unreadable_start_time_reads_as_the_minimum()
    {
        Board(currentLevel: 10, wins: 4);
        Assert.Equal(0, PushLevelStreakManager.GetInstance().GetWinCount());
        // The default of -1 proves that the load wrote the 0 back and did not merely report it.
        Assert.Equal(0, Services.Prefs.GetInt(PushLevelStreakManager.KeyWinCount, -1));

        var streak = PushLevelStreakManager.GetInstance();
        Services.Prefs.SetInt(PushLevelStreakManager.KeyWinCount, 2);
        Services.Prefs.SetString(PushLevelStreakManager.KeyStartTime, "not a date");
        // The unreadable date must not throw. The level is still 10, so the stored 2 is cleared as
        // well.
        streak.Load();
        Assert.Equal(DateTime.MinValue, streak.StartTime);
        Assert.Equal(0, streak.GetWinCount());
    }

    /// <summary>
    /// Bombs equal wins up to 3, so 7 wins give 3. Asking for level 24 while 25 is current gives
    /// none.
    /// </summary>
    [Theory]
    [InlineData(19, 5, 19, 0)]
    [InlineData(20, 0, 20, 0)]
    [InlineData(25, 1, 25, 1)]
    [InlineData(25, 2, 25, 2)]
    [InlineData(25, 7, 25, 3)]
    [InlineData(25, 7, 24, 0)]
    public void The_start_of_the_current_level_gets_one_bomb_per_crown(int current, int wins, int previewed, int bombs)
    {
        Board(current, 0);
        var streak = PushLevelStreakManager.GetInstance();
        // Wins are added through AddWin and not stored beforehand, so below level 20 the five
        // calls must still earn no bomb.
        for (int i = 0; i < wins; i++) streak.AddWin();
        Assert.Equal(bombs, streak.BombsForStart(previewed));
    }
}
