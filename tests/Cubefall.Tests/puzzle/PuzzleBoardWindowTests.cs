/*
 * Drives the puzzle board and its prize overlay through a running host, from opening to the
 * closing fade. The constructor prepares a player with puzzle 12 running; each test then wins
 * pieces, opens both windows with Open and calls the drag and click handlers directly. The windows
 * take their puzzle from the static PinTuManager.mCurData, and changes made to the puzzle show in
 * its won and placed sets. Animations advance only when the test runs frames, so checks made
 * before and after RunFrames separate what happens at once from what waits for a fade or a move.
 */
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Puzzle;
using Cubefall.Puzzle.Windows;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Puzzle;

/// <summary>The board and its prize overlay opened as the game opens them: the tray's drags, the snap, the stages and the close.</summary>
public class PuzzleBoardWindowTests : EndingsFixture
{
    private static PuzzleActivityManager Puzzles => PuzzleActivityManager.GetInstance();
    /// <summary>
    /// Looked up on each use, so it follows whatever the manager holds after a load. Puzzle 12 is
    /// the one whose period covers the constructor's clock.
    /// </summary>
    private static PuzzleState Running => Puzzles.GetPuzzle(12)!;

    /// <summary>
    /// The order matters. The first run time is saved before the restart, which starts again from
    /// stored data. The clock, the first run and the level must all be in place before Load and
    /// TryOpen, which use them to choose the puzzles and open number 12.
    /// </summary>
    public PuzzleBoardWindowTests()
    {
        World.Clock.SetUtc(new DateTime(2022, 8, 25, 12, 0, 0, DateTimeKind.Utc));
        TimeText.Set(Services.Prefs, AppOpenCountManager.KeyFirstRunTime, new DateTime(2022, 8, 20, 10, 0, 0));
        Services.Prefs.Save();
        World.Restart();
        Cubefall.Player.PlayerDataManager.GetInstance().Load();
        Progress.Load();
        SetCurrentLevel(40);
        Puzzles.Load();
        Puzzles.TryOpen();
    }

    /// <summary>
    /// The frames between opening and lookup let both windows come up; they are too few for the
    /// fade to end, which the closing test relies on.
    /// </summary>
    private (PinTuWindow Board, PinTuExpandWindow Overlay) Open(PuzzleState puzzle, Action? onClose = null)
    {
        Assert.True(PuzzleOpeners.OpenBoard(puzzle, onClose));
        Host.RunFrames(2);
        return (PinTuWindow.GetInstance()!, Panels.FindWindow(nameof(PinTuExpandWindow))!.GetComponent<PinTuExpandWindow>()!);
    }

    /// <summary>
    /// Adds the pieces directly, without level wins or the two-win count. They are not saved, which
    /// is enough here because the tests do not restart after winning.
    /// </summary>
    private static void Win(PuzzleState puzzle, params int[] pieces)
    {
        foreach (var p in pieces) puzzle.AddWonPiece(p);
    }

    [Fact]
    public void A_sideways_swipe_scrolls_the_tray_and_an_upward_drag_lifts_the_piece_out_of_it()
    {
        Win(Running, 9, 20);
        var (board, _) = Open(Running);
        Assert.Equal(2, board.Pieces.Count);
        Assert.Equal(2 * PinTuWindow.SlotWidth, board.TrayContent!.SizeDelta.X);
        var piece = board.Pieces[0];
        var start = new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y);
        piece.BeginDrag(start);
        // A move of 4 by 3 is too short to settle the direction, so the drag is not taken yet. The
        // next one, 25 by 4, is clearly sideways and fixes the mode.
        Assert.False(piece.Drag(start + new Vector2(4, 3)));
        Assert.True(piece.Drag(start + new Vector2(25, 4)));
        // The finger is now 200 up, but the mode chosen earlier holds until EndDrag, so the piece
        // stays in the tray.
        Assert.True(piece.Drag(start + new Vector2(40, 200)));
        Assert.Equal(PieceDragMode.horizontal, piece.Mode);
        Assert.True(piece.Record.inTray);
        piece.EndDrag();

        // A new drag chooses its mode afresh. Going straight up takes the piece out of the tray
        // and puts it under the board's content, and the tray shrinks from two slots to one.
        piece.BeginDrag(start);
        for (int y = 10; y <= 300; y += 10) piece.Drag(start + new Vector2(0, y));
        Assert.False(piece.Record.inTray);
        Assert.Same(board.mContent, piece.Transform.Parent);
        Assert.Equal(PinTuWindow.SlotWidth, board.TrayContent.SizeDelta.X);
    }

    // Board positions: piece 9 is column 1, row 1, centred at (64, 64) in the board's content.
    [Theory]
    [InlineData(9, 64 + 31, 64 - 31, true)]
    [InlineData(9, 64 + 33, 64, false)]
    [InlineData(9, 128, 128, false)]
    [InlineData(1, -400, 64, true)]
    [InlineData(1, -400, 130, false)]
    public void A_drop_within_half_a_cell_of_its_own_cell_snaps_and_any_other_cell_sends_it_back(int index, float x, float y, bool snaps)
    {
        // The limit is 32 on each axis separately: 31 off on both still snaps, though the straight
        // distance is about 44, while 33 on one axis does not. Piece 1 sits in column 0, row 1,
        // and a drop far to the left still counts as column 0, so x = -400 snaps as long as y is
        // near 64.
        Win(Running, index);
        var (board, _) = Open(Running);
        var piece = board.Pieces.Single();
        var start = new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y);
        piece.BeginDrag(start);
        for (int up = 10; up <= 300; up += 10) piece.Drag(start + new Vector2(0, up));
        Assert.False(piece.Record.inTray);
        // The position can be set in board coordinates only now, because the lift has made the
        // board's content the piece's parent.
        piece.Transform.LocalPosition = new Vector3(x, y, 0);
        piece.EndDrag();
        // The outcome is recorded in EndDrag itself, before any frame runs; the frames below only
        // let the piece finish its move.
        Assert.Equal(snaps, Running.placed.Contains(index));
        Assert.Equal(snaps, piece.Record.placed);
        Assert.Equal(!snaps, piece.Record.inTray);
        Host.RunFrames(30);
        if (snaps) Assert.Equal(PinTuWindow.Cell(piece.Record.column, piece.Record.row), piece.Transform.LocalPosition);
        else Assert.Equal(new Vector3(PinTuWindow.SlotWidth / 2, PinTuWindow.SlotY, 0), piece.Transform.LocalPosition);
    }

    [Fact]
    public void A_complete_puzzle_opens_full_with_an_empty_tray_and_no_won_pieces_give_a_tray_of_width_0()
    {
        var (board, _) = Open(Running);
        Assert.Empty(board.Pieces);
        Assert.Equal(0, board.TrayContent!.SizeDelta.X);
        Assert.False(board.ShowsComplete);
        // Both windows are hidden so that the next Open builds the board from the puzzle's new
        // state.
        Panels.HideWindow(typeof(PinTuExpandWindow));
        Panels.HideWindow(typeof(PinTuWindow));
        var old = Puzzles.GetPuzzle(12)!;
        // Won and placed, all 64 pieces belong to the board, and none is left over for the tray.
        for (int i = 0; i < 64; i++) { old.AddWonPiece(i); old.PlacePiece(i); }
        (board, _) = Open(old);
        Assert.True(board.ShowsComplete);
        Assert.Empty(board.Pieces);
    }

    [Theory]
    [InlineData(12, "8/8", "4/24", "")]
    [InlineData(40, "8/8", "24/24", "8/32")]
    [InlineData(3, "3/8", "", "")]
    public void The_boxes_show_each_stages_progress_while_the_puzzles_own_event_runs(int won, string first, string second, string third)
    {
        // Each box counts from the stage before it. With 12 won, stage 0 is full at 8/8 and the
        // second shows 12 - 8 = 4 of 24; with 40 won, the third shows 40 - 32 = 8 of 32. A box has
        // no text until the stage before it is reached.
        Win(Running, Enumerable.Range(0, won).ToArray());
        var (_, overlay) = Open(Running);
        Assert.Equal([first, second, third], overlay.ProgressTexts);
        // The last box is visible even in the rows where its text is blank.
        Assert.True(overlay.IsBoxShown(2));
    }

    [Fact]
    public void A_ready_box_pays_and_hides_a_box_not_reached_opens_its_panel_and_another_puzzle_shows_no_boxes()
    {
        Win(Running, Enumerable.Range(0, 8).ToArray());
        var (_, overlay) = Open(Running);
        // Despite its name, gold holds the number of random rockets, one of which stage 0 pays.
        var gold = Cubefall.Player.PlayerDataManager.GetInstance().GetData().GetRandomRocketCount();
        overlay.OnPrizeBoxClick(0);
        Assert.Equal(gold + 1, Cubefall.Player.PlayerDataManager.GetInstance().GetData().GetRandomRocketCount());
        Assert.False(overlay.IsBoxShown(0));
        // Claiming clears the first text, and the second starts at 8 - 8 = 0 of 24.
        Assert.Equal(["", "0/24", ""], overlay.ProgressTexts);
        overlay.OnPrizeBoxClick(1);
        Assert.True(overlay.IsDetailShown(1));
        overlay.OnBlockClick();
        Assert.False(overlay.IsDetailShown(1));

        // Refresh reads mCurData again, so changing it is enough to switch the overlay without
        // reopening it. The boxes belong to the running puzzle 12 and go with it.
        PinTuManager.mCurData = Puzzles.GetPuzzle(11);
        overlay.Refresh();
        Assert.False(overlay.IsBoxShown(0) || overlay.IsBoxShown(1) || overlay.IsBoxShown(2));
    }

    [Fact]
    public void Closing_saves_the_board_picture_hides_both_windows_and_runs_the_close_action_once()
    {
        Win(Running, 9);
        var closed = 0;
        var (board, overlay) = Open(Running, () => closed++);
        var path = PinTuManager.PicturePath(Running.pictureName);
        Assert.False(File.Exists(path));
        // Both fade in over 0.4 s.
        Assert.InRange(board.mCanvasGroup!.Alpha, 0.05f, 0.95f);
        Assert.InRange(overlay.mCanvasGroup!.Alpha, 0.05f, 0.95f);
        Host.RunFrames(30);
        Assert.Equal((1f, 1f), (board.mCanvasGroup.Alpha, overlay.mCanvasGroup.Alpha));

        overlay.OnCloseClick();
        Host.RunFrames(2);
        // The picture is written and the pieces are removed at the start of the close, while both
        // windows are still fading.
        Assert.True(File.Exists(path));
        Assert.Empty(board.Pieces);
        // The two fade out over 0.4 s; only then are they hidden and the close action runs, once for a second tap too.
        overlay.OnCloseClick();
        Assert.True(IsShown(nameof(PinTuWindow)) && IsShown(nameof(PinTuExpandWindow)));
        Assert.Equal(0, closed);
        Assert.True(Host.RunUntil(() => !IsShown(nameof(PinTuWindow)) && !IsShown(nameof(PinTuExpandWindow)), 2f), "the windows did not fade out");
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_be_written_is_logged_and_the_board_still_closes()
    {
        Win(Running, 9);
        var (board, overlay) = Open(Running);
        // A folder standing at the temporary file's path makes the picture's write fail, while
        // everything else about the close stays normal.
        Directory.CreateDirectory(PinTuManager.PicturePath(Running.pictureName) + ".tmp");
        overlay.OnCloseClick();
        Assert.True(Host.RunUntil(() => !IsShown(nameof(PinTuWindow)), 2f), "the board did not close");
        Assert.Empty(board.Pieces);
        Assert.Single(Cubefall.Engine.Log.RecentLines(), l => l.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void The_entry_widget_and_an_unknown_puzzle_open_nothing_but_the_running_board()
    {
        // An id outside the catalogue gives a null puzzle and 100 is a placeholder that has not
        // started; OpenBoard answers false to both and shows no window.
        Assert.False(PuzzleOpeners.OpenBoard(Puzzles.GetPuzzle(13)));
        Assert.False(PuzzleOpeners.OpenBoard(Puzzles.GetPuzzle(100)));
        Assert.False(IsShown(nameof(PinTuWindow)));
        // The widget is built from its own layout, so the click is tested without a map around it.
        var widget = Cubefall.Events.ActivityEntryWidget.Layout().Build().GetComponent<Cubefall.Events.ActivityEntryWidget>()!;
        widget.OnPuzzleClicked();
        Host.RunFrames(2);
        Assert.True(IsShown(nameof(PinTuWindow)) && IsShown(nameof(PinTuExpandWindow)));
        Assert.Same(Running, PinTuManager.mCurData);
    }
}
