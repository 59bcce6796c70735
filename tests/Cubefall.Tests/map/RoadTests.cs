using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Map;

/// <summary>The whole road in the headless host: start, map, preview, Play, the board, the win, back on the map.</summary>
public class RoadTests : IDisposable
{
    private readonly TestWorld _w = new();
    private HeadlessHost _host = null!;

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    private void NewProcess() => _host = _w.StartGame();

    private bool In(SceneIndex i) => SceneManager.GetSceneByBuildIndex((int)i) != null;

    [Fact]
    public void A_returning_player_goes_from_the_start_through_the_map_and_preview_onto_the_board_and_plays_it_out()
    {
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, "3");
        Services.Prefs.Save();
        NewProcess();
        var player = ScreenAutoPlayer.Begin(1);

        Assert.True(_host.RunUntil(() => LongMap.GetInstance() != null, 6f), "the map never came");
        _host.RunFrames(2);
        var map = LongMap.GetInstance()!;
        Assert.Equal(map.GetLevelLocalPosition(1), map.mAinIcon!.Transform.LocalPosition);

        Assert.True(_host.RunUntil(() => LevelPreviewWindow.GetInstance()?.GameObject.ActiveInHierarchy == true, 5f),
            $"no preview: popups {LongMapLoaded.GetInstance()?.PopupsDone} exit {player.ExitCode} {player.Outcome} switching {LevelManager.GetInstance()?.IsSwitching} preview {LevelPreviewWindow.GetInstance() != null}");
        Assert.Equal(1, LevelPreviewWindow.GetInstance()!.Record.index);

        // The player owns a bomb and chooses it, as a player would before pressing Play.
        PlayerDataManager.GetInstance().GetData().SetRandomBombCount(1);
        var preview = LevelPreviewWindow.GetInstance()!;
        preview.RefreshBoosterSlots();
        // From Play on the board draws from a seed of its own, so the outcome does not hang on how many draws the
        // screens before took or on the frame of the first tap; with this one the auto-player wins the level.
        RandomGen.Source = new SeededRandom(4);
        preview.ToggleBooster(RewardKind.prop_RandomPosBomb);
        Assert.True(_host.RunUntil(() => LevelManager.GetInstance()!.IsSwitching, 3f), "Play did not switch");
        Assert.Equal(SceneIndex.level_GamePlay, LevelManager.GetInstance()!.mTargetScene);
        Assert.True(_host.RunUntil(() => In(SceneIndex.level_GamePlay) && !In(SceneIndex.level_Loading), 5f));
        Assert.False(In(SceneIndex.level_Main));
        Assert.Equal(1, GamePlay.mLevelInfo!.index);
        _host.RunFrames(2);
        // The board's play keeps what the preview handed over.
        Assert.Equal(new[] { new PropChoice(RewardKind.prop_RandomPosBomb, false, false) }, GamePlay.mGameStatus.startBoosters);
        Assert.Equal(1, GamePlay.mGameStatus.mapToLevel);

        Assert.True(_host.RunUntil(() => player.ExitCode != null, 240f), "the auto-player never finished the level");
        Assert.Equal(0, player.ExitCode);
        Assert.True(GamePlay.mGameStatus.levelEnded);
        Assert.True(GamePlay.mGameStatus.movesUsed > 0);
        Assert.True(_host.QuitRequested);

        // The auto-player stops once the victory window booked the win: a new start is on the map at the next level.
        NewProcess();
        Assert.True(_host.RunUntil(() => LongMap.GetInstance() != null, 6f));
        _host.RunFrames(2);
        Assert.Equal(2, ProgressManager.GetInstance().CurrentLevel);
        Assert.Equal(LongMap.GetInstance()!.GetLevelLocalPosition(2), LongMap.GetInstance()!.mAinIcon!.Transform.LocalPosition);
    }

    // Level indexes from 5 on (levels 6 and 8, which the auto-player wins); from level 5 on, Next on the victory
    // window goes back to the map rather than straight to the next level.
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void From_level_five_on_a_win_brings_the_map_back_at_the_next_level_in_the_same_process_and_after_a_restart(int level)
    {
        Assert.True(level + 1 >= VictoryWindow.AutoNextBelowLevel);
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Repeat("3", level)));
        Services.Prefs.Save();
        NewProcess();
        var player = ScreenAutoPlayer.Begin(2);

        // Start, the map, the preview of the current level, Play, the board.
        Assert.True(_host.RunUntil(() => LevelPreviewWindow.GetInstance()?.GameObject.ActiveInHierarchy == true, 12f), "no preview on the map");
        Assert.Equal(level, LevelPreviewWindow.GetInstance()!.Record.index);
        Assert.True(_host.RunUntil(() => In(SceneIndex.level_GamePlay) && !In(SceneIndex.level_Loading), 20f), "Play never reached the board");
        Assert.Equal(level, GamePlay.mLevelInfo!.index);
        Assert.True(_host.RunUntil(() => GamePlay.mGameStatus.levelEnded, 240f), $"level {level + 1} was not played out: {player.Outcome}");
        Assert.True(GamePlay.mGameStatus.levelWon, $"the auto-player lost level {level + 1}");

        // Next on the victory window: through the overlay onto the map, which homes to the next level.
        Assert.True(_host.RunUntil(() => In(SceneIndex.level_Main) && !In(SceneIndex.level_GamePlay)
            && LevelManager.GetInstance()?.IsSwitching == false && LongMap.GetInstance() != null, 20f), $"the map did not come back: {player.Outcome}");
        Assert.Null(player.ExitCode);
        Assert.Equal(level + 1, ProgressManager.GetInstance().CurrentLevel);
        Assert.True(ProgressManager.GetInstance().GetLevel(level)!.stars > 0);
        // The won level's stars fly into the star prize first; then the marker walks on to the next level.
        var map = LongMap.GetInstance()!;
        _host.RunUntil(() => map.mAinIcon!.Transform.LocalPosition == map.GetLevelLocalPosition(level + 1), 10f);
        Assert.Equal(map.GetLevelLocalPosition(level + 1), map.mAinIcon!.Transform.LocalPosition);

        // The win was saved: a new process starts on the map at the same level.
        NewProcess();
        Assert.True(_host.RunUntil(() => LongMap.GetInstance() != null, 6f), "the map never came after the restart");
        _host.RunFrames(2);
        Assert.Equal(level + 1, ProgressManager.GetInstance().CurrentLevel);
        Assert.Equal(LongMap.GetInstance()!.GetLevelLocalPosition(level + 1), LongMap.GetInstance()!.mAinIcon!.Transform.LocalPosition);
    }

    [Fact]
    public void The_auto_player_claims_the_seven_day_prize_that_pops_on_the_map_and_plays_on()
    {
        // The second app start: the run's second map entry, after level 6, pops today's prize.
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Repeat("3", 5)));
        Services.Prefs.SetInt(Cubefall.Events.Rewards.SevenDayPrize.KeyAppOpenCount, 1);
        Services.Prefs.Save();
        NewProcess();
        var player = ScreenAutoPlayer.Begin(2);
        var days = Cubefall.Events.Rewards.SevenDayPrize.GetInstance();
        Assert.True(_host.RunUntil(() => GamePlay.mGameStatus.levelWon, 260f), $"level 6 was not won: {player.Outcome}");

        Assert.True(_host.RunUntil(() => Cubefall.Events.Rewards.SevenDayPrizeWindow.GetInstance()?.GameObject.ActiveInHierarchy == true, 30f),
            $"no seven-day prize on the map: {player.Outcome}");
        Assert.True(_host.RunUntil(() => In(SceneIndex.level_GamePlay) && GamePlay.mLevelInfo?.index == 6, 60f),
            $"the auto-player did not go on to level 7: {player.Outcome}");
        Assert.Null(player.ExitCode);
        Assert.False(days.HasPrizeToday());
        Assert.Equal(1, days.GetTodayIndex());
    }

    [Fact]
    public void A_new_player_is_played_through_level_one_on_the_board_and_the_player_quits_cleanly()
    {
        NewProcess();
        var player = ScreenAutoPlayer.Begin(1);
        Assert.True(_host.RunUntil(() => player.ExitCode != null, 240f));
        Assert.Equal(0, player.ExitCode);
        Assert.Equal(0, GamePlay.mLevelInfo!.index);
        Assert.True(GamePlay.mGameStatus.levelWon);
    }

    [Fact]
    public void With_no_lives_the_auto_player_ends_on_the_preview_with_exit_one_and_says_why()
    {
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, "3,3");
        Services.Prefs.SetInt(PlayerDataStore.KeyLive, 0);
        TimeText.Set(Services.Prefs, PlayerDataManager.KeyLiveRestoreTime, _w.Clock.UtcNow.AddSeconds(-300));
        Services.Prefs.Save();
        NewProcess();
        var player = ScreenAutoPlayer.Begin(1);
        Assert.True(_host.RunUntil(() => player.ExitCode != null, 30f), "the auto-player went on without lives");
        Assert.Equal(1, player.ExitCode);
        Assert.Contains("no lives left to play level 3", player.Outcome);
        Assert.Matches(@"the next life comes in 09:[0-5][0-9]\)", player.Outcome);
        Assert.Equal(0, player.LevelsPlayed);
        Assert.Null(GamePlay.mLevelInfo);
    }

    [Fact]
    public void Asked_for_two_levels_a_new_player_goes_on_from_the_victory_window_and_quits_after_the_second()
    {
        NewProcess();
        var player = ScreenAutoPlayer.Begin(2);
        Assert.True(_host.RunUntil(() => player.ExitCode != null, 600f));
        Assert.True(player.ExitCode == 0, player.Outcome);
        Assert.Equal(2, player.LevelsPlayed);
        Assert.Equal(1, GamePlay.mLevelInfo!.index);
    }
}
