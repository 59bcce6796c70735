using Cubefall.Ads;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The free-reward button of a home screen: its slot and label each second, and its tap.</summary>
public static class FreeRewardEntry
{
    /// <summary>Shows the slot while rewards are left today, with "Free" once unlocked or the lock's countdown.</summary>
    public static void Refresh(GameObject? slot, Text? label)
    {
        var manager = FreeRewardManager.GetInstance();
        var shown = manager.GetSecondsLeftToday() >= 1;
        HomeUi.SetActive(slot, shown);
        if (!shown) return;
        var lockLeft = manager.GetLockSecondsLeft();
        if (lockLeft < 1) LanguageTexts.Apply(label, "Free");
        else CountText.ShowClock(label, lockLeft);
    }

    /// <summary>Opens the free rewards once one was taken today; the first of the day starts its video at once.</summary>
    public static void Tap()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        var manager = FreeRewardManager.GetInstance();
        if (manager.GetSecondsLeftToday() <= 0) return;
        manager.AddViewRequest();
        if (manager.Progress == 0)
        {
            VideoAds.Offer(VideoPlacement.free_reward, FreeRewardManager.AdPlacement);
            return;
        }
        PanelHelper.GetInstance()?.OpenWindow<FreeRewardWindow>(UIRefManager.GetInstance()?.FreeRewardWindow, w => w?.SetCloseCallback(null));
    }
}
