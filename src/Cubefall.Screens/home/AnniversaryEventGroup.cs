using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>
/// The New Year season's group of three entries on a home screen: the New Year anniversary twin's stage, the New
/// Year collect tournament and the New Year push-level series. It shows only while the holiday pack offer runs.
/// </summary>
public sealed class AnniversaryEventGroup : Behaviour
{
    public const string SeasonDates = "12.26~1.3";

    private static readonly LiveInstance<AnniversaryEventGroup> Live = new();
    private float _shown;

#pragma warning disable CS0649 // bound from the template by name
    public CanvasGroup? mTitleFade;
    public Text? mTextTitle;
    public ActivityEntryDrop? mAnniversary2022;
    public GameObject? mButtonAnniversary2022;
    public Text? mTextAnniversary2022;
    public Image? mAnniversary2022Progress;
    public List<GameObject> mTargetList = new();
    public ActivityEntryDrop? mCollect;
    public GameObject? mButtonCollect;
    public Text? mTextCollect;
    public ActivityEntryDrop? mSeriesPushLv;
    public GameObject? mButtonSeriesPushLv;
    public Text? mTextSeriesPushLvCountDown;
#pragma warning restore CS0649

    public static AnniversaryEventGroup? GetInstance() => Live.Value;

    /// <summary>The group inside a home-screen template.</summary>
    public static UiNode Layout(string name = nameof(AnniversaryEventGroup)) => ActivityEntryWidget.GroupLayout<AnniversaryEventGroup>(name);

    protected override void Awake()
    {
        Live.Set(this);
        if (mTargetList.Count == 0) mTargetList = ActivityEntryWidget.TargetMarkers(Transform);
        if (mAnniversary2022 is { } entry) entry.mFade ??= entry.GetComponent<CanvasGroup>();
        UIClickListener.OnTap(mButtonAnniversary2022, OnAnniversaryClicked);
        UIClickListener.OnTap(mButtonCollect, OnCollectClicked);
        UIClickListener.OnTap(mButtonSeriesPushLv, OnSeriesClicked);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void OnEnable() => ShowEntries();

    protected override void OnDisable() => StopAllRoutines();

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "HalloweenEvent");
    }

    /// <summary>Hides the group while the holiday pack offer does not run; else drops the shown entries in, 0.1 s apart.</summary>
    public void ShowEntries()
    {
        if (!HolidayOffers.PackOfferOpen())
        {
            GameObject.SetActive(false);
            return;
        }
        ActivityEntryDrop.DropInShown(0.1f, mAnniversary2022, mCollect, mSeriesPushLv);
        if (!GameObject.ActiveInHierarchy) return;
        StartRoutine(CollectCountdown());
        StartRoutine(SeriesCountdown());
        ActivityEntryDrop.FadeTitle(mTitleFade, 1f, from: 0f);
    }

    /// <summary>The level preview closes: the title fades and every shown entry rises out.</summary>
    public void HideEntries()
    {
        if (!GameObject.ActiveInHierarchy) return;
        ActivityEntryDrop.FadeTitle(mTitleFade, 0f);
        ActivityEntryDrop.DropOutShown(mAnniversary2022, mCollect, mSeriesPushLv);
    }

    /// <summary>The collect countdown: "Finished" at its end, whole days from a day on, else the clock; the dates while it does not run.</summary>
    public static string CollectLabel(bool running, long seconds) =>
        !running ? SeasonDates
        : seconds < 1 ? LanguageTexts.Get("Finished", "Finished")
        : GameTools.FormatDaysOrCountdown(seconds);

    /// <summary>The series countdown: the dates below 0, whole days from a day on, else the clock.</summary>
    public static string SeriesLabel(long seconds) =>
        seconds < 0 ? SeasonDates : GameTools.FormatDaysOrCountdown(seconds);

    private IEnumerator CollectCountdown()
    {
        while (true)
        {
            var running = HolidayOffers.NewYearCollectRunning();
            var seconds = HolidayOffers.NewYearCollectSecondsLeft();
            if (running && seconds < 1) LanguageTexts.Apply(mTextCollect, "Finished");
            else HomeUi.SetText(mTextCollect, CollectLabel(running, seconds));
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator SeriesCountdown()
    {
        while (true)
        {
            HomeUi.SetText(mTextSeriesPushLvCountDown, SeriesLabel(HolidayOffers.NewYearSeriesSecondsLeft()));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Draws the New Year anniversary twin's stage as it stands (after a stage prize was claimed).</summary>
    public void RefreshAnniversaryProgress() =>
        _shown = AnniversaryProgress.Refresh(Anniversary2022_NewYear_2023.GetInstance(), mTargetList, mAnniversary2022Progress, mTextAnniversary2022);

    /// <summary>Counts the shown progress up to the twin's over <paramref name="duration"/> seconds (the collect fly-in).</summary>
    public void AnimateAnniversaryProgress(float duration) =>
        AnniversaryProgress.Animate(Anniversary2022_NewYear_2023.GetInstance(), duration, this, () => _shown, v => _shown = v,
            mAnniversary2022Progress, mTextAnniversary2022);

    private static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);

    public void OnAnniversaryClicked()
    {
        Click();
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Anniversary2022Window_NewYear_2023, static _ => { });
    }

    /// <summary>The collect tournament: its notice or window while it runs; else a tip below level 50, the notice from 50.</summary>
    public void OnCollectClicked()
    {
        Click();
        var templates = UIRefManager.GetInstance();
        if (HolidayOffers.NewYearCollectRunning())
        {
            PanelHelper.GetInstance()?.OpenWindow(
                HolidayOffers.NewYearCollectProgress() == 0 ? templates?.CollectActivityNotice_NewYear_2023 : templates?.NewYear2023ZooWindow, static _ => { });
            return;
        }
        if (ActivityEntryWidget.TipWhileCollectLocked()) return;
        PanelHelper.GetInstance()?.OpenWindow(templates?.CollectActivityNotice_NewYear_2023, static _ => { });
    }

    public void OnSeriesClicked()
    {
        Click();
        if (!HolidayOffers.NewYearSeriesValid()) return;
        PanelHelper.GetInstance()?.OpenWindow<Events.LevelModes.SeriesPushLv_NewYear_2023_Window>(UIRefManager.GetInstance()?.SeriesPushLv_NewYear_2023_Window,
            static w => w?.SetCallbacks(null, null));
    }
}
