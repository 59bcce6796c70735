using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

// What the tutorial windows do to the board: which cells take taps, and which views are dimmed.
public sealed partial class GamePlay
{
    public void SetAllCellsTappable(bool tappable)
    {
        foreach (var v in cellObjects)
            if (v != null) v.Tappable = tappable;
    }

    public void SetCellTappable(GridPos pos, bool tappable)
    {
        if (CellViewAt(pos) is { } v) v.Tappable = tappable;
    }

    public void TintAllCells(Color color)
    {
        foreach (var v in cellObjects) v?.Tint(color);
    }

    /// <summary>Tints a cell's own view: its ground and every cover on it (grass, bubble, cages).</summary>
    public void TintCellAt(GridPos pos, Color color) => CellViewAt(pos)?.Tint(color);

    public void TintCellBubble(GridPos pos, Color color) => CellViewAt(pos)?.TintBubble(color);

    public void TintCellCage(GridPos pos, Color color) => CellViewAt(pos)?.TintCage(color);

    public void TintAllElements(Color color)
    {
        foreach (var v in elementObjects) v?.Tint(color);
    }

    public void TintElementAt(GridPos pos, Color color)
    {
        if (CellAt(pos.x, pos.y) is { elementId: >= 0 } c && c.elementId < elementObjects.Count) elementObjects[c.elementId]?.Tint(color);
    }

    /// <summary>Sets the mood on the view of every panda on the board, moving and covered ones included.</summary>
    public void SetPandaMood(BoardMood mood)
    {
        foreach (var e in elements)
            if (e is { itemType: EItemType.small_panda_2022_5_17 or EItemType.big_panda_2022_5_17 })
                elementObjects[e.id]?.SetMood(mood);
    }

    private ICellView? CellViewAt(GridPos pos)
    {
        var c = CellAt(pos.x, pos.y);
        return c != null && c.cellObjectIndex >= 0 && c.cellObjectIndex < cellObjects.Count ? cellObjects[c.cellObjectIndex] : null;
    }
}
