using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Thanksgiving;

/// <summary>
/// The Thanksgiving group of the home tab's event area: the pack with its price-off badge (a silent button), the
/// jigsaw puzzle and the five-win series with its countdown. It shows while the Thanksgiving pack runs.
/// </summary>
public sealed class ThanksgivingEventGroup : HolidayEventGroup
{
    public static readonly string[] Badges = PackBadges;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPack;
    public GameObject? mButtonPuzzle;
    public GameObject? mButtonSeriesPushLv;
    public Text? mTextSeriesPushLvCountDown;
#pragma warning restore CS0649

    private static ThanksgivingSeriesManager Series => ThanksgivingSeriesManager.GetInstance();

    protected override string TitleKey => "Thanksgiving";

    protected override (GameObject?, Action?)[] Buttons() =>
        [(mButtonPack, null), (mButtonPuzzle, OnPuzzle), (mButtonSeriesPushLv, OnSeries)];

    protected override void OnShown()
    {
        StartRoutine(EverySecond(RefreshBadge));
        StartRoutine(EverySecond(RefreshCountdown));
    }

    /// <summary>While the pack runs the group shows, with the one badge of the pack offered; else it hides.</summary>
    public void RefreshBadge()
    {
        var pack = HolidayPackLink.L.Thanksgiving;
        ShowGroup(pack.IsValid());
        if (!pack.IsValid()) return;
        ShowBadge(mButtonPack, pack.OfferedId() switch { 53 => 0, 54 => 1, 55 => 2, _ => -1 });
    }

    public void RefreshCountdown()
    {
        if (!mTextSeriesPushLvCountDown.IsAlive()) return;
        mTextSeriesPushLvCountDown!.Value = Series.IsValid == 1
            ? Series.GetSecondsLeft() is var s && s < 1 ? LanguageTexts.Get("Finished", "Finished") : GameTools.FormatCountdown(s)
            : ThanksgivingSeriesManager.Dates;
    }

    /// <summary>The series window while today's series has time left (its play opens the current level), else its notice.</summary>
    public static void OnSeries()
    {
        Click();
        if (Series.IsValid == 1)
        {
            if (Series.GetSecondsLeft() < 1) return;
            PanelHelper.GetInstance()?.OpenWindow<ThanksgivingSeriesWindow>(UIRefManager.GetInstance()?.Window<ThanksgivingSeriesWindow>(),
                w => w?.SetCallbacks(() => OpenCurrentLevel(Log.Dev), null));
            return;
        }
        PanelHelper.GetInstance()?.OpenWindow<ThanksgivingSeriesNoticeWindow>(UIRefManager.GetInstance()?.Window<ThanksgivingSeriesNoticeWindow>(),
            w => w?.SetCloseCallback(null));
    }
}
