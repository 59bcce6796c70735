using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// A flight along a quadratic curve through three points, a step per frame: each step moves the time on by the frame
/// (up to the flight's length) and places the element on the curve; the step that finds the flight over puts it on
/// the end point and says so, so the end runs one frame after the element got there.
/// </summary>
public sealed class PrizeCurveFlight
{
    public float duration;
    public float elapsed;
    public readonly List<Vector3> points = new();

    /// <summary>One frame's step; true when the flight was already over (the element then stands on its end point).</summary>
    public bool Step(Transform t, float deltaTime)
    {
        if (points.Count < 3) return true;
        if (elapsed >= duration)
        {
            t.LocalPosition = points[2];
            return true;
        }
        elapsed = Math.Min(duration, elapsed + deltaTime);
        var k = duration > 0 ? elapsed / duration : 1f;
        t.LocalPosition = BezierTools.GetQuadraticPoint(k, points[0], points[1], points[2]);
        return false;
    }

    /// <summary>Starts again from the first point list entries of <paramref name="posList"/>.</summary>
    public void Reset(List<Transform> posList, float seconds)
    {
        points.Clear();
        for (int i = 0; i < 3; i++) points.Add(i < posList.Count && posList[i].IsAlive() ? posList[i].LocalPosition : Vector3.Zero);
        duration = seconds;
        elapsed = 0;
    }
}

/// <summary>What both prize elements of the swap panel share: the prize's picture and amount, the curve and the sparkle.</summary>
public abstract class CubePartyPrizeElement : Behaviour
{
    public const float FlightSeconds = 0.5f;

#pragma warning disable CS0649 // bound from the template by name
    public Template? mEffect_Collect;
    public Image? mPrizeIcon;
    public Text? mTextPrize;
    [SetByOwner]
    public List<Transform> mPosList = new();
#pragma warning restore CS0649

    public readonly PrizeCurveFlight flight = new();
    /// <summary>What runs once the element arrived (may be unset).</summary>
    public Action? completion;

    protected void ShowPrize(RewardItem? item)
    {
        CubePartyGetPrizeWidget.SetSprite(mPrizeIcon, item?.iconName ?? Art.SpriteNames.qm_nullPic);
        WindowKit.SetText(mTextPrize, item?.amountText ?? "");
    }

    protected Vector3 Start0 => mPosList.Count > 0 && mPosList[0].IsAlive() ? mPosList[0].LocalPosition : Vector3.Zero;

    /// <summary>The curve flight: its first step in the frame it starts, its end one frame after the end point.</summary>
    public IEnumerator CurveFlightRoutine()
    {
        flight.elapsed = 0;
        while (!flight.Step(Transform, Time.DeltaTime)) yield return null;
        OnArrived();
    }

    protected abstract void OnArrived();

    protected void Sparkle(Transform at) => Anniversary2022GetPrizeWidget.Burst(mEffect_Collect, at, 100, 27);

    /// <summary>The end of a scale tween that has nothing to do.</summary>
    public static void NoOpTweenEnd() { }

    protected void RunCompletion()
    {
        var done = completion;
        completion = null;
        done?.Invoke();
    }
}

/// <summary>The prize leaving: it grows on its way up, turns into its double when doubling applies, then shrinks away.</summary>
public sealed class CubePartyOldPrizeElement : CubePartyPrizeElement
{
#pragma warning disable CS0649
    public Transform? mLeft;
    public Transform? mMid;
    public Transform? mRight;
    public Transform? mPrizeGroup;
    public GameObject? mDoubleObj;
#pragma warning restore CS0649

    public RewardItem? doubledItem;
    public bool doubled;

    public void Setup(RewardItem? item, RewardItem? doubledItem, bool doubled)
    {
        ShowPrize(item);
        this.doubledItem = doubledItem;
        this.doubled = doubled;
        var mid = mMid.IsAlive() ? mMid!.LocalPosition : Vector3.Zero;
        if (mPrizeGroup.IsAlive()) mPrizeGroup!.LocalPosition = mid;
        WindowKit.Show(mDoubleObj, doubled);
        if (mDoubleObj.IsAlive()) mDoubleObj!.Transform.LocalPosition = mid;
    }

    /// <summary>Sets off from its start point, growing from 1 to 3; with doubling its prize and badge move apart meanwhile.</summary>
    public void FlyIn()
    {
        Transform.LocalPosition = Start0;
        flight.Reset(mPosList, FlightSeconds);
        Transform.LocalScale = Vector3.One;
        Transform.DoScale(3f, FlightSeconds).SetEase(Ease.OutSine).SetTarget(Transform).OnComplete(NoOpTweenEnd);
        if (doubled)
        {
            if (mLeft.IsAlive()) mPrizeGroup?.DoLocalMove(mLeft!.LocalPosition, FlightSeconds).SetTarget(Transform);
            if (mRight.IsAlive()) mDoubleObj?.Transform.DoLocalMove(mRight!.LocalPosition, FlightSeconds).SetTarget(Transform);
        }
        StartRoutine(CurveFlightRoutine());
    }

    protected override void OnArrived()
    {
        if (!doubled)
        {
            Sparkle(Transform);
            RunCompletion();
            return;
        }
        StartRoutine(Merge());
    }

    // The prize and its badge meet in the middle and the doubled prize shows.
    private IEnumerator Merge()
    {
        yield return Wait.Seconds(0.5f);
        var mid = mMid.IsAlive() ? mMid!.LocalPosition : Vector3.Zero;
        mPrizeGroup?.DoLocalMove(mid, 0.3f).SetEase(Ease.InBack).SetTarget(Transform);
        mDoubleObj?.Transform.DoLocalMove(mid, 0.3f).SetEase(Ease.InBack).SetTarget(Transform);
        yield return Wait.Seconds(0.3f);
        WindowKit.Show(mDoubleObj, false);
        if (doubledItem != null) ShowPrize(doubledItem);
        Sparkle(Transform);
        RunCompletion();
    }

    /// <summary>Shrinks to nothing in 0.2 s, then runs <paramref name="then"/> when it is set.</summary>
    public void Shrink(Action? then) =>
        Transform.DoScale(0f, 0.2f).SetEase(Ease.OutSine).SetTarget(Transform).OnComplete(ShrinkDoneCallback(then));

    /// <summary>The shrink's end: runs the action it was given, when there is one.</summary>
    public static Action ShrinkDoneCallback(Action? then) => () => then?.Invoke();
}

/// <summary>The prize coming in: it pops up at its start, waits, then flies to its place while it shrinks back.</summary>
public sealed class CubePartyNewPrizeElement : CubePartyPrizeElement
{
    public const float WaitSeconds = 0.6f;

    public void Show(RewardItem item, Action? done)
    {
        completion = done;
        ShowPrize(item);
        Transform.LocalPosition = Start0;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(3f, 0.2f).SetEase(Ease.OutBack).SetTarget(Transform).OnComplete(NoOpTweenEnd);
        Sparkle(Transform);
        StartRoutine(FlyOutRoutine());
    }

    public IEnumerator FlyOutRoutine()
    {
        yield return Wait.Seconds(WaitSeconds);
        Transform.LocalPosition = Start0;
        flight.Reset(mPosList, FlightSeconds);
        StartRoutine(CurveFlightRoutine());
        Transform.LocalScale = new Vector3(3f, 3f, 3f);
        Transform.DoScale(1f, FlightSeconds).SetEase(Ease.OutSine).SetTarget(Transform).OnComplete(NoOpTweenEnd);
    }

    protected override void OnArrived() => RunCompletion();
}
