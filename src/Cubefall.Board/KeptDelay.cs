using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>
/// A wait of some seconds, then one action, on a routine and a body its owner keeps: started again once its last
/// run has ended, it makes nothing. A start while the last run still waits goes on a body of its own, as before.
/// </summary>
internal sealed class KeptDelay : IEnumerator
{
    private readonly Behaviour _owner;
    private readonly Action _then;
    private Routine _run;
    private float _seconds;
    private bool _waited;

    public KeptDelay(Behaviour owner, Action then)
    {
        _owner = owner;
        _then = then;
        _run = Routine.Ready(owner);
    }

    public object? Current { get; private set; }

    public void Start(float seconds)
    {
        if (_run.IsRunning)
        {
            _owner.StartRoutine(Once(seconds, _then));
            return;
        }
        _seconds = seconds;
        Reset();
        _run = _owner.StartRoutine(this, _run);
    }

    public bool MoveNext()
    {
        if (!_waited)
        {
            _waited = true;
            Current = Wait.Seconds(_seconds);
            return true;
        }
        Current = null;
        _then();
        return false;
    }

    public void Reset()
    {
        _waited = false;
        Current = null;
    }

    private static IEnumerator Once(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
