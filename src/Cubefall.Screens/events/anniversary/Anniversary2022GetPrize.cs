/*
 * Moves a prize piece along a curve frame by frame and calls back when it lands.
 * AnniversaryPrizePiece holds the flight: StartFlight sets the path and the callback, and Update
 * advances it. The two sealed pieces add their own scaling, a tween that runs beside the curve for
 * the same FlightSeconds. Anniversary2022GetPrizeWidget drives them: SetPrize and then Fly on the
 * old piece, and after Continue, Show on the new one, which calls SetPrize itself.
 */
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>A prize piece of the anniversary prize sequence: its icon and text, and a flight along its three points.</summary>
public abstract class AnniversaryPrizePiece : Behaviour
{
    public const float FlightSeconds = 0.5f;

#pragma warning disable CS0649 // bound from the template by name
    public Template? mEffect_Collect;
    public Image? mPrizeIcon;
    public Text? mTextPrize;
    [SetByOwner]
    public List<Transform> mPosList = new();
#pragma warning restore CS0649

    public float flightDuration;
    public float flightTime;
    public Vector3[] pathPoints = new Vector3[3];

    private Action? _landed;
    private bool _flying;

    /// <summary>Whether the piece is on its curve.</summary>
    public bool Flying => _flying;

    public virtual void SetPrize(RewardItem item)
    {
        if (mPrizeIcon.IsAlive()) mPrizeIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(item.iconName) ?? Sprites.Get(item.iconName);
        WindowKit.SetText(mTextPrize, CountText.Marker(item.amountText));
    }

    /// <summary>
    /// A missing or destroyed marker counts as the parent's origin, so a flight still runs with an
    /// incomplete list.
    /// </summary>
    protected Vector3 Point(int i) => i < mPosList.Count && mPosList[i].IsAlive() ? mPosList[i].LocalPosition : Vector3.Zero;

    /// <summary>Sets off from point 0 along the curve through point 1 to point 2; <paramref name="landed"/> runs there.</summary>
    protected void StartFlight(Action landed)
    {
        Transform.LocalPosition = Point(0);
        // The points are copied at the start, so markers moved during the flight do not bend the
        // curve.
        for (int i = 0; i < 3; i++) pathPoints[i] = Point(i);
        flightDuration = FlightSeconds;
        flightTime = 0;
        _landed = landed;
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        // Capped so the ratio ends at exactly 1: 0.48 s plus a frame of 0.03 s becomes 0.5 s, not
        // 0.51 s.
        flightTime = MathF.Min(flightDuration, flightTime + Time.DeltaTime);
        Transform.LocalPosition = BezierTools.GetQuadraticPoint(flightTime / flightDuration, pathPoints[0], pathPoints[1], pathPoints[2]);
        if (flightTime < flightDuration) return;
        _flying = false;
        Transform.LocalPosition = pathPoints[2];
        // Flight state and callback are cleared before the call, so the callback may start another
        // flight without having it wiped.
        var landed = _landed;
        _landed = null;
        landed?.Invoke();
    }

    /// <summary>
    /// Disabling in mid-flight drops the flight: the landing callback does not run, and enabling
    /// the piece again does not resume it.
    /// </summary>
    protected override void OnDisable() => _flying = false;

    protected GameObject? Burst(int point) =>
        point < mPosList.Count && mPosList[point].IsAlive() ? Anniversary2022GetPrizeWidget.Burst(mEffect_Collect, mPosList[point], 100, 27) : null;
}

/// <summary>The claimed prize: it grows from 1 to 3 times its size on its way to its place, where it bursts.</summary>
public sealed class Anniversary2022GetPrize_Old : AnniversaryPrizePiece
{
#pragma warning disable CS0649
    public Transform? mLeft;
    public Transform? mMid;
    public Transform? mRight;
    public Transform? mPrizeGroup;
    public GameObject? mDoubleObj;
#pragma warning restore CS0649

    public override void SetPrize(RewardItem item)
    {
        base.SetPrize(item);
        var mid = mMid.IsAlive() ? mMid!.LocalPosition : Vector3.Zero;
        if (mPrizeGroup.IsAlive()) mPrizeGroup!.LocalPosition = mid;
        if (mDoubleObj.IsAlive())
        {
            mDoubleObj!.Transform.LocalPosition = mid;
            mDoubleObj.SetActive(false);
        }
    }

    public void Fly(Action arrived)
    {
        StartFlight(() =>
        {
            Burst(2);
            arrived();
        });
        // OnContinueClicked shrinks this piece to 0, so a later showing has to start from full
        // size again.
        Transform.LocalScale = Vector3.One;
        Transform.DoScale(3f, FlightSeconds).SetEase(Ease.OutSine).SetTarget(Transform);
    }
}

/// <summary>The next stage's prize: it pops up at point 0, then shrinks back to its size on its way to point 2.</summary>
public sealed class Anniversary2022GetPrize_New : AnniversaryPrizePiece
{
    public Action? doneAction;

    public void Show(RewardItem item, Action done)
    {
        doneAction = done;
        SetPrize(item);
        Transform.LocalPosition = Point(0);
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(3f, 0.2f).SetEase(Ease.OutBack).SetTarget(Transform);
        Burst(0);
        // The pop takes 0.2 s, the piece holds until 0.6 s and lands at about 1.1 s. The widget's
        // fade runs from 0.6 to 0.9 s, so the landing, which ends the sequence, comes after it.
        Tween.DelayedCall(0.6f, () =>
        {
            if (!this.IsAlive()) return;
            StartFlight(() =>
            {
                // Emptied before the call, so the action runs once and may itself set a new one.
                var d = doneAction;
                doneAction = null;
                d?.Invoke();
            });
            Transform.LocalScale = new Vector3(3f, 3f, 1f);
            Transform.DoScale(1f, FlightSeconds).SetEase(Ease.OutSine).SetTarget(Transform);
        }).SetTarget(Transform);
    }
}
