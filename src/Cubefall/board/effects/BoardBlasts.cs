using System.Collections;
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// The nuclear device's blast: rings of area hits every 0.05 s from its cell until the board is covered.
/// It touches no busy counter; the device holds the board.
/// </summary>
public sealed class NuclearBlastEffect : BoardEffectBase
{
    public int mX, mY;
    public float mWaveRadius;

    public void Play(int x, int y)
    {
        mX = x;
        mY = y;
        Picture(EffectPictures.BombBlast, 3f, 2f);
        Fx.Sound("qm_sound_bomb");
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var waves = StartRoutine(Waves());
        var b = Board.mBorder;
        yield return Wait.Seconds(DoubleColorBallEffect.WaveSeconds(Math.Max(b.maxX - b.minX + 1, b.maxY - b.minY + 1)));
        StopRoutine(waves);
        End();
    }

    private IEnumerator Waves()
    {
        for (mWaveRadius = 0; ; mWaveRadius++)
        {
            Fx.HitArea(mX, mY, mWaveRadius, mWaveRadius + 1);
            yield return Wait.Seconds(0.05f);
        }
    }
}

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

/// <summary>
/// A missile with a trail that flies up or right from a cell at 12 units a second, at most half a cell a frame,
/// and hits each cell it enters after its start cell; lowers the busy counter once past the far edge.
/// </summary>
public sealed class DirectionalMissile : BoardEffectBase
{
    public int mLastX, mLastY;
    public EDir mDirection = EDir.up;
    public bool mActive = true;
    public float mSpeed = 12f;

    public void Launch(int x, int y, EDir direction)
    {
        mLastX = x;
        mLastY = y;
        mDirection = direction;
        Transform.Find("right")?.GameObject.SetActive(direction == EDir.right);
        Transform.Find("up")?.GameObject.SetActive(direction == EDir.up);
    }

    protected override void Update()
    {
        float step = Math.Clamp(mSpeed * Time.DeltaTime, 0, 0.38f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = mDirection == EDir.right ? p + new Vector3(step, 0, 0) : p + new Vector3(0, step, 0);
        if (!mActive) return;
        var q = Transform.LocalPosition;
        int cx = (int)(q.X / GamePlay.Scale_X), cy = (int)(q.Y / GamePlay.Scale_Y);
        var b = Board.mBorder;
        if (cx > b.maxX || cy > b.maxY)
        {
            mActive = false;
            Board.EndBusy();
            Fx.ReleaseAfter(GameObject, 0.5f);
            return;
        }
        if (cx == mLastX && cy == mLastY) return;
        mLastX = cx;
        mLastY = cy;
        Fx.Hit(cx, cy, 1);
    }
}
