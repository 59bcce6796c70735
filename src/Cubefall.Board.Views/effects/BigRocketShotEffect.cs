using System.Collections;
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// The shot of a charged big rocket: it hits its start cell at once, stands 0.66 s, then crosses the board at
/// 25 units a second with damage 10 on every cell it enters. The board is busy while it flies.
/// </summary>
public sealed class BigRocketShotEffect : MoverBase
{
    public GameObject? mLeftBehind;

    public void Play(EColorType color, EDir direction, Vector3 start)
    {
        mDirection = direction;
        mDamage = 10;
        mSpeed = 0;
        mAcceleration = 0;
        mMaxSpeed = 25f;
        Board.BeginBusy();
        ShowHead(direction);
        StartRoutine(Launch());
        _ = color;
        _ = start;
    }

    private IEnumerator Launch()
    {
        yield return Wait.Seconds(0.66f);
        mSpeed = 25f;
        Fx.Sound("qm_sound_CrossRocket");
    }

    protected override void OnLeftBoard()
    {
        Board.EndBusy();
        StartRoutine(StopTrails(0.16f));
        Fx.ReleaseAfter(GameObject, 1f);
    }

    protected override void OnDestroy()
    {
        if (mLeftBehind.IsAlive()) Destroy(mLeftBehind);
    }
}
