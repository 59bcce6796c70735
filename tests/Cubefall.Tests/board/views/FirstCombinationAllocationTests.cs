using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

/// <summary>
/// A board's first heavy combination in the real board scene, with its views, effects, pools and HUD: once the
/// level-start windows have gone, it allocates nothing from its tap until the board rests. The process has played a
/// board before, so what only a process's first board pays (code run the first time, the goal icons' table, a digit
/// measured the first time) stays out of the count.
/// </summary>
public class FirstCombinationAllocationTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        GamePlay.mLevelInfo = null;
        _w.Dispose();
    }

    [Theory]
    [InlineData("bomb")]
    [InlineData("colorBall")]
    public void A_new_boards_first_colour_ball_combination_allocates_nothing_until_the_board_rests(string beside)
    {
        Play(beside);
        var (bytes, frames) = Play(beside);
        Assert.True(frames > 100, $"the combination ran only {frames} frames");
        Assert.Equal(0, bytes);
    }

    // Well after the goals banner (2.8 s) and the start boosters' box.
    private const int TapFrame = 300;

    // Level 10's full 9 × 9 board in a new scene, a colour ball and the piece beside it put on it. A scripted tap
    // seeds the board, so both plays deal the same pieces; it is set far off, and the tap comes from the test.
    private (long bytes, int frames) Play(string beside)
    {
        // The world's services stay, as they do for a player's every board: the events' managers the first board
        // makes stay made.
        var host = new HeadlessHost();
        EventRegistrations.Install();
        GameArt.RegisterAll();
        GamePlay.mLevelInfo = LevelInfo.MainLine(9);
        LaunchOptions.Current = LaunchOptions.Parse(
            ["--dev", "--tap", "4,4@100000", "--put", "4,4=colorBall", "--put", $"5,4={beside}"], out _)!;
        GamePlayScene.Build(null!);
        var g = GamePlay.Instance!;
        for (int i = 1; i < TapFrame; i++) host.Step();
        Assert.Equal(GamePlay.StartStage.playing, g.Stage);
        Assert.False(Showing(nameof(MissionTargetWindow)) || Showing(nameof(StartPropWindow)), "a level-start window still shows");
        Assert.True(Resting(g), "the board moves before the tap");
        g.Taps = new OneTap(new GridPos(g.mBorder.minX + 4, g.mBorder.minY + 4));
        int moves = g.Status.movesUsed, frames = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (; frames < 900 && !(g.Status.movesUsed > moves && Resting(g)); frames++) host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(g.Status.movesUsed > moves && Resting(g), "the board never came to rest after the tap");
        return (bytes, frames);
    }

    private sealed class OneTap(GridPos cell) : IBoardTapSource
    {
        private bool _taken;

        public bool TryTakeTap(out GridPos at, out bool overUi)
        {
            (at, overUi) = (cell, false);
            return !_taken && (_taken = true);
        }
    }

    private static bool Showing(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveInHierarchy: true };

    private static bool Resting(GamePlay g)
    {
        var s = g.Status;
        return s is { busyCount: 0, comboBusyCount: 0, doubleBallEffects: 0, movingCount: 0, animationLock: false }
            && s.turnStepMoves == s.movesUsed && g.IsBoardSettled() && !g.Effects.AnyInFlight && !g.Views.IsCollecting;
    }
}
