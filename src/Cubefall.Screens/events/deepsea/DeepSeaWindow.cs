using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The dive: a sea turtle down a column of 30 steps, each passed step's prize flying into the bar at the bottom.
/// Claim pays what the bar holds (asking first unless the run must be claimed); Continue leaves the run going.
/// </summary>
public sealed partial class DeepSeaWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBlock, mBG, mTopGroup, mBottomGroup, mTitleBG, mButtonClose, mButtonRule, mButtonClaim, mButtonContinue,
        mSeaTurtle, mElementGroup, mAllPrizeGroup, mPrizeBG;
    public CanvasGroup? mCanvasGroup;
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
    public Text? mTextTitle, mTextClaim, mTextContinue, mTextCurrentReward, mTextNoPrize;
    [SetByOwner]
    public SkeletonAnimation? mSeaTurtleAnimation;
    [SetByOwner]
    public List<DeepSeaElement> mElementList = new();
    [SetByOwner]
    public List<DeepSeaElement2> mElementList_2 = new();
#pragma warning restore CS0649

    public const float FadeSeconds = 0.3f, SlideDistance = 500, DiveSpeed = 350, DiveDelay = 0.5f;

    private static readonly LiveInstance<DeepSeaWindow> Live = new();
    private readonly float[] _depths = Depths();
    private readonly List<DeepSeaPrizeItem> _bar = new();
    private Vector3 _topRest, _bottomRest;
    private bool _wired, _scaled, _closing, _mustClaim;
    private Action? _close;

    public static DeepSeaWindow? GetInstance() => Live.Value;

    public bool MustClaim => _mustClaim;
    public bool IsDiving { get; private set; }
    /// <summary>What the bar shows, one item per kind.</summary>
    public IReadOnlyList<DeepSeaPrizeItem> Bar => _bar;

    private static DeepSeaManager Sea => DeepSeaManager.GetInstance();

    /// <summary>The turtle's height at each step: −420 at the surface, then 260 units a step from −610 down to −8150.</summary>
    public static float[] Depths()
    {
        var d = new float[DeepSeaManager.MaxSteps + 1];
        d[0] = -420;
        for (int k = 1; k < d.Length; k++) d[k] = -610 - 260 * (k - 1);
        return d;
    }

    public float DepthOf(int step) => step >= 0 && step < _depths.Length ? _depths[step] : _depths[0];

    protected override void Awake()
    {
        Live.Set(this);
        if (mTopGroup.IsAlive()) _topRest = mTopGroup!.Transform.LocalPosition;
        if (mBottomGroup.IsAlive()) _bottomRest = mBottomGroup!.Transform.LocalPosition;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        WindowKit.OnClickWithSound(mButtonClose, Close);
        WindowKit.OnClickWithSound(mButtonContinue, Close);
        WindowKit.OnClickWithSound(mButtonClaim, OnClaimButton);
        WindowKit.OnClickWithSound(mButtonRule, () => PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<DeepSeaRuleWindow>(), _ => { }));
        mAc_ESC = _ => { if (!_mustClaim) Close(); };
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "DeepSeaTreasure");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextContinue, "Continue");
        LanguageTexts.Apply(mTextCurrentReward, "DeepSeaCollected");
        LanguageTexts.Apply(mTextNoPrize, "DeepSeaNoPrizeYet");
    }

    protected override void OnEnable()
    {
        Wire();
        _closing = false;
        PlayIn();
        ShowRun();
    }

    private void ShowRun()
    {
        var sea = Sea;
        WindowKit.Show(mButtonClaim, sea.Progress >= 1);
        WindowKit.Show(mButtonContinue, sea.Progress < 1);
        _mustClaim = sea.IsValid == 1 && (sea.IsRunTimeOver() && sea.Progress > 0 || sea.Progress > DeepSeaManager.MaxSteps - 1);
        WindowKit.Show(mButtonClose, !_mustClaim);
        RefreshRows();
        _bar.Clear();
        _bar.AddRange(sea.GetAccumulatedPrize(sea.ShownProgress).ToDisplayItems());
        LayOutBar();
        PlaceTurtle(DepthOf(sea.ShownProgress));
        if (sea.ShownProgress != sea.Progress) StartRoutine(Dive());
        else SetBlocked(false);
    }

    private void PlayIn()
    {
        if (mCanvasGroup.IsAlive())
        {
            mCanvasGroup!.Alpha = 0;
            Tween.To(() => mCanvasGroup.Alpha, a => mCanvasGroup.Alpha = a, 1f, FadeSeconds).SetTarget(this);
        }
        Slide(mTopGroup, _topRest + new Vector3(0, SlideDistance, 0), _topRest, Ease.OutBack);
        Slide(mBottomGroup, _bottomRest - new Vector3(0, SlideDistance, 0), _bottomRest, Ease.OutBack);
        if (!_scaled && mBG.IsAlive() && GameObject.Transform is RectTransform rt)
        {
            _scaled = true;
            var s = Math.Max(rt.Rect.Width / 720f, rt.Rect.Height / 1280f);
            if (s > 0) mBG!.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    private void Slide(GameObject? group, Vector3 from, Vector3 to, Ease ease)
    {
        if (!group.IsAlive()) return;
        group!.Transform.LocalPosition = from;
        group.Transform.DoLocalMove(to, FadeSeconds).SetEase(ease).SetTarget(this);
    }

    public void SetCloseCallback(Action? close) => _close = close;

    /// <summary>Row i shows step i + 1, ticked once the dive passed it.</summary>
    public void RefreshRows()
    {
        var items = Sea.DisplayItems;
        for (int i = 0; i < mElementList.Count; i++)
        {
            var shown = i < items.Count;
            mElementList[i].GameObject.SetActive(shown);
            if (shown) mElementList[i].SetData(items[i], i < Sea.ShownProgress);
        }
    }

    /// <summary>Every slot hides, then each kind in the bar shows in its slot.</summary>
    public void LayOutBar()
    {
        WindowKit.Show(mTextNoPrize, _bar.Count == 0);
        foreach (var slot in mElementList_2) slot.GameObject.SetActive(false);
        foreach (var item in _bar)
        {
            var i = DeepSeaElement2.SlotOf(item.Kind);
            if (i >= mElementList_2.Count) continue;
            mElementList_2[i].GameObject.SetActive(true);
            mElementList_2[i].SetPrize(item);
        }
    }

    private float ViewportHeight => mScrollRect.IsAlive() && mScrollRect!.Transform is RectTransform rt ? rt.Rect.Height : 1280f;
    private float ContentHeight => mContent.IsAlive() ? mContent!.Rect.Height : 0f;

    /// <summary>Where the content stands so the turtle at <paramref name="turtleY"/> is in the middle of the view.</summary>
    public float ContentYFor(float turtleY) => Math.Clamp(-0.5f * ViewportHeight - turtleY, 0, Math.Max(0, ContentHeight - ViewportHeight));

    private void PlaceTurtle(float y)
    {
        if (mSeaTurtle.IsAlive()) mSeaTurtle!.Transform.LocalPosition = new Vector3(TurtleX, y, 0);
        if (mContent.IsAlive()) mContent!.AnchoredPosition = new Vector2(mContent.AnchoredPosition.X, ContentYFor(y));
    }

    private float TurtleY => mSeaTurtle.IsAlive() ? mSeaTurtle!.Transform.LocalPosition.Y : _depths[0];

    private System.Collections.IEnumerator Dive()
    {
        SetBlocked(true);
        IsDiving = true;
        yield return Wait.Seconds(DiveDelay);
        mSeaTurtleAnimation?.SetAnimation(0, "swimming", true);
        var target = DepthOf(Sea.Progress);
        var y = TurtleY;
        while (MathF.Abs(y - target) > 0.01f)
        {
            var step = DiveSpeed * Time.DeltaTime;
            y = MathF.Abs(target - y) <= step ? target : y + MathF.Sign(target - y) * step;
            PlaceTurtle(y);
            PassSteps(y);
            yield return null;
        }
        PassSteps(target);
        mSeaTurtleAnimation?.SetAnimation(0, "idle", true);
        IsDiving = false;
        SetBlocked(false);
    }

    // The highest step at or above the turtle counts as reached, up to the run's progress; each new one flies its prize.
    private void PassSteps(float y)
    {
        var sea = Sea;
        var reached = 0;
        for (int s = 0; s < _depths.Length; s++)
            if (_depths[s] >= y - 0.01f) reached = s;
        reached = Math.Min(reached, sea.Progress);
        while (sea.ShownProgress < reached)
        {
            sea.ShownProgress++;
            FlyPrize(sea.ShownProgress - 1);
            RefreshRows();
        }
    }

    private void SetBlocked(bool on) => WindowKit.Show(mBlock, on);

    /// <summary>Row <paramref name="row"/>'s prize leaves it for its slot; the slot stays empty until it lands.</summary>
    public void FlyPrize(int row)
    {
        if (row < 0 || row >= mElementList.Count || mElementList[row].mData is not { } item || !mPrizeBG.IsAlive()) return;
        if (_bar.All(b => b.Kind != item.Kind))
        {
            _bar.Add(item with { Count = 0 });
            LayOutBar();
        }
        var slot = DeepSeaElement2.SlotOf(item.Kind);
        if (slot >= mElementList_2.Count) return;
        var source = mElementList[row].GameObject;
        var copy = StepNode("Flyer").Build(mPrizeBG!.Transform);
        copy.Transform.Position = source.Transform.Position;
        copy.Transform.LocalScale = Vector3.One;
        copy.GetComponent<DeepSeaElement>()!.SetData(item, false);
        copy.AddComponent<DeepSeaPrizeFlyer>().Init(this, item, mElementList_2[slot].Transform);
    }

    /// <summary>A flyer reached its slot: a burst, the chime, and the slot's count goes up.</summary>
    public void OnFlyerLanded(DeepSeaPrizeItem item, Transform slot)
    {
        WindowKit.Sound("qm_sound_StarArrival");
        var burst = GameUi.Image("Collect", Art.ArtNames.Sparkle).Size(140, 140).RaycastTarget(false).Build(slot);
        burst.Transform.DoScale(1.6f, 0.5f).SetTarget(burst.Transform);
        StartRoutine(DestroyAfter(burst, 2f));
        var i = _bar.FindIndex(b => b.Kind == item.Kind);
        if (i < 0) _bar.Add(item);
        else _bar[i] = _bar[i] with { Count = _bar[i].Count + item.Count };
        LayOutBar();
    }

    private static System.Collections.IEnumerator DestroyAfter(GameObject go, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (go.IsAlive()) GameObject.Destroy(go);
    }

    public void OnClaimButton()
    {
        if (_closing || IsDiving) return;
        if (_mustClaim)
        {
            Claim();
            return;
        }
        PanelHelper.GetInstance()?.OpenWindow<DeepSeaGetPrizeWindow>(UIRefManager.GetInstance()?.Window<DeepSeaGetPrizeWindow>(), w => w?.SetClaimCallback(Claim));
    }

    /// <summary>Pays the run and ends it; the reward window shows what came, and the dive closes after it.</summary>
    public void Claim()
    {
        if (_closing) return;
        _closing = true;
        var goldBefore = Player.PlayerDataManager.GetInstance().GetData().GetGold();
        var items = StagePrizeItems.Of(Sea.ClaimPrize());
        if (items.Count == 0)
        {
            Finish();
            return;
        }
        RewardWindows.Show(items, goldBefore, Finish);
    }

    private void Finish()
    {
        PanelHelper.GetInstance()?.HideWindow<DeepSeaWindow>();
        Once(ref _close)();
    }

    public void Close()
    {
        if (_closing) return;
        _closing = true;
        Slide(mTopGroup, _topRest, _topRest + new Vector3(0, SlideDistance, 0), Ease.InBack);
        Slide(mBottomGroup, _bottomRest, _bottomRest - new Vector3(0, SlideDistance, 0), Ease.InBack);
        if (!mCanvasGroup.IsAlive())
        {
            Finish();
            return;
        }
        Tween.To(() => mCanvasGroup!.Alpha, a => mCanvasGroup!.Alpha = a, 0f, FadeSeconds).SetTarget(this).OnComplete(Finish);
    }

    private static Action Once(ref Action? action)
    {
        var a = action;
        action = null;
        return a ?? (static () => { });
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.Kill(this);
        IsDiving = false;
        if (mPrizeBG.IsAlive())
            foreach (var flyer in mPrizeBG!.GetComponentsInChildren<DeepSeaPrizeFlyer>()) GameObject.Destroy(flyer.GameObject);
    }

    /// <summary>A run with steps replays its last three steps' dive (in memory only).</summary>
    public void ShowSample()
    {
        SetCloseCallback(null);
        var sea = Sea;
        if (sea.IsValid != 1 || sea.Progress < 1 || IsDiving) return;
        sea.ShownProgress = Math.Max(0, sea.Progress - 3);
        ShowRun();
    }
}
