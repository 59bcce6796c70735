using System.Collections;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>The invisible hitting point of the cross booster: stands 0.25 s, then speeds up to 40 units a second.</summary>
public sealed class RocketMover : MoverBase
{
    public void Launch(EDir direction, Action? onDone)
    {
        mDirection = direction;
        mOnDone = onDone;
        mSpeed = 0;
        mAcceleration = 0;
        mMaxSpeed = 40f;
        StartRoutine(GoAfterStand());
    }

    private IEnumerator GoAfterStand()
    {
        yield return Wait.Seconds(0.25f);
        mSpeed = 5f;
        mAcceleration = 100f;
    }

    public static RocketMover Make(EffectHost fx, int x, int y, EDir dir, Action? onDone)
    {
        var m = Place<RocketMover>(fx, EffectPictures.Empty, x, y);
        m.Launch(dir, onDone);
        return m;
    }
}
