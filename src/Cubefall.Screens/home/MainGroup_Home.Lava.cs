using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;

namespace Cubefall.Home;

// The home tab's lava race button: shown while today's race can still be run, with its cool-down or its time left.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonLava;
    public Text? mTextLava_CountDown;
#pragma warning restore CS0649

    private IEnumerator LavaRoutine()
    {
        while (true)
        {
            RefreshLava();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshLava()
    {
        var race = LavaActivityManager.GetInstance();
        var shown = HomeEntryTable.Shown("Slot_Lava");
        HomeUi.SetActive(SlotOf(mButtonLava), shown);
        if (!shown) return;
        var cooldown = race.GetCooldownSeconds();
        if (cooldown >= 0)
        {
            CountText.ShowClock(mTextLava_CountDown, cooldown);
            return;
        }
        var s = race.GetRemainingSeconds();
        if (s < 1) HomeUi.SetText(mTextLava_CountDown, LanguageTexts.Get("Finished", "Finished"));
        else CountText.ShowClock(mTextLava_CountDown, s);
    }

    /// <summary>A run in progress opens the race window; otherwise the start window, whose start shows the gathering.</summary>
    public void OnLavaButton()
    {
        LavaLook.Click();
        var race = LavaActivityManager.GetInstance();
        if (race.IsValid != 1) return;
        var panels = PanelHelper.GetInstance();
        var refs = UIRefManager.GetInstance();
        if (race.IsStart == 1) panels?.OpenWindow(refs?.Window<LavaActivityWindow>(), static _ => { });
        else panels?.OpenWindow<LavaActivityStartWindow>(refs?.Window<LavaActivityStartWindow>(), w => w?.SetCallbacks(OpenLavaStartedWindow, null));
    }

    /// <summary>The gathering of a run just started, then the race window.</summary>
    public static void OpenLavaStartedWindow() =>
        PanelHelper.GetInstance()?.OpenWindow<LavaStartedWindow>(UIRefManager.GetInstance()?.Window<LavaStartedWindow>(),
            w => w?.SetCloseCallback(() => PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<LavaActivityWindow>(), static _ => { })));
}
