namespace Cubefall.Engine;

/// <summary>Chained settings of a tween. Set them in the frame the tween is made, before it starts.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.EaseKind = ease;
        t.EaseCurve = null;
        return t;
    }

    /// <summary>An ease with its overshoot (back curves).</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : Tween
    {
        t.EaseKind = ease;
        t.Overshoot = overshoot;
        t.EaseCurve = null;
        return t;
    }

    /// <summary>Eases by a keyframe curve over 0..1.</summary>
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : Tween
    {
        t.EaseCurve = curve;
        return t;
    }

    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (!t.HasStarted) t.DelayValue = seconds > 0 ? seconds : 0;
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 for ever.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        t.LoopCount = loops < 0 ? -1 : loops == 0 ? 1 : loops;
        t.LoopKind = loopType;
        return t;
    }

    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.IdValue = id;
        return t;
    }

    /// <summary>The object the tween belongs to: <see cref="Tween.Kill(object?, bool)"/> finds it by this, and it dies with it.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.TargetValue = target;
        return t;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time, ignoring the time scale.</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tween
    {
        t.UnscaledTime = unscaled;
        return t;
    }

    /// <summary>With false the tween is kept when it completes, to be restarted or rewound later.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        t.AutoKillValue = autoKill;
        return t;
    }

    /// <summary>The end value is taken as an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (!t.HasStarted) t.RelativeValue = relative;
        return t;
    }

    /// <summary>Plays from the given value to the current one; the target takes the given value at once.</summary>
    public static T From<T>(this T t, bool relative = false) where T : Tween
    {
        if (!t.TryFrom(relative)) Log.Warn("From needs a fresh tweener");
        return t;
    }

    public static T OnComplete<T>(this T t, Action? action) where T : Tween
    {
        t.CompleteAction = action;
        return t;
    }

    /// <summary>Runs after every frame the tween moved.</summary>
    public static T OnUpdate<T>(this T t, Action? action) where T : Tween
    {
        t.UpdateAction = action;
        return t;
    }

    public static T OnKill<T>(this T t, Action? action) where T : Tween
    {
        t.KillAction = action;
        return t;
    }

    /// <summary>Runs once, when the delay is over and the tween takes its start values.</summary>
    public static T OnStart<T>(this T t, Action? action) where T : Tween
    {
        t.StartAction = action;
        return t;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T t, Action? action) where T : Tween
    {
        t.StepCompleteAction = action;
        return t;
    }
}
