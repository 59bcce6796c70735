using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The piggy bank button of a home screen: its slot, time left and coins each second, and its tap.</summary>
public static class PiggyBankEntry
{
    /// <summary>
    /// Writes the coins saved, then shows the slot while a period runs, with the days left, lit once the bank can be
    /// bought.
    /// </summary>
    public static void Refresh(GameObject? slot, Text? countdown, Text? coins, GameObject? normal, GameObject? dark)
    {
        var bank = PiggyBankLink.L;
        // Written every second while the tab shows: the digits go into the labels in place.
        CountText.ShowNumber(coins, bank.SavedCoins());
        var seconds = bank.SecondsLeft();
        var shown = bank.IsValid() && seconds >= 1;
        HomeUi.SetActive(slot, shown);
        if (!shown) return;
        if (seconds <= 86399) CountText.ShowClock(countdown, seconds);
        else
        {
            // From a day on the text counts whole days: it is made as the day changes, and kept.
            if (seconds / 86400 != _daysAt)
            {
                _daysAt = seconds / 86400;
                _days = PiggyBankLink.CountdownText(seconds);
            }
            HomeUi.SetText(countdown, _days);
        }
        var canBuy = bank.CanBuy();
        HomeUi.SetActive(normal, canBuy);
        HomeUi.SetActive(dark, !canBuy);
    }

    private static int _daysAt = -1;
    private static string _days = "";

    /// <summary>Opens the piggy bank while a period runs, with no close action of an earlier opener.</summary>
    public static void Tap()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (!PiggyBankLink.L.IsValid()) return;
        PiggyBankLink.OpenWindow(null);
    }
}
