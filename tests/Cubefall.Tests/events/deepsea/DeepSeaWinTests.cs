/*
 * Checks the places in the level flow that advance or end a deep-sea run. The constructor loads
 * the manager inside its period and starts a run, so each test begins with an active run of no
 * steps. Wins go through LevelWonBookkeeping, while a killed level, a quit and a refused offer of
 * more moves each end in a lost run.
 */
using Cubefall.Events;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Tests.InGame.Endings;
using Cubefall.InGame;

namespace Cubefall.Tests.Events.DeepSea;

/// <summary>Where the game tells the deep-sea run: the victory's bookkeeping, the loss notices and a start after a killed level.</summary>
public class DeepSeaWinTests : EndingsFixture
{
    public DeepSeaWinTests()
    {
        Host.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
        Sea.Load();
        Sea.StartRun();
    }

    private static DeepSeaManager Sea => DeepSeaManager.GetInstance();

    [Fact]
    public void Only_a_win_that_moves_the_current_level_goes_one_step_deeper()
    {
        Assert.Equal(1, Sea.IsValid);
        var info = UseLevel(Progress.CurrentLevel);
        LevelWonBookkeeping.Run(info, Status, 0.8f);
        // The same victory reported twice must count once: the status keeps a record of the win.
        LevelWonBookkeeping.Run(info, Status, 0.8f);
        Assert.Equal(1, Sea.Progress);

        // The record is cleared before each further call, so what is refused below is the level
        // itself: first an index that is not the current one, then the current index with a
        // holiday level's kind.
        Status.winRecord = null;
        LevelWonBookkeeping.Run(UseLevel(0), Status, 0.8f);
        var copy = UseLevel(Progress.CurrentLevel);
        copy.levelKind = LevelKind.father_day_level;
        Status.winRecord = null;
        LevelWonBookkeeping.Run(copy, Status, 0.8f);
        Assert.Equal(1, Sea.Progress);
    }

    [Fact]
    public void A_start_after_the_app_was_killed_inside_a_level_ends_the_run()
    {
        Sea.AddWinProgress();
        var players = PlayerDataManager.GetInstance();
        players.SetPlayerIsInGame(1);
        // Loading the player data finds the in-game mark still set and takes the level as lost,
        // which costs the run its step.
        players.Load();
        Assert.Equal((0, 0), (Sea.IsValid, Sea.Progress));
    }

    [Fact]
    public void The_quit_window_lists_what_the_run_would_lose_and_quitting_ends_the_run()
    {
        for (int i = 0; i < 3; i++) Sea.AddWinProgress();
        var w = Open<QuitConfirmWindow>();
        Assert.True(w.mDeepSeaObj!.ActiveSelf);
        Assert.False(w.mImageLiveLose!.ActiveSelf);
        var rows = w.mDeepSeaObj.GetComponentsInChildren<DeepSeaPrizeElement>();
        // Inactive rows are filtered out because only the shown ones list a prize.
        Assert.Equal(["×2", "×2", "15m"], rows.Where(r => r.GameObject.ActiveSelf).Select(r => r.mTextDesc!.Value));
        Wait(0.5f);
        w.Quit();
        Assert.Equal((0, 0), (Sea.IsValid, Sea.Progress));
    }

    [Fact]
    public void Out_of_moves_the_dives_prizes_slide_in_before_giving_up()
    {
        Sea.AddWinProgress();
        RunOutOfMoves();
        var w = Open<MovesUseOutWindow>();
        Wait(1f);
        w.OnClose();
        Wait(1.2f);
        // The first close only reveals the prizes at stake and leaves the run alive; the second
        // one gives up and ends it.
        Assert.True(w.mDeepSeaObj!.ActiveSelf);
        Assert.Equal(1, Sea.IsValid);
        w.OnClose();
        Wait(1.5f);
        Assert.Equal(0, Sea.IsValid);
    }
}
