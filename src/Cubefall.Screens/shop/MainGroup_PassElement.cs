using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Shop;

/// <summary>The season-pass offer on top of the shop lists: its title, the price of the pass and the button that opens its purchase.</summary>
public sealed class MainGroup_PassElement : Behaviour
{
    /// <summary>The pass product in the store catalogue.</summary>
    public const int PassCommodityId = 69;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextName;
    public GameObject? mButtonBuy;
    public Text? mTextBuy;
    public Text? mTextPrice;
#pragma warning restore CS0649

    /// <summary>Whether the shop lists show this row: a season is open, its pass unbought and not over.</summary>
    public static bool IsOnSale() =>
        PassManager.GetInstance() is { IsValid: 1, HasBuy: 0 } pass && !pass.IsSeasonOver();

    private static bool PassBought() => PassManager.GetInstance().HasBuy == 1;

    protected override void Start()
    {
        if (mButtonBuy.IsAlive()) UIClickListener.Get(mButtonBuy!, true, 0.9f).onClick = _ => OnBuyButton();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextName, "PassTitle");
        ShopUi.Apply(mTextBuy, "Activate");
        ShopUi.SetText(mTextPrice, CommodityManager.GetInstance().GetPriceText(PassCommodityId));
        if (mTextPrice.IsAlive()) mTextPrice!.Font = GameFonts.Display();
    }

    public void OnBuyButton()
    {
        ShopUi.Click();
        if (PassBought()) return;
        PassWindows.OpenBuy();
    }
}
