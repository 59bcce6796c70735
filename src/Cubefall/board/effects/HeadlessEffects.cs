using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>
/// The board's effects without pictures: each runs as a behaviour on its own object, in game time, and hits the
/// board in the order and at the moments the real effects do — rocket heads cell by cell, bombs in one frame,
/// colour-ball rays one after another, double balls and nuclear blasts in widening rings. Launchers put their
/// products straight onto a drawn target cell after a short flight.
/// </summary>
public sealed partial class HeadlessEffects : IBoardEffects
{
    public const float FlightSeconds = 0.4f;

    private readonly GamePlay _g;
    private readonly List<GameObject> _live = new();
    private int _inFlight;

    public HeadlessEffects(GamePlay g) => _g = g;

    /// <summary>Effects started so far, by name ("rocket", "bomb", ...), for tests and benchmarks.</summary>
    public Dictionary<string, int> Started { get; } = new();

    public bool AnyInFlight => _inFlight > 0;

    private T Spawn<T>(string name) where T : BoardEffect, new()
    {
        Started[name] = Started.GetValueOrDefault(name) + 1;
        for (int i = _live.Count - 1; i >= 0; i--)
            if (!_live[i].IsAlive()) _live.RemoveAt(i);
        var go = new GameObject(name);
        _live.Add(go);
        var fx = go.AddComponent<T>();
        fx.Board = _g;
        return fx;
    }

    public void PlayRocket(int x, int y, ERocketType type) => Spawn<RocketEffect>("rocket").Play(x, y, type);
    public void PlayBomb(int x, int y) => Spawn<BombEffect>("bomb").Play(x, y);
    public void PlayCrossRocket(int x, int y, float delay, bool lineRockets) => Spawn<CrossRocketEffect>("rocket_2").Play(x, y, delay, lineRockets);
    public void PlayRocketBomb(int x, int y, float delay) => Spawn<RocketBombEffect>("rocket_bomb").Play(x, y, delay);
    public void PlayBigBomb(int x, int y, float delay) => Spawn<BigBombEffect>("bomb_2").Play(x, y, delay);

    public void PlayColorBall(EItemType kind, EColorType color, float delay, List<GridPos> cells, int x, int y) =>
        Spawn<ColorBallEffect>(kind == EItemType.none ? "colorBall" : "colorBall_" + kind).Play(kind, color, delay, cells);

    public void PlayDoubleColorBall(int x, int y, float delay) => Spawn<DoubleColorBallEffect>("colorBall_2").Play(x, y, delay);

    public void PlayBigRocketShot(EColorType color, EDir dir, float x, float y) =>
        Spawn<RocketHead>("big_rocket").LaunchShot(dir, x, y);

    public void StopAll()
    {
        foreach (var go in _live)
            if (go.IsAlive()) EngineObject.Destroy(go);
        _live.Clear();
        _inFlight = 0;
    }

    // ---- launchers: a product flies for a moment, then lands on its target through the board actions ----

    private void Fly(Action land)
    {
        _inFlight++;
        var fx = Spawn<DelayedAction>("flight");
        fx.Run(FlightSeconds, () =>
        {
            _inFlight = Math.Max(0, _inFlight - 1);
            land();
        });
    }

    private GridPos? Draw(List<GridPos> cells) => cells.Count == 0 ? null : cells[_g.Random.Range(0, cells.Count)];

    private List<GridPos> CubeCells()
    {
        var list = new List<GridPos>();
        foreach (var e in _g.elements)
            if (e is { itemType: EItemType.cube, isMoving: false } && _g.CellAt(e.x, e.y) is { cage: 0, chains: 0, grass: 0, chainNet: 0 })
                list.Add(new GridPos(e.x, e.y));
        return list;
    }

    public void DropBreadFrom(ElementData machine)
    {
        if (Draw(CubeCells()) is not { } p) return;
        Fly(() => _g.DropBreadAt(p.x, p.y));
    }

    public void ShootBubblesFrom(float x, float y, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (Draw(_g.GetBubbleTargets()) is not { } p) return;
            Fly(() => _g.AddBubble(p.x, p.y, false));
        }
    }

    public void LaunchBubblesAt(List<GridPos> cells, float x, float y)
    {
        foreach (var p in cells) Fly(() => _g.AddBubble(p.x, p.y, true));
    }

    public void ShootBallsFrom(float x, float y, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var free = _g.GetFreeCells();
            if (Draw(free.Count > 0 ? free : CubeCells()) is not { } p) return;
            Fly(() => _g.ConvertCubeTo(p.x, p.y, EItemType.ball));
        }
    }

    public void FireBalloonLauncher(ElementData launcher)
    {
        var free = _g.GetFreeCells();
        if (Draw(free.Count > 0 ? free : CubeCells()) is not { } p) return;
        Fly(() => _g.ConvertCubeTo(p.x, p.y, EItemType.balloon));
    }

    public void FireBubbleCannon(ElementData cannon)
    {
        if (Draw(_g.GetBubbleTargets()) is not { } p) return;
        Fly(() => _g.AddBubble(p.x, p.y, false));
    }

    /// <summary>Three missiles, each on a drawn cell that holds something other than a cube.</summary>
    public void LaunchRocketBox(int x, int y)
    {
        var targets = new List<GridPos>();
        foreach (var e in _g.elements)
            if (e != null && e.itemType != EItemType.cube && !GamePlay.IsSpecialType(e.itemType)) targets.Add(new GridPos(e.x, e.y));
        if (targets.Count == 0) targets = CubeCells();
        for (int i = 0; i < 3; i++)
        {
            if (Draw(targets) is not { } p) return;
            _g.BeginBusy();
            Fly(() =>
            {
                _g.HitCell(p.x, p.y, 1);
                _g.EndBusy();
            });
        }
    }

    public void LaunchGrassMissile(int x, int y, float fromX, float fromY) => Fly(() => _g.AddGrass(x, y, true));
}

/// <summary>An effect object of the board.</summary>
public abstract class BoardEffect : Behaviour
{
    public GamePlay Board { get; set; } = null!;

    protected System.Collections.IEnumerator DestroyAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Destroy(GameObject);
    }

    protected void DestroySelf() => Destroy(GameObject);

    protected static System.Collections.IEnumerator Delay(float seconds)
    {
        // A delay of 0 still waits one frame.
        yield return seconds > 0 ? Wait.Seconds(seconds) : Wait.NextFrame();
    }
}

/// <summary>Runs an action once after a delay, then removes its object.</summary>
public sealed class DelayedAction : BoardEffect
{
    public void Run(float seconds, Action then) => StartRoutine(Go(seconds, then));

    private System.Collections.IEnumerator Go(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
        DestroySelf();
    }
}
