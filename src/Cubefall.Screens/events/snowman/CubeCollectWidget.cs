/*
 * Counts the target pieces of a finished level into the stage's bar, one flying copy at a time.
 * OnEnable asks the manager for the pending count; with none it hides the group and stops,
 * otherwise it fixes the figures through Plan and starts Display, which waits, fades in and
 * launches the copies. CubeCollectElement moves a copy and reports to OnArrived, which shifts
 * targetValue, while Update walks shownValue towards it and redraws. OnDisable ends the routine
 * and destroys the copies, so the next showing plans afresh.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// After a won level that collected for the spring snowman: copies of the stage's target fly one after another into
/// its icon while the stage's bar counts up from before the level to after it. A box shows the stage's prize.
/// </summary>
public sealed partial class CubeCollectWidget : Behaviour
{
    public const int MaxCopies = 10;
    public static readonly Vector3 LaunchPoint = new(0, 100, 0);

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public Image? mImageBlack;
    public Image? mTargetIcon;
    public Image? mProgressFG;
    public Text? mTextProgress;
    public Template? mEffect_Collect;
    public Image? mFlyCube;
    public Transform? mElementContent;
    public GameObject? mButtonBox;
    public List<GameObject> mDetailList = new();
#pragma warning restore CS0649

    private static readonly LiveInstance<CubeCollectWidget> Live = new();

    /// <summary>
    /// targetValue jumps a step per arrival and shownValue follows it smoothly, which is why both
    /// are floats; ShowProgress cuts the fraction off.
    /// </summary>
    public float shownValue, targetValue;
    /// <summary>
    /// toLaunch counts flights still to start and inFlight those started but not landed; the black
    /// may clear only when both are 0.
    /// </summary>
    public int endValue, toLaunch, step, inFlight, goal;
    /// <summary>
    /// Holds only the objects made by MakeCopy, which OnDisable destroys. The template's own
    /// mFlyCube must stay out of it, as it is used again at the next showing.
    /// </summary>
    public readonly List<GameObject> copies = new();

    public static CubeCollectWidget? GetInstance() => Live.Value;

    private static Snowman2021Manager Manager => Snowman2021Manager.GetInstance();

    /// <summary>What a fly-in shows for a stage at <paramref name="progress"/> after a level that added <paramref name="pending"/>.</summary>
    public static (int Start, int End, int Copies, int Step) Plan(int progress, int pending, int goal)
    {
        // Progress already includes the pending pieces, so the start is found by subtracting them:
        // progress 30, pending 25 and goal 40 give start 5 and end 30.
        int start = progress - pending;
        int end = Math.Min(progress, goal);
        // At least one copy flies even when the bar has nothing left to gain, which also keeps the
        // division below away from 0.
        int n = Math.Clamp(end - start, 1, MaxCopies);
        // Rounded up so that the copies together cover the whole distance: 25 pieces over 10
        // copies give a step of 3, and the overshoot (5 + 30 = 35) is cut to the end value in
        // OnArrived.
        int stepEach = (int)Math.Ceiling((end - start) / (double)n);
        return (start, end, n, stepEach);
    }

    protected override void Awake()
    {
        Live.Set(this);
        WindowKit.OnClick(mButtonBox, OnBoxClicked);
    }

    protected override void OnDestroy() => Live.Clear(this);

    public void OnBoxClicked()
    {
        WindowKit.Sound(Snowman2021Window.ClickSound);
        // Shows the current stage's detail and hides the others, so a repeated tap leaves it open;
        // HideDetails closes it.
        for (int i = 0; i < mDetailList.Count; i++) WindowKit.Show(mDetailList[i], i == Manager.CurStage);
    }

    protected override void OnEnable()
    {
        var m = Manager;
        // The pending count decides whether there is anything to show; without it no figure is set
        // and no routine starts, and Update returns early on the hidden group.
        bool collected = m.PendingCount > 0;
        WindowKit.Show(mGroup, collected);
        if (!collected) return;
        var target = m.GetStageTarget();
        var sprite = Snowman2021Window.TargetSprite(target);
        if (mTargetIcon.IsAlive()) mTargetIcon!.Sprite = sprite;
        // Set before Display runs, because MakeCopy takes its sprite from this image.
        if (mFlyCube.IsAlive()) mFlyCube!.Sprite = sprite;
        goal = target.goal;
        var (start, end, n, stepEach) = Plan(m.ProgressInCurStage, m.PendingCount, goal);
        endValue = end;
        // Both begin at the old progress, so the bar stands still until the first copy lands.
        shownValue = targetValue = start;
        toLaunch = n;
        step = stepEach;
        inFlight = 0;
        ShowProgress();
        StartRoutine(Display());
    }

    protected override void OnDisable()
    {
        // The routine stops before the copies are destroyed, so it cannot add another one to the
        // list afterwards.
        StopAllRoutines();
        Tween.Kill(this);
        foreach (var copy in copies)
            if (copy.IsAlive()) EngineObject.Destroy(copy);
        copies.Clear();
        HideDetails();
    }

    /// <summary>Closes the prize detail (a tap on the victory window).</summary>
    public void HideDetails()
    {
        foreach (var detail in mDetailList) WindowKit.Show(detail, false);
    }

    private IEnumerator Display()
    {
        if (mCanvasGroup.IsAlive()) mCanvasGroup!.Alpha = 0;
        if (mImageBlack.IsAlive()) mImageBlack!.Color = new Color(0, 0, 0, 0.8f);
        if (mFlyCube.IsAlive())
        {
            // The flyer was switched off at the end of its last flight, so it is shown, moved and
            // scaled back here.
            mFlyCube!.GameObject.SetActive(true);
            mFlyCube.Transform.LocalPosition = LaunchPoint;
            mFlyCube.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        }
        yield return Wait.Seconds(2f);
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            Tween.To(() => g.Alpha, a => g.Alpha = a, 1f, 0.3f).SetTarget(this);
        }
        ShowProgress();
        yield return Wait.Seconds(0.3f);
        // Stops at one because the last flight belongs to mFlyCube itself: with 4 planned, three
        // copies are made and the original goes fourth.
        while (toLaunch > 1)
        {
            if (mFlyCube.IsAlive() && mElementContent.IsAlive())
            {
                var copy = MakeCopy(mFlyCube!, mElementContent!);
                copies.Add(copy);
                Launch(copy);
            }
            toLaunch--;
            yield return Wait.Seconds(0.1f);
        }
        if (mFlyCube.IsAlive()) Launch(mFlyCube!.GameObject);
        // Cleared only after the last launch; OnArrived reads 0 here as "no more to come".
        toLaunch = 0;
    }

    private static GameObject MakeCopy(Image flyer, Transform parent)
    {
        var go = GameObject.CreateWith<RectTransform>("Copy", parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = ((RectTransform)flyer.Transform).SizeDelta;
        rt.LocalPosition = LaunchPoint;
        rt.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var image = go.AddComponent<Image>();
        // Keeps the copy from catching taps meant for what lies under it.
        image.RaycastTarget = false;
        image.Sprite = flyer.Sprite;
        return go;
    }

    private void Launch(GameObject flyer)
    {
        inFlight++;
        // mFlyCube keeps its element from an earlier showing, while a new copy has none yet.
        var element = flyer.GetComponent<CubeCollectElement>() ?? flyer.AddComponent<CubeCollectElement>();
        // Must be set before the flight, whose end reports through mRoot.
        element.mRoot = this;
        element.FlyTo(TargetPoint());
    }

    // The target icon's place among the copies (they need not share a parent).
    private Vector3 TargetPoint()
    {
        if (!mTargetIcon.IsAlive() || !mElementContent.IsAlive() || mTargetIcon!.Transform is not RectTransform icon) return Vector3.Zero;
        // Turns the icon's world centre into the copies' local space, since DoLocalMove works in
        // the parent's coordinates; depth is flattened to 0.
        var local = mElementContent!.InverseTransformPoint(icon.WorldCenter);
        return new Vector3(local.X, local.Y, 0);
    }

    /// <summary>A copy reached the icon: the bar's aim moves on a step, the icon sparkles, and the black clears after the last.</summary>
    public void OnArrived()
    {
        targetValue = Math.Min(targetValue + step, endValue);
        if (mTargetIcon.IsAlive()) Anniversary2022GetPrizeWidget.Burst(mEffect_Collect, mTargetIcon!.Transform, 50, 23);
        inFlight--;
        // inFlight can fall to 0 between two launches, so toLaunch is checked as well before the
        // black fades.
        if (inFlight == 0 && toLaunch == 0 && mImageBlack.IsAlive()) mImageBlack!.DoFade(0f, 0.3f).SetTarget(this);
    }

    protected override void Update()
    {
        if (!WindowKit.IsShown(mGroup)) return;
        // The speed is the pending count per second: after 12 collected pieces the figure moves by
        // at most 12 a second.
        var most = Manager.PendingCount * Time.DeltaTime;
        // Moves either way without passing the target. It runs downwards when the old progress was
        // already over the goal: progress 25, pending 3 and goal 20 start at 22 and end at 20.
        shownValue = shownValue < targetValue ? Math.Min(targetValue, shownValue + most) : Math.Max(targetValue, shownValue - most);
        ShowProgress();
    }

    private void ShowProgress()
    {
        WindowKit.SetText(mTextProgress, ((int)shownValue).ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture));
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = Snowman2021Window.Fraction((int)shownValue, goal);
    }
}

/// <summary>One flying copy of the stage's target.</summary>
public sealed class CubeCollectElement : Behaviour
{
    [SetByOwner]
    public CubeCollectWidget? mRoot;

    public void FlyTo(Vector3 point)
    {
        Transform.DoScale(0.5f, 0.25f).SetTarget(Transform);
        // The shrink and the move both last 0.25 seconds. The widget is told first and the object
        // hidden after, as the flyer is reused and not destroyed.
        Transform.DoLocalMove(point, 0.25f).SetTarget(Transform).OnComplete(() =>
        {
            mRoot?.OnArrived();
            if (this.IsAlive()) GameObject.SetActive(false);
        });
    }
}

/// <summary>A stage's prize detail in the fly-in: it pops up each time it is shown.</summary>
public sealed class CubeCollectPrizeDetail : Behaviour
{
    private Tween? _grow;

    protected override void OnEnable()
    {
        // Starts small on each enable, so reopening the detail replays the growth.
        Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        _grow = Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(Transform);
    }

    protected override void OnDisable()
    {
        // Ends a growth cut short by hiding, so it does not go on scaling a hidden detail.
        _grow?.Kill();
        _grow = null;
    }
}
