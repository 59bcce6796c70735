/*
 * Runs the notices of the bell and the New-Year activity from one base class. The base counts
 * showings, fills in the dates and handles closing, while each sealed subclass supplies the
 * manager, the dates and the text keys it works with.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// A collect activity's notice: how to join, and its dates. Each showing counts one pop-up of the activity; closing
/// it lets the activity close an ended leg and open a running later one.
/// </summary>
public abstract class CollectActivityNoticeWindowBase : LevelModeNoticeWindow
{
    public Text? mTextTime;

    protected abstract CollectActivityBase Manager { get; }
    protected abstract string Dates { get; }

    /// <summary>
    /// A missing or destroyed label is passed over, so a layout without dates still works.
    /// </summary>
    protected override void RefreshOwnTexts()
    {
        if (mTextTime.IsAlive()) mTextTime!.Value = Dates;
    }

    /// <summary>
    /// Close button, Continue and the back key share one handler, so no way out skips the period
    /// checks in Close.
    /// </summary>
    protected override void BindButtons()
    {
        Bind(mButtonClose, Close);
        Bind(mButtonContinue, Close);
        mAc_ESC = _ => Close();
    }

    /// <summary>
    /// Counts every enabling, so hiding and showing the same window again adds another pop-up.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Manager.IncrementPopCount();
    }

    /// <summary>
    /// The expiry check comes before the refresh, so that an ended leg is closed before a later one
    /// is opened; the window closes last, when the manager is already up to date.
    /// </summary>
    public void Close()
    {
        Manager.CheckExpiry();
        Manager.RefreshPeriod();
        OnCloseClicked();
    }
}

public sealed partial class CollectActivityNoticeWindow : CollectActivityNoticeWindowBase, Core.Dev.IDevShowSample
{
    protected override CollectActivityBase Manager => CollectActivityManager.GetInstance();
    protected override string Dates => CollectActivityManager.Dates;
    protected override string TitleKey => "CollectAnchors";
    protected override string DescKey => "CollectAnchorsDesc";

    public void ShowSample() => SetCloseCallback(null);
}

public sealed partial class CollectActivityNotice_NewYear_2023 : CollectActivityNoticeWindowBase, Core.Dev.IDevShowSample
{
    protected override CollectActivityBase Manager => CollectActivity_NewYear2023.GetInstance();
    protected override string Dates => CollectActivity_NewYear2023.Dates;
    protected override string TitleKey => "FireWorksCollect";
    protected override string DescKey => "FireWorksCollectDesc";

    public void ShowSample() => SetCloseCallback(null);
}
