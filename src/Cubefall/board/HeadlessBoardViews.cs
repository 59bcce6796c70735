/*
 * Stands in for the board's pictures by running their timing on frame time, so a board can be
 * played and tested without rendering. The board asks HeadlessBoardViews for element and cell
 * views, collect flights and pans; its Update then advances the pan, the flights and the element
 * views, in that order. Results flow back through the pan's callback, OnCollectFlightArrived and
 * the ElementData records that element views share with the board. Attach must come before any
 * flight arrives or any element falls, since both use the attached board.
 */
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// Views without pictures that do their work in game time: falls follow the paths with the real fall speeds
/// and land, merges and scroll moves end after their durations, collect flights arrive, the intro pan ends.
/// They count what they were asked to show, so tests can see the feedback of a tap.
/// </summary>
public sealed class HeadlessBoardViews : Behaviour, IBoardViews
{
    public const float FlightSeconds = 0.6f;

    private GamePlay _board = null!;
    private readonly List<HeadlessElementView> _live = new();
    private readonly List<(CollectFlight flight, float left)> _flights = new();
    private float _panDelay, _panLeft, _panFrom;
    /// <summary>
    /// Doubles as the flag for a running pan: non-null means panning, so clearing it cancels the
    /// pan.
    /// </summary>
    private Action? _panDone;

    public GamePlay Board => _board;
    public float ContentY { get; private set; }
    public int EffectsPlayed { get; private set; }
    public int SoundsPlayed { get; private set; }
    public int FlightsStarted { get; private set; }
    /// <summary>When set, every effect and sound is also written here as "effect kind colour x y stage" or "sound name".</summary>
    public List<string>? Record { get; set; }
    /// <summary>Whether collect flights fly; when false every goal unit shows at once.</summary>
    public bool FlyCollects { get; set; } = true;

    /// <summary>
    /// GamePlay.ResolveTurnEnd waits while this is true, so a flight that never finished would hold
    /// back the end of the level.
    /// </summary>
    public bool IsCollecting => _flights.Count > 0;
    public bool IsPanning => _panDone != null;

    public void Attach(GamePlay board) => _board = board;

    /// <summary>When set, elements it refuses get no view, as kinds without a template get none.</summary>
    public Func<ElementData, bool>? HasView { get; set; }

    /// <summary>
    /// A refused element returns null and is not tracked; any other view joins the list that Update
    /// steps.
    /// </summary>
    public IElementView? CreateElementView(ElementData element, float localX, float localY)
    {
        if (HasView != null && !HasView(element)) return null;
        var v = new HeadlessElementView(this, element, localX, localY);
        _live.Add(v);
        return v;
    }

    /// <summary>
    /// Cell views have no timed work, so they are not kept here: Update doesn't step them and
    /// StopAll doesn't mark them gone.
    /// </summary>
    public ICellView? CreateCellView(CellData cell) => new HeadlessCellView(cell);

    public void PlayDestroyEffect(EItemType kind, EColorType color, int size, int x, int y, int stage)
    {
        EffectsPlayed++;
        Record?.Add($"effect {kind} {color} {x} {y} {stage}");
    }

    public void PlaySound(string name)
    {
        SoundsPlayed++;
        Record?.Add("sound " + name);
    }

    /// <summary>
    /// False means no flight was started and no arrival will be reported. True promises one
    /// OnCollectFlightArrived call after FlightSeconds of game time, unless StopAll drops the
    /// flight first.
    /// </summary>
    public bool StartCollectFlight(CollectFlight flight)
    {
        if (!FlyCollects) return false;
        FlightsStarted++;
        _flights.Add((flight, FlightSeconds));
        return true;
    }

    /// <summary>
    /// Setting the position directly cancels a running pan, and its done callback is not called.
    /// </summary>
    public void SetContentY(float y)
    {
        ContentY = y;
        _panDone = null;
    }

    /// <summary>
    /// Only stores the pan, which StepPan then carries out. Starting one during another replaces
    /// it, and the earlier callback is lost.
    /// </summary>
    public void PanContent(float seconds, float delay, Action done)
    {
        _panFrom = ContentY;
        _panDelay = delay;
        _panLeft = seconds;
        _panDone = done;
    }

    /// <summary>
    /// Drops flights and a running pan without reporting either to the board. Views are marked gone
    /// before the list is cleared, so code still holding one can tell.
    /// </summary>
    public void StopAll()
    {
        _flights.Clear();
        _panDone = null;
        foreach (var v in _live) v.Gone = true;
        _live.Clear();
    }

    /// <summary>The live element views, in the order they were made.</summary>
    public IReadOnlyList<HeadlessElementView> LiveViews => _live;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        StepPan(dt);
        StepFlights(dt);
        // Compacts the list in place while stepping it, keeping creation order. With A, B and C
        // live and B gone, C moves to slot 1, kept ends at 2 and the one slot left over is cut
        // off.
        int kept = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            var v = _live[i];
            if (!v.Gone) v.Step(dt);
            if (!v.Gone) _live[kept++] = v;
        }
        if (kept < _live.Count) _live.RemoveRange(kept, _live.Count - kept);
    }

    private void StepPan(float dt)
    {
        if (_panDone == null) return;
        if (_panDelay > 0)
        {
            // The frame that uses up the delay moves nothing, and time beyond the delay is not
            // carried into the pan.
            _panDelay -= dt;
            return;
        }
        _panLeft -= dt;
        if (_panLeft > 0)
        {
            ContentY -= _panFrom * dt / Math.Max(_panLeft + dt, 1e-6f);
            return;
        }
        ContentY = 0;
        // Cleared before the call, so the callback already sees IsPanning as false and may start
        // another pan without having it wiped afterwards.
        var done = _panDone;
        _panDone = null;
        done();
    }

    private void StepFlights(float dt)
    {
        for (int i = 0; i < _flights.Count; i++)
        {
            var (f, left) = _flights[i];
            left -= dt;
            if (left > 0)
            {
                // The tuple taken from the list is a copy, so the reduced time has to be written
                // back.
                _flights[i] = (f, left);
                continue;
            }
            // Removed before the board is told, so on the last arrival IsCollecting is already
            // false. Stepping i back keeps the flight that slides into this slot from being
            // skipped.
            _flights.RemoveAt(i--);
            _board.OnCollectFlightArrived(f);
        }
    }
}

/// <summary>A headless element view: it falls along its path with the real fall speeds and lands on its record's cell.</summary>
public sealed class HeadlessElementView : IElementView
{
    public const float StartFallSpeed = 5.4f, MaxFallSpeed = 24f, FallAccel = 32f, PortalRise = 0.684f;
    public const float MergeSeconds = 0.4f, MoveDelay = 0.2f;

    private readonly HeadlessBoardViews _views;
    private float _speed = StartFallSpeed;
    /// <summary>
    /// Path index of the portal exit this view last jumped to, or -1 before any jump.
    /// </summary>
    private int _portalPathPos = -1;
    private float _moveLeft;
    private bool _merging, _moving, _destroyAfterMove;
    private float _toX, _toY;

    internal HeadlessElementView(HeadlessBoardViews views, ElementData data, float x, float y)
    {
        _views = views;
        Data = data;
        X = x;
        Y = y;
    }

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

    public void Refresh() => Refreshes++;
    /// <summary>
    /// Also zeroes groupSize on the record shared with the board, not just state of the view.
    /// </summary>
    public void StartFalling()
    {
        Falling = true;
        Data.groupSize = 0;
    }
    public void PlayTapWobble() => Wobbles++;
    public void PlayAppear() => Appears++;
    public void StartDelayed(float seconds) { }

    /// <summary>
    /// Waits MergeSeconds, then jumps to the target and is gone; MoveDelay is not added. Merges and
    /// moves share the timer and target, so a later call overwrites an earlier one.
    /// </summary>
    public void MergeInto(int x, int y)
    {
        _merging = true;
        _moveLeft = MergeSeconds;
        _toX = GamePlay.Scale_X * x;
        _toY = GamePlay.Scale_Y * y;
    }

    /// <summary>
    /// Reads the record's cell now, so the record must already hold the new position; later changes
    /// to it don't alter the target.
    /// </summary>
    public void MoveToRecordPosition(float seconds) => MoveTo(Data.x, Data.y, seconds, false);

    public void MoveToAndDestroy(int x, int y, float seconds) => MoveTo(x, y, seconds, true);

    private void MoveTo(int x, int y, float seconds, bool destroy)
    {
        _moving = true;
        _destroyAfterMove = destroy;
        // The delay is added to the requested time: a move of 0.3 s ends after 0.5 s. Until then X
        // and Y keep their old values.
        _moveLeft = seconds + MoveDelay;
        _toX = GamePlay.Scale_X * x;
        _toY = GamePlay.Scale_Y * y;
    }

    /// <summary>
    /// Only marks the view; the next Update takes it out of the live list.
    /// </summary>
    public void Destroy() => Gone = true;

    public Color TintColor { get; private set; } = Color.White;
    public BoardMood Mood { get; private set; }
    public void Tint(Color color) => TintColor = color;
    public void SetMood(BoardMood mood) => Mood = mood;

    internal void Step(float dt)
    {
        // A merge or move takes precedence over falling. Falling stays set meanwhile, so a view
        // that survives its move goes on falling in the next frame.
        if (_merging || _moving)
        {
            _moveLeft -= dt;
            if (_moveLeft > 0) return;
            X = _toX;
            Y = _toY;
            if (_merging || _destroyAfterMove) Gone = true;
            _merging = _moving = false;
            return;
        }
        if (Falling) StepFall(dt);
    }

    /// <summary>
    /// Moves the view down towards the next cell of its drop path. viewPathPos is the cell the view
    /// has reached and pathPos the one its record is at, so the view falls until the first catches
    /// up with the second.
    /// </summary>
    private void StepFall(float dt)
    {
        var paths = _views.Board.Status.dropPaths;
        var e = Data;
        // Without a valid path the view lands at once where it is, leaving X and Y alone.
        if (e.pathIndex < 0 || e.pathIndex >= paths.Count)
        {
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
        // Speed grows from 5.4 by 32 per second, so it reaches the cap of 24 after about 0.58 s.
        // In a first frame of 1/60 s it rises to about 5.93 and the view drops about 0.099.
        _speed = Math.Clamp(v + dt * FallAccel, 0, MaxFallSpeed);
        var target = path[n];
        float tx = GamePlay.Scale_X * target.x, ty = GamePlay.Scale_Y * target.y;
        // The view jumps to just above a portal exit once per path index. Without the check it
        // would be lifted again each frame and might never get down to the cell.
        if (_views.Board.GetPortalKind(target) == PortalKind.tpOut && _portalPathPos != n)
        {
            _portalPathPos = n;
            X = tx;
            Y = ty + PortalRise;
        }
        Y -= dt * v + dt * dt * FallAccel;
        if (Y >= ty) return;
        // At most one path cell is passed per frame. On cells along the way Y keeps its overshoot,
        // so the fall stays even, and X is left as it is; only the last cell snaps both.
        e.viewPathPos++;
        if (e.viewPathPos < e.pathPos) return;
        Y = ty;
        X = tx;
        Land();
    }

    /// <summary>
    /// Ends the fall on the shared record as well by clearing isMoving, and resets the speed so
    /// that the next fall starts slowly again.
    /// </summary>
    private void Land()
    {
        Falling = false;
        Data.isMoving = false;
        _speed = StartFallSpeed;
        Landings++;
    }
}

/// <summary>A headless cell view: it counts the feedback it was asked to play.</summary>
public sealed class HeadlessCellView : ICellView
{
    public HeadlessCellView(CellData cell) => Cell = cell;

    public CellData Cell { get; }
    public bool Gone { get; private set; }
    public bool Tappable { get; set; } = true;
    public Color TintColor { get; private set; } = Color.White;
    public Color BubbleTint { get; private set; } = Color.White;
    public Color CageTint { get; private set; } = Color.White;
    public int Wobbles { get; private set; }
    public int GrassWaves { get; private set; }
    public int ChainNetClicks { get; private set; }
    public int ChainsShakes { get; private set; }
    public int ChainNetShakes { get; private set; }

    public void Refresh() { }
    public void Tint(Color color) => TintColor = color;
    public void TintBubble(Color color) => BubbleTint = color;
    public void TintCage(Color color) => CageTint = color;
    public void PlayTapWobble() => Wobbles++;
    /// <summary>
    /// The index is ignored here and in PlayChainNetShake: tests can see how many were played, not
    /// which.
    /// </summary>
    public void PlayGrassWave(int index) => GrassWaves++;
    public void PlayChainNetClick() => ChainNetClicks++;
    public void PlayChainsShake() => ChainsShakes++;
    public void PlayChainNetShake(int index) => ChainNetShakes++;
    public void Destroy() => Gone = true;
}
