/*
 * Runs the gift package window around the bundle that GiftPackageManager has on offer. Awake
 * collects the name texts and buy buttons from the panels, OnEnable plays the opening and calls
 * Refresh, and Refresh shows the panel at the manager's current index with its price. OnBuy only
 * starts the purchase; the window stays until ShowRewardAndClose is called with the goods or the
 * player closes it. The panels, _buyButtons, NameKeys and OfferTokenNames are all read by the same
 * gift index, so their orders must agree.
 */
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>Shows the gift package's bundle on offer with its price; buying goes through the store, the delivery shows the goods.</summary>
public sealed partial class GiftPackageWindow : BaseWindow, IGiftPackageWindow, IDevShowSample
{
    public static readonly string[] NameKeys =
        { "Beginner'sBundle", "MegaBundle", "LuxuryBundle", "SuperBundle", "GiantBundle", "Champion'sBundle" };

    /// <summary>The attribution event of each bundle shown, by gift index.</summary>
    public static readonly string[] OfferTokenNames =
    {
        "2_Beginner_iap_imp", "2_Mega_iap_imp", "2_Luxury_iap_imp", "2_Super_iap_imp", "2_Giant_iap_imp", "2_Champion_iap_imp",
    };

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mButtonClose;
    public List<GameObject> mSubUI_List = new();
#pragma warning restore CS0649

    // Found on each bundle panel when the window wakes.
    private readonly List<Text> _names = new();
    /// <summary>
    /// Refresh reads this by gift index, so each panel needs its mButtonBuy; a panel without one
    /// would shift the later entries.
    /// </summary>
    private readonly List<GameObject> _buyButtons = new();

    /// <summary>
    /// Set by Refresh alone and used by OnBuy, so the player buys the bundle last drawn, even if
    /// the manager's offer has changed since.
    /// </summary>
    private ShopCommodity? _record;
    private readonly CloseAction _onClose = new();
    private Action? _onBought;
    /// <summary>
    /// Set when a close or a delivery begins and reset in OnEnable; meanwhile it blocks buying and
    /// a second close.
    /// </summary>
    private bool _closing;

    public ShopCommodity? Record => _record;

    /// <summary>The gift package window while it is shown.</summary>
    public static GiftPackageWindow? GetInstance() =>
        PanelHelper.GetInstance()?.FindWindow(nameof(GiftPackageWindow)) is { ActiveSelf: true } go ? go.GetComponent<GiftPackageWindow>() : null;

    protected override void Awake()
    {
        foreach (var panel in mSubUI_List)
        {
            if (panel.Transform.Find("Ribbon/Name")?.GameObject.GetComponent<Text>() is { } name) _names.Add(name);
            if (panel.Transform.Find("mButtonBuy")?.GameObject is { } buy)
            {
                _buyButtons.Add(buy);
                UIClickListener.Get(buy, true, 0.9f).onClick = _ => OnBuy();
            }
        }
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        mAc_ESC = _ => OnClose();
        RefreshNames();
        // OnDestroy must remove this handler, or the language manager would keep the destroyed
        // window reachable and go on calling it.
        LanguageManager.GetInstance().LanguageChanged += RefreshNames;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshNames;

    private static bool InLevel => SceneManager.GetActiveScene().Name == nameof(SceneIndex.level_GamePlay);

    protected override void OnEnable()
    {
        _closing = false;
        if (InLevel) Analytics.MobileAnalyticsManager.GetInstance().LogEvent("2_discountpackage_iap_imp");
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        Refresh();
    }

    protected override void OnDisable()
    {
        // Hides every bundle, so none from the last showing is left over at the next opening.
        foreach (var panel in mSubUI_List) ShopUi.Show(panel, false);
    }

    private void RefreshNames()
    {
        if (!this.IsAlive()) return;
        for (var i = 0; i < _names.Count && i < NameKeys.Length; i++) ShopUi.Apply(_names[i], NameKeys[i]);
    }

    /// <summary>Close and bought actions; the window runs the close one once when the player closes it.</summary>
    public void SetCallbacks(Action? onClose, Action? onBought)
    {
        _onClose.Set(onClose);
        _onBought = onBought;
    }

    public void Refresh()
    {
        var manager = GiftPackageManager.GetInstance();
        _record = manager.GetCurrentCommodity();
        var index = manager.GetCurrentIndex();
        // Sent on each Refresh and not only on opening, so an extra call to Refresh counts as
        // another showing.
        LogOfferToken(_record);
        // With no offer the index is -1, which matches no panel, so all of them are hidden.
        for (var i = 0; i < mSubUI_List.Count; i++) ShopUi.Show(mSubUI_List[i], i == index);
        if (index >= 0 && index < mSubUI_List.Count && mSubUI_List[index].IsAlive()
            && mSubUI_List[index].Transform.Find("ImageAd") is { } tag)
        {
            tag.GameObject.SetActive(NativeBridge.IsRemoteRemoveAdsOff());
            ShopUi.Apply(tag.Find("Text")?.GameObject.GetComponent<Text>(), "NoAds");
        }
        if (_record == null || index < 0 || index >= _buyButtons.Count) return;
        var price = _buyButtons[index].Transform.Find("TextPrice")?.GameObject.GetComponent<Text>();
        ShopUi.SetText(price, _record.GetPriceText());
    }

    /// <summary>The attribution event of a bundle shown; nothing for another record.</summary>
    public static void LogOfferToken(ShopCommodity? record)
    {
        if (record == null) return;
        // Turns the id into a gift index: id 15 gives 2 and sends the third name, while 12 gives
        // -1 and 19 gives 6, which are both out of range and send nothing.
        var index = record.Id - GiftPackageManager.FirstCommodity;
        if (index >= 0 && index < OfferTokenNames.Length) PurchaseAnalytics.SendToken(OfferTokenNames[index]);
    }

    public void OnBuy()
    {
        ShopUi.Click();
        if (_record == null || _closing) return;
        // Only a purchase begun inside a level sets this source, and it is set before the purchase
        // starts.
        if (InLevel) PurchaseContext.GetInstance().SetSource("G8");
        ShopPurchases.BuyProduct(_record.Id);
        if (InLevel) Analytics.MobileAnalyticsManager.GetInstance().LogEvent("2_discountpackage_iap_pay");
    }

    public void OnClose()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        ShopUi.CloseAnimated<GiftPackageWindow>(mUI, mBG, _onClose);
    }

    /// <summary>After a delivery: the window goes (without its close action) and the reward window shows the goods.</summary>
    public void ShowRewardAndClose(IReadOnlyList<RewardItem> items, int goldBefore)
    {
        // The close action is cleared before the window hides, so a delivery does not also count
        // as the player closing. The bought action goes to the reward window instead, and is
        // emptied here so that it is passed on once.
        _closing = true;
        _onClose.Clear();
        PanelHelper.GetInstance()?.HideWindow<GiftPackageWindow>();
        var bought = _onBought;
        _onBought = null;
        RewardWindows.Show(items, goldBefore, bought);
    }

    public void ShowSample()
    {
        var progress = ProgressManager.GetInstance();
        // Below this level GetSecondsLeft returns -1 and starts no offer, so the sample raises the
        // player's level.
        if (progress.CurrentLevel < FeatureLevels.GiftPackage) progress.CurrentLevel = 12;
        var manager = GiftPackageManager.GetInstance();
        if (manager.GetCurrentCommodity() == null)
        {
            // The order matters on a new day: the reset stores 1 app start, Load reads it and
            // makes it 2, and only above 1 does GetSecondsLeft start an offer. It still starts
            // none while the next appearance time lies ahead.
            manager.ResetDailyCounts();
            manager.Load();
            manager.GetSecondsLeft();
        }
        // Alone on the show scene the catalogue has not been read yet.
        if (manager.GetCurrentCommodity()?.GetPriceText() == "") CommodityManager.GetInstance().Init();
        Refresh();
    }
}
