/*
 * A tap restarts the body's animator state, plays the click and runs a squash-and-tilt sequence on
 * the whole sprite group. The running sequence is kept in _sway, which IsSwaying reads and which
 * goes back to null on completion or when the view is taken again.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The grass generator: a tap makes its tuft sway and click, and costs no move.</summary>
public sealed class GrassGeneratorElement : SimpleElement
{
    public const string TapState = "An_caocong";
    public Animator mAnim = null!;
    private Sequence? _sway;

    protected override void Awake()
    {
        base.Awake();
        mAnim = mBody.GameObject.AddComponent<Animator>();
    }

    public override void OnTap()
    {
        mAnim.Play(TapState, 0, 0);
        Sound?.Invoke("qm_sound_button_clicked");
        _sway?.Kill();
        var t = mSpriteGroup;
        // A killed sway can stop mid-squash, so the next one starts from full size.
        t.LocalScale = Vector3.One;
        // Joined tweens run beside the one before them, so a sway lasts 0.07 + 0.1 + 0.1 + 0.12 =
        // 0.39 s.
        _sway = Tween.Sequence()
            .Append(t.DoScale(new Vector3(1.08f, 0.9f, 1), 0.07f).SetEase(Ease.OutQuad))
            .Append(t.DoScale(new Vector3(0.95f, 1.06f, 1), 0.1f).SetEase(Ease.InOutQuad))
            .Join(t.DoLocalRotateZ(6, 0.1f))
            .Append(t.DoLocalRotateZ(-4, 0.1f))
            .Append(t.DoScale(Vector3.One, 0.12f).SetEase(Ease.OutBack))
            .Join(t.DoLocalRotateZ(0, 0.12f))
            .OnComplete(() => _sway = null);
    }

    public bool IsSwaying => _sway != null;

    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        _sway?.Kill();
        _sway = null;
    }
}
