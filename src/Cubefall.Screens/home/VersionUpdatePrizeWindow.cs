/*
 * Shows the stored update prize and pays it when claimed. OnEnable draws the prize from
 * VersionPrize.Stored at every showing; OnClaim hides the window, has the update manager pay and
 * passes the amounts to the reward display. The close callback travels with them, so it is not run
 * when this window hides.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>After an update to the announced version: the prize for updating, paid once by its claim button.</summary>
public sealed partial class VersionUpdatePrizeWindow : BaseWindow, ICloseCallbackWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextRewards;
    public Image? mPrizeIcon;
    public Text? mTextPrizeNum;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
#pragma warning restore CS0649

    /// <summary>
    /// Handed on and cleared by OnClaim, so one callback serves a single claim.
    /// </summary>
    private Action? _onClose;

    /// <summary>What the claim paid, for the reward list.</summary>
    public VersionUpdateInfo? LastClaimed { get; private set; }

    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void Awake()
    {
        if (mButtonClaim.IsAlive()) UIClickListener.Get(mButtonClaim!, true, 0.9f).onClick = _ => OnClaim();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // The back key does nothing: the prize is only taken by its button.
        mAc_ESC = static _ => { };
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "VersionUpdateTitle");
        LanguageTexts.Apply(mTextDesc, "VersionIsLatest");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextRewards, "Rewards", ":");
    }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        // Read again at each showing, so the picture and count follow what the manager now holds.
        VersionPrize.Show(VersionPrize.Stored(), mPrizeIcon, mTextPrizeNum);
    }

    public void OnClaim()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        PanelHelper.GetInstance()?.HideWindow<VersionUpdatePrizeWindow>();
        // Taken before the claim, so the reward display receives the gold as it stood without the
        // prize.
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        // p and LastClaimed are the same record, so the goods listed below come from what the
        // claim returned, not from what OnEnable showed.
        var p = LastClaimed = VersionUpdateManager.GetInstance().ClaimPrize();
        var action = _onClose;
        _onClose = null;
        RewardWindows.Show(RewardLists.Goods(p.goldNum, p.rocketNum, p.bombNum, p.colorBallNum, p.hammerNum, p.crossRocketNum,
            p.ferrisWheelNum, p.live_Infinite_Time), goldBefore, action);
    }
}
