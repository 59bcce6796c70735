using System.Numerics;

namespace Cubefall.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens a float through a getter and a setter.</summary>
    public static GetSetTween<float> To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        new(getter, setter, end, seconds);

    public static GetSetTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        new(getter, setter, end, seconds);

    public static GetSetTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        new(getter, setter, end, seconds);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value to <paramref name="onValue"/>.</summary>
    public static ValueTween Float(float from, float to, float seconds, Action<float> onValue) =>
        new(from, to, seconds, onValue);

    /// <summary>Counts whole numbers from <paramref name="from"/> to <paramref name="to"/>; <paramref name="onValue"/> runs on each change.</summary>
    public static CounterTween Number(int from, int to, float seconds, Action<int> onValue) =>
        new(from, to, seconds, onValue);

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="seconds"/>.</summary>
    public static Sequence DelayedCall(float seconds, Action callback, bool unscaled = false)
    {
        var s = new Sequence().AppendInterval(seconds).AppendCallback(callback);
        s.UnscaledTime = unscaled;
        return s;
    }

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>; answers how many.</summary>
    public static int Kill(object? targetOrId, bool complete = false) => TweenManager.Current.Kill(targetOrId, complete);

    /// <summary>Kills every tween whose target or id is one of <paramref name="targetsOrIds"/>, in one pass; answers how many.</summary>
    public static int Kill(IReadOnlySet<object> targetsOrIds, bool complete = false) => TweenManager.Current.Kill(targetsOrIds, complete);

    public static int KillAll(bool complete = false) => TweenManager.Current.KillAll(complete);

    public static bool IsTweening(object? targetOrId) => TweenManager.Current.IsTweening(targetOrId);
}
