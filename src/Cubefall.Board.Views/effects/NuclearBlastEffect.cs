using System.Collections;
using Cubefall.Engine;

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
