/*
 * Plays a label's 1.5 s flight: Play fades and pops it in while it rises 150, holds it for 0.5 s,
 * then flies it to the target, where Arrive hides it and runs the caller's action.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.InGame;

/// <summary>The "+3" label that flies to the moves counter.</summary>
public sealed class AddMoves_3 : Behaviour
{
    public Text? mTextNum;

    private Vector3 _target;
    private Action? _onArrived;

    public void Play(Vector3 target, Action? onArrived)
    {
        _target = target with { Z = 0 };
        _onArrived = onArrived;
        if (mTextNum.IsAlive()) mTextNum!.Value = "+3";
        var t = Transform;
        var group = GetComponent<CanvasGroup>();
        float y = t.LocalPosition.Y;
        // A label without a canvas group skips the fade and shows at once.
        if (group != null) group.Alpha = 0;
        t.LocalScale = Vector3.One;
        var seq = Tween.Sequence();
        seq.Append(t.DoScale(1.1f, 0.5f).SetEase(Ease.OutBack)).Join(t.DoLocalMoveY(y + 150, 0.5f).SetEase(Ease.OutBack));
        if (group != null) seq.Join(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.5f));
        seq.AppendInterval(0.5f)
           .Append(t.DoLocalMove(_target, 0.5f).SetEase(Ease.InBack)).Join(t.DoScale(1f, 0.5f).SetEase(Ease.InBack))
           .OnComplete(Arrive);
        InGameUi.PlaySound("qm_sound_StarMove");
    }

    private void Arrive()
    {
        InGameUi.SetActive(GameObject, false);
        InGameUi.PlaySound("qm_sound_StarArrival");
        // The field is emptied before the call, so an action that starts Play again keeps its new
        // callback.
        var done = _onArrived;
        _onArrived = null;
        done?.Invoke();
    }
}
