/*
 * Defines the series window and two notices, mostly by giving their base classes a manager, text
 * keys and a template. Both notices take their look from ThanksgivingLook.Notice and differ in
 * picture, dates and closing. Only the collect notice changes event state, counting its showing
 * and updating the collect's period as it closes.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events.Thanksgiving;

/// <summary>The Thanksgiving series' window: five wins in a row ripen the five pumpkins. Its showings are not counted.</summary>
public sealed partial class ThanksgivingSeriesWindow : SeriesPushLvWindowBase
{
    protected override SeriesPushLvEvent Manager => ThanksgivingSeriesManager.GetInstance();
    protected override string TitleKey => "ThanksgivingSeriesTitle";
    protected override string DescKey => "ThanksgivingSeriesDesc";
    protected override string DoneKey => "YouDoIt";

    /// <summary>
    /// Left empty on purpose: the override replaces the base's counting, so showing this window
    /// records nothing.
    /// </summary>
    protected override void CountShowing() { }

    /// <summary>
    /// Bind follows BuildInto because the nodes it looks up must already exist under root. The
    /// prize given here is 100 gold and 30 minutes of infinite life.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(ThanksgivingSeriesWindow), root =>
    {
        Layout<ThanksgivingSeriesWindow>(nameof(ThanksgivingSeriesWindow), Look.harvest, "Thanksgiving", new(gold: 100, infiniteLifeMinutes: 30)).BuildInto(root);
        Bind(root);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
}

/// <summary>The notice of the Thanksgiving series, which the group opens while the series does not run.</summary>
public sealed partial class ThanksgivingSeriesNoticeWindow : LevelModeNoticeWindow, Core.Dev.IDevShowSample
{
    public const int SortingOrder = 115;

    protected override string TitleKey => "ThanksgivingSeriesTitle";
    protected override string DescKey => "ThanksgivingSeriesDesc";

    public void ShowSample() => SetCloseCallback(null);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ThanksgivingSeriesNoticeWindow), () =>
        ThanksgivingLook.Notice<ThanksgivingSeriesNoticeWindow>(nameof(ThanksgivingSeriesNoticeWindow), SortingOrder, "Thanksgiving",
            Art.PushLvArt.PumpkinOn, ThanksgivingSeriesManager.Dates));
}

/// <summary>The notice of the bell collect: each showing counts, and closing it lets the collect close and open its legs.</summary>
public sealed partial class ThanksgivingCollectNoticeWindow : LevelModeNoticeWindow, Core.Dev.IDevShowSample
{
    public const int SortingOrder = 115;

    protected override string TitleKey => "CollectCranberry";
    protected override string DescKey => "CollectCranberryDesc";

    /// <summary>
    /// Close, Continue and the back key all lead to Close, so none of them skips the period check.
    /// </summary>
    protected override void BindButtons()
    {
        Bind(mButtonClose, Close);
        Bind(mButtonContinue, Close);
        mAc_ESC = _ => Close();
    }

    /// <summary>
    /// Counts on every enable, so hiding the notice and showing it again counts twice.
    /// </summary>
    protected override void OnEnable()
    {
        ThanksgivingCollectManager.GetInstance().AddPopCount();
        base.OnEnable();
    }

    /// <summary>
    /// The order matters: an expired leg is closed first, then a new one may open, and
    /// OnCloseClicked comes last so the period is settled before the notice leaves.
    /// </summary>
    public void Close()
    {
        var bells = ThanksgivingCollectManager.GetInstance();
        bells.CheckExpiry();
        bells.TryOpen();
        OnCloseClicked();
    }

    public void ShowSample() => SetCloseCallback(null);

    /// <summary>
    /// The dates are taken from the manager when the builder runs and are not refreshed by this
    /// class afterwards.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ThanksgivingCollectNoticeWindow), () =>
        ThanksgivingLook.Notice<ThanksgivingCollectNoticeWindow>(nameof(ThanksgivingCollectNoticeWindow), SortingOrder, "Collect Cranberries",
            Art.CollectArt.Bell, ThanksgivingCollectManager.Dates));
}
