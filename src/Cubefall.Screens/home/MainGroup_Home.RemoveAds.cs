/*
 * Asks HomeEntryTable once a second whether Slot_RemoveAds is shown and switches the button's slot
 * to match, while a tap plays the click and goes on to the offer window.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The remove-ads entry of the home tab: from level 20 while the ads are on, it opens the remove-ads offer.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonRemoveAds;
    public Text? mTextRemoveAds;
#pragma warning restore CS0649

    private IEnumerator RemoveAdsRoutine()
    {
        while (true)
        {
            RefreshRemoveAds();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshRemoveAds()
    {
        // The answer is asked for on each pass, so the slot follows a change within about a
        // second. The label is set again each time too, which lets it follow a language change
        // without a subscription.
        var shown = HomeEntryTable.Shown("Slot_RemoveAds");
        HomeUi.SetActive(SlotOf(mButtonRemoveAds), shown);
        if (shown) HomeUi.SetText(mTextRemoveAds, LanguageTexts.Get("NoAds", "No Ads"));
    }

    public void OnRemoveAdsButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        PanelHelper.GetInstance()?.OpenWindow<IRemoveAdsOffer>(UIRefManager.GetInstance()?.RemoveAdsWindow, w => w?.SetCallbacks(null, null));
    }
}
