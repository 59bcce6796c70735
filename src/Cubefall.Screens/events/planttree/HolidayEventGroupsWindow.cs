using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// For developers only (--dev --show): the holiday groups of the home tab's event area, one over the other with
/// their buttons shown, on the home tab's sky. The game opens it nowhere.
/// </summary>
public sealed class HolidayEventGroupsWindow : BaseWindow, IDevShowSample
{
    public const int SortingOrder = 100;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(HolidayEventGroupsWindow), () =>
        GameUi.Window(nameof(HolidayEventGroupsWindow), SortingOrder).Controller<HolidayEventGroupsWindow>().Children(
            GameUi.Image("Sky", Art.PlantTreeArt.Backdrop).Stretch().RaycastTarget(false),
            HolidayEventGroups.IndependenceDay(shown: true).At(0, 300),
            HolidayEventGroups.SummerDay(shown: true).At(0, 40),
            HolidayEventGroups.PlantTree(shown: true).At(0, -220),
            HolidayEventGroups.Thanksgiving(shown: true).At(0, -480)));

    // The plant-tree group decides its own showing every second; the sample keeps it in view.
    public void ShowSample()
    {
        foreach (var group in GameObject.GetComponentsInChildren<HolidayEventGroup>())
        {
            group.KeepShown = true;
            WindowKit.Show(group.mGroup, true);
        }
    }

    public float SampleRepeatSeconds => 0.5f;
}
