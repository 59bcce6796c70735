/*
 * Tells the player of a newer version, shows its prize and leads to the store. OnEnable loads the
 * announced update and decides from its status whether the close button shows; the back key
 * follows that button, so both ways out are barred together. OnRenew leaves the window up, while
 * OnClose plays the closing animation and then deactivates it.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The start screen's notice of a newer version and its prize; a forced update cannot be closed.</summary>
public sealed partial class VersionUpdateWindow : BaseWindow
{
    /// <summary>
    /// The status at which OnEnable hides the close button; any other value leaves the notice
    /// closable.
    /// </summary>
    public const int ForcedStatus = 2;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextRewards;
    public Image? mPrizeIcon;
    public Text? mTextPrizeNum;
    public GameObject? mButtonRenew;
    public Text? mTextRenew;
    public GameObject? mButtonClose;
#pragma warning restore CS0649

    /// <summary>
    /// True from the first close until the next showing, so taps during the closing animation do
    /// not start it again.
    /// </summary>
    private bool _closing;

    protected override void Awake()
    {
        if (mButtonRenew.IsAlive()) UIClickListener.Get(mButtonRenew!, true, 0.9f).onClick = _ => OnRenew();
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ =>
        {
            // A hidden close button means a forced update, so the back key does nothing then.
            if (mButtonClose.IsAlive() && mButtonClose!.ActiveSelf) OnClose();
        };
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "VersionUpdateTitle");
        LanguageTexts.Apply(mTextDesc, "NewVersionIsCome");
        LanguageTexts.Apply(mTextRenew, "Renew");
        LanguageTexts.Apply(mTextRewards, "Rewards", ":");
    }

    protected override void OnEnable()
    {
        // The same window can be shown again after closing, and a flag left true would block its
        // close button.
        _closing = false;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        var update = VersionUpdateManager.GetInstance().GetAnnouncedUpdate();
        VersionPrize.Show(update, mPrizeIcon, mTextPrizeNum);
        if (mButtonClose.IsAlive()) mButtonClose!.SetActive(update.status != ForcedStatus);
    }

    /// <summary>The store page; the notice stays, so a forced update keeps the player here.</summary>
    public void OnRenew()
    {
        Click();
        NativeBridge.OpenRate();
    }

    public void OnClose()
    {
        Click();
        // A repeated tap still clicks, but the closing is not started twice.
        if (_closing) return;
        _closing = true;
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, () => GameObject.SetActive(false));
        else GameObject.SetActive(false);
    }

    private static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
}
