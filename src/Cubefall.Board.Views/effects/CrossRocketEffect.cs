/*
 * Play raises the board's busy counter and starts a delayed launch of four movers, line rockets or
 * plain ones. Each mover reports to OnMoverDone, and the fourth report lowers the counter and
 * starts RecycleAndGo, which returns the effect's object a second later.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>Four heads left, right, up and down from one cell; the board is busy from the start until the fourth is out.</summary>
public sealed class CrossRocketEffect : BoardEffectBase
{
    private static readonly EDir[] Directions = { EDir.left, EDir.right, EDir.up, EDir.down };

    public int mX, mY, mFinished;
    public bool mLineRockets;
    public readonly List<GameObject> mSpawned = new();

    public void Play(int x, int y, float delay, bool lineRockets)
    {
        mX = x;
        mY = y;
        mLineRockets = lineRockets;
        Group?.SetActive(false);
        StartRoutine(Launch(delay));
        Board.BeginBusy();
    }

    private IEnumerator Launch(float delay)
    {
        yield return Delay(delay);
        Action done = OnMoverDone;
        foreach (var d in Directions)
        {
            if (mLineRockets) LineRocketMover.Make(Fx, mX, mY, d, done);
            else RocketMover.Make(Fx, mX, mY, d, done);
        }
        // The cross picture goes with plain rockets only; mSpawned keeps it for RecycleAndGo to
        // give back.
        if (!mLineRockets && Fx.Picture(EffectPictures.RocketCross, Transform, Vector3.Zero) is { } cross) mSpawned.Add(cross);
        Fx.Sound("qm_sound_CrossRocket");
    }

    public void OnMoverDone()
    {
        // Reports one to three return here; an exact match with 4 lets EndBusy answer Play's
        // single BeginBusy once.
        if (++mFinished != 4) return;
        Board.EndBusy();
        StartRoutine(RecycleAndGo());
    }

    private IEnumerator RecycleAndGo()
    {
        yield return Wait.Seconds(1f);
        foreach (var s in mSpawned) Fx.Release(s);
        mSpawned.Clear();
        End();
    }
}
