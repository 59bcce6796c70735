using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The plant-tree group: the tree's button and the spring copy levels' button, each with its dates. It shows while
/// the plant tree runs and the holiday pack offer does not, checked every second.
/// </summary>
public sealed class PlantTreeEventGroup : HolidayEventGroup
{
    public const string TreeDates = "3.6~3.28";
    public const string CopyDates = "5.8~5.21";

#pragma warning disable CS0649
    public GameObject? mButtonPlantTree;
    public Text? mTextPlantTree;
    public GameObject? mButtonCopy;
    public Text? mTextCopy;
#pragma warning restore CS0649

    protected override string TitleKey => "TreePlantingActivity";

    protected override (GameObject?, Action?)[] Buttons() => [(mButtonPlantTree, OnPlantTree), (mButtonCopy, null)];

    public override void RefreshTexts()
    {
        base.RefreshTexts();
        if (mTextPlantTree.IsAlive()) mTextPlantTree!.Value = TreeDates;
        if (mTextCopy.IsAlive()) mTextCopy!.Value = CopyDates;
    }

    /// <summary>Whether the group's buttons show: the tree runs and the holiday pack offer does not.</summary>
    public static bool ShowsNow() => !HolidayPackLink.L.FatherDay.IsValid() && PlantTreeManager.GetInstance().IsValid == 1;

    protected override void OnShown() => StartRoutine(EverySecond(() => ShowGroup(ShowsNow())));

    /// <summary>The tree's window, whose play opens the current level's preview.</summary>
    public static void OnPlantTree()
    {
        Click();
        PanelHelper.GetInstance()?.OpenWindow<PlantTreeWindow>(UIRefManager.GetInstance()?.Window<PlantTreeWindow>(),
            w => w?.Open(() => OpenCurrentLevel(Log.Dev), null));
    }
}
