using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>The father's-day and summer-day windows: thirty copy levels, the milestone level under a treasure box.</summary>
public abstract partial class BoxedCopyEventWindow : CopyEventWindow, IDevShowSample
{
    [SetByOwner]
    public List<GameObject> mPrizeDetail_List = new();

    protected override string FirstEnterKey => "qm_first_enter_father_day_copy";

    /// <summary>Shows the prize of the milestone (there is one detail, whatever the level).</summary>
    public void ShowPrizeDetail(int index)
    {
        ShowBlock();
        for (int i = 0; i < mPrizeDetail_List.Count; i++) mPrizeDetail_List[i].SetActive(i == 0);
    }

    protected override void HideDetails()
    {
        foreach (var d in mPrizeDetail_List) d.SetActive(false);
    }

    protected override void FinishClose() => PanelHelper.GetInstance()?.HideWindow(GetType());

    /// <summary>Four levels passed, the fifth the current one.</summary>
    public void ShowSample()
    {
        if (Event.GetLevels().Count == 0) Event.Load();
        // Inside the event's period (--clock) and past its gate, the event runs with its time left.
        Event.TryOpen();
        for (int i = 0; i < 4; i++) Event.GetLevel(i)!.stars = 1 + i % 3;
        Event.RefreshProgress();
        RefreshLevels();
    }
}
