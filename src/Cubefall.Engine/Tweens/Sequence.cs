namespace Cubefall.Engine;

/// <summary>
/// Tweens and callbacks laid out on one time line and played as one tween. Build it before it starts
/// (the frame it was made): once it runs, nothing more can be added. A tween placed in a sequence belongs to it
/// and cannot be played, paused or killed on its own.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Item
    {
        public float At;
        public int Order;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Item> _items = new();
    private float _lastStart;
    private bool _locked;

    internal Sequence() : base(0) { }

    protected override Ease DefaultEaseOfKind => Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> at the end.</summary>
    public Sequence Append(Tween tween) => Place(DurationValue, tween, moveLast: true);

    /// <summary>Adds <paramref name="tween"/> at the start time of the last appended, inserted or prepended tween.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween, moveLast: false);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds; the sequence grows when it ends later.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(atTime < 0 ? 0 : atTime, tween, moveLast: true);

    /// <summary>Adds <paramref name="tween"/> at the beginning and moves everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Accept(tween)) return this;
        Shift(tween.PlacedDuration);
        Add(0, tween, null);
        _lastStart = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit() && seconds > 0) DurationValue += seconds;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (CanEdit() && seconds > 0) Shift(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (CanEdit() && callback != null) Add(DurationValue, null, callback);
        return this;
    }

    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (CanEdit() && callback != null) Add(atTime < 0 ? 0 : atTime, null, callback);
        return this;
    }

    public Sequence PrependCallback(Action callback)
    {
        if (CanEdit() && callback != null) Add(0, null, callback);
        return this;
    }

    private Sequence Place(float at, Tween tween, bool moveLast)
    {
        if (!Accept(tween)) return this;
        Add(at, tween, null);
        if (moveLast) _lastStart = at;
        return this;
    }

    private bool CanEdit()
    {
        if (!_locked && !IsKilledInternal) return true;
        Log.Warn("a sequence cannot change once it has started");
        return false;
    }

    private bool Accept(Tween tween)
    {
        if (!CanEdit()) return false;
        if (tween == null || tween == this || tween.IsKilledInternal || tween.Parent != null || tween.HasStarted || tween.Elapsed > 0)
        {
            Log.Warn("only a fresh tween that is in no other sequence can join a sequence");
            return false;
        }
        for (var p = Parent; p != null; p = p.Parent)
            if (p == tween) return false;
        if (tween.IsInfinite)
        {
            Log.Warn("an endless tween inside a sequence plays its loop once");
            tween.LoopCount = 1;
        }
        tween.Parent = this;
        return true;
    }

    private void Add(float at, Tween? tween, Action? callback)
    {
        _items.Add(new Item { At = at, Order = _items.Count, Tween = tween, Callback = callback });
        var end = at + (tween?.PlacedDuration ?? 0);
        if (end > DurationValue) DurationValue = end;
    }

    private void Shift(float seconds)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.At += seconds;
            _items[i] = item;
        }
        _lastStart += seconds;
        DurationValue += seconds;
    }

    protected override void OnStartup()
    {
        _locked = true;
        // Stable insertion sort by start time: what starts together runs in the order it was added.
        for (int i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && (_items[j].At > item.At || (_items[j].At == item.At && _items[j].Order > item.Order)))
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    internal override void Render(int loop, float fraction, float eased, bool callbacks)
    {
        var d = DurationValue;
        var cur = eased * d;
        if (cur < 0) cur = 0;
        if (cur > d) cur = d;
        var prev = LoopPrev;
        LoopPrev = cur;
        var fresh = prev < 0;
        var backward = !fresh && cur < prev;

        // What has not been reached yet but already ran shows its start again, latest first,
        // so earlier tweens on the same value win.
        if (fresh || backward)
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var t = _items[i].Tween;
                if (t != null && _items[i].At > cur && t.HasStarted) t.Goto(0, callbacks: false);
            }
        }

        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Tween != null)
            {
                if (item.At > cur) continue;
                if (item.Tween.IsTargetGone()) continue;
                item.Tween.Goto(cur - item.At, callbacks);
            }
            else if (callbacks)
            {
                var crossed = backward ? cur <= item.At && item.At < prev : prev < item.At && item.At <= cur;
                if (crossed) Fire(item.Callback);
            }
            if (IsKilledInternal) return;
        }
    }

    internal override void RenderStart()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var t = _items[i].Tween;
            if (t != null && t.HasStarted) t.ResetToBeginning();
        }
        LoopPrev = -1f;
    }

    internal override bool IsTargetGone()
    {
        if (TargetValue != null) return base.IsTargetGone();
        return TargetState() == State.Gone;
    }

    private enum State { None, Alive, Gone }

    // A sequence without a target of its own dies once every object its tweens animate is gone.
    private State TargetState()
    {
        var state = State.None;
        for (int i = 0; i < _items.Count; i++)
        {
            var t = _items[i].Tween;
            if (t == null) continue;
            var s = t is Sequence inner && inner.TargetValue == null
                ? inner.TargetState()
                : t.TargetValue is EngineObject eo ? (eo.Alive ? State.Alive : State.Gone) : State.None;
            if (s == State.Alive) return State.Alive;
            if (s == State.Gone) state = State.Gone;
        }
        return state;
    }
}
