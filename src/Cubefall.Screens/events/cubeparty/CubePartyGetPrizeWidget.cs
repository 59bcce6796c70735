using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The cube party on the home tab: the bar under the top bar (the week's target, the stage's progress and prize, the
/// time left), which opens the party's windows, and the overlay of the claim after a won level: the level's count
/// (doubled in double-prize time) flies into the bar, the bar counts up, and each completed stage pays its prize
/// with a small label rising from the bar.
/// </summary>
public sealed partial class CubePartyGetPrizeWidget : Behaviour
{
    public const string ClickSound = "qm_sound_button_clicked";
    public const string StarSound = "qm_sound_StarArrival";
    /// <summary>Counting the bar up to a stage's value takes this long.</summary>
    public const float CountUpSeconds = 0.5f;
    /// <summary>After a paid stage the bar draws the next one this much later.</summary>
    public const float PaidPauseSeconds = 0.9f;

    private static readonly LiveInstance<CubePartyGetPrizeWidget> Live = new();

    /// <summary>The widget of the running home tab, or null.</summary>
    public static CubePartyGetPrizeWidget? Instance => Live.Value;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mCube_Party_Top;
    public GameObject? mButtonCubeParty;
    public List<GameObject> mTargetList = new();
    public Image? mCubePartyProgress;
    public Text? mTextCubePartyNum;
    public Text? mTextAllIsComplete;
    public Text? mTextCountDown;
    public Image? mPrizeIcon;
    public Text? mTextPrize;
    public RectTransform? mTargetIcon;
    public GameObject? mGroup;
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public Image? mImageBlack;
    [SetByOwner]
    public List<GameObject> mCounterList = new();
    public Text? mTextNum;
    public GameObject? mDouble;
    public Transform? mLeft;
    public Transform? mMid;
    public Transform? mRight;
    /// <summary>The prize label, made beside <see cref="mPos_ReceivePrize"/> for each paid stage.</summary>
    public Template? mReceivePrize;
    [SetByOwner]
    public List<Transform> mPos_ReceivePrize = new();
    public Template? mEffect_Collect;
#pragma warning restore CS0649

    public GameObject? counter;
    public float shownAmount;
    public int flightsUnderWay;
    public float shownProgress;
    private Action? _done;
    private bool _wired;
    private Routine? _countdown;

    /// <summary>Labels made by the claims of the running sequence (for a look at them).</summary>
    public readonly List<CubePartyReceivePrizeElement> receivedLabels = new();

    private static CubePartyManager Party => CubePartyManager.GetInstance();

    /// <summary>Whether the bar shows (the home columns and the map's homing button make room for it).</summary>
    public static bool TopShown => Instance is { } w && WindowKit.IsShown(w.mCube_Party_Top);

    /// <summary>Whether the claim sequence runs.</summary>
    public bool Playing => _done != null;

    protected override void Awake() => Live.Set(this);

    protected override void Start() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        UIClickListener.OnTap(mButtonCubeParty, OnBarClicked);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextAllIsComplete, "Finished");
        var poet = FontManager.GetInstance()?.mPoet;
        if (poet == null) return;
        foreach (var t in new[] { mTextNum, mTextCountDown, mTextCubePartyNum, mTextPrize })
            if (t.IsAlive()) t!.Font = poet;
    }

    protected override void OnEnable()
    {
        Wire();
        ShowOrHideTop();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.Kill(this);
    }

    /// <summary>The bar shows exactly while a week runs with a stage left, its countdown running meanwhile.</summary>
    private void ShowOrHideTop()
    {
        StopRoutine(_countdown);
        _countdown = null;
        bool show = Party.Unlocked && Party.HasStageLeft;
        WindowKit.Show(mCube_Party_Top, show);
        if (show && GameObject.ActiveInHierarchy) _countdown = StartRoutine(CountdownRoutine());
    }

    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            WindowKit.SetTimeLeft(mTextCountDown, Party.GetSecondsLeft());
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The map start's refresh: the target, the progress, the prize, then whether the bar shows.</summary>
    public void RefreshOnMap()
    {
        var party = Party;
        var stage = party.GetCurrentStage();
        ShowStage();
        SetProgress(party.ProgressInCurStage, stage.goalCount);
        shownProgress = party.ProgressInCurStage;
        ShowPrize();
        ShowOrHideTop();
    }

    // The target of the current stage, and the finished text in the bar's place once every stage is passed.
    private void ShowStage()
    {
        var party = Party;
        ShowOnly(mTargetList, (int)party.GetCurrentStage().collectKind);
        bool done = party.IsAllStagesComplete();
        WindowKit.Show(mTextAllIsComplete, done);
        WindowKit.Show(mCubePartyProgress.IsAlive() ? mCubePartyProgress!.Transform.Parent?.GameObject : null, !done);
    }

    private void ShowPrize()
    {
        var (icon, text) = StagePrizeItems.Display(Party.GetStagePrize(Party.CurStage));
        SetSprite(mPrizeIcon, icon ?? SpriteNames.qm_nullPic);
        WindowKit.SetText(mTextPrize, text);
    }

    private void SetProgress(float value, int goal)
    {
        if (mCubePartyProgress.IsAlive()) mCubePartyProgress!.FillAmount = goal > 0 ? Math.Clamp(value / goal, 0f, 1f) : 0f;
        var c = CultureInfo.InvariantCulture;
        WindowKit.SetText(mTextCubePartyNum, ((int)value).ToString("N0", c) + "/" + goal.ToString("N0", c));
    }

    internal static void ShowOnly(List<GameObject> list, int index)
    {
        for (int i = 0; i < list.Count; i++) WindowKit.Show(list[i], i == index);
    }

    internal static void SetSprite(Image? image, string name)
    {
        if (image.IsAlive()) image!.Sprite = IconContainer.GetInstance()?.GetSprite(name) ?? Sprites.Get(name);
    }

    /// <summary>Before any progress of the week the rules and goal; afterwards the stage list.</summary>
    public void OnBarClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        var party = Party;
        if (party.CurStage != 0 || party.ProgressInCurStage != 0) CubePartyWindow.Open(null);
        else CubePartyDetailWindow.Open(CubePartyDetailWindow.PlayCurrentLevel, null);
    }

    /// <summary>
    /// Plays the claim after a won level (its count already committed): the count flies into the bar, the bar counts
    /// up, and each completed stage is paid; <paramref name="done"/> runs at the end.
    /// </summary>
    public void PlayClaimSequence(Action done)
    {
        _done = done;
        flightsUnderWay = 0;
        receivedLabels.Clear();
        WindowKit.Show(mGroup, true);
        var kind = (int)Party.GetCurrentStage().collectKind;
        counter = kind >= 0 && kind < mCounterList.Count && mCounterList[kind].IsAlive() ? mCounterList[kind] : null;
        ShowOnly(mCounterList, counter == null ? -1 : kind);
        if (counter == null)
        {
            WindowKit.Show(mGroup, false);
            Finish();
            return;
        }
        var parent = counter.Transform.Parent;
        if (parent != null)
        {
            parent.GameObject.SetActive(true);
            parent.LocalScale = Vector3.One;
        }
        shownAmount = Party.TempNum;
        ShowAmount();
        bool doubled = DoublePrizeManager.GetInstance().GetSecondsLeft() > 0;
        WindowKit.Show(mDouble, doubled);
        if (doubled)
        {
            if (parent != null && mLeft.IsAlive()) parent.LocalPosition = mLeft!.LocalPosition;
            if (mDouble.IsAlive() && mRight.IsAlive()) mDouble!.Transform.LocalPosition = mRight!.LocalPosition;
        }
        else if (parent != null && mMid.IsAlive()) parent.LocalPosition = mMid!.LocalPosition;
        if (!GameObject.ActiveInHierarchy)
        {
            // Nothing to play the sequence on: the claims run at once.
            ClaimAllNow();
            Finish();
            return;
        }
        StartRoutine(SequenceRoutine(doubled));
    }

    private void ShowAmount() =>
        WindowKit.SetText(mTextNum, CountText.Of(((int)shownAmount).ToString(CultureInfo.InvariantCulture)));

    private IEnumerator SequenceRoutine(bool doubled)
    {
        if (mCanvasGroup.IsAlive()) mCanvasGroup!.Alpha = 0;
        if (mImageBlack.IsAlive())
        {
            mImageBlack!.Color = new Color(0, 0, 0, 0.8f);
            mImageBlack.RaycastTarget = true;
        }
        yield return Wait.Seconds(0.5f);
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            Tween.To(() => g.Alpha, v => g.Alpha = v, 1f, 0.3f).SetTarget(this);
        }
        yield return Wait.Seconds(0.5f);
        if (doubled)
        {
            var mid = mMid.IsAlive() ? mMid!.LocalPosition : Vector3.Zero;
            counter?.Transform.Parent?.DoLocalMove(mid, 0.3f).SetEase(Ease.InBack).SetTarget(this);
            mDouble?.Transform.DoLocalMove(mid, 0.3f).SetEase(Ease.InBack).SetTarget(this);
            yield return Wait.Seconds(0.3f);
            WindowKit.Show(mDouble, false);
            shownAmount *= 2;
            ShowAmount();
            if (mMid.IsAlive()) Sparkle(mMid!);
            ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
            yield return Wait.Seconds(0.5f);
        }
        FlyCounter();
        yield return ClaimLoop();
        if (mImageBlack.IsAlive()) mImageBlack!.RaycastTarget = false;
        Finish();
    }

    private void FlyCounter()
    {
        var parent = counter?.Transform.Parent;
        if (parent == null || !mTargetIcon.IsAlive() || !mGroup.IsAlive())
        {
            WindowKit.Show(counter, false);
            return;
        }
        var world = mTargetIcon!.WorldCenter;
        var local = mGroup!.Transform.InverseTransformPoint(world);
        flightsUnderWay = 1;
        var element = parent.GameObject.GetComponent<CubePartyGetPrizeElement>() ?? parent.GameObject.AddComponent<CubePartyGetPrizeElement>();
        element.mRoot = this;
        element.FlyTo(new Vector3(local.X, local.Y, 0));
    }

    /// <summary>The counter reached the bar: a sparkle, and the black clears once nothing flies.</summary>
    public void OnCounterArrived()
    {
        if (mTargetIcon.IsAlive()) Sparkle(mTargetIcon!);
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
        flightsUnderWay--;
        if (flightsUnderWay <= 0 && mImageBlack.IsAlive()) mImageBlack!.DoFade(0f, 0.3f).SetTarget(this);
        // The counter goes with its count.
        WindowKit.Show(counter?.Transform.Parent?.GameObject, false);
    }

    private IEnumerator ClaimLoop()
    {
        yield return Wait.Seconds(0.25f);
        var steps = Party.StageCount;
        for (int i = 0; i < steps; i++)
        {
            var result = new StepResult();
            StartRoutine(ClaimStep(result));
            yield return Wait.Until(() => !result.Busy);
            if (!result.GoOn) break;
        }
    }

    /// <summary>What one claim step answers its loop.</summary>
    public sealed class StepResult
    {
        public bool Busy = true;
        public bool GoOn;
    }

    private IEnumerator ClaimStep(StepResult result)
    {
        var party = Party;
        var goal = party.GetCurrentStage().goalCount;
        var to = (float)Math.Min(party.ProgressInCurStage, goal);
        Tween.To(() => shownProgress, v =>
            {
                shownProgress = v;
                SetProgress(v, goal);
            }, to, CountUpSeconds).SetTarget(this).OnComplete(() => SetProgress(to, goal));
        yield return Wait.Seconds(CountUpSeconds);
        SetProgress(shownProgress = to, goal);
        if (!party.HasPrizeToClaim())
        {
            result.Busy = false;
            yield break;
        }
        PayOne();
        yield return Wait.Seconds(PaidPauseSeconds);
        ShowStage();
        ShowPrize();
        if (mPrizeIcon.IsAlive()) Sparkle(mPrizeIcon!.Transform);
        result.GoOn = true;
        result.Busy = false;
    }

    private void PayOne()
    {
        var prize = Party.ClaimStagePrize();
        shownProgress = 0;
        var parent = mPos_ReceivePrize.Count > 1 && mPos_ReceivePrize[1].IsAlive() ? mPos_ReceivePrize[1].Parent : null;
        if (mReceivePrize != null && parent != null)
        {
            var label = EngineObject.Instantiate(mReceivePrize, parent);
            if (mPos_ReceivePrize.Count > 1 && mPos_ReceivePrize[1].IsAlive()) label.Transform.LocalPosition = mPos_ReceivePrize[1].LocalPosition;
            var element = label.GetComponent<CubePartyReceivePrizeElement>()!;
            element.Show(StagePrizeItems.Of(prize));
            receivedLabels.Add(element);
        }
        PlayerDataManager.GetInstance().NotifyGoldChanged(PlayerDataManager.GetInstance().GetData().GetGold());
        AudioManager.GetInstance()?.PlaySound(StarSound);
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
    }

    /// <summary>Pays every completed stage at once, at most once per stage (no sequence to show them).</summary>
    public static void ClaimAllNow()
    {
        var party = Party;
        for (int i = 0; i < party.StageCount && party.HasPrizeToClaim(); i++) party.ClaimStagePrize();
    }

    private void Finish()
    {
        var done = _done;
        _done = null;
        RefreshOnMap();
        done?.Invoke();
    }

    /// <summary>The sparkle under <paramref name="at"/>, with its sound.</summary>
    public GameObject? Sparkle(Transform at) => Anniversary2022GetPrizeWidget.Burst(mEffect_Collect, at, 50, 23);
}

/// <summary>The flying counter of the claim: it shrinks on its way into the bar.</summary>
public sealed class CubePartyGetPrizeElement : Behaviour
{
    public CubePartyGetPrizeWidget? mRoot;

    public void FlyTo(Vector3 target)
    {
        Transform.DoScale(0.5f, 0.25f).SetTarget(Transform);
        Transform.DoLocalMove(target, 0.25f).SetTarget(Transform).OnComplete(() => mRoot?.OnCounterArrived());
    }
}

/// <summary>A paid stage's label: it pops, waits, then rises and fades, and is gone.</summary>
public sealed class CubePartyReceivePrizeElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public CanvasGroup? mCanvasGroup;
    public Image? mIcon;
    public Text? mText;
#pragma warning restore CS0649

    public void Show(IReadOnlyList<RewardItem> items)
    {
        mCanvasGroup ??= GetComponent<CanvasGroup>();
        var first = items.Count > 0 ? items[0] : null;
        CubePartyGetPrizeWidget.SetSprite(mIcon, first?.iconName ?? SpriteNames.qm_nullPic);
        WindowKit.SetText(mText, first?.amountText ?? "");
        if (mText.IsAlive() && FontManager.GetInstance()?.mPoet is { } poet) mText!.Font = poet;
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var t = Transform;
        t.LocalScale = new Vector3(0, 0, 1);
        t.DoScale(new Vector3(1.05f, 1.05f, 1), 0.1f).SetTarget(t);
        yield return Wait.Seconds(0.1f);
        t.DoScale(new Vector3(0.9f, 0.9f, 1), 0.1f).SetTarget(t);
        yield return Wait.Seconds(0.1f);
        t.DoScale(new Vector3(1.05f, 1.05f, 1), 0.1f).SetTarget(t);
        yield return Wait.Seconds(0.1f);
        t.DoScale(Vector3.One, 0.1f).SetTarget(t);
        yield return Wait.Seconds(0.6f);
        t.DoLocalMove(t.LocalPosition + new Vector3(0, 100, 0), 0.5f).SetEase(Ease.OutSine).SetTarget(t);
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            Tween.To(() => g.Alpha, v => g.Alpha = v, 0f, 0.5f).SetEase(Ease.InExpo).SetTarget(t);
        }
        yield return Wait.Seconds(0.5f);
        EngineObject.Destroy(GameObject);
    }
}
