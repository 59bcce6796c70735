using Cubefall.Level;

namespace Cubefall.Board;

// The board operations that views, effects, windows and the rules call, by their names; each helper class holds the rule.
public sealed partial class GamePlay
{
    public bool BlastCubeGroup(ElementData tapped) => Blast.BlastCubeGroup(tapped);
    public int CreateSpecialAt(EItemType kind, EColorType color, int x, int y, bool ready) => Blast.CreateSpecialAt(kind, color, x, y, ready);
    public void ChargeBigRocket(EColorType color, float fromX, float fromY, float delay) => Blast.ChargeBigRocket(color, fromX, fromY, delay);

    public bool FindPathPosition(GridPos cell, out int pathIndex, out int position) => Gravity.FindPathPosition(cell, out pathIndex, out position);
    public void HoldCells(List<GridPos> list, bool release) => Gravity.HoldCells(list, release);
    public void HoldCellsForIceBreaker(List<GridPos> list, bool release) => Gravity.HoldCellsForIceBreaker(list, release);
    public bool IsBoardSettled() => Gravity.IsBoardSettled();
    public void GravityStep() => Gravity.GravityStep();
    public bool TryAdvanceOnPath(ElementData e) => Gravity.TryAdvanceOnPath(e);
    public List<ElementData> RefillPaths(List<int> headFlags) => Refill.RefillPaths(headFlags);
    public ElementData? TakePendingElement(int pathIndex) => Refill.TakePendingElement(pathIndex);

    public List<ElementData> AddGoalItemsToRefill(int slots, int pendingCount) => GoalItems.AddGoalItemsToRefill(slots, pendingCount);
    public void ColorNewCubes(List<ElementData> made) => GoalItems.ColorNewCubes(made);
    public void UpdateDifficultyRate() => GoalItems.UpdateDifficultyRate();
    public float GetTargetProgress() => GoalItems.GetTargetProgress();
    public bool RollEventMark() => Factory.RollEventMark();

    public CellData CreateCellFromRecord(LevelCellInfo record, List<LevelCellInfo>? boardRecords) => Factory.CreateCellFromRecord(record, boardRecords);
    public ElementData CreateElementFromCell(CellData cell, bool rollEventMark) => Factory.CreateElementFromCell(cell, rollEventMark);
    public bool ScrollBoardIfCleared() => Scroll.ScrollBoardIfCleared();

    /// <summary>Tells the open tutorial windows that the player has acted.</summary>
    public void GuideNext()
    {
        GuideSignals++;
        Hud.GuideNext();
    }

    /// <summary>How many times the board has told the tutorials to step on.</summary>
    public int GuideSignals { get; private set; }

    /// <summary>Removes the element on (x, y) with its effect, counted toward the goals (the chain blast of cement walls).</summary>
    public void RemoveElementAt(int x, int y)
    {
        var c = CellAt(x, y);
        if (c == null || GetElementData(c.elementId) is not { } e) return;
        c.elementId = -1;
        PlayDestroyEffect(e.itemType, e.colorType, e.size, x, y, 0);
        var (wx, wy, _) = e.GetWorldPosition();
        CollectTarget(e.itemType, e.colorType, e.size, e.dir, wx, wy, true);
        PopBubble(x, y);
        Status.score += e.scoreValue;
        DropElement(e.id);
    }
}
