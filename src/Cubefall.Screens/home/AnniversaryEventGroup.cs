using System.Collections;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Tournaments;

namespace Cubefall.Home;

/// <summary>
/// The New Year season's group of three entries on a home screen: the New Year anniversary twin's stage, the New
/// Year collect tournament and the New Year push-level series. It shows only while the holiday pack offer runs.
/// </summary>
public sealed class AnniversaryEventGroup : ActivityEntryGroup
{
    public const string SeasonDates = "12.26~1.3";

    private static readonly LiveInstance<AnniversaryEventGroup> Live = new();

    public static AnniversaryEventGroup? GetInstance() => Live.Value;

    /// <summary>The group inside a home-screen template.</summary>
    public static UiNode Layout(string name = nameof(AnniversaryEventGroup)) => ActivityEntryWidget.GroupLayout<AnniversaryEventGroup>(name);

    protected override AnniversaryCollectEvent Anniversary => Anniversary2022_NewYear_2023.GetInstance();

    protected override bool Shows() => HolidayOffers.PackOfferOpen();

    protected override void Register(bool on)
    {
        if (on) Live.Set(this);
        else Live.Clear(this);
    }

    protected override IEnumerable<IEnumerator> Countdowns() => [CollectCountdown(), SeriesCountdown()];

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
            else SetText(mTextCollect, CollectLabel(running, seconds));
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator SeriesCountdown()
    {
        while (true)
        {
            SetText(mTextSeriesPushLvCountDown, SeriesLabel(HolidayOffers.NewYearSeriesSecondsLeft()));
            yield return Wait.Seconds(1f);
        }
    }

    public override void OnAnniversaryClicked()
    {
        Click();
        PanelHelper.GetInstance()?.OpenWindow<Anniversary2022Window_NewYear_2023>(UIRefManager.GetInstance()?.Window<Anniversary2022Window_NewYear_2023>(),
            static w => w?.SetCloseCallbacks(null, null));
    }

    /// <summary>The collect tournament: its notice or window while it runs; else a tip below level 50, the notice from 50.</summary>
    public override void OnCollectClicked()
    {
        Click();
        var templates = UIRefManager.GetInstance();
        if (HolidayOffers.NewYearCollectRunning())
        {
            PanelHelper.GetInstance()?.OpenWindow(
                HolidayOffers.NewYearCollectProgress() == 0 ? templates?.Window<CollectActivityNotice_NewYear_2023>() : templates?.Window<NewYear2023ZooWindow>(), static _ => { });
            return;
        }
        if (ActivityEntryWidget.TipWhileCollectLocked()) return;
        PanelHelper.GetInstance()?.OpenWindow(templates?.Window<CollectActivityNotice_NewYear_2023>(), static _ => { });
    }

    public override void OnSeriesClicked()
    {
        Click();
        if (!HolidayOffers.NewYearSeriesValid()) return;
        PanelHelper.GetInstance()?.OpenWindow<Events.LevelModes.SeriesPushLv_NewYear_2023_Window>(UIRefManager.GetInstance()?.Window<SeriesPushLv_NewYear_2023_Window>(),
            static w => w?.SetCallbacks(null, null));
    }
}
