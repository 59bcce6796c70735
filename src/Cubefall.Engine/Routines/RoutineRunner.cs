using System.Collections;

namespace Cubefall.Engine;

/// <summary>Runs every routine once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    // Room for the routines of a heavy combination, so the lists do not grow in the middle of one.
    private readonly List<Routine> _routines = new(256);
    private readonly List<Routine> _added = new(64);

    public int Count => _routines.Count + _added.Count;

    /// <summary>
    /// Starts a body for its owner: on <paramref name="spent"/>, a routine of the same owner that ended and that
    /// the runner has let go, or else on a new one.
    /// </summary>
    internal Routine Start(Behaviour owner, IEnumerator body, Routine? spent = null)
    {
        var r = spent is { IsRunning: false, Listed: false } && spent.Owner == owner ? spent.Restart(body) : new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warn($"routine not started: {owner.GetType().Name} on '{owner.GameObject.Name}' is inactive");
            r.Stop();
            return r;
        }
        // The first step runs at once, up to its first yield.
        var t = FrameSteps.Begin();
        var running = r.Step();
        FrameSteps.End(t, "routine start", body);
        if (running)
        {
            r.Listed = true;
            _added.Add(r);
        }
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        foreach (var r in _added) if (r.Owner == owner) r.Stop();
    }

    internal void Tick()
    {
        _routines.AddRange(_added);
        _added.Clear();
        bool timed = FrameSteps.Enabled;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (!r.Owner.IsActiveAndEnabled) { r.Stop(); continue; }
            if (!timed)
            {
                r.Step();
                continue;
            }
            var t = FrameSteps.Begin();
            var top = r.Top;
            r.Step();
            FrameSteps.End(t, "routine", top);
        }
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning) _routines[kept++] = r;
            else r.Listed = false;
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    internal void Clear()
    {
        foreach (var r in _routines) { r.Stop(); r.Listed = false; }
        foreach (var r in _added) { r.Stop(); r.Listed = false; }
        _routines.Clear();
        _added.Clear();
    }
}
