/*
 * Offers a prize for following the game's page. The follow button only calls the native layer and
 * leaves the window open; payment happens in ClaimPrize, which is called from outside this class.
 * The window ends in one of two ways: the close button animates it out and runs the close action,
 * or ClaimPrize hides it and hands that action to the reward window.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>Follow the game's page for free boosters and infinite lives; the native layer's answer pays them once.</summary>
public sealed partial class FaceBookPrizeWindow : BaseWindow, ICloseCallbackWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mText_1;
    public GameObject? mButtonClose;
    public GameObject? mButtonOK;
    public Text? mTextOK;
#pragma warning restore CS0649

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so GetInstance can return a window that exists but is
    /// hidden.
    /// </summary>
    private static readonly LiveInstance<FaceBookPrizeWindow> Live = new();
    private Action? _onClose;
    /// <summary>
    /// True from the first close press until the next OnEnable; it keeps a second press from
    /// starting another close.
    /// </summary>
    private bool _closing;

    public static FaceBookPrizeWindow? GetInstance() => Live.Value;

    public void SetCloseAction(Action? action) => _onClose = action;

    void ICloseCallbackWindow.SetCloseCallback(Action? action) => SetCloseAction(action);

    protected override void Awake()
    {
        Live.Set(this);
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnCloseButton();
        if (mButtonOK.IsAlive()) UIClickListener.Get(mButtonOK!, true, 0.9f).onClick = _ => OnFollowButton();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnCloseButton();
    }

    protected override void OnDestroy()
    {
        // The language manager outlives the window, and its event would otherwise keep a reference
        // to the destroyed one.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    protected override void OnEnable() => PlayOpen();

    protected override void OnDisable() => StopAllRoutines();

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "FreeBooster");
        LanguageTexts.Apply(mText_1, "facebookPrizeText");
        LanguageTexts.Apply(mTextOK, "Follow");
    }

    private void PlayOpen()
    {
        // The same instance can be shown again, and a flag left from the last close would make its
        // close button do nothing.
        _closing = false;
        if (!mUI.IsAlive()) return;
        var at = mUI!.Transform.LocalPosition;
        mUI.Transform.LocalPosition = new System.Numerics.Vector3(0, at.Y, at.Z);
        GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
    }

    public void OnFollowButton()
    {
        Click();
        NativeBridge.FollowUsOnFacebook();
    }

    public void OnCloseButton()
    {
        // The click sounds even on a repeated press, because the guard comes after it.
        Click();
        if (_closing) return;
        _closing = true;
        GameTools.CloseWindowPanel(mUI, mBG, FinishClose);
    }

    private void FinishClose()
    {
        PanelHelper.GetInstance()?.HideWindow<FaceBookPrizeWindow>();
        // The field is emptied before the call, so the action runs once and may set a new close
        // action without having it wiped afterwards.
        var close = _onClose;
        _onClose = null;
        close?.Invoke();
    }

    /// <summary>
    /// The player followed the page: the window goes and the prize is paid; only the claim that paid it shows the
    /// reward window, which then carries the window's close action on.
    /// </summary>
    public void ClaimPrize()
    {
        // Gold is read before the claim so that the reward window receives the balance from before
        // any payment.
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        PanelHelper.GetInstance()?.HideWindow<FaceBookPrizeWindow>();
        // A refused claim stops here: the window is already hidden, but no reward window opens.
        if (!FaceBookPrize.GetInstance().ClaimPrize()) return;
        var boosters = FaceBookPrize.BoosterCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // This list only describes the prize for display, as ClaimPrize above has already paid it;
        // amounts come from FaceBookPrize so both agree.
        var items = new List<RewardItem>
        {
            new(0, RewardKind.prop_RandomPosRocket, FaceBookPrize.BoosterCount, "qm_shopItem_Rocket", boosters),
            new(0, RewardKind.prop_RandomPosBomb, FaceBookPrize.BoosterCount, "qm_shopItem_Bomb", boosters),
            new(0, RewardKind.prop_RandomPosBall, FaceBookPrize.BoosterCount, "qm_shopItem_ColorBall", boosters),
            new(0, RewardKind.live, (int)FaceBookPrize.LifeHours, "qm_heart_Infinite", $"{(int)FaceBookPrize.LifeHours}H"),
        };
        RewardWindows.Show(items, goldBefore, _onClose);
    }

    private static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
}
