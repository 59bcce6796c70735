using Cubefall.Core.Dev;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Views;

/// <summary>
/// Developer taps from the command line (--tap X,Y@FRAME): the cell X columns right of and Y rows above the
/// board's bottom-left cell is tapped on that frame (or the first frame after it on which the board takes a
/// tap, and the cell's view takes it: a tutorial's dark cells wait). The pointer keeps working beside them.
/// </summary>
public sealed class ScriptedTaps : IBoardTapSource
{
    private readonly GamePlay _board;
    private readonly PointerTapSource _pointer;
    private readonly Queue<DevTap> _taps;

    public ScriptedTaps(GamePlay board, IEnumerable<DevTap> taps)
    {
        _board = board;
        _pointer = new PointerTapSource(board);
        _taps = new Queue<DevTap>(taps.OrderBy(t => t.Frame));
    }

    public bool TryTakeTap(out GridPos cell, out bool overUi)
    {
        if (_taps.Count > 0 && Time.FrameCount >= _taps.Peek().Frame && TakesTaps(_taps.Peek()))
        {
            var t = _taps.Dequeue();
            var b = _board.mBorder;
            cell = new GridPos(b.minX + t.X, b.minY + t.Y);
            overUi = false;
            Log.Dev($"dev tap on frame {Time.FrameCount}: board cell {t.X},{t.Y} = grid {cell.x},{cell.y}");
            return true;
        }
        return _pointer.TryTakeTap(out cell, out overUi);
    }

    // A cell that a tutorial keeps dark waits until it is lit again.
    private bool TakesTaps(DevTap t)
    {
        var b = _board.mBorder;
        var c = _board.CellAt(b.minX + t.X, b.minY + t.Y);
        return c == null || c.cellObjectIndex < 0 || c.cellObjectIndex >= _board.cellObjects.Count
            || _board.cellObjects[c.cellObjectIndex] is not { Tappable: false };
    }
}
