/*
 * Play stores the centre cell and starts Ignite, which runs the rest on timed waits: counted from
 * the end of the delay, the hits land at 0.8 s, the busy state ends at 1.1 s and End runs at 3.8
 * s.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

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
        Picture(EffectPictures.BigBombIgnite, 1.3f, 1.5f);
        yield return Wait.Seconds(0.8f);
        Group?.SetActive(false);
        mBlast = Picture(EffectPictures.BombBlast, 3f);
        Fx.Sound("qm_sound_bomb");
        Board.mGameCamera?.Transform.DoShakePosition(0.4f, new Vector3(0.15f, 0.15f, 0), 14);
        // With mX = 1 the columns run from -2 to 4, so Fx.Hit also receives negative coordinates
        // near an edge.
        for (int xx = mX - 3; xx <= mX + 3; xx++)
            for (int yy = mY - 3; yy <= mY + 3; yy++) Fx.Hit(xx, yy, 1);
        yield return Wait.Seconds(0.3f);
        // Comes before the visual cleanup, so the busy state does not last through the blast
        // picture's remaining 0.7 s.
        Board.EndBusy();
        yield return Wait.Seconds(0.7f);
        Fx.Release(mBlast);
        yield return Wait.Seconds(2f);
        End();
    }
}
