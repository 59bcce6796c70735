/*
 * Runs the blasts of a lone bomb, of two bombs and of a rocket with a bomb as timed coroutines
 * that pass their damage to the board. Play stores the cell and starts the routine, which shows
 * the pictures, deals the hits and later gives the object back through End. The lone bomb holds
 * its cells and releases them itself, while the two combinations lower the board's busy counter
 * once instead.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>A lone bomb: the nine cells around it are held, hit in one frame after 0.1 s and released 0.3 s later.</summary>
public sealed class BombEffect : BoardEffectBase
{
    public int mX, mY;
    /// <summary>
    /// Hold, hits and release share this list, so its contents must stay the same until the
    /// release.
    /// </summary>
    public readonly List<GridPos> mHeld = new();
    public GameObject? mBlast;

    public void Play(int x, int y)
    {
        mX = x;
        mY = y;
        Group?.SetActive(true);
        // The routine may start before mHeld is filled because Blast waits before it reads the
        // list.
        StartRoutine(Blast(0.1f));
        for (int xx = x - 1; xx <= x + 1; xx++)
            for (int yy = y - 1; yy <= y + 1; yy++) mHeld.Add(new GridPos(xx, yy));
        Board.HoldCells(mHeld, false);
    }

    private IEnumerator Blast(float delay)
    {
        yield return Wait.Seconds(delay);
        Group?.SetActive(false);
        // Without a removal time the picture stays until the explicit release, 0.3 + 0.7 = 1 s
        // later.
        mBlast = Picture(EffectPictures.BombBlast, 1.5f);
        Fx.Sound("qm_sound_bomb");
        for (int i = 0; i < mHeld.Count; i++) Fx.Hit(mHeld[i].x, mHeld[i].y, 1);
        yield return Wait.Seconds(0.3f);
        Board.HoldCells(mHeld, true);
        yield return Wait.Seconds(0.7f);
        Fx.Release(mBlast);
        yield return Wait.Seconds(2f);
        End();
    }
}

/// <summary>Two bombs: after the ignition the 7 × 7 square around the cell is hit in one frame and the camera shakes.</summary>
public sealed class BigBombEffect : BoardEffectBase
{
    public int mX, mY;
    public GameObject? mBlast;

    public void Play(int x, int y, float delay)
    {
        mX = x;
        mY = y;
        Group?.SetActive(false);
        StartRoutine(Ignite(delay));
    }

    private IEnumerator Ignite(float delay)
    {
        yield return Delay(delay);
        // The ignition lasts 1.5 s and the blast comes after 0.8 s, so the two overlap for 0.7 s.
        Picture(EffectPictures.BigBombIgnite, 1.3f, 1.5f);
        yield return Wait.Seconds(0.8f);
        Group?.SetActive(false);
        mBlast = Picture(EffectPictures.BombBlast, 3f);
        Fx.Sound("qm_sound_bomb");
        Board.mGameCamera?.Transform.DoShakePosition(0.4f, new Vector3(0.15f, 0.15f, 0), 14);
        // For cell (4, 4) this covers 1 to 7 on both axes, 49 hits, with no clipping to the border
        // here.
        for (int xx = mX - 3; xx <= mX + 3; xx++)
            for (int yy = mY - 3; yy <= mY + 3; yy++) Fx.Hit(xx, yy, 1);
        yield return Wait.Seconds(0.3f);
        // Lowered 2.7 s before End, so the busy count does not wait for the pictures to finish.
        Board.EndBusy();
        yield return Wait.Seconds(0.7f);
        Fx.Release(mBlast);
        yield return Wait.Seconds(2f);
        End();
    }
}

/// <summary>Rocket and bomb: after the spin, heads along the three rows and then the three columns through the cell.</summary>
public sealed class RocketBombEffect : BoardEffectBase
{
    public const float SpinSeconds = 1.267f;
    private static readonly EDir[] Across = { EDir.left, EDir.right }, Along = { EDir.up, EDir.down };

    public int mX, mY, mFinished;
    public GameObject? mBlast;

    public void Play(int x, int y, float delay)
    {
        mX = x;
        mY = y;
        Group?.SetActive(false);
        StartRoutine(Spin(delay));
        Fx.Sound("qm_sound_BombRocketRotate");
    }

    private IEnumerator Spin(float delay)
    {
        yield return Delay(delay);
        var spin = Picture(EffectPictures.RocketBombSpin, 0.85f);
        yield return Wait.Seconds(SpinSeconds);
        Fx.Release(spin);
        Group?.SetActive(false);
        mBlast = Picture(EffectPictures.BombBlast, 1.5f);
        Fx.Sound("qm_sound_bomb");
        Fx.Sound("qm_sound_BombRocket");
        Action done = OnMoverDone;
        foreach (var d in Across)
            for (int yy = mY - 1; yy <= mY + 1; yy++) LineRocketMover.Make(Fx, mX, yy, d, done);
        yield return Wait.Seconds(0.05f);
        foreach (var d in Along)
            for (int xx = mX - 1; xx <= mX + 1; xx++) LineRocketMover.Make(Fx, xx, mY, d, done);
        yield return Wait.Seconds(1f);
        // The effect is not ended here, since the last mover to finish does that.
        Fx.Release(mBlast);
    }

    public void OnMoverDone()
    {
        // Two directions over three rows and two over three columns make 6 + 6 = 12 movers. This
        // number must follow the loops in Spin, or the busy counter drops early or not at all.
        if (++mFinished != 12) return;
        Board.EndBusy();
        StartRoutine(DestroyAfter(2f));
    }
}
