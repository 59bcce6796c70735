using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>
/// A colour ball, alone or with rockets or bombs: rays fly one by one in a random order to every uncovered cube
/// of its colour and to the combination cells; then the targets are cleared together, or turned into specials
/// that fire one after another, top row first.
/// </summary>
public sealed class ColorBallEffect : BoardEffect
{
    public const float RaySeconds = 0.2f, RayInterval = 0.05f, FireInterval = 0.35f;

    private EItemType _kind;
    private EColorType _color;
    // A cube target follows its cube; a combination cell stays where it was.
    private readonly List<(ElementData? cube, GridPos cell)> _targets = new();
    private readonly List<int> _created = new();

    public void Play(EItemType kind, EColorType color, float delay, List<GridPos> cells)
    {
        _kind = kind;
        _color = color;
        StartRoutine(Run(delay, cells));
    }

    private GridPos PosOf((ElementData? cube, GridPos cell) t) => t.cube is { } c ? new GridPos(c.x, c.y) : t.cell;

    private IEnumerator Run(float delay, List<GridPos> cells)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        Board.Views.PlaySound("qm_sound_color");
        var found = new List<(ElementData?, GridPos)>();
        foreach (var cube in Board.GetCubesOfColor(_color, false, true)) found.Add((cube, new GridPos(cube.x, cube.y)));
        foreach (var c in cells) found.Add((null, c));
        while (found.Count > 0)
        {
            int i = Board.Random.Range(0, found.Count);
            _targets.Add(found[i]);
            found.RemoveAt(i);
        }
        var rays = new List<GridPos>(_targets.Count);
        foreach (var t in _targets) rays.Add(PosOf(t));
        yield return Wait.Seconds(0.1f);
        foreach (var ray in rays)
        {
            StartRoutine(Ray(ray));
            yield return Wait.Seconds(RayInterval);
        }
        yield return Wait.Seconds(0.5f);
        foreach (var t in _targets.ToArray())
        {
            var p = PosOf(t);
            Turn(p.x, p.y);
        }
        Board.Views.PlaySound("qm_sound_jichuxiaochu");
        yield return Wait.Seconds(0.3f);
        Board.EndBusy();
        if (_kind == EItemType.none)
        {
            Board.EndComboBusy();
            StartRoutine(DestroyAfter(1f));
            yield break;
        }
        yield return Wait.Seconds(0.7f);
        OrderCreated();
        while (Board.ActivateFirstSpecial(_created)) yield return Wait.Seconds(FireInterval);
        Board.EndComboBusy();
        DestroySelf();
    }

    private IEnumerator Ray(GridPos target)
    {
        yield return Wait.Seconds(RaySeconds);
        OnRayArrived(target.x, target.y);
    }

    public void OnRayArrived(int x, int y)
    {
        if (_kind == EItemType.none)
        {
            Board.WiggleElementAt(x, y);
            return;
        }
        Turn(x, y);
        for (int i = 0; i < _targets.Count; i++)
        {
            if (PosOf(_targets[i]) != new GridPos(x, y)) continue;
            _targets.RemoveAt(i);
            break;
        }
    }

    private void Turn(int x, int y)
    {
        int id = Board.ReplaceCellElement(x, y, _kind, _color, false, true);
        // The daily task hears of each special made here when it exists.
        if (id != -1) _created.Add(id);
    }

    /// <summary>The specials still on the board, top row first, left to right within a row.</summary>
    private void OrderCreated()
    {
        var kept = new List<(int id, GridPos p)>();
        foreach (var id in _created)
            if (Board.TryGetElementPos(id, out var p)) kept.Add((id, p));
        kept.Sort((a, b) => a.p.y != b.p.y ? b.p.y.CompareTo(a.p.y) : a.p.x.CompareTo(b.p.x));
        _created.Clear();
        foreach (var k in kept) _created.Add(k.id);
    }
}

/// <summary>Two colour balls: after 2 s, rings of area hits widen from the cell every 0.05 s until the board is covered.</summary>
public sealed class DoubleColorBallEffect : BoardEffect
{
    public const float RingInterval = 0.05f;

    public void Play(int x, int y, float delay) => StartRoutine(Run(x, y, delay));

    /// <summary>How long the rings run on a board whose larger side is n cells.</summary>
    public static float WaveSeconds(int n) => n < 10 ? 1f : 1f + (n - 9) * 1.5f / 20f;

    private IEnumerator Run(int x, int y, float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        Board.Views.PlaySound("qm_sound_color");
        yield return Wait.Seconds(2f);
        Board.Views.PlaySound("qm_sound_bomb");
        var waves = StartRoutine(Rings(Board, x, y));
        var b = Board.mBorder;
        yield return Wait.Seconds(WaveSeconds(Math.Max(b.maxX - b.minX + 1, b.maxY - b.minY + 1)));
        StopRoutine(waves);
        Board.EndBusy();
        Board.Status.doubleBallEffects = Math.Max(0, Board.Status.doubleBallEffects - 1);
        DestroySelf();
    }

    /// <summary>Ring r hits every cell at a distance in [r, r + 1); the first ring is the cell itself.</summary>
    internal static IEnumerator Rings(GamePlay board, int x, int y)
    {
        for (int r = 0; ; r++)
        {
            board.HitArea(x, y, r, r + 1);
            yield return Wait.Seconds(RingInterval);
        }
    }
}
