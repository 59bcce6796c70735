using Cubefall.Widgets;
using Cubefall.Core;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.MiniGames.Windows;

/// <summary>
/// The overlay of a time-limited level, in place of the HUD: the clock on a bar that turns from green to red, the
/// first goal's progress with its marker that the collected items fly to, the Stop button once the goal is met,
/// the alert of the last ten seconds and the close button back to the map.
/// </summary>
public sealed partial class TimeLimitedLevelGamingWindow : BaseWindow
{
    /// <summary>How far the marker travels along the target bar, from no item to all of them.</summary>
    public const float MarkerSpan = 223f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonClose;
    public Image? mTimeProgress;
    public Text? mTextCountDown;
    public Image? mTargetProgress;
    public Image? mTargetIcon;
    public Text? mTextTargetNum;
    public GameObject? mButtonStop;
    public GameObject? mHandTip;
    public Text? mTextStop;
    public RectTransform? mTargetObject;
    public TimeLimitedAlertEffect? mAlertEffect;
#pragma warning restore CS0649

    public bool timeUp;
    public int flyingTrailCount;

    private static readonly LiveInstance<TimeLimitedLevelGamingWindow> Live = new();
    private readonly List<TimeLimitedTrailElement> _trails = new();
    private bool _stopping;

    public static TimeLimitedLevelGamingWindow? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        WindowKit.OnClickWithSound(mButtonClose, OnCloseClicked);
        WindowKit.OnClickWithSound(mButtonStop, OnStopClicked);
        WindowKit.Key(mTextStop, "Stop");
        // The back key leaves as the close button does, while that button shows (not once the targets are met).
        mAc_ESC = _ =>
        {
            if (mButtonClose is { ActiveInHierarchy: true }) OnCloseClicked();
        };
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        SetStopClickable(false);
        WindowKit.Show(mHandTip, false);
        WindowKit.Show(mButtonClose, true);
        StartRoutine(CountdownRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        mAlertEffect?.Hide();
    }

    public bool IsTimeUp() => timeUp;

    public bool HasFlyingTrails() => flyingTrailCount > 0;

    public void ClearTrailCount() => flyingTrailCount = 0;

    /// <summary>A new level file loads: the trails of the last play are dropped.</summary>
    public void ClearTrails()
    {
        foreach (var t in _trails)
            if (t.IsAlive()) Destroy(t.GameObject);
        _trails.Clear();
        ClearTrailCount();
    }

    private static LevelItemRecord? FirstTarget() =>
        GamePlay.Instance is { } game && game.mTargetList.Count > 0 ? game.mTargetList[0] : null;

    /// <summary>The first goal's shown count over its count, on the text and the target bar.</summary>
    public void RefreshTargetProgress()
    {
        if (FirstTarget() is not { } t) return;
        if (mTextTargetNum.IsAlive())
            mTextTargetNum!.Value = Math.Min(t.shownCount, t.targetCount).ToString(CultureInfo.InvariantCulture) + "/" + t.targetCount.ToString(CultureInfo.InvariantCulture);
        if (mTargetIcon.IsAlive() && mTargetIcon!.Sprite == null) mTargetIcon.Sprite = Widgets.TargetIcons.Get(t);
        if (mTargetProgress.IsAlive())
        {
            Tween.Kill(mTargetProgress);
            mTargetProgress!.DoFillAmount(Fraction(t.shownCount, t.targetCount), 0.2f).SetEase(Ease.OutSine);
        }
    }

    private static float Fraction(int n, int of) => of <= 0 ? 1f : Math.Clamp(n / (float)of, 0f, 1f);

    /// <summary>The marker jumps to the first goal's collected share at once; the bar follows as the items land.</summary>
    public void MoveTargetMarker()
    {
        if (FirstTarget() is not { } t || !mTargetObject.IsAlive()) return;
        mTargetObject!.AnchoredPosition = new Vector2(Fraction(t.removedCount, t.targetCount) * MarkerSpan, 0);
    }

    /// <summary>A goal item was destroyed: a trail flies from it to the marker. False when there is no overlay to fly on.</summary>
    public bool FlyTrail(CollectFlight flight)
    {
        var root = Transform as RectTransform;
        if (!root.IsAlive()) return false;
        MoveTargetMarker();
        var start = SmallGameUi.BoardToLocal(new Vector3(flight.x, flight.y, 0), root);
        var end = SmallGameUi.UiToLocal(mTargetObject, root);
        var go = TimeLimitedTrailElement.Create(Transform);
        go.Transform.LocalPosition = start;
        var trail = go.GetComponent<TimeLimitedTrailElement>()!;
        trail.mRoot = this;
        _trails.Add(trail);
        trail.Setup(flight, end);
        flyingTrailCount++;
        return true;
    }

    /// <summary>A trail reached the marker: the goal shows one more, with a click and a sparkle.</summary>
    public void OnTrailArrived(TimeLimitedTrailElement trail, CollectFlight flight, Vector3 end)
    {
        _trails.Remove(trail);
        flyingTrailCount = Math.Max(0, flyingTrailCount - 1);
        GamePlay.Instance?.OnCollectFlightArrived(flight);
        WindowKit.Sound(WindowKit.ClickSound);
        TimeLimitedTrailElement.Burst(Transform, end);
    }

    /// <summary>The targets are met with time left: Stop can be pressed, the hand points at it, the close button goes.</summary>
    public void ShowStopHint()
    {
        if (timeUp) return;
        SetStopClickable(true);
        WindowKit.Show(mHandTip, true);
        WindowKit.Show(mButtonClose, false);
    }

    private void SetStopClickable(bool on)
    {
        // The button comes up with the hint: during play the board under it stays clear.
        WindowKit.Show(mButtonStop, on);
        if (mButtonStop?.GetComponent<Image>() is { } image && image.IsAlive()) image.RaycastTarget = on;
    }

    public void OnStopClicked()
    {
        if (timeUp || _stopping || GamePlay.Instance?.AreTargetsComplete() != true) return;
        _stopping = true;
        SetStopClickable(false);
        WindowKit.Show(mHandTip, false);
        StartRoutine(StopRoutine());
    }

    private IEnumerator StopRoutine()
    {
        var mine = MineObject.GetInstance();
        mine?.MoveDrill(1f, 1f);
        mine?.StopDrill();
        yield return Wait.Seconds(1f);
        mine?.PlayScaredBack();
        mAlertEffect?.Hide();
        yield return Wait.Seconds(1f);
        // The win shows once the goal reads met: the last trails land and the count catches up first.
        yield return Wait.Until(() => !HasFlyingTrails());
        RefreshTargetProgress();
        _stopping = false;
        WindowKit.Open("SmallGameWinWindow");
    }

    /// <summary>Back to the map; a time-limited level costs no life.</summary>
    public void OnCloseClicked()
    {
        SmallGameUi.LeaveLevel();
        SmallGameUi.Switch(SceneIndex.level_GamePlay, SceneIndex.level_Main);
    }
}
