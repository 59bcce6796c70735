using System.Collections;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>A lone bomb: the nine cells around it are held, hit in one frame after 0.1 s and released 0.3 s later.</summary>
public sealed class BombEffect : BoardEffectBase
{
    public int mX, mY;
    public readonly List<GridPos> mHeld = new();
    public GameObject? mBlast;

    public void Play(int x, int y)
    {
        mX = x;
        mY = y;
        Group?.SetActive(true);
        StartRoutine(Blast(0.1f));
        for (int xx = x - 1; xx <= x + 1; xx++)
            for (int yy = y - 1; yy <= y + 1; yy++) mHeld.Add(new GridPos(xx, yy));
        Board.HoldCells(mHeld, false);
    }

    private IEnumerator Blast(float delay)
    {
        yield return Wait.Seconds(delay);
        Group?.SetActive(false);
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
