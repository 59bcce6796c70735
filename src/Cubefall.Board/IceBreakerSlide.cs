using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The slide of an ice breaker's track, the same in the window and headless: each hit moves the ice one cell
/// toward the machine at two cells a second, every cell the far end passes is let go, and once the count is out
/// the machine runs one cell on, lets go of its own cell and counts one goal item.
/// </summary>
public sealed class IceBreakerSlide
{
    public const float CellsPerSecond = 2f;

    private readonly GamePlay? _board;
    private readonly EItemType _kind;
    private readonly int _x, _y;
    private readonly List<GridPos> _one = new(1);
    private bool _holdsBoard;

    public IceBreakerSlide(GamePlay? board, ElementData e)
    {
        _board = board;
        _kind = e.itemType;
        _x = e.x;
        _y = e.y;
        InitialCount = Current = Target = LastStep = e.count;
    }

    public float InitialCount { get; }
    public float Current { get; private set; }
    public float Target { get; private set; }
    public int LastStep { get; private set; }
    /// <summary>Cells the track has travelled toward the machine.</summary>
    public float Travelled => InitialCount - Current;
    /// <summary>The machine has run its last cell and counted its goal item.</summary>
    public bool Finished { get; private set; }

    /// <summary>
    /// A hit: the track heads for the new count. The last one keeps the board busy until the machine has gone and
    /// its goal item is counted, so the turn's end sees the goal.
    /// </summary>
    public void HitTo(int count)
    {
        if (Finished || LastStep <= 0) return;
        Target = Math.Min(Target, Math.Max(0, count));
        if (count > 0 || _holdsBoard || _board == null) return;
        _holdsBoard = true;
        _board.BeginBusy();
    }

    /// <summary>The view goes before its run ends (the board is torn down): the board is not left busy.</summary>
    public void Abandon()
    {
        if (!_holdsBoard) return;
        _holdsBoard = false;
        _board?.EndBusy();
    }

    /// <summary>Moves the slide on by a frame; true on the frame the machine finishes.</summary>
    public bool Step(float dt)
    {
        if (Finished) return false;
        float budget = CellsPerSecond * Math.Max(0, dt);
        while (true)
        {
            float move = Math.Min(budget, Current - Target);
            if (move > 0)
            {
                Current -= move;
                budget -= move;
            }
            int step = (int)MathF.Ceiling(Current - 0.3f);
            // A long frame can pass more than one cell: each is let go, from the far end in.
            while (LastStep > step)
            {
                Release(LastStep);
                LastStep--;
                if (LastStep < 0)
                {
                    Finished = true;
                    _board?.CollectTarget(EItemType.ice_breaker_up, EColorType.none, 1, EDir.none, 0, 0, true);
                    Abandon();
                    return true;
                }
            }
            if (LastStep == 0 && Target > -1)
            {
                Target = -1;
                continue;
            }
            return false;
        }
    }

    /// <summary>The track cell at distance s from the machine (0 is the machine's own cell).</summary>
    public GridPos CellAt(int s) => _kind switch
    {
        EItemType.ice_breaker_up => new GridPos(_x, _y - s),
        EItemType.ice_breaker_down => new GridPos(_x, _y + s),
        EItemType.ice_breaker_left => new GridPos(_x + s, _y),
        _ => new GridPos(_x - s, _y),
    };

    private void Release(int s)
    {
        if (_board == null) return;
        _one.Clear();
        _one.Add(CellAt(s));
        _board.HoldCellsForIceBreaker(_one, true);
    }

    public static bool IsIceBreaker(EItemType k) =>
        k is EItemType.ice_breaker_up or EItemType.ice_breaker_down or EItemType.ice_breaker_left or EItemType.ice_breaker_right;
}
