using Cubefall.Core.Windows;

namespace Cubefall.Puzzle;

/// <summary>
/// Opens a puzzle as every opener does: the puzzle becomes the shown one, the board opens and the prize overlay over
/// it; <paramref name="onClose"/> runs once when the overlay has closed. An unknown puzzle opens nothing and answers false.
/// </summary>
public static class PuzzleOpeners
{
    public static bool OpenBoard(PuzzleState? puzzle, Action? onClose = null)
    {
        var panels = PanelHelper.GetInstance();
        var refs = UIRefManager.GetInstance();
        if (puzzle == null || puzzle.IsPlaceholder || panels == null || refs?.GetTemplate("PinTuWindow") == null || refs.GetTemplate("PinTuExpandWindow") == null) return false;
        PinTuManager.mCurData = puzzle;
        panels.OpenWindow(refs.GetTemplate("PinTuWindow"), _ => { });
        var opened = false;
        panels.OpenWindow<ICloseCallbackWindow>(refs.GetTemplate("PinTuExpandWindow"), w =>
        {
            opened = w != null;
            w?.SetCloseCallback(onClose);
        });
        return opened;
    }

    /// <summary>The running event's puzzle, when it runs and exists.</summary>
    public static PuzzleState? Running()
    {
        var puzzles = PuzzleActivityManager.GetInstance();
        return puzzles.IsOpen ? puzzles.GetPuzzle(puzzles.CurActivityID) : null;
    }

    public static bool OpenNotice(Action? onClose = null)
    {
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.GetTemplate("PuzzleNoticeWindow");
        if (panels == null || template == null) return false;
        var opened = false;
        panels.OpenWindow<ICloseCallbackWindow>(template, w =>
        {
            opened = w != null;
            w?.SetCloseCallback(onClose);
        });
        return opened;
    }
}
