using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>
/// The New Year group of a home screen: shown while the holiday pack offer is open, with fireworks while the New
/// Year collect runs. The pack offer opens only at a level nobody reaches, so the group stays hidden in this build.
/// </summary>
public sealed class MainNewYear2023 : Behaviour
{
    public const string PackDates = "12.26~1.3";

    private static readonly LiveInstance<MainNewYear2023> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    public GameObject? mButtonFatherDayPack;
    public Text? mTextPack;
    public Text? mTextTitle;
    public GameObject? mFireworks;
#pragma warning restore CS0649

    public static MainNewYear2023? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        if (mButtonFatherDayPack.IsAlive()) UIClickListener.Get(mButtonFatherDayPack!, true, 0.9f).onClick = _ => OnPackButton();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void OnEnable() => StartRoutine(Watch());

    protected override void OnDisable() => StopAllRoutines();

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        if (mTextPack.IsAlive()) mTextPack!.Value = PackDates;
        LanguageTexts.Apply(mTextTitle, "HappyNewYear");
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            var open = HolidayOffers.PackOfferOpen();
            HomeUi.SetActive(mGroup, open);
            if (open) HomeUi.SetActive(mFireworks, HolidayOffers.NewYearCollectRunning());
            yield return Wait.Seconds(1f);
        }
    }

    public void OnPackButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (!HolidayOffers.PackOfferOpen()) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.GetTemplate("MotherDayPackWindow"), _ => { });
    }
}
