using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Editor;

public sealed partial class LevelEditorBoard
{
    /// <summary>Whether the pointer is over a window, where strokes never reach the board.</summary>
    public static bool IsPointerOverUI() => EventSystem.Current.IsPointerOverUi();

    private void HandlePointer()
    {
        var input = GameHost.Current?.Input;
        if (input == null || mSelectElement == null || IsPointerOverUI()) return;
        if (input.PointerPressedThisFrame)
        {
            if (!TryPointerCell(input, out var cell) || IsOutsideEditArea(cell.x, cell.y)) return;
            if (mSelectElement.isBoardCard)
            {
                var on = mCellData[cell.x, cell.y]!.onBoard == 1;
                dragMode = on ? EditorDragMode.delete : EditorDragMode.add;
                Log.Dev(on ? "删除" : "添加");
            }
        }
        if (input.PointerHeld || input.PointerPressedThisFrame)
        {
            if (!TryPointerCell(input, out var cell) || IsOutsideEditArea(cell.x, cell.y)) return;
            if (cell.x == lastCell.x && cell.y == lastCell.y) return;
            lastCell = cell;
            ApplyCard(mSelectElement, cell.x, cell.y);
        }
        if (input.PointerReleasedThisFrame)
        {
            dragMode = EditorDragMode.none;
            lastCell = default;
            Log.Dev("编辑器，鼠标抬起");
        }
    }

    /// <summary>The cell under the pointer: its world point through the editor camera, divided by the cell size and truncated.</summary>
    private bool TryPointerCell(IInputBackend input, out GridPos cell)
    {
        cell = default;
        var camera = mGameCamera ?? Camera.Main;
        if (camera == null) return false;
        var world = camera.UiToWorld(ReferenceScreen.Current.WindowToUi(input.PointerPosition));
        var origin = mContent?.Position ?? default;
        cell = new GridPos((int)((world.X - origin.X) / CellSize), (int)((world.Y - origin.Y) / CellSize));
        return true;
    }

    /// <summary>What one card does to one cell of a stroke.</summary>
    public void ApplyCard(EditorCard card, int x, int y)
    {
        var c = mCellData[x, y]!;
        if (card.isBoardCard)
        {
            if (dragMode == EditorDragMode.delete) RemoveCell(x, y);
            else if (dragMode == EditorDragMode.add) c.onBoard = 1;
            return;
        }
        if (card.itemType == EItemType.none)
        {
            if (card.portalPair != PortalPair.none)
            {
                if (c.onBoard == 1) c.portalPair = (byte)card.portalPair;
            }
            else if (c.portalPair != 0) c.portalPair = 0;
            else if (c.bubble != 0) c.bubble = 0;
            else if (c.cage != 0) c.cage = 0;
            else EraseElement(x, y);
            Log.Dev(x + " " + y);
            return;
        }
        switch (card.itemType)
        {
            case EItemType.cage:
                if (CanPlaceAt(x, y)) c.cage = card.count;
                return;
            case EItemType.bubble:
                if (c.onBoard == 1) c.bubble = 1;
                return;
        }
        if (!CanPlaceAt(x, y)) return;
        if (card.size == 2)
        {
            if (x >= EditArea.maxX || y >= EditArea.maxY) return;
            EraseElement(x, y);
            EraseElement(x + 1, y);
            EraseElement(x, y + 1);
            EraseElement(x + 1, y + 1);
            c.itemType = (int)card.itemType;
            c.colorType = (byte)card.colorType;
            c.count = card.count;
            c.size = 2;
            SetAnchor(x, y, new GridPos(x, y));
        }
        else if (card.size == 1)
        {
            EraseElement(x, y);
            c.itemType = (int)card.itemType;
            c.colorType = (byte)card.colorType;
            c.count = card.count;
            c.size = 1;
            c.dir = (byte)card.dir;
            c.openStatus = (byte)card.openStatus;
            c.rocketType = (byte)card.rocketType;
            c.counter = card.itemType == EItemType.timeBomb ? mEditorLevelInfo.timeBombCount : (byte)0;
        }
    }

    private void SetAnchor(int x, int y, GridPos anchor)
    {
        mCellData[x, y]!.anchorPos = anchor;
        mCellData[x + 1, y]!.anchorPos = anchor;
        mCellData[x, y + 1]!.anchorPos = anchor;
        mCellData[x + 1, y + 1]!.anchorPos = anchor;
    }

    /// <summary>Takes the element off a cell; a cell of a 2 × 2 element clears the whole element through its anchor.</summary>
    public void EraseElement(int x, int y)
    {
        var c = mCellData[x, y];
        if (c == null) return;
        c.itemType = (int)EItemType.none;
        c.colorType = (byte)EColorType.none;
        c.size = 1;
        var a = c.anchorPos;
        if (IsOutsideEditArea(a.x, a.y) || a.x >= EditArea.maxX || a.y >= EditArea.maxY) return;
        var anchor = mCellData[a.x, a.y]!;
        anchor.itemType = (int)EItemType.none;
        anchor.size = 1;
        SetAnchor(a.x, a.y, default);
    }

    /// <summary>Takes a cell off the board with its layers and element; its portal mark stays.</summary>
    public void RemoveCell(int x, int y)
    {
        var c = mCellData[x, y]!;
        c.onBoard = 0;
        c.bubble = 0;
        c.cage = 0;
        EraseElement(x, y);
    }

    /// <summary>
    /// Within the board's rows only on its cells; above and below them anywhere in the extended box, so elements may
    /// stand in the extra rows within the board's columns.
    /// </summary>
    public bool CanPlaceAt(int x, int y)
    {
        var b = mEditorLevelInfo.bounds;
        if (y >= b.minY && y <= b.maxY) return mCellData[x, y]?.onBoard == 1;
        return InExtendedBox(x, y);
    }
}
