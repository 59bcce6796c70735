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
using Cubefall.Events.Tournaments;

namespace Cubefall.Shop;

/// <summary>
/// The mother's-day holiday pack: its gold, infinite lives, boosters and event extras with the price. With no offer
/// to show (this build's pack has none) it closes at once and runs its close action.
/// </summary>
public sealed partial class MotherDayPackWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mButtonBuy, mButtonClose, mAds;
    public Text? mTextTitle, mTextNew_1, mTextNew_2, mTextGold, mText_Live, mText_Rocket, mText_Bomb, mText_ColorBall,
        mText_Hammer, mText_CrossRocket, mText_FerrisWheel, mTextLuckDrawTicket, mTextSakura, mTextPrice;
    public List<GameObject> mDiscountList = new();
#pragma warning restore CS0649

    public const int FirstDiscountId = 44;

    private ShopCommodity? _offer, _sampleOffer;
    private readonly CloseAction _onClose = new();
    private bool _closing, _closedEmpty;

    public ShopCommodity? Offer => _offer;

    public static MotherDayPackWindow? GetInstance() =>
        PanelHelper.GetInstance()?.FindWindow(nameof(MotherDayPackWindow)) is { ActiveSelf: true } go ? go.GetComponent<MotherDayPackWindow>() : null;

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
        ShopUi.Apply(mTextTitle, "EasterPackTitle");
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
            Log.Dev("mother's-day pack: no offer to show; the window closes");
            _closedEmpty = true;
            GameObject.SetActive(false);
            return;
        }
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        OnBought();
        // The level preview under the pack dims while it shows and clears again when it closes.
        ScreenWindows.FadePreviewBackdrop(0.8f);
    }

    private ShopCommodity? CurrentOffer() => _sampleOffer ?? MotherDayPackManager.GetInstance().GetOfferCommodity();

    /// <summary>The close action, run once when the window closes; a window that closed for want of an offer runs it now.</summary>
    public void SetCloseCallback(Action? action)
    {
        _onClose.Set(action);
        if (_closedEmpty) FinishClose();
    }

    public void SetCloseAction(Action? action) => SetCloseCallback(action);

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
        // While the New-Year collect runs the points cell shows in place of the tickets.
        var points = CollectActivity_NewYear2023.GetInstance().IsValid == 1;
        ShowCell(mTextLuckDrawTicket, !points && offer.LuckDrawTickets >= 1);
        ShowCell(mTextSakura, points && offer.CollectPoints > 0);
        ShowCell(mText_Hammer, offer.HammerCount > 0);
        ShowCell(mText_CrossRocket, offer.CrossRocketCount > 0);
        ShowCell(mText_FerrisWheel, offer.FerrisWheelCount > 0);
        LayOutCells();
        ShopUi.SetText(mTextPrice, offer.GetPriceText());
        ShopUi.Show(mAds, NativeBridge.IsRemoteRemoveAdsOff());
        for (var i = 0; i < mDiscountList.Count; i++) ShopUi.Show(mDiscountList[i], offer.Id == FirstDiscountId + i);
        if (_sampleOffer == null && CommodityManager.GetInstance().FindDefaultCommodity(offer.Id) is { } entry)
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
        if (_offer == null || _closing || _sampleOffer != null) return;
        ShopPurchases.BuyProduct(_offer.Id);
    }

    public void OnCloseButton()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        _closedEmpty = false;
        ShopUi.CloseAnimated<MotherDayPackWindow>(mUI, mBG, _onClose);
        ScreenWindows.FadePreviewBackdrop(0);
    }

    private void FinishClose()
    {
        _closedEmpty = false;
        PanelHelper.GetInstance()?.HideWindow<MotherDayPackWindow>();
        _onClose.Run();
    }

    /// <summary>The pack has no offer in this build, so the sample lays out the holiday pack's first bundle.</summary>
    public void ShowSample()
    {
        if (CommodityManager.GetInstance().GetPriceText(FatherDayPackManager.FirstOffer) == "") CommodityManager.GetInstance().Init();
        _sampleOffer = FatherDayPackManager.BuildCommodities()[0];
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        else RefreshView();
    }
}
