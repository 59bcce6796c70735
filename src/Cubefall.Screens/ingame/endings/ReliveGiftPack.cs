using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The gift package on offer inside the out-of-moves window: the bundle, its goods and its store price; bought, it
/// shows the goods and lets the window move its panel back.
/// </summary>
public sealed partial class ReliveGiftPack : Behaviour
{
    public static readonly string[] NameKeys =
        { "Beginner'sBundle", "MegaBundle", "LuxuryBundle", "SuperBundle", "GiantBundle", "Champion'sBundle" };

#pragma warning disable CS0649 // bound from the template by name
    public List<GameObject> mSubUI_List = new();
    public List<GameObject> mGoods_List = new();
    public GameObject? mButtonBuyGift;
    public Text? mTextPrice;
#pragma warning restore CS0649

    // The name of each bundle panel, found when the pack wakes.
    private readonly List<Text> _names = new();

    private Action? _onBought;
    private bool _subscribed;

    /// <summary>The commodity of the bundle shown, or -1.</summary>
    public int Current { get; private set; } = -1;

    protected override void Awake()
    {
        foreach (var panel in mSubUI_List)
            if (panel.GetComponent<Text>() is { } name) _names.Add(name);
        WindowKit.OnClick(mButtonBuyGift, OnBuy);
        RefreshNames();
        LanguageManager.GetInstance().LanguageChanged += RefreshNames;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) LanguageManager.GetInstance().LanguageChanged -= RefreshNames;
    }

    protected override void OnDisable()
    {
        foreach (var panel in mSubUI_List) WindowKit.Show(panel, false);
    }

    private void RefreshNames()
    {
        if (!this.IsAlive()) return;
        for (var i = 0; i < _names.Count && i < NameKeys.Length; i++)
            if (LanguageTexts.Apply(_names[i], NameKeys[i])) UiFonts.ApplyLanguage(_names[i]);
    }

    public void SetOnBought(Action? onBought) => _onBought = onBought;

    /// <summary>Shows the bundle on offer now, its goods and its price.</summary>
    public void Refresh()
    {
        var link = GiftPackageLink.L;
        var index = link.CurrentIndex();
        Current = link.CurrentCommodity();
        link.LogOfferToken();
        for (var i = 0; i < mSubUI_List.Count; i++) WindowKit.Show(mSubUI_List[i], i == index);
        var goods = Current >= 0 ? link.Goods(Current) : Array.Empty<RewardItem>();
        for (var i = 0; i < mGoods_List.Count; i++)
        {
            var slot = mGoods_List[i];
            WindowKit.Show(slot, i < goods.Count);
            if (i >= goods.Count) continue;
            if (slot.Transform.Find("Icon")?.GameObject.GetComponent<Image>() is { } icon) icon.Sprite = Sprites.Get(goods[i].iconName) ?? icon.Sprite;
            WindowKit.SetText(slot.Transform.Find("TextNum")?.GameObject.GetComponent<Text>(), goods[i].amountText);
        }
        WindowKit.SetText(mTextPrice, Current >= 0 ? ShopLink.GetPriceText(Current) : "");
        UiFonts.ApplyLanguage(mTextPrice);
    }

    public void OnBuy()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (Current < 0) return;
        ShopLink.SetPurchaseSource("G9");
        ShopLink.BuyProduct(Current);
    }

    /// <summary>After the pack was bought: the pack goes, the reward window shows the goods, the window moves back.</summary>
    public void OpenRewardWindow(IReadOnlyList<RewardItem> items, int goldBefore)
    {
        WindowKit.Show(GameObject, false);
        RewardWindows.Show(items, goldBefore, null);
        _onBought?.Invoke();
    }
}
