/*
 * Runs the game from GameEntry.Open with developer options, frame by frame in a HeadlessHost, and
 * checks what the run does to a player who already has a saved game. The constructor seeds that
 * player, then attaches the host again so that the managers have to load the data from storage.
 * Each test opens one set of options, steps frames until a condition holds or the time limit
 * passes, and reads the result from static game state, the auto player or the host's exit code.
 */
using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Tests.Core;

/// <summary>The developer entries in the headless host, on a player who already has progress, gold and lives.</summary>
public class GameEntryTests : IDisposable
{
    /// <summary>
    /// Seeded values that the tests compare with later, chosen so that a save written from default
    /// data would show.
    /// </summary>
    private const int Gold = 777;
    private const int Lives = 4;
    private const int LevelsDone = 3;

    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    public GameEntryTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        // Must run between the two UseHost calls: the first gives it a place to save to, the
        // second drops what it left loaded in memory.
        SeedPlayer();
        // A new process on the same data folder: nothing loaded yet.
        _w.UseHost(_host);
        GameArt.RegisterAll();
        // GamePlay keeps these in static fields, so a level played by one test would otherwise
        // still be there in the next.
        GamePlay.mLevelInfo = null;
        GamePlay.mGameStatus = new GameStatus();
    }

    public void Dispose()
    {
        // The current options are static too and would carry over to later tests.
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    /// <summary>
    /// Saves three finished levels with two stars each, plus gold and lives. Both managers load
    /// first, then change and save their data; the final Prefs.Save writes it out for the reload
    /// that follows.
    /// </summary>
    private static void SeedPlayer()
    {
        var progress = ProgressManager.GetInstance();
        progress.Load();
        // Indexes 0, 1 and 2 get stars, which makes 3 the current level.
        for (int i = 0; i < LevelsDone; i++) progress.SetStars(i, 2);
        progress.SaveStars();
        var players = PlayerDataManager.GetInstance();
        players.Load();
        players.GetData().Gold = Gold;
        players.GetData().Live = Lives;
        players.Save();
        Services.Prefs.Save();
    }

    /// <summary>
    /// Finds the player by its object name, which equals the type name. The result is null when no
    /// such object exists, so callers use it only after opening with Autoplay set.
    /// </summary>
    private static ScreenAutoPlayer? AutoPlayer() => GameObject.Find(nameof(ScreenAutoPlayer))?.GetComponent<ScreenAutoPlayer>();

    [Fact]
    public void A_level_played_straight_from_the_command_line_adds_to_the_players_data_rather_than_overwrite_it()
    {
        GameEntry.Open(new LaunchOptions { Dev = true, Level = 1, Autoplay = 1 });
        var player = AutoPlayer()!;
        Assert.True(_host.RunUntil(() => player.ExitCode != null, 240f), "level 1 was not played out");
        Assert.Equal(0, player.ExitCode);
        Assert.True(GamePlay.mGameStatus.levelWon);
        // The board's texts draw in the game's fonts, not the engine's built-in one.
        Assert.NotSame(Font.Builtin, Font.Default);
        // Written out before the host is attached again, since the checks below read only what
        // storage holds.
        Services.Prefs.Save();

        // What was saved reads back in the next process.
        _w.UseHost(_host);
        var progress = ProgressManager.GetInstance();
        progress.Load();
        var players = PlayerDataManager.GetInstance();
        players.Load();
        Assert.Equal(LevelsDone, progress.CurrentLevel);
        // Replaying level 1 may raise its two stars to three but must not lower them, nor move the
        // current level from 3.
        Assert.All(Enumerable.Range(0, LevelsDone), i => Assert.InRange(progress.GetLevel(i)!.stars, 2, 3));
        Assert.True(players.GetData().Gold >= Gold, $"gold went from {Gold} to {players.GetData().Gold}");
        Assert.Equal(Lives, players.GetData().Live);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_language_asked_for_applies_on_the_start_road_and_on_a_level(bool onLevel)
    {
        // A null level takes the ordinary start road; 2 goes straight to a board.
        GameEntry.Open(new LaunchOptions { Dev = true, Level = onLevel ? 2 : null, Language = LanguageType.Japanese });
        _host.RunFrames(5);
        Assert.Equal(LanguageType.Japanese, LanguageManager.GetInstance().GetLanguage());
        Assert.Same(FontManager.GetInstance()!.GetFontFor(LanguageType.Japanese), Font.Default);
    }

    [Fact]
    public void The_level_shortcut_brings_analytics_up_so_the_level_start_logs_no_error()
    {
        // Clears lines logged by earlier tests, so an error found below belongs to this run.
        Log.ClearRecent();
        GameEntry.Open(new LaunchOptions { Dev = true, Level = 1 });
        // The pattern is false while Instance is null, so the wait also covers the time before the
        // board exists.
        Assert.True(_host.RunUntil(() => GamePlay.Instance is { Stage: GamePlay.StartStage.playing }, 20f), "level 1 never reached play");
        Assert.True(Cubefall.Analytics.MobileAnalyticsManager.GetInstance().IsReady);
        Assert.DoesNotContain(Log.RecentLines(), l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scripted_tap_off_the_levels_board_ends_the_run_as_a_usage_error()
    {
        // Console.Error belongs to the whole process, so the finally block must put it back even
        // when an assert fails.
        var err = Console.Error;
        var text = new StringWriter();
        Console.SetError(text);
        try
        {
            // Level 1's board is smaller than 9 x 9.
            GameEntry.Open(new LaunchOptions { Dev = true, Level = 1, Taps = new[] { new DevTap(8, 8, 30) } });
            Assert.True(_host.RunUntil(() => _host.QuitRequested, 20f), "the run went on");
        }
        finally { Console.SetError(err); }
        // Exit code 2 marks the usage error, unlike the 0 of a run played to its end.
        Assert.Equal(2, _host.ExitCode);
        Assert.Matches(@"^Cubefall: --tap 8,8@30: cell 8,8 is outside level 1's \d x \d board", text.ToString());
    }

    [Fact]
    public void A_lost_level_is_closed_and_the_auto_player_goes_on_from_the_map()
    {
        GameEntry.Open(new LaunchOptions { Dev = true, Level = 2, Autoplay = 2 });
        var player = AutoPlayer()!;
        Assert.True(_host.RunUntil(() => GamePlay.Instance is { Stage: GamePlay.StartStage.playing }, 20f), "level 2 never reached play");
        // Using up the move limit by hand forces the loss without depending on how the auto player
        // plays.
        GamePlay.mGameStatus.movesUsed = GamePlay.mGameStatus.moveLimit;
        // Waits for the loss to be counted before the second play starts; by the end levelWon may
        // describe the next level.
        Assert.True(_host.RunUntil(() => player.LevelsPlayed == 1 && !GamePlay.mGameStatus.levelWon, 20f));

        Assert.True(_host.RunUntil(() => player.ExitCode != null, 300f), "the second level was not played out");
        Assert.True(player.ExitCode == 0, player.Outcome);
        Assert.Equal(2, player.LevelsPlayed);
        // The second play is the map's current level, one life poorer.
        Assert.Equal(LevelsDone, GamePlay.mLevelInfo!.index);
        Assert.Equal(Lives - 1, PlayerDataManager.GetInstance().GetData().Live);
    }
}
