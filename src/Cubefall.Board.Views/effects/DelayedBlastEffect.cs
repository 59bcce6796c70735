using System.Collections;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>A bomb that trembles for half a second and then hits the 3 × 3 square around its cell; lowers the busy counter once.</summary>
public sealed class DelayedBlastEffect : BoardEffectBase
{
    public int mX, mY;

    public void Play(int x, int y)
    {
        mX = x;
        mY = y;
        var g = Group;
        if (g != null)
        {
            g.SetActive(true);
            g.Transform.DoShakePosition(0.5f, new Vector3(0.1f, 0.1f, 0), 100, 90, false, false);
        }
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        yield return Wait.Seconds(0.5f);
        Group?.SetActive(false);
        Picture(EffectPictures.BombBlast, 1.5f, 1f);
        Fx.Sound("qm_sound_bomb");
        for (int xx = mX - 1; xx <= mX + 1; xx++)
            for (int yy = mY - 1; yy <= mY + 1; yy++) Fx.Hit(xx, yy, 1);
        yield return Wait.Seconds(0.3f);
        Board.EndBusy();
        yield return Wait.Seconds(3f);
        End();
    }
}
