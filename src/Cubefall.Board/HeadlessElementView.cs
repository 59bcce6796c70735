/*
 * Plays one element's motion in game time without drawing it. The board's calls only set flags,
 * timers and targets; HeadlessBoardViews.Update then calls Step each frame, which runs the first
 * that applies of slide, detonation, timed move and fall. A fall reads its path from the board's
 * status, advances viewPathPos in the shared record and clears isMoving on landing. Setting Gone
 * makes the owner drop the view from its live list.
 */
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>A headless element view: it falls along its path with the real fall speeds and lands on its record's cell.</summary>
public sealed class HeadlessElementView : IElementView
{
    public const float StartFallSpeed = 5.4f, MaxFallSpeed = 24f, FallAccel = 32f, PortalRise = 0.684f;
    public const float MergeSeconds = 0.4f, MoveDelay = 0.2f;

    private readonly HeadlessBoardViews _views;
    private float _speed = StartFallSpeed;
    /// <summary>
    /// The path index whose portal exit was already taken, so the jump there happens once and not
    /// on every frame; -1 before any.
    /// </summary>
    private int _portalPathPos = -1;
    /// <summary>
    /// Seconds left of a merge or a move; both share this timer and the target below, so a later
    /// call replaces the earlier one's.
    /// </summary>
    private float _moveLeft;
    private bool _merging, _moving, _destroyAfterMove;
    private float _toX, _toY;

    internal HeadlessElementView(HeadlessBoardViews views, ElementData data, float x, float y)
    {
        _views = views;
        // Tests read a headless view's record long after its element went: it holds it for good, so the board
        // never hands it to another element.
        data.Hold();
        Data = data;
        X = x;
        Y = y;
        // The slide keeps the board it is given here, so the views must be attached to their board
        // before this runs.
        if (IceBreakerSlide.IsIceBreaker(data.itemType)) Slide = new IceBreakerSlide(views.Board, data);
    }

    /// <summary>An ice breaker's track, slid as the window's machine slides it.</summary>
    public IceBreakerSlide? Slide { get; }

    public ElementData Data { get; }
    public float X { get; private set; }
    public float Y { get; private set; }
    public float LocalY => Y;
    public bool Falling { get; private set; }
    public bool Gone { get; internal set; }
    public int Refreshes { get; private set; }
    public int Wobbles { get; private set; }
    public int Appears { get; private set; }
    public int Landings { get; private set; }
    public int Taps { get; private set; }
    public int HitShakes { get; private set; }
    /// <summary>The animation states played, in order.</summary>
    public List<string> States { get; } = new();

    public void Refresh()
    {
        Refreshes++;
        Slide?.HitTo(Data.count);
        // Created once: further refreshes at count 0 keep the running blast instead of restarting
        // it.
        if (Data.itemType == EItemType.nuclear_device && Data.count < 1) Detonation ??= new NuclearDetonation(_views.Board, Data.x, Data.y);
    }

    /// <summary>A spent nuclear device's blast timeline, run as the window's device runs it.</summary>
    public NuclearDetonation? Detonation { get; private set; }
    public void StartFalling()
    {
        Falling = true;
        Data.groupSize = 0;
    }
    public void PlayTapWobble() => Wobbles++;
    public void OnTap() => Taps++;
    public void PlayHitShake() => HitShakes++;
    public void PlayState(string state) => States.Add(state);
    public void PlayAppear() => Appears++;
    public void StartDelayed(float seconds) { }

    public void MergeInto(int x, int y)
    {
        _merging = true;
        _moveLeft = MergeSeconds;
        _toX = GamePlay.Scale_X * x;
        _toY = GamePlay.Scale_Y * y;
    }

    public void MoveToRecordPosition(float seconds) => MoveTo(Data.x, Data.y, seconds, false);

    public void MoveToAndDestroy(int x, int y, float seconds) => MoveTo(x, y, seconds, true);

    private void MoveTo(int x, int y, float seconds, bool destroy)
    {
        _moving = true;
        _destroyAfterMove = destroy;
        // The delay is added to the asked time: a move of 0.3 s ends after 0.5 s, and one of 0 s
        // still takes 0.2 s.
        _moveLeft = seconds + MoveDelay;
        _toX = GamePlay.Scale_X * x;
        _toY = GamePlay.Scale_Y * y;
    }

    public void Destroy() => Gone = true;

    public Color TintColor { get; private set; } = Color.White;
    public BoardMood Mood { get; private set; }
    public void Tint(Color color) => TintColor = color;
    public void SetMood(BoardMood mood) => Mood = mood;

    /// <summary>Headless every part stands at the element's centre.</summary>
    public System.Numerics.Vector3 GetPartPosition(int index)
    {
        // Read from the record, not from X and Y, so a view in mid-fall does not shift it.
        var (x, y, z) = Data.GetWorldPosition();
        return new System.Numerics.Vector3(x, y, z);
    }

    internal void Step(float dt)
    {
        if (Slide != null)
        {
            if (Slide.Step(dt)) Gone = true;
            return;
        }
        if (Detonation != null)
        {
            if (Detonation.Step(dt)) Gone = true;
            return;
        }
        if (_merging || _moving)
        {
            _moveLeft -= dt;
            // The position stays put until the time is out, then jumps to the target; a fall waits
            // meanwhile.
            if (_moveLeft > 0) return;
            X = _toX;
            Y = _toY;
            if (_merging || _destroyAfterMove) Gone = true;
            _merging = _moving = false;
            return;
        }
        if (Falling) StepFall(dt);
    }

    private void StepFall(float dt)
    {
        var paths = _views.Board.Status.dropPaths;
        var e = Data;
        if (e.pathIndex < 0 || e.pathIndex >= paths.Count)
        {
            // Without a valid path the view lands where it stands, so isMoving is still cleared.
            Land();
            return;
        }
        var path = paths[e.pathIndex];
        int n = e.viewPathPos + 1;
        if (n < 0 || n >= path.Count || e.viewPathPos >= e.pathPos)
        {
            Land();
            return;
        }
        float v = _speed;
        // The step below uses the speed from before this raise. From 5.4 with dt 0.1, the view
        // drops 0.54 + 0.32 = 0.86 and the next speed is 8.6.
        _speed = Math.Clamp(v + dt * FallAccel, 0, MaxFallSpeed);
        var target = path[n];
        float tx = GamePlay.Scale_X * target.x, ty = GamePlay.Scale_Y * target.y;
        if (_views.Board.GetPortalKind(target) == PortalKind.tpOut && _portalPathPos != n)
        {
            _portalPathPos = n;
            // The column changes at once and the view starts 0.684 above the exit cell, then falls
            // into it within this same step.
            X = tx;
            Y = ty + PortalRise;
        }
        Y -= dt * v + dt * dt * FallAccel;
        if (Y >= ty) return;
        e.viewPathPos++;
        // Passing a cell on the way keeps the overshoot in Y, so the fall runs on smoothly; only
        // the last cell snaps the position. At most one path cell is passed per step.
        if (e.viewPathPos < e.pathPos) return;
        Y = ty;
        X = tx;
        Land();
    }

    private void Land()
    {
        Falling = false;
        Data.isMoving = false;
        // The next fall starts slowly again instead of at the speed reached here.
        _speed = StartFallSpeed;
        Landings++;
    }
}
