using System.Collections;

namespace Cubefall.Engine;

/// <summary>Runs every routine once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();

    public int Count => _routines.Count + _added.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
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
        if (running) _added.Add(r);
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
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    internal void Clear()
    {
        foreach (var r in _routines) r.Stop();
        foreach (var r in _added) r.Stop();
        _routines.Clear();
        _added.Clear();
    }
}
