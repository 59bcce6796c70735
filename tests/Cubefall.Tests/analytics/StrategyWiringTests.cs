/*
 * Checks the strategy manager's wiring in both directions: play, gold and ad messages raise its
 * counters, and its active strategies shape the start of a level. Most tests use a board harness
 * with the game's own environment and outcomes, prepared by the Board helper. Remote tables are
 * written to a config file in the test world before the templates are loaded, then evaluated, and
 * only then is a level loaded. The last test starts the whole game and plays from the map through
 * a win to whatever follows it.
 */
using Cubefall.Board.Harness;
using Cubefall.Analytics;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;

namespace Cubefall.Tests.Analytics;

/// <summary>What the rest of the game tells the strategy manager, and what the level start takes from it.</summary>
public class StrategyWiringTests : IDisposable
{
    private readonly TestWorld _w = new();

    /// <summary>The remote strategy table, for players in the USA and elsewhere alike.</summary>
    private void RemoteStrategies(string table) =>
        File.WriteAllText(_w.File("remote_config.json"), $"{{\"global_strategiesInfo\": {table}, \"us_strategiesInfo\": {table}}}");

    public void Dispose()
    {
        // Launch options and the file check are static and outlive the test; the revised case
        // below swaps in a check that knows a single file name, which later tests would otherwise
        // meet.
        LaunchOptions.Current = new LaunchOptions();
        LevelInfo.FileExists = LevelFiles.Exists;
        _w.Dispose();
    }

    public enum Act { WonCurrent, LostCurrent, GaveUpCurrent, WonOld, LostOld, Gold, NativeAds }

    /// <summary>A board of the game's wiring on the world's services, with the manager made after it.</summary>
    private (BoardHarness Board, FeatureAndStrategyManager Manager) Board(int currentLevel)
    {
        var h = _w.NewBoard();
        var progress = ProgressManager.GetInstance();
        progress.Load();
        PlayerDataManager.GetInstance().Load();
        StepStatistics.GetInstance().Build();
        // Stars on the indices below currentLevel make that index the current level: with 5,
        // indices 0 to 4 are won and 5 is next.
        for (var i = 0; i < currentLevel; i++) progress.SetStars(i, 3);
        // The harness's own files are looked up first, so a board stored under a resource name
        // hides the shipped one, and other names still load from the resources.
        h.Game.Env = BoardWiring.Environment() with
        {
            LoadResource = name => h.Files.TryGetValue(name, out var b) ? b : Resources.LoadBytes(name),
        };
        h.Game.Outcomes = BoardWiring.Outcomes();
        return (h, FeatureAndStrategyManager.Ensure());
    }

    [Theory]
    [InlineData(Act.WonCurrent, 3, 0, 0, 0, 0)]
    [InlineData(Act.LostCurrent, 0, 2, 0, 0, 0)]
    [InlineData(Act.GaveUpCurrent, 0, 2, 0, 0, 0)]
    [InlineData(Act.WonOld, 2, 1, 0, 0, 0)]
    [InlineData(Act.LostOld, 2, 1, 0, 0, 0)]
    [InlineData(Act.Gold, 2, 1, 50, 30, 0)]
    [InlineData(Act.NativeAds, 2, 1, 0, 0, 1)]
    public void The_game_feeds_the_counters(Act act, int winStreak, int failStreak, int goldGot, int goldUsed, int adsEach)
    {
        var (h, m) = Board(currentLevel: 5);
        // Two wins and a fail give the starting point of 2 and 1, which the rows for old levels,
        // gold and ads expect unchanged. From there a win of the current level gives 3 and 0, and
        // a further fail gives 0 and 2.
        m.CountWin();
        m.CountWin();
        m.CountFail();
        var info = h.NewLevelInfo();
        // Index 2 already has its stars, so playing it again must leave both streaks alone.
        info.index = act is Act.WonOld or Act.LostOld ? 2 : 5;
        Assert.True(h.Load(BoardPicture.Parse("RRB"), info));

        switch (act)
        {
            case Act.WonCurrent or Act.WonOld:
                h.Game.OnLevelWon();
                break;
            case Act.LostCurrent or Act.LostOld:
                h.Game.RunFailFlow();
                break;
            case Act.GaveUpCurrent:
                // Quitting the current level counts as a fail, with the same expected row as
                // losing it.
                new GameObject("quit").AddComponent<QuitConfirmWindow>().Quit();
                break;
            case Act.Gold:
                var data = PlayerDataManager.GetInstance().GetData();
                // Gains and spending are counted apart: 50 up and 30 down give 50 and 30, not a
                // net 20.
                data.SetGold(data.Gold + 50);
                data.SetGold(data.Gold - 30);
                break;
            case Act.NativeAds:
                var receiver = GameInterfaceManager.Create();
                receiver.Receive("ChaPing_Num_Add", "");
                receiver.Receive("ShowVideo_Num_Add", "admob");
                break;
        }

        var u = m.UserInfo;
        Assert.Equal((winStreak, failStreak), (u[UserCounter.WinStreak], u[UserCounter.FailStreak]));
        Assert.Equal((goldGot, goldUsed), (u[UserCounter.GoldGot], u[UserCounter.GoldUsed]));
        Assert.Equal((adsEach, adsEach), (u[UserCounter.Interstitials], u[UserCounter.Videos]));
    }

    [Fact]
    public void The_victory_bookkeeping_keeps_the_first_win_of_an_early_level()
    {
        var (h, _) = Board(currentLevel: 5);
        var info = h.NewLevelInfo();
        info.index = 5;
        Assert.True(h.Load(BoardPicture.Parse("RRB"), info));
        h.Status.score = 4321;
        h.Status.movesLeftAtWin = 6;
        LevelWonBookkeeping.Run(info, h.Status, 1f);
        h.Status.score = 9999;
        // The second run carries a higher score, yet the record must keep 4321 and 6 from the
        // first.
        LevelWonBookkeeping.Run(info, h.Status, 1f);
        var record = StepStatistics.GetInstance().Records.Single(r => r.LevelIndex == 5);
        Assert.Equal((1, 4321, 6), (record.GetPassed(), record.GetVictoryScore(), record.GetRemainingMoves()));
    }

    [Theory]
    [InlineData(StrategyId.Reduce_Difficulty_1, 120, false, "002")]
    [InlineData(StrategyId.Reduce_Difficulty_1, 120, true, "001")]
    [InlineData(StrategyId.Increase_Difficulty_1, 4, false, "002")]
    public void A_remote_difficulty_strategy_reaches_the_start_of_the_current_level(StrategyId strategy, int level, bool revised, string mode)
    {
        // The only requirement group is empty, so the strategy applies without any matching
        // feature.
        RemoteStrategies($"[{{\"id\": 1, \"require\": [[]], \"strategies_id_list\": [{(int)strategy}]}}]");
        var (h, m) = Board(currentLevel: level);
        m.LoadTemplates();
        Assert.Equal((int)strategy, Assert.Single(Assert.Single(m.StrategyTemplates).strategies_id_list!));
        // Loading the templates activates nothing by itself here; the evaluation has to run before
        // the level loads, because the load takes over the active strategy.
        m.EvaluateStrategies();
        var info = h.NewLevelInfo();
        info.index = level;
        if (revised)
        {
            // The level has failed often enough for its eased variant, which is no part of the test.
            info.failCount = 3;
            // The fail count of 3 meets this threshold. The revision must also be reported as
            // existing and have its bytes in the harness files, or the load would not find the
            // eased board.
            info.reviseThresholds.Add(3);
            LevelInfo.FileExists = name => name == LevelFiles.RevisionName(BoardHarness.TestLevelName, 3);
            h.Files[GamePlay.ResPath_A + LevelFiles.RevisionName(BoardHarness.TestLevelName, 3)] = LevelFileWriter.Write(BoardPicture.Parse("RRB"));
        }
        Assert.True(h.Load(BoardPicture.Parse("RRB"), info));
        // A revised play takes the strategy's id as well; the game mode and the refill rate leave it out.
        Assert.Equal(strategy, h.Status.difficultyStrategy);
        Assert.Contains($"native SetAbTestGameMode(\"{mode}\")", Services.PlatformLog.Lines);
        Assert.Equal(((int)strategy).ToString(System.Globalization.CultureInfo.InvariantCulture), _w.Events("level_enter").Last().Text("is_aI_difficult"));
    }

    /// <summary>
    /// The first three rows write the table that the player's region reads. The last writes only
    /// the USA table for a player outside the USA, so the strategy must not arrive.
    /// </summary>
    [Theory]
    [InlineData("", "global", true)]
    [InlineData("de-DE", "global", true)]
    [InlineData("en-US", "us", true)]
    [InlineData("", "us", false)]
    public void The_remote_table_of_the_device_region_reaches_the_board(string culture, string region, bool reaches)
    {
        File.WriteAllText(_w.File("remote_config.json"),
            $"{{\"{region}_strategiesInfo\": [{{\"id\": 1, \"require\": [[]], \"strategies_id_list\": [{(int)StrategyId.Increase_Difficulty_1}]}}]}}");
        var (h, m) = Board(currentLevel: 4);
        // A locale without a region (the "C" locale of many desktops) names no country, so the player is no USA player.
        ((Cubefall.Platform.DesktopNativeLayer)Services.Current.Native).Culture = () => System.Globalization.CultureInfo.GetCultureInfo(culture);
        // The culture is set before this call because the region decides which table is read.
        m.LoadTemplates();
        m.EvaluateStrategies();
        var info = h.NewLevelInfo();
        info.index = 4;
        Assert.True(h.Load(BoardPicture.Parse("RRB"), info));
        Assert.Equal(reaches, h.Status.difficultyStrategy == StrategyId.Increase_Difficulty_1);
        Assert.Equal(reaches, Services.PlatformLog.Lines.Contains("native SetAbTestGameMode(\"002\")"));
    }

    [Fact]
    public void Without_the_manager_the_board_takes_no_strategy()
    {
        // Taken straight from the world and not through the Board helper, whose last step creates
        // the manager.
        var h = _w.NewBoard();
        h.Game.Env = BoardWiring.Environment() with { LoadResource = name => h.Files.TryGetValue(name, out var b) ? b : null };
        Assert.True(h.Load(BoardPicture.Parse("RRB"), h.NewLevelInfo()));
        Assert.Equal(StrategyId.none, h.Status.difficultyStrategy);
    }

    /// <summary>
    /// False when there is no panel helper, no such window, or a window that is not active.
    /// </summary>
    private static bool Shown(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_auto_next_level_a_win_of_level_10_starts_level_11_in_place(bool autoNext)
    {
        // Id 1 is auto_next_level. The table has to be on disk before the game starts and loads
        // its templates.
        if (autoNext)
            RemoteStrategies("[{\"id\": 1, \"require\": [[]], \"strategies_id_list\": [1]}]");
        var progress = ProgressManager.GetInstance();
        progress.Load();
        // Indices 0 to 8 get stars, so index 9, which is level 10, is the current one.
        for (var i = 0; i < 9; i++) progress.SetStars(i, 3);
        var host = _w.StartGame();
        Assert.True(host.RunUntil(() => FeatureAndStrategyManager.GetInstance() is { StrategyTemplates.Count: > 0 }, 60f), "no map");
        var m = FeatureAndStrategyManager.GetInstance()!;
        Assert.Equal(autoNext, m.IsStrategyActive(StrategyId.auto_next_level));
        var player = ScreenAutoPlayer.Begin(1);
        // The auto-player goes through the map and the preview to the board; its first tap there wins the level.
        Assert.True(host.RunUntil(() => GamePlay.Instance.InCurrentWorld() && GamePlay.Instance!.Stage == GamePlay.StartStage.playing, 60f), "level 10 did not start");
        Assert.Equal(9, GamePlay.mLevelInfo!.index);
        // With each goal already at its target, the next move can end the level as a win.
        foreach (var goal in GamePlay.Instance!.mTargetList) goal.removedCount = goal.targetCount;
        // An exit of the auto-player ends the wait too, so a failed run reports its outcome
        // without using up the 300 seconds.
        Assert.True(host.RunUntil(() => Shown(nameof(VictoryWindow)) || player.ExitCode != null, 300f), "level 10 was not played out: " + player.Outcome);
        Assert.True(GamePlay.mGameStatus.levelWon, "level 10 was lost: " + player.Outcome);

        // Both counters are 1 because the nine earlier levels got their stars directly, without a
        // win being counted.
        Assert.Equal((1, 1), (m.UserInfo[UserCounter.WinStreak], m.UserInfo[UserCounter.LevelsPassedTotal]));
        Assert.Equal(1, StepStatistics.GetInstance().Records.Single(r => r.LevelIndex == 9).GetPassed());
        host.RunFrames(30);
        VictoryWindow.GetInstance()!.OnNext();
        // Level 10 unlocks the second small game: its tip comes first, and the player declines it.
        var tip = PanelHelper.GetInstance()?.FindWindow(nameof(SmallGameUnlockTipWindow));
        Assert.True(tip is { ActiveInHierarchy: true }, "no small-game tip after level 10");
        tip!.GetComponent<SmallGameUnlockTipWindow>()!.OnSkip();
        host.RunFrames(30);
        // The first call only led to the tip, so the victory window has to be told again to move
        // on.
        VictoryWindow.GetInstance()!.OnNext();
        // With the strategy the board itself goes on to index 10; without it the map must return
        // and the board must be gone.
        if (autoNext)
            Assert.True(host.RunUntil(() => GamePlay.mLevelInfo?.index == 10 && GamePlay.mGameStatus.playState == PlayState.running, 10f), "level 11 did not start in place");
        else
            Assert.True(host.RunUntil(() => LongMap.GetInstance() != null && !GamePlay.Instance.InCurrentWorld(), 20f), "the map did not come back");
    }
}
