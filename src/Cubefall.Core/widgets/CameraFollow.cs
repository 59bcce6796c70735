using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Moves its object (a camera) onto a target once, a while after it starts; <see cref="mAc_Done"/> runs when the
/// move completes, or at once after the wait when there is no target.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? mTarget;
    public float mDelay = 1f;
    public float mMoveDuration = 1f;
    public Action? mAc_Done;

    protected override void Start() => StartRoutine(Follow());

    private IEnumerator Follow()
    {
        yield return Wait.Seconds(mDelay);
        if (!mTarget.IsAlive())
        {
            mAc_Done?.Invoke();
            yield break;
        }
        var to = mTarget!.Position;
        Transform.DoMove(new System.Numerics.Vector3(to.X, to.Y, Transform.Position.Z), mMoveDuration).SetEase(Ease.Linear).OnComplete(mAc_Done);
    }
}
