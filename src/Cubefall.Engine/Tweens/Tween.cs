namespace Cubefall.Engine;

/// <summary>How a rotation tween picks its way to the end angle.</summary>
public enum RotateMode
{
    /// <summary>The short way round (at most 180°).</summary>
    Fast,
    /// <summary>Exactly from the start angle to the end angle, however far.</summary>
    FastBeyond360,
}

/// <summary>
/// A running animation of values over time: a single tweener or a <see cref="Sequence"/> of them.
/// Tweens start playing on their own and are advanced by the <see cref="TweenManager"/> once per frame.
/// Unless auto-kill is turned off, a tween is killed when it completes; a killed tween is inert for good.
/// A tween whose target object is destroyed is killed the next time the manager looks at it.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The ease of tweeners that set none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    internal float DurationValue;
    internal float DelayValue;
    internal int LoopCount = 1;
    internal LoopType LoopKind;
    internal Ease EaseKind = Ease.Unset;
    internal float Overshoot = EasingFunctions.DefaultOvershoot;
    internal AnimationCurve? EaseCurve;
    internal bool UnscaledTime;
    internal bool AutoKillValue = true;
    internal bool RelativeValue;
    internal object? TargetValue;
    internal object? IdValue;
    internal Action? CompleteAction, UpdateAction, KillAction, StartAction, StepCompleteAction;

    /// <summary>The sequence that owns this tween, or null for a tween the manager runs itself.</summary>
    internal Sequence? Parent;
    internal TweenManager? Manager;

    private float _elapsed;
    private bool _started;
    private bool _playing = true;
    private bool _completed;
    private bool _killed;
    private int _loop;
    private bool _rendered;

    /// <summary>Last local time rendered in the current loop; negative before the loop's first render.</summary>
    internal float LoopPrev = -1f;

    protected Tween(float duration)
    {
        DurationValue = duration > 0 ? duration : 0;
        TweenManager.Current.Add(this);
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => DurationValue;
    public float Delay => DelayValue;
    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => LoopCount;
    public LoopType LoopType => LoopKind;
    public Ease Ease => EaseKind == Ease.Unset ? DefaultEaseOfKind : EaseKind;
    public object? Target => TargetValue;
    public object? Id => IdValue;
    public bool IsUnscaled => UnscaledTime;
    public bool AutoKill => AutoKillValue;
    public bool IsRelative => RelativeValue;

    /// <summary>Not killed yet.</summary>
    public bool IsActive => !_killed;
    public bool IsPlaying => !_killed && _playing && !_completed;
    public bool IsComplete => _completed;
    /// <summary>Whether its delay is over and its start values are taken.</summary>
    public bool HasStarted => _started;
    public bool IsInfinite => LoopCount < 0;
    /// <summary>Seconds since the beginning, delay included.</summary>
    public float Elapsed => _elapsed;
    /// <summary>Delay plus all loops; infinity for endless loops.</summary>
    public float FullDuration => IsInfinite ? float.PositiveInfinity : DelayValue + DurationValue * LoopCount;
    public int CompletedLoops => _completed ? LoopCount : _loop;

    internal bool IsNested => Parent != null;

    protected virtual Ease DefaultEaseOfKind => DefaultEase;

    /// <summary>Takes start values the first time the tween runs after its delay.</summary>
    protected abstract void OnStartup();

    /// <summary>Shows the state at <paramref name="fraction"/> of loop <paramref name="loop"/> (eased: the eased fraction).</summary>
    internal abstract void Render(int loop, float fraction, float eased, bool callbacks);

    /// <summary>Puts what it animates back as it was at the very beginning.</summary>
    internal abstract void RenderStart();

    internal virtual bool TryFrom(bool relative) => false;

    internal float EvaluateEase(float fraction) =>
        EaseCurve != null ? EaseCurve.Evaluate(fraction) : EasingFunctions.Evaluate(Ease, fraction, Overshoot);

    // ---- control ----

    public void Play()
    {
        if (_killed || Parent != null) return;
        _playing = true;
    }

    public void Pause()
    {
        if (_killed || Parent != null) return;
        _playing = false;
    }

    public void TogglePause()
    {
        if (_playing) Pause(); else Play();
    }

    /// <summary>Stops the tween for good. With <paramref name="complete"/> it first jumps to its end, as <see cref="Complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed || Parent != null) return;
        if (complete) Complete();
        if (_killed) return;
        MarkKilled();
        Fire(KillAction);
    }

    /// <summary>Jumps to the end, runs the callbacks on the way and the completion callback. Endless loops cannot complete.</summary>
    public void Complete()
    {
        if (_killed || Parent != null || _completed) return;
        if (IsInfinite)
        {
            Log.Dev("an endlessly looping tween cannot be completed");
            return;
        }
        Goto(FullDuration, callbacks: true);
        if (_completed && AutoKillValue && !_killed) Kill();
    }

    /// <summary>Back to the beginning and playing again (a kept tween can be replayed after it completed).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (_killed || Parent != null) return;
        Rewind();
        if (!includeDelay) _elapsed = DelayValue;
        _playing = true;
    }

    /// <summary>Back to the beginning, paused; what it animates shows its start values again.</summary>
    public void Rewind()
    {
        if (_killed || Parent != null) return;
        ResetToBeginning();
        _playing = false;
    }

    internal void ResetToBeginning()
    {
        if (_started) RenderStart();
        _elapsed = 0;
        _loop = 0;
        LoopPrev = -1f;
        _rendered = false;
        _completed = false;
    }

    /// <summary>Seconds of the whole tween with endless loops counted once, as a sequence places it.</summary>
    internal float PlacedDuration => DelayValue + DurationValue * (LoopCount < 1 ? 1 : LoopCount);

    internal bool IsKilledInternal => _killed;

    internal void MarkKilled()
    {
        _killed = true;
        _playing = false;
    }

    /// <summary>Killed silently when the world is torn down.</summary>
    internal void Drop() => MarkKilled();

    internal virtual bool IsTargetGone() => TargetValue is EngineObject eo && !eo.Alive;

    /// <summary>One frame of the manager: moves on by <paramref name="dt"/> seconds.</summary>
    internal void Advance(float dt)
    {
        Goto(_elapsed + dt, callbacks: true);
        if (_completed && AutoKillValue && !_killed) Kill();
    }

    /// <summary>Moves the tween to <paramref name="target"/> seconds from its beginning (delay included) and shows that state.</summary>
    internal void Goto(float target, bool callbacks)
    {
        if (_killed) return;
        var full = FullDuration;
        if (target < 0) target = 0;
        if (target > full) target = full;
        if (_started && _rendered && target == _elapsed) return;
        _elapsed = target;
        if (target < DelayValue)
        {
            if (_started && _rendered)
            {
                RenderStart();
                _rendered = false;
                _loop = 0;
                LoopPrev = -1f;
            }
            _completed = false;
            return;
        }
        if (!_started)
        {
            _started = true;
            OnStartup();
            if (callbacks) Fire(StartAction);
            if (_killed) return;
        }
        var d = DurationValue;
        var t = target - DelayValue;
        int loop;
        float pos;
        if (d <= 0)
        {
            loop = IsInfinite ? 0 : LoopCount - 1;
            pos = 1f;
            d = 1f;
        }
        else
        {
            var n = t / d;
            loop = n >= int.MaxValue ? int.MaxValue - 1 : (int)n;
            pos = t - loop * d;
            if (!IsInfinite && loop >= LoopCount) { loop = LoopCount - 1; pos = d; }
        }
        if (loop > _loop)
        {
            // Finish each loop passed on the way so step callbacks and incremental offsets stay right.
            if (loop - _loop > 64) _loop = loop - 1;
            while (_loop < loop)
            {
                RenderLoop(_loop, d, d, callbacks);
                if (_killed) return;
                if (callbacks) Fire(StepCompleteAction);
                _loop++;
                if (LoopKind != LoopType.Yoyo) LoopPrev = -1f;
            }
        }
        else if (loop < _loop)
        {
            _loop = loop;
            LoopPrev = -1f;
        }
        RenderLoop(loop, pos, d, callbacks);
        _rendered = true;
        if (_killed) return;
        if (callbacks) Fire(UpdateAction);
        if (_killed) return;
        if (!IsInfinite && target >= full)
        {
            if (!_completed)
            {
                _completed = true;
                if (callbacks)
                {
                    Fire(StepCompleteAction);
                    if (_killed) return;
                    Fire(CompleteAction);
                }
            }
        }
        else
        {
            _completed = false;
        }
    }

    private void RenderLoop(int loop, float pos, float d, bool callbacks)
    {
        var local = LoopKind == LoopType.Yoyo && (loop & 1) == 1 ? d - pos : pos;
        var fraction = local / d;
        Render(loop, fraction, EvaluateEase(fraction), callbacks);
    }

    internal static void Fire(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Error("tween callback failed: " + e); }
    }
}
