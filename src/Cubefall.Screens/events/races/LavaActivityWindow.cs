/*
 * Runs the race screen from opening to closing. Awake fits the background and links the stones to
 * the window; OnEnable wires the controls once, fades in, builds the current stage, starts the
 * clock and, on the first showing, the guide. Close runs the stored callback at once and fades out
 * before the window is switched off, and OnDisable then clears what the showing created. Race
 * state lives in LavaActivityManager; the fields here hold just the current view of it.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// The lava race's main screen: the stones over the lava, the player at the front of the stone last shown with some
/// of the rivals who pass it and some who fall there, the counters, the grand prize and the time left. A showing
/// after progress plays the stage advance: the hop to the next stone, the fall of the knocked out, the old stone's
/// sink and the counter running down; a won race then claims its prize and opens the complete window.
/// </summary>
public sealed partial class LavaActivityWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    public const int SortingOrder = 120;
    /// <summary>
    /// Together with the player these fill a stone's 13 stand points: 1 + 9 + 3. With the player
    /// falling, two rivals leave the third drop place free.
    /// </summary>
    public const int MaxFalling = 3, MaxFallingWithPlayer = 2, MaxPassing = 9;

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mUserContent;
    [SetByOwner]
    public List<LavaStoneElement> mStoneElement = new();
    public RectTransform? mTop;
    public RectTransform? mBottom;
    public RectTransform? mBG;
    public RectTransform? mGroup_Desc;
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public Text? mTextTitle;
    public Text? mTextGoldNum;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public GameObject? mButtonDetail;
    public Text? mText_Levels;
    public Text? mText_Players;
    public Text? mTextProgress;
    public Text? mText_Player_Num;
    public Text? mTextCountDown;
    public GameObject? mButton_GrandPrize;
    public GameObject? mImage_GrandPrize;
    public LavaActivityDescGroup? mDescGroup;
    public GameObject? mGuide_Black;
    public GameObject? mGuide_Next;
#pragma warning restore CS0649

    public LavaUserElement? selfUser;
    public readonly List<LavaUserElement> passUsers = new();
    public readonly List<LavaUserElement> knockedUsers = new();
    /// <summary>
    /// A float, so the tween can pass through values between whole numbers; it is formatted when
    /// shown.
    /// </summary>
    public float shownPlayerCount = LavaActivityManager.PlayerCount;
    public Action? closeCallback;
    public bool guideActive;
    public int guideStep;

    private static readonly LiveInstance<LavaActivityWindow> Live = new();
    private bool _wired;
    private Tween? _fade;

    public static LavaActivityWindow? GetInstance() => Live.Value;

    private static LavaActivityManager Race => LavaActivityManager.GetInstance();

    /// <summary>The stage animation has run to its end in this showing.</summary>
    public bool AnimationDone { get; private set; }

    public void SetCloseCallback(Action? action) => closeCallback = action;

    protected override void Awake()
    {
        Live.Set(this);
        mCanvasGroup ??= GetComponent<CanvasGroup>();
        FitBackground();
        // Stones reach the window through this link, so it has to be set before they are used.
        for (int i = 0; i < mStoneElement.Count; i++) mStoneElement[i].mRoot = this;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    /// <summary>
    /// Wire may already have run from OnEnable; its flag makes the second call harmless.
    /// </summary>
    protected override void Start() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        UIClickListener.OnTap(mButtonClose, Close);
        UIClickListener.OnTap(mButtonContinue, Close);
        UIClickListener.OnTap(mButtonDetail, OpenDetailWindow);
        if (mButton_GrandPrize.IsAlive()) UIClickListener.Get(mButton_GrandPrize!, false).onClick = _ => ShowGrandPrizeHint();
        if (mBG.IsAlive()) UIClickListener.Get(mBG!.GameObject, false).onDown = _ => OnBackgroundDown();
        if (mGuide_Next.IsAlive()) UIClickListener.Get(mGuide_Next!, false).onClick = _ => OnGuideNext();
        // Shifts the bars relative to where they are, so a second run would move them twice. The
        // flag above prevents that.
        ApplySafeArea();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => Close();
    }

    protected override void OnEnable()
    {
        Wire();
        _bannerHidden = NativeBridge.PutBannerAway();
        if (mCanvasGroup.IsAlive())
        {
            // A fade-out still running would work against the new fade and end by hiding the
            // window.
            _fade?.Kill();
            mCanvasGroup!.Alpha = 0;
            _fade = FadeTo(1f);
        }
        // Must come before BuildStage: with no progress to show, the stage routine reports its end
        // without waiting, and a later reset would wipe that out.
        AnimationDone = false;
        BuildStage();
        StartRoutine(CountdownRoutine());
        if (Race.HasGuide == 0)
        {
            // Marked as seen before the first step, so a guide closed halfway does not come back.
            // It starts after BuildStage because step 0 lifts the stones and people set up there.
            Race.SetHasGuide(1);
            guideActive = true;
            guideStep = 0;
            ShowGuideStep();
        }
    }

    // The banner goes while the race shows and comes back when it closes, so the map under it does not lose it.
    private bool _bannerHidden;

    protected override void OnDisable()
    {
        // The guide ends first, so lifted stones return to the background. Routines stop before
        // the people are destroyed, so none goes on moving them.
        if (guideActive) EndGuide();
        StopAllRoutines();
        ClearUsers();
        NativeBridge.GiveBannerBack(ref _bannerHidden);
    }

    private void FitBackground()
    {
        if (Transform is not RectTransform root) return;
        var r = root.Rect;
        // The larger ratio makes the 960 by 1280 background cover the whole screen, cropping the
        // rest. A root of 1080 by 1280 gives max(1.125, 1) = 1.125. The hint layer takes the same
        // scale to stay aligned with the stones.
        float s = MathF.Max(r.Width / 960f, r.Height / 1280f);
        // Written as a negation so that NaN falls back to 1 too, along with zero and negative
        // sizes.
        if (!(s > 0)) s = 1;
        if (mBG.IsAlive()) mBG!.LocalScale = new Vector3(s, s, 1);
        if (mGroup_Desc.IsAlive()) mGroup_Desc!.LocalScale = new Vector3(s, s, 1);
    }

    private void ApplySafeArea()
    {
        var safe = SafeAreaManager.GetInstance();
        if (safe == null) return;
        if (mTop.IsAlive()) mTop!.AnchoredPosition -= new Vector2(0, safe.GetTopOffset());
        if (mBottom.IsAlive()) mBottom!.AnchoredPosition += new Vector2(0, safe.GetBottomOffset());
    }

    /// <summary>
    /// Covers the fixed labels on wiring and on a language change. The description and counters are
    /// written by BuildStage instead.
    /// </summary>
    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LavaLook.Apply(mTextTitle, "LavaTittle");
        LavaLook.Apply(mText_Levels, "LavaActivityLevelDesc");
        LavaLook.Apply(mText_Players, "LavaActivityPlayerDesc");
        LavaLook.Apply(mTextContinue, "TapToContinue");
        if (mTextGoldNum.IsAlive()) mTextGoldNum!.Value = LavaLook.N0(LavaActivityManager.PrizePool);
    }

    /// <summary>Runs the close action once, at once, and fades out.</summary>
    public void Close()
    {
        LavaLook.Click();
        var then = closeCallback;
        // Cleared before the call, so a second tap during the fade finds nothing left to run.
        closeCallback = null;
        then?.Invoke();
        if (!mCanvasGroup.IsAlive())
        {
            GameObject.SetActive(false);
            return;
        }
        _fade?.Kill();
        _fade = FadeTo(0f).OnComplete(() =>
        {
            // The window may have been destroyed during the 0.3 s fade.
            if (this.IsAlive()) GameObject.SetActive(false);
            SoundThrottle.GetInstance().PlaySound("pass_ui_open", 0.1f);
        });
    }

    private void CloseAfterComplete() => Close();

    /// <summary>
    /// Needs a live canvas group, which both callers check. It starts from the current alpha, so
    /// closing halfway through the fade-in carries on without a jump.
    /// </summary>
    private Tween FadeTo(float alpha)
    {
        var g = mCanvasGroup!;
        return Tween.To(() => g.Alpha, v => g.Alpha = v, alpha, 0.3f).SetEase(Ease.Linear).SetTarget(g);
    }

    public void OpenDetailWindow()
    {
        LavaLook.Click();
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<LavaActivityDetailWindow>(), static _ => { });
    }

    public void ShowGrandPrizeHint()
    {
        LavaLook.Click();
        mDescGroup?.ShowHint(LavaHintKind.grand_prize, 0, Vector2.Zero);
    }

    public void OnBackgroundDown()
    {
        LavaLook.Click();
        mDescGroup?.HideAll();
    }

    /// <summary>
    /// There is a single total-players bubble, so index 0 is a filler here. The two methods below
    /// need the stage index to choose from their lists.
    /// </summary>
    public void ShowTotalPlayersHint(Vector2 at) => mDescGroup?.ShowHint(LavaHintKind.total_member, 0, at);
    public void ShowPlayersLeftHint(int index, Vector2 at) => mDescGroup?.ShowHint(LavaHintKind.member_left, index, at);
    public void ShowNextStageHint(int index, Vector2 at) => mDescGroup?.ShowHint(LavaHintKind.next_stage, index, at);

    public void RefreshPlayerCountText()
    {
        if (mText_Player_Num.IsAlive()) mText_Player_Num!.Value = LavaLook.N0(shownPlayerCount) + "/" + LavaActivityManager.PlayerCount;
    }

    /// <summary>
    /// Updates at once and then each second, until OnDisable stops it.
    /// </summary>
    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            var s = Race.GetRemainingSeconds();
            if (mTextCountDown.IsAlive())
            {
                if (s < 1) LavaLook.Apply(mTextCountDown, "Finished");
                else
                {
                    CountText.ShowClock(mTextCountDown, s);
                    mTextCountDown!.Font = GameFonts.Display();
                }
            }
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>A race in its third stone with a few rivals, to look at the screen alone.</summary>
    public void ShowSample()
    {
        Race.UseSample();
        // Marks the guide as seen, so the restart below shows the plain race. Switching off and on
        // reruns OnEnable with the sample data.
        Race.SetHasGuide(1);
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }
}
