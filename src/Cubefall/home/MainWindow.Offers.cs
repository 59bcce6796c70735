using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The offer entries of the older home window: the gift package, the piggy bank and the retired mother's-day pack.
public sealed partial class MainWindow
{
    /// <summary>The gift package shows while its bundle runs, with the time left.</summary>
    public void RefreshGiftPackage()
    {
        var package = GiftPackageLink.L;
        package.ResetDailyCounts();
        var seconds = package.SecondsLeft();
        HomeUi.SetActive(SlotOf(mButtonGiftPackage), seconds >= 1);
        if (seconds >= 1) HomeUi.SetText(mTextGiftPackageCountDown, GameTools.FormatCountdown(seconds));
    }

    public void OnGiftPackageButton()
    {
        Click();
        if (GiftPackageLink.L.CurrentIndex() < 0) return;
        GiftPackageLink.OpenWindow(null, null);
    }

    /// <summary>
    /// The piggy bank shows while its period runs, with the days left and the coins saved (written even while hidden),
    /// lit once it sells.
    /// </summary>
    public void RefreshPiggyBank()
    {
        var bank = PiggyBankLink.L;
        HomeUi.SetText(mTextPiggyBank_GoldNum, bank.SavedCoins().ToString(CultureInfo.InvariantCulture));
        var seconds = bank.SecondsLeft();
        var shown = bank.IsValid() && seconds >= 1;
        HomeUi.SetActive(SlotOf(mButtonPiggyBank), shown);
        if (!shown) return;
        HomeUi.SetText(mTextPiggyBank_CountDown, PiggyBankLink.CountdownText(seconds));
        var canBuy = bank.CanBuy();
        HomeUi.SetActive(mButtonPiggyBank?.Transform.Find("ImageNormal")?.GameObject, canBuy);
        HomeUi.SetActive(mButtonPiggyBank?.Transform.Find("ImageDark")?.GameObject, !canBuy);
    }

    public void OnPiggyBankButton()
    {
        Click();
        if (!PiggyBankLink.L.IsValid()) return;
        PiggyBankLink.OpenWindow(null);
    }

    // Retired: its entry hides at once, and only a stored open offer lets a tap through.
    public void OnMotherDayPackButton()
    {
        Click();
        if (!HolidayPackLink.L.MotherDay.IsValid()) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.MotherDayPackWindow, _ => { });
    }
}
