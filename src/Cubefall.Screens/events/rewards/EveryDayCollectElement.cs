using System.Globalization;
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>One task icon with its "+N": it swells and rises, rests, then flies a curve through two more points.</summary>
public sealed class EveryDayCollectElement : Behaviour
{
    public const float FlightSeconds = 0.75f;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextNum;
#pragma warning restore CS0649

    [SetByOwner]
    public EveryDayCollectWindow? mRoot;

    /// <summary>Flies from the first of <paramref name="points"/> (local points of the window) through the other two.</summary>
    public void Play(IReadOnlyList<Vector3> points, int count)
    {
        if (mTextNum.IsAlive()) mTextNum!.Value = "+" + count.ToString(CultureInfo.InvariantCulture);
        var t = Transform;
        var group = GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = 0f;
        t.LocalScale = Vector3.One;
        AudioManager.GetInstance()?.PlaySound("qm_sound_StarMove");
        var seq = Tween.Sequence();
        seq.Append(t.DoScale(0.9f, 0.5f).SetEase(Ease.OutBack))
           .Join(t.DoLocalMoveY(t.LocalPosition.Y + 10, 0.5f).SetEase(Ease.OutBack));
        if (group != null) seq.Join(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.5f).SetTarget(group));
        seq.AppendInterval(0.25f)
           .Append(t.DoLocalPath([points[1], points[2]], FlightSeconds).SetEase(Ease.InBack))
           .Join(t.DoScale(0.8f, FlightSeconds).SetEase(Ease.InBack));
        seq.SetTarget(t);
        seq.OnComplete(Arrive);
    }

    private void Arrive()
    {
        mRoot?.OnElementArrived();
        AudioManager.GetInstance()?.PlaySound("qm_sound_StarArrival");
        Destroy(GameObject);
    }
}
