/*
 * Runs the return-reward window from its opening to the claim. OnEnable resets the multiplier,
 * plays the entrance and calls Refresh, which writes the minutes and decides whether the video
 * button shows. A watched video reaches OnAdRewarded, which sets Multiplier to 2 and refreshes
 * again. OnClaim then pays with that multiplier, hides the window and runs the close callback.
 */
using Cubefall.Core.Platform;
using Cubefall.Ads;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// Welcomes a player back after a long absence: infinite lives and the three timed boosters for some minutes,
/// doubled after a video. Only its claim button closes it.
/// </summary>
public sealed partial class ReturnRewardWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so GetInstance follows the life of the window object,
    /// not whether it is showing.
    /// </summary>
    private static readonly LiveInstance<ReturnRewardWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public Image? mBlack;
    public GameObject? mGroup_1;
    public GameObject? mGroup_2;
    public GameObject? mGroup_3;
    public GameObject? mGroup_4;
    public Text? mTextTitle;
    public Text? mTextDesc;
    /// <summary>
    /// Cell k shows LabelMinutes[k], so the order of the cells matters.
    /// </summary>
    public List<ReturnRewardElement> mElementList = new();
    public GameObject? mButtonGet;
    public Text? mTextGet;
    public GameObject? mButtonAds;
    public Text? mTextAds;
    public Transform? mMid;
    public Transform? mRight;
#pragma warning restore CS0649

    /// <summary>
    /// Runs at most once for each SetCloseCallback; OnClaim clears it.
    /// </summary>
    private Action? _onClose;

    /// <summary>
    /// 1, or 2 after the video. It scales both the labels and the claimed reward, so what is shown
    /// and what is paid stay equal.
    /// </summary>
    public int Multiplier { get; private set; } = 1;

    public static ReturnRewardWindow? GetInstance() => Live.Value;

    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void Awake()
    {
        Live.Set(this);
        if (mButtonGet.IsAlive()) UIClickListener.Get(mButtonGet!, true, 0.9f).onClick = _ => OnClaim();
        if (mButtonAds.IsAlive()) UIClickListener.Get(mButtonAds!, true, 0.9f).onClick = _ => OnDoubleButton();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // The back key does nothing: the reward is only taken by its button.
        mAc_ESC = static _ => { };
    }

    protected override void OnDestroy()
    {
        // Without this the language manager would go on holding and calling a destroyed window.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "ReturnRewardTitle");
        LanguageTexts.Apply(mTextDesc, "ReturnRewardDesc");
        LanguageTexts.Apply(mTextGet, "Claim");
        LanguageTexts.Apply(mTextAds, "Double");
    }

    protected override void OnEnable()
    {
        // The window object may be shown again, so an earlier showing's double must not carry
        // over.
        Multiplier = 1;
        if (mBlack.IsAlive())
        {
            mBlack!.Color = new Color(0, 0, 0, 0);
            mBlack.DoFade(0.8f, 0.3f);
        }
        // The groups pop in 0.1 s apart: delays of 0, 0.1, 0.2 and 0.3 s with 0.3 s each, so the
        // last one rests after 0.6 s. A missing group is skipped but keeps its time slot.
        GameObject?[] groups = [mGroup_1, mGroup_2, mGroup_3, mGroup_4];
        for (int i = 0; i < groups.Length; i++)
        {
            if (!groups[i].IsAlive()) continue;
            var t = groups[i]!.Transform;
            t.LocalScale = System.Numerics.Vector3.Zero;
            t.DoScale(System.Numerics.Vector3.One, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f * i);
        }
        Refresh();
    }

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>
    /// Stops at the shorter of the two lists. A label of 15 minutes reads 30 once the multiplier is
    /// 2.
    /// </summary>
    public void FillMinuteLabels()
    {
        for (int k = 0; k < mElementList.Count && k < ReturnRewardManager.LabelMinutes.Length; k++)
            if (mElementList[k].IsAlive()) mElementList[k].SetMinutes(ReturnRewardManager.LabelMinutes[k] * Multiplier);
    }

    public const string AdPlacement = "tryagain";

    /// <summary>The double is offered while a video of "tryagain" is ready.</summary>
    public static bool VideoReady => NativeBridge.IsRewardedVideoReady(AdPlacement);

    public void Refresh()
    {
        FillMinuteLabels();
        // The double can be taken once: a multiplier of 2 withdraws the offer even if another
        // video is ready.
        var offer = VideoReady && Multiplier == 1;
        RewardsUi.Show(mButtonAds, offer);
        // The claim button and both markers share the parent mGroup_4, so a local position can be
        // copied as it is.
        var place = offer ? mRight : mMid;
        if (mButtonGet.IsAlive() && place.IsAlive()) mButtonGet!.Transform.LocalPosition = place!.LocalPosition;
    }

    /// <summary>
    /// Only offers the video; nothing doubles until OnAdRewarded runs.
    /// </summary>
    public void OnDoubleButton()
    {
        AudioManager.GetInstance()?.PlaySound(SevenDayPrizeWindow.ClickSound);
        VideoAds.Offer(VideoPlacement.return_reward, AdPlacement);
    }

    /// <summary>The doubling video was watched: the amounts double; the claim is still the player's.</summary>
    public void OnAdRewarded()
    {
        Multiplier = 2;
        Refresh();
    }

    public void OnClaim()
    {
        AudioManager.GetInstance()?.PlaySound(SevenDayPrizeWindow.ClickSound);
        ReturnRewardManager.GetInstance().ClaimReward(Multiplier);
        PanelHelper.GetInstance()?.HideWindow<ReturnRewardWindow>();
        // The callback is cleared before it runs, so one that shows this window again and sets a
        // new callback does not have it wiped afterwards.
        var action = _onClose;
        _onClose = null;
        action?.Invoke();
    }

    public void ShowSample() => Refresh();
}
