/*
 * Play stores the cell and starts Spin, which shows the spin picture, swaps it for the blast and
 * launches the heads, the vertical ones 0.05 s after the horizontal. Each head gets OnMoverDone as
 * its callback, and the last report ends the board's busy state and schedules the effect's
 * removal.
 */
using System.Collections;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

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
        Fx.Release(mBlast);
    }

    public void OnMoverDone()
    {
        // Twelve is 2 directions times 3 rows plus 2 directions times 3 columns; if the loops in
        // Spin change, this number must too, or EndBusy comes early or not at all.
        if (++mFinished != 12) return;
        Board.EndBusy();
        StartRoutine(DestroyAfter(2f));
    }
}
