using System.Collections;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>One event entry that falls in from above with two small bounces, and rises out again.</summary>
public sealed class ActivityEntryDrop : Behaviour
{
    public const float StartHeight = 100f;
    public const float RestHeight = -120f;

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mT;
    [SetByOwner]
    public CanvasGroup? mFade;
#pragma warning restore CS0649

    private Sequence? _drop;
    private Routine? _wait;

    protected override void Awake() => mFade ??= GetComponent<CanvasGroup>();

    protected override void OnEnable() => SetAlpha(0);

    protected override void OnDisable()
    {
        StopTweens();
        SetAlpha(0);
    }

    /// <summary>Waits <paramref name="delay"/> seconds, then fades in while falling from above to rest.</summary>
    public void PlayDropIn(float delay)
    {
        StopTweens();
        _wait = StartRoutine(DropIn(delay));
    }

    private IEnumerator DropIn(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        _wait = null;
        if (mFade.IsAlive()) Fade(1f, 0.5f).SetEase(Ease.OutSine);
        if (mT == null) yield break;
        mT.LocalPosition = new Vector3(0, StartHeight, 0);
        var seq = Tween.Sequence();
        foreach (var (y, seconds) in new[] { (-143f, 0.166f), (-105f, 0.166f), (-125f, 0.166f), (RestHeight, 0.083f) })
            seq.Append(mT.DoLocalMoveY(y, seconds).SetEase(Ease.OutSine));
        seq.OnComplete(() =>
        {
            seq.Kill();
            if (ReferenceEquals(_drop, seq)) _drop = null;
        });
        _drop = seq;
    }

    /// <summary>Fades out while rising back above.</summary>
    public void PlayDropOut()
    {
        StopTweens();
        if (mFade.IsAlive()) Fade(0f, 0.3f).SetEase(Ease.OutSine);
        mT?.DoLocalMoveY(StartHeight, 0.3f).SetEase(Ease.InBack);
    }

    private Tween Fade(float to, float seconds)
    {
        var g = mFade!;
        return Tween.To(() => g.Alpha, v => g.Alpha = v, to, seconds).SetTarget(g);
    }

    private void StopTweens()
    {
        StopRoutine(_wait);
        _wait = null;
        _drop?.Kill();
        _drop = null;
        if (mT != null) mT.DoKill();
        if (mFade.IsAlive()) Tween.Kill(mFade);
    }

    private void SetAlpha(float a)
    {
        if (mFade.IsAlive()) mFade!.Alpha = a;
    }

    /// <summary>
    /// Drops the shown entries in one after another, the first at 0.1 s and each next 0.1 s later; a hidden entry
    /// takes no turn. Answers the delay the next entry would take.
    /// </summary>
    public static float DropInShown(float delay, params ActivityEntryDrop?[] entries)
    {
        foreach (var entry in entries)
        {
            if (!entry.IsAlive() || !entry!.GameObject.ActiveSelf) continue;
            entry.PlayDropIn(delay);
            delay += 0.1f;
        }
        return delay;
    }

    /// <summary>Every shown entry rises out.</summary>
    public static void DropOutShown(params ActivityEntryDrop?[] entries)
    {
        foreach (var entry in entries)
            if (entry.IsAlive() && entry!.GameObject.ActiveSelf) entry.PlayDropOut();
    }

    /// <summary>Fades a group title to <paramref name="alpha"/> in 0.3 s, from <paramref name="from"/> when given.</summary>
    public static void FadeTitle(CanvasGroup? title, float alpha, float? from = null)
    {
        if (!title.IsAlive()) return;
        var g = title!;
        if (from is { } start) g.Alpha = start;
        Tween.To(() => g.Alpha, v => g.Alpha = v, alpha, 0.3f).SetEase(Ease.OutSine).SetTarget(g);
    }
}
