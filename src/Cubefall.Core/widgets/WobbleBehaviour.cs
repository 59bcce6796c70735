using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Wobbles an object about z every few seconds to draw the eye: a second after it is enabled, then every 4 s,
/// ±10° back and forth and upright again. Disabled, it stops and stands the object upright at once.
/// </summary>
public abstract class WobbleBehaviour : Behaviour
{
    private Routine? _routine;
    private Sequence? _wobble;

    /// <summary>The object that wobbles.</summary>
    protected abstract Transform? Wobbled { get; }

    protected override void OnEnable()
    {
        _routine = StartRoutine(Repeat());
    }

    protected override void OnDisable()
    {
        StopRoutine(_routine);
        _routine = null;
        _wobble?.Kill();
        _wobble = null;
        if (Wobbled is { Alive: true } t) t.LocalRotationZ = 0;
    }

    private IEnumerator Repeat()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            Play();
            yield return Wait.Seconds(4f);
        }
    }

    /// <summary>One wobble, replacing a wobble still running.</summary>
    public void Play()
    {
        _wobble?.Kill();
        _wobble = null;
        if (Wobbled is not { Alive: true } t) return;
        var seq = Tween.Sequence().Append(t.DoLocalRotateZ(10f, 0.05f));
        for (int i = 0; i < 6; i++) seq.Append(t.DoLocalRotateZ(i % 2 == 0 ? -10f : 10f, 0.1f));
        seq.Append(t.DoLocalRotateZ(0f, 0.05f));
        _wobble = seq.OnComplete(() => _wobble = null);
    }

    /// <summary>Whether a wobble is playing now.</summary>
    public bool IsWobbling => _wobble != null && _wobble.IsActive;
}
