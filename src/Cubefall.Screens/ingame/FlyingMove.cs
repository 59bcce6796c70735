using System.Numerics;
using Cubefall.Board;
using Cubefall.Engine;

namespace Cubefall.InGame;

/// <summary>One leftover move on its way from the move counter to its cube, with a glowing trail.</summary>
public sealed class FlyingMove : Behaviour
{
    private EndRocketWindow? _window;
    private ElementData? _target;

    public void SetWindow(EndRocketWindow window)
    {
        _window = window;
        Art.InGameArt.Trail(Transform, new Color(1f, 0.8f, 0.3f, 1f));
    }

    public void Launch(ElementData target, Vector3 point)
    {
        // The cube's record is read when the move arrives: held till then, it is no other element's meanwhile.
        target.Hold();
        _target = target;
        Transform.DoScale(0.1f, 1f).SetEase(Ease.OutCubic);
        Transform.DoLocalMove(point, 1f).SetEase(Ease.OutSine).OnComplete(Arrive);
    }

    public void Arrive()
    {
        if (_window.IsAlive() && _target != null) _window!.OnMoveArrived(_target);
        LetTargetGo();
        Destroy(GameObject, 0.05f);
    }

    protected override void OnDestroy() => LetTargetGo();

    private void LetTargetGo()
    {
        if (_target is not { } target) return;
        _target = null;
        target.Let();
    }
}
