using System.Collections;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The zoo marathon's notice before the first target: what to collect and the time left, counting down each second.
/// Each showing counts one pop-up of the marathon; closing it lets the marathon close when it ended with nothing to claim.
/// </summary>
public sealed class ZooMarathonNoticeWindow : LevelModeNoticeWindow, Core.Dev.IDevShowSample
{
    public const int SortingOrder = 115;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTime;
#pragma warning restore CS0649

    private static ZooMarathonManager Zoo => ZooMarathonManager.GetInstance();

    protected override string TitleKey => "CollectHat";
    protected override string DescKey => "CollectHatDesc";

    protected override void BindButtons()
    {
        Bind(mButtonClose, Close);
        Bind(mButtonContinue, Close);
        mAc_ESC = _ => Close();
    }

    protected override void OnEnable()
    {
        Zoo.IncrementPopCount();
        base.OnEnable();
        StartRoutine(CountdownRoutine());
    }

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>The time left: "Finished" below one second (an ended marathon, or below the unlock level), else the clock.</summary>
    public static string TimeText(int seconds) =>
        seconds < 1 ? LanguageTexts.Get("Finished", "Finished") : GameTools.FormatCountdown(seconds);

    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            if (mTextTime.IsAlive()) mTextTime!.Value = TimeText(Zoo.GetRemainingSeconds());
            yield return Wait.Seconds(1f);
        }
    }

    public void Close()
    {
        Zoo.CheckExpiry();
        Zoo.RefreshPeriod();
        OnCloseClicked();
    }

    /// <summary>The developer's look: a running marathon stored on the data folder.</summary>
    public void ShowSample()
    {
        ZooSample.Store();
        SetCloseCallback(null);
    }

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ZooMarathonNoticeWindow), () =>
        CollectLook.Notice<ZooMarathonNoticeWindow>(nameof(ZooMarathonNoticeWindow), SortingOrder, "Zoo Marathon", ZooArt.Target));
}
