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
    private Action? _panDone;

    public GamePlay Board => _board;
    public float ContentY { get; private set; }
    public int EffectsPlayed { get; private set; }
    public int SoundsPlayed { get; private set; }
    public int FlightsStarted { get; private set; }
    /// <summary>When set, every effect and sound is also written here as "effect kind colour x y stage picture" (picture "-" for none) or "sound name".</summary>
    public List<string>? Record { get; set; }
    /// <summary>When set, every collect flight started is also kept here.</summary>
    public List<CollectFlight>? FlightRecord { get; set; }
    /// <summary>Whether collect flights fly; when false every goal unit shows at once.</summary>
    public bool FlyCollects { get; set; } = true;

    public bool IsCollecting => _flights.Count > 0;
    public bool IsPanning => _panDone != null;

    public void Attach(GamePlay board) => _board = board;

    /// <summary>When set, elements it refuses get no view, as kinds without a template get none.</summary>
    public Func<ElementData, bool>? HasView { get; set; }

    public IElementView? CreateElementView(ElementData element, float localX, float localY)
    {
        if (HasView != null && !HasView(element)) return null;
        var v = new HeadlessElementView(this, element, localX, localY);
        _live.Add(v);
        return v;
    }

    public ICellView? CreateCellView(CellData cell) => new HeadlessCellView(cell);

    /// <summary>The break the destroy table names, as the window would show it; one with no picture shows nothing.</summary>
    public void PlayDestroyEffect(EItemType kind, EColorType color, int size, int x, int y, int stage)
    {
        var effect = DestroyTable.Find(kind, color, stage).Effect;
        if (effect != null) EffectsPlayed++;
        Record?.Add($"effect {kind} {color} {x} {y} {stage} {effect ?? "-"}");
    }

    public void PlaySound(string name)
    {
        SoundsPlayed++;
        Record?.Add("sound " + name);
    }

    public bool StartCollectFlight(CollectFlight flight)
    {
        if (!FlyCollects) return false;
        FlightsStarted++;
        FlightRecord?.Add(flight);
        _flights.Add((flight, FlightSeconds));
        return true;
    }

    public void SetContentY(float y)
    {
        ContentY = y;
        _panDone = null;
    }

    public void PanContent(float seconds, float delay, Action done)
    {
        _panFrom = ContentY;
        _panDelay = delay;
        _panLeft = seconds;
        _panDone = done;
    }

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
                _flights[i] = (f, left);
                continue;
            }
            _flights.RemoveAt(i--);
            _board.OnCollectFlightArrived(f);
        }
    }
}
