using System.Collections;

namespace Cubefall.Engine;

/// <summary>A running frame-driven routine. Yielding one from another routine waits until it ends.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private WaitInstruction? _wait;
    // A clock wait's deadline is kept here, so one wait object serves every routine.
    private ClockWait? _clockWait;
    private double _deadline;
    private Routine? _waitRoutine;
    private int _lastStepFrame = -1;

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Whether the runner holds it in its lists (until the first tick after it ended).</summary>
    internal bool Listed;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>
    /// A routine of <paramref name="owner"/> that is not running, made ahead to carry the owner's first run
    /// (<see cref="Behaviour.StartRoutine(IEnumerator, Routine?)"/>), so not even that run makes one.
    /// </summary>
    public static Routine Ready(Behaviour owner)
    {
        var r = new Routine(owner, NoBody);
        r.Stop();
        return r;
    }

    private static readonly IEnumerator NoBody = Array.Empty<object>().GetEnumerator();

    /// <summary>Runs a new body on this ended routine, as a routine just made would.</summary>
    internal Routine Restart(IEnumerator body)
    {
        _stack.Clear();
        _stack.Push(body);
        _wait = null;
        _clockWait = null;
        _waitRoutine = null;
        _lastStepFrame = -1;
        IsRunning = true;
        return this;
    }

    /// <summary>The innermost body running now (the developer's slow-frame log names it).</summary>
    internal IEnumerator? Top => _stack.Count > 0 ? _stack.Peek() : null;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _wait = null;
        _clockWait = null;
        _waitRoutine = null;
    }

    /// <summary>Advances the routine if it may act this frame; answers false once it has ended.</summary>
    internal bool Step()
    {
        if (!IsRunning) return false;
        if (_lastStepFrame == Time.FrameCount) return true;
        if (_clockWait != null)
        {
            if (_clockWait.Before(_deadline)) return true;
            _clockWait = null;
        }
        if (_wait != null)
        {
            if (_wait.KeepWaiting) return true;
            _wait = null;
        }
        if (_waitRoutine != null)
        {
            if (_waitRoutine.IsRunning) return true;
            _waitRoutine = null;
        }
        _lastStepFrame = Time.FrameCount;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"routine of {Owner.GetType().Name} failed: {e}");
                Stop();
                return false;
            }
            if (!IsRunning) return false;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case ClockWait c:
                    _deadline = c.Deadline();
                    if (c.Before(_deadline)) _clockWait = c;
                    return true;
                case WaitInstruction w:
                    w.Begin();
                    if (!w.KeepWaiting) { _wait = null; return true; }
                    _wait = w;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    if (other.IsRunning) _waitRoutine = other;
                    return true;
                default:
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
