using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>
/// A holiday pack window: the pack's gold, infinite lives, boosters and event extras with the price, sold through the
/// store. With no offer to show it closes at once and runs its close action. The members differ in their title,
/// their offer, which event extra shows and which discount badge stands.
/// </summary>
public abstract class HolidayPackWindow<TSelf> : BaseWindow, ICloseCallbackWindow, IDevShowSample where TSelf : HolidayPackWindow<TSelf>
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mButtonBuy, mButtonClose, mAds;
    public Text? mTextTitle, mTextNew_1, mTextNew_2, mTextGold, mText_Live, mText_Rocket, mText_Bomb, mText_ColorBall,
        mText_Hammer, mText_CrossRocket, mText_FerrisWheel, mTextLuckDrawTicket, mTextSakura, mTextPrice;
    public List<GameObject> mDiscountList = new();
#pragma warning restore CS0649

    // The rows the boosters and the event extras fill, three cells a row, each row centred.
    private const float CellGap = 180, FirstRowY = 40, RowGap = 150;
    private const int MaxRows = 3;

    private ShopCommodity? _offer;
    protected ShopCommodity? SampleOffer;
    private readonly CloseAction _onClose = new();
    private bool _closing, _closedEmpty;

    public ShopCommodity? Offer => _offer;

    public static TSelf? GetInstance() =>
        PanelHelper.GetInstance()?.FindWindow(typeof(TSelf).Name) is { ActiveSelf: true } go ? go.GetComponent<TSelf>() : null;

    protected abstract string TitleKey { get; }
    protected abstract ShopCommodity? OfferNow();
    /// <summary>Whether the collect event's items show in place of the luck-draw tickets.</summary>
    protected abstract bool CollectItemsShow();
    /// <summary>Whether the tickets may show at all (when the collect items do not).</summary>
    protected virtual bool TicketsShow() => true;
    protected abstract int DiscountBadge(ShopCommodity offer);
    /// <summary>The level preview's backdrop while the pack shows, and after it closed.</summary>
    protected abstract (float Shown, float Closed) PreviewBackdrop { get; }

    protected override void Awake()
    {
        if (mButtonBuy.IsAlive()) UIClickListener.Get(mButtonBuy!, true, 0.9f).onClick = _ => OnBuyButton();
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnCloseButton();
        mAc_ESC = _ => OnCloseButton();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextTitle, TitleKey);
        ShopUi.Apply(mTextNew_1, "New");
        ShopUi.Apply(mTextNew_2, "New");
    }

    protected override void OnEnable()
    {
        _closing = false;
        _closedEmpty = false;
        if (CurrentOffer() == null)
        {
            // Reached without an offer (a stored open state, or an opener that does not ask the pack): nothing to sell.
            Log.Dev($"{typeof(TSelf).Name}: no offer to show; the window closes");
            _closedEmpty = true;
            GameObject.SetActive(false);
            return;
        }
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        OnBought();
        ScreenWindows.FadePreviewBackdrop(PreviewBackdrop.Shown);
    }

    private ShopCommodity? CurrentOffer() => SampleOffer ?? OfferNow();

    /// <summary>The close action, run once when the window closes; a window that closed for want of an offer runs it now.</summary>
    public void SetCloseCallback(Action? action)
    {
        _onClose.Set(action);
        if (_closedEmpty) FinishClose();
    }

    public void SetCloseAction(Action? action) => SetCloseCallback(action);
    public void SetCallback(Action? action) => SetCloseCallback(action);

    /// <summary>After a delivery: the offer afresh, and the luck draw's tickets when its window is open.</summary>
    public void OnBought()
    {
        RefreshView();
        if (Events.Rewards.LuckDrawWindow.GetInstance() is { } wheel && wheel.GameObject.ActiveInHierarchy) wheel.RefreshTicketText();
    }

    public void RefreshView()
    {
        var offer = _offer = CurrentOffer();
        if (offer == null) return;
        static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
        ShopUi.SetText(mTextGold, N(offer.Gold));
        ShopUi.SetText(mText_Live, CountText.Of(LifeText(offer.InfiniteLifeHours)));
        ShopUi.SetText(mText_Rocket, CountText.Of(offer.RandomRocketCount));
        ShopUi.SetText(mText_Bomb, CountText.Of(offer.RandomBombCount));
        ShopUi.SetText(mText_ColorBall, CountText.Of(offer.RandomBallCount));
        ShopUi.SetText(mText_Hammer, CountText.Of(offer.HammerCount));
        ShopUi.SetText(mText_CrossRocket, CountText.Of(offer.CrossRocketCount));
        ShopUi.SetText(mText_FerrisWheel, CountText.Of(offer.FerrisWheelCount));
        ShopUi.SetText(mTextLuckDrawTicket, CountText.Of(offer.LuckDrawTickets));
        ShopUi.SetText(mTextSakura, CountText.Of(offer.CollectPoints));
        var points = CollectItemsShow();
        ShowCell(mTextLuckDrawTicket, !points && TicketsShow() && offer.LuckDrawTickets >= 1);
        ShowCell(mTextSakura, points && offer.CollectPoints > 0);
        ShowCell(mText_Hammer, offer.HammerCount > 0);
        ShowCell(mText_CrossRocket, offer.CrossRocketCount > 0);
        ShowCell(mText_FerrisWheel, offer.FerrisWheelCount > 0);
        LayOutCells();
        ShopUi.SetText(mTextPrice, offer.GetPriceText());
        ShopUi.Show(mAds, NativeBridge.IsRemoteRemoveAdsOff());
        var badge = DiscountBadge(offer);
        for (var i = 0; i < mDiscountList.Count; i++) ShopUi.Show(mDiscountList[i], i == badge);
        if (SampleOffer == null && CommodityManager.GetInstance().FindDefaultCommodity(offer.Id) is { } entry)
            AnalyticsSdk.TrackEvent("click_holidaypack", new Dictionary<string, object> { ["holidaypack_id"] = entry.productId });
    }

    /// <summary>Infinite-life time: minutes below an hour, hours below a day, else days.</summary>
    public static string LifeText(float hours)
    {
        static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
        return hours < 1 ? N(hours * 60) + "m" : hours < 24 ? N(hours) + "h" : N(hours / 24) + "d";
    }

    // The shown cells below the gold and the lives close up, three a row.
    private void LayOutCells()
    {
        var cells = new[] { mText_Rocket, mText_Bomb, mText_ColorBall, mText_Hammer, mText_CrossRocket, mText_FerrisWheel, mTextLuckDrawTicket, mTextSakura }
            .Select(t => t.IsAlive() ? t!.Transform.Parent?.Parent : null)
            .Where(c => c != null && c.GameObject.ActiveSelf).Select(c => c!).ToList();
        var rows = (cells.Count + 2) / 3;
        var drop = (MaxRows - rows) * RowGap / 2;
        for (var i = 0; i < cells.Count; i++)
        {
            var row = i / 3;
            var inRow = Math.Min(3, cells.Count - row * 3);
            var x = (i % 3 - (inRow - 1) / 2f) * CellGap;
            cells[i].LocalPosition = new System.Numerics.Vector3(x, FirstRowY - drop - row * RowGap, 0);
        }
    }

    // A prize cell is the text's grandparent.
    private static void ShowCell(Text? text, bool on)
    {
        if (text.IsAlive() && text!.Transform.Parent?.Parent is { } cell) cell.GameObject.SetActive(on);
    }

    public void OnBuyButton()
    {
        ShopUi.Click();
        if (_offer == null || _closing || SampleOffer != null) return;
        ShopPurchases.BuyProduct(_offer.Id);
    }

    public void OnCloseButton()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        _closedEmpty = false;
        ShopUi.CloseAnimated<TSelf>(mUI, mBG, _onClose);
        ScreenWindows.FadePreviewBackdrop(PreviewBackdrop.Closed);
    }

    private void FinishClose()
    {
        _closedEmpty = false;
        PanelHelper.GetInstance()?.HideWindow<TSelf>();
        _onClose.Run();
    }

    public abstract void ShowSample();

    /// <summary>Shows <paramref name="offer"/> as the sample, not for sale.</summary>
    protected void ShowSampleOffer(ShopCommodity offer)
    {
        SampleOffer = offer;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        else RefreshView();
    }
}
