using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>
/// A rocket head: flies from a cell centre across the board and hits every cell it enters, at most 0.8 of a
/// cell per frame so none is skipped. The line head flies at a steady 20 units per second; the point of the
/// cross booster stands 0.25 s and then speeds up to 40; the big-rocket shot stands 0.66 s, then flies at 25
/// with 10 hits per cell.
/// </summary>
public sealed class RocketHead : BoardEffect
{
    public const float MaxStep = 0.608f, FirstStep = 0.304f;

    private float _px, _py, _speed, _maxSpeed, _accel, _standLeft, _speedAfterStand, _accelAfterStand;
    private int _lastX = int.MinValue, _lastY = int.MinValue, _hits = 1;
    private bool _first = true, _active = true, _busy;
    private EDir _dir;
    private Action? _done;

    /// <summary>A visible line head from the centre of (x, y).</summary>
    public void LaunchLine(int x, int y, EDir dir, Action? done)
    {
        At(x, y, dir, done);
        _speed = 20f;
        _accel = 100f;
        _maxSpeed = 20f;
    }

    /// <summary>An invisible hitting point of the cross booster.</summary>
    public void LaunchPoint(int x, int y, EDir dir, Action? done)
    {
        At(x, y, dir, done);
        _maxSpeed = 40f;
        Stand(0.25f, 5f, 100f);
    }

    /// <summary>The shot of a charged big rocket from a board position; busy while it flies.</summary>
    public void LaunchShot(EDir dir, float x, float y)
    {
        _px = x;
        _py = y;
        _dir = dir;
        _hits = 10;
        _maxSpeed = 25f;
        _busy = true;
        Board.BeginBusy();
        Stand(0.66f, 25f, 0f);
    }

    private void At(int x, int y, EDir dir, Action? done)
    {
        _px = GamePlay.Scale_X * x + 0.38f;
        _py = GamePlay.Scale_Y * y + 0.38f;
        _dir = dir;
        _done = done;
    }

    private void Stand(float seconds, float speed, float accel)
    {
        _standLeft = seconds;
        _speedAfterStand = speed;
        _accelAfterStand = accel;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_standLeft > 0)
        {
            _standLeft -= dt;
            if (_standLeft <= 0)
            {
                _speed = _speedAfterStand;
                _accel = _accelAfterStand;
            }
        }
        _speed = Math.Clamp(_speed + dt * _accel, 0, _maxSpeed);
        float step = Math.Clamp(_speed * dt, 0, MaxStep);
        if (_first)
        {
            step = Math.Min(step, FirstStep);
            _first = false;
        }
        switch (_dir)
        {
            case EDir.up: _py += step; break;
            case EDir.right: _px += step; break;
            case EDir.down: _py -= step; break;
            case EDir.left: _px -= step; break;
        }
        int cx = (int)(_px / GamePlay.Scale_X), cy = (int)(_py / GamePlay.Scale_Y);
        var b = Board.mBorder;
        if (!_active) return;
        if (cx < b.minX || cx > b.maxX || cy < b.minY || cy > b.maxY)
        {
            _active = false;
            if (_busy) Board.EndBusy();
            _done?.Invoke();
            DestroySelf();
            return;
        }
        if (cx == _lastX && cy == _lastY) return;
        _lastX = cx;
        _lastY = cy;
        Board.HitCell(cx, cy, _hits);
    }

    /// <summary>A head under the effect's object, so stopping the effect stops its heads.</summary>
    internal static RocketHead Make(BoardEffect owner)
    {
        var go = new GameObject("rocket head", owner.Transform);
        var head = go.AddComponent<RocketHead>();
        head.Board = owner.Board;
        return head;
    }
}

/// <summary>A lone rocket: two heads in opposite directions along its line, whose cells it holds until both are out.</summary>
public sealed class RocketEffect : BoardEffect
{
    private readonly List<GridPos> _held = new();
    private int _finished;

    public void Play(int x, int y, ERocketType type)
    {
        bool vertical = type == ERocketType.vertical;
        RocketHead.Make(this).LaunchLine(x, y, vertical ? EDir.up : EDir.left, OnMoverDone);
        RocketHead.Make(this).LaunchLine(x, y, vertical ? EDir.down : EDir.right, OnMoverDone);
        Board.Views.PlaySound("qm_sound_Rocket");
        var b = Board.mBorder;
        if (vertical)
            for (int yy = b.minY; yy <= b.maxY; yy++) _held.Add(new GridPos(x, yy));
        else
            for (int xx = b.minX; xx <= b.maxX; xx++) _held.Add(new GridPos(xx, y));
        Board.HoldCells(_held, false);
    }

    private void OnMoverDone()
    {
        if (++_finished != 2) return;
        Board.HoldCells(_held, true);
        StartRoutine(DestroyAfter(1f));
    }
}

/// <summary>Four heads left, right, up and down from one cell; the board is busy from the start until the fourth is out.</summary>
public sealed class CrossRocketEffect : BoardEffect
{
    private static readonly EDir[] Directions = { EDir.left, EDir.right, EDir.up, EDir.down };
    private int _finished;

    public void Play(int x, int y, float delay, bool lineRockets)
    {
        StartRoutine(Launch(x, y, delay, lineRockets));
        Board.BeginBusy();
    }

    private IEnumerator Launch(int x, int y, float delay, bool lineRockets)
    {
        yield return Delay(delay);
        foreach (var d in Directions)
        {
            var head = RocketHead.Make(this);
            if (lineRockets) head.LaunchLine(x, y, d, OnMoverDone);
            else head.LaunchPoint(x, y, d, OnMoverDone);
        }
        Board.Views.PlaySound("qm_sound_CrossRocket");
    }

    private void OnMoverDone()
    {
        if (++_finished != 4) return;
        Board.EndBusy();
        StartRoutine(DestroyAfter(1f));
    }
}

/// <summary>Rocket and bomb: after the spin, heads along the three rows and then the three columns through the cell.</summary>
public sealed class RocketBombEffect : BoardEffect
{
    public const float SpinSeconds = 1.267f;
    private int _finished;

    public void Play(int x, int y, float delay)
    {
        StartRoutine(Run(x, y, delay));
        Board.Views.PlaySound("qm_sound_BombRocketRotate");
    }

    private IEnumerator Run(int x, int y, float delay)
    {
        yield return Delay(delay);
        yield return Wait.Seconds(SpinSeconds);
        Board.Views.PlaySound("qm_sound_bomb");
        Board.Views.PlaySound("qm_sound_BombRocket");
        foreach (var d in new[] { EDir.left, EDir.right })
            for (int yy = y - 1; yy <= y + 1; yy++) RocketHead.Make(this).LaunchLine(x, yy, d, OnMoverDone);
        yield return Wait.Seconds(0.05f);
        foreach (var d in new[] { EDir.up, EDir.down })
            for (int xx = x - 1; xx <= x + 1; xx++) RocketHead.Make(this).LaunchLine(xx, y, d, OnMoverDone);
    }

    private void OnMoverDone()
    {
        if (++_finished != 12) return;
        Board.EndBusy();
        StartRoutine(DestroyAfter(2f));
    }
}

/// <summary>A lone bomb: the nine cells around it are held, hit in one frame after 0.1 s and released 0.3 s later.</summary>
public sealed class BombEffect : BoardEffect
{
    private readonly List<GridPos> _held = new();

    public void Play(int x, int y)
    {
        for (int xx = x - 1; xx <= x + 1; xx++)
            for (int yy = y - 1; yy <= y + 1; yy++) _held.Add(new GridPos(xx, yy));
        StartRoutine(Blast());
        Board.HoldCells(_held, false);
    }

    private IEnumerator Blast()
    {
        yield return Wait.Seconds(0.1f);
        Board.Views.PlaySound("qm_sound_bomb");
        foreach (var p in _held) Board.HitCell(p.x, p.y, 1);
        yield return Wait.Seconds(0.3f);
        Board.HoldCells(_held, true);
        yield return Wait.Seconds(2.7f);
        DestroySelf();
    }
}

/// <summary>Two bombs: after the ignition the 7 × 7 square around the cell is hit in one frame; busy drops 0.3 s later.</summary>
public sealed class BigBombEffect : BoardEffect
{
    public void Play(int x, int y, float delay) => StartRoutine(Run(x, y, delay));

    private IEnumerator Run(int x, int y, float delay)
    {
        yield return Delay(delay);
        yield return Wait.Seconds(0.8f);
        Board.Views.PlaySound("qm_sound_bomb");
        for (int xx = x - 3; xx <= x + 3; xx++)
            for (int yy = y - 3; yy <= y + 3; yy++) Board.HitCell(xx, yy, 1);
        yield return Wait.Seconds(0.3f);
        Board.EndBusy();
        yield return Wait.Seconds(2.7f);
        DestroySelf();
    }
}
