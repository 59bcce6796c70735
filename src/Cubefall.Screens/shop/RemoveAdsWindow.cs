using System.Globalization;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>
/// The remove-ads offer: the gold it includes, the price, and after the purchase the items received. Closed by the
/// player it runs its close action; bought, the reward window runs the on-bought action when it closes.
/// </summary>
public sealed partial class RemoveAdsWindow : BaseWindow, ICloseCallbackWindow, IRemoveAdsOffer, IDevShowSample
{
    public const int Commodity = 0;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public GameObject? mButtonClose;
    public GameObject? mButtonCash;
    public Text? mTextTitle;
    public Text? mTextDesc_1;
    public Text? mTextDesc_2;
    public Text? mTextGold;
    public Text? mTextGoldNum;
    public Text? mTextCash;
    public Text? mTextContinue;
#pragma warning restore CS0649

    private static readonly LiveInstance<RemoveAdsWindow> Live = new();
    private int _gold;
    private Action? _onClose;
    private Action? _onBought;
    private bool _closing;

    /// <summary>The window while it shows; null otherwise.</summary>
    public static RemoveAdsWindow? GetInstance() =>
        Live.Value is { GameObject.ActiveInHierarchy: true } shown ? shown : null;

    public int Gold => _gold;

    public void SetCallbacks(Action? onClose, Action? onBought)
    {
        _onClose = onClose;
        _onBought = onBought;
    }

    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void Awake()
    {
        Live.Set(this);
        _gold = ShopManager.GetInstance().FindCommodity(Commodity)?.Gold ?? 0;
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        if (mTextContinue.IsAlive()) UIClickListener.Get(mTextContinue!.GameObject, true, 0.9f).onClick = _ => OnClose();
        if (mButtonCash.IsAlive()) UIClickListener.Get(mButtonCash!, true, 0.9f).onClick = _ => OnBuy();
        mAc_ESC = _ => OnClose();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    /// <summary>"RemoveAdsDesc_1" names the gold as 55; every 55 in it becomes the gold this offer includes.</summary>
    public static string GoldLine(string text, int gold) => text.Replace("55", gold.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        var gold = _gold.ToString(CultureInfo.InvariantCulture);
        ShopUi.Apply(mTextTitle, "RemoveADS");
        ShopUi.Apply(mTextDesc_1, "RemoveAdsDesc_1");
        if (mTextDesc_1.IsAlive()) mTextDesc_1!.Value = GoldLine(mTextDesc_1.Value, _gold);
        ShopUi.Apply(mTextDesc_2, "RemoveAdsDesc_2");
        ShopUi.Apply(mTextGold, "Coin");
        ShopUi.SetText(mTextGoldNum, gold);
        ShopUi.Apply(mTextContinue, "ContinueSeeAds");
        if (mTextContinue.IsAlive() && mTextContinue!.GameObject.GetComponent<RectTransform>() is { } rt)
            rt.SizeDelta = new System.Numerics.Vector2(Math.Max(120, mTextContinue.PreferredWidth), 55);
    }

    /// <summary>The cash button's text: "RemoveADS" and the store price (blank without a store entry).</summary>
    public static string CashText() =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", LanguageManager.GetInstance().GetString("RemoveADS"),
            CommodityManager.GetInstance().FindCommodity(Commodity)?.GetPriceInfo() ?? "");

    protected override void OnEnable()
    {
        _closing = false;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        ShopUi.SetText(mTextCash, CashText());
    }

    public void OnClose()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        void Done()
        {
            PanelHelper.GetInstance()?.HideWindow<RemoveAdsWindow>();
            var action = _onClose;
            _onClose = null;
            action?.Invoke();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Done);
    }

    public void OnBuy()
    {
        ShopUi.Click();
        ShopPurchases.BuyProduct(Commodity);
    }

    /// <summary>Remove ads was bought: the window goes without its close action, and the reward window shows what came.</summary>
    public void ShowRewardAndClose(IReadOnlyList<RewardItem> items, int goldBefore)
    {
        _onClose = null;
        PanelHelper.GetInstance()?.HideWindow<RemoveAdsWindow>();
        var bought = _onBought;
        _onBought = null;
        RewardWindows.Show(items, goldBefore, bought);
    }

    public void ShowSample() { }
}
