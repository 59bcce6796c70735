using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Events;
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
        if (seconds >= 1) CountText.ShowClock(mTextGiftPackageCountDown, seconds);
    }

    public void OnGiftPackageButton()
    {
        Click();
        if (GiftPackageLink.L.CurrentIndex() < 0) return;
        GiftPackageLink.OpenWindow(null, null);
    }

    /// <summary>The piggy bank shows while its period runs, with the days left and the coins saved (written even while hidden).</summary>
    public void RefreshPiggyBank() =>
        PiggyBankEntry.Refresh(SlotOf(mButtonPiggyBank), mTextPiggyBank_CountDown, mTextPiggyBank_GoldNum,
            mButtonPiggyBank?.Transform.Find("ImageNormal")?.GameObject, mButtonPiggyBank?.Transform.Find("ImageDark")?.GameObject);

    public void OnPiggyBankButton() => PiggyBankEntry.Tap();

    // Retired: its entry hides at once, and only a stored open offer lets a tap through.
    public void OnMotherDayPackButton()
    {
        Click();
        if (!HolidayPackLink.L.MotherDay.IsValid()) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.GetTemplate("MotherDayPackWindow"), _ => { });
    }
}
