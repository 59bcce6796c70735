namespace Cubefall.Engine;

/// <summary>Runs every live tween once per frame, after routines and before LateUpdate.</summary>
public sealed class TweenManager : IFrameSystem
{
    private static TweenManager? _cached;
    private static EngineRuntime? _cachedRuntime;

    private readonly List<Tween> _tweens = new();
    private bool _ticking;

    private TweenManager() { }

    /// <summary>The tween manager of the current runtime, made and registered on first use.</summary>
    public static TweenManager Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (_cached == null || _cachedRuntime != runtime)
            {
                _cached = runtime.GetOrAddSystem(static () => new TweenManager());
                _cachedRuntime = runtime;
            }
            return _cached;
        }
    }

    public FramePhase Phase => FramePhase.AfterRoutines;

    /// <summary>Whether the tweens are being stepped now: a tween made meanwhile (in a callback) first moves on the next frame.</summary>
    public bool IsTicking => _ticking;

    /// <summary>Tweens the manager runs itself (not those inside sequences) that are not killed.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (IsRoot(_tweens[i])) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.Manager = this;
        _tweens.Add(tween);
    }

    public void Tick()
    {
        if (_ticking) return;
        _ticking = true;
        try
        {
            // Tweens made while this runs (in callbacks) wait for the next frame.
            int n = _tweens.Count;
            for (int i = 0; i < n; i++)
            {
                var t = _tweens[i];
                if (!IsRoot(t)) continue;
                try
                {
                    if (t.IsTargetGone()) { t.Kill(); continue; }
                    if (!t.IsPlaying) continue;
                    t.Advance(t.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
                }
                catch (Exception e)
                {
                    Log.Error("tween failed and was killed: " + e);
                    t.Drop();
                }
            }
        }
        finally
        {
            _ticking = false;
            Compact();
        }
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; answers how many.</summary>
    public int Kill(object? targetOrId, bool complete = false)
    {
        if (targetOrId == null) return 0;
        int killed = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!IsRoot(t) || !Matches(t, targetOrId)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int Kill(IReadOnlySet<object> targetsOrIds, bool complete = false)
    {
        if (targetsOrIds.Count == 0) return 0;
        int killed = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!IsRoot(t)) continue;
            if (!(t.TargetValue != null && targetsOrIds.Contains(t.TargetValue)) && !(t.IdValue != null && targetsOrIds.Contains(t.IdValue))) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!IsRoot(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a live, playing tween has this target or id.</summary>
    public bool IsTweening(object? targetOrId)
    {
        if (targetOrId == null) return false;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (IsRoot(t) && t.IsPlaying && Matches(t, targetOrId)) return true;
        }
        return false;
    }

    public void Shutdown()
    {
        foreach (var t in _tweens) t.Drop();
        _tweens.Clear();
    }

    private static bool IsRoot(Tween t) => !t.IsKilledInternal && t.Parent == null;

    private static bool Matches(Tween t, object targetOrId) =>
        ReferenceEquals(t.TargetValue, targetOrId) || (t.IdValue != null && t.IdValue.Equals(targetOrId));

    private void Compact()
    {
        int j = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!IsRoot(t)) continue;
            _tweens[j++] = t;
        }
        if (j < _tweens.Count) _tweens.RemoveRange(j, _tweens.Count - j);
    }
}
