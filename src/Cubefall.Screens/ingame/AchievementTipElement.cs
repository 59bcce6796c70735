/*
 * Animates one "+N" tip: Play writes the count, then starts a rise and a fade that run side by
 * side for 2 s, and the end of the rise destroys the whole object.
 */
using System.Globalization;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.InGame;

/// <summary>One rising tip: "+N", a 2 s rise and fade, and for a bell a ring of the bell.</summary>
public sealed class AchievementTipElement : Behaviour
{
    public Text? mTextNum;
    public CanvasGroup? mCGroup;
    public Transform? mBell;

    public void Play(AchievementTipInfo info)
    {
        if (mTextNum.IsAlive()) mTextNum!.Value = "+" + info.count.ToString(CultureInfo.InvariantCulture);
        var t = Transform;
        t.DoLocalMoveY(t.LocalPosition.Y + 200, 2f).SetEase(Ease.OutSine).OnComplete(() => Destroy(GameObject));
        if (mCGroup.IsAlive())
        {
            var group = mCGroup!;
            Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 2f).SetEase(Ease.OutSine).SetTarget(group);
        }
        // Only a tip that was given a bell goes on: two swings of 0.033 + 0.08 + 0.033 s, about
        // 0.29 s together, ending upright at 0 degrees.
        if (!mBell.IsAlive()) return;
        var bell = mBell!;
        var seq = Tween.Sequence();
        for (int k = 0; k < 2; k++)
            seq.Append(bell.DoLocalRotateZ(15f, 0.033f)).Append(bell.DoLocalRotateZ(-15f, 0.08f)).Append(bell.DoLocalRotateZ(0f, 0.033f));
        seq.SetTarget(bell);
    }
}
