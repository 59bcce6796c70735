/*
 * Checks that a first win is counted toward a puzzle piece once, even though both RecordWin and
 * Run handle the same win. The constructor prepares an open activity at level 40. The main test
 * then restarts the world and reloads, so its assertions read what was saved rather than what was
 * in memory.
 */
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.DevTools.Panels;
using Cubefall.InGame.Endings;
using Cubefall.Puzzle;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Puzzle;

/// <summary>Where a win reaches the puzzles: the board's report of a first win and the developer's piece button.</summary>
public class PuzzleWinWiringTests : EndingsFixture
{
    private static PuzzleActivityManager Puzzles => PuzzleActivityManager.GetInstance();

    public PuzzleWinWiringTests()
    {
        World.Clock.SetUtc(new DateTime(2022, 8, 25, 12, 0, 0, DateTimeKind.Utc));
        TimeText.Set(Services.Prefs, AppOpenCountManager.KeyFirstRunTime, new DateTime(2022, 8, 20, 10, 0, 0));
        Services.Prefs.Save();
        World.Restart();
        PuzzleStart();
        SetCurrentLevel(40);
        Puzzles.TryOpen();
    }

    /// <summary>
    /// Loads player data, progress and puzzles again. It must follow every World.Restart here,
    /// before the saved state is read.
    /// </summary>
    private static void PuzzleStart()
    {
        Cubefall.Player.PlayerDataManager.GetInstance().Load();
        Progress.Load();
        Puzzles.Load();
    }

    [Fact]
    public void The_piece_of_a_first_win_is_saved_with_the_win_and_the_victory_books_no_second_one()
    {
        Assert.Equal(12, Puzzles.CurActivityID);
        // Counts one win up front, so the win recorded next is the second of two and earns a
        // piece.
        Puzzles.OnLevelWon();
        var info = UseLevel(40);
        LevelWonBookkeeping.RecordWin(info, Status);
        Assert.Equal(12, Status.puzzlePieceId);
        // Kept in a local so that the piece reloaded after the restart can be compared with the
        // one awarded.
        var piece = Status.puzzlePieceIndex;

        World.Restart();
        PuzzleStart();
        Assert.Equal((piece, 0), (Assert.Single(Puzzles.GetPuzzle(12)!.won), Puzzles.Count));
        Assert.Equal(41, Progress.CurrentLevel);

        // Run gets the win RecordWin has already booked. Had it counted again, Count would be 1
        // instead of 0.
        LevelWonBookkeeping.Run(info, Status, 1f);
        Assert.Single(Puzzles.GetPuzzle(12)!.won);
        Assert.Equal(0, Puzzles.Count);

        // A replay of a level already won is no first win: no count, no piece.
        var replay = UseLevel(10);
        LevelWonBookkeeping.RecordWin(replay, Status);
        Assert.Equal((-1, 0), (Status.puzzlePieceId, Puzzles.Count));
    }

    [Fact]
    public void The_developer_button_counts_a_win_and_a_piece_shows_the_tip()
    {
        // The first press makes the count 1 of 2 and shows no tip; the second completes the piece.
        DeveloperDebuggingWindow.OnGetPiece();
        Assert.False(IsShown(nameof(SimpleInfoTipWindow)));
        DeveloperDebuggingWindow.OnGetPiece();
        Assert.Single(Puzzles.GetPuzzle(12)!.won);
        var tip = Panels.FindWindow(nameof(SimpleInfoTipWindow))?.GetComponent<SimpleInfoTipWindow>();
        Assert.True(tip is { IsShowing: true });
        Assert.Equal(DeveloperDebuggingWindow.PieceTip, tip!.mTextTip!.Value);
    }
}
