/*
 * Runs the piggy bank window on top of PiggyBankManager, which holds the coins, the period and the
 * level. Awake wires the buttons once, and each OnEnable resets the guards, redraws and starts the
 * countdown that OnDisable stops. OnBuy delivers a free bank directly and sends a paid one through
 * ShopPurchases. DeliverPurchase then calls ShowReward on the open window, and once the reward
 * window is done the bank is redrawn at its new level.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>Shows the piggy bank's coins against its minimum and capacity, its time left and level ladder, and sells it.</summary>
public sealed partial class PiggyBankWindow : BaseWindow, ICloseActionWindow, IDevShowSample
{
    /// <summary>
    /// Shared by the layout and Refresh: the marks are placed as a fraction of this width, so they
    /// line up with the fill only while both use the same value.
    /// </summary>
    public const float BarWidth = 411;
    /// <summary>
    /// Pref flag that is 0 until the window has been opened once; it keeps the page token in
    /// OnEnable to a single sending.
    /// </summary>
    public const string KeyFirstOpen = "first_open_piggy_bank_ui";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mButtonClose, mButtonBuy, mButtonContinue, mButtonDetail, mImageSign;
    public Text? mTextTitle, mTextDesc, mTextCurGold, mTextBuy, mTextContinue, mTextTime;
    public Image? mImageProgress;
    /// <summary>
    /// Holds the marks in the order zero, minimum, capacity, the same order as GetMilestones.
    /// Refresh pairs them by index and moves index 1 as the minimum.
    /// </summary>
    public List<GameObject> mTextRequireList = new();
    public PiggyBankLvUpWidget? mLvUpPanel;
#pragma warning restore CS0649

    private readonly CloseAction _onClose = new();
    private Routine? _countdown;
    /// <summary>
    /// Both guard against repeated taps: _closing from the first close on, _bought from a buy until
    /// the reward callback or the next OnEnable clears it.
    /// </summary>
    private bool _closing, _bought;

    /// <summary>
    /// Null when the window is missing or inactive, so a purchase delivered without an open window
    /// still pays out and just skips the reward display.
    /// </summary>
    public static PiggyBankWindow? GetInstance() =>
        PanelHelper.GetInstance()?.FindWindow(nameof(PiggyBankWindow)) is { ActiveSelf: true } go ? go.GetComponent<PiggyBankWindow>() : null;

    private static PiggyBankManager Bank => PiggyBankManager.GetInstance();

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonClose, OnClose);
        UIClickListener.OnTap(mButtonContinue, OnClose);
        UIClickListener.OnTap(mButtonDetail, OnDetail);
        UIClickListener.OnTap(mButtonBuy, OnBuy);
        mAc_ESC = _ => OnClose();
        // The subscription lasts from Awake to OnDestroy, so texts also follow a language change
        // while the window is disabled.
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnEnable()
    {
        _closing = false;
        _bought = false;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        if (mLvUpPanel.IsAlive())
        {
            var ladder = mLvUpPanel!.Transform;
            // The start position is set before the tween, which waits 0.3 s; without it the ladder
            // would stand at its old place during the delay.
            ladder.LocalPosition = new Vector3(ladder.LocalPosition.X, LadderLowY, 0);
            ladder.DoLocalMoveY(LadderY, 0.2f).SetDelay(0.3f).SetEase(Ease.OutSine);
        }
        Refresh();
        _countdown = StartRoutine(Countdown());
        if (Services.Prefs.GetInt(KeyFirstOpen) == 0)
        {
            Services.Prefs.SetInt(KeyFirstOpen, 1);
            Services.Prefs.Save();
            PurchaseAnalytics.SendToken("1_piggybank_page_imp");
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    public void SetOnClose(Action? onClose) => _onClose.Set(onClose);

    private void RefreshTexts()
    {
        // The language event may still reach a window whose object is gone, and its texts can't be
        // touched then.
        if (!this.IsAlive()) return;
        var level = Bank.GetCurrentLevel();
        ShopUi.Apply(mTextTitle, "PiggyBankTitle");
        ShopUi.Apply(mTextContinue, "Continue");
        if (level.IsFree) ShopUi.Apply(mTextBuy, "Free");
        else ShopUi.SetText(mTextBuy, CommodityManager.GetInstance().GetPriceText(PiggyBankManager.Commodity));
        // The translated sentence carries "55" as its placeholder, replaced by the level's
        // minimum, so "55" becomes "500". Without a translation the old text stays.
        if (LanguageManager.GetInstance().GetText("PiggyBankTitleDesc_1") is { } desc)
        {
            ShopUi.SetText(mTextDesc, desc.Text.Replace("55", level.Minimum.ToString(CultureInfo.InvariantCulture)));
            UiFonts.ApplyLanguage(mTextDesc);
        }
    }

    /// <summary>The coins, the bar with its marks, and buy or continue.</summary>
    public void Refresh()
    {
        var bank = Bank;
        var level = bank.GetCurrentLevel();
        ShopUi.SetText(mTextCurGold, bank.SavedCoins.ToString(CultureInfo.InvariantCulture));
        var marks = bank.GetMilestones();
        for (var i = 0; i < mTextRequireList.Count && i < marks.Count; i++)
            ShopUi.SetText(mTextRequireList[i].Transform.Find("Text")?.GameObject.GetComponent<Text>(), marks[i].ToString(CultureInfo.InvariantCulture));
        // 615 coins of 800 fill the bar to 0.77. The cast matters, as integer division would give
        // 0 until the bank is full.
        if (mImageProgress.IsAlive()) mImageProgress!.FillAmount = Math.Clamp(bank.SavedCoins / (float)level.Capacity, 0f, 1f);
        var canBuy = bank.CanBuy();
        ShopUi.Show(mButtonBuy, canBuy);
        ShopUi.Show(mButtonContinue, !canBuy);
        // The minimum's place on the bar shifts with capacity: 500 of 1000 gives 205.5, 500 of
        // 1200 gives 171.25. The star and the label take the same x.
        var x = level.Minimum / (float)level.Capacity * BarWidth;
        if (mImageSign?.Transform is RectTransform sign) sign.AnchoredPosition = new Vector2(x, -11.9f);
        if (mTextRequireList.Count > 1 && mTextRequireList[1].Transform is RectTransform label) label.AnchoredPosition = new Vector2(x, -36);
        RefreshTexts();
    }

    private IEnumerator Countdown()
    {
        // Has no end of its own; OnDisable stops it. The text is written before the wait, so the
        // time shows at once. GetSecondsLeft gives -1 when no period runs.
        while (true)
        {
            ShopUi.SetText(mTextTime, CountdownText(Bank.GetSecondsLeft()));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The clock below a day (and once the time is up), else the whole days left.</summary>
    public static string CountdownText(int seconds) => PiggyBankLink.CountdownText(seconds);

    /// <summary>Buys the bank (or claims a free one) once per opening, and only while it can be bought.</summary>
    public void OnBuy()
    {
        ShopUi.Click();
        if (_bought || _closing || !Bank.CanBuy()) return;
        // Set before delivering, because a free bank reaches ShowReward inside this call and its
        // callback clears the flag again.
        _bought = true;
        if (Bank.GetCurrentLevel().IsFree) Bank.DeliverPurchase();
        else ShopPurchases.BuyProduct(PiggyBankManager.Commodity);
    }

    private void OnDetail()
    {
        ShopUi.Click();
        // Both buttons stay hidden while the detail window is open; its close action brings them
        // back.
        ShopUi.Show(mButtonDetail, false);
        ShopUi.Show(mButtonClose, false);
        PanelHelper.GetInstance()?.OpenWindow<PiggyBankDetailWindow>(UIRefManager.GetInstance()?.Window<PiggyBankDetailWindow>(),
            w => w?.SetOnClose(() =>
            {
                ShopUi.Show(mButtonDetail, true);
                ShopUi.Show(mButtonClose, true);
            }));
    }

    public void OnClose()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        // Moves the ladder out of the way at once, since the closing animation is given only mUI
        // and mBG. The next OnEnable sets its height anew.
        if (mLvUpPanel.IsAlive()) mLvUpPanel!.Transform.LocalPosition = new Vector3(mLvUpPanel.Transform.LocalPosition.X, -1000, 0);
        ShopUi.CloseAnimated<PiggyBankWindow>(mUI, mBG, _onClose);
    }

    /// <summary>After a purchase or claim: the reward window, then the window refreshes and the ladder climbs.</summary>
    public void ShowReward(IReadOnlyList<RewardItem> items, int goldBefore) =>
        RewardWindows.Show(items, goldBefore, () =>
        {
            // The callback runs after the reward window, by which time this window may have been
            // destroyed.
            if (!this.IsAlive()) return;
            _bought = false;
            Refresh();
            // The buy count is already raised here. The row slides only when a cycle ends: going
            // from count 5 to 6 moves it from 0 to -695.
            mLvUpPanel?.Refresh(animate: true);
        });

    public void ShowSample()
    {
        var progress = Player.ProgressManager.GetInstance();
        // Below the feature's level TryOpen does nothing and CanBuy stays false, so the level is
        // raised first.
        if (progress.CurrentLevel < FeatureLevels.PiggyBank) progress.CurrentLevel = FeatureLevels.PiggyBank;
        if (CommodityManager.GetInstance().GetPriceText(PiggyBankManager.Commodity) == "") CommodityManager.GetInstance().Init();
        Bank.TryOpen();
        // Needs the period opened above, as AddCoins drops coins without one. 615 lies between the
        // minimum of 500 and every capacity in the table, so the sample shows a part-filled bank
        // that can be bought.
        if (Bank.SavedCoins == 0) Bank.AddCoins(615);
        Bank.SyncShownProgress();
        Refresh();
        mLvUpPanel?.Refresh(animate: false);
    }
}
