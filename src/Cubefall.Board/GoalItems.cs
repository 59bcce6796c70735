using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// What the refill adds on top of the drop list: goal items when too few are on the board, and new cube colours
/// drawn again under the difficulty rate of the play.
/// </summary>
public sealed class GoalItems
{
    private readonly GamePlay _g;
    private readonly List<ElementData> _items = new();

    public GoalItems(GamePlay g) => _g = g;

    /// <summary>Goal items to put in place of new elements; none while elements wait above the board or the level has reserve rows.</summary>
    public List<ElementData> AddGoalItemsToRefill(int slots, int pendingCount)
    {
        _items.Clear();
        var s = _g.Status;
        if (pendingCount >= 1 || s.reserveCells.Count > 0) return _items;
        int quota = (int)(slots * 0.15f);
        foreach (var goal in _g.mTargetList)
        {
            if (!FallsAlone(goal.itemType) || _g.HasDropKind(goal.itemType)) continue;
            int remaining = goal.targetCount - goal.removedCount;
            int onBoard = CountOnBoard(goal.itemType);
            if (onBoard >= remaining) continue;
            int d = Math.Clamp(Math.Clamp(quota - onBoard, 0, remaining - onBoard), 0, 2);
            if (goal.itemType == EItemType.bear) d = Math.Clamp(d, 0, Math.Max(0, s.bearLimit - onBoard));
            if (d < 1) continue;
            int n = _g.Random.Range(1, d + 1);
            for (int i = 0; i < n; i++)
            {
                var e = _g.NewElement(goal.itemType);
                if (MakeItem(goal, e) is { } item) _items.Add(item);
                else e.Let();
            }
        }
        return _items;
    }

    /// <summary>Whether a new element of the kind falls and is not of size 2.</summary>
    private static bool FallsAlone(EItemType kind) => GameTools.FallsAloneByDefault(kind);

    // Moving ones and ones under cage, grass or chain net count; chained ones do not.
    private int CountOnBoard(EItemType kind)
    {
        int n = 0;
        foreach (var e in _g.elements)
        {
            if (e == null || e.itemType != kind) continue;
            if (_g.CellAt(e.x, e.y) is { chains: > 0 }) continue;
            n++;
        }
        return n;
    }

    // The goal item made of a new record of its kind, or null when none of that kind is made now.
    private ElementData? MakeItem(LevelItemRecord goal, ElementData e)
    {
        var s = _g.Status;
        switch (goal.itemType)
        {
            case EItemType.balloon:
                if (s.hasBalloonLauncher) return null;
                var drawn = _g.PickDropItem(true).colorType;
                if (goal.colorType == EColorType.none) e.colorType = EColorType.none;
                else if (goal.colorType == EColorType.autoMax)
                    e.colorType = s.balloonColors.Count > 0 ? s.balloonColors[_g.Random.Range(0, s.balloonColors.Count)] : drawn;
                else return null;
                return e;
            case EItemType.bear:
                if (_g.Views.IsCollecting) return null;
                e.size = 1;
                e.dir = (EDir)_g.Random.Range(0, 5);
                return e;
            case EItemType.nanGua: e.count = 3; return e;
            case EItemType.paintedEggshell or EItemType.smallPig or EItemType.candy or EItemType.ufo: e.count = 2; return e;
            case EItemType.horse or EItemType.movingPig: return e;
            case EItemType.helicopter: return _g.Views.IsCollecting ? null : e;
            case EItemType.magicPotion:
                var potion = _g.PickDropItem(true).colorType;
                e.colorType = goal.colorType == EColorType.autoMax ? potion : EColorType.none;
                return e;
            case EItemType.compass: e.dir = FirstCompassDir(); return e;
            case EItemType.penguin: e.openStatus = _g.Factory.RandomOpenStatus(); return e;
            default: return null;
        }
    }

    /// <summary>The direction of the first compass on the board, moving and covered ones included; up when there is none.</summary>
    public EDir FirstCompassDir()
    {
        foreach (var e in _g.elements)
            if (e != null && e.itemType == EItemType.compass) return e.dir;
        return EDir.up;
    }

    /// <summary>Draws the colours of the new cubes again from the level's weights, their settled neighbours weighted by the rate.</summary>
    public void ColorNewCubes(List<ElementData> made)
    {
        float rate = _g.Env.GetRate();
        if (Math.Abs(rate - 1f) < 0.001f) return;
        foreach (var e in made) e.colorSettled = false;
        Span<int> counts = stackalloc int[6];
        foreach (var e in made)
        {
            if (e.itemType != EItemType.cube) continue;
            counts.Clear();
            Count(counts, e.x - 1, e.y, e.x - 1, e.y - 1);
            Count(counts, e.x + 1, e.y, e.x + 1, e.y - 1);
            Count(counts, e.x, e.y - 1, e.x, e.y - 2);
            e.colorType = _g.colorWeights.PickColor(rate, counts, _g.Random);
            e.colorSettled = true;
            _g.RefreshElement(e.id);
        }
    }

    // A side counts at its cell, or at the fallback cell when the board has no cell there.
    private void Count(Span<int> counts, int x, int y, int fallbackX, int fallbackY)
    {
        var c = _g.CellAt(x, y) ?? _g.CellAt(fallbackX, fallbackY);
        if (c == null || _g.GetElementData(c.elementId) is not { } n) return;
        if (n.itemType != EItemType.cube || !n.colorSettled) return;
        if (n.colorType >= EColorType.yellow && n.colorType <= EColorType.orange) counts[(int)n.colorType - 1]++;
    }

    /// <summary>Sets the difficulty rate of the play from its strategy and the share of the goals still to collect.</summary>
    public void UpdateDifficultyRate() => _g.Env.SetRate(ComputeRate());

    public float ComputeRate()
    {
        var info = GamePlay.mLevelInfo;
        var s = _g.Status;
        if (info == null || info.levelKind is LevelKind.gold_level or LevelKind.time_limited_level
            || info.index != _g.Env.CurrentLevel() || s.isRevisedLevel) return 1f;
        float r = GetTargetProgress();
        var id = s.difficultyStrategy;
        bool increase = id is StrategyId.Increase_Difficulty_1 or StrategyId.Increase_Difficulty_2
            or StrategyId.Increase_Difficulty_3 or StrategyId.Increase_Difficulty_1511;
        if (increase && s.startMoveLimit > 0 && (float)s.movesUsed / s.startMoveLimit > 0.8f) return 1f;
        int band = r < 0.25f ? 0 : r < 0.5f ? 1 : r < 0.75f ? 2 : 3;
        return id switch
        {
            StrategyId.Reduce_Difficulty_1 => band == 3 ? 2f : 1f,
            StrategyId.Reduce_Difficulty_2 => band switch { 2 => 1.6f, 3 => 2f, _ => 1f },
            StrategyId.Reduce_Difficulty_3 => band switch { 0 => 1f, 1 => 1.6f, 2 => 2f, _ => 2.4f },
            StrategyId.Reduce_Difficulty_1411 => 1.2f,
            StrategyId.Increase_Difficulty_1 => band == 0 ? 0.2f : 1f,
            StrategyId.Increase_Difficulty_2 => band switch { 0 => 0.2f, 1 => 0.4f, _ => 1f },
            StrategyId.Increase_Difficulty_3 => band switch { 0 => 0.2f, 1 => 0.4f, 2 => 0.6f, _ => 1f },
            StrategyId.Increase_Difficulty_1511 => 0.8f,
            _ => 1f,
        };
    }

    /// <summary>The share of the goal counts still to collect, in [0, 1].</summary>
    public float GetTargetProgress()
    {
        int required = 0, collected = 0;
        foreach (var goal in _g.mTargetList)
        {
            required += goal.targetCount;
            collected += Math.Min(goal.removedCount, goal.targetCount);
        }
        if (required == 0) required = 1;
        return Math.Clamp(1f - (float)collected / required, 0f, 1f);
    }
}
