using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.InGame.Tutorials;
using Cubefall.Player;

namespace Cubefall.Tests.InGame.Endings;

/// <summary>The game from its start in the headless host: level 1 won, level 2 lost and tried again, on the one board scene.</summary>
public class FullPlayTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    public FullPlayTests() => _host = _w.StartGame();

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    private static bool Shown(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveInHierarchy: true };

    private static GameStatus Status => GamePlay.mGameStatus;

    [Fact]
    public void Level_one_is_won_level_two_is_lost_and_tried_again_each_time_back_on_the_board()
    {
        var player = ScreenAutoPlayer.Begin(1);
        Assert.True(_host.RunUntil(() => player.ExitCode != null, 240f), "level 1 was not played out");
        Assert.True(Status.levelWon);
        var lives = PlayerDataManager.GetInstance().GetData().Live;

        // The rocket bonus plays, then the victory window books the win.
        Assert.True(_host.RunUntil(() => Shown(nameof(VictoryWindow)), 60f), "no victory window");
        var progress = ProgressManager.GetInstance();
        Assert.Equal(1, progress.CurrentLevel);
        Assert.InRange(progress.GetLevel(0)!.stars, 1, 3);
        Assert.Equal((0, 1), (Status.mapFromLevel, Status.mapToLevel));

        // A beginner's Next goes straight into level 2 behind the curtain, on the same board.
        var board = GamePlay.Instance;
        _host.RunFrames(10);
        VictoryWindow.GetInstance()!.OnNext();
        Assert.True(_host.RunUntil(() => GamePlay.mLevelInfo?.index == 1 && Status.playState == PlayState.running, 10f), "level 2 did not start");
        Assert.Same(board, GamePlay.Instance);
        Assert.True(_host.RunUntil(() => !Shown(nameof(VictoryWindow)) && !Shown(nameof(CurtainCoverWindow)), 10f));
        Assert.False(Status.levelEnded);
        Assert.Equal(0, Status.movesUsed);

        // Level 2 runs out of moves; the offer is declined; the fail window takes one life.
        Assert.True(_host.RunUntil(() => board!.Stage == GamePlay.StartStage.playing, 20f), "level 2 never reached play");
        Status.movesUsed = Status.moveLimit;
        Assert.True(_host.RunUntil(() => Shown(nameof(MovesUseOutWindow)), 10f), "no out-of-moves offer");
        Assert.Equal(1, Status.outOfMovesOffers);
        _host.RunFrames(70);
        MovesUseOutWindow.GetInstance()!.OnClose();
        Assert.True(_host.RunUntil(() => Shown(nameof(FailWindow)), 10f), "no fail window");
        Assert.Equal(lives - 1, PlayerDataManager.GetInstance().GetData().Live);

        // Try again starts level 2 afresh on the same board; nothing of level 1's win is booked again.
        FailWindow.GetInstance()!.OnTryAgain();
        Assert.True(_host.RunUntil(() => !Shown(nameof(FailWindow)), 2f));
        Assert.Same(board, GamePlay.Instance);
        Assert.Equal(1, GamePlay.mLevelInfo!.index);
        Assert.Equal(PlayState.running, Status.playState);
        Assert.Equal((0, 0), (Status.movesUsed, Status.outOfMovesOffers));
        Assert.False(Status.outOfMovesDeclined || Status.levelEnded);
        Assert.Equal(1, progress.CurrentLevel);
        Assert.Equal(lives - 1, PlayerDataManager.GetInstance().GetData().Live);

        // Each start of the current level shows its guide, and the back key does nothing until Next closes it.
        Assert.True(_host.RunUntil(() => board!.Stage == GamePlay.StartStage.playing && Status.busyCount == 0, 20f));
        _host.RunFrames(60);
        Assert.True(Shown(nameof(GuideWindow_Simple)), "level 2's guide did not show");
        _host.PressBack();
        _host.RunFrames(30);
        Assert.False(Shown(nameof(QuitConfirmWindow)));
        GuideWindow_Simple.GetInstance()!.OnNextClicked();
        Assert.True(_host.RunUntil(() => !Shown(nameof(GuideWindow_Simple)), 1f));

        // The back key asks first; quitting takes one more life, once, and offers the retry.
        _host.RunFrames(30);
        _host.PressBack();
        Assert.True(_host.RunUntil(() => Shown(nameof(QuitConfirmWindow)), 2f), "the back key asked nothing");
        _host.RunFrames(40);
        var quit = PanelHelper.GetInstance()!.FindWindow(nameof(QuitConfirmWindow))!.GetComponent<QuitConfirmWindow>()!;
        quit.Quit();
        quit.Quit();
        Assert.Equal(lives - 2, PlayerDataManager.GetInstance().GetData().Live);
        Assert.True(_host.RunUntil(() => Shown(nameof(ReplayWindow)) && !Shown(nameof(QuitConfirmWindow)), 2f), "no replay window");
        ReplayWindow.GetInstance()!.OnTryAgain();
        Assert.True(_host.RunUntil(() => !Shown(nameof(ReplayWindow)), 2f));
        Assert.Equal((1, 0), (GamePlay.mLevelInfo!.index, Status.movesUsed));
        Assert.Equal(PlayState.running, Status.playState);
    }

    [Fact]
    public void A_game_killed_during_the_bonus_of_a_win_starts_again_with_the_level_won()
    {
        ScreenAutoPlayer.Begin(1);
        Assert.True(_host.RunUntil(() => Status.levelWon, 240f), "level 1 was not won");
        _host.RunFrames(1);
        Assert.False(Shown(nameof(VictoryWindow)));
        var lives = PlayerDataManager.GetInstance().GetData().Live;

        // Killed: the host goes without its exit path, and a new process starts on the same data folder.
        var next = new HeadlessHost(_w.Clock);
        _w.UseHost(next);
        SceneManager.LoadScene((int)SceneIndex.level_Init);
        Assert.True(next.RunUntil(() => Cubefall.Map.LongMap.GetInstance() != null, 60f), "the map did not open");

        var progress = ProgressManager.GetInstance();
        Assert.Equal(1, progress.CurrentLevel);
        Assert.InRange(progress.GetLevel(0)!.stars, 1, 3);
        Assert.True(progress.GetLevel(0)!.bestScore > 0);
        Assert.Equal(1, Services.Prefs.GetInt("1_lv1_pass_lv"));
        // A won level is no level left unfinished: no life is taken for it.
        Assert.Equal(lives, PlayerDataManager.GetInstance().GetData().Live);
    }
}
