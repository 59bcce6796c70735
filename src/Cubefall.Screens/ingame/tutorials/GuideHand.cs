using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

/// <summary>
/// The pointing hand: while it shows it slides from its start mark to its end mark, waits 0.2 s at the start and
/// slides again; hiding it stops the slide.
/// </summary>
public sealed class GuideHand : Behaviour
{
    public const float Delay = 0.2f;
    /// <summary>Seconds of slide per unit of distance between the marks.</summary>
    public const float SecondsPerUnit = 0.5f;

    public Transform? mStartPos;
    public Transform? mEndPos;
    public Transform? mHand;

    private Tween? _tween;

    /// <summary>The running slide, or null while the hand is hidden.</summary>
    public Tween? mTween => _tween;

    protected override void OnEnable()
    {
        if (!mHand.IsAlive() || !mStartPos.IsAlive() || !mEndPos.IsAlive()) return;
        var start = mStartPos!.LocalPosition;
        var end = mEndPos!.LocalPosition;
        mHand!.LocalPosition = start;
        // The marks are in the hand's own units (pixels of the reference screen): a unit of slide is 100 of them.
        float d = Vector3.Distance(start, end) / 100f;
        _tween?.Kill();
        var tween = mHand.DoLocalMove(end, d * SecondsPerUnit).SetEase(Ease.OutSine).SetDelay(Delay).SetAutoKill(false);
        tween.OnComplete(() => tween.Restart());
        _tween = tween;
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
    }
}
