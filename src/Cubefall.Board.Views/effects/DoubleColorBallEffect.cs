using System.Collections;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>Two colour balls: after 2 s, rings of area hits widen from the cell every 0.05 s until the board is covered.</summary>
public sealed class DoubleColorBallEffect : BoardEffectBase
{
    public const float RingInterval = 0.05f;

    public int mX, mY;
    public float mWaveRadius;

    public void Play(int x, int y, float delay)
    {
        mX = x;
        mY = y;
        Group?.SetActive(false);
        StartRoutine(Run(delay));
    }

    /// <summary>How long the rings run on a board whose larger side is n cells.</summary>
    public static float WaveSeconds(int n) => n < 10 ? 1f : 1f + (n - 9) * 1.5f / 20f;

    private IEnumerator Run(float delay)
    {
        yield return Delay(delay);
        var group = ShowGroupWithoutSprite();
        if (group != null)
        {
            Picture(EffectPictures.DoubleBall, 1f, -1, group.Transform);
            Fx.Sound("qm_sound_color");
        }
        yield return Wait.Seconds(2f);
        Fx.Sound("qm_sound_bomb");
        Group?.SetActive(false);
        var waves = StartRoutine(Waves());
        var b = Board.mBorder;
        yield return Wait.Seconds(WaveSeconds(Math.Max(b.maxX - b.minX + 1, b.maxY - b.minY + 1)));
        StopRoutine(waves);
        Board.EndBusy();
        Board.Status.doubleBallEffects = Math.Max(0, Board.Status.doubleBallEffects - 1);
        End();
    }

    /// <summary>Ring r hits every cell at a distance in [r, r + 1); the first ring is the cell itself.</summary>
    private IEnumerator Waves()
    {
        for (mWaveRadius = 0; ; mWaveRadius++)
        {
            Fx.HitArea(mX, mY, mWaveRadius, mWaveRadius + 1);
            if (mWaveRadius < 14 && Fx.Picture(EffectPictures.Wave, Fx.Content, EffectHost.Centre(mX, mY)) is { } ring)
            {
                float k = (mWaveRadius + 0.6f) * GamePlay.Scale_X / 0.52f / 1.6f;
                ring.Transform.LocalScale = new Vector3(k, k, 1);
            }
            yield return Wait.Seconds(RingInterval);
        }
    }
}
