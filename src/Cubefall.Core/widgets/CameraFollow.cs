using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>Moves its object (a camera) onto a target once, a while after it starts.</summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? mTarget;
    public float mDelay = 1f;
    public float mMoveDuration = 1f;

    protected override void Start() => StartRoutine(Follow());

    private IEnumerator Follow()
    {
        yield return Wait.Seconds(mDelay);
        if (!mTarget.IsAlive()) yield break;
        Transform.DoMove(mTarget!.Position, mMoveDuration).SetEase(Ease.Linear);
    }
}
